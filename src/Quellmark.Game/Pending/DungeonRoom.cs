/*
 * Dungeon room with an id and virtual yes/no checks on its kind and state, which subclasses can
 * override; the versions here give Unbuilt.Hook false.
 */
namespace Quellmark.Game.Modes;

public partial class DungeonRoom
{
    public virtual bool IsBoss() => Unbuilt.Hook("dungeon run", false);
    public virtual bool GetClean() => Unbuilt.Hook("dungeon run", false);
    public virtual bool IsITEM() => Unbuilt.Hook("dungeon run", false);
    public int id;
    public virtual bool IsStart() => Unbuilt.Hook("dungeon run", false);
    public virtual bool IsChest() => Unbuilt.Hook("dungeon run", false);
    public virtual bool isEnemy() => Unbuilt.Hook("dungeon run", false);
}
