using static Quellmark.Journeys.RaidJourneys;
using static Quellmark.Journeys.RefusedRaidJourneys;

namespace Quellmark.Journeys;

/// <summary>
/// Buttons drawn in the switched-off grey only say why they are off: one that leads on to a confirmation is drawn as the
/// live button it is, or a player takes it for one that cannot be pressed.
/// </summary>
public sealed class SwitchedOffJourneys
{
    /// <summary>
    /// The screens where a button that acts stood in the grey beside one that truly waits: the settings' account line, an
    /// officer's open island, and the registration of a raid whose line-up is still short, where the start is rightly grey.
    /// </summary>
    [Journey("switched-off-buttons")]
    public void A_button_drawn_switched_off_only_says_why()
    {
        Func<GameSession>[] screens =
        [
            () => GameSession.InLobby().OpenSettings(),
            () =>
            {
                var game = WithIsland(Leader());
                OpenRaid(game);
                game.WaitFor("RaidCloseIsland");
                return game;
            },
            () =>
            {
                var game = Gathered(members: 0);
                ToTheCluster(game);
                game.Tap($"Raid{Raid(game)}");
                game.WaitFor("RaidDisband");

                // The start waits for a full line-up, and says so: the grey that the check holds the others to.
                Assert.Equal(ButtonLook.Grey, ((TextButton)game.Reach("RaidStart")).Look);
                return game;
            },
        ];

        Assert.Empty(screens.SelectMany(open =>
        {
            using var game = open();
            return SwitchedOff.ButtonsThatAct(game);
        }));
    }
}
