namespace Quellmark.Game.Combat;

// The events that the clips of the ultimates call by name.
public partial class Character
{
    private ElementalType OniElement => _OniSystem._oniEquipped.Type;

    public void EndUltimate()
    {
        if (Sides.Player._OniSystem._IsinAuto && !OnboardingController.instance.NDC.Conversating)
        {
            Sides.Fight._AGC.ActivateAuto();
        }

        OnboardingController.instance.InvokeATTACK();
        _OniSystem.EndUlti();
    }

    public void HitNadare()
    {
        Sides.Particles.HitNadare();
        if (!FightMode.Is(DungeonType.ShowUltimate))
        {
            _OniSystem.ActivateRockyForceHit();
            Sides.Player.ExecuteCombatEffects();
        }
    }

    public void HitHanae()
    {
        if (_OniSystem is { PassiveLevel: >= 2, IsMax300Ulti: true })
        {
            Sides.Player.AddExtraHit(_OniSystem.PassiveLevel >= 5 ? 10 : 6);
        }
    }

    public void InitAncientsPS()
    {
        Sides.Particles.KatanaPSAncients();
        Sides.Particles.InstantiateAncientsPlayer(OniElement);
        Sides.Particles.InstantiateAncientsEnemy(OniElement);
    }

    public void ActivatePS5Stars() => UltimateClips.PlayOpening(_OniSystem._oniEquipped);

    public void FirstImpact() => UltimateClips.PlayFirstImpact(_OniSystem._oniEquipped);

    public void ActivatePSFinish() => UltimateClips.PlayFinish(_OniSystem._oniEquipped);

    public void PSCorruptedDemon(int type) => Sides.Particles.InstantiatePSCorrupted(OniElement, type);

    public void Sheath() => Run(Sides.Particles.SheathSpiritSword());

    public void ActivatePSPreparation() => Sides.Particles.InstantiateInit3Star();

    public void ScytheInit() => Sides.Particles.InstatiateScythePS(OniElement, false);

    public void ScytheTornado() => Sides.Particles.InstatiateScythePS(OniElement, true);

    public void RangedSlash() => Sides.Particles.InstantiateParticlesRangeAndJump(OniElement, false);

    public void PlungingSlash() => Sides.Particles.InstantiateParticlesRangeAndJump(OniElement, true);

    public void FlashSheath() => Sides.Particles.FlashSheath();

    public void SoundPunch() => Sides.Particles.InitSoundPunch();

    public void InitBansheeSamurai() => Sides.Particles.InitBansheeSamurai(OniElement);

    public void HitBansheeSamurai() => Sides.Particles.HitBansheeSamurai(OniElement);

    public void InitTakara() => Sides.Particles.InitTakara();

    public void HitTakara() => Sides.Particles.HitTakara();

    public void InvokeInitSpiritSword() => Sides.Particles.InvokeInitSpiritSword(OniElement);

    public void InvokeSpiritSword() => Sides.Particles.InvokeSpiritSword(OniElement);

    public void InvokeHitSpiritSword() => Sides.Particles.InvokeHitSpiritSword(OniElement);

    public void InitGasha() => Sides.Particles.InitGasha();

    public void InitKaori() => Sides.Particles.InitKaori();

    public void FinishKaori() => Sides.Particles.FinishKaori();

    public void InitPSKatanaKaori() => Sides.Particles.KatanaPSKaori();

    public void FinishNesaku() => Sides.Particles.ExecuteNesakuHit();

    public void InitTojizora() => Sides.Particles.InitTojizora();

    public void InitNadare() => Sides.Particles.InitNadare();

    public void SoundHitNadare() => Sides.Particles.SoundHitNadare();

    public void InitHaruko() => Sides.Particles.InitHaruko();

    public void HitHaruko() => Sides.Particles.HitHaruko();

    public void InitShuten() => Sides.Particles.InitShutenDoji();

    public void SoundShuten() => Sides.Particles.InitSoundShuten();
}
