/*
 * Shows a piece as a button whose tick is itself the record of the choice: Selected reads the
 * tick's visibility, and the owner is told after each tap.
 */
namespace Quellmark.Game.Progression;

/// <summary>A piece that can be ticked to be sacrificed.</summary>
public sealed class ButtonImprove : Button
{
    private readonly Widget TickSelected = ButtonTavernScreen.NewSelectionMark();

    public ButtonImprove(UpgradeController owner, Element piece)
        : base(null)
    {
        (Piece, Name) = (piece, $"Sacrifice{piece.ID:0}");
        var marker = new GenericMarker(ButtonTavernScreen.CellSize);
        AddChild(marker.Root).IgnoresInput = true;
        AddChild(TickSelected);
        marker.SetData(piece);
        this.Size(ButtonTavernScreen.CellSize);
        Tapped += () =>
        {
            // A ticked piece can be unticked even when the owner is maxed; only a new tick is
            // refused. The tick changes before the owner is called, so that Selected is already up
            // to date.
            TickSelected.SetActive(!Selected && !owner.IsMaxed());
            owner.SetEssenceAfterChangeList();
        };
    }

    public Element Piece { get; }

    public bool Selected => TickSelected.ActiveSelf;
}
