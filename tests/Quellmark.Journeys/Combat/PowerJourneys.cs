/*
 * Plays the gauge-driven powers of a duel, the ultimate and the katana's awakening, through HUD
 * taps, and checks their effect on the fight's own state. Each journey starts its duels from the
 * shared long-lived setup, adding an Oni or a katana, and compares enemy life, strength or charge
 * before and after the power.
 */
namespace Quellmark.Journeys;

public class PowerJourneys
{
    /// <summary>
    /// With 100,000 life on both sides, neither fighter should fall before a power has been filled,
    /// used and run out.
    /// </summary>
    private static readonly DuelSetup LongFight =
        new() { PlayerNumbers = new(100, 100, 100_000), EnemyNumbers = new(100, 100, 100_000) };

    [Journey("duel-ultimate")]
    public void BlocksAndSlashesFillTheGaugeAndATapReleasesTheOni()
    {
        // The first tap comes before the gauge is filled and must start nothing.
        using var duel = Duel.Start(LongFight.WithOni());
        duel.Tap("Ultimate");
        Assert.False(duel.Player.MakingUlti);

        // Stops as soon as the release prompt shows; 40 exchanges only bound the loop, and a gauge
        // still unfilled then fails at the banner wait.
        for (var exchange = 0; exchange < 40 && !duel.Sees("Hud_Release"); exchange++)
        {
            duel.Block();
            duel.Slash();
        }

        duel.Shot("ready");
        var life = duel.EnemyLife;
        duel.Tap("Ultimate");
        duel.WaitFor(DuelPowers.UltimateName);
        duel.Shot("banners");
        duel.WaitForRest();

        Assert.True(life - duel.EnemyLife > 400);
        Assert.False(duel.Sees("Hud_Release"));
        duel.Slash();
    }

    [Journey("duel-awakening")]
    public void EachKatanaAwakensAtATapAndFallsAsleepAgain()
    {
        foreach (var (id, duration) in new[] { (1, AwakeID.DurationTsuki), (2, AwakeID.Duration), (3, AwakeID.TimeTaiyou) })
        {
            var katana = Katanas.Owned((byte)id, awakening: [(duration, 0), (AwakeID.ExtraSTR, 1), (AwakeID.SuperArmor, 1)]);
            using var duel = Duel.Start(LongFight.WithKatana(katana));
            var controller = duel.Fight._combattenka;

            duel.Tap("Awaken");
            duel.WaitForRest();
            duel.Slash();
            duel.Wait(3);
            duel.Shot($"katana-{id}");
            Assert.Equal((true, 0), (duel.Player.superArmor, controller.GetActualCharge()));
            // One point of ExtraSTR lifts the base strength of 100 to about 115, and it must
            // return to 100 on falling asleep.
            Assert.InRange(duel.Player.Stats.GetSTRGameplay(), 114, 115);

            duel.WaitUntil(() => !controller.GetIsInTenkaMode(), seconds: 60);
            Assert.False(duel.Player.superArmor);
            Assert.InRange(duel.Player.Stats.GetSTRGameplay(), 99, 100);
        }
    }

    [Journey("duel-time-stop")]
    public void AStoppedTimePaysOutOnlyItsOwnDamage()
    {
        using var duel = Duel.Start(LongFight.WithKatana(Katanas.Owned(1, awakening: [(AwakeID.DurationTsuki, 0)])));
        var controller = duel.Fight._combattenka;
        duel.PacifyEnemy();

        // The pass without a slash expects no loss beyond what the awakening itself dealt.
        foreach (var slashes in new[] { true, false })
        {
            var whole = duel.EnemyLife;
            duel.Tap("Awaken");
            duel.WaitForRest();
            if (slashes)
            {
                duel.Slash();
            }

            var dealt = whole - duel.EnemyLife;
            duel.WaitUntil(() => !controller.IsInTimeStop());
            duel.Wait(0.5f);
            // Damage dealt during the stop is followed by a fifth more when it ends: 500 dealt
            // makes 600 lost in all.
            Assert.Equal(whole - (1.2f * dealt), duel.EnemyLife, 1f);

            duel.WaitUntil(() => !controller.GetIsInTenkaMode(), seconds: 60);
            // Refills the charge for the next pass's tap, once the awakening is over.
            while (controller.GetActualCharge() < 100)
            {
                controller.FillBar(1, receiveHit: true);
            }
        }
    }
}
