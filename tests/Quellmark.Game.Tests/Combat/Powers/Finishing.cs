/*
 * Extends Duel with two closing moves that tests share: one slashes a nearly dead enemy until it
 * falls, the other charges the oni, fires its release and waits for the fight to come to rest.
 */
namespace Quellmark.Game.Tests.Combat;

internal static class Finishing
{
    /// <summary>Fails if the samurai is locked or the enemy has been left immortal.</summary>
    public static void SlayEnemy(this Duel duel)
    {
        duel.Enemy.Stats._CRRHP = 1;
        for (var slash = 0; slash < 8 && !duel.Enemy.DeathBool; slash++)
        {
            // Death also ends the wait, as a lingering effect may kill the enemy before the
            // samurai can slash again.
            duel.WaitUntil(() => duel.CanSlash || duel.Enemy.DeathBool);
            duel.Swipe(-Vector2.UnitY);
            duel.Wait(0.6f);
        }

        Assert.True(duel.Enemy.DeathBool);
        duel.Wait(3);
    }

    public static void ReleaseOni(this Duel duel, int charge = OniReleaseSystem.FullRelease)
    {
        duel.Player._OniSystem.SetCharge(charge);
        duel.WaitUntil(duel.Fight.CanMakeUlti);
        duel.Tap("Ultimate");
        Assert.True(duel.Player.MakingUlti);
        duel.WaitForRest();
    }
}
