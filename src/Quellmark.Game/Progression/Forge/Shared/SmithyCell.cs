namespace Quellmark.Game.Progression;

/// <summary>A cell of a forge list: the piece, and the tick that marks it chosen.</summary>
public sealed class SmithyCell(Element piece, Action<SmithyCell> tapped) : View
{
    public double ID { get; } = piece.ID;

    public bool Selected { get; private set; }

    public GenericMarker Marker { get; } = new(ButtonTavernScreen.CellSize);

    private Widget Tick { get; } = ButtonTavernScreen.NewSelectionMark();

    public void ActivateTick(bool on)
    {
        Selected = on;
        Tick.SetActive(on);
    }

    protected override Widget Build()
    {
        Marker.Root.IgnoresInput = true;
        Marker.SetData(piece);
        return new Button(() => tapped(this), Marker, Tick).Size(ButtonTavernScreen.CellSize);
    }
}
