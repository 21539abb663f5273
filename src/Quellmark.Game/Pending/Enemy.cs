/*
 * Enemy side of a fight, built on Character. Combat code asks it yes/no questions and notifies it
 * of hits, combos, counters and ultimates; most of these are virtual, so an enemy kind can
 * override its own reactions.
 */
namespace Quellmark.Game.Combat;

public partial class Enemy : Character
{
    /// <summary>
    /// Starts true, unlike the other flags, so a new enemy counts as stopped until something clears
    /// it.
    /// </summary>
    public bool StopUpdate = true;
    public bool DeathBool;
    public virtual bool IsBomb() => Unbuilt.Hook("enemies", false);
    public virtual bool IsBarrel() => Unbuilt.Hook("enemies", false);
    public virtual bool IsAparearing() => Unbuilt.Hook("enemies", false);
    public virtual bool MakingBestAttack() => Unbuilt.Hook("enemies", false);
    public virtual bool CanStun() => Unbuilt.Hook("enemies", false);
    public virtual void PlayerMakeAttack() => Unbuilt.Hook("enemies");
    public virtual void MakeCritical() => Unbuilt.Hook("enemies");
    public virtual void CheckFCEffect() => Unbuilt.Hook("enemies");
    public virtual void ActiveHit() => Unbuilt.Hook("enemies");
    public virtual void PreHit() => Unbuilt.Hook("enemies");
    public virtual void EndUlti() => Unbuilt.Hook("enemies");
    public virtual void FCLowSpeed() => Unbuilt.Hook("enemies");
    public virtual void InitComboEffect() => Unbuilt.Hook("enemies");
    public virtual void EndComboEffect() => Unbuilt.Hook("enemies");
    public virtual void MakeFC(int IDFC) => Unbuilt.Hook("enemies");
    public string NameEnemy = "";
    public bool isMakingUltiPlayer;
    /// <summary>
    /// Not virtual, unlike EndUlti, so a subclass cannot override it.
    /// </summary>
    public void InitUlti() => Unbuilt.Hook("enemies");
    public virtual void EndHit() => Unbuilt.Hook("enemies");
    /// <summary>
    /// Gives the hook true, where the other yes/no checks here give false.
    /// </summary>
    public virtual bool CanInterrupt() => Unbuilt.Hook("enemies", true);
    /// <summary>
    /// Offers the incoming damage itself as the hook's value, so 50 goes in as 50.
    /// </summary>
    public float GetDamageReceivedEnemy(float dmg) => Unbuilt.Hook("enemies", dmg);
}
