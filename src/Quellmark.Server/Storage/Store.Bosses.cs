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

    /// <summary>The boss no longer calls the player, whose hunt of it is over.</summary>
    public void Uninvite(long account, long creator, long fight) => Later(
        "DELETE FROM boss_invitations WHERE account = @account AND creator = @creator AND fight = @fight", new { account, creator, fight });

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

    /// <summary>
    /// Lets go of a few of the shares and season totals of the seasons before that one. Only a finder's leaving read an
    /// old share, to take his bosses' blows off the seasons of those who struck them, and the totals are read for the
    /// running season alone; so each season's stayed for good. A few at each write keep the cost of one the same, and
    /// outrun the shares that writes make; two writes at once take different ones, neither waiting for the other.
    /// </summary>
    public void ForgetBossSeasonsBefore(int season) => Later(
        $"""
        DELETE FROM boss_shares WHERE (creator, fight, account) IN (
            SELECT creator, fight, account FROM boss_shares WHERE season < @season LIMIT {ForgottenAtOnce}{dialect.PassingLocked});
        DELETE FROM boss_seasons WHERE (account, season) IN (
            SELECT account, season FROM boss_seasons WHERE season < @season LIMIT {ForgottenAtOnce}{dialect.PassingLocked});
        """,
        new { season });

    private const int ForgottenAtOnce = 64;

    /// <summary>What the hunter did to the bosses of a season, added up as his shares changed; all 0 for one who fought none.</summary>
    public BossSeason BossSeasonOf(long account, int season)
    {
        WriteBossSeasons();
        return Connection.QuerySingleOrDefault<BossSeason>(
            $"SELECT {SeasonColumns} FROM boss_seasons WHERE account = @account AND season = @season", new { account, season }, transaction)
            ?? new BossSeason { Account = account };
    }

    /// <summary>The changes of the hunters' seasons that this transaction made and has not written yet, in the hunters' order.</summary>
    private readonly SortedDictionary<(long Account, int Season), BossSeason> _seasonsWaiting = [];

    /// <summary>
    /// Adds a change of the hunter's shares to his season, written with his places on its two rankings before the request
    /// reads a season or its rankings, or else as it ends (<see cref="WriteBossSeasons"/>).
    /// </summary>
    public void KeepBossSeason(int season, BossSeason change)
    {
        var key = (change.Account, season);
        _seasonsWaiting[key] = _seasonsWaiting.TryGetValue(key, out var waiting) ? waiting.Plus(change) : change;
    }

    /// <summary>
    /// Writes the changes of the hunters' seasons, in the one order of hunters and seasons, and their places from the totals
    /// that this makes. Each addition holds the hunter's season until the request ends, so two requests that change his
    /// season at once add in turn, and the second writes his places from totals that count the first. Written as each boss
    /// was, a look that brought several bosses held the seasons of one boss's hunters, then of the next one's, out of the
    /// hunters' order, and a look at another finder's bosses held them in another; each waited for a season that the other
    /// held, and the database undid one of them.
    /// </summary>
    private void WriteBossSeasons()
    {
        if (_seasonsWaiting.Count == 0)
        {
            return;
        }

        var waiting = _seasonsWaiting.ToList();
        _seasonsWaiting.Clear();
        foreach (var ((_, season), change) in waiting)
        {
            var totals = Connection.QuerySingle<BossSeason>(
                $"""
                INSERT INTO boss_seasons VALUES (@Account, @season, @Damage, @FullCounters, @FullReleases, @HalfReleases, @NoDamageFights)
                ON CONFLICT (account, season) DO UPDATE SET damage = boss_seasons.damage + excluded.damage,
                    full_counters = boss_seasons.full_counters + excluded.full_counters,
                    full_releases = boss_seasons.full_releases + excluded.full_releases,
                    half_releases = boss_seasons.half_releases + excluded.half_releases,
                    no_damage_fights = boss_seasons.no_damage_fights + excluded.no_damage_fights
                RETURNING {SeasonColumns}
                """,
                new { season, change.Account, change.Damage, change.FullCounters, change.FullReleases, change.HalfReleases, change.NoDamageFights },
                transaction);
            KeepScore(TalliedBoard.DemonBossDamage, season, totals.Account, totals.Damage);
            KeepScore(TalliedBoard.DemonSlayers, season, totals.Account, totals.SlayerPoints);
        }
    }

    /// <summary>The hunters' seasons that wait, written before a read of the board that they move.</summary>
    private void BeforeReading(TalliedBoard board)
    {
        if (board is TalliedBoard.DemonBossDamage or TalliedBoard.DemonSlayers)
        {
            WriteBossSeasons();
        }
    }

    /// <summary>
    /// The other hunters' shares in the bosses that the player found, added up for each hunter's season, in the order of
    /// the hunters.
    /// </summary>
    private List<(int Season, BossSeason Shares)> BossSeasonsStruckBy(long creator) => [
        .. Connection.Query<(long Account, int Season, long Damage, long FullCounters, long FullReleases, long HalfReleases, long NoDamageFights)>(
            $"""
            SELECT CAST(account AS BIGINT), season, {Summed("damage")}, {Summed("full_counters")}, {Summed("full_releases")},
                {Summed("half_releases")}, {Summed("no_damage_fights")}
            FROM boss_shares WHERE creator = @creator AND account <> @creator GROUP BY account, season ORDER BY account, season
            """,
            new { creator },
            transaction).Select(row => (row.Season, new BossSeason
            {
                Account = row.Account,
                Damage = row.Damage,
                FullCounters = row.FullCounters,
                FullReleases = row.FullReleases,
                HalfReleases = row.HalfReleases,
                NoDamageFights = row.NoDamageFights,
            })),
    ];

    private const string SeasonColumns = """
        account AS Account, damage AS Damage, full_counters AS FullCounters, full_releases AS FullReleases,
        half_releases AS HalfReleases, no_damage_fights AS NoDamageFights
        """;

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

    /// <summary>What this and that hold together, for the same hunter.</summary>
    public BossSeason Plus(BossSeason other) => new()
    {
        Account = Account,
        Damage = Damage + other.Damage,
        FullCounters = FullCounters + other.FullCounters,
        FullReleases = FullReleases + other.FullReleases,
        HalfReleases = HalfReleases + other.HalfReleases,
        NoDamageFights = NoDamageFights + other.NoDamageFights,
    };

    /// <summary>What this holds more than that, for the same hunter.</summary>
    public BossSeason Less(BossSeason other) => new()
    {
        Account = Account,
        Damage = Damage - other.Damage,
        FullCounters = FullCounters - other.FullCounters,
        FullReleases = FullReleases - other.FullReleases,
        HalfReleases = HalfReleases - other.HalfReleases,
        NoDamageFights = NoDamageFights - other.NoDamageFights,
    };
}
