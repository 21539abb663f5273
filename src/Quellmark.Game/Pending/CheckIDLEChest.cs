/*
 * View whose Build returns a new default Widget on each call.
 */
namespace Quellmark.Game.Economy;

public partial class CheckIDLEChest : View
{
    protected override Widget Build() => new();
}
