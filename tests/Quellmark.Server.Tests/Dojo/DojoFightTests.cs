/*
 * Plays dojo duels through the backend's own requests and checks what the server accepts, pays and
 * records. A duel runs in a fixed order: the dojo list shows the rivals, a start opens the duel in
 * DojoStanding, the clock moves, and a finish reports the result and closes it. The tests break
 * that order on purpose, with early, late, repeated, missing or mismatched reports, and then read
 * the standing, the coins and the defender's log. Fight, Refused and the other helpers used on the
 * client do the posting, while expected amounts come from DojoTable.
 */
using Quellmark.Server.Armory;
using Quellmark.Server.Campaign;
using Quellmark.Server.Dojo;
using Quellmark.Server.Rift;
using Quellmark.Server.Tests.Storage;
using static Quellmark.Server.Tests.Dojo.DojoKit;

namespace Quellmark.Server.Tests.Dojo;

/// <summary>The dojo's fights as the server opens and judges them: rivals, energy, forged reports, days, logs and revenge.</summary>
public sealed class DojoFightTests : IDisposable
{
    /// <summary>
    /// A new one for each test case, as xUnit creates the class anew each time, so players and
    /// clock moves are not shared.
    /// </summary>
    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    private static DojoTable Table => DojoTable.Shared;

    /// <summary>
    /// Puts two real players at the same high points, so that each turns up among the other's
    /// rivals; callers look the defender up in the attacker's list and depend on it.
    /// </summary>
    private (TestClient Defender, TestClient Attacker) TwoNearEachOther()
    {
        var (defender, attacker) = (_backend.Prepare(Prepared.Veteran), _backend.Prepare(Prepared.Veteran));
        defender.SetDojoPoints(FarAhead);
        attacker.SetDojoPoints(FarAhead);
        return (defender, attacker);
    }

    [Fact]
    public void A_player_fights_anothers_dojo_build_and_the_defender_logs_it_and_avenges_it_once()
    {
        var (defender, attacker) = TwoNearEachOther();
        var weapon = defender.Read(account => account.Get<Inventory>().Pieces.Last(piece => piece.IsWeapon));
        // Type 2 is the set that rivals meet: the same weapon must then appear in the attacker's
        // list and in the preview asked for with type 2.
        defender.Post<EquipModel>("equip.php", new { id_equipment = weapon.Id, id_equipment_type = (int)PieceSlot.Weapon, type = 2 });
        var demon = defender.Read(account => account.Get<DemonRoster>().Owned.Keys.Last());
        Assert.Equal(demon, defender.Post<EquipOniModel>("equip_oni.php", new { id_oni = demon, type = EquipOniModel.DojoSet }).dojo_oni_equipped.id);

        // Single also checks that the defender is dealt exactly once.
        var met = attacker.Dojo().users_rivals_list.Single(rival => (long)rival.id_user_rival == defender.Id);
        Assert.Contains(met.equipment_equipped_info, piece => (long)piece.equipment_id == weapon.Id);
        Assert.Equal(weapon.Counter, met.equipment_equipped_info.Single(piece => piece.equipment_type_id == (int)PieceSlot.Weapon).fullcounter[0].id);
        Assert.Equal(demon, met.oni.id);
        var preview = attacker.Post<GetPreviewEquipmentUserModel>("get_preview_equipment_user.php", new { id_user_to_preview = defender.Id, type = 2 });
        Assert.Contains(preview.user_to_preview.equipment_equipped_info, piece => (long)piece.equipment_id == weapon.Id);

        attacker.Fight(defender.Id, 0, win: true);
        var log = defender.Dojo().dojo_fight_log_defender.Single();
        // The row's is_win is told from the attacker's side, so it is true here although the log
        // belongs to the player who lost.
        Assert.Equal((attacker.Id, true, false), ((long)log.id_user_attacker, log.is_win, log.has_revenged));
        var last = defender.UserData.last_player_dojo_attacker;
        Assert.Equal(((float)log.id, attacker.Login().username), ((float)last.id, last.username));

        var minor = defender.Minor();
        // Passing the log row's id is what makes this fight a revenge; the fights without one are
        // ordinary.
        var revenge = defender.Fight(attacker.Id, 0, win: true, log: log.id);
        Assert.True(revenge.is_revenge);
        Assert.Equal(Table.Revenge.Minor, revenge.extra_dojo_revenge_rewards.extra_minor_pvp_coin);
        // The revenge bonus comes on top of the ordinary win coins. The division can be taken from
        // FarAhead because the points moved by these two fights do not leave it.
        Assert.Equal(minor + Table.Revenge.Minor + Table.DivisionOf(FarAhead).Win[0], defender.Minor());
        Assert.True(defender.Dojo().dojo_fight_log_defender.Single(row => row.id == log.id).has_revenged);
        // An avenged row is turned away at the start already, so no second duel is opened for it.
        Assert.Contains("cannot be avenged", defender.Refused(Start, new { id_user_rival = attacker.Id, is_bot = 0, id_dojo_fight_log = log.id }));

        // The revenge was itself an attack, which the first attacker finds in their own log.
        Assert.True(attacker.Dojo().dojo_fight_log_defender.Single().is_revenge);
    }

