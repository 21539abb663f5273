/*
 * Puts harmful states on the fighter and holds File, the one door through which the timed effects
 * of all these methods enter the lists. Most debuffs get their length from Scaled and go in
 * through Afflict, which files them and then refreshes a curse ball where needed; the others call
 * File directly. Immunity is tested by each method for itself, before anything is built, so a
 * blocked state leaves no effect and no icon.
 */
namespace Quellmark.Game.Combat;

// The harmful states. Lengths and periods are in seconds.
public sealed partial class AlteredStates
{
    /// <summary>
    /// Blocked by the NoPoison perk, not by NoDebuff. The rate is kept as given, so it must already
    /// be a share.
    /// </summary>
    public void Poison(float _percentatge, bool _player, bool _infinity, float _duration, float _timeToAct)
    {
        if (!GetThisLimitedBuff(LimitedBuffType.NoPoison))
        {
            var timing = Scaled(_player, _infinity, _duration, _timeToAct);
            Afflict(new PoisonEffect(StateNames.Poison, timing) { Percentatge = _percentatge });
        }
    }

    /// <summary>A burn's side flag is that of the fighter who casts it.</summary>
    public void Burn(bool specialburn, float _damage, bool _player, bool _infinity, float _duration, float _timeToAct) =>
        Afflict(new BurnEffect(Scaled(_player, _infinity, _duration, _timeToAct), _damage, specialburn));

    /// <summary>
    /// Takes a damage figure instead of a share of life. It goes straight to File, so filing it
    /// does not refresh the curse ball.
    /// </summary>
    public void CurseFCPoison(float _dmg, bool _player, bool _infinity, float _duration, float _timeToAct) =>
        File(new PoisonSetDMGEffect(Scaled(_player, _infinity, _duration, _timeToAct), _dmg));

    public void DefenseDown(bool _player, bool _infinity, float _duration, float _timeToAct, float _percentatge)
    {
        if (!NoDebuff())
        {
            var timing = Scaled(_player, _infinity, _duration, _timeToAct);
            // The share is given twice: the stat change applies it, and Percentatge keeps it for
            // GetMulDefDownEffects to add up. A value of 20 becomes 0.2 in both places.
            Afflict(Weakening(StateNames.DefenseDown, timing, _percentatge / 100, StatChanges.DefenseDown(_percentatge / 100)));
        }
    }

    public void Charmed(bool _player, bool _infinity, float _duration, float _timeToAct)
    {
        // Only one charm is held at a time; another one is dropped and does not renew the first.
        if (!GetThisLimitedBuff(LimitedBuffType.NoCharm) && !isCharmed())
        {
            var timing = Scaled(_player, _infinity, _duration, _timeToAct);
            Afflict(Weakening(StateNames.Charm, timing, StatChanges.CharmShare, StatChanges.Charm));
        }
    }

    public void Quake(bool _player, bool _infinity, float _duration, float _timeToAct) =>
        Afflict(new PeriodicEffect("Quake", Scaled(_player, _infinity, _duration, _timeToAct), Auras.Quake, EffectMarks.Debuff)
        {
            CountsOnlyInBattle = false,
        });

    public void DebuffDurationUp(bool _player, bool _infinity, float _duration, float _timeToAct, float _percentatge, bool _isDebuff)
    {
        var marks = _isDebuff ? EffectMarks.Debuff : EffectMarks.Neither;
        // The length is worked out before the effect exists, so its own change cannot stretch it,
        // though earlier ones can.
        var timing = Scaled(_player, _infinity, _duration, _timeToAct);
        Afflict(new StatEffect("Debuff Duration Up", timing, marks, StatChanges.DebuffDurationUp(_percentatge / 100)));
    }

    public void ElementalResistanceDown(
        bool _player, bool _infinity, float _duration, float _timeToAct, float _percentatge, ElementalType _element)
    {
        if (!NoDebuff())
        {
            var timing = Scaled(_player, _infinity, _duration, _timeToAct);
            var change = StatChanges.ElementalResistanceDown(_element, _percentatge / 100);
            // Filed with neither mark and without Afflict, unlike DefenseDown, though the same
            // NoDebuff perk blocks it.
            File(new StatEffect(StateNames.ElementalResistanceDown, timing, EffectMarks.Neither, change));
        }
    }

    /// <summary>
    /// The length is used as given, without the debuff multiplier. The percentage goes to the aura
    /// undivided.
    /// </summary>
    public void CorruptionRaid(float _percentatge, bool _player, bool _infinity, float _duration, float _timeToAct) =>
        File(new PeriodicEffect(
            StateNames.Corruption,
            new(_player, _infinity, _duration, _timeToAct),
            holder => Auras.Corruption(holder, _percentatge),
            EffectMarks.Debuff));

    public void HiddenDagger(int levelpassive, bool _player, bool _infinity, float _duration, float _timeToAct) =>
        File(new HiddenDagger(new(_player, _infinity, _duration, _timeToAct), levelpassive));

    public void Provoke(bool _player, float _percentatge, int _lvl)
    {
        // The change is made here, directly on the fighter, at each call. The effect filed next
        // carries only the name, the timing and the mark, which is a debuff below level 2.
        StatChanges.Provoke(Fighter, _percentatge / 100, _lvl);
        File(new AlteredStateEffect("Provoke", EffectTiming.Endless(_player), _lvl < 2 ? EffectMarks.Debuff : EffectMarks.Neither));
    }

    public void RageLowLife(float percentage, bool _player, bool _infinity, float _duration, float _timeToAct) =>
        File(new RageLowLife(new(_player, _infinity, _duration, _timeToAct), percentage / 100));

    private static StatEffect Weakening(string name, EffectTiming timing, float share, StatChange change) =>
        new(name, timing, EffectMarks.Debuff, change) { Percentatge = share };

    /// <summary>
    /// Only the length is stretched, by this fighter's own multiplier: with 1.5, a poison of 4
    /// seconds and period 1 lasts 6 seconds and still has period 1.
    /// </summary>
    private EffectTiming Scaled(bool side, bool endless, float seconds, float period) =>
        new(side, endless, seconds * debuffDurationMul, period);

    private void File(AlteredStateEffect effect)
    {
        // Poisons and regens have lists of their own, subclasses included; everything else goes to
        // _effects, the only list that the lookups by name search.
        var list = effect switch { PoisonEffect => _poisons, RegenEffect => _regens, _ => _effects };
        list.Add(effect);
        if (BuffIcons.Has(effect.StateName))
        {
            // The icon follows HolderSide rather than the raw side flag, which for a burn names
            // the caster.
            Icons.CreateNewBuff(effect.StateName, effect.isBuff, effect.HolderSide);
        }
    }

    /// <summary>Files a debuff. While this fighter's own curse lies on the opponent, that curse ball is sized afresh.</summary>
    private void Afflict(AlteredStateEffect debuff)
    {
        // Must come first, so that the curse ball is sized with the new debuff already in the
        // lists.
        File(debuff);
        if (Fighter.Stats.CSFC.Cursed)
        {
            Sides.Opponent(Fighter.Side())?._AS.ShowCurseBall();
        }
    }
}
