/*
 * Turns moments of an ultimate's animation into effects. Many handlers just perform particle cues,
 * and a few let UltimateClips choose by the equipped oni. EndUltimate, HitNadare and HitHanae also
 * act on the fight itself. Because the link from clip to method is a name, renaming a method here
 * breaks it without a compile error.
 */
namespace Quellmark.Game.Combat;

// The events that the clips of the ultimates call by name.
public partial class Character
{
    public void EndUltimate()
    {
        // Auto mode is read from the player's oni system, whichever character's clip ended, while
        // EndUlti below goes to this character's own. During a conversation auto play is not
        // resumed.
        if (Sides.Player._OniSystem._IsinAuto && !OnboardingController.instance.NDC.Conversating)
        {
            Sides.Fight._AGC.ResumeAuto();
        }

        OnboardingController.instance.InvokeATTACK();
        _OniSystem.EndUlti();
    }

    public void HitNadare()
    {
        Sides.Particles.Perform(Cues.NadareHit);
        // The cue above also plays when an ultimate is merely shown; the hit and the combat
        // effects are kept for real fights.
        if (!FightMode.Is(DungeonType.ShowUltimate))
        {
            _OniSystem.ActivateRockyForceHit();
            Sides.Player.ExecuteCombatEffects();
        }
    }

    public void HitHanae()
    {
        // Passive level 1 gives nothing, levels 2 to 4 an extra hit of 6, and level 5 upwards one
        // of 10, provided that IsMax300Ulti is set.
        if (_OniSystem is { PassiveLevel: >= 2, IsMax300Ulti: true })
        {
            Sides.Player.AddExtraHit(_OniSystem.PassiveLevel >= 5 ? 10 : 6);
        }
    }

    public void InitAncientsPS()
    {
        Sides.Particles.LightKatana();
        Sides.Particles.Perform(Cues.GreatGathering, Cues.Ancients);
    }

    /// <summary>
    /// The oni is read when the event fires, so clips of different onis can share this handler.
    /// </summary>
    public void ActivatePS5Stars() => UltimateClips.PlayOpening(_OniSystem._oniEquipped);

    public void FirstImpact() => UltimateClips.PlayFirstImpact(_OniSystem._oniEquipped);

    public void ActivatePSFinish() => UltimateClips.PlayFinish(_OniSystem._oniEquipped);

    public void PSCorruptedDemon(int type) => Sides.Particles.InstantiatePSCorrupted(type);

    public void Sheath() => Sides.Particles.Perform(Cues.SpiritSwordSheathed);

    public void ActivatePSPreparation() => Sides.Particles.Perform(Cues.Init3Star);

    public void ScytheInit() => Sides.Particles.Perform(Cues.ScytheInit);

    public void ScytheTornado() => Sides.Particles.Perform(Cues.ScytheTornado);

    public void RangedSlash() => Sides.Particles.Perform(Cues.RangedSlash);

    public void PlungingSlash() => Sides.Particles.Perform(Cues.JumpSlash);

    public void FlashSheath() => Sides.Particles.Perform(Cues.FlashSheath);

    public void InitBansheeSamurai() => Sides.Particles.Perform(Cues.BansheeInit);

    public void HitBansheeSamurai() => Sides.Particles.Perform(Cues.BansheeHit);

    public void InitTakara() => Sides.Particles.Perform(Cues.TakaraInit);

    public void HitTakara() => Sides.Particles.Perform(Cues.TakaraHit);

    public void InvokeInitSpiritSword() => Sides.Particles.Perform(Cues.SpiritSwordInit);

    public void InvokeSpiritSword() => Sides.Particles.InvokeSpiritSword();

    public void InvokeHitSpiritSword() => Sides.Particles.Perform(Cues.SpiritSwordHit);

    /// <summary>
    /// GreatGathering is also performed by InitAncientsPS and InitShuten, so a change to that cue
    /// shows in all three.
    /// </summary>
    public void InitGasha() => Sides.Particles.Perform(Cues.GreatGathering, Cues.Gashadokuro);

    public void InitKaori() => Sides.Particles.Perform(Cues.KaoriInit);

    public void FinishKaori() => Sides.Particles.Perform(Cues.KaoriFinish);

    public void InitPSKatanaKaori() => Sides.Particles.LightKatana();

    public void FinishNesaku() => Sides.Particles.Perform(Cues.Nesaku);

    public void InitTojizora() => Sides.Particles.Perform(Cues.Tojizora);

    public void InitNadare() => Sides.Particles.Perform(Cues.NadareInit);

    public void SoundHitNadare() => Sides.Particles.SoundHitNadare();

    public void InitHaruko() => Sides.Particles.Perform(Cues.HarukoInit);

    public void HitHaruko() => Sides.Particles.Perform(Cues.HarukoHit);

    public void InitShuten() => Sides.Particles.Perform(Cues.GreatGathering, Cues.ShutenDoji);

    public void SoundShuten() => Sides.Particles.Perform(Cues.ShutenDojiSound);
}
