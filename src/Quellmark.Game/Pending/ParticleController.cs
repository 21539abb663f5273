/*
 * Fight particle control. Effects are started by name, by type number or through dedicated calls,
 * and elemental ones take an ElementalType. Stopping and clearing have calls of their own, from a
 * single named particle to everything, so code that adds an effect should pair it with the
 * matching clean-up.
 */
namespace Quellmark.Game.Combat;

public partial class ParticleController : Component
{
    public void DestroyAllParticle() => Unbuilt.Hook("pending");
    /// <summary>
    /// CombatGameController.PC is built with new instead of being read from here, so the two may be
    /// different controllers.
    /// </summary>
    public static ParticleController instance => World.Instance<ParticleController>();
    public void ExecuteParticle(string name) => Unbuilt.Hook("effects");
    public void ExecuteParticleEnemy(string name) => Unbuilt.Hook("effects");
    public void ExecuteSlash(string name) => Unbuilt.Hook("effects");
    public void StopParticle(string name) => Unbuilt.Hook("effects");
    /// <summary>
    /// Overload by number: ExecuteParticleEnemy(3) comes here, while a string goes to the named
    /// version.
    /// </summary>
    public void ExecuteParticleEnemy(int type) => Unbuilt.Hook("effects");
    public void SetFalseRage() => Unbuilt.Hook("effects");
    public void ExecuteParticleExtraVelocity() => Unbuilt.Hook("effects");
    public void InitLordOni() => Unbuilt.Hook("effects");
    public void InitFubuki() => Unbuilt.Hook("effects");
    public void ClearWeapons() => Unbuilt.Hook("effects");
    public void DeactivateReleaseUP() => Unbuilt.Hook("effects");
    public void ExecuteNailExplosion() => Unbuilt.Hook("effects");
    public void DestroyAllAgony() => Unbuilt.Hook("effects");
    public void ExecuteFinalHit() => Unbuilt.Hook("effects");
    public void StopParticleBoss() => Unbuilt.Hook("effects");
    public void Materialization(ElementalType element) => Unbuilt.Hook("effects");
    /// <summary>
    /// Has the same signature as Materialization and MaterializationCorrupted, so calling the wrong
    /// variant still compiles.
    /// </summary>
    public void NewMaterialization(ElementalType element) => Unbuilt.Hook("effects");
    public void MaterializationCorrupted(ElementalType element) => Unbuilt.Hook("effects");
    public void InvokeScythe(ElementalType element) => Unbuilt.Hook("effects");
    public void SoundDestroySpiritSword(ElementalType element) => Unbuilt.Hook("effects");
    public void InitHitCurse(ElementalType element) => Unbuilt.Hook("effects");
    public void InstantiatePSCorrupted(ElementalType element, int type) => Unbuilt.Hook("effects");
    /// <summary>
    /// One method for both directions, with the id choosing the weapon effect and the flag its
    /// state.
    /// </summary>
    public void ActivateWeaponPS(int id, bool bol) => Unbuilt.Hook("effects");
    public void AddNail(int numbernails) => Unbuilt.Hook("effects");
    public void SetBleedingWeapon(bool on) => Unbuilt.Hook("effects");
}
