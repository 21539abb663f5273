using System.Globalization;
using Quellmark.Server;
using Quellmark.Server.Boards;
using Quellmark.Server.Cursed;
using Quellmark.Server.Leagues;

namespace Quellmark.Journeys;

/// <summary>The league by taps against the real server: a newcomer's day, a week that three players end apart, and the boards.</summary>
public sealed class RankingJourneys
{
    private static void Place(Account account, int division) => (account.Get<LeagueBook>().Division, account.Get<LeagueBook>().League) = (division, 0);

    private static void Farm(GameSession game, long mons) => game.Account.Edit(account => account.Announce(new MonsFarmed(mons)));

    /// <summary>
    /// The guilds' or the cursed dungeon's ranking refused takes its waiting wheel down, says that it is not shown, and the
    /// tab asks again when it is pressed again: a refused tab once counted as asked for until the rankings were left, and
    /// drew nothing under its wheel.
    /// </summary>
    [Journey("ranking-tab-refused")]
    public void A_refused_tab_takes_its_wheel_down_and_asks_again_when_pressed_again()
    {
        foreach (var (tab, endpoint) in new[] { ("R_Samurai_Tab_Guilds", "get_raid_boss_ranking.php"), ("R_Samurai_Tab_Cursed", "get_cursed_dungeon_ranking.php") })
        {
            var (game, line) = GameSession.InLobbyRefusing(endpoint);
            using var session = game;
            game.Tap("Rankings");
            game.WaitFor("OwnLeagueRank");
            game.Tap(tab);
            game.BackFromRefusal("RankingController > SpinnerController", tab);
            Assert.True(game.Sees("RankingNotShown"), $"{tab} refused stood empty with no words");

            line.IsRefusing = false;
            game.Tap("R_Samurai_Tab_League");
            game.Wait(1);
            Assert.False(game.Sees("RankingNotShown"), $"{tab}'s refusal said over the league");
            game.Tap(tab);
            game.Wait(2);
            Assert.Single(game.Backend.Requests, sent => sent.Endpoint.StartsWith(endpoint, StringComparison.Ordinal));
            Assert.False(game.Sees("RankingController > SpinnerController"), $"{tab} still waits once its list came.");
            Assert.False(game.Sees("RankingNotShown"), $"{tab} read said it was not shown");
        }
    }

    /// <summary>
    /// A veteran reads the league and signs out, and a newcomer signs in on the same device, whose league is refused: its
    /// waiting wheel comes down, the tab pressed again shows nothing of the veteran's league, which once stayed in the
    /// game's memory and was drawn for the next player, and asks again; once the line is good, the newcomer's own comes.
    /// </summary>
    [Journey("league-refused-after-another-account")]
    public void A_refused_league_takes_its_wheel_down_shows_nothing_of_the_last_account_and_is_asked_again()
    {
        var (game, line) = GameSession.InLobbyRefusing("get_division_ranking.php", refusing: false);
        using var session = game;
        var newcomer = game.Backend.Prepare(Prepared.EndOfActOne, "second-device");
        game.Tap("Rankings");
        game.WaitFor("OwnLeagueRank");
        game.Tap("RankingController > Back");

        game.SignInAsGuestOf("second-device");
        Assert.Equal(newcomer.Id, DataManager.instance.loginModel.id_user);

        line.IsRefusing = true;
        game.Tap("Rankings");
        game.Tap("RefusalBack");
        game.Wait(1);
        Assert.False(game.Sees("RankingController > SpinnerController"), "The league waits for good for a list refused.");
        Assert.True(game.Sees("RankingNotShown"), "The league refused stood empty with no words.");
        game.Tap("R_Samurai_Tab_Guilds");
        game.Wait(1);
        game.Tap("R_Samurai_Tab_League");
        game.Wait(1);
        Assert.False(game.Sees("OwnLeagueRank"), "The last account's league is drawn for the next one.");
        game.Tap("RefusalBack");

        line.IsRefusing = false;
        game.Tap("R_Samurai_Tab_Guilds");
        game.Wait(1);
        game.Tap("R_Samurai_Tab_League");
        game.WaitFor("OwnLeagueRank");
    }

