using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;
using Quellmark.Server.Leagues;
using Quellmark.Server.Pace;
using Quellmark.Server.Rift;

namespace Quellmark.Server.Tests.Rift;

/// <summary>
/// In a rift week whose boon raises the samurai's strength by the mons farmed in his division's week, his blows fell the
/// level's foes that much sooner, without a cap: the server counts the boon at the figure that it told the game, the one
/// that the league's book held as the level started or holds now, whichever is more, and in no other week.
/// </summary>
public sealed class RiftBoonPaceTests : IDisposable
{
    /// <summary>One room's yokai and the boss, as the report counts them.</summary>
    private const byte Kills = 2;

    /// <summary>The mons that the samurai farmed in his division's week, which the boon raises his strength by.</summary>
    private const long Farmed = 150_000_000;

    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(0.05);

    private readonly TestBackend _backend = new(seed: 5);

    public void Dispose() => _backend.Dispose();

    /// <summary>The week that a level is started in, and whose affixes the game holds as it starts.</summary>
    public enum Held
    {
        /// <summary>A week of the boon, its lobby read in it.</summary>
        TheBoonsWeek,

        /// <summary>A week without the boon.</summary>
        AnotherWeek,

        /// <summary>The week after the boon's, from the result screen of a level won in the boon's week.</summary>
        TheBoonsResultOverTheWeeksEnd,
    }

    /// <summary>
    /// A win sent once the boon's strength could have felled the level is taken where the level plays by the boon, though
    /// the division's league closed in the middle of the level and started its book afresh, and refused where it does not;
    /// one sent sooner is refused in every case.
    /// </summary>
    [Theory]
    [InlineData(Held.TheBoonsWeek, true)]
    [InlineData(Held.AnotherWeek, false)]
    [InlineData(Held.TheBoonsResultOverTheWeeksEnd, true)]
    public void A_rift_level_falls_at_the_strength_that_the_weeks_boon_gives_for_the_mons_farmed(Held held, bool boosts)
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(account =>
        {
            account.WinThrough(CampaignPositions.FirstOfAct(ActGate.Rift) - 1);
            account.ForgoTheKiss();
            account.Get<LeagueBook>().Mons = Farmed;

            // Out of his gear and without a demon his blows are his bare strength's, slow enough that the boon tells.
            account.Get<Inventory>().Worn.Clear();
            account.Get<DemonRoster>().Owned.Clear();
        });
        var rift = StartIn(held, player);
        var (boosted, bare) = player.Read(account =>
        {
            var level = new RiftLevel(rift);
            var fight = RunPace.Claimed(
                level.Base.Enemies(), Kills, won: true, RunLife.Rift(level), RunMaps.Rift(level, account.Get<RiftProgress>().Open!), bossWaitsForAll: true);
            var striker = Strikers.InFight(account);
            var raised = Strikers.Boosted(account, striker, FarmedStrength.Percent(Farmed));
            return (FightPace.Earliest(fight, raised), FightPace.Earliest(fight, striker));
        });
        Assert.True(bare - boosted >= TimeSpan.FromSeconds(1), $"{boosted} against {bare} at his own strength");
        player.Edit(account => account.Get<LeagueBook>().Mons = 0);
        var before = _backend.Server.Dump();

        _backend.Clock.Advance(boosted - Moment);
        Assert.Equal(RiftEndpoints.ImpossibleTime, player.Post<FinishRiftModel>("finish_rift.php", Won(rift)).error_code);
        _backend.Clock.Advance(2 * Moment);
        if (!boosts)
        {
            Assert.Equal(RiftEndpoints.ImpossibleTime, player.Post<FinishRiftModel>("finish_rift.php", Won(rift)).error_code);
            Assert.Equal(before, _backend.Server.Dump());
            _backend.Clock.Advance(bare - boosted);
        }

        Assert.Equal(RiftEndpoints.Accepted, player.Post<FinishRiftModel>("finish_rift.php", Won(rift)).error_code);
    }

    /// <summary>A won level whose run time the server's own clock cuts, so that only the server's clock judges it.</summary>
    private static FinishRiftPostModel Won(int rift) =>
        new() { id_rift = (uint)rift, is_win = 1, run_time = 600, enemy_killed_list = [new() { id = 1, quantity = Kills }] };

    /// <summary>Starts a level as the case has it, and tells which.</summary>
    private int StartIn(Held held, TestClient player)
    {
        var now = _backend.Clock.GetUtcNow().UtcDateTime;
        var weeks = Enumerable.Range(RiftCalendar.WeekOf(now) + 1, 200);
        if (held != Held.TheBoonsResultOverTheWeeksEnd)
        {
            var week = weeks.First(week => HasTheBoon(week) == (held == Held.TheBoonsWeek));
            _backend.Clock.Advance(RiftCalendar.WeekStart(week).AddHours(6) - now);
            player.Post<GetRiftModel>("get_rift.php");
            player.Post<StartRiftModel>("start_rift.php", new { id_rift = 1 });
            return 1;
        }

        // A boon's week whose next week has none, in the same season, and a level won in its last hour.
        var boons = weeks.First(week => HasTheBoon(week) && !HasTheBoon(week + 1) && RiftCalendar.SeasonOf(week + 1) == RiftCalendar.SeasonOf(week));
        _backend.Clock.Advance(RiftCalendar.WeekStart(boons + 1).AddHours(-1) - now);
        player.Post<GetRiftModel>("get_rift.php");
        player.Post<StartRiftModel>("start_rift.php", new { id_rift = 1 });
        _backend.Clock.Advance(TimeSpan.FromMinutes(2));
        var result = player.Post<FinishRiftModel>("finish_rift.php", Won(1));
        Assert.Equal(RiftEndpoints.Accepted, result.error_code);

        // The result screen stands over the week's end, and its next level starts by the affixes that it shows.
        _backend.Clock.Advance(TimeSpan.FromHours(1));
        var next = (int)result.rift_list[0].id;
        player.Post<StartRiftModel>("start_rift.php", new { id_rift = next });
        return next;
    }

    private static bool HasTheBoon(int week) => RiftCalendar.AffixesOf(week).Contains(FarmedStrength.Affix);
}
