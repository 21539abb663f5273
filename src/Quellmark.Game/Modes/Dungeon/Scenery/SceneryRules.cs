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
    public static int DrawVariant(RoomTypeEnum kind, int scenery, string boss) => (kind, scenery, boss) switch
    {
        (RoomTypeEnum.START_ROOM, _, _) => 0,
        (RoomTypeEnum.BOSS_ROOM, Scenery.Harbour, Ayakashi) or (RoomTypeEnum.BOSS_ROOM, Scenery.Graveyard, Gashadokuro) => Lair,
        (RoomTypeEnum.BOSS_ROOM, Scenery.MoonlitPass, Gashadokuro) => BoneField,
        (_, Scenery.Harbour, Ayakashi) or (_, Scenery.Graveyard, Gashadokuro) => Rng.Range(1, Lair),
        (_, Scenery.MoonlitPass, _) => DrawPassVariant(),
        _ => Rng.Range(1, Lair + 1),
    };

    /// <summary>The variant that a boss's room must have, whatever was drawn for it.</summary>
    public static int? BossVariant(int scenery, string boss) => (scenery, boss) switch
    {
        (Scenery.Harbour, _) or (Scenery.Graveyard, Gashadokuro) => Lair,
        (Scenery.MoonlitPass, Gashadokuro) => BoneField,
        _ => null,
    };

    /// <summary>The giant skeleton stands where the altar would; it appears when he falls.</summary>
    public static bool HidesAltar(int scenery, string boss) => boss == Gashadokuro && scenery is Scenery.Graveyard or Scenery.MoonlitPass;

    public static (int? Id, int Variant) ForEventBoss(string boss) => boss switch
    {
        "Tsukurite" => (0, 0),
        "OldSamurai" or "Orochi" or "Katawaguruma" => (1, 0),
        "Kyubi" => (2, 0),
        Ayakashi => (3, Lair),
        "Tengu" => (4, 0),
        "Yuki Onna" => (5, 0),
        "Kappa" => (6, 0),
        Gashadokuro => (9, 0),
        "LordOni" => (13, 0),
        "Takara" => (15, 0),
        _ => (null, 0),
    };

    public static (int? Id, int Variant) ForRaidBoss(string boss, int scenery) => boss switch
    {
        Ayakashi => (Scenery.Harbour, Lair),
        not Gashadokuro when scenery == Scenery.MoonlitPass => (scenery, DrawPassVariant()),
        _ => (scenery, 0),
    };

    public static int DrawForRift(string boss) => boss switch
    {
        Ayakashi => Scenery.Harbour,
        Gashadokuro => Scenery.MoonlitPass,
        _ => Rng.Range(1, LastScenery + 1) is var drawn and not (8 or 9) ? drawn : RiftStandIn,
    };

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

    private static int DrawPassVariant() => Rng.Range(1, Lair) is var drawn and not BoneField ? drawn : BoneField + 1;
}
