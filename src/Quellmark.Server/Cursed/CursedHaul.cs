using Quellmark.Server.Campaign;

namespace Quellmark.Server.Cursed;

/// <summary>What one floor brought, read from the client's report and checked against what the floor could give.</summary>
internal sealed record CursedHaul
{
    /// <summary>Stealing can bring a floor up to this many times its own mons and essence.</summary>
    private const int MaxTakings = 3;
    private const int MaxPotionsUsed = 16;
    private const int Won = 1;

    /// <summary>A run begun more than five floors above the daruma's floor doubles its mons, in the chain's place.</summary>
    private const double OverflowMons = 2;

    public bool IsWin { get; init; }
    public float Life { get; init; }
    public double Mons { get; init; }
    public double Essence { get; init; }
    public int PotionsFound { get; init; }
    public List<int> PieceTiers { get; init; } = [];

    /// <summary>
    /// A floor of either cursed dungeon, built on <paramref name="dungeon"/>, paying up to <paramref name="pay"/> and
    /// dropping pieces of the tiers that <paramref name="drops"/> allows. The pieces are those of the floor's
    /// <paramref name="draw"/>, and the takings no more than its fights could earn: the share of the yokai that it counts
    /// of the <paramref name="enemyRooms"/> of its map, as the game shares a floor's reward out, and a stealing katana's take.
    /// A lost floor pays nothing of its own, since the run ends with it.
    /// </summary>
    public static CursedHaul FromReport(
        Dungeon dungeon, (double Mons, double Essence) pay, Func<int, bool> drops, RunDrops draw, CursedFloorReport report, int enemyRooms)
    {
        var chests = report.dungeon_chest_type_id_list;
        Refusal.UnlessWithin(report.is_win, 0, Won, "result");
        Refusal.UnlessWithin(report.user_life_percentage, 0, 100, "life");
        Refusal.UnlessWithin(report.reward_mons, 0, MaxTakings * pay.Mons, "mons");
        Refusal.UnlessWithin(report.reward_essence, 0, MaxTakings * pay.Essence, "essence");
        Refusal.UnlessWellFormed(report.usable_item_used_list.Count <= MaxPotionsUsed, "too many potions used");
        Refusal.UnlessWellFormed(chests.Count <= dungeon.ItemRooms.Max && chests.All(id => Enum.IsDefined((Container)id)), "no such chests");
        Refusal.UnlessWellFormed(
            report.reward_usable_item_list.Count <= dungeon.ItemRooms.Max
            && report.reward_usable_item_list.All(id => id == dungeon.Act.Potion), "no such potions");
        var tiers = report.reward_dungeon_chest_equipment_rarity;
        Refusal.UnlessWellFormed(tiers.Count <= chests.Count(id => id == (int)Container.EquipmentChest), "more pieces than chests");
        Refusal.UnlessWellFormed(tiers.All(drops), "no such tier");
        var kills = new RunKills(report.enemies_killed, report.is_win == Won, enemyRooms);
        return new CursedHaul
        {
            IsWin = report.is_win == Won,
            Life = report.user_life_percentage,
            Mons = draw.Takings(report.reward_mons, pay.Mons, kills),
            Essence = draw.Takings(report.reward_essence, pay.Essence, kills),
            PotionsFound = Haul.PotionsIn(report.reward_usable_item_list, chests),
            PieceTiers = draw.ChestTiers(tiers.Count),
        };
    }

    /// <summary>
    /// What the barrels opened on a floor held, which the report leaves out of its takings, as the floor rows' chest
    /// rewards told the client.
    /// </summary>
    public static (double Mons, double Essence) Barrels(Dungeon dungeon, RunReport report) =>
    (
        dungeon.BarrelMons * report.dungeon_chest_type_id_list.Count(id => id == (int)Container.CoinBarrel),
        dungeon.BarrelEssence * report.dungeon_chest_type_id_list.Count(id => id == (int)Container.EssenceBarrel)
    );

    /// <summary>
    /// The floor's barrels add what they held, and the chain's step multiplies the floor's mons, essence and magatamas, as
    /// the game counts them in the run; a run begun far above the daruma's floor has no chain, and doubles its mons
    /// instead. The pieces wait in the run until it is taken home.
    /// </summary>
    public void AddTo(OpenCursedRun open, CursedFloor floor, (double Mons, double Essence) barrels, Random random)
    {
        var bonus = CursedTable.Shared.Bonus(open.ChainStep);
        var (mons, essence) = Multipliers(open, bonus);
        open.Mons += Multiplied(mons, Mons + barrels.Mons);
        open.Essence += Multiplied(essence, Essence + barrels.Essence);
        open.Magatamas += Math.Floor(floor.Magatamas * bonus.Magatamas);
        open.Life = Life;
        open.Pieces.AddRange(PieceTiers.Select(tier => Haul.AnyPiece(floor.Base, tier, random)));
        open.LastFloor++;
    }

    /// <summary>The mons and essence multipliers of the floor being played, by the game's rule for its run's totals.</summary>
    public static (double Mons, double Essence) Multipliers(OpenCursedRun open, BonusRow bonus) =>
        CursedLife.Overflow(open.StartFloor, open.ChainStart) >= 1 ? (OverflowMons, 1)
        : open.HasChain ? (bonus.Mons, bonus.Essence)
        : (1, 1);

    // The game multiplies in single precision and drops the fraction, and the server pays what it showed.
    private static double Multiplied(double factor, double takings) => MathF.Floor((float)factor * (float)takings);

    /// <summary>A run in a chain takes home its step's daruma chest: one piece of the chest's tier from the last floor won.</summary>
    public static IEnumerable<PieceOrder> ChainChest(OpenCursedRun open, Random random)
    {
        if (!open.HasChain || open.LastFloor < 1)
        {
            return [];
        }

        var floor = new CursedFloor(open.LastFloor);
        return [Haul.AnyPiece(floor.Base, CursedTable.Shared.Bonus(open.ChainStep).Tier, random)];
    }
}
