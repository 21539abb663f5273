namespace Quellmark.Game.Modes;

/// <summary>Which scenery, and which variant of it, a fight or a room is played in.</summary>
public static class SceneryRules
{
    public const string Ayakashi = "Ayakashi";
    public const string Gashadokuro = "Gashadokuro";

    /// <summary>The variants that are kept for a giant boss: the open pier and the great grave, and the field of bones.</summary>
    public const int Lair = 5, BoneField = 2;

    private const int LastScenery = 15;
    private const int RiftStandIn = 7;

    /// <summary>The variant of a room of the map.</summary>
    public static int DrawVariant(RoomTypeEnum kind, int scenery, string boss) => (kind, scenery, LairOf(boss, scenery)) switch
    {
        (RoomTypeEnum.START_ROOM, _, _) => 0,
        (RoomTypeEnum.BOSS_ROOM, _, { } lair) => lair,
        (_, Scenery.MoonlitPass, _) => DrawPassVariant(),
        (_, _, Lair) => Rng.Range(1, Lair),
        _ => Rng.Range(1, Lair + 1),
    };

    /// <summary>The variant that a boss's room must have, whatever was drawn for it.</summary>
    public static int? BossVariant(int scenery, string boss) => scenery == Scenery.Harbour ? Lair : LairOf(boss, scenery);

    /// <summary>A boss that stands where the altar would: the altar appears when he falls.</summary>
    public static bool HidesAltar(int scenery, string boss) => GroundsOf(boss) is { StandsOnAltar: true } grounds && grounds.LairIn(scenery) is not null;

    public static (int? Id, int Variant) ForEventBoss(string boss) =>
        GroundsOf(boss) is { EventScenery: { } id } grounds ? (id, grounds.EventVariant) : (null, 0);

    public static (int? Id, int Variant) ForRaidBoss(string boss, int scenery) => GroundsOf(boss) switch
    {
        { Raid: var (home, variant) } => (home, variant),
        var grounds when scenery == Scenery.MoonlitPass && grounds.LairIn(scenery) is null => (scenery, DrawPassVariant()),
        _ => (scenery, 0),
    };

    public static int DrawForRift(string boss) =>
        GroundsOf(boss).Rift ?? (Rng.Range(1, LastScenery + 1) is var drawn and not (8 or 9) ? drawn : RiftStandIn);

    /// <summary>The colour behind a scenery of the campaign.</summary>
    public static Rgba? BackgroundOf(int scenery) => scenery switch
    {
        2 => Rgba.Hex("#404e3e"),
        3 => Rgba.Hex("#94815b"),
        4 => Rgba.Hex("#c7945c"),
        5 => Rgba.Hex("#584e5d"),
        6 => Rgba.Hex("#406569"),
        10 => Rgba.Hex("#18395c"),
        11 => Rgba.Hex("#3d3829"),
        12 => Rgba.Hex("#1f3435"),
        _ => null,
    };

    private static KindGrounds GroundsOf(string boss) => EnemyKinds.Find(boss)?.Grounds ?? KindGrounds.Anywhere;

    private static int? LairOf(string boss, int scenery) => GroundsOf(boss).LairIn(scenery);

    private static int DrawPassVariant() => Rng.Range(1, Lair) is var drawn and not BoneField ? drawn : BoneField + 1;
}
