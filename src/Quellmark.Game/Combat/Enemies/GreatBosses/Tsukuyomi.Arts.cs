/*
 * Carries out Tsukuyomi's arts, mostly as clip events. The tenka sanken runs from TenkaSanken
 * through InitSloMo, which slows the player, and StopSloMo, which deals the cut, to
 * EndTenkaSankenAnim, which starts a timed boost. The thrown moon is made idle by
 * LaunchMoonAction, released by LaunchMoon, and deals its damage shortly after it reports landing.
 * Both set attack_last_ulti, the shared pause that Choose reads, and both depend on their clips
 * firing the events in that order.
 */
namespace Quellmark.Game.Combat;

// His shots, his moon, his own tenka sanken and the moon thrown down, with the effects that his clips switch on.
public sealed partial class Tsukuyomi
{
    /// <summary>
    /// Counted in his actions, not in seconds.
    /// </summary>
    private const int TenkaPause = 12, MoonPause = 15;
    private const float SlowSteps = 1000, SlowSpeed = 0.05f, SlowDelay = 0.05f;
    private const float LowLife = 0.4f, LowLifeTaken = 0.99f, TenkaShare = 0.4f, TenkaLowShare = 0.075f;
    private const float BoostedCountdown = 0.35f, BoostSeconds = 15;
    private const float MoonBlastDelay = 0.15f;
    private const int CampaignMoon = 19999, MoonBlow = 59999;

    private GameObject? TempMoonLaunch;
    private float originalCD;
    private bool _boosted;

    [ClipEvent]
    public void Shooting()
    {
        Play(DungeonAudioClipEnum.Shadow_Attack_3);
        StopUpdate = true;
        Shoot(Shot.MoonBlade, "muzzle-normal");
    }

    [ClipEvent]
    public void ShootingSpell()
    {
        StopUpdate = true;
        Shoot(Shot.MoonSpell, "muzzle-spell");
        Play(DungeonAudioClipEnum.Shadow_Attack_5);
    }

    [ClipEvent]
    public void MultiHitShoot()
    {
        StopUpdate = true;
        Shoot(Shot.MoonVolley, "muzzle");
    }

    /// <summary>Clip event: his moon rises over the fight and strengthens him while it shines.</summary>
    [ClipEvent]
    public void Buff()
    {
        Fight._combattenka.InstantiateMoonFromTsukuyomi();
        StopUpdate = true;
    }

    [ClipEvent]
    public void InitSloMo()
    {
        Effects.ExecuteParticle("Tsuki_entry");
        Play(DungeonAudioClipEnum.Shadow_Attack_2);
        // The slowing itself starts in CDSloMo, 0.05 seconds after the entry effect and sound.
        After(SlowDelay, CDSloMo);
    }

    /// <summary>Clip event: time runs again, and the cut lands: nearly all of a weakened player's life, else two fifths of it.</summary>
    [ClipEvent]
    public void StopSloMo()
    {
        Hero._AS.StopSlowAnim();
        var life = Hero.Stats._CRRHP;
        var most = Hero.Stats.getVTGameplay();
        // With a full life of 10000, a player at 4000 is dealt 3960 and one at 4001 is dealt 4000.
        // In both branches the amount asked for is below the life that is left.
        ApplyDmgBossFixed(life <= most * LowLife ? life * LowLifeTaken : most * TenkaShare);
        Effects.ExecuteParticle("Tsuki_exit");
        Play(DungeonAudioClipEnum.Shadow_Attack_2);
    }

    /// <summary>
    /// Measured on full life, not on what remains: 750 out of 10000 at each event.
    /// </summary>
    [ClipEvent]
    public void DamageTenkaLow() => ApplyDmgBossFixed(Hero.Stats.getVTGameplay() * TenkaLowShare);

    [ClipEvent]
    public void ActivateBoostTenka()
    {
        Wear("tenka");
        // A second cut can come while the first boost still shows, and must not add a second
        // panner.
        if (Object.Get<Progression.TexturePanner>() is null)
        {
            Object.Add(new Progression.TexturePanner { Light = Rgba.Hex("#ffe690") });
        }
    }

    /// <summary>Clip event: the cut is over; for fifteen seconds he is stronger, tougher and hardly rests between attacks.</summary>
    [ClipEvent]
    public void EndTenkaSankenAnim()
    {
        Stats.ApplyBoost(BoostStat.Defense);
        Stats.ApplyBoost(BoostStat.Strength);
        ClearFlags("isTenkaSanken");
        EndAction();
        // A second cut while the first's boost lasts keeps the resting time from before both, not the boosted one.
        if (!_boosted)
        {
            originalCD = Stats._attackMaxCd;
        }

        _boosted = true;
        Stats._attackMaxCd = BoostedCountdown;
        // Restarts the fifteen seconds. Without the cancel, a second cut ten seconds into a boost
        // would lose its own after five.
        Cancel(DesactivateBoostTenka);
        After(BoostSeconds, DesactivateBoostTenka);
    }

