namespace Quellmark.Game.Tests.Combat;

public class AutoCombatTests
{
    [Theory]
    [InlineData("Surippa", 0, 1f)]
    [InlineData("Masuku", 1, 1.5f)]
    [InlineData("Tanuki", 2, 2f)]
    [InlineData("Ningyo", 3, 3.25f)]
    public void ItWinsAtEverySpeedAndSwitchingItOffRestoresTheClock(string enemy, int speedPresses, float scale)
    {
        using var duel = Duel.Start(new() { Enemy = enemy, EnemyNumbers = new(100, 100, Life: 1000) });
        duel.Tap("Auto");
        for (var press = 0; press < speedPresses; press++)
        {
            duel.Tap("AutoSpeed");
        }

        duel.WaitUntil(() => Time.Scale == scale, seconds: 0.5f);
        Assert.Equal(speedPresses, Prefs.GetInt("AutomaticSpeedNumber"));
        duel.WaitUntil(() => duel.Enemy.DeathBool, seconds: 120);

        duel.Tap("Auto");
        Assert.True(duel.Fight._AGC is { IsInAuto: true, UltiActivate: true });
        duel.Tap("Auto");
        Assert.False(duel.Fight.IsInAuto);
        duel.WaitUntil(() => Time.Scale == 1, seconds: 0.5f);
    }

    [Fact]
    public void SwitchingItOnDuringAFullCounterStillRecordsItsUse()
    {
        using var duel = Duel.Start();
        duel.Counter();
        duel.Tap("Auto");
        Assert.True(duel.Fight is { IsInAuto: true, hasFirstTimeAutoGameplay: true });
    }
}
