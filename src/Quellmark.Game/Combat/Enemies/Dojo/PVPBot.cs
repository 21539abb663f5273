namespace Quellmark.Game.Combat;

/// <summary>The dojo rival, who fights with another player's build.</summary>
public partial class PVPBot : Enemy
{
    public void EndCombatPVP() => Unbuilt.Hook("dojo");
}
