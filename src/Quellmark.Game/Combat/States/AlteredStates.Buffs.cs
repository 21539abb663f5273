/*
 * Raises a fighter's numbers and keeps his standing perks. Stat changes take percent figures, turn
 * them into shares (25 becomes 0.25) and are filed as StatEffects by Buff or Change. Buff refuses
 * under the NoBuff perk; Change does not ask and files with neither mark. Perks take another path:
 * AddPerk puts them in _perks, outside the lists that the effect counts read, and passes those
 * that change damage on to the fighter's stats.
 */
namespace Quellmark.Game.Combat;

// The states that raise a fighter's numbers, and the standing perks. Lengths and periods are in seconds.
public sealed partial class AlteredStates
{
    private const int MostReleaseBoosts = 5;

    /// <summary>
    /// The rate is stored as given, so callers pass a share such as 0.01. File puts a RegenEffect
    /// in _regens, where GetASEffect does not look, so a regen is found by counting and not by
    /// IsASEStateActive.
    /// </summary>
    public void Regen(float _percentatge, bool _player, bool _infinity, float _duration, float _timeToAct) =>
        File(new RegenEffect(new(_player, _infinity, _duration, _timeToAct)) { Percentatge = _percentatge });

    public void AttackUp(bool _player, bool _infinity, float _duration, float _timeToAct, float _percentatge) =>
        Buff(StateNames.AttackUp, new(_player, _infinity, _duration, _timeToAct), StatChanges.AttackUp(_percentatge / 100));

    public void DefenseUp(bool _player, bool _infinity, float _duration, float _timeToAct, float _percentatge) =>
        Buff(StateNames.DefenseUp, new(_player, _infinity, _duration, _timeToAct), StatChanges.DefenseUp(_percentatge / 100));

    public void DmgElementalUp(bool _player, bool _infinity, float _duration, float _timeToAct, float _percentatge) => Buff(
        StateNames.ElementalDamageUp,
        new(_player, _infinity, _duration, _timeToAct),
        StatChanges.ElementalDamageUp(_percentatge / 100));

    public void StoneSkin(
        bool _player, bool _infinity, float _duration, float _timeToAct, float _percentatgedef, float percentageAttack) => Buff(
        StateNames.StoneSkin,
        new(_player, _infinity, _duration, _timeToAct),
        StatChanges.StoneSkin(_percentatgedef / 100, percentageAttack / 100));

    /// <summary>
    /// Endless, so no time limit takes it away. It is filed with neither mark but still goes
    /// through Buff, so the NoBuff perk blocks it.
    /// </summary>
    public void BoostElementalDamageOneHit(bool _player, float _percentatge) => Buff(
        StateNames.ElementalDamageOneHit,
        EffectTiming.Endless(_player),
        StatChanges.ElementalMultiplier(_percentatge / 100),
        EffectMarks.Neither);

    /// <summary>
    /// The life given here is what CheckStrawDoll later lets blows wear down. Several dolls can be
    /// held, and they are used in the order of filing.
    /// </summary>
    public void StrawDoll(bool _player, float _life, bool _infinity, float _duration, float _timeToAct)
    {
        if (!NoBuff())
        {
            File(new StrawDoll(new(_player, _infinity, _duration, _timeToAct), _life));
        }
    }

    public void Guts(bool _player, bool _infinity, float _duration, float _timeToAct, float _percentatge) =>
        Change("Guts", new(_player, _infinity, _duration, _timeToAct), StatChanges.Guts(_percentatge / 100));

    /// <summary>
    /// This armor and the awake one carry different names, so Armor lets one of each be held
    /// together.
    /// </summary>
    public void SuperArmor(bool _player, bool _infinity, float _duration) =>
        Armor("Super Armor", new(_player, _infinity, _duration, 1));

    public void SuperArmorAwake(bool _player, bool _infinity, float _duration) =>
        Armor(StateNames.SuperArmorAwake, new(_player, _infinity, _duration, 1));

