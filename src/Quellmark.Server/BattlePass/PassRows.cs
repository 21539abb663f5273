/*
 * Builds the client's view of the pass by joining the running season, the player's progress and
 * the table's limits. Pass makes the full row with both reward tracks, and Short copies its head
 * for the sign-in, with a claim flag in place of the rewards. Progress is read through
 * PassProgress.Seen, a rolled-over copy, so describing a player leaves the stored pass unchanged.
 */
namespace Quellmark.Server.BattlePass;

/// <summary>The battle pass as the client reads it.</summary>
internal static class PassRows
{
    public static BattlePassModel Pass(Account account)
    {
        var (season, progress) = (PassSeason.At(account.Now), PassProgress.Seen(account));
        var table = BattlePassTable.Shared;
        return new BattlePassModel
        {
            id = (uint)season.Id,
            name = season.Row.Name,
            id_oni = (uint)season.Row.Demon,
            oni = account.DemonRowOf(season.Row.Demon),
            start_timestamp = season.Start.ToTimestamp(),
            end_timestamp = season.End.ToTimestamp(),
            points = progress.Points,
            points_week = progress.PointsWeek,
            max_points_week = (uint)table.MaxPointsWeek,
            have_premium = progress.Premium,
            rewards_list = [.. Track(account, season, progress, premium: false), .. Track(account, season, progress, premium: true)],
        };
    }

    public static bool HasToClaim(Account account)
    {
        var (season, progress) = (PassSeason.At(account.Now), PassProgress.Seen(account));
        // CanClaim checks points, premium and earlier claims, so the premium track counts only for
        // a player who bought it.
        return Levels.Any(level => progress.CanClaim(season, level, false) || progress.CanClaim(season, level, true));
    }

    /// <summary>
    /// Level 0 has a reward of its own, hence the extra one: a top level of 50 gives 51 rows on
    /// each track.
    /// </summary>
    private static IEnumerable<int> Levels => Enumerable.Range(0, BattlePassTable.Shared.TopLevel + 1);

    private static IEnumerable<BattlePassRewardsModel> Track(Account account, PassSeason season, PassProgress progress, bool premium) =>
        Levels.Select(level =>
        {
            var reward = season.RewardOf(level, premium);
            // The id must be the one that a claim decodes: season 3, level 7, premium gives 3015,
            // which RewardOfId splits back into 3, 7 and premium.
            var row = reward.Into(new BattlePassRewardsModel
            {
                id = season.RewardId(level, premium),
                min_points = (uint)(level * BattlePassTable.Shared.PointsPerLevel),
                is_premium = premium,
                is_claimed = progress.Claimed.Contains(season.RewardId(level, premium)),
                id_oni = (uint)reward.Demon,
                oni = account.DemonRowOf(reward.Demon),
                id_base_logo = (uint)reward.Frame,
            });
            // Fragments may be null, and the row's two fragment fields then stay as Into left
            // them.
            if (reward.Fragments is { } fragments)
            {
                (row.gem_forge_id_rarity, row.gem_forge_quantity) = ((byte)fragments.Kind, (uint)fragments.Count);
            }

            return row;
        });

    [Describes]
    private static void Describe(Account account, LoginModel login) => login.login_battle_pass_list = Short(account);

    /// <summary>The short copy of the pass that the sign-in carries, and every reply that earns the pass points.</summary>
    public static List<LoginBattlePassModel> Short(Account account)
    {
        // The full pass is built first, rewards included, so both forms show the same points and
        // times.
        var pass = Pass(account);
        return
        [
            new LoginBattlePassModel
            {
                id = pass.id,
                name = pass.name,
                id_oni = (int)pass.id_oni,
                oni = pass.oni,
                start_timestamp = pass.start_timestamp,
                end_timestamp = pass.end_timestamp,
                points = pass.points,
                points_week = pass.points_week,
                max_points_week = pass.max_points_week,
                have_premium = pass.have_premium,
                has_to_claim = HasToClaim(account),
            },
        ];
    }
}
