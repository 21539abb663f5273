namespace Quellmark.Game.LiveOps;

public partial class PressHereController : Component
{
    public void InitDemonBossTutorial() => Unbuilt.Hook("tutorial pointers");
}
