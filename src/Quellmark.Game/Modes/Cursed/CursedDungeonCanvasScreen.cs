namespace Quellmark.Game.Modes;

/// <summary>The screens between the floors of the new cursed dungeon.</summary>
public partial class CursedDungeonCanvasScreen
{
    public void SetDefeated() => Unbuilt.Hook("new cursed dungeon");

    public void SetScreens(DungeonState state, UserCurDungeonStatusModel status) => Unbuilt.Hook("new cursed dungeon");

    public void OpenLeavePopUPFromPause() => Unbuilt.Screen("new cursed dungeon");
}
