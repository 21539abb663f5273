/*
 * Reports to Unbuilt.Screen as "videos" when shown, over an empty root widget.
 */
namespace Quellmark.Game.Services;

public partial class VideoController : View
{
    protected override Widget Build() => new();
    protected override void OnShow() => Unbuilt.Screen("videos");
}
