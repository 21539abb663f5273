using Quellmark.Server;

namespace Quellmark.Journeys.Modes;

/// <summary>The start of a run in each mode, turned down by the server as it turns it down.</summary>
public sealed class RefusedStartJourneys
{
    /// <summary>Past act 11, where the rift opens.</summary>
    private const int PastActEleven = 430;

    /// <summary>The banshee tower opens at 18:00; the session starts at noon.</summary>
    private static readonly TimeSpan ToEvening = TimeSpan.FromHours(7);

    /// <summary>The barrels train on Thursdays; the session starts on a Wednesday.</summary>
    private static readonly TimeSpan ToThursday = TimeSpan.FromDays(1);

    /// <summary>The second gem dungeon opens on Fridays.</summary>
    private static readonly TimeSpan ToGemDay = TimeSpan.FromDays(2);

    /// <summary>
    /// Each start refused says why with its way back and is sent once, and leaves the mode's screen free, its loading
    /// screen down, and the purse as the server holds it: no energy, ticket or try spent on a run that never began. Where
    /// the potions before the run stay open, their ready button starts the run again.
    /// </summary>
    [Journey("starts-refused")]
    public void Each_refused_start_leaves_the_mode_free_and_spends_nothing() => GameSession.Refusing(Starts());

    /// <summary>
    /// Each start carried out by the server and its reply lost, or garbled, once on the way back: the game hears the
    /// server's answer when it asks again, shows no refusal of a run that the server began, leaves nothing up that waited
    /// for it, and holds the purse as the server holds it: the energy, ticket or try spent once.
    /// </summary>
    [Journey("starts-lost-or-garbled")]
    public void Each_start_whose_reply_is_spoiled_begins_its_run_once()
    {
        SpoilEachReplyOnce(Starts, MeetSpoiledStart);
    }

    /// <summary>
    /// Each start lost on its way, so that the server never took it, and turned down when it is sent again, as a start is
    /// whose energy, ticket or try went meanwhile on another device: the refusal says why, no run begins, and the purse
    /// spent nothing.
    /// </summary>
    [Journey("starts-lost-then-refused")]
    public void Each_start_lost_on_its_way_and_refused_when_sent_again_begins_no_run()
    {
        foreach (var start in Starts())
        {
            using var game = start.Start();
            var line = LoseOnceThenRefuse(game, start);
            game.MeetRefusal(line, $"{start.Endpoint}, lost and then refused", stays: true);
            if (game.Scene == GameScenes.Dungeon)
            {
                throw game.Failure($"{start.Endpoint}, lost and then refused, began its run");
            }
        }
    }

    /// <summary>
    /// Meets a start whose reply was spoiled on the way back: asked again, or offered again and retried, it is answered as
    /// the server first answered it, with no refusal; the run, once its opening has played, takes taps.
    /// </summary>
    private static void MeetSpoiledStart(GameSession game, string endpoint, string how)
    {
        var what = AwaitAskedAgain(game, endpoint, how);
        if (!game.Eventually(() => game.Reachable.Any() && !game.IsLoading, RunOpening))
        {
            throw game.Failure($"{what}, leaves up {(game.IsLoading ? "the loading screen" : "nothing to press")}");
        }

        if (game.Sees(nameof(RefusalPopup)) || game.Sees("Connection_Text"))
        {
            throw game.Failure($"{what}, shows a refusal or a lost connection of a run that the server began");
        }

        var answers = game.Backend.Requests.Where(request => request.Endpoint == endpoint).Select(request => request.Answer.Text).Distinct().Count();
        if (answers != 1)
        {
            throw game.Failure($"{what}, was asked again as a new start ({answers} answers)");
        }

        Ledger.AssertClientMatchesServer(game);
    }

    /// <summary>
    /// Each case of <paramref name="cases"/>, made afresh for a lost and then for a garbled reply, reached and asked with its
    /// first reply spoiled on the way back, then met by <paramref name="meet"/>.
    /// </summary>
    private static void SpoilEachReplyOnce(Func<RefusalCase[]> cases, Action<GameSession, string, string> meet)
    {
        foreach (var garbles in new[] { false, true })
        {
            foreach (var step in cases())
            {
                using var game = step.Start();
                step.Reach(game);
                SpoilFirstReply(game, step.Endpoint, garbles);
                step.Ask(game);
                meet(game, step.Endpoint, garbles ? "garbled" : "lost");
            }
        }
    }

