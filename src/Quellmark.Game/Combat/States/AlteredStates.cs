namespace Quellmark.Game.Combat;

/// <summary>Everything that acts on one fighter for a while: it files the effects, steps them and takes them out.</summary>
public sealed partial class AlteredStates : Component
{
    private readonly List<AlteredStateEffect> _regens = [];
    private readonly List<AlteredStateEffect> _poisons = [];
    private readonly List<AlteredStateEffect> _effects = [];
    private readonly List<LimitedBuff> _perks = [];

    private AfterDebuff? _hitAfterDebuff;
    private AfterDebuff? _defenseLossAfterDebuff;

    /// <summary>Multiplies the length of the debuffs that this fighter receives.</summary>
    public float debuffDurationMul { get; set; } = 1;

    /// <summary>The chance, in percent, that a debuff starts again instead of ending.</summary>
    public float chanceToRenewDebuff { get; set; }

    private static UIBuffController Icons => Sides.Fight._ui_buff;

    private Character Fighter => field ??= Object.Get<Character>()!;

    /// <summary>One physics step.</summary>
    public void UpdateCooldowns()
    {
        StepSlowAnim();
        Step(_regens);
        Step(_poisons);
        Step(_effects);
    }

    /// <summary>Ends what lasts only until the fighter's next damage.</summary>
    public void CheckAfterDealingDamage() => EndAll(StateNames.ElementalDamageOneHit);

    /// <summary>Takes every debuff but the burns off the fighter; each still gets its chance of renewal.</summary>
    public void CleanDebuffs()
    {
        foreach (var list in new[] { _effects, _poisons })
        {
            foreach (var debuff in list.Where(effect => effect.isDebuff && effect is not BurnEffect).Reverse().ToList())
            {
                if (!Renews(debuff))
                {
                    debuff.End();
                    TakeOut(list, debuff);
                }
            }
        }
    }

    public void DeleteASEffect(string name)
    {
        EndAll(name);
        _effects.RemoveAll(effect => effect.StateName == name);
    }

    /// <summary>Ends the effects of that name; the next step takes them out.</summary>
    public void EndAll(string name) => Named(name).ForEach(effect => effect.End());

    private static void TakeOut(List<AlteredStateEffect> list, AlteredStateEffect effect)
    {
        if (list.Remove(effect))
        {
            Icons.DeleteBuff(effect.StateName, effect.HolderSide);
        }
    }

    /// <summary>Walks by index, so that an effect cast during the walk has its first step at once.</summary>
    private void Step(List<AlteredStateEffect> list)
    {
        for (var index = 0; index < list.Count;)
        {
            var effect = list[index];
            effect.Do();
            effect.Update();
            effect.UpdateCheck();
            if (effect.State || (effect.isDebuff && Renews(effect)))
            {
                index++;
                continue;
            }

            TakeOut(list, effect);
            if (effect.isDebuff)
            {
                ShrinkCurse(effect);
            }
        }
    }

    /// <summary>Runs the rules for a debuff's end, and starts it again if the draw says so.</summary>
    private bool Renews(AlteredStateEffect debuff)
    {
        if (!debuff.Player && _hitAfterDebuff is { } hit && hit.Fires())
        {
            Sides.Player.AddExtraHit(hit.Amount);
        }

        if (_defenseLossAfterDebuff is { } loss && loss.Fires())
        {
            Fighter.DefenseDown(loss.Amount, 10);
        }

        var renewed = Rng.Range(0f, 100f) < chanceToRenewDebuff;
        if (renewed)
        {
            debuff.Restart();
        }

        return renewed;
    }

    /// <summary>The curse ball on this fighter shrinks with its debuffs, and goes out with the last curse poison.</summary>
    private void ShrinkCurse(AlteredStateEffect ended)
    {
        if (Sides.Opponent(ended.HolderSide) is not { Stats.CSFC.Cursed: true })
        {
            return;
        }

        ShowCurseBall();
        if (ended is PoisonSetDMGEffect && !_poisons.Any(poison => poison is PoisonSetDMGEffect { State: true }))
        {
            Fighter.Stats.CSFC.DeactivateCurseBall();
        }
    }

    /// <summary>Shows the curse ball on this fighter, sized by its debuffs.</summary>
    public void ShowCurseBall()
    {
        Action<int> show = Fighter.Side() ? Sides.Particles.ActivateCurseBallPVP : Sides.Particles.ActivateCurseBall;
        show(GetNumberDebuffs());
    }

    /// <summary>Something that may happen, with a chance in percent, whenever a debuff of this fighter ends.</summary>
    private sealed record AfterDebuff(float Probability, float Amount)
    {
        public bool Fires() => 100 - Probability < Dice.Roll();
    }
}
