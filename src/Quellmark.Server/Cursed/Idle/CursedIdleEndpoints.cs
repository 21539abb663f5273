using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;
using Quellmark.Server.Katanas;

namespace Quellmark.Server.Cursed;

/// <summary>
/// The idle exploration of the classic cursed dungeon. It runs on the server's clock, so it goes on while the game is
/// closed: only the walk to the bonus floors waits; each bonus floor after it is one roll at its chance.
/// </summary>
internal static class CursedIdleEndpoints
{
    private const int Begin = 1;
    private const int Claim = 1;

    /// <summary>The walk down pays the floors above the bonus floors as they stand, with no daruma.</summary>
    private static readonly BonusRow Plain = new() { Mons = 1, Essence = 1, Magatamas = 1 };

    private static IdleRow Rules => CursedTable.Shared.Idle;

    [Endpoint("start_cursed_dungeon_idle")]
    private static StartCursedDungeonIdleModel Start(Account account, int start)
    {
        Refusal.UnlessWellFormed(start == Begin, "start");
        var run = account.Get<CursedRun>();
        var table = CursedTable.Shared;
        Refusal.Unless(account.Level >= Rules.MinLevel, ServerReasons.Cursed.IdleNotOpen);
        ActGate.Require(account, ActGate.Cursed, "the cursed dungeon");
        Refusal.Unless(run.BestFloor >= table.BonusFloor, ServerReasons.Cursed.DarumaNotReached);
        Refusal.Unless(!CursedDay.IsExploring(account) && !CursedDay.IsOpen(account), ServerReasons.Cursed.UnderWay);
        Refusal.Unless(!CursedDay.IsDone(account), ServerReasons.Cursed.TodayOver);
        account.Spend(Goods.Omamoris, Rules.Omamoris);

        var idle = new CursedExploration
        {
            Id = account.NewId(),
            Started = account.Now,
            FightEnds = account.Now.AddMinutes(Rules.FightMinutes),
            Day = account.Today,
            StartFloor = table.BonusFloor,
            EndFloor = table.BonusFloor,
        };
        for (var floor = 1; floor < table.BonusFloor; floor++)
        {
            idle.Gather(new CursedFloor(floor), Plain, account.Random);
        }

        run.Idle = idle;
        return new StartCursedDungeonIdleModel
        {
            user_cursed_dungeon_idle_session = CursedIdleRows.Of(account),
            cursed_dungeon_bonus_list = CursedRows.Bonuses(),
            endtimestamp_cursed_dungeon_idle = idle.FightEnds.ToTimestamp(),
            tenka_sanken_login_list = KatanaRows.All(account),
        };
    }

    [Endpoint("skip_cursed_dungeon_idle")]
    private static SkipCursedDungeonIdleModel Skip(Account account)
    {
        var idle = Exploration(account);
        idle.Skip(account, Rules.SkipPrice, ServerReasons.Cursed.WalkOver);
        return new SkipCursedDungeonIdleModel
        {
            user_cursed_dungeon_idle_session = CursedIdleRows.Of(account),
            cursed_dungeon_bonus_list = CursedRows.Bonuses(),
        };
    }

    [Endpoint("gacha_cursed_dungeon_idle")]
    private static GachaCursedDungeonIdleModel GoDeeper(Account account)
    {
        var idle = Ready(account);
        Refusal.Unless(!idle.IsDead, ServerReasons.Cursed.LastFloorLost);
        Refusal.Unless(!idle.IsAtTop, ServerReasons.Cursed.EveryBonusFloorWon);
        Try(account, idle);
        return new GachaCursedDungeonIdleModel
        {
            user_cursed_dungeon_idle_session = CursedIdleRows.Of(account),
            cursed_dungeon_bonus_list = CursedRows.Bonuses(),
            tenka_sanken_login_list = KatanaRows.All(account),
        };
    }

