/*
 * Reports to Unbuilt.Screen as "armory" when shown. CheckOnDisableTavernSlots answers false
 * whatever the id, and CloseTavern hides the view.
 */
namespace Quellmark.Game.Progression;

public partial class TavernScreen : View
{
    protected override Widget Build() => new();
    protected override void OnShow() => Unbuilt.Screen("armory");
    public bool CheckOnDisableTavernSlots(int id) => false;
    public void CloseTavern() => SetActive(false);
}
