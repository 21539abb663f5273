namespace Quellmark.Game.Modes;

/// <summary>What a floor's map is drawn from: how many rooms of each kind it may have, and who lives in them.</summary>
public sealed record FloorPlan(DungeonModel Model, DungeonType Mode, bool IsTutorial)
{
    /// <summary>Stands in where the server names no enemy.</summary>
    private const string AnyYokai = "Surippa";

    private const int StartAndBoss = 2;
    private const int TsukuyomiEnemyLevel = 98;
    private const int TsukuyomiRiftStep = 10;

    public int ItemRooms { get; private init; }

    public (int Min, int Max) EnemyRooms { get; private init; }

    public (int Min, int Max) EmptyRooms { get; private init; }

    public IReadOnlyList<string> Enemies { get; private init; } = [];

    public string Boss { get; private init; } = "";

    public int MinRooms => ItemRooms + EnemyRooms.Min + EmptyRooms.Min + StartAndBoss;

    /// <summary>Reached only when it equals <see cref="MinRooms"/>.</summary>
    public int MaxRooms => ItemRooms + EnemyRooms.Max + EmptyRooms.Max + StartAndBoss;

    /// <summary>The boss of every floor, drawn in floor order, so that a seed gives the same run whichever floor it starts on.</summary>
    public IReadOnlyList<string> Bosses { get; private init; } = [];

    /// <summary>Draws the number of item rooms, and the bosses.</summary>
    public static FloorPlan Draw(DungeonModel model, int floor, DungeonType mode, bool isTutorial = false, LevelCursedRift? rift = null)
    {
        var items = Rng.Range(model.min_item_room, model.max_item_room + 1);
        var fewestEmpty = mode == DungeonType.CursedRift && Rng.Range(0, 2) == 0 ? 1 : model.min_empty_room;
        List<string> bosses = [.. model.floor_list.Select(each => DrawBoss(Names(each.enemies, bosses: true), mode == DungeonType.CursedRift ? rift : null))];
        return new FloorPlan(model, mode, isTutorial)
        {
            ItemRooms = items,
            EnemyRooms = Bounds(model.min_enemy_room, model.max_enemy_room),
            EmptyRooms = Bounds(fewestEmpty, model.max_empty_room),
            Enemies = Names(model.floor_list.ElementAtOrDefault(floor)?.enemies ?? [], bosses: false),
            Bosses = bosses,
            Boss = bosses.ElementAtOrDefault(floor) ?? AnyYokai,
        };
    }

    /// <summary>The same plan with another yokai waiting in the boss room.</summary>
    public FloorPlan WithBoss(string boss) => this with { Boss = boss };

    private static List<string> Names(List<EnemyModel> roster, bool bosses) =>
        [.. roster.Where(enemy => enemy.is_boss == bosses).Select(enemy => enemy.asset_name).DefaultIfEmpty(AnyYokai)];

    /// <summary>A maximum below its minimum would leave rooms for which no kind can be drawn.</summary>
    private static (int Min, int Max) Bounds(int min, int max) => (min, Math.Max(min, max));

    /// <summary>In the rift, Tsukuyomi keeps to every tenth of the deepest levels.</summary>
    private static string DrawBoss(List<string> bosses, LevelCursedRift? rift)
    {
        var index = Rng.Range(0, bosses.Count);
        var isTooEarly = rift is not null && (rift._level_enemy < TsukuyomiEnemyLevel || rift._level_rift % TsukuyomiRiftStep != 0);
        return bosses[index] == "Tsukuyomi" && index > 0 && isTooEarly ? bosses[index - 1] : bosses[index];
    }
}