    /// <summary>Loses, or garbles, the first reply to <paramref name="endpoint"/> on its way back; every later one comes.</summary>
    internal static void SpoilFirstReply(GameSession game, string endpoint, bool garbles)
    {
        var spoiled = 0;
        bool SpoilsFirst(string sent) => sent == endpoint && spoiled++ == 0;
        Predicate<string> spoils = SpoilsFirst, never = _ => false;
        (game.Backend.DropsReply, game.Backend.GarblesReply) = garbles ? (never, spoils) : (spoils, never);
    }

    /// <summary>
    /// Reaches the case and asks it with its request lost on the way, so that the server never takes it, and refused when it
    /// is sent again, asked again by the game or retried from the connection popup.
    /// </summary>
    private static RefusingLine LoseOnceThenRefuse(GameSession game, RefusalCase step)
    {
        step.Reach(game);
        var line = game.Refuse(step.Endpoint);
        line.IsRefusing = false;
        game.Backend.DropsRequest = endpoint => endpoint == step.Endpoint && !line.IsRefusing && (line.IsRefusing = true);
        step.Ask(game);
        game.WaitUntil(() => line.Refused > 0 || game.CanTap("Connection_Retry"), what: $"{step.Endpoint}, lost, asked again or offered again");
        if (line.Refused == 0)
        {
            game.Tap("Connection_Retry");
        }

        return line;
    }

    /// <summary>
    /// Waits for a request whose reply was spoiled to be sent again, asked again by the game or retried from the connection
    /// popup, or else refused; gives the words that name it in a failure.
    /// </summary>
    private static string AwaitAskedAgain(GameSession game, string endpoint, string how)
    {
        var what = $"{endpoint}, its reply {how}";
        int Sent() => game.Backend.Requests.Count(request => request.Endpoint == endpoint);
        game.WaitUntil(() => Sent() > 0, what: $"{endpoint} sent");
        game.WaitUntil(() => Sent() > 1 || game.CanTap("Connection_Retry") || game.Sees(nameof(RefusalPopup)), what: $"{what}, asked again or offered again");
        if (game.CanTap("Connection_Retry"))
        {
            game.Tap("Connection_Retry");
        }

        game.WaitUntil(() => Sent() > 1 || game.Sees(nameof(RefusalPopup)), what: $"{what}, asked again");
        return what;
    }

    /// <summary>Long enough for a run's opening, its cover and a boss's entrance, to have played.</summary>
    private const float RunOpening = 20;

