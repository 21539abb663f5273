using Quellmark.Server;
using Quellmark.Server.Cursed;
using Quellmark.Server.Cursed.Clusters;

namespace Quellmark.Journeys.Modes;

/// <summary>Accounts that a run left open must never be locked out of the lobby: every way in leads in, and out again.</summary>
public sealed class LockOutJourneys
{
    /// <summary>From the lobby into a run of the cursed dungeon, by the page's taps that lead to its entry.</summary>
    private static void EnterRun(GameSession game, params string[] taps)
    {
        game.Tap("Play");
        game.Tap("CursedDungeon");
        Array.ForEach(taps, control => game.Tap(control));
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
    }

    private static CursedRun Cursed(GameSession game) => game.Account.Read(account => account.Get<CursedRun>());

    [Journey("cluster-full-armory")]
    public void Going_down_anyway_with_a_full_armory_enters_the_clusters_first_floor()
    {
        using var game = GameSession.InLobby(Prepared.FullInventory);
        game.Tap("Play");
        game.Tap("CursedDungeon");
        game.Tap("Cluster1");
        game.Tap("PlayNCD");
        game.Tap("EnterDungeon_Play");
        game.WaitFor("WarnInventory_Continue");
        game.Tap("WarnInventory_Continue");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.Null(Cursed(game).Open);
        Assert.NotNull(game.Account.Read(account => account.Get<ClusterRun>()).Open);

        game.RestartInLobby();
        GiveUpFromTheOffer(game);
        Assert.Null(game.Account.Read(account => account.Get<ClusterRun>()).Open);
    }

    [Journey("cursed-full-armory")]
    public void Going_down_anyway_with_a_full_armory_enters_floor_one_and_a_run_left_open_can_be_declined_and_given_up()
    {
        using var game = GameSession.InLobby(Prepared.FullInventory);
        game.Tap("Play");
        game.Tap("CursedDungeon");
        game.Tap("ClassicCursed");
        game.Tap("Start1");
        game.Tap("EnterDungeon_Play");
        game.WaitFor("WarnInventory_Continue");
        game.Shot("armory-warning");
        game.Tap("WarnInventory_Continue");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.Equal(1, Cursed(game).Open!.StartFloor);

        game.RestartInLobby();
        game.WaitFor("Resume");
        game.Escape();
        game.WaitForGone("Resume");
        Assert.NotNull(Cursed(game).Open);
        game.RestartInLobby();
        GiveUpFromTheOffer(game);
        Assert.Null(Cursed(game).Open);
        game.Tap("Play");
        game.Tap("CursedDungeon");
        game.Tap("ClassicCursed");
        game.WaitFor("Start1");
    }

    [Journey("cursed-declined-then-visited")]
    public void A_run_declined_at_the_opening_leaves_both_dungeons_pages_working_and_their_starts_lead_back_to_it()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        EnterRun(game, "Cluster1", "PlayNCD");

        game.RestartInLobby();
        game.WaitFor("Resume");
        game.Escape();
        game.WaitForGone("Resume");

