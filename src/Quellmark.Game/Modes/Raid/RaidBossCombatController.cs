namespace Quellmark.Game.Modes;

/// <summary>Starts and reports a fight of the clan raid.</summary>
public partial class RaidBossCombatController
{
    public void InitBossCombat() => Unbuilt.Hook(UnbuiltFeature.Raid);
    public void SetStateRaidBoss(int state) => Unbuilt.Hook(UnbuiltFeature.Raid);
    public void InitBossCombatEnemy() => Unbuilt.Hook(UnbuiltFeature.Raid);
}
