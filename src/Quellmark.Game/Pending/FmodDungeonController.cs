namespace Quellmark.Game.App;

public partial class FmodDungeonController : Component
{
    public static FmodDungeonController instance => new();
    public void StopAllSFX() => Unbuilt.Hook("pending");
}
