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

    /// <summary>
    /// Refuses a report that claims anything the dungeon could not have given. Its pieces are those of the run's draw,
    /// and its takings no more than its fights could earn; <paramref name="isFirstRun"/> is a new player's first. An omamori
    /// is found only where the draw finds one, which the game's report follows: a report can leave it out, never add it.
    /// </summary>
    internal static Haul FromReport(
        Dungeon dungeon, DungeonFinishedPostModel report, RunDrops drops, bool isFirstRun, Random random, int enemyRooms,
        int giftedPotions = 0)
    {
        CheckAmounts((dungeon.Mons, dungeon.Essence, dungeon.Experience), report);
        CheckFinds(dungeon, report, giftedPotions);
        var stars = report.id_status == DungeonRows.NotWon ? 0 : report.id_status;
        int ForBeginners(int tier) => RunDraws.CampaignTier(dungeon.Id, tier);
        var bossLeftOne = report.reward_equipment_list.Count > 0 && RunDraws.IsBossLucky(drops.Seed, isFirstRun);
        var kills = new RunKills(report.enemies_killed, stars > 0, enemyRooms);
        return new Haul
        {
            Stars = stars,
            Mons = (int)drops.Takings(report.reward_mons, dungeon.Mons, kills),
            Essence = (int)drops.Takings(report.reward_essence, dungeon.Essence, kills),
            Containers = [.. report.dungeon_chest_type_id_list.Select(id => (Container)id)],
            Pieces =
            [
                .. drops.BossPiece(bossLeftOne, isLucky: true, dungeon.Bases, ForBeginners),
                .. drops.ChestTiers(report.reward_dungeon_chest_equipment_rarity.Count, ForBeginners)
                    .Select(tier => AnyPiece(dungeon, tier, random)),
            ],
            PotionsFound = PotionsIn(report.reward_usable_item_list, report.dungeon_chest_type_id_list, giftedPotions),
            PotionsUsed = [.. report.usable_item_used_list.Select(used => new Lot(used.id_usable_item, used.quantity))],
            FoundOmamori = report.reward_raid_ticket && RunDraws.FindsOmamori(drops.Seed),

            // The report counts the boss whether it fell or not.
            Kills = Math.Clamp(report.enemies_killed - (stars > 0 ? 0 : 1), 0, dungeon.EnemyRooms.Max + 1),
            Ultimates = report.ultimate_quantity,
        };
    }

    /// <summary>
    /// A hard run finds no pieces: its chests are barrels and potions, and its win pays in fragments; its omamori is the
    /// draw's of the seed of its map.
    /// </summary>
    internal static Haul FromHardReport(HardDungeon dungeon, DungeonHardFinishedPostModel report, RunDrops drops, int seed, int enemyRooms)
    {
        var twin = dungeon.Twin;
        CheckAmounts((dungeon.Mons, dungeon.Essence, dungeon.Experience), report);
        var containers = report.dungeon_chest_type_id_list;
        Refusal.UnlessWellFormed(
            containers.Count <= twin.ItemRooms.Max
            && containers.All(id => Enum.IsDefined((Container)id) && id != (int)Container.EquipmentChest),
            "no such chests");
        Refusal.UnlessWellFormed(
            report.reward_usable_item_list.Count <= twin.ItemRooms.Max && report.reward_usable_item_list.All(id => id == twin.Act.Potion),
            "no such potions");
        var stars = report.id_status == DungeonRows.NotWon ? 0 : report.id_status;
        var kills = new RunKills(report.enemies_killed, stars > 0, enemyRooms);
        return new Haul
        {
            Stars = stars,
            Mons = (int)drops.Takings(report.reward_mons, dungeon.Mons, kills),
            Essence = (int)drops.Takings(report.reward_essence, dungeon.Essence, kills),
            Containers = [.. containers.Select(id => (Container)id)],
            PotionsFound = PotionsIn(report.reward_usable_item_list, containers),
            PotionsUsed = [.. report.usable_item_used_list.Select(used => new Lot(used.id_usable_item, used.quantity))],
            FoundOmamori = report.reward_raid_ticket && RunDraws.FindsOmamori(seed),
            Kills = Math.Clamp(report.enemies_killed - (stars > 0 ? 0 : 1), 0, twin.EnemyRooms.Max + 1),
            Ultimates = report.ultimate_quantity,
        };
    }

    /// <summary>A perfect hard run, with a played one's odds of what its item rooms hold.</summary>
    public static Haul RollHard(HardDungeon dungeon, Random random)
    {
        var twin = dungeon.Twin;
        var kinds = CampaignTable.Shared.Containers.Where(row => row.Id != (int)Container.EquipmentChest).ToList();
        var containers = Enumerable.Range(0, random.Next(twin.ItemRooms.Min, twin.ItemRooms.Max + 1))
            .Select(_ => (Container)random.Pick(kinds, row => row.Percent).Id).ToList();
        return new Haul
        {
            Stars = CampaignLimits.MaxStars,
            Mons = dungeon.Mons,
            Essence = dungeon.Essence,
            Containers = containers,
            PotionsFound = containers.Count(it => it == Container.PotionChest),
            Kills = random.Next(twin.EnemyRooms.Min, twin.EnemyRooms.Max + 1) + 1,
            IsAutoResolved = true,
        };
    }

    /// <summary>
    /// The potions that a report found: one in each potion chest that it names, since a chest throws the dungeon's one
    /// potion, and those that a lesson gave. A report naming more found them in no item room of its map, where they were
    /// paid as the dungeon's rows allowed, untimed; it is cut to those, as its takings are.
    /// </summary>
    internal static int PotionsIn(IReadOnlyCollection<int> potions, IReadOnlyList<int> containers, int gifted = 0) =>
        Math.Min(potions.Count, containers.Count(id => id == (int)Container.PotionChest) + gifted);

    internal static PieceOrder AnyPiece(Dungeon dungeon, int tier, Random random) =>
        new() { Base = random.Pick(dungeon.Bases), Tier = tier };

    private static void CheckAmounts((int Mons, int Essence, int Experience) pay, CampaignRunReport report)
    {
        Refusal.UnlessWithin(report.id_status, 0, DungeonRows.NotWon, "status");
        Refusal.UnlessWithin(report.reward_mons, 0, MaxTakings * pay.Mons, "mons");
        Refusal.UnlessWithin(report.reward_essence, 0, MaxTakings * pay.Essence, "essence");
        Refusal.UnlessWithin(report.reward_experience, 0, pay.Experience, "experience");
        Refusal.UnlessWithin(report.enemies_killed, 0, MaxCount, "kills");
        Refusal.UnlessWithin(report.ultimate_quantity, 0, MaxCount, "ultimates");
        Refusal.UnlessWellFormed(report.usable_item_used_list.Count <= MaxPotionsUsed, "too many potions used");
    }

    private static void CheckFinds(Dungeon dungeon, DungeonFinishedPostModel report, int giftedPotions)
    {
        var containers = report.dungeon_chest_type_id_list;
        var potions = report.reward_usable_item_list;
        var bossDrops = report.reward_equipment_list;
        var chestTiers = report.reward_dungeon_chest_equipment_rarity;
        var topTier = dungeon.Act.Drops.Keys.Max();
        Refusal.UnlessWellFormed(
            containers.Count <= dungeon.ItemRooms.Max && containers.All(id => Enum.IsDefined((Container)id)), "no such chests");
        Refusal.UnlessWellFormed(potions.Count <= dungeon.ItemRooms.Max + giftedPotions && potions.All(id => id == dungeon.Act.Potion), "no such potions");
        Refusal.UnlessWellFormed(
            bossDrops.Count <= 1 && bossDrops.All(drop => dungeon.Bases.Contains(drop.id_equipment_base)), "no such boss drop");
        Refusal.UnlessWellFormed(chestTiers.Count <= containers.Count(id => id == (int)Container.EquipmentChest), "more pieces than chests");
        Refusal.UnlessWellFormed(
            chestTiers.Concat(bossDrops.Select(it => it.id_rarity)).All(tier => tier >= 1 && tier <= topTier), "no such tier");
        Refusal.UnlessWellFormed(report.reward_gems_list.Count == 0, "no such gems");
    }
}
