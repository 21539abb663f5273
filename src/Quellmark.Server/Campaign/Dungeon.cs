using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Campaign;

/// <summary>One dungeon of the campaign, worked out from its act. Its id is its position, 1 to 504.</summary>
public sealed class Dungeon
{
    private const int PerChapter = CampaignPositions.DungeonsPerChapter;
    private const int EliteEvery = 4;
    private const int KindsPerDungeon = 3;
    private const int Elements = 5;

    // An enemy beside the player that the act expects. Both keep well clear of the ratios at which blows stop counting.
    private const double StrengthToPlayerDefense = 0.9;
    private const double DefenseToPlayerStrength = 0.8;

    /// <summary>The fight multiplies a boss's life by about seven, so its row starts lower than an ordinary enemy's.</summary>
    private const double BossLife = 0.5;

    private static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII"];
    private static readonly string[] Difficulties = ["Easy", "Normal", "Hard", "Nightmare"];

    /// <summary>Any id that names no dungeon refuses the request.</summary>
    public Dungeon(int id)
    {
        Refusal.Unless(id >= 1 && id <= Table.LastDungeon, RunStartRefusals.NoSuchDungeon);
        Id = id;
        Act = Table.Act(CampaignPositions.ActOf(id));
    }

    public int Id { get; }

    public ActRow Act { get; }

    public int Chapter => ChapterOf(Id);

    public int PositionInChapter => PositionOf(Id);

    /// <summary>Its chapter's place in the act, from 1.</summary>
    public int ChapterInAct => Chapter - ChapterOf(Act.FirstDungeon) + 1;

    public string ChapterName => Act.Chapters[ChapterInAct - 1];

    public string Name => $"{ChapterName} {Numerals[PositionInChapter - 1]}";

    public int Level => (int)Math.Round(double.Lerp(Act.Levels[0], Act.Levels[1], Progress));

    public bool IsGrandBoss => Id == Act.LastDungeon;

    public bool IsElite => Id % EliteEvery == 0 && !IsGrandBoss;

    /// <summary>Elite and grand boss dungeons pay more and can be won only a few times a day.</summary>
    public bool IsLimited => IsElite || IsGrandBoss;

    public int Energy => Act.Energy + (IsLimited ? 2 : 0);

    public int Mons => Pay(Table.Mons);

    public int Essence => Pay(Table.Essence);

    public int Experience => Pay(Table.Experience);

    public int BarrelMons => Mons / 3;

    public int BarrelEssence => Essence / 3;

    public (int Min, int Max) EnemyRooms => Id <= 2 ? (Id, Id) : Act.Id == 1 ? (2, 2) : (2, IsLimited ? 4 : 3);

    public (int Min, int Max) ItemRooms => Id <= 2 ? (1, 1) : (1, IsLimited ? 3 : 2);

    public (int Min, int Max) EmptyRooms => Act.Id == 1 ? (0, 0) : (0, 1);

    /// <summary>The first act teaches fighting without elements.</summary>
    public Affinity Element => Act.Id == 1 ? Affinity.None : (Affinity)(1 + Id % Elements);

    public int SayaCoinChance => Act.Id == 1 ? 0 : Table.SayaCoinChance;

    /// <summary>The base ids of the pieces found here. The first dungeon always drops one, and that must be a katana.</summary>
    public int[] Bases =>
        Id == 1 ? [PieceBase.Of(Act.Set, PieceSlot.Weapon)]
        : IsLimited ? PieceBase.AllOf(Act.Set)
        : [.. PieceBase.AllOf(Act.Set).Where((_, slot) => slot % 3 == Id % 3)];

    private static CampaignTable Table => CampaignTable.Shared;

    private double Progress => (double)(Id - Act.FirstDungeon) / (Act.DungeonCount - 1);

    public static int ChapterOf(int position) => (position - 1) / PerChapter + 1;

    public static int PositionOf(int position) => (position - 1) % PerChapter + 1;

    public static IEnumerable<Dungeon> InChapter(int chapter) =>
        Enumerable.Range(1, PerChapter).Select(position => new Dungeon(CampaignPositions.Of(chapter, position)));

    /// <summary>The boss, and three of the act's kinds for the rooms; both rotate from one dungeon to the next.</summary>
    public List<EnemyModel> Enemies() => Enemies(this, toughness: 1);

    /// <summary>
    /// This dungeon's enemies, as strong as <paramref name="gauge"/>'s, with <paramref name="toughness"/> times their blows and
    /// life: the hard campaign puts an early act's yokai up at a later act's strength. Defence is left alone, since above
    /// its ratio to the player's strength blows stop counting.
    /// </summary>
    public List<EnemyModel> Enemies(Dungeon gauge, double toughness) =>
    [
        .. Enumerable.Range(Id, KindsPerDungeon)
            .Select(turn => gauge.Enemy(Act.Enemies[turn % Act.Enemies.Length], isBoss: false, toughness, Element)),
        gauge.Enemy(IsGrandBoss ? Act.GrandBoss : Act.Bosses[(Id + Chapter) % Act.Bosses.Length], isBoss: true, toughness, Element),
    ];

    /// <summary>The first normal dungeon that is at least that high, or the last.</summary>
    public static Dungeon AtLevel(int level)
    {
        var last = Table.LastDungeon;
        return new Dungeon(Enumerable.Range(1, last).FirstOrDefault(id => new Dungeon(id).Level >= level, last));
    }

    private int Pay(Curve curve) => (int)(curve.At(Level) * (IsLimited ? 1.5 : 1));

    /// <summary>One yokai of that kind, as strong as this dungeon's.</summary>
    internal EnemyModel Enemy(string asset, bool isBoss, double toughness, Affinity element)
    {
        var kind = Table.Enemies.First(enemy => enemy.Asset == asset);
        var gear = Act.Gear[0] * Math.Pow(Act.Gear[1] / Act.Gear[0], Progress);
        var playerStrength = EquipmentStats.BareStrength + EquipmentStats.WeaponStrength * gear;
        var playerDefense = EquipmentStats.BareDefense + EquipmentStats.SetDefense * gear;
        return new EnemyModel
        {
            id = kind.Id,
            name = kind.Name,
            asset_name = kind.Asset,
            child_strength = (int)(playerDefense * StrengthToPlayerDefense * kind.Strength * toughness),
            child_defense = (int)(playerStrength * DefenseToPlayerStrength * kind.Defense),
            child_vitality = (int)(playerStrength * Act.Life * kind.Life * (isBoss ? BossLife : 1) * toughness),
            range_attack_time = 0.4f,
            critic_percentage = 2 + Act.Difficulty,
            id_difficulty = Act.Difficulty,
            name_difficulty = Difficulties[Act.Difficulty - 1],
            level = Level,
            is_boss = isBoss,
            id_elemental_type = (int)element,
            strength_factor = 1,
            defense_factor = 1,
        };
    }
}
