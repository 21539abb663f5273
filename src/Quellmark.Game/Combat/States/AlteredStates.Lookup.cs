/*
 * Answers questions about held effects and acts on groups of them by name. Counts go over Timed,
 * which joins the three effect lists, whereas GetASEffect and the yes-or-no questions built on it
 * search _effects alone. Perks sit in _perks and are reached only through Perk. Methods that
 * activate, level up or remove effects work on a copy, because those actions may change the list
 * being walked.
 */
namespace Quellmark.Game.Combat;

// Counting effects, and acting on those of one name.
public sealed partial class AlteredStates
{
    /// <summary>
    /// Evaluated afresh at each use over the live lists, so a caller who files or removes effects
    /// while walking it, or Held, must copy it first.
    /// </summary>
    private IEnumerable<AlteredStateEffect> Timed => _effects.Concat(_poisons).Concat(_regens);

    private ExtraVelocityStorm? Storm => GetASEffect(StateNames.ExtraVelocityStorm) as ExtraVelocityStorm;

    public int GetNumberDebuffs() => Timed.Count(effect => effect.isDebuff);

    public int GetNumberBuffs() => Timed.Count(effect => effect.isBuff);

    public int GetNumberAS(string name) => Timed.Count(effect => effect.StateName == name);

    /// <summary>Every effect that the fighter holds, timed or not.</summary>
    public IEnumerable<AlteredStateEffect> Held => Timed;

    public int GetNumberBurns() => GetNumberAS(StateNames.Burn);

    public int GetNumberPoison() => GetNumberAS(StateNames.Poison);

    public int GetNumberStoneSkin() => GetNumberAS(StateNames.StoneSkin);

    public bool IsASEStateActive(string name) => GetASEffect(name) is not null;

    /// <summary>
    /// Answers the effect filed earliest under that name, or null. Effects in _poisons or _regens
    /// are never found here; use GetNumberAS for those.
    /// </summary>
    public AlteredStateEffect? GetASEffect(string name) => _effects.Find(effect => effect.StateName == name);

    public bool isCharmed() => IsASEStateActive(StateNames.Charm);

    public bool isStrawDoll() => IsASEStateActive(StateNames.StrawDoll);

    public bool GetCanHiddenDagger() => IsASEStateActive(StateNames.HiddenDagger);

    public bool GetIsAutoLife() => IsASEStateActive(StateNames.AutoLife);

    /// <summary>
    /// Zero when no auto life is held, so the answer alone does not tell whether there is one.
    /// </summary>
    public float GetPercentageAutoLife() => GetASEffect(StateNames.AutoLife)?.Percentatge ?? 0;

    /// <summary>
    /// Takes the newest by type and falls back on 1, which leaves a time unchanged when used as a
    /// factor.
    /// </summary>
    public float GetPecercentageImproveBuffTime() => _effects.FindLast(effect => effect is ImproveBuffTime)?.Percentatge ?? 1;

    /// <summary>The largest share of its time that an effect of that name has left.</summary>
    public float GetPercentageLeftASEffect(string name) =>
        Timed.Where(effect => effect.StateName == name).Select(effect => effect.GetTimeLeftPercentage()).Append(0).Max();

    /// <summary>
    /// Adds shares instead of multiplying them: two defense-downs of 20 and 10 percent give 0.2 +
    /// 0.1 = 0.3, and a charm adds its own share.
    /// </summary>
    public float GetMulDefDownEffects() =>
        _effects.Where(effect => effect.StateName is StateNames.DefenseDown or StateNames.Charm).Sum(effect => effect.Percentatge);

    /// <summary>The curse damage that is still to come.</summary>
    public float DamageFromFCPoison() => _poisons.OfType<PoisonSetDMGEffect>().Sum(poison => poison.DamageToCome);

    public bool GetThisLimitedBuff(LimitedBuffType limited) => Perk(limited) is not null;

    public bool NoBuff() => GetThisLimitedBuff(LimitedBuffType.NoBuff);

    public bool NoDebuff() => GetThisLimitedBuff(LimitedBuffType.NoDebuff);

    public bool NoActiveAwake() => GetThisLimitedBuff(LimitedBuffType.NoAwake);

    public bool NoCombo() => GetThisLimitedBuff(LimitedBuffType.NoCombo);

    public float GetPercentageDamageRelease() => Perk(LimitedBuffType.DamageRelease)?.Percentatge ?? 1;

    public void CheckDebuffCreateBuff() => ActivateAll(StateNames.DebuffCreateBuff);

    public void CheckBuffCreateDebuff() => ActivateAll(StateNames.BuffCreateDebuff);

    public void ActivateHiddenDagger() => ActivateAll(StateNames.HiddenDagger);

    public void AddDagger() => Named(StateNames.HiddenDagger).ForEach(dagger => dagger.IncreaseLevel());

    public void ImproveTimeBuffExtra() => Named(StateNames.ImproveBuffTime).ForEach(effect => effect.IncreaseLevel());

    public void EndBoostReleaseIH() => EndAll(StateNames.BoostRelease);

    public void FinishAutoLife()
    {
        // The auto life is removed before the revive effects run, so it is already gone for
        // anything they ask or file.
        DeleteASEffect(StateNames.AutoLife);
        Fighter.ExecuteReviveEffects();
    }

    /// <summary>Drops the stone skins at the fighter's death. What they changed in his stats stays.</summary>
    public void FinishStoneSkin() => Named(StateNames.StoneSkin).ForEach(skin => TakeOut(_effects, skin));

    /// <summary>Lets the straw dolls soak up a blow, oldest first, and answers the damage that is left.</summary>
    public float CheckStrawDoll(float dmg)
    {
        // The copy is needed because spent dolls are taken out of _effects inside the loop.
        foreach (var doll in _effects.OfType<StrawDoll>().ToList())
        {
            // What one doll leaves over goes on to the next: if the first turns 100 into 70, the
            // second receives 70. A spent doll is removed before the damage is tested, so one used
            // up exactly by the blow does not linger.
            dmg = doll.ReceiveDamage(dmg);
            if (doll.IsSpent)
            {
                TakeOut(_effects, doll);
            }

            if (dmg <= 0)
            {
                return 0;
            }
        }

        return dmg;
    }

    /// <summary>Spends the oldest straw doll on a strike.</summary>
    public void ApplyDoll()
    {
        if (GetASEffect(StateNames.StrawDoll) is not { } doll)
        {
            return;
        }

        if (doll.Player)
        {
            Sides.Player.ActivateDoll();
        }

        // The whole doll goes, however much it could still have soaked up, and any others stay.
        TakeOut(_effects, doll);
    }

    public void ExtraVelocityStormStopPSs() => Storm?.StopPSs();

    public void ExtraVelocityStormStartPSs() => Storm?.ActivePSs();

    /// <summary>
    /// Does nothing without a storm. The number is cast straight to SlashType, and such a cast does
    /// not check that the value is defined.
    /// </summary>
    public void SpeedUpExtraVelocityStorm(int _TypeAttack) => Storm?.IncreaseSpeed((SlashType)_TypeAttack);

    public void StopExtraVelocityStorm() => DeleteASEffect(StateNames.ExtraVelocityStorm);

    private LimitedBuff? Perk(LimitedBuffType type) =>
        _perks.Find(perk => perk.StateName == StateNames.LimitedBuff && perk.GetTypeLimited() == type);

    /// <summary>A copy, since acting on an effect may file new ones.</summary>
    private List<AlteredStateEffect> Named(string name) => _effects.FindAll(effect => effect.StateName == name);

    private void ActivateAll(string name) => Named(name).ForEach(effect => effect.Activate());
}
