using System.Data.Common;
using System.Globalization;
using Dapper;

namespace Quellmark.Server.DemonBoss;

/// <summary>
/// Each hunter's share of each boss as a row of <c>boss_shares</c>, written with the boss's document, and his season's
/// totals on the two scored boards of the season's rankings (damage dealt, demon slayer points), so that neither ranking,
/// nor its hall of fame, nor the prizes of a season over reads another boss than the request's own.
/// </summary>
internal static class BossShares
{
    /// <summary>The season a boss counts for, as the boards number their periods; null for a boss of no season.</summary>
    public static int? Period(string seasonStart)
    {
        if (!DateTime.TryParse(seasonStart, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var start))
        {
            return null;
        }

        return (int)(start.Ticks / TimeSpan.FromDays(DemonBossTable.Shared.Season.Days).Ticks);
    }

    private static DateTime StartOf(string seasonStart) =>
        DateTime.Parse(seasonStart, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    /// <summary>
    /// Writes the shares that the boss's new state changed since the one stored, and those hunters' seasons; nothing once
    /// the boss's season is settled and paid (the server's hunters' rounds are played at the next look, however late).
    /// </summary>
    public static void Keep(Account account, BossVault.Kept kept, BossFight? stored)
    {
        if (Period(kept.Fight.Season) is not { } season || SeasonPrizes.IsSettled(StartOf(kept.Fight.Season), account.Now))
        {
            return;
        }

        var store = account.Visit.Store;
        var changed = kept.Fight.Damages.Select(Of)
            .Where(share => stored?.DamageOf(share.Account) is not { } before || !Same(Of(before), share)).ToList();

        // A hunter who left the server stands on no board, whatever a boss still holds of him.
        var living = changed.Count > 0 ? store.ExistingAccounts(changed.Select(share => share.Account)) : [];
        changed.RemoveAll(share => !living.Contains(share.Account));
        foreach (var share in changed)
        {
            store.KeepBossShare(kept.Creator, kept.Fight.Id, season, share);
        }

        // Each hunter's season takes what his share gained since the boss was stored, which the boss's hold keeps exact;
        // in the order of the hunters, so that two bosses written at once hold their seasons in one order.
        foreach (var share in changed.OrderBy(share => share.Account))
        {
            var before = stored?.DamageOf(share.Account) is { } was ? Of(was) : new BossSeason { Account = share.Account };
            store.KeepBossSeason(season, share.Less(before));
        }

        // A season before the last stands as it ended: its places are the scores', which its prizes are paid from.
        if (changed.Count > 0)
        {
            store.ForgetBossSeasonsBefore(season - KeptSeasons + 1);
        }
    }

    /// <summary>The running season and the last one, whose champion the hall of fame shows.</summary>
    private const int KeptSeasons = 2;

    /// <summary>The shares of every boss already found, for a store that kept no rows of them yet, and their seasons' places.</summary>
    public static void Fill(DbConnection connection, DbTransaction transaction, Dialect dialect)
    {
        var living = connection.Query<long>("SELECT id FROM accounts", transaction: transaction).ToHashSet();
        var bosses = connection.Query<(long Account, string Json)>(
            dialect.DocumentsInRange, new { low = BossVault.Prefix, high = BossVault.PrefixEnd }, transaction);
        var shares = new List<(long Creator, long Fight, int Season, BossSeason Share)>();
        foreach (var (creator, json) in bosses)
        {
            var fight = BossVault.Parsed(json);
            if (Period(fight.Season) is { } season)
            {
                shares.AddRange(fight.Damages.Where(damage => living.Contains(damage.Player))
                    .Select(damage => (creator, fight.Id, season, Of(damage))));
            }
        }

        connection.Execute(
            """
            INSERT INTO boss_shares VALUES (@Creator, @Fight, @Account, @Season, @Damage, @FullCounters, @FullReleases, @HalfReleases, @NoDamageFights)
            ON CONFLICT (creator, fight, account) DO NOTHING
            """,
            shares.Select(share => new
            {
                share.Creator,
                share.Fight,
                share.Share.Account,
                share.Season,
                share.Share.Damage,
                share.Share.FullCounters,
                share.Share.FullReleases,
                share.Share.HalfReleases,
                share.Share.NoDamageFights,
            }),
            transaction);
        var seasons = shares.GroupBy(share => (share.Share.Account, share.Season)).Select(group => (group.Key, Totals: new BossSeason
        {
            Account = group.Key.Account,
            Damage = group.Sum(share => share.Share.Damage),
            FullCounters = group.Sum(share => share.Share.FullCounters),
            FullReleases = group.Sum(share => share.Share.FullReleases),
            HalfReleases = group.Sum(share => share.Share.HalfReleases),
            NoDamageFights = group.Sum(share => share.Share.NoDamageFights),
        })).ToList();
        Store.WriteScores(connection, transaction, seasons.SelectMany(season => new[]
        {
            (TalliedBoard.DemonBossDamage, season.Key.Season, season.Key.Account, season.Totals.Damage),
            (TalliedBoard.DemonSlayers, season.Key.Season, season.Key.Account, season.Totals.SlayerPoints),
        }));
        connection.Execute(
            BoardTally.Recount(TalliedBoard.DemonBossDamage, ScoreKey.Keys(TalliedBoard.DemonBossDamage))
            + BoardTally.Recount(TalliedBoard.DemonSlayers, ScoreKey.Keys(TalliedBoard.DemonSlayers)),
            transaction: transaction);
    }

    /// <summary>A fight counts whole points of damage, so a share's total is a whole number.</summary>
    private static BossSeason Of(Damage damage) => new()
    {
        Account = damage.Player,
        Damage = (long)damage.Total,
        FullCounters = damage.FullCounters,
        FullReleases = damage.FullReleases,
        HalfReleases = damage.HalfReleases,
        NoDamageFights = damage.NoDamageFights,
    };

    private static bool Same(BossSeason one, BossSeason other) =>
        (one.Damage, one.FullCounters, one.FullReleases, one.HalfReleases, one.NoDamageFights)
        == (other.Damage, other.FullCounters, other.FullReleases, other.HalfReleases, other.NoDamageFights);
}