    private static RefusalCase[] Starts() => [
        new("start_rift.php", () => GameSession.InLobby(Prepared.Veteran, account => account.WinThrough(PastActEleven)), game =>
        {
            game.OpenMode("Rift");
            game.Tap("PlayRift");
        }, game => game.Tap("EnterDungeon_Play")),
        new("start_banshee_tower.php", Evening, game =>
        {
            OpenBansheeFloor(game);
        }, game => game.Tap("EnterDungeon_Play")),
        new("start_event_barrel.php", () => Later(ToThursday), game => game.OpenMode("DailyEvent"), game => game.Tap("BarrelFight")) { Repeats = true },
        new("start_cur_dungeon.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            OpenClusterFloor(game);
        }, game => game.Tap("EnterDungeon_Play"))
        {
            Again = game => game.Tap("EnterDungeon_Play"),
        },
        new("start_event_dungeon_ink.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            OpenInk(game);
            game.Tap("InkFight");
        }, game => game.Tap("EnterDungeon_Play"))
        {
            Again = game =>
            {
                game.Tap("InkFight");
                game.Tap("EnterDungeonScreen > EnterDungeon_Play");
            },
        },
        new("auto_dungeon_hard.php", () => GameSession.InLobby(Prepared.Veteran, account => account.WinHardThrough(3)), game =>
        {
            game.OpenHardActs();
            game.Tap("HardAct1");
            game.Tap("HardDungeon2");
            for (var press = 0; press < AutoRunsAtMost; press++)
            {
                game.Tap("Fewer");
            }
        }, game => game.Tap("Auto X1"))
        {
            Repeats = true,
        },
        new("get_dungeon.php", OneRunAway, game => OpenCampaignDungeon(game, 2), game => game.Tap("AutoResolveManager > Fight")) { Repeats = true },
        new("auto_dungeon.php", OneRunAway, game => OpenCampaignDungeon(game, 2), game => game.Tap("AutoOnce")) { Repeats = true },
        new("start_event_demon_boss.php", () => Later(ToThursday), game =>
        {
            game.OpenMode("EventBoss");
            game.Tap("EventBoss10");
            game.Tap("EventBossFight");
        }, StartEventBoss)
        {
            Again = game =>
            {
                // The refusal leads back to the day's bosses, to pick from again.
                game.Tap("EventBoss10");
                game.Tap("EventBossFight");

                StartEventBoss(game);
            },
        },
        new("start_demon_boss.php", Hunter, game =>
        {
            game.OpenMode("DemonBoss");
            game.Tap("DemonBossRow");
            game.Tap("StartDemonBoss");
        }, game => game.Tap("EnterDungeonScreen > EnterDungeon_Play")),
        ];

    /// <summary>The event boss's potions left behind, and its warning that the day's fight is one, both passed.</summary>
    private static void StartEventBoss(GameSession game)
    {
        game.Tap("EnterDungeon_Play");
        game.Tap("OK");
    }

    /// <summary>A veteran who has found a demon boss, on the server's side.</summary>
    private static GameSession Hunter()
    {
        var game = GameSession.InLobby(Prepared.Veteran, account =>
            account.Get<Server.Purse>().Counts[Server.Goods.DemonBossTicket] = new() { [1] = 1 });
        game.Account.Post<InvokeDemonBossModel>("invoke_demon_boss.php", new { id_demon_boss_type = 1 });
        return game;
    }

    /// <summary>
    /// Each run's report refused, played to its end: the refusal says why and leads to the lobby, which takes taps with no
    /// loading screen or connecting overlay left up, and the purse and the potions are what the server holds.
    /// </summary>
    [Journey("reports-refused")]
    public void Each_refused_report_leads_to_a_lobby_that_shows_what_the_server_holds() =>
        GameSession.Refusing(Reports((game, _) => game.Sees(nameof(RefusalPopup))));

    /// <summary>
    /// Each run's report refused for every reason that its endpoint's code gives, and as the frame refuses what it will not
    /// take: whatever the reason, the refusal says it in the game's words and leads to a lobby with nothing left up, and
    /// the purse, the armoury and the potions are what the server holds.
    /// </summary>
    [Journey("reports-refused-for-every-reason")]
    public void Each_report_refused_for_any_of_its_reasons_leads_to_a_lobby_that_shows_what_the_server_holds() =>
        GameSession.Refusing([.. Reports((game, _) => game.Sees(nameof(RefusalPopup)))
            .SelectMany(report => ServerRefusals.Of(report.Endpoint).Append(ServerRefusals.FrameReason)
                .Select(reason => report with { Reason = reason }))]);

    /// <summary>
    /// Each run's report carried out by the server and its reply lost, or garbled, once on the way back: the game hears the
    /// server's answer when it asks again, shows no refusal of a fight the server paid, leaves nothing up that waited for
    /// it and something to press, and holds the purse, the armoury and the potions as the server holds them.
    /// </summary>
    [Journey("reports-lost-or-garbled")]
    public void Each_report_whose_reply_is_spoiled_shows_what_the_server_paid()
    {
        SpoilEachReplyOnce(() => Reports((game, endpoint) => game.Backend.Requests.Any(request => request.Endpoint == endpoint)), MeetSpoiledReport);
    }

    /// <summary>
    /// Each run's report lost on its way, so that the server never took it, and turned down when it is sent again, as a
    /// report that comes after its fight's time or its week is: the refusal says why and leads to a lobby with nothing
    /// left up, and the screens show nothing of a result that the server never paid.
    /// </summary>
    [Journey("reports-lost-then-refused")]
    public void Each_report_lost_on_its_way_and_refused_when_sent_again_shows_only_what_the_server_did()
    {
        foreach (var report in Reports((game, _) => game.Sees(nameof(RefusalPopup)) || game.CanTap("Connection_Retry")))
        {
            using var game = report.Start();
            var line = LoseOnceThenRefuse(game, report);
            game.MeetRefusal(line, $"{report.Endpoint}, lost and then refused");
            if (game.Backend.Requests.Any(request => request.Endpoint == report.Endpoint))
            {
                throw game.Failure($"{report.Endpoint}, lost and then refused, reached the server");
            }
        }
    }

    /// <summary>
    /// Each run's report carried out by the server and every reply lost, until the player leaves by the connection popup's
    /// way out: the game starts afresh onto a lobby that holds what the server holds, and offers to resume no run that the
    /// report closed, whose resume the server would only turn down.
    /// </summary>
    [Journey("reports-lost-and-left")]
    public void Each_report_whose_replies_are_lost_and_left_starts_afresh_on_what_the_server_holds()
    {
        foreach (var report in Reports((game, endpoint) => game.CanTap("Connection_Exit")))
        {
            using var game = report.Start();
            report.Reach(game);
            game.Backend.DropsReply = endpoint => endpoint == report.Endpoint;
            report.Ask(game);
            game.WaitUntil(() => game.CanTap("Connection_Exit"), seconds: 60, what: $"{report.Endpoint}, lost, offers a way out");
            game.Backend.DropsReply = _ => false;
            Assert.Contains(game.Backend.Requests, request => request.Endpoint == report.Endpoint);
            game.Tap("Connection_Exit");
            game.WaitForScene(GameScenes.Lobby, seconds: 60);
            game.WaitUntil(() => !game.IsLoading, what: "the lobby's opening");
            game.Wait(3);
            foreach (var resume in new[] { "ResumeRift", "Resume" })
            {
                if (game.CanTap(resume))
                {
                    game.Tap(resume);
                    game.Wait(3);
                    if (game.Sees(nameof(RefusalPopup)))
                    {
                        throw game.Failure($"{report.Endpoint}, lost and left, offered to resume a run that its report closed: {((Label)game.WaitFor("RefusalReason")).PlainText}");
                    }
                }
            }

            if (game.Scene == GameScenes.Lobby)
            {
                Ledger.AssertClientMatchesServer(game);
            }
        }
    }

    /// <summary>Meets a report whose reply was spoiled on the way back, as a player meets it, and holds the game to what the server took.</summary>
    internal static void MeetSpoiledReport(GameSession game, string endpoint, string how)
    {
        var what = AwaitAskedAgain(game, endpoint, how);
        game.Wait(6);
        if (game.Sees(nameof(RefusalPopup)))
        {
            throw game.Failure($"{what}, shows a refusal of a fight that the server took: {((Label)game.WaitFor("RefusalReason")).PlainText}");
        }

        var answers = game.Backend.Requests.Where(request => request.Endpoint == endpoint).Select(request => request.Answer.Text).Distinct().Count();
        if (answers != 1)
        {
            throw game.Failure($"{what}, was asked again as a new report ({answers} answers)");
        }

        var left = game.IsLoading ? "the loading screen" : game.Sees("Connection_Text") ? "the connection popup" : game.WaitingSignShown();
        if (left is not null || !game.Reachable.Any())
        {
            throw game.Failure($"{what}, leaves up {left ?? "nothing to press"}");
        }

        Ledger.AssertClientMatchesServer(game);
    }

    /// <summary>Each mode's run up to its report, played until <paramref name="answered"/> says the reply was met.</summary>
    private static RefusalCase[] Reports(Func<GameSession, string, bool> answered)
    {
        Action<GameSession> PlayToTheAnswer(string endpoint) => game => game.PlayRun(until: () => answered(game, endpoint));
        return [
        new("dungeonfinished.php", () => GameSession.InLobby(Prepared.Veteran), game => game.EnterDungeon(CampaignDungeon),
            PlayToTheAnswer("dungeonfinished.php")),
        new("dungeon_hard_finished.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            game.OpenHardAct(act: 1);
            game.Tap("HardDungeon1");
            game.Tap($"{nameof(EnterDungeonScreenHard)} > Fight");
        }, PlayToTheAnswer("dungeon_hard_finished.php")),
        new("finish_cursed_dungeon_floor.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            game.OpenCursedDungeon();
            game.Tap("ClassicCursed");
            game.Tap("Start1");
            game.Tap("EnterDungeon_Play");
        }, PlayToTheAnswer("finish_cursed_dungeon_floor.php")),
        new("finish_rift.php", () => GameSession.InLobby(Prepared.Veteran, account => account.WinThrough(PastActEleven)), game =>
        {
            game.OpenMode("Rift");
            game.Tap("PlayRift");
            game.Tap("EnterDungeon_Play");
        }, PlayToTheAnswer("finish_rift.php")),
        new("finish_demon_boss.php", Hunter, game =>
        {
            game.OpenMode("DemonBoss");
            game.Tap("DemonBossRow");
            game.Tap("StartDemonBoss");
            game.Tap("EnterDungeonScreen > EnterDungeon_Play");
        }, PlayToTheAnswer("finish_demon_boss.php")),
        new("finish_banshee_tower.php", Evening, game =>
        {
            OpenBansheeFloor(game);
            game.Tap("EnterDungeon_Play");
        }, PlayToTheAnswer("finish_banshee_tower.php")),
        new("finish_event_barrel.php", () => Later(ToThursday), game =>
        {
            game.OpenMode("DailyEvent");
            game.Tap("BarrelFight");
            game.WaitForScene(GameScenes.Dungeon);
        }, game => game.WaitUntil(() => answered(game, "finish_event_barrel.php"), seconds: 60, what: "the barrels' answer")),
        new("finish_cur_dungeon_floor.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            OpenClusterFloor(game);
            game.Tap("EnterDungeon_Play");
        }, PlayToTheAnswer("finish_cur_dungeon_floor.php")),
        new("finish_event_dungeon_ink.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            OpenInk(game);
            game.Tap("InkFight");
            game.Tap("EnterDungeon_Play");
        }, PlayToTheAnswer("finish_event_dungeon_ink.php")),
        new("finish_gem_dungeon.php", () => Later(ToGemDay), game =>
        {
            game.OpenMode("Gems");
            game.Tap("GemEnter2");
        }, PlayToTheAnswer("finish_gem_dungeon.php")),
        new("finish_event_demon_boss.php", () => Later(ToThursday), game =>
        {
            game.OpenMode("EventBoss");
            game.Tap("EventBoss10");
            game.Tap("EventBossFight");
            game.Tap("EnterDungeon_Play");
            game.Tap("OK");
        }, PlayToTheAnswer("finish_event_demon_boss.php")),
        new("finish_event_festivity_dungeon.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            game.Tap("Play");
            game.Tap("Festivity");
            game.Tap("FestivityDungeon1");
            game.Tap("Fight");
            game.Tap("EnterDungeon_Play");
        }, PlayToTheAnswer("finish_event_festivity_dungeon.php")),
        new("finish_dojo_NPC_fight.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            DojoJourneys.OpenDojo(game);
            game.Tap("Dojo_Tab_NonPlayers");
            game.Tap("DojoMaster0");
            game.Tap("DojoFight");
        }, PlayToTheAnswer("finish_dojo_NPC_fight.php")),
        new("finish_dojo_fight.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            DojoJourneys.OpenDojo(game);
            game.WaitFor("DojoRival0");
            game.Tap("DojoRival0");
            game.Tap("DojoFight");
        }, PlayToTheAnswer("finish_dojo_fight.php")),
        ];
    }

    /// <summary>A dungeon of the second act, whose run is played in full.</summary>
    private const int CampaignDungeon = 9;

    /// <summary>The banshee tower's first floor, up to its potions before the run.</summary>
    private static void OpenBansheeFloor(GameSession game)
    {
        game.Tap("Play");
        game.Tap("BansheeTower");
        game.Tap("BansheeEnter");
        game.Tap("BansheeEnterFloor");
        game.Tap("BansheeFloor1");
        game.Tap("BansheeEnterFloor");
    }

    /// <summary>The first cluster's next floor, up to its potions before the run.</summary>
    private static void OpenClusterFloor(GameSession game)
    {
        game.OpenCursedDungeon();
        game.Tap("Cluster1");
        game.Tap("PlayNCD");
    }

    private static void OpenInk(GameSession game)
    {
        game.OpenMode("DailyEvent");
        game.Tap("InkSet1");
        game.Tap("InkColour2");
    }

    /// <summary>
    /// A cursed run taken home, and a chapter's chest opened, refused: the refusal says why and leads to the lobby, which
    /// takes taps with nothing left up, and the purse and the armoury are what the server holds: nothing of the run's haul
    /// or of the chest paid, and the chest is there to open again.
    /// </summary>
    [Journey("takings-refused")]
    public void Each_refused_taking_home_leads_to_a_lobby_that_shows_what_the_server_holds() => GameSession.Refusing(
        new("reclaim_cursed_dungeon.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            game.OpenCursedDungeon();
            game.Tap("ClassicCursed");
            game.Tap("Start1");
            game.Tap("EnterDungeon_Play");
            game.PlayRun(until: () => game.CanTap("Leave"));
            game.WaitFor("Leave");
            game.Wait(1);
        }, game =>
        {
            game.Tap("Leave");
            game.Wait(1.5f);
            if (game.CanTap("MerchantLeave"))
            {
                game.Tap("MerchantLeave");
            }
        }),
        new("reclaim_cur_dungeon.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            OpenClusterFloor(game);
            game.Tap("EnterDungeon_Play");
            game.PlayRun(until: () => game.CanTap("GoHomeNCD"));
        }, game =>
        {
            game.Tap("GoHomeNCD");
            game.Tap("ConfirmGoHome");
        }),
        new("reclaim_chapter_chest.php", () => GameSession.InLobby(Prepared.Novice, account => account.WinThrough(ChapterOne)), game =>
        {
            game.OpenActs();
            game.Tap("Act1");
            game.WaitFor("ChapterChest");
        }, game => game.Tap("ChapterChest"))
        {
            Again = game =>
            {
                game.OpenActs();
                game.Tap("Act1");
                game.Tap("ChapterChest");
            },
        });

    /// <summary>
    /// A cluster's run taken home in Vietnamese, and the game started afresh while its result counts up: the result is held
    /// to what was paid in the language that wrote its figures, where "1.792" mons, weighed once the new start spoke English,
    /// was told as shown and not paid.
    /// </summary>
    [Journey("takings-weighed-after-a-start-afresh")]
    public void A_result_closed_by_a_start_afresh_is_weighed_in_the_language_that_wrote_it()
    {
        using var game = GameSession.InLobby(Prepared.Veteran).SpeakIn($"{GameLanguage.Vietnamese}");
        OpenClusterFloor(game);
        game.Tap("EnterDungeon_Play");
        game.PlayRun(until: () => game.CanTap("GoHomeNCD"));
        game.Tap("GoHomeNCD");
        game.Tap("ConfirmGoHome");
        game.WaitUntil(() => PermanentCanvasController.instance?.IsOpen<RewardScreen>() == true, what: "the run's result");
        var judged = game.Results.Judged;

        // Read once its figures have counted up, and closed by the new start before it is weighed where it stands.
        game.Wait(ResultReadSeconds);
        game.Restart().WaitForScene(GameScenes.Lobby);
        Assert.Equal(judged + 1, game.Results.Judged);
    }

    /// <summary>Past the moment that a result's figures are read, short of the moment that it has stood long enough to be weighed.</summary>
    private const float ResultReadSeconds = 0.7f;

    /// <summary>The last dungeon of the first chapter, whose stars open its chest.</summary>
    private const int ChapterOne = 8;

    /// <summary>Presses of "fewer" that bring an automatic run's count down to one from wherever it starts.</summary>
    private const int AutoRunsAtMost = 10;

    /// <summary>At the end of the first act, with the charms that resolve a run at once.</summary>
    private static GameSession OneRunAway() =>
        GameSession.InLobby(Prepared.EndOfActOne, account => account.Grant(new Reward { Omamoris = 2 }));

    private static void OpenCampaignDungeon(GameSession game, int dungeon)
    {
        game.OpenActs();
        game.Tap("Act1");
        if (game.Eventually(() => OnboardingController.instance.NDC.Conversating, seconds: 1))
        {
            game.ReadDialogue();
        }

        game.Tap($"Dungeon{dungeon}");
    }

    /// <summary>The tower's evening, seven hours after a noon start, whatever the clock's start.</summary>
    private static GameSession Evening()
    {
        var game = BansheeTowerJourneys.AtNoon();
        game.RestartInLobby(ToEvening);
        return game;
    }

    private static GameSession Later(TimeSpan by)
    {
        var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(by);
        return game;
    }
}