    /// <summary>
    /// An attack recorded while a request of the defender's is under way stays in his log: that request read the log as it
    /// arrived, before the log's hold, and wrote it back over the attack, on a database that two requests use at once.
    /// </summary>
    [PostgresFact]
    public async Task An_attack_recorded_while_a_request_of_the_defender_is_under_way_stays_in_his_log()
    {
        var (defender, attacker) = TwoNearEachOther();
        Assert.Contains(attacker.Dojo().users_rivals_list, rival => (long)rival.id_user_rival == defender.Id);
        // Opened before the defender's request begins, so that only the finish, which writes to
        // his log, runs against it.
        attacker.Post<StartDojoFightModel>(Start, new { id_user_rival = defender.Id, is_bot = 0, id_dojo_fight_log = 0 });
        Task<FinishDojoFightModel>? lost = null;
        _backend.Server.WithAccount(defender.Id, account =>
        {
            // Reads the defence before the hold is taken, which is the stale read that this test
            // is about.
            var seen = account.Get<DojoDefence>().SeededTurn;
            // Runs on another thread because this one is inside the defender's request. It reports
            // a loss, which the too-soon rule for wins does not touch.
            lost = Task.Run(() => attacker.Post<FinishDojoFightModel>(Finish, new { id_user_rival = defender.Id, is_win = 0, is_bot = 0 }));
            // The wait is bounded because the finish may itself have to wait for this request;
            // after a second the request goes on either way, and a timeout does not throw.
            lost.Wait(TimeSpan.FromSeconds(1));
            account.Hold(new Held(HeldKind.DojoDefence, account.Id));
            // A real change is needed so that the defence is written back; a write based on the
            // copy read above would wipe out the attack's row.
            account.Get<DojoDefence>().SeededTurn = seen + 1;
            return seen;
        });

        // Awaited only once the defender's request has ended, since the finish may not be able to
        // complete before that.
        await lost!;
        Assert.Single(defender.Dojo().dojo_fight_log_defender, row => (long)row.id_user_attacker == attacker.Id);
    }

    /// <summary>
    /// Each row pairs the name of a forgery, which the switch below acts on, with a piece of the
    /// refusal expected for it.
    /// </summary>
    public static TheoryData<string, string> Forgeries => new()
    {
        { "no start", "no fight was started" },
        { "second finish", "no fight was started" },
        { "past the duel", "the duel is past its time" },
        { "another rival", "not the fight that was started" },
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public void A_forged_win_is_refused_with_its_reason_and_pays_nothing(string forgery, string reason)
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var list = player.Dojo();
        var (rival, isBot) = list.FirstRival();
        var win = new { id_user_rival = rival, is_win = 1, is_bot = isBot };
        // "no start" has no case of its own: the finish is then simply sent with no duel open.
        switch (forgery)
        {
            case "second finish":
                // Fight sends its own start and finish, so the report after it finds the duel
                // closed and gets the same reason as one that was never started.
                player.Fight(rival, isBot, win: true);
                break;
            case "past the duel":
                player.Post<StartDojoFightModel>(Start, new { id_user_rival = rival, is_bot = isBot, id_dojo_fight_log = 0 });
                // One second past the time in which a win may be reported.
                _backend.Clock.Advance(Table.Fight.Reportable + TimeSpan.FromSeconds(1));
                break;
            case "another rival":
                player.Post<StartDojoFightModel>(Start, new { id_user_rival = rival, is_bot = isBot, id_dojo_fight_log = 0 });
                // The open duel is against rival, so a report naming any other id does not match
                // it.
                win = win with { id_user_rival = rival + 1 };
                break;
        }

        Assert.Contains(reason, player.Refused(Finish, win));
    }