    public void AnimationVelocityUp(bool _player, bool _infinity, float _duration, float _percentatge) =>
        Change("Animation Velocity", new(_player, _infinity, _duration, 1), StatChanges.AnimationVelocityUp(_percentatge / 100));

    public void AnimationVelocityUpAwake(bool _player, bool _infinity, float _duration, float _percentatge) => Change(
        StateNames.AnimationVelocityAwake,
        new(_player, _infinity, _duration, 1),
        StatChanges.AnimationVelocityUp(_percentatge / 100));

    public void BoostReleaseDamage(bool _player, bool _infinity, float _duration, float _timeToAct, float _percentatge)
    {
        // The count is taken before filing. With 2 boosts held, a third is filed and the particles
        // get 2 + 1 = 3; with 5 held the call does nothing, not even a refresh of the old ones.
        var boosts = GetNumberAS(StateNames.BoostRelease);
        if (boosts >= MostReleaseBoosts)
        {
            return;
        }

        Change(StateNames.BoostRelease, new(_player, _infinity, _duration, _timeToAct), StatChanges.ReleaseBoost(_percentatge / 100));
        if (_player)
        {
            Sides.Particles.ActivateReleaseUP(boosts + 1);
        }
    }

    /// <summary>
    /// The percentage is kept undivided and comes back unchanged from GetPercentageAutoLife.
    /// </summary>
    public void AutoLife(float percentage, bool _player, bool _infinity, float _duration, float _timeToAct) =>
        File(new AlteredStateEffect(StateNames.AutoLife, new(_player, _infinity, _duration, _timeToAct)) { Percentatge = percentage });

    /// <summary>
    /// Kept undivided too. When several are held, GetPecercentageImproveBuffTime answers the one
    /// filed last.
    /// </summary>
    public void ImproveBuffTime(bool _player, float percentage, bool _infinity, float _duration, float _timeToAct) =>
        File(new ImproveBuffTime(new(_player, _infinity, _duration, _timeToAct)) { Percentatge = percentage });

    /// <summary>
    /// The percentage comes before the period in this method and the next two, the reverse of the
    /// stat methods above. Both are floats, so swapped arguments would still compile.
    /// </summary>
    public void LimiteBuff(LimitedBuffType type, bool _player, bool _infinity, float _duration, float _percentatge, float TimetoAct) =>
        AddPerk(new LimitedBuff(StateNames.LimitedBuff, new(_player, _infinity, _duration, TimetoAct), type), _percentatge);

    public void LimitedFullCounterDamage(
        FullCounterType typefullcounter, bool _player, bool _infinity, float _duration, float _percentatge, float TimetoAct) =>
        AddPerk(new LimitedDamageFullcounter(new(_player, _infinity, _duration, TimetoAct), typefullcounter), _percentatge);

    public void LimitedElementMultiply(
        ElementalType type, bool _player, bool _infinity, float _duration, float _percentatge, float TimetoAct) =>
        AddPerk(new LimitedMultiplierElemental(new(_player, _infinity, _duration, TimetoAct), type), _percentatge);

    /// <summary>
    /// Going round the NoBuff test is what lets guts, armor, animation speed and release boosts
    /// land on a fighter who can take no buffs.
    /// </summary>
    private void Change(string name, EffectTiming timing, StatChange change) =>
        File(new StatEffect(name, timing, EffectMarks.Neither, change));

    private void Buff(string name, EffectTiming timing, StatChange change, EffectMarks marks = EffectMarks.Buff)
    {
        if (!NoBuff())
        {
            File(new StatEffect(name, timing, marks, change));
        }
    }

    private void Armor(string name, EffectTiming timing)
    {
        // A second armor of the same name is dropped and does not lengthen the first.
        if (!IsASEStateActive(name))
        {
            Change(name, timing, StatChanges.SuperArmor);
        }
    }

    private void AddPerk(LimitedBuff perk, float percentage)
    {
        // The percentage must be set before the perk is handed to the stats, so that they receive
        // it complete.
        perk.Percentatge = percentage;
        _perks.Add(perk);
        if (perk.ChangesDamage)
        {
            Fighter.Stats.AddPerk(perk);
        }
    }
}
