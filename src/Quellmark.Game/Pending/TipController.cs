/*
 * Passes its combat checks to Unbuilt.Hook under the shared tag "tips". Arguments such as the
 * attack type are not read, and no state is kept between calls.
 */
namespace Quellmark.Game.LiveOps;

public partial class TipController : Component
{
    public void CheckAttack(int type) => Unbuilt.Hook("tips");
    public void CheckSpam() => Unbuilt.Hook("tips");
    public void CheckBlock() => Unbuilt.Hook("tips");
    public void CheckFC(bool made) => Unbuilt.Hook("tips");
    public void CheckLifePotions() => Unbuilt.Hook("tips");
    public void InitCombat(bool inCombat) => Unbuilt.Hook("tips");
}
