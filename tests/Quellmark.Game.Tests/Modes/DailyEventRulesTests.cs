/*
 * Pins the rules of the daily events: the pacing of barrels and bombs, the clock for tries and
 * waits, the price of skipping a wait, and how the boss fight reports its result. Pacing and clock
 * are driven with given draws and times, so no test waits for real time to pass. The perk, price
 * and demon boss tests write to the player data that the base class provides, and must do so
 * before the rule reads it.
 */
namespace Quellmark.Game.Tests;

public sealed class DailyEventRulesTests : PlayerDataTest
{
    [Fact]
    public void A_bomb_takes_the_bomb_chance_away_until_its_rest_is_over_and_lengthens_the_pause()
    {
        var pacing = new BarrelPacing();

        // Draws in order: the spot, the roll against the bomb chance, then for a barrel its slash.
        var draws = new Queue<int>([2, 14, 0, 10, 1]);
        // The roll of 14 is below the bomb chance of 15. The shortest pause is 1, and the bomb
        // makes it 1.25.
        var bomb = pacing.Next((_, _) => draws.Dequeue(), (min, _) => min);
        Assert.Equal(new BarrelPacing.Throw(2, IsBomb: true, 0, 1.25f), bomb);
        Assert.Equal(0, pacing.probabilityBomb);

        // The roll of 10 would have been a bomb at 15, but the chance is 0 now, so a barrel comes
        // with the plain longest pause of 1.75.
        var barrel = pacing.Next((_, _) => draws.Dequeue(), (_, max) => max);
        Assert.Equal(new BarrelPacing.Throw(0, IsBomb: false, 1, 1.75f), barrel);
        pacing.RestoreBombs();
        Assert.Equal(15, pacing.probabilityBomb);
    }

    [Theory]
    [InlineData(0, 1, 1.75f)]
    [InlineData(1, 0.8f, 1.5f)]
    [InlineData(2, 0.7f, 1.35f)]
    public void The_pauses_tighten_twice(int pace, float min, float max)
    {
        var pacing = new BarrelPacing();
        pacing.Tighten(pace);
        Assert.Equal((min, max), (pacing.MinTimeBarrel, pacing.MaxTimeBarrel));
    }

    /// <summary>
    /// The server counts a training's barrels against the quickest throws it shares with the game: the game's pacing, drawing
    /// every shortest pause and never a bomb, frame by frame with the pace tightened as soon as it is due, throws no barrel
    /// before the one it stands for there, and no more of them.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_game_throws_no_barrel_sooner_than_the_server_counts_it(int framesPerSecond)
    {
        var (pacing, step) = (new BarrelPacing(), 1.0 / framesPerSecond);
        var (thrown, due, tightened) = (new List<double>(), 0.0, 0);
        for (var at = 0.0; at < BarrelPacing.PlaySeconds; at += step)
        {
            // The pace is tightened before the throw, so a barrel due on the same frame already
            // gets the shorter pause.
            while (tightened < 2 && at >= (tightened + 1) * BarrelPacing.SecondsPerPace)
            {
                pacing.Tighten(++tightened);
            }

            if (at >= due && BarrelPacing.MayThrow((float)(BarrelPacing.PlaySeconds - at)))
            {
                thrown.Add(at);
                // The highest draw keeps the roll out of the bomb chance. The next throw is
                // counted from the frame that threw, not from the moment it was due, so late
                // frames add up and a slow rate may end one barrel short.
                due = at + pacing.Next((_, most) => most - 1, (least, _) => least).Delay;
            }
        }

        Assert.InRange(thrown.Count, BarrelThrows.Most - 1, BarrelThrows.Most);
        // Zip pairs the throws by position and stops at the shorter list, which is why the count
        // is checked on its own.
        Assert.All(thrown.Zip(BarrelThrows.QuickestThrows), each => Assert.True(each.First >= each.Second, $"thrown at {each.First}"));
    }

    [Theory]
    [InlineData(0.76f, true)]
    [InlineData(0.75f, false)]
    [InlineData(-1f, false)]
    public void Nothing_is_thrown_in_the_last_three_quarters_of_a_second(float left, bool throws) =>
        Assert.Equal(throws, BarrelPacing.MayThrow(left));

    /// <summary>
    /// The day gives 3 tries plus the perk: with a perk of 2 and 2 fights, 3 of 5 are left.
    /// TriesUsed is true after a first fight, even while tries remain.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "Tries 0/3", false, true)]
    [InlineData(0, 0, "Tries 3/3", true, false)]
    [InlineData(2, 2, "Tries 3/5", true, true)]
    public void The_tries_count_down_from_the_day_and_the_VIP_perk(int perk, int fights, string text, bool hasTries, bool used)
    {
        GivePerk(perk);
        var clock = new EventTriesClock(EventTriesKind.Barrels);
        clock.Open(DataManager.UtcNow);
        clock.Take(new GetEventsModel { event_barrel = new() { fight_count = fights } }, DataManager.UtcNow);
        Assert.Equal((text, hasTries, used), (clock.TriesText(), clock.HasTries, clock.TriesUsed));
    }

    [Fact]
    public void The_wait_is_read_once_until_a_skip_is_bought_so_buying_tries_keeps_it()
    {
        var clock = new EventTriesClock(EventTriesKind.Ink);
        var now = DataManager.UtcNow;
        clock.Take(Waiting(600), now);
        // This second answer is ignored because a wait is already held. Only after ForgetCooldown
        // does the clock take a new value, even if that value is 0.
        clock.Take(Waiting(30), now);
        Assert.Equal(600, clock.TimeFightCD);
        clock.ForgetCooldown();
        clock.Take(Waiting(0), now);
        Assert.False(clock.InCooldown);

        clock.ForgetCooldown();
        clock.Take(Waiting(5), now);
        Assert.False(clock.TickCooldown(now.AddSeconds(4)));
        // The end of the wait is told once, on the tick that reaches it; the tick a second later
        // is false again.
        Assert.True(clock.TickCooldown(now.AddSeconds(5)));
        Assert.False(clock.TickCooldown(now.AddSeconds(6)));
    }

