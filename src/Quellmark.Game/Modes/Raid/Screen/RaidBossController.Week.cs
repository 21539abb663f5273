namespace Quellmark.Game.Modes;

partial class RaidBossController
{
    /// <summary>The raid week whose islands, raids and map the screen shows.</summary>
    private DateTime _weekShown;

    /// <summary>
    /// Once the raid week is over, every view of the raid goes, as its Back takes it: the server has started the week
    /// afresh, and the ended week's map would still send its fights and calls for help. The raid's rule looks for the
    /// moment of the reset itself; the week that the screen was opened in is compared instead, so that a game paused or
    /// minimised across that moment, or a frame that came late, still sees the turn. Under another screen, such as the
    /// settings, that one stays in front with the play screen beneath.
    /// </summary>
    private void CloseOnTheWeeksEnd()
    {
        if (GameCalendar.RaidWeekStart(DataManager.UtcNow) != _weekShown)
        {
            CanvasLobbyController.instance.EndWithThePeriod(this, CloseAllRaid);
        }
    }
}
