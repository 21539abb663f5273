using Quellmark.Server.Boards;

namespace Quellmark.Server.DemonBoss;

/// <summary>
/// The guild screen's members as hunters: each member's damage of the running season, and the season ranking's place of
/// the guild's three best, which the members' demon boss tab and the hub's best hunter show, in every reply that lists the
/// members. Neither was sent, so that tab read 0 for every member, however much the guild had hunted.
/// </summary>
internal static class GuildHunters
{
    /// <summary>The members whose place the tab writes: its first three.</summary>
    private const int Placed = 3;

    public static void Fill(Account account, List<ClanMembersModel> members)
    {
        var (store, season) = (account.Visit.Store, Rankings.Period(account));
        var scored = members
            .Select(member => (Member: member, Score: store.ScoreOf(TalliedBoard.DemonBossDamage, season, (long)member.id_user)))
            .Where(row => row.Score is > 0).ToList();
        foreach (var (member, score) in scored)
        {
            member.demon_boss_season_points = score!.Value;
        }

        foreach (var (member, score) in scored.OrderByDescending(row => row.Score).Take(Placed))
        {
            member.demon_boss_season_ranking_pos = (uint)(store.ScoresAhead(TalliedBoard.DemonBossDamage, season, (long)member.id_user, score!.Value) + 1);
        }
    }
}