    /// <summary>
    /// The day's countdown of a screen opened at one moment and read at another, the turn at 06:00: the 0 and -1 of the
    /// next day's first two seconds end the day before, and close only a screen opened in it.
    /// </summary>
    [Theory]
    [InlineData("05:59:59.5", "06:00:00.2", 0, true)]
    [InlineData("06:00:00.3", "06:00:00.5", 86400, false)]
    [InlineData("06:00:00.3", "06:00:01.5", 86399, false)]
    [InlineData("06:00:01.5", "06:00:01.7", 86399, false)]
    [InlineData("06:00:00.3", "+06:00:00.1", 0, true)]
    [InlineData("05:00:00", "05:30:00", 1800, false)]
    public void The_days_countdown_closes_only_a_screen_opened_in_the_day_that_ended(string opened, string read, int shown, bool closes)
    {
        var clock = new EventTriesClock(EventTriesKind.Barrels);
        clock.Open(OnTheTwelfth(opened));
        var now = OnTheTwelfth(read);
        var left = GameCalendar.SecondsToHour(now, GameCalendar.DayStartHour);
        // A left of 0 or -1 read by a screen of the new day gets a full day added, 86400 - 1 =
        // 86399. For a screen opened the day before it shows as 0 and closes.
        Assert.Equal((shown, closes), (clock.DayLeft(left, now), clock.TickDay(left, now)));
        // Closing is also told once: the same reading gives false the second time.
        Assert.False(clock.TickDay(left, now));
    }

    /// <summary>A time on the 12th of March, or on the 13th with a "+".</summary>
    private static DateTime OnTheTwelfth(string time) =>
        new DateTime(2027, 3, time.StartsWith('+') ? 13 : 12, 0, 0, 0, DateTimeKind.Utc)
            + TimeSpan.Parse(time.TrimStart('+'), System.Globalization.CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(0, 10)]
    [InlineData(99, 208)]
    [InlineData(140, 208)]
    public void A_skipped_wait_costs_the_row_of_the_skips_bought_and_the_last_row_beyond(int skips, int price)
    {
        // Row n costs 10 + 2n, so the last of the 100 rows, 99, costs 208, and 140 skips stay on
        // that row.
        Store.gem = new GetEventsModel
        {
            event_demon_boss = new()
            {
                resets_cooldown_count = skips,
                buy_event_demon_boss_price_list = [.. Enumerable.Range(0, 100).Select(row => new BuyEventDemonBossPriceModel { price_resets_cooldown_fight = 10 + (2 * row) })],
            },
        };
        Assert.Equal(price, EventTriesKind.Boss.CooldownPrice);
    }

    /// <summary>
    /// The same 3 tries plus perk apply here: 3 + 2 - 5 leaves 0.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 0)]
    [InlineData(0, 1, 2)]
    public void The_defeat_counts_the_boss_tries_left(int perk, int fights, int left) =>
        Assert.Equal(left, EventDungeonManager.TriesLeft(perk, fights));

    /// <summary>
    /// The share is kept within 0 and 100, so life below zero or above the maximum cannot leave
    /// that range.
    /// </summary>
    [Theory]
    [InlineData(500, 1000, 50)]
    [InlineData(-20, 1000, 0)]
    [InlineData(1200, 1000, 100)]
    public void The_boss_reports_the_share_of_life_it_has_left(float life, int max, float percent) =>
        Assert.Equal(percent, EventDungeonManager.LifeShare(life, max), precision: 3);

    /// <summary>
    /// A share of 0 is replaced only for a lost fight; 35 is reported as it is, and a won fight
    /// keeps its 0.
    /// </summary>
    [Theory]
    [InlineData(EventDungeonManager.Lost, 0, EventDungeonManager.StandingShare)]
    [InlineData(EventDungeonManager.Lost, 35, 35)]
    [InlineData(EventDungeonManager.Won, 0, 0)]
    public void A_boss_left_standing_is_reported_with_some_life(int state, float share, float reported) =>
        Assert.Equal(reported, EventDungeonManager.Reported(state, share));

    [Fact]
    public void With_no_boss_the_report_keeps_the_life_it_was_given() =>
        Assert.Equal(100, EventDungeonManager.BossLifeLeft(null, 130));

    [Fact]
    public void The_demon_boss_finish_answer_is_no_business_of_the_event_fight()
    {
        Store._DungeonType = DungeonType.DemonBoss;
        var events = World.SceneRoot.AddObject(new EventDungeonManager());
        // The manager gets a moment to run before the event is raised, and the world runs on
        // afterwards so that a panel opening with a delay would be caught too.
        World.Run(0.1f);
        EventManager.TriggerEvent(GameEvents.FinishDemonBossWS);
        World.Run(3);
        Assert.DoesNotContain(events.Root.Descendants(), widget => widget.Name == "DefeatContinue" && widget.ActiveInHierarchy);
    }

    private static GetEventsModel Waiting(float seconds) => new() { event_dungeon_ink = new() { cooldown_fight_remaining_seconds = (int)seconds } };

    /// <summary>
    /// Replaces the whole VIP list, so the perk given here is the only one the rules can find.
    /// </summary>
    private void GivePerk(int value) => Login.iap_vip_list =
        [new IAPVipModel { iap_vip_perk_list = [new IapVipPerkModel { id_iap_vip_perk_type = 18, value = value }] }];
}
