/*
 * Drives the daily events (barrels, demon boss, ink dungeons and gem dungeons) through their
 * endpoints, on a backend whose clock the tests move by hand. A typical test goes to a weekday on
 * which the event is open, starts a fight, lets time pass, reports the result and compares the
 * account's goods before and after. Purchases of tries and skipped waits go through the same
 * request that reads the events, with one reset named. Much of the checking is about what must not
 * happen twice: a second report, a second payment, or a fight carried over 06:00 and charged to
 * the new day.
 */
using System.Globalization;
using Quellmark.Server.Events;

namespace Quellmark.Server.Tests.Events;

public sealed class DailyEventTests : IDisposable
{
    // The backend's clock starts on a Wednesday at noon.
    private readonly TestBackend _backend = new(seed: 5);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// The argument picks what to buy: null buys nothing, a string sets the one flag of that name,
    /// and a pair of ints names an ink dungeon and its colour. With (2, 3) the id is 2, the colour
    /// 3 and each flag 0, since a pair is no string.
    /// </summary>
    private static object NoResets(object? only = null) => new
    {
        reset_event_demon_boss_fights = Flag(only, "boss_fights"),
        reset_event_demon_boss_cooldown = Flag(only, "boss_cooldown"),
        reset_event_barrel_fights = Flag(only, "barrel_fights"),
        reset_event_barrel_cooldown = Flag(only, "barrel_cooldown"),
        reset_event_dungeon_ink_fights = Flag(only, "ink_fights"),
        reset_event_dungeon_ink_cooldown = Flag(only, "ink_cooldown"),
        reset_event_dungeon_ink_id = only is (int id, int) ? id : 0,
        reset_event_dungeon_ink_color = only is (int, int colour) ? colour : 0,
        reset_event_demon_boss = Flag(only, "boss"),
    };

    private static int Flag(object? only, string name) => only as string == name ? 1 : 0;

    /// <summary>
    /// Reading and buying are one request, so a call with a reset named spends magatamas as well as
    /// returning the events. Call it again without one to look at the state without paying.
    /// </summary>
    private GetEventsModel Events(TestClient player, object? only = null) =>
        player.Post<GetEventsModel>("get_events.php", NoResets(only));

    /// <summary>
    /// Moves in whole days, so the hour stays as it was, noon in a fresh backend, well clear of the
    /// turn at 06:00. It compares game days rather than calendar dates, and does not move at all if
    /// the weekday is already right.
    /// </summary>
    private void GoTo(DayOfWeek weekday)
    {
        while (GameCalendar.DayOf(_backend.Clock.GetUtcNow().UtcDateTime).DayOfWeek != weekday)
        {
            _backend.Clock.Advance(TimeSpan.FromDays(1));
        }
    }

    [Fact]
    public void Over_a_week_each_event_shows_and_opens_on_its_own_days_only()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        // Each call leaves the clock exactly seven days later, so the calls that follow one
        // another all begin on a Monday at the same hour, and the character at index 0 always
        // stands for Monday.
        string Week(Func<LoginModel, bool> shows)
        {
            var days = "";
            for (var day = 0; day < 7; day++)
            {
                days += shows(player.Login()) ? "x" : ".";
                _backend.Clock.Advance(TimeSpan.FromDays(1));
            }

            return days;
        }

        GoTo(DayOfWeek.Monday);
        // Monday to Sunday.
        Assert.Equal("..x...x", Week(login => login.get_enabled_event_list[0].id == EventCalendar.InkId));
        // The mirror image of the ink's week: the first entry of the list is the ink on Wednesday
        // and Sunday and the barrels on the other five days.
        Assert.Equal("xx.xxx.", Week(login => login.get_enabled_event_list[0].id == EventCalendar.BarrelsId));
        Assert.Equal("x..x.x.", Week(login => login.get_enabled_event_list.Any(it => it.id == EventCalendar.BossId)));
        Assert.Equal(".x..x.x", Week(login => login.is_available_today_gem_dungeon));
        // The ink's own days moved one day earlier: Tuesday announces Wednesday, and Saturday
        // announces Sunday.
        Assert.Equal(".x...x.", Week(login => login.get_enabled_event_tomorrow_list.Any(it => it.id == EventCalendar.InkId)));

