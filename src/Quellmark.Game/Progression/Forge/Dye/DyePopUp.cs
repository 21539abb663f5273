namespace Quellmark.Game.Progression;

/// <summary>Asks before a piece is dyed: the piece now, the piece in the new colour, and what it costs.</summary>
public sealed class DyePopUp : View
{
    private const float LockSeconds = 0.75f;
    private const float CellSize = 200;

    private readonly GenericMarker _before = new(CellSize, preview: true), _after = new(CellSize, preview: true);
    private readonly Picture _colour = new Picture().Size(56);
    private TextButton _confirm = null!;

    public Element _element { get; private set; } = new();

    public int _targetColor { get; private set; }

    public bool OnceServer { get; private set; }

    public TextButton ConfirmButton => _confirm;

    /// <summary>The new colour is shown on a copy: closing without confirming leaves the piece as it was.</summary>
    public void SetupPopUp(Element piece, int colour)
    {
        (_element, _targetColor) = (piece, colour);
        _before.SetData(piece);
        _after.SetData(piece.InDye(colour));
        _colour.Source = Database.instance._SOC._icons.GetDyeColor($"{colour}");
    }

    public void DyeElement()
    {
        if (OnceServer)
        {
            return;
        }

        OnceServer = true;
        ServerController.instance.InkEquipment(_element.ID, (byte)_targetColor);
        After(LockSeconds, () => OnceServer = false);
    }

    protected override Widget Build()
    {
        _confirm = Kit.Button("Dye_Confirm", DyeElement).Named("ConfirmDye");
        return Kit.Popup("Dye_ConfirmTitle", () => SetActive(false),
            new Row(28, _before, new Picture("kit/arrow-right").Size(72), _after),
            new Label(Styles.InkBody, "Dye_ConfirmText").FillWidth(),
            new Row(12, new Label(Styles.InkBody, "Dye_Price"), _colour, new Label(Styles.InkBody).Saying(Loc.Number(DyeRules.Price))),
            _confirm);
    }
}