    /// <summary>
    /// A win reported sooner than the rival could have fallen, his life taken at the samurai's heaviest blow at every
    /// quickest slash after the scene's cover and the opening banner, was not fought: it is refused, pays nothing and
    /// leaves the duel open for its real report, which is taken from that moment on. A forged win sent the instant after
    /// the start paid in full.
    /// </summary>
    [Theory]
    [InlineData("player")]
    [InlineData("master")]
    public void A_win_reported_sooner_than_the_duel_can_be_won_is_refused_and_pays_nothing(string kind)
    {
        var (defender, attacker) = TwoNearEachOther();
        var master = attacker.Dojo().users_npc_rivals_list[^1].id_dojo_npc;
        // Players and masters use different requests and fields but share the rule, so the case
        // picks both; the casts to object give the two branches one type.
        var (start, finish, fields, win) = kind == "player"
            ? (Start, Finish, (object)new { id_user_rival = defender.Id, is_bot = 0, id_dojo_fight_log = 0 }, (object)new { id_user_rival = defender.Id, is_win = 1, is_bot = 0 })
            : ("start_dojo_NPC_fight.php", "finish_dojo_NPC_fight.php", new { id_dojo_npc = master }, new { id_dojo_npc = master, is_win = 1 });
        attacker.Send(start, fields);
        // Must be read between start and finish, because it is worked out from the open duel,
        // which exists only then.
        var earliest = attacker.Read(account => DojoPace.EarliestWin(account, account.Get<DojoStanding>(), account.Get<DojoStanding>().Open!));
        // The bound has to lie within the reportable time, or no win could be accepted at any
        // moment.
        Assert.InRange(earliest, TimeSpan.FromSeconds(DojoDuel.OpeningSeconds), Table.Fight.Reportable);

        var minor = attacker.Minor();
        Assert.Contains("cannot have been won so soon", attacker.Refused(finish, win));
        // If the earliest win were at 20 seconds, the reports at 0 and 19 would be refused and the
        // one at 20 accepted, so the limit itself counts as long enough.
        _backend.Clock.Advance(earliest - TimeSpan.FromSeconds(1));
        Assert.Contains("cannot have been won so soon", attacker.Refused(finish, win));
        Assert.Equal(minor, attacker.Minor());
        // The refusals must leave the duel open, as the accepted report below finishes this same
        // one without a new start.
        Assert.NotNull(attacker.Get<DojoStanding>().Open);

        _backend.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(System.Net.HttpStatusCode.OK, attacker.Send(finish, win).Status);
        Assert.True(attacker.Minor() > minor);
    }

    /// <summary>A new set of rivals is free, the day's fifth as the first, and its price rows say so: the day's second took 10 magatamas unasked.</summary>
    [Fact]
    public void Every_new_set_of_rivals_of_the_day_is_free()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        // With nothing to spend, a set that cost magatamas could not be paid for.
        player.SetCount(Goods.Magatamas, 0);
        // Goes one set beyond the length of the price table, so that the set after its last row is
        // tried as well.
        for (var set = 1; set <= Table.Prices.Length + 1; set++)
        {
            var list = player.Dojo(new { reset_rivals = 1, reset_fights = 0, reset_cooldown = 0, buy_PVP_energy = 0 });
            // The count equals the number of resets asked for, so the first request with
            // reset_rivals already counts as one.
            Assert.Equal(set, list.resets_rival_count);
            Assert.All(list.buy_dojo_price_list, row => Assert.Equal(0, row.price_resets_rival));
        }

