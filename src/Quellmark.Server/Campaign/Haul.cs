namespace Quellmark.Server.Campaign;

/// <summary>What one run brought home: read from the client's report and checked, or rolled by the server.</summary>
public sealed record Haul
{
    /// <summary>Stealing can bring a run up to this many times the dungeon's own mons and essence.</summary>
    private const int MaxTakings = 3;
    private const int MaxCount = 99;
    private const int BossDropOdds = 12;
    public const int FirstDungeonWithPotions = 5, LessonPotions = 3;

    private const int MaxPotionsUsed = 16;

    /// <summary>0 for a lost run.</summary>
    public int Stars { get; init; }
    public int Mons { get; init; }
    public int Essence { get; init; }
    public List<Container> Containers { get; init; } = [];
    public List<PieceOrder> Pieces { get; init; } = [];
    public int PotionsFound { get; init; }
    public List<Lot> PotionsUsed { get; init; } = [];
    public bool FoundOmamori { get; init; }
    public int Kills { get; init; }
    public int Ultimates { get; init; }
    public bool IsAutoResolved { get; init; }

    /// <summary>A perfect run, with the odds of a played one.</summary>
    public static Haul Roll(Dungeon dungeon, Random random)
    {
        var rooms = random.Next(dungeon.ItemRooms.Min, dungeon.ItemRooms.Max + 1);
        var containers = Enumerable.Range(0, rooms)
            .Select(_ => (Container)random.Pick(CampaignTable.Shared.Containers, row => row.Percent).Id).ToList();
        var pieces = containers.Count(it => it == Container.EquipmentChest) + (random.Next(BossDropOdds) == 0 ? 1 : 0);
        return new Haul
        {
            Stars = CampaignLimits.MaxStars,
            Mons = dungeon.Mons,
            Essence = dungeon.Essence,
            Containers = containers,
            Pieces = [.. Enumerable.Range(0, pieces).Select(_ => AnyPiece(dungeon, dungeon.Act.RollTier(random), random))],
            PotionsFound = containers.Count(it => it == Container.PotionChest),
            Kills = random.Next(dungeon.EnemyRooms.Min, dungeon.EnemyRooms.Max + 1) + 1,
            IsAutoResolved = true,
        };
    }

    /// <summary>Refuses a report that claims anything the dungeon could not have given.</summary>
    internal static Haul FromReport(Dungeon dungeon, DungeonFinishedPostModel report, Random random, int giftedPotions = 0)
    {
        CheckAmounts(dungeon, report);
        CheckFinds(dungeon, report, giftedPotions);
        var stars = report.id_status == DungeonRows.NotWon ? 0 : report.id_status;
        return new Haul
        {
            Stars = stars,
            Mons = (int)report.reward_mons,
            Essence = (int)report.reward_essence,
            Containers = [.. report.dungeon_chest_type_id_list.Select(id => (Container)id)],
            Pieces =
            [
                .. report.reward_equipment_list.Select(
                    drop => new PieceOrder { Base = drop.id_equipment_base, Tier = drop.id_rarity }),
                .. report.reward_dungeon_chest_equipment_rarity.Select(tier => AnyPiece(dungeon, tier, random)),
            ],
            PotionsFound = report.reward_usable_item_list.Count,
            PotionsUsed = [.. report.usable_item_used_list.Select(used => new Lot(used.id_usable_item, used.quantity))],
            FoundOmamori = report.reward_raid_ticket,

            // The report counts the boss whether it fell or not.
            Kills = Math.Clamp(report.enemies_killed - (stars > 0 ? 0 : 1), 0, dungeon.EnemyRooms.Max + 1),
            Ultimates = report.ultimate_quantity,
        };
    }

    internal static PieceOrder AnyPiece(Dungeon dungeon, int tier, Random random) =>
        new() { Base = random.Pick(dungeon.Bases), Tier = tier };

    private static void CheckAmounts(Dungeon dungeon, DungeonFinishedPostModel report)
    {
        Refusal.UnlessWithin(report.id_status, 0, DungeonRows.NotWon, "status");
        Refusal.UnlessWithin(report.reward_mons, 0, MaxTakings * dungeon.Mons, "mons");
        Refusal.UnlessWithin(report.reward_essence, 0, MaxTakings * dungeon.Essence, "essence");
        Refusal.UnlessWithin(report.reward_experience, 0, dungeon.Experience, "experience");
        Refusal.UnlessWithin(report.enemies_killed, 0, MaxCount, "kills");
        Refusal.UnlessWithin(report.ultimate_quantity, 0, MaxCount, "ultimates");
        Refusal.Unless(report.usable_item_used_list.Count <= MaxPotionsUsed, "too many potions used");
    }

    private static void CheckFinds(Dungeon dungeon, DungeonFinishedPostModel report, int giftedPotions)
    {
        var containers = report.dungeon_chest_type_id_list;
        var potions = report.reward_usable_item_list;
        var bossDrops = report.reward_equipment_list;
        var chestTiers = report.reward_dungeon_chest_equipment_rarity;
        var topTier = dungeon.Act.Drops.Keys.Max();
        Refusal.Unless(
            containers.Count <= dungeon.ItemRooms.Max && containers.All(id => Enum.IsDefined((Container)id)), "no such chests");
        Refusal.Unless(potions.Count <= dungeon.ItemRooms.Max + giftedPotions && potions.All(id => id == dungeon.Act.Potion), "no such potions");
        Refusal.Unless(
            bossDrops.Count <= 1 && bossDrops.All(drop => dungeon.Bases.Contains(drop.id_equipment_base)), "no such boss drop");
        Refusal.Unless(chestTiers.Count <= containers.Count(id => id == (int)Container.EquipmentChest), "more pieces than chests");
        Refusal.Unless(
            chestTiers.Concat(bossDrops.Select(it => it.id_rarity)).All(tier => tier >= 1 && tier <= topTier), "no such tier");
        Refusal.Unless(report.reward_gems_list.Count == 0, "no such gems");
    }
}
