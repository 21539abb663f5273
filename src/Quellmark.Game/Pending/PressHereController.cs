/*
 * Carries one public flag, TransitionOni, which starts false and is not read here.
 */
namespace Quellmark.Game.LiveOps;

public partial class PressHereController : Component
{
    public bool TransitionOni;
}
