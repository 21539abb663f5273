/*
 * Sends every method call to Unbuilt.Hook under the one label "altered states", so no effect is
 * applied, timed or removed here. Void methods pass the label alone; those with a result add a
 * constant 0 or false and return what Hook gives back. Durations, percentages and state names stop
 * at the method that takes them. The public flags are plain storage, which none of these methods
 * reads or writes.
 */
namespace Quellmark.Game.Combat;

public partial class AlteredStates : Component
{
    public void UpdateCooldowns() => Unbuilt.Hook("altered states");
    public void CheckAfterDealingDamage() => Unbuilt.Hook("altered states");
    /// <summary>
    /// This count and the three after it pass a fixed 0, so an earlier Poison or StoneSkin call
    /// changes nothing in what they ask for.
    /// </summary>
    public int GetNumberDebuffs() => Unbuilt.Hook("altered states", 0);
    public int GetNumberBuffs() => Unbuilt.Hook("altered states", 0);
    public int GetNumberBurns() => Unbuilt.Hook("altered states", 0);
    public int GetNumberStoneSkin() => Unbuilt.Hook("altered states", 0);
    public bool IsASEStateActive(string name) => Unbuilt.Hook("altered states", false);
    public bool GetIsAutoLife() => Unbuilt.Hook("altered states", false);
    public float GetPercentageAutoLife() => Unbuilt.Hook("altered states", 0f);
    public void FinishAutoLife() => Unbuilt.Hook("altered states");
    public void FinishStoneSkin() => Unbuilt.Hook("altered states");
    public void ExtraVelocityStormStopPSs() => Unbuilt.Hook("altered states");
    public void ExtraVelocityStormStartPSs() => Unbuilt.Hook("altered states");
    public void SpeedUpExtraVelocityStorm(int _TypeAttack) => Unbuilt.Hook("altered states");
    public void StopExtraVelocityStorm() => Unbuilt.Hook("altered states");
    public void AuraChaos(float attack, int quantitybuffs, bool _player, bool _infinity, float _duration, float _timeToAct) => Unbuilt.Hook("altered states");
    public void Poison(float _percentatge, bool _player, bool _infinity, float _duration, float _timeToAct) => Unbuilt.Hook("altered states");
    public void Quake(bool _player, bool _infinity, float _duration, float _timeToAct) => Unbuilt.Hook("altered states");
    public void CorruptionRaid(float _percentatge, bool _player, bool _infinity, float _duration, float _timeToAct) => Unbuilt.Hook("altered states");
    /// <summary>
    /// Starts false, as do the other flags, and no method here resets them: whoever sets one must
    /// also clear it.
    /// </summary>
    public bool player;
    public bool Stuned;
    public bool Confused;
    public bool isinShield;
    public void ActiveState(string State) => Unbuilt.Hook("altered states");
    /// <summary>
    /// The type of the second argument picks the overload: ActiveState(s, 3f, true) lands here,
    /// while ActiveState(s, 3, true) takes the int one below. With a fourth argument even an int 3
    /// comes here, widened to float.
    /// </summary>
    public void ActiveState(string State, float _time, bool _player, bool _isObject = false) => Unbuilt.Hook("altered states");
    public void ActiveState(string State, int num, bool _player) => Unbuilt.Hook("altered states");
    /// <summary>
    /// Does not consult isinShield: setting that field to true leaves the false passed here as it
    /// is.
    /// </summary>
    public bool GetisInShield() => Unbuilt.Hook("altered states", false);
    public void EndFrozenCure() => Unbuilt.Hook("altered states");
    public void CheckCursedPoison() => Unbuilt.Hook("altered states");
    public void StoneSkin(bool _player, bool _infinity, float _duration, float _timeToAct, float _percentatgedef, float percentageAttack) => Unbuilt.Hook("altered states");
    public void Guts(bool _player, bool _infinity, float _duration, float _timeToAct, float _percentatge) => Unbuilt.Hook("altered states");
    public void BoostReleaseDamage(bool _player, bool _infinity, float _duration, float _timeToAct, float _percentatge) => Unbuilt.Hook("altered states");
    public bool isinSlowAnim;
    public bool isSlowDownPaused;
    public void PauseSlowAnim() => Unbuilt.Hook("altered states");
    public void StopSlowAnim() => Unbuilt.Hook("altered states");
    public float GetDefenseDownMultiplier() => Unbuilt.Hook("altered states", 0f);
}
