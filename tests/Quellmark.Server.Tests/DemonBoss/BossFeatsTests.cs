using Quellmark.Server.DemonBoss;

namespace Quellmark.Server.Tests.DemonBoss;

/// <summary>
/// A demon boss fight's feats count for the demon slayers' points, their ranking and the season's mailed prizes, so each
/// is held to what the fight can have shown, and an automatic fight counts the server's own, whatever its form names.
/// </summary>
public sealed class BossFeatsTests : IDisposable
{
    private const string Start = "start_demon_boss.php", Finish = "finish_demon_boss.php", Auto = "auto_demon_boss_dungeon.php";

    /// <summary>The level-1 boss's 10,400 life: a fifth of it is the least fight that shows no blow taken.</summary>
    private const uint Life = 10_400, Fifth = Life / 5;

    private readonly TestBackend _backend = new();
    private readonly TestClient _hunter;
    private readonly (uint Boss, double Fight) _found;

    public BossFeatsTests()
    {
        _hunter = _backend.Prepare(Prepared.EndOfActOne);
        var kind = DemonBossTable.Shared.Bosses.First(boss => !boss.Great);
        _found = (kind.Id, _hunter.Read(account => Hunting.Find(account, kind).Id));
    }

    public void Dispose() => _backend.Dispose();

    private static int Hold => DemonBossTable.Shared.InsideSeconds;

    /// <summary>The fight's time since its start, as the server saw it at the fastest speed, up to its hold.</summary>
    private static double Fought(double seconds) => Math.Min(seconds, Hold) * FightPace.FastestTimeScale;

    /// <summary>A full counter at every quickest slash of the fight's clock, which the season's fights hold to two minutes.</summary>
    private static int CountersIn(double seconds) => (int)Math.Floor(Math.Min(Fought(seconds), 120) / DojoDuel.QuickestSlashSeconds);

    /// <summary>A release, full or half, at every banner of the fight.</summary>
    private static int ReleasesIn(double seconds) => (int)Math.Floor(Fought(seconds) / FightPace.ReleaseBannerSeconds);

    /// <summary>
    /// Each row: how long the fight took, its damage, the feats that it names; what counts is the full counters cut to
    /// the quickest slashes of the fight's clock, the releases of both kinds together to its banners, full ones first,
    /// and the flawless fight only where it took a fifth of the boss's life. Ten seconds of the fight at its fastest are
    /// within its clock, a hundred are not; a hold's forged fight counted a counter and both releases at every quickest
    /// slash of the hold, 2,925 of each, some 3.6 million of the slayers' points.
    /// </summary>
    public static TheoryData<int, uint, (ushort, ushort, ushort), bool, (int, int, int), bool> Reports => new()
    {
        { 100, 5000, (3, 3, 3), true, (3, 3, 3), true },
        { 100, Fifth, (ushort.MaxValue, ushort.MaxValue, ushort.MaxValue), true, (CountersIn(100), ReleasesIn(100), 0), true },
        { 100, Fifth, (0, 10, ushort.MaxValue), true, (0, 10, ReleasesIn(100) - 10), true },
        { 100, Fifth - 1, (0, 0, 0), true, (0, 0, 0), false },
        { 10, 500, (ushort.MaxValue, 0, ushort.MaxValue), false, (CountersIn(10), 0, ReleasesIn(10)), false },
        { 3600, 5000, (ushort.MaxValue, ushort.MaxValue, ushort.MaxValue), true, (CountersIn(3600), ReleasesIn(3600), 0), true },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void A_reports_feats_count_no_more_than_its_fights_time_can_have_shown(
        int seconds, uint damage, (ushort, ushort, ushort) named, bool flawless, (int, int, int) counted, bool flawlessCounted)
    {
        Assert.Equal(1, _hunter.Post<StartDemonBossModel>(Start, Ids).error_code);
        _hunter.PlayFight(TimeSpan.FromSeconds(seconds));

        var reply = _hunter.Post<FinishDemonBossModel>(Finish, Report(damage, named, flawless));

        Assert.Equal(1, reply.error_code);
        var (counters, full, half) = counted;
        Assert.Equal((counters, full, half, flawlessCounted ? 1 : 0), Feats());
        Assert.Equal((damage, counters, full, half, flawlessCounted), (reply.damage_done, reply.fullcounter_count, reply.fullrelease_count,
            reply.halfrelease_count, reply.is_no_damage_received));
        var points = _hunter.Post<GetDemonBossDemonSlayerRankingModel>("get_demon_boss_demon_slayer_ranking.php");
        Assert.Equal(DemonSlayerPoints.Of(damage, counters, full, half, flawlessCounted ? 1 : 0), points.demon_boss_demon_slayer_points);
    }

    /// <summary>
    /// An automatic fight repeats the last fight's ten of each feat with its damage, cut by the share of that damage that
    /// the boss's life left can take (all of 1,500; 2,400 of 8,000; 1,400 of 9,000, too little for a flawless fight); the
    /// feats that its form names are not read.
    /// </summary>
    [Theory]
    [InlineData(1500, 20, 0)]
    [InlineData(8000, 13, 2)]
    [InlineData(9000, 11, 1)]
    public void An_automatic_fight_counts_the_servers_feats_and_never_its_forms(uint damage, int counted, int flawless)
    {
        Assert.Equal(1, _hunter.Post<StartDemonBossModel>(Start, Ids).error_code);
        _hunter.PlayFight();
        Assert.Equal(1, _hunter.Post<FinishDemonBossModel>(Finish, Report(damage, (10, 10, 10), flawless: true)).error_code);

        var form = new
        {
            id_user_demon_boss = _found.Fight,
            id_demon_boss = _found.Boss,
            fullcounter_count = ushort.MaxValue,
            fullrelease_count = ushort.MaxValue,
            halfrelease_count = ushort.MaxValue,
            is_no_damage_received = 1,
        };
        var reply = _hunter.Post<AutoDemonBossDungeonModel>(Auto, form);

        Assert.Equal(1, reply.error_code);
        Assert.Equal((counted, counted, counted, flawless), Feats());
        Assert.Equal((LastCounted(), counted - 10, flawless == 2), Named(reply));
    }

    /// <summary>What the reply names of the fight that it answers, the damage and feats that counted, for its result to show.</summary>
    private static (uint Damage, int Feats, bool Flawless) Named(DemonBossFightReply reply)
    {
        Assert.Equal(reply.fullcounter_count, reply.fullrelease_count);
        Assert.Equal(reply.fullcounter_count, reply.halfrelease_count);
        return (reply.damage_done, reply.fullcounter_count, reply.is_no_damage_received);
    }

    private object Ids => new { id_demon_boss = _found.Boss, id_user_demon_boss = _found.Fight };

    private FinishDemonBossPostModel Report(uint damage, (ushort Counters, ushort Full, ushort Half) feats, bool flawless) => new()
    {
        id_demon_boss = _found.Boss,
        id_user_demon_boss = _found.Fight,
        damage_done = damage,
        fullcounter_count = feats.Counters,
        fullrelease_count = feats.Full,
        halfrelease_count = feats.Half,
        is_no_damage_received = flawless,
    };

    private uint LastCounted() => _hunter.Read(account => (uint)BossVault.Read(account, _hunter.Id, (long)_found.Fight)!.DamageOf(_hunter.Id)!.Last);

    private (int, int, int, int) Feats() => _hunter.Read(account =>
    {
        var share = BossVault.Read(account, _hunter.Id, (long)_found.Fight)!.DamageOf(_hunter.Id)!;
        return (share.FullCounters, share.FullReleases, share.HalfReleases, share.NoDamageFights);
    });
}
