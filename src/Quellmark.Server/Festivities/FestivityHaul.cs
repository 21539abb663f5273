using Quellmark.Server.Campaign;

namespace Quellmark.Server.Festivities;

/// <summary>What one festivity run brought home: read from the client's report and checked, or rolled by the server.</summary>
internal sealed record FestivityHaul
{
    /// <summary>Stealing can bring a run up to this many times the dungeon's own mons and essence.</summary>
    private const int MaxTakings = 3;
    private const int MaxCount = 99;
    private const int MaxPotionsUsed = 16;
    private const int Won = 1;

    public bool IsWin { get; init; }
    public double Mons { get; init; }
    public double Essence { get; init; }
    public List<Container> Containers { get; init; } = [];
    public List<Lot> PotionsUsed { get; init; } = [];
    public int Kills { get; init; }
    public int Ultimates { get; init; }

    /// <summary>A won run, with the odds of a played one.</summary>
    public static FestivityHaul Roll(FestivityDungeonPlan plan, Random random)
    {
        var kinds = FestivityRows.Containers();
        var rooms = random.Next(plan.Base.ItemRooms.Min, plan.Base.ItemRooms.Max + 1);
        return new FestivityHaul
        {
            IsWin = true,
            Mons = plan.Base.Mons,
            Essence = plan.Base.Essence,
            Containers = [.. Enumerable.Range(0, rooms).Select(_ => (Container)random.Pick(kinds, row => row.percentage).id)],
            Kills = random.Next(plan.Base.EnemyRooms.Min, plan.Base.EnemyRooms.Max + 1) + 1,
        };
    }

    /// <summary>
    /// Refuses a report that claims anything the dungeon could not have given; its takings are held to the fights'.
    /// </summary>
    public static FestivityHaul FromReport(
        FestivityDungeonPlan plan, FinishEventFestivityDungeonPostModel report, RunDrops drops, int enemyRooms)
    {
        var dungeon = plan.Base;
        var containers = report.dungeon_chest_type_id_list;
        Refusal.UnlessWithin(report.is_win, 0, Won, "result");
        Refusal.UnlessWithin(report.reward_mons, 0, MaxTakings * dungeon.Mons, "mons");
        Refusal.UnlessWithin(report.reward_essence, 0, MaxTakings * dungeon.Essence, "essence");
        Refusal.UnlessWithin(report.reward_experience, 0, dungeon.Experience, "experience");
        Refusal.UnlessWithin(report.enemies_killed, 0, MaxCount, "kills");
        Refusal.UnlessWithin(report.ultimate_quantity, 0, MaxCount, "ultimates");
        Refusal.UnlessWellFormed(report.usable_item_used_list.Count <= MaxPotionsUsed, "too many potions used");
        Refusal.UnlessWellFormed(
            containers.Count <= dungeon.ItemRooms.Max
            && containers.All(id => Enum.IsDefined((Container)id) && id != (int)Container.EquipmentChest),
            "no such chests");
        var kills = new RunKills(report.enemies_killed, report.is_win == Won, enemyRooms);
        return new FestivityHaul
        {
            IsWin = report.is_win == Won,
            Mons = drops.Takings(report.reward_mons, dungeon.Mons, kills),
            Essence = drops.Takings(report.reward_essence, dungeon.Essence, kills),
            Containers = [.. containers.Select(id => (Container)id)],
            PotionsUsed = [.. report.usable_item_used_list.Select(used => new Lot(used.id_usable_item, used.quantity))],

            // The report counts the boss whether it fell or not.
            Kills = Math.Clamp(report.enemies_killed - (report.is_win == Won ? 0 : 1), 0, dungeon.EnemyRooms.Max + 1),
            Ultimates = report.ultimate_quantity,
        };
    }
}
