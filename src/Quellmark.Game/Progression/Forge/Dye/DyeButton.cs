namespace Quellmark.Game.Progression;

/// <summary>One colour a piece can take: the piece in it, the dye held of it, and the button that asks for it.</summary>
public sealed class DyeButton(Element piece, int colorID, long owned, Action<int> open) : View
{
    private const float CellSize = 130;

    public int ColorID => colorID;

    public bool Affordable => owned >= DyeRules.Price;

    protected override Widget Build()
    {
        var icon = Database.instance._SOC._icons.GetDyeColor($"{colorID}");
        var cell = new GenericMarker(CellSize, preview: true);
        cell.SetData(piece.InDye(colorID));
        var price = Kit.PriceButton(icon, Press).Costing(DyeRules.Price, Affordable).Small(172);
        return new Column(12,
                cell,
                new Row(8, new Label(Styles.Figure).Saying(Loc.Number(owned)), new Picture(icon).Size(44)),
                price.Named($"Dye{colorID}"))
            .Wide(180);
    }

    /// <summary>A colour short of dye says how much it needs and where dye is won.</summary>
    private void Press()
    {
        if (Affordable)
        {
            open(colorID);
        }
        else
        {
            PopUpController.instance.ActivatePopUp(
                PopUpType.Warning, Loc.Format("Dye_NeedInk", Loc.Number(DyeRules.Price), Loc.Number(owned)), 5);
        }
    }
}
