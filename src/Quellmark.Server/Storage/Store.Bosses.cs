using Dapper;
using Quellmark.Protocol.Rules;

namespace Quellmark.Server;

/// <summary>
/// Whom each shared demon boss calls, and each hunter's share of each boss, as rows of their own, so that a player's
/// calls and a hunter's season are a few index reads.
/// </summary>
internal sealed partial class Store
{
    /// <summary>Notes that the finder's boss calls that player; a call noted already stays as it is.</summary>
    public void Invite(long account, long creator, long fight) => Later(
        "INSERT INTO boss_invitations VALUES (@account, @creator, @fight) ON CONFLICT DO NOTHING", new { account, creator, fight });

    /// <summary>The bosses that call the player, each with its finder, never a look at every boss on the server.</summary>
    public IReadOnlyList<(long Creator, long Fight)> Invitations(long account) => [
        .. Connection.Query<(long, long)>(
            "SELECT creator, fight FROM boss_invitations WHERE account = @account", new { account }, transaction),
    ];

    /// <summary>Writes a hunter's share of a boss as the boss holds it now.</summary>
    public void KeepBossShare(long creator, long fight, int season, BossSeason share) => Later(
        """
        INSERT INTO boss_shares VALUES (@creator, @fight, @Account, @season, @Damage, @FullCounters, @FullReleases, @HalfReleases, @NoDamageFights)
        ON CONFLICT (creator, fight, account) DO UPDATE SET damage = excluded.damage, full_counters = excluded.full_counters,
            full_releases = excluded.full_releases, half_releases = excluded.half_releases, no_damage_fights = excluded.no_damage_fights
        """,
        new { creator, fight, season, share.Account, share.Damage, share.FullCounters, share.FullReleases, share.HalfReleases, share.NoDamageFights });

    /// <summary>What the hunter did to the bosses of a season, added up over his shares; all 0 for one who fought none.</summary>
    public BossSeason BossSeasonOf(long account, int season) => Connection.QuerySingle<BossSeason>(
        $"""
        SELECT CAST(@account AS BIGINT) AS Account, {Summed("damage")} AS Damage, {Summed("full_counters")} AS FullCounters,
            {Summed("full_releases")} AS FullReleases, {Summed("half_releases")} AS HalfReleases,
            {Summed("no_damage_fights")} AS NoDamageFights
        FROM boss_shares WHERE account = @account AND season = @season
        """,
        new { account, season },
        transaction);

    /// <summary>Writes the hunter's places on the season's two rankings from his shares as they stand.</summary>
    public void KeepBossSeason(long account, int season)
    {
        var totals = BossSeasonOf(account, season);
        KeepScore(TalliedBoard.DemonBossDamage, season, account, totals.Damage);
        KeepScore(TalliedBoard.DemonSlayers, season, account, totals.SlayerPoints);
    }

    /// <summary>The other hunters, each with the season, whose shares lie in the bosses that the player found.</summary>
    private List<(long Hunter, int Season)> BossSeasonsStruckBy(long creator) => [
        .. Connection.Query<(long, int)>(
            "SELECT DISTINCT account, season FROM boss_shares WHERE creator = @creator AND account <> @creator",
            new { creator },
            transaction),
    ];

    private static string Summed(string column) => $"CAST(coalesce(sum({column}), 0) AS BIGINT)";
}

/// <summary>A hunter's share of one boss, or his season's shares added up.</summary>
internal sealed class BossSeason
{
    public long Account { get; set; }
    public long Damage { get; set; }
    public long FullCounters { get; set; }
    public long FullReleases { get; set; }
    public long HalfReleases { get; set; }
    public long NoDamageFights { get; set; }

    public long SlayerPoints => DemonSlayerPoints.Of(Damage, FullCounters, FullReleases, HalfReleases, NoDamageFights);
}
