/*
 * Wins one duel at each speed setting with auto mode fighting, and checks that Time.Scale follows
 * the presses of the speed button and returns to 1 once auto is off.
 */
namespace Quellmark.Journeys;

public class AutoCombatJourneys
{
    [Journey("duel-auto")]
    public void ItWinsAtEverySpeedAndSwitchingItOffRestoresTheClock()
    {
        WinOnAuto("Surippa", speedPresses: 0, scale: 1);
        WinOnAuto("Masuku", speedPresses: 1, scale: 1.5f);
        WinOnAuto("Tanuki", speedPresses: 2, scale: 2);
        WinOnAuto("Ningyo", speedPresses: 3, scale: 3.25f);
    }

    private static void WinOnAuto(string enemy, int speedPresses, float scale)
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

        // The Auto button steps through three states: the tap before the fight switched it on,
        // this one adds UltiActivate, and the next switches it off.
        duel.Tap("Auto");
        Assert.True(duel.Fight._AGC is { IsInAuto: true, UltiActivate: true });
        duel.Tap("Auto");
        Assert.False(duel.Fight.IsInAuto);
        duel.WaitUntil(() => Time.Scale == 1, seconds: 0.5f);
    }
}
