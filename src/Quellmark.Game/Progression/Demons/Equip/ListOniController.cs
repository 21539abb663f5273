/*
 * Fills a grid with the demons and a tag with the owned count over the total, on each show and
 * whenever the list event arrives. The cards are dropped on hiding.
 */
namespace Quellmark.Game.Progression;

/// <summary>The demons screen's list of every demon, the equipped one first.</summary>
public sealed partial class ListOniController : View
{
    private readonly Grid _grid = PortraitOniElement.NewGrid();
    private readonly Label _count = Kit.Tag();

    protected override Widget Build() => new Column(8, _count, Kit.Scroll(_grid)).Fill();

    protected override void OnCreate() => EventManager.StartListening(GameEvents.CheckListOniWS, FillOnis, this);

    protected override void OnShow() => FillOnis();

    protected override void OnHide() => _grid.Refill([]);

    private void FillOnis()
    {
        _count.Text = Loc.Format("Oni_List_Count", DemonLists.All.Count(oni => oni.IsOwned), DemonLists.All.Count);
        // The event can arrive while the page is hidden, and then the grid is emptied instead of
        // building cards nobody sees.
        _grid.Refill(Root.ActiveInHierarchy ? PortraitOniElement.Cards(DemonLists.EquippedFirst(), PortraitRole.Plain) : []);
    }
}
