namespace Quellmark.Game.Modes;

/// <summary>The perks and the clock of a run in the cursed rift.</summary>
public partial class CombatRiftController
{
    public void CheckInitPerks() => Unbuilt.Hook("cursed rift");
    public void CheckPerksAfterInvokeEnemy() => Unbuilt.Hook("cursed rift");
    public void OpenBuffScreen(EmptyRoom room) => Unbuilt.Hook("cursed rift");
    public void FinishRift(bool win) => Unbuilt.Hook("cursed rift");
    public bool init_timer;
    public void CheckPerksAfterDeathEnemy() => Unbuilt.Hook("cursed rift");
}
