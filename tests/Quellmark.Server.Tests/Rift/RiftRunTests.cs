/*
 * Plays the rift as a client does and checks what the server answers, pays and stores. A run goes
 * through three posts: get_rift.php offers the level, start_rift.php opens it and takes a ticket,
 * finish_rift.php reports the result. The seconds a report claims must first have passed on the
 * backend's clock, which the tests move by hand; moving it by days ends weeks and seasons, whose
 * prizes then arrive by mail. Rider, Get and Play wrap these steps, and Edit writes progress
 * straight into an account where playing up to it would take too long.
 */
using Quellmark.Server.Campaign;
using Quellmark.Server.Katanas;
using Quellmark.Server.Rift;

namespace Quellmark.Server.Tests.Rift;

public sealed class RiftRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's clock,
    /// accounts or rankings.
    /// </summary>
    private readonly TestBackend _backend = new(seed: 5);

    public void Dispose() => _backend.Dispose();

    /// <summary>A veteran who has won the campaign up to the rift's act.</summary>
    private TestClient Rider()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        // Stops one position short of the act's first, so the act is reached with nothing in it
        // won.
        player.Edit(account => account.WinThrough(CampaignPositions.FirstOfAct(ActGate.Rift) - 1));
        return player;
    }

    private static FinishRiftPostModel Report(uint rift, bool won, uint seconds) =>
        new() { id_rift = rift, is_win = won ? 1 : 0, run_time = seconds };

    private GetRiftModel Get(TestClient player) => player.Post<GetRiftModel>("get_rift.php");

    /// <summary>
    /// Plays one whole run at whatever level the player stands on now, since the id is read afresh
    /// from the offer. Successive calls therefore climb or fall with the results before them.
    /// </summary>
    private FinishRiftModel Play(TestClient player, bool won, uint seconds)
    {
        var rift = Get(player).rift_list[0].id;
        player.Post<StartRiftModel>("start_rift.php", new { id_rift = rift });
        // Without this the finish would claim more seconds than have passed since the start and be
        // refused as impossible.
        _backend.Clock.Advance(TimeSpan.FromSeconds(seconds));
        return player.Post<FinishRiftModel>("finish_rift.php", Report(rift, won, seconds));
    }

    [Fact]
    public void The_rift_shows_the_players_level_with_its_own_rewards_and_drops_its_tutorial_on_the_first_look()
    {
        var player = Rider();
        // Planted by hand, so that its absence after the first look shows that the look removed
        // it.
        player.Edit(account => account.Get<Tutorials>().Pending.Add((int)DueTutorial.CursedRift));

        var rift = Get(player);

        var level = Assert.Single(rift.rift_list);
        // The number of empty rooms is folded to 1 or 0 so that a lower bound can sit in the same
        // tuple as the exact values.
        Assert.Equal((1u, 1, (ushort)1), (level.id, level.min_empty_room >= 1 ? 1 : 0, rift.user_rift_season.rift_level));
        var pay = Assert.Single(level.rewards_list);
        Assert.Equal((level.id, (ushort)1), (pay.id_rift, pay.id_rift_level));
        Assert.All(level.rewards_tenka_sanken_material_type_list, row => Assert.Equal((level.id, (ushort)1), (row.id_rift, row.id_rift_level)));
        Assert.Contains(level.floor_list, enemy => enemy.is_boss);
        Assert.Equal(3, rift.current_rift_affixes_list.Count);
        Assert.Equal(10, player.UserData.rift_tickets);
        Assert.DoesNotContain(player.UserData.tutorial_funnel_no_lineal_list, row => row.id == (int)DueTutorial.CursedRift);
    }

    [Fact]
    public void A_win_in_time_climbs_and_pays_once_a_late_win_stays_and_a_defeat_falls()
    {
        var player = Rider();
        // Taken before the run, because the prepared veteran may already own some of both.
        var (mons, coins) = (player.Count(Goods.Mons), player.Count(Goods.KatanaGachaCoin));

        var won = Play(player, won: true, seconds: 120);
        // The win at level 1 moves the player to level 2, and the start has taken one of the ten
        // tickets.
        Assert.Equal((RiftEndpoints.Accepted, (ushort)2, 9), (won.error_code, won.user_rift_season.rift_level, (int)player.UserData.rift_tickets));
        Assert.Equal(2u, won.rift_list[0].id);
        // The pay is that of level 1, the level fought, and not of level 2, which the win has just
        // reached.
        Assert.Equal(mons + new RiftLevel(1).Mons, player.Count(Goods.Mons));
        Assert.Equal(coins + new RiftLevel(1).Coins, player.Count(Goods.KatanaGachaCoin));
        Assert.Equal((uint)new RiftLevel(1).PointsFor(inTime: true), won.points_weekly_to_add);

        // At 330 seconds the win is too late to climb: the level stays at 2, but the run still
        // earns the points of a late win.
        var late = Play(player, won: true, seconds: 330);
        Assert.Equal(((ushort)2, (uint)new RiftLevel(2).PointsFor(inTime: false)), (late.user_rift_season.rift_level, late.points_weekly_to_add));

        // The defeat drops the player from 2 to 1 and earns no points; the completed count stays
        // at 2, one for each win.
        var lost = Play(player, won: false, seconds: 80);
        Assert.Equal(((ushort)1, 0u, 2u), (lost.user_rift_season.rift_level, lost.points_weekly_to_add, lost.user_rift_data.rift_completed_count));
        // The slow win at level 2 stands as the record over the 120 seconds at level 1, so the
        // level outweighs the time, and the later fall does not lower it.
        var record = Get(player).user_rift_ranking;
        Assert.Equal(((ushort)2, 330.0), (record.rift_level, record.run_time));
        Assert.Equal(won.points_weekly_to_add + late.points_weekly_to_add, Get(player).user_rift_weekly_points);
    }

    [Fact]
    public void A_repeated_finish_changes_nothing_and_a_refused_one_is_not_kept_for_its_request()
    {
        var player = Rider();
        // One body is built and sent three times: before any run is open, after a fitting run, and
        // once more as a repeat. The first refusal must not be stored as the answer to this
        // request, or the second sending would get it back.
        var body = player.Body(Report(1, won: true, seconds: 60));
        var refused = Wire.Read<FinishRiftModel>(_backend.Send("finish_rift.php", body).Text);
        Assert.Equal(RiftEndpoints.NoRunOpen, refused.error_code);

        player.Post<StartRiftModel>("start_rift.php", new { id_rift = 1 });
        // Taken after the start, so the comparison below covers the open run as well as the purse.
        var before = _backend.Server.Dump();
        Assert.Equal(RiftEndpoints.OtherRift, player.Post<FinishRiftModel>("finish_rift.php", Report(2, won: true, seconds: 60)).error_code);
        // The clock has not moved since the start, so a claim of 500 seconds cannot be true.
        Assert.Equal(RiftEndpoints.ImpossibleTime, player.Post<FinishRiftModel>("finish_rift.php", Report(1, won: true, seconds: 500)).error_code);
        // Both refusals must leave the store as it was, with the run still open for the honest
        // report that follows.
        Assert.Equal(before, _backend.Server.Dump());

        _backend.Clock.Advance(TimeSpan.FromSeconds(60));
        var first = _backend.Send("finish_rift.php", body);
        Assert.Equal(RiftEndpoints.Accepted, Wire.Read<FinishRiftModel>(first.Text).error_code);
        var mons = player.Count(Goods.Mons);
        // The repeat gets the first answer back word for word, though its run is already closed,
        // and the unchanged purse shows that it was not paid again.
        Assert.Equal(first.Text, _backend.Send("finish_rift.php", body).Text);
        Assert.Equal(mons, player.Count(Goods.Mons));
    }

    [Fact]
    public void A_level_left_open_is_offered_with_its_clock_until_it_is_reported_or_its_week_ends()
    {
        var player = Rider();
        Assert.Empty(Get(player).current_rift_session);
        Assert.Equal("", player.UserData.rift_session_start_timestamp);

        player.Post<StartRiftModel>("start_rift.php", new { id_rift = 1 });
        var started = player.UserData.rift_session_start_timestamp;
        Assert.NotEqual("", started);
        _backend.Clock.Advance(TimeSpan.FromSeconds(95));
        var open = Assert.Single(Get(player).current_rift_session);
        // The session names the level and its start, and its elapsed time is the 95 seconds the
        // clock has moved since.
        Assert.Equal((1u, (ushort)1, started, 95.0), (open.id_rift, open.rift_level, open.start_timestamp, open.elapsed_seconds));
        // The start must also come with the sign-in, from which a restarted game learns that a
        // level is still open.
        Assert.Equal(started, player.Login().rift_session_start_timestamp);

        // Taken up again after a restart, it is reported once, pays once and is offered no more.
        var tickets = player.UserData.rift_tickets;
        Assert.Equal(RiftEndpoints.Accepted, player.Post<FinishRiftModel>("finish_rift.php", Report(1, won: true, seconds: 95)).error_code);
        // The ticket was taken at the start, so finishing costs none.
        Assert.Equal(tickets, player.UserData.rift_tickets);
        Assert.Empty(Get(player).current_rift_session);
        Assert.Equal("", player.UserData.rift_session_start_timestamp);

        // The win has raised the player to level 2, which is now the one to start.
        player.Post<StartRiftModel>("start_rift.php", new { id_rift = 2 });
        // Seven days reach the next week from any moment of this one, so the run lapses without a
        // report.
        _backend.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Empty(Get(player).current_rift_session);
        Assert.Equal("", player.UserData.rift_session_start_timestamp);
    }

    [Fact]
    public void A_report_leaves_the_worn_katana_charged_as_the_fight_left_it_and_names_of_other_katanas_change_nothing()
    {
        const int Arashi = 2, Tsuki = 1;
        var player = Rider();
        player.Edit(account =>
        {
            // Wins everything before the act that unlocks the katanas, so that one can be worn and
            // charged.
            account.WinThrough(CampaignTable.Shared.Act(KatanaTable.Shared.UnlockAct).FirstDungeon - 1);
            account.Get<KatanaProgress>().Equipped = Arashi;
        });
        float Charge() => player.Login().tenka_sanken_login_list.Single(katana => katana.id == Arashi).awakening_charged_percentage;

        // The rows run in order on one account, each starting from the charge the last one left.
        // 42.5 is stored; 90 for a katana that is not worn and 0 for no katana leave it at 42.5;
        // 180 is cut to 100; and 0 for the worn one empties it, so a zero counts when the katana
        // matches.
        foreach (var (katana, figure, kept) in new[] { (Arashi, 42.5f, 42.5f), (Tsuki, 90f, 42.5f), (0, 0f, 42.5f), (Arashi, 180f, 100f), (Arashi, 0f, 0f) })
        {
            player.Post<StartRiftModel>("start_rift.php", new { id_rift = Get(player).rift_list[0].id });
            _backend.Clock.Advance(TimeSpan.FromSeconds(60));
            // The report is a defeat, which shows that the charge is kept whatever the outcome.
            var report = Report(Get(player).rift_list[0].id, won: false, seconds: 60);
            report.awakening_charged_percentage_to_set = new() { id_tenka_sanken = (ushort)katana, percentage_to_set = figure };
            player.Post<FinishRiftModel>("finish_rift.php", report);
            Assert.Equal(kept, Charge());
        }
    }

    [Fact]
    public void Every_start_takes_a_ticket_and_the_days_give_some_back_up_to_ten()
    {
        var player = Rider();
        // Level 2 is not yet reached. The refusal takes no ticket, or the tenth start below would
        // fail.
        player.Refused("start_rift.php", new { id_rift = 2 });
        // None of these runs is reported: a start may replace a run still open, and it costs a
        // ticket all the same.
        for (var start = 0; start < 10; start++)
        {
            player.Post<StartRiftModel>("start_rift.php", new { id_rift = 1 });
        }

        Assert.Equal(0, player.UserData.rift_tickets);
        player.Refused("start_rift.php", new { id_rift = 1 });
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        // One day gives back three tickets.
        Assert.Equal(3, player.UserData.rift_tickets);
        _backend.Clock.Advance(TimeSpan.FromDays(5));
        // Five more days would bring 3 + 15 = 18, but the count stops at ten.
        Assert.Equal(10, player.UserData.rift_tickets);
    }

    [Fact]
    public void No_week_has_two_affixes_of_an_element_or_two_that_weaken_full_counters()
    {
        var table = RiftTable.Shared;
        // The affixes follow from the week's number alone, so a long range of weeks can be checked
        // without moving a clock.
        for (var week = 1; week <= 300; week++)
        {
            var affixes = RiftCalendar.AffixesOf(week);
            Assert.Equal(3, affixes.Distinct().Count());
            Assert.True(affixes.Count(table.ElementAffixes.Contains) <= 1, $"week {week}");
            Assert.True(affixes.Count(table.CounterAffixes.Contains) <= 1, $"week {week}");
            Assert.InRange(RiftCalendar.ElementOf(week), 0, 5);
        }

        // Two calls for one week must agree, or players would meet different affixes within the
        // same week.
        Assert.Equal(RiftCalendar.AffixesOf(7), RiftCalendar.AffixesOf(7));
        // Keeps the limit on element affixes from passing emptily: some week must really have one.
        Assert.Contains(Enumerable.Range(1, 300), week => RiftCalendar.AffixesOf(week).Exists(table.ElementAffixes.Contains));
    }

    [Fact]
    public void The_rankings_set_the_player_among_the_servers_riders_and_a_new_season_starts_over()
    {
        var player = Rider();
        Play(player, won: true, seconds: 100);

        var weekly = player.Post<GetRiftWeeklyRankingModel>("get_rift_weekly_ranking.php");
        // The ranking comes in three parts, the top ten and the rows above and below the player,
        // which together are all the reply shows.
        var everyone = weekly.top_ten_user_list.Concat(weekly.above_user_list).Concat(weekly.below_user_list).ToList();
        // Only one player was prepared here, so the other rows are riders the server itself
        // supplies.
        Assert.True(everyone.Count(row => row.id != player.Id) >= 3);
        Assert.True(weekly.user_rift_weekly_pos > 0);
        // Compares the points with their own sorted copy, which lets equal points stand side by
        // side.
        Assert.Equal(weekly.top_ten_user_list.Select(row => row.points).OrderDescending(), weekly.top_ten_user_list.Select(row => row.points));
        Assert.Equal(Enumerable.Range(1, weekly.top_ten_user_list.Count), weekly.top_ten_user_list.Select(row => row.pos));
        var season = player.Post<GetRiftRankingModel>("get_rift_ranking.php");
        Assert.True(season.user_rift_pos > 0);
        Assert.NotEmpty(season.rift_ranking_rewards_list);

        // Four weeks lead into the next season, where the level is back at 1 and the record at 0.
        _backend.Clock.Advance(TimeSpan.FromDays(7 * 4));
        var next = Get(player);
        Assert.Equal(((ushort)1, (ushort)0), (next.user_rift_season.rift_level, next.user_rift_ranking.rift_level));
        var champion = Assert.Single(next.rift_hall_of_fame_list);
        // The player's own win was at level 1, so a champion of level 2 or more is one of the
        // server's riders.
        Assert.True(champion.rift_level >= 2);
    }

    [Fact]
    public void The_end_of_a_week_and_of_a_season_pay_their_places_once_by_mail_and_a_stranger_to_the_rift_gets_nothing()
    {
        var (player, stranger) = (Rider(), Rider());
        Play(player, won: true, seconds: 100);
        // Figures far beyond the server's riders make the first place certain in both the week and
        // the season.
        player.Edit(account =>
        {
            account.Get<RiftProgress>().WeeklyPoints = 1_000_000;
            account.Get<RiftProgress>().NoteWin(level: 400, runTime: 80);
        });
        List<PersonalMailBox> Letters(TestClient someone) => someone.Post<GetPersonalMailModel>("get_personal_mail.php").personal_mail_box_list;
        var table = RiftTable.Shared;
        var coins = player.Count(Goods.KatanaGachaCoin);

        _backend.Clock.Advance(TimeSpan.FromDays(7));
        // Two sign-ins and a look at the rift each have the chance to pay the week, and a single
        // letter must come of them.
        player.Login();
        player.Login();
        Get(player);
        var week = Assert.Single(Letters(player));
        Assert.Equal((RiftPrizes.WeekTitle, "Place 1 in the rift's weekly ranking"), (week.title, week.description));
        Assert.Equal((table.WeeklyRewards[0].Coins, table.WeeklyRewards[0].Material, table.WeeklyRewards[0].Quantity),
            (week.tenka_sanken_gacha_coin, week.id_tenka_sanken_material_type, week.tenka_sanken_material_type_quantity));
        // The letter only holds the prize; the coins reach the purse when it is reclaimed.
        player.Post<ReclaimPersonalMailModel>("reclaim_personal_mail.php", new { id_personal_mail_box = week.id });
        Assert.Equal(coins + table.WeeklyRewards[0].Coins, player.Count(Goods.KatanaGachaCoin));

        var now = _backend.Clock.GetUtcNow().UtcDateTime;
        // Moves to the exact start of the next season, however many weeks of the present one are
        // left.
        _backend.Clock.Advance(RiftCalendar.SeasonStart(RiftCalendar.SeasonOf(RiftCalendar.WeekOf(now)) + 1) - now);
        Get(player);
        player.Login();
        var season = Assert.Single(Letters(player), letter => letter.title == RiftPrizes.SeasonTitle);
        Assert.Equal(("Place 1 in the rift's season ranking", table.SeasonRewards[0].Frame), (season.description, season.id_base_logo));
        // The two letters are the week's and the season's: the weeks in which he did not ride
        // bring none.
        Assert.Equal(2, Letters(player).Count);
        player.Post<ReclaimPersonalMailModel>("reclaim_personal_mail.php", new { id_personal_mail_box = season.id });
        Assert.Contains(table.SeasonRewards[0].Frame, player.Login().inventory_portrait.base_logo_list);

        // The stranger has reached the rift's act but never played, so neither end owes him a
        // place.
        stranger.Login();
        Assert.Empty(Letters(stranger));
    }

    [Fact]
    public void The_hall_of_fame_crowns_a_champion_who_never_came_back_and_keeps_them_once_the_season_has_ended()
    {
        var (champion, asker) = (Rider(), Rider());
        Play(champion, won: true, seconds: 100);
        champion.Edit(account => account.Get<RiftProgress>().NoteWin(level: 400, runTime: 80));
        // Read before the clock moves, since afterwards the same expression would give the new
        // season.
        var ended = RiftCalendar.SeasonOf(RiftCalendar.WeekOf(_backend.Clock.GetUtcNow().UtcDateTime));

        _backend.Clock.Advance(TimeSpan.FromDays(7 * 4));
        // The asker's look settles the hall, while the champion has sent nothing since the season
        // ended.
        var hall = Assert.Single(Get(asker).rift_hall_of_fame_list);
        Assert.Equal((champion.Id, (ushort)400, 80u), (hall.id_user, hall.rift_level, hall.run_time));

        // A better record turning up for the ended season changes nothing: the hall was settled at its first look.
        asker.Edit(account => account.Get<RiftProgress>().PastSeasons.Add(new PastRiftSeason { Season = ended, Level = 900, RunTime = 10 }));
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(champion.Id, Assert.Single(Get(asker).rift_hall_of_fame_list).id_user);
        Assert.Equal(champion.Id, Assert.Single(Get(champion).rift_hall_of_fame_list).id_user);
    }

    [Fact]
    public void Two_players_see_each_other_and_the_riders_play_on_while_nobody_looks()
    {
        var (first, second) = (Rider(), Rider());
        Play(first, won: true, seconds: 90);
        Play(second, won: true, seconds: 100);
        // A second run gives this player more points than the first player, as a player met in the
        // ranking.
        Play(second, won: true, seconds: 100);

        var seen = first.Post<GetRiftWeeklyRankingModel>("get_rift_weekly_ranking.php");
        var everyone = seen.top_ten_user_list.Concat(seen.above_user_list).Concat(seen.below_user_list).ToList();
        Assert.Contains(everyone, row => row.id == second.Id);
        // What remains without the two players are the server's riders. ToDictionary would throw
        // on a repeated id, so no rider may appear in two parts of the ranking.
        var riders = everyone.Where(row => row.id != first.Id && row.id != second.Id).ToDictionary(row => row.id, row => row.points);

        _backend.Clock.Advance(TimeSpan.FromHours(30));
        var later = first.Post<GetRiftWeeklyRankingModel>("get_rift_weekly_ranking.php");
        // Counts riders shown in both replies whose points have grown; one who has moved out of
        // view is passed over.
        var grown = later.top_ten_user_list.Concat(later.above_user_list).Concat(later.below_user_list)
            .Count(row => riders.TryGetValue(row.id, out var before) && row.points > before);
        Assert.True(grown > 0);
        // The thirty hours must stay within one week, or the points would have started again and
        // the comparison would mean nothing.
        Assert.Equal(seen.current_rift_weekly_season.id, later.current_rift_weekly_season.id);
    }

    /// <summary>
    /// A rider who deletes his account once a week is over moves no place in it: each rider is paid his place at his next
    /// sign-in, and one below who signed in after the deletion was paid the place of one who had been paid it.
    /// </summary>
    [Fact]
    public void A_rider_who_deletes_his_account_after_the_week_raises_no_place_in_it()
    {
        var riders = new[] { Rider(), Rider(), Rider() };
        foreach (var (rider, points) in riders.Zip(new[] { 3_000_000, 2_000_000, 1_000_000 }))
        {
            // The run comes first, because its own points would otherwise be added to the figure
            // set below.
            Play(rider, won: true, seconds: 100);
            rider.Edit(account => account.Get<RiftProgress>().WeeklyPoints = points);
        }

        string Paid(TestClient rider)
        {
            // The sign-in is what pays the ended week, so each rider's place is worked out at his
            // own call.
            rider.Login();
            return Assert.Single(rider.Post<GetPersonalMailModel>("get_personal_mail.php").personal_mail_box_list,
                letter => letter.title == RiftPrizes.WeekTitle).description;
        }

        _backend.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal("Place 2 in the rift's weekly ranking", Paid(riders[1]));
        // The first rider leaves after the second has been paid. The third must still be paid
        // place 3; counted among those left, he would be given place 2 again.
        riders[0].Post<UserReply>("delete_account.php");
        Assert.Equal("Place 3 in the rift's weekly ranking", Paid(riders[2]));
    }

    /// <summary>
    /// A week's points stay while a ranking or a prize can read them, and then leave the store with their counts: each
    /// week's stayed for good, a row for every player who scored in it. A player away for the weeks kept is still paid.
    /// </summary>
    [Fact]
    public void The_points_of_weeks_that_no_prize_reads_leave_the_store_and_a_player_back_late_is_still_paid()
    {
        var (player, away) = (Rider(), Rider());
        Play(away, won: true, seconds: 100);
        // This is his last request until the loop brings him back, so nothing of his own settles
        // his week in between.
        away.Login();
        (long Scores, long Counts) Kept() =>
            (_backend.Server.RowsOf("scores", "RiftWeeks"), _backend.Server.RowsOf("board_tallies", "RiftWeeks") + _backend.Server.RowsOf("tie_tallies", "RiftWeeks"));
        var weeks = new List<(long Scores, long Counts)>();
        // Three times the weeks kept: the first stretch fills the store, and the last is measured
        // against it.
        for (var week = 1; week <= 3 * RiftProgress.KeptWeeks; week++)
        {
            Assert.Equal(RiftEndpoints.Accepted, Play(player, won: true, seconds: 100).error_code);
            player.Post<GetRiftWeeklyRankingModel>("get_rift_weekly_ranking.php");
            weeks.Add(Kept());
            _backend.Clock.Advance(TimeSpan.FromDays(7));
            // The clock has now moved KeptWeeks - 1 weeks since his ride, so his week is still
            // among those kept.
            if (week == RiftProgress.KeptWeeks - 1)
            {
                away.Login();
                var letters = away.Post<GetPersonalMailModel>("get_personal_mail.php").personal_mail_box_list;
                Assert.StartsWith("Place ", Assert.Single(letters, letter => letter.title == RiftPrizes.WeekTitle).description);
            }
        }

        // Once the weeks kept are full the store stops growing: the counts move a little with the scores' figures.
        var full = weeks[RiftProgress.KeptWeeks];
        // The rows of scores may not grow at all. The counts may be up to a tenth higher, written
        // as times 10 against times 11 to stay in whole numbers: 110 passes against 100, and 111
        // does not.
        Assert.All(weeks.Skip(2 * RiftProgress.KeptWeeks), week =>
            Assert.True(week.Scores <= full.Scores && week.Counts * 10 <= full.Counts * 11, $"{week} kept where {full} were"));
    }

    /// <summary>A player who first rides at a week's end, and comes back in the next season, is paid that week and its season.</summary>
    [Fact]
    public void A_first_ride_is_paid_though_the_player_comes_back_weeks_later()
    {
        var player = Rider();
        var now = _backend.Clock.GetUtcNow().UtcDateTime;
        // Ten minutes before the week ends, enough for the 100 seconds of the run to fall wholly
        // within it.
        _backend.Clock.Advance(RiftCalendar.WeekStart(RiftCalendar.WeekOf(now) + 1) - now - TimeSpan.FromMinutes(10));
        Play(player, won: true, seconds: 100);

        // A full season's length leads into the next season from any week of this one.
        _backend.Clock.Advance(TimeSpan.FromDays(7 * RiftTable.Shared.WeeksPerSeason));
        player.Login();

        var titles = player.Post<GetPersonalMailModel>("get_personal_mail.php").personal_mail_box_list.Select(letter => letter.title);
        // Sorting makes the order of delivery irrelevant, and the exact list rules out letters for
        // the weeks he was away.
        Assert.Equal([RiftPrizes.SeasonTitle, RiftPrizes.WeekTitle], titles.Order());
    }
}
