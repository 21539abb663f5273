/*
 * Demon equipping view; Build creates a new default Widget per call.
 */
namespace Quellmark.Game.Progression;

public partial class EquipDemonEasyController : View
{
    protected override Widget Build() => new();
}
