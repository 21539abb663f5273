namespace Quellmark.Game.Combat;

public partial class OverlayParticles
{
    public static void ResetBars() => Unbuilt.Hook("effects");
    public static void FinishFC() => Unbuilt.Hook("effects");
}
