namespace Quellmark.Game.Combat;

/// <summary>The dojo rival, who fights with another player's build.</summary>
public partial class PVPBot : Bot
{
    public void EndCombatPVP() => Unbuilt.Hook(UnbuiltFeature.Dojo);

    public void EndFCEffect() => Unbuilt.Hook(UnbuiltFeature.Dojo);

    public void EndChargeEffect(bool activateParticleHit) => Unbuilt.Hook(UnbuiltFeature.Dojo);

    public void VengeanceHitCD(float dmg) => Unbuilt.Hook(UnbuiltFeature.Dojo);

    public void LightningAuraPS(bool on) => Unbuilt.Hook(UnbuiltFeature.Dojo);
}
