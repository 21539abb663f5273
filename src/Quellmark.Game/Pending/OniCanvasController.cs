/*
 * Demon view with flags for where it was opened from; showing it requests the "demons" screen.
 */
namespace Quellmark.Game.Progression;

public partial class OniCanvasController : View
{
    protected override Widget Build() => new();
    protected override void OnShow() => Unbuilt.Screen("demons");
    public bool FromNotification;
    public bool FromMissionAppears;
    public bool FromList;
}
