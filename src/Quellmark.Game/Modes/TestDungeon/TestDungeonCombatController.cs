namespace Quellmark.Game.Modes;

/// <summary>The fight in which a build is tried out.</summary>
public partial class TestDungeonCombatController
{
    public void InitBossCombat() => Unbuilt.Hook(UnbuiltFeature.TestDungeon);
}
