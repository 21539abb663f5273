/*
 * Gives the events table its shape in code. The events share EventRules, to which the barrels and
 * the boss each add a field of their own. The dungeon and boss rows name a campaign dungeon by
 * number and build it through Base, and the lookups by id answer an unknown one with a Refusal.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;

namespace Quellmark.Server.Events;

/// <summary>events.yaml: the calendar of the daily events, their tries, waits and prices, and what each offers.</summary>
public sealed record EventsTable
{
    public static EventsTable Shared => WorldTables.Shared.Table<EventsTable>("events");

    public DayOfWeek[] InkDays { get; init; } = [];
    public DayOfWeek[] BossDays { get; init; } = [];
    public DayOfWeek[] GemDays { get; init; } = [];
    public BarrelRules Barrels { get; init; } = new();
    public EventRules Ink { get; init; } = new();
    public BossRules Boss { get; init; } = new();
    public InkDungeonRow[] InkDungeons { get; init; } = [];
    public EventBossRow[] Bosses { get; init; } = [];
    /// <summary>
    /// Multipliers for EventRows.BossEnemy. Left out of the table they are 0, not 1, and the boss
    /// would have no strength or vitality.
    /// </summary>
    public double BossStrength { get; init; }
    public double BossLife { get; init; }
    public GemDungeonRow[] GemDungeons { get; init; } = [];

    public InkDungeonRow InkDungeon(int id) =>
        InkDungeons.FirstOrDefault(row => row.Id == id) ?? throw new Refusal(RunStartRefusals.Ink.NoSuchDungeon);

    public EventBossRow EventBoss(int id) => Bosses.FirstOrDefault(row => row.Id == id) ?? throw new Refusal(RunStartRefusals.EventBoss.NoSuchBoss);

    public GemDungeonRow GemDungeon(int id) =>
        GemDungeons.FirstOrDefault(row => row.Id == id) ?? throw Refusal.IllFormed("no such gem dungeon");
}

/// <summary>The tries, the wait between fights and the price ladders that every daily event has.</summary>
public record EventRules
{
    public int Tries { get; init; }
    public int CooldownMinutes { get; init; }
    /// <summary>
    /// EventPrices.Row reads Fight and Colour at 1 to 100, but Cooldown at 0 to 99.
    /// </summary>
    public Curve Fight { get; init; } = new();
    public Curve Cooldown { get; init; } = new();
    public Curve Colour { get; init; } = new();

    public TimeSpan Wait => TimeSpan.FromMinutes(CooldownMinutes);
}

public sealed record BarrelRules : EventRules
{
    public Curve Essence { get; init; } = new();
}

public sealed record BossRules : EventRules
{
    /// <summary>
    /// One flat price, which BossResets does not raise.
    /// </summary>
    public int ResetPrice { get; init; }
}

public sealed record InkDungeonRow
{
    public int Id { get; init; }
    public int Dungeon { get; init; }
    public int Ink { get; init; }
    public int KatanaGachaCoins { get; init; }

    /// <summary>
    /// Makes a new Dungeon at each read, so callers keep it in a local.
    /// </summary>
    public Dungeon Base => new(Dungeon);
}

public sealed record EventBossRow
{
    /// <summary>
    /// Must not be 0, which EventDay.ChosenBoss holds for no boss.
    /// </summary>
    public int Id { get; init; }
    public string Asset { get; init; } = "";
    public string Name { get; init; } = "";
    public int Element { get; init; }
    public int Difficulty { get; init; }
    public int Dungeon { get; init; }
    public int Experience { get; init; }
    public int Essence { get; init; }
    public int Mons { get; init; }
    public int Magatamas { get; init; }

    public Dungeon Base => new(Dungeon);
}

public sealed record GemDungeonRow
{
    public int Id { get; init; }
    public int Dungeon { get; init; }
    public int Stat { get; init; }
    /// <summary>
    /// A win grants this many gems one by one, each of the kind that Stat names.
    /// </summary>
    public int Gems { get; init; }
    /// <summary>
    /// Checked for late runs too, which skip EventCalendar.RequireOpen.
    /// </summary>
    public int MinLevel { get; init; }

    public Dungeon Base => new(Dungeon);
}
