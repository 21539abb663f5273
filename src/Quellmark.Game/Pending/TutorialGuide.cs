/*
 * Passes Check to Unbuilt.Hook under the tag "pending".
 */
namespace Quellmark.Game.LiveOps;

public partial class TutorialGuide
{
    public void Check() => Unbuilt.Hook("pending");
}
