namespace Quellmark.Server.Campaign;

/// <summary>A dungeon of the hard campaign: its normal twin's rooms and yokai, at a level of its own.</summary>
public sealed class HardDungeon
{
    private const double LimitedPay = 1.5;
    private const int EliteFragments = 2, GrandBossFragments = 3;

    public HardDungeon(int id) => Twin = new Dungeon(id);

    public Dungeon Twin { get; }

    public int Id => Twin.Id;

    public int Level => (int)Math.Round(double.Lerp(Table.Levels[0], Table.Levels[1], (double)(Id - 1) / (Campaign.LastDungeon - 1)));

    public int Energy => Twin.Energy + Table.Energy;

    public int Mons => Pay(Campaign.Mons);

    public int Essence => Pay(Campaign.Essence);

    public int Experience => Pay(Campaign.Experience);

    public int FirstWinMagatamas => Twin.IsGrandBoss ? Table.FirstWin.GrandBoss : Twin.IsElite ? Table.FirstWin.Elite : Table.FirstWin.Normal;

    /// <summary>The tier that names the family of the fragments that a win brings.</summary>
    public int FragmentTier => RarityTiers.FirstTierOf(Table.Fragments.Families[Twin.Act.Id - 1]);

    /// <summary>The normal dungeon whose yokai are as strong as this one's should be: the first that is as high.</summary>
    public Dungeon Gauge => Dungeon.AtLevel(Level);

    private static HardTable Table => HardTable.Shared;

    private static CampaignTable Campaign => CampaignTable.Shared;

    public List<EnemyModel> Enemies() => Twin.Enemies(Gauge, Table.Toughness);

    public int RollFragments(Random random)
    {
        var (least, most) = (Table.Fragments.Count[0], Table.Fragments.Count[1]);
        var times = Twin.IsGrandBoss ? GrandBossFragments : Twin.IsElite ? EliteFragments : 1;
        return times * random.Next(least, most + 1);
    }

    private int Pay(Curve curve) => (int)(curve.At(Level) * (Twin.IsLimited ? LimitedPay : 1));
}
