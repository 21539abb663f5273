namespace Quellmark.Game.LiveOps;

/// <summary>
/// A festivity's screen fills from the festivity that the server says runs now. When that is not the one the lobby signed
/// in with, the game day turned while the player stayed in the lobby, and the screen, chosen for the other festivity's
/// kind, would offer prizes that the server does not hold: it closes, and the daybreak popup offers to sign in again.
/// </summary>
public static class FestivityDaybreak
{
    /// <summary>
    /// True, and the screen closed, when the festivity that the lobby shows is over by the rule that the lobby's entry and
    /// daybreak keep too, told here what the server's reply just held: another festivity, or this one past its end.
    /// </summary>
    public static bool HasTurned(View screen)
    {
        var data = DataManager.instance;
        var held = data.gefm?.event_festivity_list.FirstOrDefault()?.id ?? 0;
        if (!FestivityRules.HasEnded(data.loginModel.current_event_festivity_list.FirstOrDefault(), DataManager.UtcNow, held))
        {
            return false;
        }

        screen.SetActive(false);
        CampaignParts.GoHome();
        CanvasLobbyController.instance.ChangeDayPopUp.SetActive(true);
        return true;
    }
}
