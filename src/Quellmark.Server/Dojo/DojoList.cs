using Quellmark.Protocol.Rules;
using Quellmark.Server.Gates;

namespace Quellmark.Server.Dojo;

/// <summary>The dojo screen's reply: the player's standing, the set of rivals, the masters, prices and tables, the log.</summary>
public static class DojoList
{
    private const int Yes = 1;

    [Endpoint("get_dojo_list")]
    private static GetDojoListModel Get(Account account, int reset_rivals, int reset_fights, int reset_cooldown, int buy_PVP_energy)
    {
        Refusal.Unless(new[] { reset_rivals, reset_fights, reset_cooldown, buy_PVP_energy }.All(flag => flag is 0 or Yes), DojoRefusals.List.Flags);
        Refusal.Unless(reset_cooldown == 0, DojoRefusals.List.NoCooldown);
        if (reset_rivals == Yes || reset_fights == Yes || buy_PVP_energy == Yes)
        {
            FeatureGate.Dojo.Require(account);
        }

        var (table, standing) = (DojoTable.Shared, account.Get<DojoStanding>());
        standing.Settle(account.Now);
        // Energy bought while it is full, as a game whose count lagged behind the hour's refill asks, costs nothing and
        // answers the full count.
        if (buy_PVP_energy == Yes && standing.Energy < table.Energy.Cap)
        {
            account.Spend(Goods.Magatamas, table.Energy.Price);
            standing.Energy = table.Energy.Cap;
        }

        if (reset_fights == Yes)
        {
            Refusal.Unless(standing.FightsToday > 0, DojoRefusals.List.NoFightsToCount);
            account.Spend(Goods.Magatamas, table.PriceAt(standing.FightsBought).Fights);
            (standing.FightsToday, standing.DailyPaid, standing.FightsBought) = (0, false, standing.FightsBought + 1);
        }

        SeededDuels.Play(account);
        if (reset_rivals == Yes)
        {
            // A duel left without its report, as one cut by a closed game, is lost here as at the next start: a new set
            // of rivals moves on from it, where refusing it left the player no way past the old set.
            DojoDuels.SettleAbandoned(account, standing);
            standing.RivalsBought++;
            DojoRivals.Deal(account, standing);
        }

        return Reply(account);
    }

    /// <summary>A set beaten whole, or never dealt, is dealt anew; a rival who has left the game is replaced.</summary>
    internal static void EnsureSet(Account account, DojoStanding standing)
    {
        DojoRivals.ReplaceGone(account, standing);
        if (standing.Set.Count == 0 || standing.Set.All(seat => seat.Defeated))
        {
            DojoRivals.Deal(account, standing);
        }
    }

    /// <summary>The whole list, as the screen and the finish replies carry it.</summary>
    internal static GetDojoListModel Reply(Account account)
    {
        var (table, standing) = (DojoTable.Shared, account.Get<DojoStanding>());
        standing.Settle(account.Now);
        // The places below count the player's points as this request left them.
        DojoRivals.Note(account);
        EnsureSet(account, standing);
        standing.Ranked(DojoRivals.PlaceOf(account));

        var division = table.DivisionOf(standing.Points);
        var reply = new GetDojoListModel
        {
            dojo_ranking_pos = standing.Place,
            fights_count = standing.FightsToday,
            total_fights_count = (ushort)Math.Min(standing.TotalFights, ushort.MaxValue),
            win_streak_count = (byte)standing.Set.Count(seat => seat.Defeated),
            is_dojo_daily_fight_claimed = standing.DailyPaid,
            resets_fight_count = standing.FightsBought,
            resets_rival_count = standing.RivalsBought,
            cooldown_last_fight_timestamp = "",
            id_dojo_division_type = (byte)division.Id,
            dojo_bonus_win_streak = new DojoBonusWinStreakModel { minor_pvp_coins = (ushort)table.SetBeaten.Minor, major_pvp_coins = (ushort)table.SetBeaten.Major },
            dojo_daily_fight_rewards = new DojoDailyFightRewardsModel { minor_pvp_coins = (ushort)table.Daily.Minor, major_pvp_coins = (ushort)table.Daily.Major },
            elo = (uint)standing.Points,
            win_streak_without_losses_count = (ushort)standing.Streak,
            user_dojo_season_points = (uint)DojoSeasons.PointsOf(account),
            buy_dojo_price_list = DojoTableRows.Prices(),
            dojo_division_list = DojoTableRows.Divisions(standing),
            dojo_bonus_win_streak_without_losses_list = DojoTableRows.Streaks(),
            dojo_npc_difficulty_list = DojoTableRows.Difficulties(),
            dojo_season_rewards_list = DojoTableRows.SeasonRewards(account.Now),
            users_npc_rivals_list = DojoMasters.Rows(account, standing),
            dojo_fight_log_defender = DojoDefence.Rows(account),
        };
        var rivals = standing.Set.Where(seat => !seat.IsBot).Select(seat => seat.Id).ToList();
        var board = DojoRivals.Places(account, rivals);
        account.Visit.OpenAll(rivals);
        foreach (var seat in standing.Set)
        {
            if (seat.IsBot)
            {
                // A bot stands on no board.
                reply.users_bot_rivals_list.Add(DojoBots.Row(seat, 0));
            }
            else
            {
                var place = board.GetValueOrDefault(seat.Id);
                var player = account.Visit.Open(seat.Id);
                var life = DojoPace.PlayerLife(player, account.Now);
                seat.LeastLifeShown = seat.LeastLifeShown > 0 ? Math.Min(seat.LeastLifeShown, life) : life;
                var rival = DojoBuilds.Row(player, place?.Points ?? seat.Points, DojoRivals.PlaceOf(place));
                (rival.is_defeated, rival.rival_wins_count) = (seat.Defeated, seat.Wins);
                reply.users_rivals_list.Add(rival);
            }
        }

        // A finish's reply nests this list, and the game takes the player after the fight from it.
        reply.user_data = account.UserData();
        return reply;
    }
}
