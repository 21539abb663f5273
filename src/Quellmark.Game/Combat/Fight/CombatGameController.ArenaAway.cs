namespace Quellmark.Game.Combat;

// The server takes a duel's report only within the duel's time and a grace for walking on and off the mat, counted by the
// real clock from its opening: time away from the game, in the duel or while it loaded, counts too. A duel past that time
// is lost without a report, since the server counts a duel left unreported as lost when the next one starts; its result,
// which reads the report's reply, is not shown, and the fight leaves as a lost run does, for the dojo to ask its list anew.
partial class CombatGameController
{
    /// <summary>The grace after the duel's own seconds, as the server's dojo table has it.</summary>
    private const float ReportGraceSeconds = 90;

    /// <summary>A duel that no start of the server's opened, as a lesson's, has no report to be late for.</summary>
    private static bool IsPastReport =>
        Store.DuelOpenedAt != default && (DataManager.UtcNow - Store.DuelOpenedAt).TotalSeconds > ArenaSeconds + ReportGraceSeconds;

    /// <summary>Back in a duel still fought after its time ran out elsewhere, the samurai has lost it to time.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (!paused && FightMode.Is(DungeonType.Arena) && !EndArena && IsPastReport)
        {
            LoseDuelToTimeAway();
        }
    }

    private void LoseDuelToTimeAway()
    {
        _CombatActive = false;
        DCamera.DeactiveInput();
        (ArenaOnce, ArenaState, EndArena) = (true, Lost, true);
        (_currentEnemy as PVPBot)?.EndCombatPVP();
        ShowArenaTimeout();
        After(DefeatShownAfter, () =>
        {
            Store._DungeonType = DungeonType.None;
            ContinueFail();
        });
    }
}