    [Journey("league-newcomer")]
    public void A_newcomer_plays_the_tutorial_league_among_seeded_players_and_bots_and_the_daily_reset_sends_them_to_the_first_division()
    {
        using var game = GameSession.InLobby(Prepared.Novice, account => Place(account, LeagueBook.TutorialDivision));
        game.ReadsLeagueResults = true;
        Farm(game, 700);
        game.Tap("Rankings");
        game.WaitFor("OwnLeagueRank");
        Assert.True(game.Sees("Novice League"));
        Assert.False(game.Sees("AllDivisions"));
        var board = game.Backend.Requests.Last(request => request.Endpoint.StartsWith("get_division_ranking", StringComparison.Ordinal));
        var reply = Wire.Read<GetDivisionRankingModel>(board.Answer.Text);
        Assert.Contains(reply.ranking_user_list, row => row.id != game.Account.Id);
        Assert.NotEmpty(reply.ranking_bot_user_list);
        game.Shot("tutorial-league");

        game.RestartInLobby(TimeSpan.FromDays(1));
        game.WaitFor("FinishedStandings");
        game.Shot("standings");
        game.Tap("NextStepFinished");
        game.WaitFor("ResultPromoted");
        game.Tap("ClosePromoted");
        game.Wait(1);
        game.Tap("Rankings");
        game.WaitFor("OwnLeagueRank");
        Assert.True(game.Sees("Straw League"));
        game.Shot("first-division");
    }

    [Journey("league-week")]
    public void A_week_ends_with_one_player_promoted_one_kept_and_one_relegated_and_the_promoted_one_is_paid_once()
    {
        using var top = GameSession.InLobby(Prepared.Veteran, account => Place(account, 6));
        using var middle = GameSession.Beside(top, "middle-device", Prepared.Veteran, account => Place(account, 6));
        using var last = GameSession.Beside(top, "last-device", Prepared.Veteran, account => Place(account, 6));
        (top.ReadsLeagueResults, middle.ReadsLeagueResults, last.ReadsLeagueResults) = (true, true, true);
        Farm(top, 10_000_000);
        Farm(middle, 21_000);
        top.Tap("Rankings");
        top.WaitFor("OwnLeagueRank");
        var magatamas = top.Account.Count(Goods.Magatamas);

        top.Backend.Clock.Advance(TimeSpan.FromDays(7));
        foreach (var (game, panel) in new[] { (top, "ResultPromoted"), (middle, "ResultKeeped"), (last, "ResultRelegated") })
        {
            game.RestartInLobby();
            game.WaitFor("FinishedStandings");
            game.Tap("NextStepFinished");
            game.WaitFor(panel);
            game.Shot(panel);
        }

        var paid = top.Account.Count(Goods.Magatamas);
        Assert.True(paid > magatamas);
        Assert.Equal((7, 6, 5), (top.Account.UserData.id_division_type, middle.Account.UserData.id_division_type, last.Account.UserData.id_division_type));

        // Closed in the middle of the steps, the game opens on the lobby again and the server pays nothing more.
        top.RestartInLobby();
        top.Wait(2);
        Assert.False(top.Sees("FinishedStandings"));
        Assert.False(top.Account.Login().has_user_need_to_see_division_results);
        Assert.Equal(paid, top.Account.Count(Goods.Magatamas));
    }

