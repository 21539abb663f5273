/*
 * Creates a new object whenever instance is read, so two reads share no state.
 */
namespace Quellmark.Game.Progression;

public partial class ShowUltimateController
{
    public static ShowUltimateController instance => new();
    public void CheckLeave() => Unbuilt.Hook("ultimate preview");
}
