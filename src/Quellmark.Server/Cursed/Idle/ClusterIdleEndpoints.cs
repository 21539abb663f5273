/*
 * Takes a cluster exploration through its life: Start creates it, Skip cuts its fight short,
 * GoDeeper and Resurrect roll further floors, and Reclaim pays it out or drops it. They share the
 * account's single ClusterExplorations.Idle, where null means that none is out. Ready guards the
 * steps that need the fight over, Exploration those that may come earlier. Replies are built by
 * ClusterIdleRows from the stored state, so an exploration must be changed before its rows are
 * read.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Cursed.Clusters;
using Quellmark.Server.Katanas;

namespace Quellmark.Server.Cursed;

/// <summary>
/// The new cursed dungeon's idle exploration: a cluster cleared in a played run, explored by the server while the player
/// is away. Only the first floor's fight waits; each floor after it is one roll, and a lost one can be bought back.
/// </summary>
internal static class ClusterIdleEndpoints
{
    private const int Begin = 1;
    private const int Claim = 1;

    private static ClusterIdleRow Rules => CursedTable.Shared.ClusterIdle;

    /// <summary>The chance, in percent, of winning that floor of a cluster.</summary>
    public static double ChanceOf(int floor) => Rules.Chances[Math.Clamp(floor, 1, Rules.Chances.Length) - 1];

    public static ClusterExploration? Of(Account account) => account.Get<ClusterExplorations>().Idle;

    [Endpoint("start_cur_dungeon_idle")]
    private static StartCurDungeonIdleModel Start(Account account, int id_cur_dungeon_cluster, int start)
    {
        Refusal.UnlessWellFormed(start == Begin, "start");
        ClusterTable.Shared.Cluster(id_cur_dungeon_cluster);
        Refusal.Unless(account.Get<ClusterRun>().ClearedIn(id_cur_dungeon_cluster) >= ClusterTable.Shared.Floors, ServerReasons.Cursed.ClusterNotCleared);
        CursedDay.MayBegin(account);
        var idle = new ClusterExploration
        {
            Id = account.NewId(),
            Cluster = id_cur_dungeon_cluster,
            Started = account.Now,
            FightEnds = account.Now.AddMinutes(Rules.FightMinutes),
            Day = account.Today,
        };
        // Rolls floor 1 now, though the fight still has to run. Won or IsDead is therefore already
        // settled in the stored exploration, and only ClusterIdleRows.Row holds it back until
        // FightEnds.
        idle.Try(account.Random);
        account.Get<ClusterExplorations>().Idle = idle;
        return new StartCurDungeonIdleModel
        {
            user_cur_dungeon_idle_session = ClusterIdleRows.Of(account),
            cur_dungeon_idle_percentage_list = ClusterIdleRows.Chances(),
            endtimestamp_cur_dungeon_idle = new() { end_timestamp_idle = idle.FightEnds.ToTimestamp(), idle_remaining_seconds = idle.RemainingSeconds(account.Now) },
            tenka_sanken_login_list = KatanaRows.All(account),
        };
    }

    [Endpoint("skip_cur_dungeon_idle")]
    private static SkipCurDungeonIdleModel Skip(Account account)
    {
        var idle = Exploration(account);
        // Sets FightEnds to now, and IsFighting asks for an end strictly later than now, so the
        // rows built below already tell the first floor's outcome.
        idle.Skip(account, Rules.SkipPrice, ServerReasons.Cursed.FightOver);
        return new SkipCurDungeonIdleModel
        {
            user_cur_dungeon_idle_session = ClusterIdleRows.Of(account),
            cur_dungeon_idle_percentage_list = ClusterIdleRows.Chances(),
        };
    }

    [Endpoint("gacha_cur_dungeon_idle")]
    private static GachaCurDungeonIdleModel GoDeeper(Account account)
    {
        var idle = Ready(account);
        // A lost floor must go through Resurrect, since Try itself checks neither IsDead nor the
        // top floor and would roll regardless.
        Refusal.Unless(!idle.IsDead, ServerReasons.Cursed.LastFloorLost);
        Refusal.Unless(!idle.IsAtTop, ServerReasons.Cursed.EveryFloorIsWon);
        idle.Try(account.Random);
        return new GachaCurDungeonIdleModel
        {
            user_cur_dungeon_idle_session = ClusterIdleRows.Of(account),
            cur_dungeon_idle_percentage_list = ClusterIdleRows.Chances(),
            tenka_sanken_login_list = KatanaRows.All(account),
        };
    }

    /// <summary>Buys back the lost floor and tries it again, at a played run's revive price on that floor.</summary>
    public static BuyResurrectCurDungeonModel Resurrect(Account account)
    {
        var idle = Ready(account);
        Refusal.Unless(idle.IsDead, ServerReasons.Cursed.NothingToBuyBack);
        // A lost try leaves Won as it was, so Won + 1 is the floor that was lost: with 2 floors
        // won, floor 3 sets the price.
        var floor = new ClusterFloor(idle.Cluster, idle.Won + 1);
        if (!CursedEndpoints.IsFree(account, idle.Resurrections))
        {
            // The row follows the revives already bought: none reads row 1, 4 read row 5, and 99
            // or more stay on row 100. The cast to long below drops any fraction of the price.
            var factor = account.World.Player.FactorOfReset(Math.Min(idle.Resurrections, LastPriceRow) + 1);
            account.Spend(Goods.Magatamas, (long)(factor * (float)ClusterRows.ResurrectAt(floor.Level)));
        }

        // Raised only after the free check and the price have read the count, or this revive would
        // be charged as the next one.
        idle.Resurrections++;
        // Cleared before the roll because Try only ever sets the flag; a won floor would otherwise
        // still count as dead.
        idle.IsDead = false;
        idle.Try(account.Random);
        return new BuyResurrectCurDungeonModel
        {
            resurrect_attemps = idle.Resurrections,
            user_cur_dungeon_idle_session = ClusterIdleRows.Of(account),
            cur_dungeon_idle_percentage_list = ClusterIdleRows.Chances(),
        };
    }

    /// <summary>A claim pays what the floors won gathered and their saya coins; a give-up pays nothing.</summary>
    [Endpoint("reclaim_cur_dungeon_idle")]
    private static ReclaimCurDungeonIdleModel Reclaim(Account account, int is_reclaim)
    {
        Refusal.UnlessWithin(is_reclaim, 0, Claim, "is_reclaim");
        // A claim has to wait for the fight's end; a give-up may come during the fight or after a
        // loss.
        var idle = is_reclaim == Claim ? Ready(account) : Exploration(account);
        var reply = new ReclaimCurDungeonIdleModel { cur_dungeon_idle_percentage_list = ClusterIdleRows.Chances() };
        if (is_reclaim == Claim)
        {
            Refusal.Unless(!idle.IsDead && idle.Won > 0, ServerReasons.Cursed.NothingToTakeHome);
            reply.user_cur_dungeon_idle_session = [ClusterIdleRows.Row(account, idle)];
            // The sums are kept as doubles and cut to whole amounts only here, so 12.9 pays 12.
            account.Grant(new Reward { Mons = (long)idle.Mons, Essence = (long)idle.Essence, Magatamas = (long)idle.Magatamas });
            reply.saya_coin_looted = Coins(idle);
            foreach (var coin in reply.saya_coin_looted)
            {
                account.Grant(new Reward { SayaCoins = new Lot(coin.id_saya_coin_type_reward, (int)coin.saya_coin_type_reward_quantity) });
            }

            reply.equipment_looted_by_cur_dungeon_chest = CursedEndpoints.GivePieces(account, idle.Pieces);
            reply.tenka_sanken_login_list = KatanaRows.All(account);
            reply.endtimestamp_cur_dungeon_idle = new() { end_timestamp_idle = idle.FightEnds.ToTimestamp() };
        }

        // Reached by claim and give-up alike. The day written is the one the exploration began on,
        // not today: begun on the 4th and claimed on the 5th, it records the 4th.
        account.Get<ClusterExplorations>().Idle = null;
        account.Get<ClusterRun>().LastRunDay = idle.Day;
        return reply;
    }

    /// <summary>
    /// Caps the count of revives, which starts at 0, before 1 is added to reach the price row.
    /// </summary>
    private const int LastPriceRow = 99;

    /// <summary>
    /// Adds up the coins of the first Won floors by kind, so floors paying 2, 0 and 3 of one kind
    /// give a single row of 5. It relies on ClusterFloor.Of listing the floors from the first one
    /// on.
    /// </summary>
    private static List<SayaCoinLootedModel> Coins(ClusterExploration idle) =>
    [
        .. ClusterFloor.Of(idle.Cluster).Take(idle.Won).Where(floor => floor.Coins.Count > 0)
            .GroupBy(floor => floor.Coins.Kind, floor => floor.Coins.Count)
            .Select(kind => new SayaCoinLootedModel { id_saya_coin_type_reward = kind.Key, saya_coin_type_reward_quantity = (uint)kind.Sum() }),
    ];

    private static ClusterExploration Exploration(Account account) => Of(account) ?? throw new Refusal(ServerReasons.Cursed.NoExploration);

    private static ClusterExploration Ready(Account account)
    {
        var idle = Exploration(account);
        Refusal.Unless(!idle.IsFighting(account.Now), ServerReasons.Cursed.FightNotOver);
        return idle;
    }
}
