using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;
using Quellmark.Server.Katanas;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Cursed;

/// <summary>One run a day, floor after floor: start it, report each floor, buy back a death, take the haul home.</summary>
internal static class CursedEndpoints
{
    public const int MinLevel = 6;
    private const int StartRun = 1;
    private const int InRun = 1;
    private const int InExploration = 2;
    private const int FreeResurrectionPerk = 6;

    /// <summary>The client's price ladder has this many rows; later revives cost as the last.</summary>
    private const int LastPriceRow = 99;

    [Endpoint("get_cursed_dungeon")]
    private static GetCursedDungeonModel Get(Account account, int start, int id_cursed_dungeon_floor)
    {
        Refusal.Unless(start is >= 0 and <= StartRun, RunStartRefusals.Cursed.Start);
        account.Get<Tutorials>().Pending.Remove((int)DueTutorial.Cursed);
        if (start == StartRun)
        {
            Begin(account, id_cursed_dungeon_floor);
        }

        return CursedRows.Status(account);
    }

    [Endpoint("finish_cursed_dungeon_floor")]
    private static FinishCursedDungeonFloorModel Finish(Account account, FinishCursedDungeonFloorPostModel report)
    {
        var run = account.Get<CursedRun>();
        var open = run.Open ?? throw new Refusal(ServerReasons.Runs.NoRunOpen);
        Refusal.Unless(report.id_last_floor == open.LastFloor + 1, ServerReasons.Cursed.FloorNotPlayed);
        var floor = new CursedFloor(report.id_last_floor);
        RunPace.Require(account, PacedMode.CursedFloor, FloorPace.Classic(open, floor, report));
        var draw = RunDrops.Of(account, RunDraws.FloorSeed(open.Seed, floor.Number), DungeonRows.TierChances(floor.Base.Act));

        // The report counts the floor's own takings; its chain's multiplier is the server's to add (CursedHaul.AddTo).
        var pay = ((double)floor.Mons, (double)floor.Essence);
        var enemyRooms = RunMaps.CursedFloor(floor, open.Seed).Count(RoomTypeEnum.ENEMY_ROOM);
        var haul = CursedHaul.FromReport(floor.Base, pay, floor.Base.Act.Drops.ContainsKey, draw, report, enemyRooms);
        var reply = new FinishCursedDungeonFloorModel();
        SpendPotions(account, report);
        KatanaCharge.Keep(account, report.awakening_charged_percentage_to_set);

        if (haul.IsWin)
        {
            haul.AddTo(open, floor, CursedHaul.Barrels(floor.Base, report), account.Random);
            FightClock.Start(account, PacedMode.CursedFloor);
            run.BestFloor = Math.Max(run.BestFloor, open.LastFloor);
            Boards.CursedBoard.Note(account, run.BestFloor);
            reply.new_reward_usable_items_loot.AddRange(GivePotions(account, floor.Base, haul.PotionsFound));
        }
        else
        {
            Close(account, run);
        }

        reply.user_cursed_dungeon_status = CursedRows.Status(account).user_cursed_dungeon_status;
        reply.tenka_sanken_login_list = KatanaRows.All(account);
        return reply;
    }

    /// <summary>The first revive of a run is free with the perk; each later one costs more, by the floor ahead's level.</summary>
    [Endpoint("buy_resurrect")]
    private static BuyCursedDungeonResurrect Resurrect(Account account, int id_type)
    {
        Refusal.UnlessWithin(id_type, InRun, InExploration, "id_type");
        if (id_type == InExploration)
        {
            return CursedIdleEndpoints.Resurrect(account);
        }

        var open = account.Get<CursedRun>().Open ?? throw new Refusal(ServerReasons.Runs.NoRunOpen);
        if (!IsFree(account, open.Resurrections))
        {
            account.Spend(Goods.Magatamas, ResurrectPrice(account, open));
        }

        open.Resurrections++;
        return new BuyCursedDungeonResurrect
        {
            resurrect_attemps = open.Resurrections,
            cursed_dungeon_bonus_list = CursedRows.Bonuses(),
        };
    }

