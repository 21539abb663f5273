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

    /// <summary>A master's fight view reads no place at all, and his card offers the coins of his difficulty, gold too, not of the player's division.</summary>
    [Fact]
    public void AMastersCardReadsNoPlaceAndOffersHisDifficultysCoins()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var data = DataManager.instance;
        data.gdlm = new GetDojoListModel
        {
            id_dojo_division_type = 1,
            dojo_division_list = [new() { id = 1, win_minor_pvp_coin = 20 }],
            dojo_npc_difficulty_list = [new() { id = 1, name = "Kyu", min_level = 1, win_minor_pvp_coin = 45, win_major_pvp_coin = 2 }],
            users_npc_rivals_list = [new() { id_dojo_npc = 1, id_dojo_npc_difficulty = 1, username = "Ichiro", level = 5 }],
        };
        Visit(game);
        game.Tap("Dojo_Tab_NonPlayers");
        game.Tap("DojoMaster0");
        game.Wait(0.5f);

        var fight = CanvasLobbyController.instance.Canvas<NewDojoPVPScreen>().Root.Find("DojoFightView")!;
        var texts = fight.Descendants().OfType<Label>().Where(label => label.ActiveInHierarchy).Select(label => label.Text).ToList();
        Assert.Equal(1, texts.Count(text => text == "NR"));
        var offered = fight.AllInChildren<ButtonRewardVIP>().Where(cell => cell.Root.ActiveInHierarchy).Select(cell => (cell._element?.MinorPVPCoin, cell._element?.MajorPVPCoin));
        Assert.Equal([(45, 0), (0, 2)], offered);
    }

    /// <summary>
    /// A fighter's demon stands beside its passive under the fighters in the fight view, clear of both (it stood over the
    /// player's legs). In every language, the passive's longest name lies whole on a plate of its own, clear of its "i" button.
    /// </summary>
    [Fact]
    public void ADemonStandsClearOfTheFightersAndItsPassiveLiesOnItsPlateClearOfItsInfoButtonInEveryLanguage()
    {
        const int LongestNamedPassive = 6;
        using var game = GameSession.InLobby(Prepared.Veteran);
        DataManager.instance.gdlm = new GetDojoListModel
        {
            users_rivals_list =
            [
                new()
                {
                    id_user_rival = 9001, username = "Hoshino Ren", level = 31, dojo_ranking_pos = 190,
                    oni = new OniModel { id = 103, id_oni_rarity = 3, oni_level = 24, id_secondary_passive = LongestNamedPassive },
                },
            ],
        };
        Visit(game);
        game.Tap("DojoRival0");
        game.Wait(0.5f);

        var fighters = game.Shown.OfType<SamuraiView>().Select(fighter => fighter.CanvasRect).ToList();
        var demons = game.Shown.Where(widget => widget.Get<DemonInfoRivalDojo>() is not null).ToList();
        Assert.Equal((2, 2), (fighters.Count, demons.Count));
        Assert.All(demons, demon => Assert.DoesNotContain(fighters, fighter => fighter.IntersectsWith(demon.CanvasRect)));
        foreach (var language in Loc.Languages)
        {
            Loc.Language = language;
            game.Wait(0.1f);
            var info = game.Shown.Where(widget => widget.Name == "DojoDemonPassiveInfo").ToList();
            Assert.NotEmpty(info);
            foreach (var button in info)
            {
                var passive = button.ParentWidget!.Children.OfType<Label>().Single();
                var ink = passive.TextRect;
                Assert.False(ink.IntersectsWith(button.CanvasRect), $"{language}: \"{passive.PlainText}\" runs under its \"i\"");
                Assert.True(PlatesUnder(passive).Any(plate => plate.CanvasRect.Contains(ink)), $"{language}: \"{passive.PlainText}\" lies on no plate");
            }
        }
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

    /// <summary>The grounds that a demon's text is written on within the fight view.</summary>
    private static IEnumerable<Widget> PlatesUnder(Label text)
    {
        for (var holder = text.ParentWidget; holder is not null && holder.Name != "DojoFightView"; holder = holder.ParentWidget)
        {
            if (holder.Background is not null)
            {
                yield return holder;
            }
        }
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
