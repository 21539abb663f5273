namespace Quellmark.Journeys.Lobby;

/// <summary>Ways home taken the moment a screen opens, as a quick hand takes them, while the footer still ignores presses.</summary>
public sealed class WaysHomeAtOnceJourneys
{
    private const string HomePage = "NewLobbyScreen > Play";

    /// <summary>Beyond the footer's own lock after the tab, so that only the forge's opening stands in the way.</summary>
    private const float PastTheTabsLock = 0.7f;

    /// <summary>
    /// The forge opened from its tab and left at once, by its Back or by the back key, shows the home page: the forge's
    /// opening had its hiding of the home page still pending, and it took the page away under the bars once the home tab
    /// had opened, a lobby of the bars alone with its home tab lit.
    /// </summary>
    [Journey("forge-left-at-once")]
    public void The_forge_left_the_moment_it_opens_from_its_tab_shows_the_home_page()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        foreach (var byKey in new[] { false, true })
        {
            Quick(game, "Footer > Forge");
            game.Wait(PastTheTabsLock);
            Quick(game, "ForgeLobby > Forge");
            var back = game.Reach("ForgeController > Back");
            if (byKey)
            {
                game.Press(Key.Escape);
            }
            else
            {
                game.TapAt(Driver.MiddleOf(back));
            }

            game.Wait(1);
            Assert.True(game.CanTap(HomePage), $"Left by {(byKey ? "the back key" : "its Back")}, the forge left the lobby bare.");
        }
    }

    /// <summary>
    /// The armory opened on the dojo's outfit, and its way back to the dojo taken at once, leaves the armory for the dojo on
    /// the home tab: the footer dropped its press of the home tab, and the dojo opened over the armory, the footer left on it.
    /// </summary>
    [Journey("dojo-outfit-back-at-once")]
    public void The_armorys_way_back_to_the_dojo_taken_at_once_leaves_the_armory()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        Modes.DojoJourneys.OpenDojo(game);
        Quick(game, "DojoOutfit");
        Quick(game, "Armory_BackToDojo");
        game.WaitFor("DojoRival0");
        Assert.Equal(FooterController.HomeTab, FooterController.instance.LastPos);
        Assert.False(game.Sees("Armory_BackToDojo"), "The dojo stood over the armory.");
        game.Tap("NewDojoPVPScreen > Back");
        game.WaitFor("PlayScreenController > Dojo");
    }

    /// <summary>A tap as soon as the control can be reached, without the pause a player takes between taps.</summary>
    private static void Quick(GameSession game, string what) => game.TapAt(Driver.MiddleOf(game.Reach(what)));
}
