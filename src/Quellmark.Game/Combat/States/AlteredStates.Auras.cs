/*
 * Builds the states that act through a delegate or an effect class of their own, rather than
 * through a plain stat change. Each public method packs its flags and times into an EffectTiming,
 * and most go through a small helper that sets the options shared by its kind of effect.
 * Everything ends in File, which picks the list and asks for an icon. The delegates run later,
 * when the effect acts, so they work on the holder or foe handed to them then.
 */
namespace Quellmark.Game.Combat;

// The states that act by themselves: every period, on a trigger, or once in each battle. Times are in seconds.
public sealed partial class AlteredStates
{
    public void CorruptedBlessing(bool _player, bool _infinity, float _duration, float _timeToAct) =>
        Aura("Corrupted Blessing", new(_player, _infinity, _duration, _timeToAct), Auras.CorruptedBlessing);

    public void NoxiousSoil(bool _player, bool _infinity, float _duration, float _timeToAct) =>
        Aura("Noxious Soil", new(_player, _infinity, _duration, _timeToAct), Auras.NoxiousSoil);

    public void LightningAura(bool _player, bool _infinity, float _duration, float _timeToAct) =>
        Aura("LighningAura", new(_player, _infinity, _duration, _timeToAct), Auras.Lightning, waitsFirst: true);

    /// <summary>
    /// The charging particles are chosen by side and shown at once, while the aura itself is filed
    /// with WaitsFirst set.
    /// </summary>
    public void Concentration(bool _player, bool _infinity, float _duration, float _timeToAct)
    {
        Action showCharging = _player ? Sides.Particles.TojizoraCharging : Sides.Particles.TojizoraChargingE;
        showCharging();
        Aura("Concentration", new(_player, _infinity, _duration, _timeToAct), Auras.Concentration, waitsFirst: true);
    }

    public void CorruptedStorm(int levelpassive, bool _player, bool _infinity, float _duration, float _timeToAct) =>
        File(new CorruptedStorm(new(_player, _infinity, _duration, _timeToAct), levelpassive));

    public void StormThorn(
        int levelpassive, int numberhits, bool _player, float percentage, bool _infinity, float _duration, float _timeToAct) =>
        File(new StormThorn(new(_player, _infinity, _duration, _timeToAct), levelpassive, numberhits, percentage));

    public void HitOverTime(bool _player, bool _infinity, float _duration, float _timeToAct, float _damage) =>
        Strikes("Hit Over Time", new(_player, _infinity, _duration, _timeToAct), _damage);

    public void HitOverTimeAwake(bool _player, bool _infinity, float _duration, float _timeToAct, float _damage) =>
        Strikes(StateNames.HitOverTimeAwake, new(_player, _infinity, _duration, _timeToAct), _damage);

    /// <summary>
    /// Only one storm is kept. A call while one is held just restarts its time, so the new length,
    /// period and damage are dropped and the running storm keeps its own.
    /// </summary>
    public void ExtraVelocityStorm(bool _player, bool _infinity, float _duration, float _timeToAct, float _damage)
    {
        if (Storm is { } running)
        {
            running.ResetStateTime();
            return;
        }

        File(new ExtraVelocityStorm(new(_player, _infinity, _duration, _timeToAct), _damage));
    }

    public void AuraChaos(float attack, int quantitybuffs, bool _player, bool _infinity, float _duration, float _timeToAct)
    {
        // The same delegate is called now and handed over as Ended. On the enemy side it is null,
        // so nothing is shown here and Ended stays empty.
        var showAura = _player ? Sides.Particles.SetPSAuraChaosPS : (Action?)null;
        showAura?.Invoke();
        var timing = new EffectTiming(_player, _infinity, _duration, _timeToAct);
        File(new PeriodicEffect("Aura Chaos", timing, holder => Auras.Chaos(holder, quantitybuffs, attack), EffectMarks.Debuff)
        {
            CountsOnlyInBattle = false,
            Ended = showAura,
        });
    }

    /// <summary>
    /// The NoBuff perk is asked once, at filing. A perk gained later does not take the effect away
    /// here.
    /// </summary>
    public void BuffRandomEffect(bool _player, bool _infinity, float _duration, float _timeToAct)
    {
        if (!NoBuff())
        {
            File(new BuffRandomEffect(new(_player, _infinity, _duration, _timeToAct)) { CountsOnlyInBattle = true });
        }
    }

