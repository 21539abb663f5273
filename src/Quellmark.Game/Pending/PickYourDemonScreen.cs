/*
 * Requests the "pick a demon" screen through Unbuilt.Screen when shown.
 */
namespace Quellmark.Game.LiveOps;

public partial class PickYourDemonScreen : View
{
    protected override Widget Build() => new();
    protected override void OnShow() => Unbuilt.Screen("pick a demon");
}
