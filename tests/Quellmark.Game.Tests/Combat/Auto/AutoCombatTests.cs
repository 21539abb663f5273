namespace Quellmark.Game.Tests.Combat;

public class AutoCombatTests
{
    [Fact]
    public void SwitchingItOnDuringAFullCounterStillRecordsItsUse()
    {
        using var duel = Duel.Start();
        duel.Counter();
        duel.Tap("Auto");
        Assert.True(duel.Fight is { IsInAuto: true, hasFirstTimeAutoGameplay: true });
    }

    /// <summary>
    /// The awakening holds auto while it plays and takes it up again after: auto that the player switched on meanwhile
    /// stays on at its speed, where taking it up by switching once more turned it off and left the fight in his hands at
    /// the x8, which off auto runs at the clock's pace.
    /// </summary>
    [Fact]
    public void AutoSwitchedOnWhileTheAwakeningHoldsItStaysOnAfterIt()
    {
        using var duel = Duel.Start(new DuelSetup().WithKatana(Katanas.Owned(1)));
        duel.Tap("Auto");
        while (duel.Fight._AGC._speed_automatic != AutomaticSpeed.x8)
        {
            duel.Tap("AutoSpeed");
        }

        var katana = CombatTenkaSankenController.instance;
        katana.ActivateArashiPower();
        Assert.False(duel.Fight.IsInAuto);
        duel.Tap("Auto");
        katana.EndAnimationEffect();

        Assert.True(duel.Fight.IsInAuto);
        Assert.Equal(FightPace.FastestTimeScale, Time.Scale);
    }
}
