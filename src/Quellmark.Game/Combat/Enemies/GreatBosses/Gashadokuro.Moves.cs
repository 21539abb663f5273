namespace Quellmark.Game.Combat;

// The entrance and the clip events of each move.
public sealed partial class Gashadokuro
{
    /// <summary>Clip event: he stands, and the mode's fight begins.</summary>
    [ClipEvent]
    public void EndAppear()
    {
        Fight.isInBattle = true;
        base.Begin();
        StopUpdate = false;
        ClearFlags("isAppear");
        StartModeFight();
        Sound.PlayGreatBoss("gashadokuro");
        CheckDebuffSet();
        hasAppeared = true;
    }

    /// <summary>Clip event: one tooth flies from the jaw, homing and slowing, in the colour of his teeth.</summary>
    [ClipEvent]
    public void Shooting()
    {
        Burst("bone-dust", "muzzle");
        StopUpdate = true;
        Shoot(Shot.Tooth, "muzzle").Get<Puppet>()!.Palette = Body.Palette;
    }

    [ClipEvent]
    public void EndSpit(int count) => Rest(count == 2 ? "isTeethx2" : "isTeethx3");

    [ClipEvent]
    public void AoE()
    {
        AppController.instance.ActivateShake(0.25f, 0.4f, 1);
        Burst("bone-dust", "palm-front");
        StopUpdate = true;
    }

    [ClipEvent]
    public void EndSmashAOE() => Rest("isSmash");

    [ClipEvent]
    public void Bite() => ApplyDmgPenetration();

    [ClipEvent]
    public void EndBite() => Rest("isBite");

    [ClipEvent]
    public void BothHands()
    {
        Hero.NumberBlocksToCounter = 2;
        Burst("bone-dust", "palm-front");
        ApplyDmgBoss(BothHandsShare);
    }

    [ClipEvent]
    public void BothHands2()
    {
        Burst("ghost-flare", "palm-back");
        Burst("ghost-flare", "palm-front");
    }

    /// <summary>Clip event: the second crush, which stuns a player who neither blocks nor counters it.</summary>
    [ClipEvent]
    public void BothHands2Effect()
    {
        ApplyDmgBoss(0);
        if (HeroTookIt)
        {
            Hero._AS.ActiveState("Stun", StunSeconds, true);
        }
    }

    /// <summary>Clip event: the roar, which weakens a player who neither blocks nor counters it.</summary>
    [ClipEvent]
    public void BothHands3()
    {
        Burst("ghost-flare", "muzzle");
        ApplyDmgBoss(0);
        if (HeroTookIt)
        {
            Hero._AS.ActiveState("AtkDown", WeaknessSeconds, true);
        }
    }

    [ClipEvent]
    public void EndBothHands() => Rest("isBothHands");

    /// <summary>Clip event, and after every blow: with all his teeth gone he bites no more.</summary>
    [ClipEvent]
    public void CheckTeeth()
    {
        if (teeth == ToothPairs)
        {
            (probabilityBite, probabilitySpitTeeth, probabilitySmashAOE) = (0, 50, 30);
        }
    }

    [ClipEvent]
    public void ActivateShadow() => Body.ShowsShadow = true;

    [ClipEvent]
    public void DeactivateShadow() => Body.ShowsShadow = false;

    [ClipEvent]
    public void ActivateShake() => AppController.instance.ActivateShake(0.25f, 0.75f, 1);

    [ClipEvent]
    public void ActivateShake2() => AppController.instance.ActivateShake(0.2f, 0.2f, 1);

    private static bool HeroTookIt => !Hero.Stats._isBlocking && !HeroIsCountering;

    private void SpitTeethStart(int count)
    {
        Hero.NumberBlocksToCounter = count - 1;
        SetFlag(count == 2 ? "isTeethx2" : "isTeethx3");
    }

    /// <summary>The next pair falls out of the jaw; the five pairs fall in the order of the drawing's parts.</summary>
    private void KnockOutTeeth()
    {
        if (teeth >= ToothPairs)
        {
            return;
        }

        var pair = $"teeth{teeth}";
        Burst("teeth", pair);
        LooseTeeth.Throw(Object, Body.Joint(pair), Body.Palette);
        ShowPart(pair, false);
        teeth++;
    }

    /// <summary>Ends a move: its flag, then the common end of an attack and a new countdown.</summary>
    private void Rest(string flag)
    {
        ClearFlags(flag);
        EndAttack();
    }
}
