/*
 * Camera for moving between dungeon rooms, either by direction or straight to a room id.
 */
namespace Quellmark.Game.Modes;

public partial class DungeonCamera : Component
{
    public bool CanInput;
    public void DeactiveInput() => Unbuilt.Hook("dungeon run");
    public void SetInput(DungeonCamDirEnum direction) => Unbuilt.Hook("dungeon run");
    public void MoveToSpecificRoom(int id) => Unbuilt.Hook("dungeon run");
}

/// <summary>
/// LEFT is 0, so an unset value reads as LEFT, not as no direction.
/// </summary>
public enum DungeonCamDirEnum { LEFT, TOP, RIGHT, BOTTOM }
