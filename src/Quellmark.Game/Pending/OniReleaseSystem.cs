/*
 * Release charge and damage for the equipped oni. Attacks, defence, consumables and direct amounts
 * feed the charge, GetCanRelease tells whether a release is possible, and the damage is read
 * whole, split over hits or per repeated hit. Passives, debuffs and the ultimate go through the
 * same object.
 */
namespace Quellmark.Game.Combat;

public partial class OniReleaseSystem
{
    public void ActivateUlti() => Unbuilt.Hook("oni release");
    public void DesactivateUlti() => Unbuilt.Hook("oni release");
    /// <summary>
    /// Leaving out ChargeModifier passes null, which is different from an explicit 0f.
    /// </summary>
    public void UpdateCurrentReleaseChargeAttack(int SlashType, bool critic, bool isFC, float? ChargeModifier = null) => Unbuilt.Hook("oni release");
    public void UpdateCurrentReleaseChargeDefense(bool isInShield) => Unbuilt.Hook("oni release");
    public void AddCharge(int value) => Unbuilt.Hook("oni release");
    public bool CanUseTalisman() => Unbuilt.Hook("oni release", false);
    public void SetChargeConsumable() => Unbuilt.Hook("oni release");
    public bool Guts;
    public int PassiveLevel;
    public void SetOniEquipped(OniModel model) => Unbuilt.Hook("oni release");
    public void CheckDebuffSet(Character target) => Unbuilt.Hook("oni release");
    public void CleanPassives() => Unbuilt.Hook("oni release");
    /// <summary>
    /// 0 by default, so a product taken before it is set is also 0.
    /// </summary>
    public float multiplydmgRelease;
    public bool MultipleHitsRelease;
    public bool GetCanRelease() => Unbuilt.Hook("oni release", false);
    public float Release() => Unbuilt.Hook("oni release", 0f);
    public float ReleaseSplit(int nHitsTotal) => Unbuilt.Hook("oni release", 0f);
    public float ReleaseMultipleHitDamage() => Unbuilt.Hook("oni release", 0f);
    public float CalculateUltimateDamage() => Unbuilt.Hook("oni release", 0f);
    public float CalculateUltimateDamageSplit(int nHitsTotal) => Unbuilt.Hook("oni release", 0f);
    /// <summary>
    /// A default Oni with ID 0 and Lv 0 rather than null, so a null check does not show whether one
    /// has been equipped.
    /// </summary>
    public Oni _oniEquipped = new();
    public int LevelOf(Passives passive) => Unbuilt.Hook("oni release", 0);
}

/// <summary>
/// The explicit 24 means a default Passives value is 0, which matches no named passive.
/// </summary>
public enum Passives { MultiImproveEV = 24 }
