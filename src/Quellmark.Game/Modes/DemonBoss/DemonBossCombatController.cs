namespace Quellmark.Game.Modes;

/// <summary>Starts and reports a timed fight against a demon boss.</summary>
public partial class DemonBossCombatController
{
    public void InitBossCombat() => Unbuilt.Hook("demon boss");
    public void SetStateDemonBoss(int state) => Unbuilt.Hook("demon boss");
    public void InitBossCombatEnemy() => Unbuilt.Hook("demon boss");
}