    public void ComboHealEffect(bool _player, float _percentatge) => File(new ComboHealEffect(_player, _percentatge / 100));

    /// <summary>
    /// CheckDebuffCreateBuff sets this off. One time in ten the holder gains 10 percent attack for
    /// 5 seconds, which still passes the NoBuff test in Buff.
    /// </summary>
    public void DebuffCreateBuff(bool _player, bool _infinity, float _duration, float _timeToAct) =>
        Trigger(StateNames.DebuffCreateBuff, new(_player, _infinity, _duration, _timeToAct), holder => holder.AttackUp(10, 5));

    /// <summary>
    /// CheckBuffCreateDebuff sets this off. One time in ten the opponent is poisoned for 3 seconds,
    /// at a rate that depends on the side; with no opponent the null test makes it do nothing. The
    /// rates are shares, so 0.02 means two hundredths and must not be written as 2.
    /// </summary>
    public void BuffCreateDebuff(bool _player, bool _infinity, float _duration, float _timeToAct) => Trigger(
        StateNames.BuffCreateDebuff,
        new(_player, _infinity, _duration, _timeToAct),
        _ => Sides.Opponent(_player)?.Poison(_player ? PoisonRates.Mild : 0.02f, 3));

    /// <summary>
    /// The percentage goes on undivided because Provoke divides it by 100 itself. The side is
    /// turned round, since the provoked foe stands opposite the holder.
    /// </summary>
    public void ProvokeAura(bool _player, float _percentatge) =>
        EachBattle(StateNames.ProvokeAura, EffectTiming.Endless(_player), (foe, level) => foe.Provoke(!_player, _percentatge, level));

    public void DebuffHit(bool _player, bool _infinity, float _duration, float _timeToAct, float _percentatge, float percentage2) =>
        EachBattle(
            "Debuffs Hit",
            new(_player, _infinity, _duration, _timeToAct),
            (foe, _) => foe._hitAfterDebuff = new(_percentatge, percentage2));

    /// <summary>
    /// The pair is assigned, so a second aura of this kind overwrites the foe's earlier figures
    /// instead of adding to them.
    /// </summary>
    public void DebuffDef(bool _player, bool _infinity, float _duration, float _timeToAct, float _percentatge, float percentage2) =>
        DebuffAura(
            "Debuffs def",
            new(_player, _infinity, _duration, _timeToAct),
            foe => foe._defenseLossAfterDebuff = new(_percentatge, percentage2));

    /// <summary>
    /// The chance is added to what the foe already has, so two auras of 10 and 15 raise it by 25 in
    /// all.
    /// </summary>
    public void DebuffsRenew(bool _player, bool _infinity, float _duration, float _timeToAct, float _percentatge) =>
        DebuffAura(
            "Debuffs Renew Chance",
            new(_player, _infinity, _duration, _timeToAct),
            foe => foe.chanceToRenewDebuff += _percentatge);

    private void Aura(string name, EffectTiming timing, Action<Character> act, bool waitsFirst = false) =>
        File(new PeriodicEffect(name, timing, act) { NeedsTrueEnemy = true, WaitsFirst = waitsFirst });

    /// <summary>
    /// The damage is captured when the effect is built, so each strike uses the figure given at the
    /// call.
    /// </summary>
    private void Strikes(string name, EffectTiming timing, float damage) =>
        File(new PeriodicEffect(name, timing, holder => Auras.HitOverTime(holder, damage)) { WaitsFirst = true });

    /// <summary>A trigger answers one time in ten.</summary>
    private void Trigger(string name, EffectTiming timing, Action<Character> act) => File(new TriggerEffect(name, timing, holder =>
    {
        // The roll is made anew at each activation, and a failed one leaves the effect in place
        // for the next trigger.
        if (Dice.Chance(10))
        {
            act(holder);
        }
    }));

    private void EachBattle(string name, EffectTiming timing, Action<AlteredStates, int> act) =>
        File(new OncePerBattleEffect(name, timing, act) { CountsOnlyInBattle = true });

    /// <summary>
    /// The NoDebuff perk is looked up on the fighter who would hold the aura, not on the foe it
    /// acts on, and only at the moment of filing. The battle level is dropped because these acts do
    /// not use it.
    /// </summary>
    private void DebuffAura(string name, EffectTiming timing, Action<AlteredStates> act)
    {
        if (!NoDebuff())
        {
            EachBattle(name, timing, (foe, _) => act(foe));
        }
    }
}
