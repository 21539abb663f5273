namespace Quellmark.Game.Modes;

public partial class DungeonRoom
{
    public virtual bool IsBoss() => Unbuilt.Hook("dungeon run", false);
    public virtual bool GetClean() => Unbuilt.Hook("dungeon run", false);
    public virtual bool IsITEM() => Unbuilt.Hook("dungeon run", false);
}