        // The game day turns at 06:00: early on Monday it is still Sunday, the ink's day.
        GoTo(DayOfWeek.Sunday);
        // From Sunday noon, 17.5 hours lead to 05:30 on Monday, and the further hour below to
        // 06:30, so the two halves of the check stand on either side of the turn.
        _backend.Clock.Advance(TimeSpan.FromHours(17.5));
        Assert.Equal(EventCalendar.InkId, player.Login().get_enabled_event_list[0].id);
        // Barrels and boss both open on Monday, so these refusals show that the start endpoints
        // follow the game day and not the date.
        player.Refused("start_event_barrel.php");
        player.Refused("start_event_demon_boss.php", new { id_event_demon_boss = 1 });
        _backend.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(EventCalendar.BarrelsId, player.Login().get_enabled_event_list[0].id);
        player.Post<StartEventBarrelModel>("start_event_barrel.php");
        player.Refused("start_event_dungeon_ink.php", new { id_event_dungeon_ink = 1, id_color_type = 1 });
    }

    [Fact]
    public void A_barrel_run_pays_its_barrels_once_then_waits_and_its_tries_and_wait_can_be_bought()
    {
        GoTo(DayOfWeek.Thursday);
        var player = _backend.Prepare(Prepared.Veteran);
        player.SetCount(Goods.Magatamas, 1000);
        var barrels = Events(player).event_barrel;
        // The middle value only checks that the level is above zero: the 3 is what the expression
        // yields when it is, and not a number of tries.
        Assert.Equal((0, 3, 100), (barrels.fight_count, barrels.level > 0 ? 3 : 0, barrels.buy_event_barrel_price_list.Count));
        // What one barrel pays at level 60: 30 + 6 * 60 = 390 essence, the rate behind the sums
        // below.
        Assert.Equal(30 + 6 * 60, barrels.barrel_reward_essence);
        player.Refused("finish_event_barrel.php", new { barrel_quantity = 5 });

        var essence = player.Count(Goods.Essence);
        Assert.Equal(1u, player.Post<StartEventBarrelModel>("start_event_barrel.php").event_daily_user_info.event_barrel.fight_count);
        // One barrel more than a training throws is refused, but the run stays open, since the
        // report of 12 below is still taken.
        player.Refused("finish_event_barrel.php", new { barrel_quantity = BarrelThrows.Most + 1 });
        // Lets the whole training pass, so that the report of 12 barrels cannot be turned down for
        // coming too soon.
        _backend.Clock.Advance(TimeSpan.FromSeconds(BarrelThrows.ReadySeconds + BarrelThrows.PlaySeconds));
        var finished = player.Post<FinishEvenBarrelModel>("finish_event_barrel.php", new { barrel_quantity = 12 });
        Assert.Equal(12 * 390, finished.total_reward_essence);
        Assert.Equal(essence + (12 * 390), player.Count(Goods.Essence));
        Assert.Equal(600, finished.event_barrel.cooldown_fight_remaining_seconds);
        // The run was closed by the report before, so the same 12 barrels find nothing to settle.
        // The start below is refused for another reason, the wait of 600 seconds that has just
        // begun.
        player.Refused("finish_event_barrel.php", new { barrel_quantity = 12 });
        player.Refused("start_event_barrel.php");
        Assert.False(player.Login().has_event_barrel_fight_available);

        // The first skipped wait costs row 0 of the ladder; the next fight's wait, row 1.
        Events(player, "barrel_cooldown");
        Assert.Equal(990, player.Count(Goods.Magatamas));
        // The wait has already been skipped and no new one runs, so there is nothing to buy and
        // the magatamas stay at 990.
        player.Refused("get_events.php", NoResets("barrel_cooldown"));
        // Uses up the second and third tries. A report of no barrels needs no time to pass, and
        // the ten minutes after it are just the 600 seconds of the wait.
        for (var fight = 0; fight < 2; fight++)
        {
            player.Post<StartEventBarrelModel>("start_event_barrel.php");
            player.Post<FinishEvenBarrelModel>("finish_event_barrel.php", new { barrel_quantity = 0 });
            _backend.Clock.Advance(TimeSpan.FromMinutes(10));
        }

        // No wait runs any more, so this refusal comes from the three tries being spent.
        player.Refused("start_event_barrel.php");

        // Row 59 for level 60 is 20 + 60 = 80, times the first reset's factor of 1.25.
        Assert.Equal(3, Events(player, "barrel_fights").event_barrel.fight_count switch { 0 => 3, _ => 0 });
        Assert.Equal(990 - 100, player.Count(Goods.Magatamas));
        Assert.True(player.Login().has_event_barrel_fight_available);
        // The tries have just been refilled and none is used, so a second refill is refused.
        player.Refused("get_events.php", NoResets("barrel_fights"));

        // Left unreported on purpose: the next day must begin with no fight, no reset and no wait,
        // even after a day that ended with a run still open.
        player.Post<StartEventBarrelModel>("start_event_barrel.php");
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        var tomorrow = Events(player).event_barrel;
        Assert.Equal((0, 0, 0f), (tomorrow.fight_count, tomorrow.resets_fight_count, tomorrow.cooldown_fight_remaining_seconds));
    }

    /// <summary>
    /// A forged report sent the instant after the start, naming every barrel that a training throws, is refused and pays
    /// nothing, and so is one a moment before the throw of its last barrel: a barrel is cut no sooner than it is thrown, and
    /// the throws come at the game's pace, however fast its time runs. From then on the same report is taken, once.
    /// </summary>
    [Theory]
    [InlineData(24, Instantly)]
    [InlineData(24, 0.01)]
    [InlineData(12, 0.01)]
    [InlineData(1, 0.01)]
    [InlineData(0, 0)]
    public void A_barrel_report_counts_no_barrel_before_the_training_can_have_thrown_it(int barrels, double early)
    {
        GoTo(DayOfWeek.Thursday);
        var player = _backend.Prepare(Prepared.Veteran);
        player.Post<StartEventBarrelModel>("start_event_barrel.php");
        var soonest = BarrelThrows.SoonestCut(barrels);
        var report = new { barrel_quantity = barrels };
        var essence = player.Count(Goods.Essence);
        // Zero means that no early report is tried. The case of no barrels uses it, and its report
        // is taken in the same instant as the start.
        if (early != 0)
        {
            // The moment of the early report, counted from the start: at once, or the given
            // seconds before the last barrel can be cut. With 0.01 it comes ten milliseconds too
            // soon.
            var sent = early == Instantly ? TimeSpan.Zero : soonest - TimeSpan.FromSeconds(early);
            _backend.Clock.Advance(sent);
            Assert.Contains(FightPace.TooSoon, player.Refused("finish_event_barrel.php", report));
            // Adds what is left, so the clock stands exactly at the soonest moment whichever early
            // report was sent. This also shows that the refused report left the run open.
            _backend.Clock.Advance(soonest - sent);
        }

        var finished = player.Post<FinishEvenBarrelModel>("finish_event_barrel.php", report);
        // Checks the answer and the account together: 24 barrels give 24 * 390 = 9360 essence in
        // both, and no barrels give 0.
        Assert.Equal((barrels * 390L, essence + (barrels * 390L)), (finished.total_reward_essence, player.Count(Goods.Essence)));
        player.Refused("finish_event_barrel.php", report);
    }

    /// <summary>
    /// A mark and not a length of time: it is below zero so that it cannot be taken for a lead in
    /// seconds. It must stay a constant, because attributes use it.
    /// </summary>
    private const double Instantly = -1;

    /// <summary>
    /// The wait after a fight ends where the game reads it, to the second: a fight started at the end that the player's
    /// state wrote goes ahead. Its end was written a part of a second before the server's, and such a start was refused.
    /// </summary>
    [Fact]
    public void A_barrel_fight_starts_at_the_end_of_the_wait_that_the_state_wrote()
    {
        GoTo(DayOfWeek.Thursday);
        var player = _backend.Prepare(Prepared.Veteran);
        player.Post<StartEventBarrelModel>("start_event_barrel.php");
        // The extra 0.4 seconds put the finish between two whole seconds, so the wait's end has a
        // fraction for the written state to lose. Without it the test would prove nothing.
        _backend.Clock.Advance(TimeSpan.FromSeconds(BarrelThrows.ReadySeconds + BarrelThrows.PlaySeconds + 0.4));
        player.Post<FinishEvenBarrelModel>("finish_event_barrel.php", new { barrel_quantity = 12 });
        var end = player.Login().event_daily_user_info.event_barrel.cooldown_last_fight_timestamp;
        // The written time carries no zone, so its kind is set to UTC before it becomes the
        // clock's time. Otherwise the conversion would apply the offset of the machine that runs
        // the test.
        _backend.Clock.SetUtcNow(DateTime.SpecifyKind(DateTime.Parse(end, CultureInfo.InvariantCulture), DateTimeKind.Utc));
        Assert.Equal(2u, player.Post<StartEventBarrelModel>("start_event_barrel.php").event_daily_user_info.event_barrel.fight_count);
    }

    [Fact]
    public void A_barrel_fight_under_way_as_the_day_turns_pays_once_when_it_reports()
    {
        GoTo(DayOfWeek.Thursday);
        var player = _backend.Prepare(Prepared.Veteran);
        player.Post<StartEventBarrelModel>("start_event_barrel.php");
        // Thursday noon plus 19 hours is Friday 07:00, an hour past the turn. Barrels are open on
        // Friday as well, so the new day has a counter of its own for the late report to disturb.
        _backend.Clock.Advance(TimeSpan.FromHours(19));

        var essence = player.Count(Goods.Essence);
        var finished = player.Post<FinishEvenBarrelModel>("finish_event_barrel.php", new { barrel_quantity = 12 });
        Assert.Equal(essence + finished.total_reward_essence, player.Count(Goods.Essence));
        Assert.True(finished.total_reward_essence > 0);
        // The answer shows Friday's counter, still at zero: the late report pays for Thursday's
        // fight without using up one of Friday's tries.
        Assert.Equal(0, finished.event_barrel.fight_count);
        player.Refused("finish_event_barrel.php", new { barrel_quantity = 12 });
    }

    [Fact]
    public void A_boss_fight_under_way_as_the_day_turns_settles_once_against_the_boss_it_fought()
    {
        GoTo(DayOfWeek.Thursday);
        var player = _backend.Prepare(Prepared.Veteran);
        // The life is what the boss has left, on a scale where 100 is unhurt, so 30 leaves it
        // badly wounded and 0 fells it.
        FinishEventDemonBossPostModel Report(int boss, float life) => new() { id_event_demon_boss = boss, boss_hp = life };
        player.Post<StartEventDemonBossModel>("start_event_demon_boss.php", new { id_event_demon_boss = 5 });
        player.PlayFight();
        player.Post<FinishEventDemonBossModel>("finish_event_demon_boss.php", Report(5, 30));
        _backend.Clock.Advance(TimeSpan.FromMinutes(15));
        player.Post<StartEventDemonBossModel>("start_event_demon_boss.php", new { id_event_demon_boss = 5 });
        // Leads past 06:00 into Friday, when the boss is closed. The open fight must still be
        // settled then, although no new one could be started.
        _backend.Clock.Advance(TimeSpan.FromHours(19));

        // Its life went on from the day before's wounds, and felling it pays the reward once.
        player.Refused("finish_event_demon_boss.php", Report(6, 0));
        // Counted after the refused report on boss 6, so the sums below hold only what felling
        // boss 5 pays.
        var (mons, magatamas) = (player.Count(Goods.Mons), player.Count(Goods.Magatamas));
        var settled = player.Post<FinishEventDemonBossModel>("finish_event_demon_boss.php", Report(5, 0)).event_demon_boss;
        Assert.Equal((mons + 15000, magatamas + 20), (player.Count(Goods.Mons), player.Count(Goods.Magatamas)));
        // The answer describes the new day: no boss chosen and full life, though the report has
        // just felled Thursday's.
        Assert.Equal((0, 100f), (settled.id_event_demon_boss, settled.boss_hp));
        player.Refused("finish_event_demon_boss.php", Report(5, 0));
    }

    /// <summary>
    /// An ink run fought across the day's turn settles once, against its own colour, leaving the new day's colours to be
    /// fought; a second report finds no run, and a loss reported later still ends as any loss does.
    /// </summary>
    [Fact]
    public void An_ink_run_under_way_as_the_day_turns_pays_its_win_once_and_leaves_the_new_days_colours()
    {
        // No move to another weekday is needed, as the clock starts on a Wednesday, one of the
        // ink's days. The 19 hours below then lead into Thursday, when the ink is closed.
        var player = _backend.Prepare(Prepared.Veteran);
        player.Post<StartEventDungeonInkModel>("start_event_dungeon_ink.php", new { id_event_dungeon_ink = 2, id_color_type = 3 });
        _backend.Clock.Advance(TimeSpan.FromHours(19));

        FinishEventDungeonInkPostModel Report(int win) => new() { id_event_dungeon_ink = 2, id_color_type = 3, is_win = win, enemies_killed = 1 };
        player.PlayFight();
        var dye = player.Count(Goods.Dye, 3);
        var finished = player.Post<FinishEventDungeonInkModel>("finish_event_dungeon_ink.php", Report(1));
        Assert.Equal(dye + 4, player.Count(Goods.Dye, 3));
        Assert.DoesNotContain(finished.event_dungeon_ink.user_event_dungeon_ink_list, colour => colour.is_defeated);
        player.Refused("finish_event_dungeon_ink.php", Report(1));
        // A loss is accepted even with no run open, unlike the second win above, and the dye
        // counted below shows that it pays nothing.
        player.Post<FinishEventDungeonInkModel>("finish_event_dungeon_ink.php", Report(0));
        Assert.Equal(dye + 4, player.Count(Goods.Dye, 3));
    }

    [Fact]
    public void An_ink_colour_is_fought_once_a_day_its_win_pays_once_and_it_can_be_bought_back()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.SetCount(Goods.Magatamas, 1000);
        var ink = Events(player).event_dungeon_ink;
        Assert.Equal(6, ink.list.Count);
        var start = player.Post<StartEventDungeonInkModel>("start_event_dungeon_ink.php", new { id_event_dungeon_ink = 2, id_color_type = 3 });
        Assert.Contains(start.enemies, enemy => enemy.is_boss);
        Assert.NotEmpty(start.id_equipment_base_list);
        var colour = Assert.Single(Events(player).event_dungeon_ink.user_event_dungeon_ink_list);
        // The start alone marks the colour as begun and not yet beaten; the win further down turns
        // the second flag.
        Assert.Equal((2, 3, true, false), (colour.id_event_dungeon_ink, colour.id_color_type, colour.is_combat_init, colour.is_defeated));

        var report = new FinishEventDungeonInkPostModel { id_event_dungeon_ink = 2, id_color_type = 3, is_win = 1, enemies_killed = 3 };
        player.PlayFight();
        // The open run is in colour 3, so a win in colour 4 is refused. It does not close the run,
        // which still pays for the right report below.
        player.Refused("finish_event_dungeon_ink.php", new FinishEventDungeonInkPostModel { id_event_dungeon_ink = 2, id_color_type = 4, is_win = 1 });
        var (dye, coins) = (player.Count(Goods.Dye, 3), player.Count(Goods.KatanaGachaCoin));
        player.PlayFight();
        var finished = player.Post<FinishEventDungeonInkModel>("finish_event_dungeon_ink.php", report);
        Assert.Equal(dye + 4, player.Count(Goods.Dye, 3));
        Assert.Equal(coins + 1, player.Count(Goods.KatanaGachaCoin));
        Assert.True(Assert.Single(finished.event_dungeon_ink.user_event_dungeon_ink_list).is_defeated);
        player.PlayFight();
        player.Refused("finish_event_dungeon_ink.php", report);

        _backend.Clock.Advance(TimeSpan.FromMinutes(20));
        // Time alone does not bring a beaten colour back within the day: twenty minutes after the
        // win its start is still refused.
        player.Refused("start_event_dungeon_ink.php", new { id_event_dungeon_ink = 2, id_color_type = 3 });

        // Bought back: row of the dungeon's level, times the first reset's factor.
        var row = EventsTable.Shared.InkDungeon(2);
        // The pattern always matches and only names the sum, which is rounded to a whole number
        // before the factor; the cast then drops any fraction. A dungeon of level 30 gives 20 + 15
        // = 35, times 1.25 is 43.75, so the price is 43. Rounding after the factor instead would
        // give 44.
        var price = (long)(1.25f * (20 + (0.5 * row.Base.Level) is var raw ? (int)Math.Round(raw) : 0));
        Events(player, (2, 3));
        Assert.Equal(1000 - price, player.Count(Goods.Magatamas));
        Assert.Equal(1, Assert.Single(Events(player).event_dungeon_ink.user_event_dungeon_ink_list).resets_dungeon_count);
        player.Post<StartEventDungeonInkModel>("start_event_dungeon_ink.php", new { id_event_dungeon_ink = 2, id_color_type = 3 });

        // Bought back while its run is open, as after a report turned down: the colour is a new try, and the run pays no more.
        Events(player, (2, 3));
        Assert.Equal(2, Assert.Single(Events(player).event_dungeon_ink.user_event_dungeon_ink_list).resets_dungeon_count);
        player.PlayFight();
        // Buying the colour back closed the run that was open, so its win can no longer be
        // reported, and the dye stays at the four paid for the first win.
        player.Refused("finish_event_dungeon_ink.php", report);
        Assert.Equal(dye + 4, player.Count(Goods.Dye, 3));
        // Refused because the colour is already a fresh try. Colour 6 below has not been fought at
        // all, so it has nothing to buy back either.
        player.Refused("get_events.php", NoResets((2, 3)));
        player.Refused("get_events.php", NoResets((2, 6)));
    }

    /// <summary>
    /// Each case puts a single false claim into an otherwise honest win, so a refusal can only come
    /// from that claim. The same report, with the claim removed, is then taken, which proves that
    /// the run was not lost.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, "a piece of another set")]
    [InlineData(0, 1, 0, "a piece without a chest")]
    [InlineData(0, 0, 9, "a tier the act does not drop")]
    public void An_ink_report_that_claims_what_the_dungeon_could_not_give_is_refused_and_keeps_the_run_open(
        int foreignDrop, int chestPiece, int tier, string claim)
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Post<StartEventDungeonInkModel>("start_event_dungeon_ink.php", new { id_event_dungeon_ink = 1, id_color_type = 1 });
        var bases = EventsTable.Shared.InkDungeon(1).Base.Bases;
        var report = new FinishEventDungeonInkPostModel { id_event_dungeon_ink = 1, id_color_type = 1, is_win = 1 };
        if (foreignDrop == 1)
        {
            // An id 1000 above the highest that this dungeon lists, so it cannot be one of its
            // pieces.
            report.reward_equipment_list.Add(new RewardEquipmentListPostModel { id_equipment_base = bases.Max() + 1000, id_rarity = 1 });
        }

        // With a count of 0 this adds nothing. With 1 it claims a piece from a chest, while the
        // report names no chest that was opened.
        report.reward_dungeon_chest_equipment_rarity.AddRange(Enumerable.Repeat(1, chestPiece));
        if (tier != 0)
        {
            // The piece itself is one that the dungeon gives, so only its tier is wrong.
            report.reward_equipment_list.Add(new RewardEquipmentListPostModel { id_equipment_base = bases[0], id_rarity = tier });
        }

        player.PlayFight();
        // The refusal must carry a message; the claim is there to name the failing case in the
        // test's output.
        Assert.False(string.IsNullOrEmpty(player.Refused("finish_event_dungeon_ink.php", report)), claim);
        report.reward_equipment_list.Clear();
        report.reward_dungeon_chest_equipment_rarity.Clear();
        player.PlayFight();
        player.Post<FinishEventDungeonInkModel>("finish_event_dungeon_ink.php", report);
    }

    [Fact]
    public void The_event_boss_keeps_its_wounds_between_fights_and_pays_once_when_it_falls()
    {
        GoTo(DayOfWeek.Thursday);
        var player = _backend.Prepare(Prepared.Veteran);
        var boss = Events(player).event_demon_boss;
        // Before the first fight of the day no boss is chosen, which the id 0 shows, and the life
        // stands at 100.
        Assert.Equal((0, 100f, 11), (boss.id_event_demon_boss, boss.boss_hp, boss.list.Count));
        Assert.All(boss.list, row => Assert.Contains(row.enemy_asset_name, BossNames));

        FinishEventDemonBossPostModel Report(float life) => new() { id_event_demon_boss = 5, boss_hp = life };
        player.Refused("finish_event_demon_boss.php", Report(40));
        player.Post<StartEventDemonBossModel>("start_event_demon_boss.php", new { id_event_demon_boss = 5 });
        player.PlayFight();
        // More life than a whole boss has is refused, and the fight stays open for the report of
        // 40 that follows.
        player.Refused("finish_event_demon_boss.php", Report(140));
        Assert.Equal(40f, player.Post<FinishEventDemonBossModel>("finish_event_demon_boss.php", Report(40)).event_demon_boss.boss_hp);
        player.Refused("finish_event_demon_boss.php", Report(0));

        _backend.Clock.Advance(TimeSpan.FromMinutes(15));
        // The day's boss is chosen by the first fight: with boss 5 wounded, boss 6 cannot be
        // started, though the wait is over.
        player.Refused("start_event_demon_boss.php", new { id_event_demon_boss = 6 });
        player.Post<StartEventDemonBossModel>("start_event_demon_boss.php", new { id_event_demon_boss = 5 });
        // A fight cannot heal it.
        Assert.Equal(40f, player.Post<FinishEventDemonBossModel>("finish_event_demon_boss.php", Report(90)).event_demon_boss.boss_hp);

        _backend.Clock.Advance(TimeSpan.FromMinutes(15));
        var (mons, magatamas) = (player.Count(Goods.Mons), player.Count(Goods.Magatamas));
        player.Post<StartEventDemonBossModel>("start_event_demon_boss.php", new { id_event_demon_boss = 5 });
        player.PlayFight();
        Assert.Equal(0f, player.Post<FinishEventDemonBossModel>("finish_event_demon_boss.php", Report(0)).event_demon_boss.boss_hp);
        Assert.Equal((mons + 15000, magatamas + 20), (player.Count(Goods.Mons), player.Count(Goods.Magatamas)));
        _backend.Clock.Advance(TimeSpan.FromMinutes(15));
        player.Refused("start_event_demon_boss.php", new { id_event_demon_boss = 5 });
        player.Refused("get_events.php", NoResets("boss_fights"));

        // Without the VIP perk a defeated boss stays defeated until the day turns.
        player.SetCount(Goods.Magatamas, 1000);
        // The account has just been given 1000 magatamas, so the refusal is not for want of them.
        player.Refused("get_events.php", NoResets("boss"));
        // A whole week leads to another Thursday, a day on which the boss is open again.
        _backend.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal((0, 0), (Events(player).event_demon_boss.id_event_demon_boss, Events(player).event_demon_boss.fight_count));
    }

    /// <summary>
    /// Twelve names for a list of eleven rows: the check asks only that each row's name is among
    /// them, not that each name is used.
    /// </summary>
    private static readonly string[] BossNames =
        ["Tsukurite", "OldSamurai", "Orochi", "Katawaguruma", "Kyubi", "Ayakashi", "Tengu", "Yuki Onna", "Kappa", "Gashadokuro", "LordOni", "Takara"];

    [Fact]
    public void A_gem_run_under_way_as_its_day_turns_reports_once_for_that_day()
    {
        GoTo(DayOfWeek.Friday);
        var player = _backend.Prepare(Prepared.Veteran);
        FinishGemDungeonPostModel Won(int dungeon) => new() { id_gem_dungeon = dungeon, is_win = 1, enemies_killed = 3 };
        // Dungeon 3 is won on Friday itself, so that the last refusal below can show that Friday's
        // win still counts after the turn.
        player.Post<FinishGemDungeonModel>("finish_gem_dungeon.php", Won(3));
        player.Post<GetGemDungeonListModel>("get_gem_dungeon_list.php");
        // Leads to Saturday 07:00, which is no gem day. Dungeon 2 can therefore only be paid as a
        // run of Friday, and only once.
        _backend.Clock.Advance(TimeSpan.FromHours(19));

        var gems = player.Read(account => account.Get<Inventory>().Gems.Count);
        Assert.NotEmpty(player.Post<FinishGemDungeonModel>("finish_gem_dungeon.php", Won(2)).new_reward_gems_loot);
        Assert.True(player.Read(account => account.Get<Inventory>().Gems.Count) > gems);
        player.Refused("finish_gem_dungeon.php", Won(2));
        player.Refused("finish_gem_dungeon.php", Won(3));
    }

    /// <summary>The barrels of a won gem run pay what the list's row told the game, which its counter showed in the run.</summary>
    [Fact]
    public void A_won_gem_run_pays_its_barrels_as_its_row_says()
    {
        GoTo(DayOfWeek.Friday);
        var player = _backend.Prepare(Prepared.Veteran);
        // Index 2 holds the third dungeon, and its row is kept from before the run because the
        // payment is compared with what it promised.
        var row = player.Post<GetGemDungeonListModel>("get_gem_dungeon_list.php").gem_dungeon_list![2];
        var (mons, essence) = (player.Count(Goods.Mons), player.Count(Goods.Essence));
        player.PlayFight();
        var won = player.Post<FinishGemDungeonModel>("finish_gem_dungeon.php", new FinishGemDungeonPostModel
        {
            id_gem_dungeon = row.id,
            is_win = 1,
            enemies_killed = 3,
            dungeon_chest_type_id_list = [CoinBarrel],
        });

        // The coin barrel adds its share to the mons alone: the essence is the row's own, with
        // nothing on top.
        Assert.Equal((row.reward_mon + row.chest_reward_mon, row.reward_essence), (won.reward_mons, won.reward_essence));
        Assert.Equal((mons + (long)won.reward_mons, essence + (long)won.reward_essence), (player.Count(Goods.Mons), player.Count(Goods.Essence)));
    }

    /// <summary>
    /// The chest type that makes a won run pay the row's chest mons besides its plain reward.
    /// </summary>
    private const int CoinBarrel = 2;

    [Fact]
    public void A_gem_dungeon_pays_its_gems_once_a_day_on_its_days()
    {
        GoTo(DayOfWeek.Friday);
        var player = _backend.Prepare(Prepared.Veteran);
        var list = player.Post<GetGemDungeonListModel>("get_gem_dungeon_list.php").gem_dungeon_list!;
        Assert.Equal(4, list.Count);
        // The larger of 1 and the count equals the count only when the count is at least 1, so
        // this asks that no dungeon's list of gems is empty.
        Assert.All(list, dungeon => Assert.Equal(Math.Max(1, dungeon.reward_gems_list.Count), dungeon.reward_gems_list.Count));

        var report = new FinishGemDungeonPostModel { id_gem_dungeon = 3, is_win = 1, enemies_killed = 3 };
        var gems = player.Read(account => account.Get<Inventory>().Gems.Count);
        // Sent in the same instant as the list, the win is refused; once the fight has been
        // played, the same report is taken.
        player.Refused("finish_gem_dungeon.php", report);
        player.PlayFight();
        var won = player.Post<FinishGemDungeonModel>("finish_gem_dungeon.php", report);
        Assert.Equal(2, won.new_reward_gems_loot.Count);
        Assert.All(won.new_reward_gems_loot, gem => Assert.Equal(2, gem.gem_type_id));
        Assert.Equal(gems + 2, player.Read(account => account.Get<Inventory>().Gems.Count));
        player.Refused("finish_gem_dungeon.php", report);
        Assert.True(player.Post<GetGemDungeonListModel>("get_gem_dungeon_list.php").gem_dungeon_list![2].its_done);

        _backend.Clock.Advance(TimeSpan.FromDays(1));
        // Saturday is no gem day, and Friday's win of dungeon 3 is already paid, so the report
        // fits neither day.
        player.Refused("finish_gem_dungeon.php", report);
    }
}
