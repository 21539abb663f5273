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
}
