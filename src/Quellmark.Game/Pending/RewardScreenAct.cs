/*
 * Supplies a view whose root is one plain, empty widget.
 */
namespace Quellmark.Game.Modes;

public partial class RewardScreenAct : View
{
    protected override Widget Build() => new();
}