    [Endpoint("reclaim_cursed_dungeon")]
    private static ReclaimCursedDungeonModel Reclaim(Account account)
    {
        var run = account.Get<CursedRun>();
        var open = run.Open ?? throw new Refusal(ServerReasons.Runs.NoRunOpen);
        account.Grant(new Reward { Mons = (long)open.Mons, Essence = (long)open.Essence, Magatamas = (long)open.Magatamas });
        var reply = new ReclaimCursedDungeonModel
        {
            cursed_dungeon_session_mon = open.Mons,
            cursed_dungeon_session_essence = open.Essence,
            cursed_dungeon_session_magatamas = open.Magatamas,
            equipment_looted_by_dungeon_chest = GivePieces(account, open.Pieces),
            equipment_looted_by_cursed_dungeon_chest = GivePieces(account, CursedHaul.ChainChest(open, account.Random)),
        };
        Close(account, run);
        return reply;
    }

    /// <summary>What the client shows as the price of the next revive, worked out as it does.</summary>
    public static long ResurrectPrice(Account account, OpenCursedRun open) =>
        ResurrectPrice(account, new CursedFloor(Math.Min(open.LastFloor + 2, CursedTable.Shared.Floors)), open.Resurrections);

    /// <summary>A revive on a floor, by its level and the revives already bought, as the client works it out.</summary>
    public static long ResurrectPrice(Account account, CursedFloor floor, int bought)
    {
        var factor = account.World.Player.FactorOfReset(Math.Min(bought + 1, LastPriceRow) + 1);
        return (long)(factor * (float)floor.ResurrectPrice);
    }

    public static bool IsFree(Account account, int bought) =>
        bought == 0
        && account.World.Player.VipPerks.FirstOrDefault(perk => perk.Type == FreeResurrectionPerk)?.At(account.UserData().id_iap_vip) > 0;

    private static void Begin(Account account, int floor)
    {
        var run = account.Get<CursedRun>();
        var table = CursedTable.Shared;
        CursedDay.MayBegin(account);
        Refusal.Unless(run.Idle is null, RunStartRefusals.Exploring);
        Refusal.Unless(table.MayStartOn(floor, run.BestFloor), RunStartRefusals.Cursed.NotACheckpoint);
        run.Open = new OpenCursedRun
        {
            Id = account.NewId(),
            Started = account.Now.ToTimestamp(),
            StartFloor = floor,
            LastFloor = floor - 1,
            Chained = floor <= table.BonusFloor,
            ChainStart = table.BonusFloor - 1,
            Seed = RunDrops.NewSeed(account),
        };
        FightClock.Start(account, PacedMode.CursedFloor);
    }

    private static void Close(Account account, CursedRun run)
    {
        run.Open = null;
        run.LastRunDay = account.Today;
    }

    /// <summary>The potions found on a floor, one row each, as the client adds them to its bag.</summary>
    public static List<UsableItemModel> GivePotions(Account account, Dungeon dungeon, int found)
    {
        var potion = account.World.Items.Potion(dungeon.Act.Potion);
        account.Grant(new Reward { Potions = new Lot(potion.Id, found) });
        return [.. Enumerable.Range(0, found).Select(_ => potion.ToWire(quantity: 1))];
    }

    /// <summary>Potions drunk on a floor were the player's own.</summary>
    public static void SpendPotions(Account account, RunReport report)
    {
        foreach (var used in report.usable_item_used_list)
        {
            account.Spend(Goods.Potion, used.quantity, used.id_usable_item);
        }
    }

    /// <summary>What does not fit in the inventory is left behind, as the player was warned on the way in.</summary>
    public static List<EquipmentModel> GivePieces(Account account, IEnumerable<PieceOrder> orders)
    {
        var before = account.Granted.Pieces.Count;
        foreach (var order in orders.Take(account.Get<Inventory>().FreeSlots))
        {
            account.Grant(new Reward { Piece = order });
        }

        return [.. account.Granted.Pieces.Skip(before).Select(account.RowOf)];
    }

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        state.has_cursed_dungeon_session = account.Get<CursedRun>().Open is not null;
        state.cursed_dungeon_has_done_today = CursedDay.IsDone(account);
    }
}