    [ClipEvent]
    public void LaunchMoon()
    {
        // Does nothing when there is no moon or it has lost its ProjLoop.
        if (TempMoonLaunch?.Get<ProjLoop>() is { } moon)
        {
            moon.Enabled = true;
        }
    }

    [ClipEvent]
    public void EndMoonLaunch()
    {
        ClearFlags("isMoonLaunch");
        After(MoonBlastDelay, EndAction);
    }

    [ClipEvent]
    public void AppearShadow() => Body.ShowsShadow = true;

    [ClipEvent]
    public void DisappearShadow() => Body.ShowsShadow = false;

    [ClipEvent]
    public void PSBasicAttack() => Burst("moon-cut", "blade");

    [ClipEvent]
    public void ActivateWeapon() => ShowPart("blade", true);

    [ClipEvent]
    public void DeactivateWeapon() => ShowPart("blade", false);

    [ClipEvent]
    public void ActivatePSfeint() => Burst("moon-glint", "muzzle-normal");

    [ClipEvent]
    public void ActivateSpellPS() => Burst("moon-spell", "muzzle-spell");

    /// <summary>
    /// The number comes from the clip and completes the part's name, so 2 gives volley-2; the clip
    /// and the body must agree on it.
    /// </summary>
    [ClipEvent]
    public void ActivateMultiPS(int position) => Burst("moon-volley", $"volley-{position}");

    [ClipEvent]
    public void ActivateMoonImpactPS() => Burst("moon-impact", "moon");

    [ClipEvent]
    public void ActivateAuraTenkaSanken() => Burst("tenka-aura");

    private static void Play(DungeonAudioClipEnum clip) => FmodDungeonController.instance.PlaySFXAudioSource(clip);

    private void TenkaSanken()
    {
        // The player's slowing is already running, so a volley replaces the cut. The pause is left
        // untouched, and the tenka sanken can be chosen again at the next opportunity.
        if (Hero._AS.isinSlowAnim)
        {
            MultiHit();
            return;
        }

        StopUpdate = true;
        SetFlag("isTenkaSanken");
        attack_last_ulti = TenkaPause;
    }

    private void CDSloMo() => Hero._AS.StartSlowAnim(SlowSteps, SlowSpeed);

    private void DesactivateBoostTenka()
    {
        _boosted = false;
        // Relies on originalCD having been saved at the first cut of the boost, before the shorter
        // countdown was written.
        Stats._attackMaxCd = originalCD;
        if (Object.Get<Progression.TexturePanner>() is { } panner)
        {
            panner.RemoveFromObject();
        }

        ChangeColorDificulty();
        Stats.ResetBoost(BoostStat.Defense);
        Stats.ResetBoost(BoostStat.Strength);
    }

    private void LaunchMoonAction()
    {
        FmodDungeonController.instance.PlaySFXAudioSource(DungeonAudioClipEnum.Celestial);
        // Set here as well as in EnemyAttack, because the test switches reach this method without
        // passing through that code.
        StopUpdate = true;
        SetFlag("isMoonLaunch");
        // Removes the moon of an earlier launch before the field is overwritten and its reference
        // lost.
        TempMoonLaunch?.Destroy();
        TempMoonLaunch = Shoot(Shot.Moon, "moon");
        var moon = TempMoonLaunch.Get<ProjLoop>()!;
        // Held still until the clip's LaunchMoon event; the landing handler is attached while it
        // waits, so the landing cannot be missed.
        moon.Enabled = false;
        moon.MoonLanded += ExplosionMoon;
        attack_last_ulti = MoonPause;
    }

    /// <summary>
    /// Landing and damage are 0.15 seconds apart, and the shake comes with the damage.
    /// </summary>
    private void ExplosionMoon() => After(MoonBlastDelay, CDExpplosionMoon);

    private void CDExpplosionMoon()
    {
        // The campaign's moon deals about a third of what it deals in other modes, 19999 against
        // 59999, and neither figure depends on the player's life.
        ApplyDmgBossFixed(FightMode.Is(DungeonType.Campaign) ? CampaignMoon : MoonBlow);
        AppController.instance.ActivateShake(0.2f, 0.45f, 1);
    }
}
