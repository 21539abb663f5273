namespace Quellmark.Game.Ui;

/// <summary>A button that shows what it costs.</summary>
public sealed class PriceButton : TextButton
{
    public PriceButton(string currency, Action? onPress, ButtonLook look)
        : base(null, onPress, look) => WithIcon(currency);

    /// <summary>
    /// The colour of a price: light when the player can pay it, red when not. The white and red that the screens ask
    /// for are the palette's washi and its red, the same wherever a price stands.
    /// </summary>
    public static Rgba Tint(bool affordable) => affordable ? Theme.Paper : Theme.Loss;

    /// <summary>Writes the price, in red when the player cannot pay it.</summary>
    public PriceButton Costing(long price, bool affordable = true)
    {
        Caption.Text = Loc.Number(price);
        Caption.Color = Tint(affordable);
        return this;
    }
}