        Assert.Equal(0, player.Count(Goods.Magatamas));
    }

    /// <summary>
    /// A fight pays the win or loss coins of the division that it leaves the samurai in, the ones its result lists: a
    /// promoting win paid those of the division below, and a demoting loss those of the division above.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fight_that_changes_division_pays_the_coins_of_the_division_it_leaves_the_samurai_in(bool win)
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var edge = Table.Divisions[1].From;
        // One point below the edge, any gain promotes; exactly on the edge, any loss demotes.
        // Either way a single fight changes the division.
        player.SetDojoPoints(win ? edge - 1 : edge);
        var (rival, isBot) = player.Dojo().FirstRival();
        var minor = player.Minor();

        var reply = player.Fight(rival, isBot, win);

        var after = Table.DivisionOf(player.Get<DojoStanding>().Points);
        Assert.Equal(win ? Table.Divisions[1] : Table.Divisions[0], after);
        Assert.Equal((win, !win), (reply.has_promoted, reply.has_demoted));
        // A promoting win also pays the promotion's own coins, which the reply states, while a
        // demotion adds nothing to the loss coins.
        Assert.Equal(minor + (win ? after.Win[0] + reply.promote_minor_pvp_coin_reward : after.Lose[0]), player.Minor());
    }

    [Fact]
    public void A_fight_left_without_its_report_is_lost_when_the_next_one_starts()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        // Starts well above zero, so that a loss shows as a fall in points.
        player.SetDojoPoints(1000);
        var (rival, isBot) = player.Dojo().FirstRival();
        player.Post<StartDojoFightModel>(Start, new { id_user_rival = rival, is_bot = isBot, id_dojo_fight_log = 0 });
        _backend.Clock.Advance(Table.Fight.Reportable + TimeSpan.FromMinutes(1));
        Assert.Contains("past its time", player.Refused(Finish, new { id_user_rival = rival, is_win = 1, is_bot = isBot }));

        // This start first settles the abandoned duel as a loss and then opens its own, so two
        // starts leave only one fight counted.
        player.Post<StartDojoFightModel>(Start, new { id_user_rival = rival, is_bot = isBot, id_dojo_fight_log = 0 });
        var standing = player.Read(account => account.Get<DojoStanding>());
        Assert.Equal((1, 0), (standing.FightsToday, standing.Streak));
        Assert.True(standing.Points < 1000);
        // A seat's Wins counts the rival's victories over the player. Finding the seat also shows
        // that the loss did not deal a new set.
        Assert.Equal(1, standing.Set.Single(seat => seat.Id == (long)rival).Wins);
    }

    /// <summary>A new set of rivals, bought after a duel cut by a closed game, moves on from that duel as a start would.</summary>
    [Fact]
    public void A_fight_left_without_its_report_is_lost_when_new_rivals_are_dealt()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.SetDojoPoints(1000);
        var (rival, isBot) = player.Dojo().FirstRival();
        player.Post<StartDojoFightModel>(Start, new { id_user_rival = rival, is_bot = isBot, id_dojo_fight_log = 0 });

        // The clock has not moved, so the duel could still be reported; asking for new rivals is
        // enough to count it as lost.
        player.Dojo(new { reset_rivals = 1, reset_fights = 0, reset_cooldown = 0, buy_PVP_energy = 0 });

        var standing = player.Read(account => account.Get<DojoStanding>());
        // Open is null here, unlike after a second start, because dealing rivals opens no duel.
        // The cast gives the null a type within the tuple.
        Assert.Equal((1, 0, (OpenDuel?)null), (standing.FightsToday, standing.Streak, standing.Open));
        Assert.True(standing.Points < 1000);
    }

    /// <summary>A game that was away through the whole duel reports the loss when it comes back, and is not refused for it.</summary>
    [Fact]
    public void A_loss_reported_past_the_duels_time_is_the_loss_that_the_next_start_would_count()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.SetDojoPoints(1000);
        var (rival, isBot) = player.Dojo().FirstRival();
        player.Post<StartDojoFightModel>(Start, new { id_user_rival = rival, is_bot = isBot, id_dojo_fight_log = 0 });
        // Far past the reportable time, where a win would be refused; the same report with is_win
        // = 0 is taken.
        _backend.Clock.Advance(TimeSpan.FromHours(18));
        player.Post<FinishDojoFightModel>(Finish, new { id_user_rival = rival, is_win = 0, is_bot = isBot });

        var standing = player.Read(account => account.Get<DojoStanding>());
        Assert.Equal((1, 0, (OpenDuel?)null), (standing.FightsToday, standing.Streak, standing.Open));
        Assert.True(standing.Points < 1000);
        // The late loss closed the duel, so a second report has nothing left to settle and cannot
        // take points twice.
        Assert.Contains("no fight was started", player.Refused(Finish, new { id_user_rival = rival, is_win = 0, is_bot = isBot }));
    }

    [Fact]
    public void A_real_win_is_judged_once_and_its_resend_is_answered_alike()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var (rival, isBot) = player.Dojo().FirstRival();
        player.Post<StartDojoFightModel>(Start, new { id_user_rival = rival, is_bot = isBot, id_dojo_fight_log = 0 });
        _backend.Clock.Advance(Fought);
        // Both sends carry the same id_request, by which the server can know the second as a
        // repeat; without it, a second finish is refused.
        var report = new { id_user_rival = rival, is_win = 1, is_bot = isBot, id_request = "the-win" };
        var first = player.Send(Finish, report);
        // Read between the two sends, so that a second payment would show.
        var minor = player.Minor();

        Assert.Equal(first, player.Send(Finish, report));
        Assert.Equal(minor, player.Minor());
        // Rules out that the two replies are alike only because both were refusals.
        Assert.Equal(System.Net.HttpStatusCode.OK, first.Status);
    }

    [Fact]
    public void Energy_is_five_at_most_comes_back_at_each_whole_hour_and_a_refill_is_priced_by_the_server()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        _backend.Clock.Advance(TimeSpan.FromMinutes(30));
        for (var fight = 0; fight < Table.Energy.Cap; fight++)
        {
            var (rival, isBot) = player.Dojo().FirstRival();
            // Lost fights use up energy too: as many of them as the cap leave none.
            player.Fight(rival, isBot, win: false);
        }

        Assert.Equal(0, player.UserData.pvp_energy);
        var next = player.Dojo().FirstRival();
        Assert.Contains("no dojo energy", player.Refused(Start, new { id_user_rival = next.Rival, is_bot = next.IsBot, id_dojo_fight_log = 0 }));

        // Half past twelve: one point at one o'clock, two at two, none more at half past two.
        foreach (var (minutes, energy) in new[] { (29, 0), (31, 1), (91, 2), (119, 2) })
        {
            Assert.Equal(energy, EnergyAfter(minutes));
        }

        var magatamas = player.Count(Goods.Magatamas);
        // A refill goes straight to the cap instead of adding one point, at a fixed price taken
        // from the table.
        Assert.Equal(Table.Energy.Cap, player.Dojo(new { reset_rivals = 0, reset_fights = 0, reset_cooldown = 0, buy_PVP_energy = 1 }).user_data.pvp_energy);
        Assert.Equal(magatamas - Table.Energy.Price, player.Count(Goods.Magatamas));

        // Bought again while full, as a game whose count lagged behind would: the full count, and nothing charged.
        Assert.Equal(Table.Energy.Cap, player.Dojo(new { reset_rivals = 0, reset_fights = 0, reset_cooldown = 0, buy_PVP_energy = 1 }).user_data.pvp_energy);
        Assert.Equal(magatamas - Table.Energy.Price, player.Count(Goods.Magatamas));

        int EnergyAfter(int minutes)
        {
            // Sets the energy to none since noon and asks for a later moment without moving the
            // clock, so the cases do not affect each other. 29 minutes past half past twelve is
            // 12:59 and gives 0, 31 is 13:01 and gives 1, 119 is 14:29 and still gives 2.
            player.Edit(account => (account.Get<DojoStanding>().Energy, account.Get<DojoStanding>().EnergySince) = (0, _backend.Clock.GetUtcNow().UtcDateTime.Date.AddHours(12)));
            return player.Read(account => account.Get<DojoStanding>().EnergyAt(_backend.Clock.GetUtcNow().UtcDateTime.Date.AddHours(12).AddMinutes(30 + minutes)));
        }
    }

    [Fact]
    public void The_days_fifth_fight_pays_the_daily_reward_once_and_the_next_game_day_counts_afresh()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        // Counts on the prepared player standing in the lowest division, where losing keeps him,
        // so each fight pays the same coins.
        var lose = Table.DivisionOf(0).Lose[0];
        // One fight more than the daily goal, to show that the reward is not paid again.
        for (var fight = 1; fight <= Table.FightsPerDay + 1; fight++)
        {
            player.Edit(account => account.Get<DojoStanding>().Energy = Table.Energy.Cap);
            var minor = player.Minor();
            var (rival, isBot) = player.Dojo().FirstRival();
            var list = player.Fight(rival, isBot, win: false).get_dojo_list;
            Assert.Equal(fight, list.fights_count);
            // With a goal of five, fights one to four pay the loss coins, the fifth adds the daily
            // reward, and the sixth pays the loss coins alone.
            Assert.Equal(minor + lose + (fight == Table.FightsPerDay ? Table.Daily.Minor : 0), player.Minor());
        }

        // A full day crosses the turn of the game day whatever the hour of the test.
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((0, false), (player.Dojo().fights_count, player.Dojo().is_dojo_daily_fight_claimed));
    }

    [Fact]
    public void A_set_keeps_its_order_until_all_five_are_beaten_and_then_pays_and_is_dealt_anew()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var first = player.Dojo();
        // Kept from the first list and used for every fight, since the seats must not move while
        // the set lasts.
        var order = Rivals(first);
        Assert.Equal(Table.Rivals.Count, order.Count);
        var minor = player.Minor();
        for (var beaten = 1; beaten <= order.Count; beaten++)
        {
            player.Edit(account => account.Get<DojoStanding>().Energy = Table.Energy.Cap);
            var list = player.Fight(order[beaten - 1].Id, order[beaten - 1].IsBot, win: true).get_dojo_list;
            if (beaten < order.Count)
            {
                // Beaten rivals stay in the list at their places until the last one falls.
                Assert.Equal(order, Rivals(list));
                Assert.Equal(beaten, list.win_streak_count);
            }
            else
            {
                // The last win completes the set, so its reply already shows the streak back at
                // zero and the newly dealt rivals unbeaten.
                Assert.Equal(0, list.win_streak_count);
                Assert.All(list.users_rivals_list, rival => Assert.False(rival.is_defeated));
            }
        }

        // A lower bound only, because the wins themselves pay coins besides the set's reward.
        Assert.True(player.Minor() >= minor + Table.SetBeaten.Minor);
    }

    /// <summary>
    /// Joins the two lists, players first and then bots, each with the flag that the fight requests
    /// expect as is_bot. Order is thus compared within each kind, not between them.
    /// </summary>
    private static List<(double Id, int IsBot)> Rivals(GetDojoListModel list) =>
        [.. list.users_rivals_list.Select(rival => (rival.id_user_rival, 0)), .. list.users_bot_rivals_list.Select(bot => (bot.id, 1))];

    /// <summary>
    /// Each row gives own points, the rival's points, the gain for a win and the loss for a defeat.
    /// Equal players move 30 and 15; a rival 400 above gives 50 and takes 5, one 400 below gives 10
    /// and takes 35, and one 900 below gives 5 and takes 50.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 30, 15)]
    [InlineData(1000, 1400, 50, 5)]
    [InlineData(1000, 600, 10, 35)]
    [InlineData(1000, 100, 5, 50)]
    public void A_win_over_a_stronger_samurai_takes_more_and_a_loss_to_one_gives_up_less(long mine, long theirs, long gain, long loss)
    {
        Assert.Equal(gain, DojoJudge.Gain(mine, theirs));
        Assert.Equal(loss, DojoJudge.Loss(mine, theirs));
    }

    /// <summary>
    /// A duel against a player, cut by a closed game, while the rift's week ended: the sign-in pays the week, which plays the
    /// seeded riders, and closes the duel, which writes the rival's log, and lets the player in.
    /// </summary>
    [Fact]
    public void A_sign_in_that_closes_a_cut_duel_against_a_player_and_pays_a_rift_week_lets_the_player_in()
    {
        var (defender, attacker) = TwoNearEachOther();
        Assert.Contains(attacker.Dojo().users_rivals_list, rival => (long)rival.id_user_rival == defender.Id);
        // Wins the campaign up to the position just before the rift's act, which the rift requests
        // below build on.
        attacker.Edit(account => account.WinThrough(CampaignPositions.FirstOfAct(ActGate.Rift) - 1));
        var rift = attacker.Post<GetRiftModel>("get_rift.php").rift_list[0].id;
        attacker.Post<StartRiftModel>("start_rift.php", new { id_rift = rift });
        // A finished run gives the attacker a result in this rift week, so that there is something
        // to pay at its end.
        attacker.Post<FinishRiftModel>("finish_rift.php", new FinishRiftPostModel { id_rift = rift, is_win = 1, run_time = 100 });
        // Left without a report, so that the sign-in has a duel to close as well as a week to pay.
        attacker.Post<StartDojoFightModel>(Start, new { id_user_rival = defender.Id, is_bot = 0, id_dojo_fight_log = 0 });

        // One step passes both the duel's time and the rift's week, so the same sign-in has to
        // handle the two together.
        _backend.Clock.Advance(TimeSpan.FromDays(7));
        var login = attacker.Login();

        Assert.Contains(login.cut_run_list, run => run.mode == CutRunModes.Dojo);
        // The cut duel is the attacker's loss, hence !row.is_win. Seeded players may also have
        // attacked in these seven days, so the row is found by the attacker's id.
        Assert.Contains(defender.Dojo().dojo_fight_log_defender, row => (long)row.id_user_attacker == attacker.Id && !row.is_win);
    }
}
