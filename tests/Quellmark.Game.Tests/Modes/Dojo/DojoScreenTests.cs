namespace Quellmark.Game.Tests;

/// <summary>The dojo screen where the player meets its rules: places without a rank, the week's claim, the gear preview.</summary>
public sealed class DojoScreenTests
{
    /// <summary>A player and a rival without a place read "NR" in the fight view, never 0 or 500000.</summary>
    [Fact]
    public void TheFightViewWritesAnUnrankedPlaceAsNR()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var data = DataManager.instance;
        data.gdlm = new GetDojoListModel { users_bot_rivals_list = [new() { id = 7, username = "Mori Taro", level = 20 }] };
        Visit(game);
        game.Tap("DojoRival0");
        game.Wait(0.5f);

        var fight = CanvasLobbyController.instance.Canvas<NewDojoPVPScreen>().Root.Find("DojoFightView")!;
        var texts = fight.Descendants().OfType<Label>().Where(label => label.ActiveInHierarchy).Select(label => label.Text).ToList();
        Assert.Equal(3, texts.Count(text => text == "NR"));
        Assert.DoesNotContain("500000", texts);
        Assert.DoesNotContain("0", texts);
    }

    /// <summary>The claim blocks the lobby's back key and footer until its popup's button; a claim turned down shows none, so it frees them.</summary>
    [Fact]
    public void AWeeklyClaimThatTheServerTurnsDownLeavesTheLobbyFree()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var dojo = CanvasLobbyController.instance.Canvas<NewDojoPVPScreen>();

        // This week's claim is made already, from another device, and this device does not know it yet.
        game.Account.Send("reclaim_weekly_dojo_reward.php");
        DataManager.instance.loginModel.has_reclaimed_weekly_dojo_reward = false;

        dojo.CheckPopUpWarning();
        Assert.True(CanvasLobbyController.instance.CanPressBack);
        game.Wait(2);
        Assert.False(CanvasLobbyController.instance.CanPressBack);
    }

    /// <summary>A dojo preview's reply that comes while no dojo panel shows still clears its flag, so later previews open.</summary>
    [Fact]
    public void APreviewReplyClearsTheDojosFlagEvenWithTheDojoClosed()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var other = game.Backend.Prepare(Prepared.Veteran);
        other.Login();
        Visit(game);
        game.Tap("NewDojoPVPScreen > Back");

        // The player asked for a rival's gear and left the dojo before it came.
        DataManager.instance.GetPreviewdojo = true;
        ServerController.instance.GetPreviewEquipmentUser(other.Id, 2);
        game.Wait(2);

        Assert.False(DataManager.instance.GetPreviewdojo);
    }

    /// <summary>Into the dojo by taps, with the list of this visit already at hand.</summary>
    private static void Visit(GameSession game)
    {
        var data = DataManager.instance;
        data.gdlm ??= new GetDojoListModel();
        data.loginModel.has_reclaimed_weekly_dojo_reward = true;
        CanvasLobbyController.instance.GetDataDojo = true;
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Dojo");
        game.Wait(0.5f);
    }
}