        // The page fills as on any visit, and its start, which the open run forbids, offers that run again.
        game.Tap("Play");
        game.Tap("CursedDungeon");
        game.Tap("Cluster1");
        game.Tap("PlayNCD");
        game.WaitFor("Resume");
        game.Tap("CursedResumePopup > Close");
        game.WaitForGone("Resume");
        game.Tap("ClassicCursed");
        game.Tap("Start1");
        game.WaitFor("Resume");
        Assert.False(game.Sees("EnterDungeon_Play"));
        game.Tap("Resume");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.NotNull(game.Account.Read(account => account.Get<ClusterRun>()).Open);
    }

    /// <summary>
    /// A run declined at the opening forbids both dungeons' expeditions as it forbids their starts: each expedition's start
    /// offers the run again and sends nothing. The classic one's went out, and the server turned it down.
    /// </summary>
    [Journey("cursed-declined-then-explored")]
    public void A_run_declined_at_the_opening_is_offered_again_by_either_expeditions_start()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            account.Get<CursedRun>().BestFloor = 12;
            account.Get<ClusterRun>().Cleared[1] = 5;
        });
        game.Account.SetCount(Goods.Omamoris, 5);
        EnterRun(game, "Cluster1", "PlayNCD");
        game.RestartInLobby();
        game.WaitFor("Resume");
        game.Escape();
        game.WaitForGone("Resume");
        var sent = game.Backend.Requests.Count;

        game.OpenCursedFloors();
        game.Tap("Idle");
        game.Tap("IdleStart");
        game.WaitFor("Resume");
        game.Shot("offered-by-the-expedition");
        game.Tap("CursedResumePopup > Close");
        game.WaitForGone("Resume");
        game.Tap("Home");
        game.OpenCursedDungeon();
        game.Tap("AutoNCD");
        game.Tap("NCDIdleStart");
        game.WaitFor("Resume");
        game.Tap("CursedResumePopup > Close");
        game.WaitForGone("Resume");

        Assert.DoesNotContain(game.Backend.Requests[sent..], request => request.Endpoint.Contains("dungeon_idle", StringComparison.Ordinal));
        Assert.Equal(5, game.Account.Count(Goods.Omamoris));
        Assert.NotNull(game.Account.Read(account => account.Get<ClusterRun>()).Open);
    }

    /// <summary>
    /// A campaign run that found a potion, won and paid, then the cursed run left open given up from its offer: the potion
    /// stays the player's, where the give-up's answer took it back as a find of a floor that the server never granted.
    /// </summary>
    [Journey("cursed-give-up-after-a-found-potion")]
    public void A_give_up_after_a_run_that_found_a_potion_keeps_the_potion()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        EnterRun(game, "ClassicCursed", "Start1");
        game.RestartInLobby();
        game.Tap("CursedResumePopup > Close");
        game.WaitForGone("Resume");

        game.OpenActs();
        game.Tap("Act1");
        game.Tap("Dungeon1");
        game.Tap("Fight");
        game.WaitForScene(GameScenes.Dungeon);
        game.PlayRun(until: () => CombatGameController.instance.isInBattle);
        var potion = AppController.instance.InventoryPotions.First(potion => potion._TotalObjects > 0);
        ObjectManager.instance.AddObject(potion);
        game.PlayRun();
        game.Tap("RewardScreen > Continue");
        game.WaitForScene(GameScenes.Lobby);
        game.WaitFor("Resume");
        game.Tap("ResumeGiveUp");
        game.Tap("ConfirmGiveUp");
        game.WaitForGone("Resume");
        game.Wait(2);
        Assert.Null(Cursed(game).Open);
        var kind = (int)potion.IDObject;
        Assert.Equal(game.Account.Count(Goods.Potion, kind), (long)AppController.instance.InventoryPotions.Single(held => held.IDObject == kind)._TotalObjects);
    }

    /// <summary>The offer's give-up asks once more, then ends the run on the server and leaves the lobby free.</summary>
    private static void GiveUpFromTheOffer(GameSession game)
    {
        game.Tap("ResumeGiveUp");
        game.Tap("ConfirmGiveUp");
        game.WaitForGone("ConfirmGiveUp");
        game.WaitForGone("Resume");
        game.RestartInLobby();
        game.Wait(2);
        Assert.False(game.Sees("Resume"));
    }

    [Journey("cursed-resume-first-floor")]
    public void A_run_cut_on_its_first_floor_resumes_against_that_floors_own_yokai()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        EnterRun(game, "ClassicCursed", "Start1");

        game.RestartInLobby(TimeSpan.FromMinutes(5));
        game.Tap("Resume");
        game.WaitForScene(GameScenes.Dungeon);
        game.PlayRun(until: () => game.CanTap("Stay"));
        Assert.Equal(1, Cursed(game).Open!.LastFloor);
    }

    [Journey("banshee-evening-zone")]
    public void In_an_evening_time_zone_the_towers_fight_starts_the_floor_chosen()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran).AtNoon();
        game.Backend.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("evening", TimeSpan.FromHours(9), "evening", "evening"));
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap("Play");
        game.Tap("BansheeTower");
        game.WaitFor(nameof(BansheeTower));
        game.Tap("BansheeEnter");
        game.Tap("BansheeFloor1");
        game.Tap("BansheeEnterFloor");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
    }

    [Journey("banshee-full-armory")]
    public void The_towers_grey_climb_asks_for_a_floor_and_with_a_full_armory_its_fight_says_why_it_does_not_start()
    {
        using var game = GameSession.SignedIn(Prepared.FullInventory).AtNoon();
        game.Backend.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("evening", TimeSpan.FromHours(9), "evening", "evening"));
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap("Play");
        game.Tap("BansheeTower");
        game.Tap("BansheeEnter");
        game.Tap("BansheeEnterFloor");
        game.WaitFor("Choose a floor to climb to first.");
        game.Tap("BansheeFloor1");
        game.Tap("BansheeEnterFloor");
        game.Tap("EnterDungeon_Play");
        game.WaitFor("Your inventory is full. Make some room in the armory first.");
    }

    /// <summary>
    /// The offer's give-up loses its first reply, and its retry closes the run: the offer waits for that retry and goes,
    /// where it took the lost try for a refusal and offered to resume a run that the server had closed.
    /// </summary>
    [Journey("cursed-give-up-lost-once")]
    public void A_give_up_whose_first_reply_is_lost_still_closes_the_offer()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        EnterRun(game, "ClassicCursed", "Start1");

        game.Network = server => new FirstReplyLost(server, "finish_cursed_dungeon_floor.php");
        game.RestartInLobby();
        game.Tap("ResumeGiveUp");
        game.Tap("ConfirmGiveUp");
        game.Wait(3);
        Assert.Null(Cursed(game).Open);
        Assert.False(game.Sees("Resume"), "the offer stays up for a run that its give-up closed");
    }

    /// <summary>
    /// The lobby's reading of a run left open is refused: the refusal says why, and the demons' list read next is no reading
    /// of the run, so no offer of a run of no floor follows it, whose give-up the server refused. The next opening offers
    /// the run again, and its give-up ends it.
    /// </summary>
    [Journey("cluster-offer-read-refused")]
    public void A_refused_reading_of_the_open_run_offers_nothing_until_the_lobby_asks_again()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        EnterRun(game, "Cluster1", "PlayNCD");

        var refusing = true;
        game.Network = server => new RefusingLine(server, "get_cur_dungeon.php") { IsRefusing = refusing };
        game.RestartInLobby();
        game.BackFromRefusal("Resume", "The offer of the open run");
        game.Tap("Demons");
        game.Wait(3);
        Assert.False(game.Sees("Resume"), "the demons' list was taken for the open run's reading");

        refusing = false;
        game.RestartInLobby();
        GiveUpFromTheOffer(game);
        Assert.Null(game.Account.Read(account => account.Get<ClusterRun>()).Open);
    }

    /// <summary>Hands an endpoint's requests to the server and drops the first reply, as a line cut once on the way back.</summary>
    private sealed class FirstReplyLost(HttpMessageHandler server, string endpoint) : DelegatingHandler(server)
    {
        private bool _dropped;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            if (_dropped || !request.RequestUri!.AbsolutePath.Contains(endpoint, StringComparison.Ordinal))
            {
                return response;
            }

            _dropped = true;
            throw new HttpRequestException("The connection was dropped.");
        }
    }
}