    /// <summary>Buys back the lost floor and tries it again, at the price of a played run's revive on that floor.</summary>
    public static BuyCursedDungeonResurrect Resurrect(Account account)
    {
        var idle = Ready(account);
        Refusal.Unless(idle.IsDead, ServerReasons.Cursed.NothingToBuyBack);
        if (!CursedEndpoints.IsFree(account, idle.Resurrections))
        {
            account.Spend(Goods.Magatamas, CursedEndpoints.ResurrectPrice(account, new CursedFloor(idle.EndFloor), idle.Resurrections));
        }

        idle.Resurrections++;
        idle.IsDead = false;
        Try(account, idle);
        return new BuyCursedDungeonResurrect
        {
            user_cursed_dungeon_idle_session = CursedIdleRows.Of(account),
            resurrect_attemps = idle.Resurrections,
            cursed_dungeon_bonus_list = CursedRows.Bonuses(),
        };
    }

    /// <summary>A claim pays everything gathered and the chest of the last daruma won; a give-up pays nothing.</summary>
    [Endpoint("reclaim_cursed_dungeon_idle")]
    private static ReclaimCursedDungeonIdleModel Reclaim(Account account, int is_reclaim)
    {
        Refusal.UnlessWithin(is_reclaim, 0, Claim, "is_reclaim");
        var run = account.Get<CursedRun>();
        var idle = is_reclaim == Claim ? Ready(account) : Exploration(account);
        var reply = new ReclaimCursedDungeonIdleModel { cursed_dungeon_bonus_list = CursedRows.Bonuses() };
        if (is_reclaim == Claim)
        {
            Refusal.Unless(!idle.IsDead, ServerReasons.Cursed.LastFloorLost);
            var row = CursedIdleRows.Row(account, idle);
            account.Grant(new Reward { Mons = (long)idle.Mons, Essence = (long)idle.Essence, Magatamas = (long)idle.Magatamas });
            row.equipment_list = CursedEndpoints.GivePieces(account, idle.Pieces);
            row.is_idle_reclaimed = true;
            reply.equipment_looted_by_cursed_dungeon_chest = CursedEndpoints.GivePieces(account, DarumaChest(idle, account.Random));
            reply.user_cursed_dungeon_idle_session = [row];
            reply.tenka_sanken_login_list = KatanaRows.All(account);
            reply.endtimestamp_cursed_dungeon_idle = idle.FightEnds.ToTimestamp();
        }

        run.Idle = null;
        run.LastRunDay = idle.Day;
        return reply;
    }

    /// <summary>One roll at the chance of the next bonus floor; a win pays it by its daruma.</summary>
    private static void Try(Account account, CursedExploration idle)
    {
        var bonus = CursedTable.Shared.Bonuses[idle.Won];
        if (account.Random.Chance(bonus.Chance))
        {
            idle.Gather(new CursedFloor(idle.EndFloor), bonus, account.Random);
            idle.EndFloor++;
        }
        else
        {
            idle.IsDead = true;
        }
    }

    private static IEnumerable<PieceOrder> DarumaChest(CursedExploration idle, Random random)
    {
        if (idle.Won < 1)
        {
            return [];
        }

        var floor = new CursedFloor(idle.EndFloor - 1);
        return [Haul.AnyPiece(floor.Base, CursedTable.Shared.Bonuses[idle.Won - 1].Tier, random)];
    }

    private static CursedExploration Exploration(Account account) =>
        account.Get<CursedRun>().Idle ?? throw new Refusal(ServerReasons.Cursed.NoExploration);

    /// <summary>An exploration whose walk is over, so that its rolls may be made.</summary>
    private static CursedExploration Ready(Account account)
    {
        var idle = Exploration(account);
        Refusal.Unless(!idle.IsFighting(account.Now), ServerReasons.Cursed.WalkNotOver);
        return idle;
    }

    /// <summary>Whichever exploration is out, of either dungeon; there is at most one.</summary>
    [Describes]
    private static void Describe(Account account, LoginModel login)
    {
        var ends = account.Get<CursedRun>().Idle?.FightEnds ?? ClusterIdleEndpoints.Of(account)?.FightEnds;
        if (ends is { } end)
        {
            login.cur_dungeon_idle_remaining_seconds = (int)end.SecondsLeft(account.Now);
            login.endtimestamp_cur_dungeon_idle = end.ToTimestamp();
        }
    }
}
