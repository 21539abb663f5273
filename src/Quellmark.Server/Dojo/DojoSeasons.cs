namespace Quellmark.Server.Dojo;

/// <summary>
/// A player's points in each dojo season, kept in <see cref="DojoRecord"/> for the season's ranking and its hall, and
/// what every reply tells of the player's place in the dojo.
/// </summary>
public static class DojoSeasons
{
    /// <summary>For so long after a season ends, a samurai who scored in it is told of its end.</summary>
    private const int DaysTold = 7;

    public static long PointsOf(Account account) =>
        account.Get<DojoRecord>().Points.GetValueOrDefault(DojoCalendar.SeasonOf(account.Now));

    /// <summary>A fight's change counts towards the running season, which never falls below nothing.</summary>
    internal static void Add(Account account, long change)
    {
        var (season, record) = (DojoCalendar.SeasonOf(account.Now), account.Get<DojoRecord>());
        record.Points[season] = Math.Max(0, record.Points.GetValueOrDefault(season) + change);
    }

    public static bool EndedRecently(Account account)
    {
        var season = DojoCalendar.SeasonOf(account.Now);
        return season > 1 && account.Now < DojoCalendar.Start(season).AddDays(DaysTold)
            && account.Get<DojoRecord>().Points.GetValueOrDefault(season - 1) > 0;
    }

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        var standing = account.Get<DojoStanding>();
        state.pvp_energy = (byte)Math.Min(standing.EnergyAt(account.Now), byte.MaxValue);
        state.elo = (uint)standing.Points;
        (state.dojo_ranking_pos, state.record_dojo_ranking_pos) = (standing.Place, standing.BestPlace);
        state.last_player_dojo_attacker = DojoDefence.LastAttacker(account);
    }

    [Describes]
    private static void Describe(Account account, LoginModel login)
    {
        var standing = account.Get<DojoStanding>();
        var division = DojoTable.Shared.DivisionOf(standing.Points);
        (login.id_dojo_division_type, login.id_dojo_division_cluster) = ((byte)division.Id, (byte)division.Cluster);
        login.is_dojo_season_ended_recently = EndedRecently(account);
        login.has_reclaimed_weekly_dojo_reward = standing.OwedAt(account.Now) is null;
        login.buy_pvp_energy_price = (ushort)DojoTable.Shared.Energy.Price;
    }
}
