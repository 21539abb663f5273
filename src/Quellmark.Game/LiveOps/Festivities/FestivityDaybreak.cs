namespace Quellmark.Game.LiveOps;

/// <summary>
/// A festivity's screen fills from the festivity that the server says runs now. When that is not the one the lobby signed
/// in with, the game day turned while the player stayed in the lobby, and the screen, chosen for the other festivity's
/// kind, would offer prizes that the server does not hold: it closes, and the daybreak popup offers to sign in again.
/// </summary>
public static class FestivityDaybreak
{
    /// <summary>True, and the screen closed, when the held festivity is no longer the one that the lobby shows.</summary>
    public static bool HasTurned(View screen)
    {
        var data = DataManager.instance;
        var (held, signedIn) = (data.gefm?.event_festivity_list.FirstOrDefault()?.id ?? 0,
            data.loginModel.current_event_festivity_list.FirstOrDefault()?.id ?? 0);
        if (held == 0 || held == signedIn)
        {
            return false;
        }

        screen.SetActive(false);
        CampaignParts.GoHome();
        CanvasLobbyController.instance.ChangeDayPopUp.SetActive(true);
        return true;
    }
}
