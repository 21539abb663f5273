/*
 * Forwards the minimap's start to Unbuilt.Hook under "dungeon run".
 */
namespace Quellmark.Game.Modes;

public partial class MiniMap
{
    public void StartMiniMap() => Unbuilt.Hook("dungeon run");
}