    /// <summary>
    /// The game closes in a hard run at the week's end. The next sign-in has both the run's notice and the week's results
    /// to show: the notice comes alone, and the results once it is closed, where the notice stood over the results.
    /// </summary>
    [Journey("league-results-after-a-cut-run")]
    public void The_weeks_results_wait_for_the_notice_of_a_run_cut_by_the_games_closing()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => Place(account, 6));
        game.ReadsLeagueResults = true;
        Farm(game, 21_000);
        game.Tap("Play");
        game.Tap("HardCampaign");
        game.Tap("HardAct1");
        game.Tap("HardDungeon1");
        game.Tap($"{nameof(EnterDungeonScreenHard)} > Fight");
        game.WaitForScene(GameScenes.Dungeon);

        game.Backend.Clock.Advance(TimeSpan.FromDays(7));
        game.RestartInLobby();
        game.WaitFor("CutRuns_Title");
        game.Wait(2);
        Assert.False(game.Sees("FinishedStandings"), "The week's results stand under the notice of the cut run.");
        game.Tap("Kit_Ok");
        game.WaitFor("FinishedStandings");
        Assert.False(game.Sees("CutRuns_Title"));
        game.Tap("NextStepFinished");
        game.WaitFor("ResultKeeped");
    }

    [Journey("league-chest")]
    public void The_promoted_player_opens_the_division_chest_from_the_results_and_it_is_paid_once()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => Place(account, 6));
        game.ReadsLeagueResults = true;
        Farm(game, 10_000_000);
        game.Tap("Rankings");
        game.WaitFor("OwnLeagueRank");
        var pieces = game.Account.Get<Inventory>().Pieces.Count;

        game.Backend.Clock.Advance(TimeSpan.FromDays(7));
        game.RestartInLobby();
        game.WaitFor("FinishedStandings");
        game.Tap("NextStepFinished");
        game.WaitFor("ResultPromoted");
        game.Tap("OpenDivisionChest");
        game.OpenCrate();
        game.WaitFor("RewardScreen > Continue", seconds: 30);
        game.Wait(3);
        game.Shot("division-chest");
        game.Tap("RewardScreen > Continue");
        game.WaitFor("Rankings");
        Assert.Equal(pieces + 3, game.Account.Get<Inventory>().Pieces.Count);
        Assert.Equal(pieces + 3, AppController.instance._Inventory.Count);

        // Asked again, or signed in again, the closed week gives nothing more.
        game.Account.Post<GetDivisionResultsModel>("get_division_results.php");
        game.RestartInLobby();
        game.Wait(2);
        Assert.False(game.Sees("FinishedStandings"));
        Assert.Equal(pieces + 3, game.Account.Get<Inventory>().Pieces.Count);
    }

    /// <summary>
    /// The promoted player claims the week's prize and leaves its chest shut, then has a dungeon auto-resolved: its result
    /// lists the run's own finds. The chest's three pieces were once set out for the chest's scene as the results came,
    /// and the next result to list what had dropped showed them as its own.
    /// </summary>
    [Journey("league-chest-left-shut")]
    public void A_weeks_chest_left_shut_shows_none_of_its_pieces_in_the_next_result()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            Place(account, 6);
            account.Grant(new Reward { Omamoris = 1 });
        });
        game.ReadsLeagueResults = true;
        Farm(game, 10_000_000);
        game.Tap("Rankings");
        game.WaitFor("OwnLeagueRank");

        game.Backend.Clock.Advance(TimeSpan.FromDays(7));
        game.RestartInLobby();
        game.WaitFor("FinishedStandings");
        game.Tap("NextStepFinished");
        game.WaitFor("ResultPromoted");
        game.Tap("ClosePromoted");
        game.Wait(1);

        var judged = game.Results.Judged;
        game.OpenActs();
        game.Tap("Act9");
        if (game.Eventually(() => OnboardingController.instance.NDC.Conversating, seconds: 1))
        {
            game.ReadDialogue();
        }

        game.Tap("Dungeon295");
        game.Tap("AutoOnce");
        game.WaitFor("RewardScreen > Continue", seconds: 40);
        game.Wait(3);
        game.Shot("auto-result");
        game.Tap("RewardScreen > Continue");

        // The result was held to what the reply granted, pieces among them.
        Assert.Equal(judged + 1, game.Results.Judged);
    }

    [Journey("league-ends-in-play")]
    public void A_week_that_ends_while_the_game_is_up_gives_its_chest_at_the_next_sign_in_and_the_armory_holds_what_the_server_holds()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => Place(account, 6));
        game.ReadsLeagueResults = true;
        Farm(game, 10_000_000);
        var pieces = game.Account.Get<Inventory>().Pieces.Count;

        // Looked at after its end, the week stands as it ended and gives nothing yet, so the game lacks nothing.
        game.Backend.Clock.Advance(TimeSpan.FromDays(7));
        game.Tap("Rankings");
        game.WaitFor("OwnLeagueRank");
        game.Wait(2);
        Ledger.AssertClientMatchesServer(game);
        Assert.Equal(pieces, game.Account.Get<Inventory>().Pieces.Count);

        game.RestartInLobby();
        game.WaitFor("FinishedStandings");
        Assert.Equal(pieces + 3, game.Account.Get<Inventory>().Pieces.Count);
        Assert.Equal(pieces + 3, AppController.instance._Inventory.Count);
    }

    /// <summary>
    /// The ranking hub, left and opened again in one lobby, shows what the others did meanwhile: another player's mons in the
    /// league, another guild's raid points and another samurai's deepest cursed floor, each read afresh at the opening.
    /// </summary>
    [Journey("ranking-read-at-each-opening")]
    public void The_ranking_hub_opened_again_shows_what_other_players_did_since_it_was_left()
    {
        const string Rival = "Tomoe";
        using var game = GameSession.InLobby(Prepared.Veteran, account => Place(account, 6));
        using var rival = GameSession.Beside(game, "rival-device", Prepared.Veteran, account =>
        {
            Place(account, 6);
            account.Get<Profile>().Name = Rival;
        });
        Farm(game, 21_000);
        var (founder, diver) = (game.Backend.Prepare(), game.Backend.Prepare());
        var guild = founder.FoundGuild("Hotaru").clan_lobby_info.clan_id;
        diver.Edit(account => account.Get<Profile>().Name = "Hayate");
        Look(null, "OwnLeagueRank");
        Assert.False(game.Sees($"LeagueRank1 > {Rival}"));
        Look("R_Samurai_Tab_Guilds", "GuildRank1");
        Assert.False(game.Sees("GuildRank1 > Hotaru"));
        Look("R_Samurai_Tab_Cursed", "CursedRank1");
        Assert.False(game.Sees("CursedRank1 > Hayate"));
        game.Tap("Back");

        Farm(rival, 10_000_000);
        founder.Edit(account => RaidBoard.Score(account, (long)guild, 1_000_000));
        diver.Edit(account => account.Get<CursedRun>().BestFloor = 400);
        diver.Login();
        Look(null, $"LeagueRank1 > {Rival}");
        Look("R_Samurai_Tab_Guilds", "GuildRank1 > Hotaru");
        Look("R_Samurai_Tab_Cursed", "CursedRank1 > Hayate");
        game.Shot("read-again");

        void Look(string? tab, string row)
        {
            if (tab is null)
            {
                game.Tap("Rankings");
            }
            else
            {
                game.Tap(tab);
            }

            game.WaitFor(row);
            game.Wait(0.5f);
        }
    }

    /// <summary>
    /// Another samurai takes a cursed run home by taps in his own game while the first stands on the rankings' cursed tab:
    /// the hub opened again lists him at the floor that the server keeps for him, and his row shows what he wears.
    /// </summary>
    [Journey("cursed-ranking-two-players")]
    public void Another_samurais_cursed_run_by_taps_shows_in_the_cursed_tab_opened_again()
    {
        const string Diver = "Hayate";
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<CursedRun>().BestFloor = 1);
        using var diver = GameSession.Beside(game, "diver-device", Prepared.Veteran, account => account.Get<Profile>().Name = Diver);
        game.Tap("Rankings");
        game.WaitFor("OwnLeagueRank");
        game.Tap("R_Samurai_Tab_Cursed");
        game.WaitFor("OwnCursedRank");
        game.Wait(0.5f);
        Assert.False(game.Sees(Diver));

        diver.OpenCursedFloors();
        diver.Tap("Start1");
        diver.Tap("EnterDungeon_Play");
        diver.WaitForScene(GameScenes.Dungeon);
        diver.TakeCursedRunHome();
        diver.TapAndSettle("Reward_Continue");
        diver.WaitForScene(GameScenes.Lobby);
        var floor = diver.Account.Get<CursedRun>().BestFloor;
        Assert.True(floor > 0);

        // The hub reads its tabs afresh at each opening.
        game.World.Activate();
        game.Tap("Back");
        game.Tap("Rankings");
        game.WaitFor("OwnLeagueRank");
        game.Tap("R_Samurai_Tab_Cursed");
        game.WaitFor(Diver, seconds: 5);
        var row = game.World.SceneRoot.AllInChildren<ButtonRanking>().Single(row => row.Root.ActiveInHierarchy && row.Cursed?.Username == Diver);
        Assert.Contains($"{floor}", row.Root.Descendants().OfType<Label>().Select(label => label.PlainText));
        game.Shot("diver-in-the-cursed-tab");
        game.Tap($"{row.Root.Name} > Inspect");
        game.WaitFor("PreviewScreen");
        Assert.True(game.Sees($"PreviewScreen > {Diver}"));

        // His gear is headed with his level, hero power and league as his own game shows them; the three once headed nothing.
        diver.World.Activate();
        var data = DataManager.instance;
        var his = ($"{data.loginModel.level}", Loc.Number(AppController.instance.PlayerStats.GetHeroPower()),
            data.GetDivisionLogin(data.loginModel.id_division_type).name);
        game.World.Activate();
        Assert.Equal(his, (Shown(game, "PreviewLevel"), Shown(game, "PreviewHeroPower"), Shown(game, "PreviewLeague")));
    }

    private static string Shown(GameSession game, string label) => ((Label)game.WaitFor($"PreviewScreen > {label}")).PlainText;

    [Journey("ranking-boards")]
    public void The_guild_tab_shows_both_orders_with_the_players_guild_past_the_ten_and_a_real_player_is_inspected_from_the_cursed_tab()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => Place(account, 3));
        var own = game.Account.FoundGuild("Lantern Keepers").clan_lobby_info.clan_id;
        foreach (var index in Enumerable.Range(0, 16))
        {
            var founder = game.Backend.Prepare();
            var guild = founder.FoundGuild($"Rival Hall {index}").clan_lobby_info.clan_id;
            founder.Edit(account => RaidBoard.Score(account, (long)guild, 1000 - index));
            founder.Edit(account => account.Get<CursedRun>().BestFloor = 40 + index);
            founder.Login();
        }

        game.Account.Edit(account => RaidBoard.Score(account, (long)own, 5));
        game.RestartInLobby();
        game.Tap("Rankings");
        game.WaitFor("OwnLeagueRank");

        // The lobby knows the hub is up, as the guide markers read it: a home marker waiting for a claim shows over it.
        Assert.Equal(TypeScreenActual.Ranking, CanvasLobbyController.instance._Screen_Actual);
        game.Tap("AllDivisions");
        game.WaitFor("DivisionBanner14");
        game.Tap("DivisionBanner3");
        game.WaitFor("LeagueBenefit");

        // Paged to both ends: the top division hides the arrow to the right, the first the one to the left.
        for (var page = 0; page < 16 && game.Sees("ArrowRight"); page++)
        {
            game.Tap("ArrowRight");
        }

        Assert.True(game.Sees("Dragon League"));
        for (var page = 0; page < 16 && game.Sees("ArrowLeft"); page++)
        {
            game.Tap("ArrowLeft");
        }

        Assert.True(game.Sees("Straw League"));
        game.Tap("Close");
        game.Tap("BackFromDivisions");

        game.Tap("R_Samurai_Tab_Guilds");
        game.WaitFor("OwnGuildRank");
        var countdown = (Label)game.WaitFor("RaidWeekCountdown");
        Assert.Contains("<color=#FF781B>", countdown.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("<", countdown.PlainText, StringComparison.Ordinal);
        Assert.True(game.Sees("GuildTopZone"));
        Assert.True(game.Sees("GuildRank16"));

        // The player's own row shows what its place wins; the others show their standing alone.
        Assert.True(game.Sees("OwnGuildRank > GuildRankRewards"));
        Assert.False(game.Sees("GuildRank16 > GuildRankRewards"));
        game.Shot("guilds-by-points");
        game.Tap("SwitchGuildOrder");
        game.WaitFor("GuildRank1");
        // Until the raid comes no guild has cleansed anything: the player's own, past the neighbours listed, is not among them.
        Assert.False(game.Sees("OwnGuildRank"));
        game.Shot("guilds-by-corruption");

        game.Tap("R_Samurai_Tab_Cursed");
        game.WaitFor("OwnCursedRank");
        game.Wait(1);
        game.Shot("cursed");

        // Never down the dungeon, the player stands after everyone: the list opens on its top ten.
        Assert.True(game.CanTap("CursedRank1 > Inspect"));
        game.Tap("CursedRank1 > Inspect");
        game.WaitFor("PreviewScreen");
        Assert.True(game.Sees("Musashi"));
        game.Shot("inspected");
        game.Tap("Back");
        game.WaitFor("OwnCursedRank");
    }
}

