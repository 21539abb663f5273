using Quellmark.Server.Campaign;

namespace Quellmark.Journeys.Modes;

/// <summary>What the server turns down at a run's end, as it does when the run was replaced on another device meanwhile.</summary>
public sealed class RefusedReportJourneys
{
    private const int Dungeon = 9;

    /// <summary>
    /// Longer than the victory's count from the altar's touch, which once raised the connecting overlay for a report that
    /// had been refused, over the refusal and then over the lobby for good.
    /// </summary>
    public const float ReadingSeconds = 5;

    /// <summary>
    /// The refusal says why and leads back to the lobby, and the connecting overlay that the report's end showed goes with
    /// it: the lobby takes taps again, whether the refusal was left at once or read for a while.
    /// </summary>
    [Journey("run-report-refused")]
    public void ARefusedReportLeavesTheLobbyFreeToPlay()
    {
        foreach (var reading in new[] { 0, ReadingSeconds })
        {
            using var game = GameSession.InLobby();
            game.EnterDungeon(Dungeon);
            game.Account.Edit(account => account.Get<CampaignProgress>().OpenRun = 0);

            game.PlayRun();
            game.WaitFor("RefusalBack");
            game.Shot("refused");
            game.Wait(reading);
            game.Tap("RefusalBack");

            game.WaitForScene(GameScenes.Lobby);
            AssertLobbyFree(game);
            Assert.True(game.CanTap("Play"), "The lobby takes no taps after the run's report was refused.");
        }
    }

    /// <summary>
    /// The energy that the run's start spent is gone from the top bar once its report is refused: the server takes it on
    /// the way in, and the top bar showed the energy of before the run.
    /// </summary>
    [Journey("run-report-refused-energy-spent")]
    public void The_energy_that_a_run_whose_report_is_refused_spent_is_gone_from_the_top_bar()
    {
        using var game = GameSession.InLobby();
        var before = game.Account.UserData.current_energy;
        game.EnterDungeon(Dungeon);
        game.Account.Edit(account => account.Get<CampaignProgress>().OpenRun = 0);
        game.PlayRun();
        game.Tap("RefusalBack", seconds: 20);
        game.WaitForScene(GameScenes.Lobby);
        game.Wait(1);

        var held = game.Account.UserData;
        Assert.True(held.current_energy < before, "the run's energy spent on the server");
        var shown = $"{Loc.Number(held.current_energy)}/{Loc.Number(held.max_energy)}";
        Assert.True(game.Sees(shown), $"the top bar's energy {shown}");
    }

    /// <summary>
    /// A campaign run's report refused for a dungeon that the server does not know, as a report of a dungeon taken out of
    /// the campaign meanwhile is: the refusal names the campaign, where it named the hard road, whose reasons the campaign's
    /// share.
    /// </summary>
    [Journey("run-report-refused-names-the-campaign")]
    public void A_refused_campaign_report_names_the_campaign()
    {
        using var game = GameSession.InLobby();
        game.EnterDungeon(Dungeon);
        game.Refuse("dungeonfinished.php").Reason = Protocol.Rules.RunStartRefusals.NoSuchDungeon;
        game.PlayRun(until: () => game.Sees(nameof(RefusalPopup)));
        game.WaitFor("The campaign has no such dungeon.");
        game.Tap("RefusalBack");
        game.WaitForScene(GameScenes.Lobby);
        AssertLobbyFree(game);
    }

    /// <summary>
    /// The player signs in on his other device during a campaign fight, and during a hard road fight, which closes the run
    /// and gives its energy back: the run's report, refused, says so, where it once said only that no such fight was
    /// started, and leads back to the lobby.
    /// </summary>
    [Journey("run-report-after-a-sign-in-on-the-other-device")]
    public void A_run_closed_by_a_sign_in_on_the_other_device_says_so_at_its_report()
    {
        foreach (var hard in new[] { false, true })
        {
            using var first = GameSession.InLobby(hard ? Prepared.Veteran : Prepared.EndOfActOne);
            if (hard)
            {
                first.OpenHardAct(1);
                first.Tap("HardDungeon1");
                first.Tap($"{nameof(EnterDungeonScreenHard)} > Fight");
            }
            else
            {
                first.EnterDungeon(Dungeon);
            }

            first.PlayRun(until: () => CombatGameController.instance.isInBattle);
            using (GameSession.SecondDevice(first))
            {
            }

            first.World.Activate();
            first.PlayRun(until: () => first.Sees(nameof(RefusalPopup)));
            first.WaitFor(Loc.Text("Reason_Runs_CutBySignIn"));
            first.Shot(hard ? "hard-road-closed-by-the-other-device" : "campaign-closed-by-the-other-device");
            first.Tap("RefusalBack");
            first.WaitForScene(GameScenes.Lobby);
            AssertLobbyFree(first);
        }
    }

    /// <summary>Where the refusal led, nothing waits for an answer and something takes a tap.</summary>
    public static void AssertLobbyFree(GameSession game)
    {
        game.Wait(2);
        Assert.False(WebServiceController.instance.IsWaiting, "The connecting overlay stayed up after the run's report was refused.");
        Assert.Contains(game.Reachable, control => control.GetInParents<SpinnerController>() is null);
    }

    /// <summary>
    /// The way back from a lost run opens the chapter map again behind the loading screen: refused, the map will not come,
    /// and the loading screen goes with the refusal onto the lobby.
    /// </summary>
    [Journey("run-map-refused")]
    public void AChapterMapRefusedOnTheWayBackTakesTheLoadingScreenDown()
    {
        using var game = GameSession.SignedIn(Prepared.EndOfActOne);
        var line = default(RefusingLine)!;
        game.Network = direct => line = new RefusingLine(direct, "get_chapter_list.php") { IsRefusing = false };
        game.Start().WaitForScene(GameScenes.Lobby);
        game.EnterDungeon(Dungeon).PlayRun(new() { Fights = false });
        game.WaitFor("Run_Defeat");
        line.IsRefusing = true;
        game.Tap("Run_Retry");

        game.WaitFor("RefusalBack");
        Assert.Equal(1, line.Refused);
        game.Tap("RefusalBack");
        game.Wait(1);
        Assert.False(game.IsLoading, "The loading screen stayed up after the chapter map was refused.");
        Assert.True(game.CanTap("Play"));
    }
}
