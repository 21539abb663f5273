namespace Quellmark.Game.Modes;

/// <summary>What a floor's map is drawn from: how many rooms of each kind it may have, and who lives in them.</summary>
public sealed record FloorPlan(DungeonModel Model, DungeonType Mode, bool IsTutorial)
{
    /// <summary>Stands in where the server names no enemy.</summary>
    private const string AnyYokai = "Surippa";

    private const int TsukuyomiEnemyLevel = 98;
    private const int TsukuyomiRiftStep = 10;

    /// <summary>How many rooms of each kind the map may have, and how its chain winds.</summary>
    public MapRules Rules { get; private init; } = null!;

    public IReadOnlyList<string> Enemies { get; private init; } = [];

    public string Boss { get; private init; } = "";

    /// <summary>The boss of every floor, drawn in floor order, so that a seed gives the same run whichever floor it starts on.</summary>
    public IReadOnlyList<string> Bosses { get; private init; } = [];

    /// <summary>Draws the bosses.</summary>
    public static FloorPlan Draw(DungeonModel model, int floor, DungeonType mode, bool isTutorial = false, LevelCursedRift? rift = null)
    {
        List<string> bosses = [.. model.floor_list.Select(each => DrawBoss(Names(each.enemies, bosses: true), mode == DungeonType.CursedRift ? rift : null))];
        return new FloorPlan(model, mode, isTutorial)
        {
            Rules = MapRules.Of(model, MapModeOf(mode), isTutorial),
            Enemies = Names(model.floor_list.ElementAtOrDefault(floor)?.enemies ?? [], bosses: false),
            Bosses = bosses,
            Boss = bosses.ElementAtOrDefault(floor) ?? AnyYokai,
        };
    }

    /// <summary>The same plan with another yokai waiting in the boss room.</summary>
    public FloorPlan WithBoss(string boss) => this with { Boss = boss };

    /// <summary>How the mode winds its maps.</summary>
    public static MapMode MapModeOf(DungeonType mode) => mode switch
    {
        DungeonType.Campaign => MapMode.Campaign,
        DungeonType.Banshee => MapMode.Banshee,
        DungeonType.NewCursed => MapMode.NewCursed,
        DungeonType.CursedRift => MapMode.CursedRift,
        _ => MapMode.Plain,
    };

    private static List<string> Names(List<EnemyModel> roster, bool bosses) =>
        [.. roster.Where(enemy => enemy.is_boss == bosses).Select(enemy => enemy.asset_name).DefaultIfEmpty(AnyYokai)];

    /// <summary>In the rift, Tsukuyomi keeps to every tenth of the deepest levels.</summary>
    private static string DrawBoss(List<string> bosses, LevelCursedRift? rift)
    {
        var index = Rng.Range(0, bosses.Count);
        var isTooEarly = rift is not null && (rift._level_enemy < TsukuyomiEnemyLevel || rift._level_rift % TsukuyomiRiftStep != 0);
        return bosses[index] == "Tsukuyomi" && index > 0 && isTooEarly ? bosses[index - 1] : bosses[index];
    }
}
