namespace Quellmark.Game.Combat;

// The server takes a duel's report only within the duel's time and a grace for walking on and off the mat, counted by the
// real clock from its opening: time away from the game, in the duel or while it loaded, counts too. A duel past that time
// is lost without a report, since the server counts a duel left unreported as lost when the next one starts; its result,
// which reads the report's reply, is not shown, and the fight leaves as a lost run does, for the dojo to ask its list anew.
// A duel whose start was answered too late for its full clock to end in that time is not fought at all.
partial class CombatGameController
{
    /// <summary>The grace after the duel's own seconds, as the server's dojo table has it.</summary>
    private const float ReportGraceSeconds = 90;

    /// <summary>A report's way to the server, allowed on top of the duel's own time so that one sent at its last second counts.</summary>
    private const float ReportWaySeconds = 5;

    /// <summary>What a duel needs, from the mat on: the opening, the whole clock, and the report's way.</summary>
    private const float FullDuelSeconds = DuelAfter + ArenaSeconds + ReportWaySeconds;

    /// <summary>A duel that no start of the server's opened, as a lesson's, has no report to be late for.</summary>
    private static bool IsPastReport => SecondsSinceOpened > ArenaSeconds + ReportGraceSeconds;

    /// <summary>
    /// The duel's start was answered so late (its tries lost, the game away) that a duel fought on its full clock would end
    /// past the time in which the server takes its report: it could not count, so it is not fought.
    /// </summary>
    private static bool CannotBeFoughtInTime => SecondsSinceOpened + FullDuelSeconds > ArenaSeconds + ReportGraceSeconds;

    private static double SecondsSinceOpened =>
        Store.DuelOpenedAt == default ? 0 : (DataManager.UtcNow - Store.DuelOpenedAt).TotalSeconds;

    /// <summary>Back in a duel still fought after its time ran out elsewhere, the samurai has lost it to time.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (!paused && FightMode.Is(DungeonType.Arena) && !EndArena && IsPastReport)
        {
            LoseDuelToTimeAway();
        }
    }

    /// <summary>
    /// The loading lifts on a duel that could no longer count: the samurai does not walk on, the player reads why, and the
    /// fight leaves for the dojo as a lost run does. The server, which opened the duel, books it as lost with the next start.
    /// </summary>
    private void TurnBackLateDuel()
    {
        StopOpening();
        (_CombatActive, InitCombatArena) = (false, false);
        DCamera.DeactiveInput();
        (ArenaOnce, ArenaState, EndArena) = (true, Lost, true);
        PopUpController.instance.Inform(Loc.Text("Dojo_StartTooLate"));
        CutRunNotice.DuelToldLost();
        Store._DungeonType = DungeonType.None;
        ContinueFail();
    }

    private void LoseDuelToTimeAway()
    {
        StopOpening();
        _CombatActive = false;
        DCamera.DeactiveInput();
        (ArenaOnce, ArenaState, EndArena) = (true, Lost, true);
        (_currentEnemy as PVPBot)?.EndCombatPVP();
        ShowArenaTimeout();
        CutRunNotice.DuelToldLost();
        After(DefeatShownAfter, () =>
        {
            Store._DungeonType = DungeonType.None;
            ContinueFail();
        });
    }
}