/// <summary>A portrait and a league frame picked on one device, as another player of the guild sees them.</summary>
public sealed class PortraitJourneys
{
    [Journey("portrait-two-players")]
    public void A_portrait_and_a_league_frame_show_to_the_guild_and_the_frame_goes_plain_once_its_division_is_left()
    {
        using var picker = GameSession.InLobby(Prepared.Veteran, account =>
            (account.Get<LeagueBook>().Division, account.Get<LeagueBook>().League) = (9, 0));
        using var watcher = GameSession.Beside(picker, "watcher-device", Prepared.Veteran);
        var guild = watcher.Account.FoundGuild("Lantern Keepers");
        picker.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild.clan_lobby_info.clan_id });
        watcher.RestartInLobby();

        picker.Tap("Settings");
        picker.Tap("Portrait");
        picker.WaitFor("SelectPortraitController");
        picker.Tap("Portrait7");
        picker.Tap("Portrait_Tab_Frames");
        picker.Tap("Frame3");
        picker.Shot("picked");
        picker.Tap("ConfirmPortrait");
        picker.WaitUntil(() => picker.Account.Get<Profile>() is { Frame: 3, Portrait: 7 });

        Assert.Equal((3, 7), Seen(watcher, picker.Account.Id));
        picker.RestartInLobby();
        picker.Tap("GuildBox");
        picker.Tap("Guild_Chat");
        picker.Type(Line, "ChatInput");
        picker.Tap("Guild_Chat_Send");
        picker.WaitFor(Line);
        Assert.Equal((3, 7), SeenInChat(watcher));

        picker.Account.Edit(account => account.Get<LeagueBook>().Division = 1);
        Assert.Equal((1, 7), Seen(watcher, picker.Account.Id));
        Assert.Equal((1, 7), SeenInChat(watcher));
    }

    private const string Line = "A new frame for the new week";

    /// <summary>The frame and portrait drawn beside the picker's chat line, as the other player's chat shows it.</summary>
    private static (int Frame, int Portrait) SeenInChat(GameSession watcher)
    {
        watcher.Tap("GuildBox");
        watcher.Tap("Guild_Chat");
        var line = watcher.WaitFor(Line);
        var drawn = (Frame: 0, Portrait: 0);
        for (var row = line.ParentWidget; row != null && drawn.Portrait == 0; row = row.ParentWidget)
        {
            var pictures = watcher.Shown.OfType<Picture>().Where(picture => Within(picture, row)).Select(picture => picture.Source).ToList();
            drawn = (Numbered(pictures, "profile/frame/"), Numbered(pictures, "profile/portrait/"));
        }

        for (var back = 0; back < 3 && !watcher.CanTap("GuildBox"); back++)
        {
            watcher.Tap("Back");
        }

        return drawn;
    }

    private static bool Within(Widget widget, Widget row)
    {
        for (var parent = widget.ParentWidget; parent != null; parent = parent.ParentWidget)
        {
            if (parent == row)
            {
                return true;
            }
        }

        return false;
    }

    private static int Numbered(List<string> sources, string prefix) =>
        sources.Where(source => source.StartsWith(prefix, StringComparison.Ordinal)).Select(source => int.Parse(source[prefix.Length..], CultureInfo.InvariantCulture)).FirstOrDefault();

    /// <summary>The frame and portrait of a member, as the other player's guild screen was last told them.</summary>
    private static (int Frame, int Portrait) Seen(GameSession watcher, long member)
    {
        var asked = watcher.Backend.Requests.Count;
        watcher.Tap("GuildBox");
        watcher.WaitUntil(() => watcher.Backend.Requests.Skip(asked).Any(request => request.Endpoint.StartsWith("get_clan_lobby", StringComparison.Ordinal)));
        watcher.Tap("Guild_Members");
        watcher.WaitFor($"Member_{member}");
        var lobby = watcher.Backend.Requests.Skip(asked).Last(request => request.Endpoint.StartsWith("get_clan_lobby", StringComparison.Ordinal));
        var row = Wire.Read<GetClanLobbyModel>(lobby.Answer.Text).clan_lobby_info.clan_members_list.Single(row => row.id_user == member);
        for (var back = 0; back < 3 && !watcher.CanTap("GuildBox"); back++)
        {
            watcher.Tap("Back");
        }

        return (row.id_base_user_logo, row.id_icon_user_logo);
    }
}
