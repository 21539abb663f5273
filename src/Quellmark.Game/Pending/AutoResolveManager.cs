namespace Quellmark.Game.Modes;

public partial class AutoResolveManager : Component
{
    public void ContinueAuto() => Unbuilt.Hook("pending");
}
