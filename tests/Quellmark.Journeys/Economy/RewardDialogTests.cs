/*
 * Opens reward popups, the result screen, previews and the experience bar directly through the
 * client's singletons, then checks what the session shows or lets be tapped. xunit builds a new
 * instance for each fact and each theory row, so every case starts its own session and disposes of
 * it afterwards. Many cases use the same widget twice with different data, the fuller showing
 * first, so that anything left over fails the second check.
 */
using Quellmark.Server;

namespace Quellmark.Journeys.Economy;

/// <summary>Dialogs and cells are used again and again: nothing of the last use may show through, and none may get stuck.</summary>
public sealed class RewardDialogTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the session already stands when
    /// its payment watch is turned off.
    /// </summary>
    private readonly GameSession _game = GameSession.InLobby();

    /// <summary>
    /// Looked up at each use, not kept, so it follows whichever instance is current.
    /// </summary>
    private static PermanentCanvasController Canvas => PermanentCanvasController.instance;

    private static DataManager Data => DataManager.instance;

    // The dialogs are opened here by hand, with rewards that no reply paid.
    public RewardDialogTests() => _game.Paid.IsWatching = false;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheRewardPopupListsEachRewardOnceAndSurvivesReopeningWhileItCloses()
    {
        Canvas.SetRewardLevelUp(0, 1, true, [new() { Mons = 7 }]);
        // Going forward, back and forward again builds the list twice; a list that was not emptied
        // in between would hold the reward of 7 mons twice and fail Assert.Single.
        foreach (var button in new[] { "NextStep", "RewardVIPController > Back", "NextStep" })
        {
            _game.Wait(0.6f);
            _game.Tap(button);
        }

        _game.Wait(0.6f);
        // Widgets without a ButtonRewardVIP yield null, which never equals 7, so they drop out of
        // the count.
        Assert.Single(_game.Shown, widget => widget.Get<ButtonRewardVIP>()?._element?.Mons == 7);

        // There is deliberately no wait between closing and reopening: the new reward must arrive
        // while the old close is still running, and the two seconds after it let that close finish
        // without taking the new popup along.
        Canvas.VIPReward.CloseReward();
        Canvas.SetRewardReclaimElement([new() { Energy = 3 }]);
        _game.Wait(2);
        Assert.True(_game.CanTap("CloseReward"));
    }

    /// <summary>
    /// A reward that comes while the game's time stands still, a claim granted as the training dojo lies paused, is
    /// collected and closes: its guard against a press held over from the last popup counted the stopped time, and Collect
    /// did nothing for good.
    /// </summary>
    [Fact]
    public void ARewardShownWhileTimeStandsStillIsCollected()
    {
        Time.Scale = 0;
        Canvas.SetRewardReclaimElement([new() { Energy = 3 }]);
        _game.Wait(1);
        _game.Tap("CloseReward");
        _game.Wait(1);
        Assert.False(_game.CanTap("CloseReward"), "The rewards stand over the stopped game, and Collect does nothing.");
        // The scale is static and not part of this instance, so it is put back by hand.
        Time.Scale = 1;
    }

    [Fact]
    public void ACellAndAnExplanationForgetWhatTheyShowedBefore()
    {
        // The first element gives the explanation a name to forget; the empty one after it must
        // clear that name.
        Canvas.InfoElementGeneral(new ElementRewardVIP { Omamoris = 1 });
        Canvas.InfoElementGeneral(new ElementRewardVIP());
        Assert.Equal("", Canvas.GetNameObject());

        var (cell, piece) = (new GenericMarker(), AppController.instance._Inventory[0]);
        // New comes first: in the other order a cell that never hides its mark would pass.
        foreach (var isNew in new[] { true, false })
        {
            piece.IsNew = isNew;
            cell.SetData(piece);
            Assert.Equal(isNew, cell.NewItem.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(RewardType.Code, false)]
    [InlineData(RewardType.DemonBoss, false)]
    [InlineData(RewardType.Cursed, false)]
    [InlineData(RewardType.Banshee, true)]
    public void OnlyTheOpenersThatKnowNoDefeatMakeAShowingAWin(RewardType kind, bool won)
    {
        // Starting from false, a true afterwards can only have been set by the opener.
        Canvas.RewardScreen.Victory = false;

        Canvas.InitRewardScreen(kind);

        Assert.Equal(won, Canvas.RewardScreen.Victory);
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(5, 1)]
    [InlineData(5, 5000)]
    [InlineData(101, 100_000_000)]
    public void TheExperienceBarAlwaysEndsWithItsButton(int level, int gain)
    {
        Data.PlayerExp.LVL = level;
        // The button starts hidden, so seeing it active proves that the bar reached its end, with
        // no gain as with a hundred million, inside the same three seconds.
        var button = new Widget().Hidden();
        var bar = new PlayerBarExperience(button);
        bar.Root.Spawn();
        bar.InitBar(victory: true, gain);
        _game.WaitUntil(() => button.ActiveSelf, seconds: 3);
    }

    [Fact]
    public void AnotherRunFromTheResultGivesTheBackKeyBack()
    {
        Canvas.InitRewardScreen(RewardType.AutoHard);
        // Confirms that the flag was raised, or the check after Retry would prove nothing.
        Assert.True(CanvasLobbyController.instance.IsInReward);
        Canvas.RewardScreen.Retry();
        Assert.False(CanvasLobbyController.instance.IsInReward);
    }

    [Fact]
    public void ThePreviewOffersTheServersFullCountersAndEscapeLeavesIt()
    {
        var (lobby, sets) = (CanvasLobbyController.instance, WorldTables.Shared.Sets);
        var counters = Content.Yaml<Dictionary<int, int[]>>("catalogs/set-counters.yaml");
        // The lookup throws for a set the catalogue lacks, while extra catalogue entries go
        // unnoticed.
        Assert.All(sets.Values, set => Assert.Equal(set.Counters, counters[set.Id]));

        lobby.OpenPreviewChest(sets[8].BaseRows());
        _game.Escape();
        Assert.True(_game.CanTap("Play"));
    }

    [Fact]
    public void AnInspectionShowsOnlyThatPlayersFullCounterAndClosesToItsOwnOpener()
    {
        var (lobby, rival) = (CanvasLobbyController.instance, _game.Backend.Prepare(Prepared.Veteran, "rival"));
        _game.Account.Refused("get_preview_equipment_user.php", new { id_user_to_preview = 999, type = 0 });
        var seen = _game.Account.Post<GetPreviewEquipmentUserModel>(
            "get_preview_equipment_user.php", new { id_user_to_preview = rival.UserData.id_user, type = 0 }).user_to_preview;
        Assert.Equal((60, 6), (seen.level, seen.equipment_equipped_info.Count));

        var rows = seen.equipment_equipped_info;
        rows.ForEach(row => row.equipment_level = 0);
        // Single demands exactly one full counter among the six pieces, so leaving out its row
        // removes the only one.
        var counter = Data.GetNameFCByID(rows.SelectMany(row => row.fullcounter).Single().id);
        var preview = lobby.Canvas<PreviewScreen>();
        // The first pass shows all six rows and the counter's name; the second shows the five
        // without it on the same screen, where the name must be gone.
        foreach (var armed in new[] { true, false })
        {
            preview.SetActive(true);
            preview.ActivateFromTenka();
            preview.InitInspectScreen(armed ? rows : rows.FindAll(row => row.fullcounter.Count == 0), false, false, "Rival", "60", "1", 1, 0);
            _game.Tick();
            Assert.Equal(armed, _game.Sees(counter));
            preview.CloseFromlobby();
        }

        // Opened from the chest after the inspections, the same screen must now go back to the
        // market, not to where an inspection closes.
        lobby.OpenPreviewChest(WorldTables.Shared.Sets[2].BaseRows());
        _game.Tap("PreviewScreen > Back");
        Assert.True(lobby.MarketPlace.ActiveSelf);
    }
}
