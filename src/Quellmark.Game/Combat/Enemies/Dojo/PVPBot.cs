namespace Quellmark.Game.Combat;

/// <summary>The dojo rival, who fights with another player's build.</summary>
public partial class PVPBot : Bot
{
    public void EndCombatPVP() => Unbuilt.Hook("dojo");

    public void EndFCEffect() => Unbuilt.Hook("dojo");

    public void EndChargeEffect(bool activateParticleHit) => Unbuilt.Hook("dojo");

    public void VengeanceHitCD(float dmg) => Unbuilt.Hook("dojo");

    public void LightningAuraPS(bool on) => Unbuilt.Hook("dojo");
}
