/*
 * Runs a cursed cluster dive from start to payout, with its state in the account's ClusterRun.
 * Start puts a new OpenClusterRun in Open, Finish judges one floor report at a time against it,
 * and Resurrect raises its revive count. Mons, essence, magatamas and pieces gathered on won
 * floors wait in the open run until Reclaim grants them, while potions are settled floor by floor.
 * Close ends the run after a lost floor or a reclaim, and a loss grants nothing of what was
 * waiting.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;
using Quellmark.Server.Katanas;
using Quellmark.Server.Pace;
using Quellmark.Server.Rift;

namespace Quellmark.Server.Cursed.Clusters;

/// <summary>
/// The new cursed dungeon: a run through the five floors of one cluster, as the day's one cursed run; revives bought
/// back; the floors' chests taken home at the end.
/// </summary>
internal static class ClusterEndpoints
{
    private const int InRun = 1;
    private const int InExploration = 2;
    private const int FreeResurrectionPerk = 6;
    private const int LastPriceRow = 99;

    [Endpoint("get_cur_dungeon")]
    private static GetCurDungeonModel Get(Account account)
    {
        account.Get<Tutorials>().Pending.Remove((int)DueTutorial.NewCursed);
        var reply = ClusterRows.Fill(account, new GetCurDungeonModel());
        reply.user_cur_dungeon_idle_session = ClusterIdleRows.Of(account);
        reply.cur_dungeon_idle_percentage_list = ClusterIdleRows.Chances();
        // Fill has already written the run's revive count; when there is an idle exploration, its
        // own count replaces that one in the reply.
        if (ClusterIdleEndpoints.Of(account) is { } idle)
        {
            reply.resurrect_attemps = idle.Resurrections;
        }

        return reply;
    }

    [Endpoint("start_cur_dungeon")]
    private static StartCurDungeonModel Start(Account account, int id_cur_dungeon_cluster)
    {
        account.Get<Tutorials>().Pending.Remove((int)DueTutorial.NewCursed);
        ClusterTable.Shared.Cluster(id_cur_dungeon_cluster);
        CursedDay.MayBegin(account);
        // The assignment replaces Open without looking at it, so the checks have to stay above.
        // The seed is drawn once for the whole run: Finish derives each floor's draw from it, and
        // the client receives the same value as drop_seed.
        account.Get<ClusterRun>().Open = new OpenClusterRun
        {
            Id = account.NewId(),
            Cluster = id_cur_dungeon_cluster,
            Started = account.Now.ToTimestamp(),
            Seed = RunDrops.NewSeed(account),
        };
        FightClock.Start(account, PacedMode.ClusterFloor);
        return ClusterRows.Fill(account, new StartCurDungeonModel());
    }

    [Endpoint("finish_cur_dungeon_floor")]
    private static FinishCurDungeonFloorModel Finish(Account account, FinishCurDungeonFloorPostModel report)
    {
        var run = account.Get<ClusterRun>();
        var open = run.Open ?? throw new Refusal(ServerReasons.Runs.NoRunOpen);
        Refusal.Unless(!open.IsOver, ServerReasons.Cursed.EveryFloorWon);
        // Read only after the IsOver check, since a run with every floor won has no floor left to
        // play.
        var floor = open.Playing;
        Refusal.Unless(report.id_cur_dungeon == floor.Id, ServerReasons.Cursed.FloorNotPlayed);
        // LastFloor counts the floors already won, so the floor being played is one more: with two
        // won, the draw is seeded for floor 3. This has to run before LastFloor goes up below.
        var draw = RunDrops.Of(account, RunDraws.FloorSeed(open.Seed, open.LastFloor + 1), ClusterRows.Odds());
        // The enemy rooms are counted on the map worked out from the open run, not taken from the
        // report, and go into the haul as a separate figure.
        var enemyRooms = RunMaps.ClusterFloor(open).Count(RoomTypeEnum.ENEMY_ROOM);
        var haul = CursedHaul.FromReport(floor.Base, (floor.Mons, floor.Essence), ClusterRows.Drops, draw, report, enemyRooms);
        // The pace check stands before the first spending or crediting, so a report refused here
        // costs no potions and adds nothing to the run.
        RunPace.Require(account, PacedMode.ClusterFloor, FloorPace.Cluster(open, floor, report));
        var reply = new FinishCurDungeonFloorModel();
        // Potions used and the katana's charge are settled before the branch, so they count for a
        // lost floor as well as a won one.
        CursedEndpoints.SpendPotions(account, report);
        KatanaCharge.Keep(account, report.awakening_charged_percentage_to_set);
        if (haul.IsWin)
        {
            var barrels = CursedHaul.Barrels(floor.Base, report);
            open.Mons += haul.Mons + barrels.Mons;
            open.Essence += haul.Essence + barrels.Essence;
            open.Magatamas += floor.Magatamas;
            // Life is replaced, not added to like the sums above: the next floor carries on from
            // what this one left.
            open.Life = haul.Life;
            // Each tier won is turned into a definite piece now, with the account's random source,
            // and stays in the run until Reclaim hands it over.
            open.Pieces.AddRange(haul.PieceTiers.Select(tier => Campaign.Haul.AnyPiece(floor.Base, tier, account.Random)));
            open.LastFloor++;
            FightClock.Start(account, PacedMode.ClusterFloor);
            // Keeps the best result per cluster: with 4 on record, a run that has won 2 floors
            // leaves it at 4, and one that wins a fifth raises it to 5.
            run.Cleared[open.Cluster] = Math.Max(run.ClearedIn(open.Cluster), open.LastFloor);
            reply.new_reward_usable_items_loot = CursedEndpoints.GivePotions(account, floor.Base, haul.PotionsFound);
        }
        else
        {
            Close(account, run);
        }

        reply.user_cur_dungeon_status = ClusterRows.Status(account);
        // Winning the last floor does not close the run, so this stays true until Reclaim; after a
        // loss it is false.
        reply.has_cur_dungeon_session = run.Open is not null;
        reply.tenka_sanken_login_list = KatanaRows.All(account);
        return reply;
    }

    /// <summary>The first revive of a run is free with the perk; each later one costs more, by the floor's level.</summary>
    [Endpoint("buy_resurrect_cur_dungeon")]
    private static BuyResurrectCurDungeonModel Resurrect(Account account, int id_type)
    {
        Refusal.UnlessWithin(id_type, InRun, InExploration, "id_type");
        if (id_type == InExploration)
        {
            return ClusterIdleEndpoints.Resurrect(account);
        }

        var open = account.Get<ClusterRun>().Open ?? throw new Refusal(ServerReasons.Runs.NoRunOpen);
        Refusal.Unless(!open.IsOver, ServerReasons.Cursed.EveryFloorWon);
        if (!IsFree(account, open))
        {
            // The price depends on the revives already bought, so it must be paid before the count
            // goes up.
            account.Spend(Goods.Magatamas, ResurrectPrice(account, open));
        }

        open.Resurrections++;
        return new BuyResurrectCurDungeonModel { resurrect_attemps = open.Resurrections };
    }

    /// <summary>Takes the run home: what it gathered, and the saya coins of the chests of every floor won.</summary>
    [Endpoint("reclaim_cur_dungeon")]
    private static ReclaimCurDungeonModel Reclaim(Account account)
    {
        var run = account.Get<ClusterRun>();
        var open = run.Open ?? throw new Refusal(ServerReasons.Runs.NoRunOpen);
        // Reclaim does not ask for a finished run: with LastFloor at 3 the first three floors
        // count, and at 0 the list is empty, yet the run still closes and uses up the day.
        var won = ClusterFloor.Of(open.Cluster).Take(open.LastFloor).ToList();
        // One entry per kind of coin: floors giving 2 and 3 of one kind and 1 of another make two
        // entries, 5 and 1. The same list is granted and shown in the reply.
        var coins = won
            .Where(floor => floor.Coins.Count > 0)
            .GroupBy(floor => floor.Coins.Kind, floor => floor.Coins.Count)
            .Select(kind => new SayaCoinLootedModel { id_saya_coin_type_reward = kind.Key, saya_coin_type_reward_quantity = (uint)kind.Sum() })
            .ToList();
        account.Grant(new Reward { Mons = (long)open.Mons, Essence = (long)open.Essence, Magatamas = (long)open.Magatamas });
        foreach (var coin in coins)
        {
            account.Grant(new Reward { SayaCoins = new Lot(coin.id_saya_coin_type_reward, (int)coin.saya_coin_type_reward_quantity) });
        }

        var tickets = won.Sum(floor => floor.RiftTickets);
        if (tickets > 0)
        {
            // Tickets are stored with the day they belong to, so the new ones are added to today's
            // count and both values are written together: 1 held today and 2 won make 3.
            var rift = account.Get<RiftProgress>();
            (rift.Tickets, rift.TicketDay) = (rift.TicketsOn(account.Today) + tickets, account.Today);
        }

        // Filling in the reply also hands over the pieces, through GivePieces, so that line is
        // more than display.
        var reply = new ReclaimCurDungeonModel
        {
            rift_ticket_looted = (byte)tickets,
            cur_dungeon_session_mon = (uint)open.Mons,
            cur_dungeon_session_essence = (uint)open.Essence,
            cur_dungeon_session_magatamas = (uint)open.Magatamas,
            saya_coin_looted = coins,
            equipment_looted_by_dungeon_chest = CursedEndpoints.GivePieces(account, open.Pieces),
        };
        // With Open cleared, a second reclaim is refused for want of a run and cannot pay twice.
        Close(account, run);
        return reply;
    }

    /// <summary>What the client shows as the price of the next revive, worked out as it does.</summary>
    public static long ResurrectPrice(Account account, OpenClusterRun open)
    {
        // The factor is looked up by the number of the coming revive: none so far asks for 1, and
        // 99 or more stay at 100. A free revive counts too, so the first paid one after it asks
        // for 2.
        var factor = account.World.Player.FactorOfReset(Math.Min(open.Resurrections, LastPriceRow) + 1);
        // The product is taken in float and cut down to a whole number, so 1.5 times 25 gives 37;
        // other rounding could differ from the price on the client's screen.
        return (long)(factor * (float)ClusterRows.ResurrectAt(open.Playing.Level));
    }

    /// <summary>
    /// Without a matching perk the comparison is with null and comes out false, so the revive is
    /// paid for.
    /// </summary>
    private static bool IsFree(Account account, OpenClusterRun open) =>
        open.Resurrections == 0
        && account.World.Player.VipPerks.FirstOrDefault(perk => perk.Type == FreeResurrectionPerk)?.At(account.UserData().id_iap_vip) > 0;

    /// <summary>
    /// The day is stamped when the run ends, not when it starts, so a run begun on one day and
    /// closed on the next is put down to the next.
    /// </summary>
    private static void Close(Account account, ClusterRun run)
    {
        run.Open = null;
        run.LastRunDay = account.Today;
    }

    [Describes]
    private static void Describe(Account account, LoginModel login) =>
        login.has_cur_dungeon_session = account.Get<ClusterRun>().Open is not null;
}
