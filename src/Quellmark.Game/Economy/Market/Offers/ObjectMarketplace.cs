/*
 * Draws one shelf cell and decides from Sold, Position and MaxSlots what a tap on it does. Build
 * takes texts and picture from OfferLook, wraps them in a button if the offer is open, and then
 * lays a price tag or padlock over the lower edge. Buying and unlocking go to Lobby._market and
 * comparing to Marketplace; the cell itself changes nothing in the offer.
 */
using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

/// <summary>One offer on a merchant's shelf. Of the closed positions only the first can be unlocked.</summary>
public sealed class ObjectMarketplace(ElementMarket offer, int Position, int MaxSlots) : View
{
    private const float CellWidth = 328, CellHeight = 360, SoldTilt = 12, TitleSize = 26;

    /// <summary>
    /// Position counts from zero: with MaxSlots 4, positions 0 to 3 are open, 4 offers the unlock
    /// and 5 onwards show a bare padlock.
    /// </summary>
    private bool Locked => Position >= MaxSlots;

    protected override Widget Build()
    {
        var look = OfferLook.Of(offer);
        var isOpen = !offer.Sold && !Locked;
        var goods = new Column(4,
            // A piece's name with its dye runs long in some languages: it takes a second line before it shrinks.
            new Label(Styles.InkHeading.Sized(TitleSize).Wrapped).Saying(Position == MaxSlots ? Loc.Text("Market_Unlock") : look.Title).Size(288, 68),
            new Widget(OfferLook.Picture(offer, look.Description.Length > 0 ? 140 : 160)).Grow(),
            new Label(Styles.InkCaption.Sized(26)).Saying(look.Description).Wide(280).Set(it => it.SetActive(it.Text.Length > 0)))
            .Fill().Padded(new Edges(20, 18, 20, 96)).Skinned(Skins.Washi);
        goods.Greyed = !isOpen;

        // A sold or locked cell is a plain widget, so it has no tap action that could start a
        // purchase.
        var cell = isOpen ? new Button(() => Lobby._market.BuyObject(Position), goods) : new Widget(goods);
        cell.AddChild((Locked ? Padlock() : PriceTag()).At(Anchor.Bottom, 0, 22));
        if (offer.Sold)
        {
            cell.AddChild(new Label(Styles.Title, "Market_Sold").Size(290, 88).Skinned(Skins.Stroke)).LocalEuler = new Vector3(0, 0, SoldTilt);
        }
        else if (isOpen && offer.Kind == OfferKind.Equipment)
        {
            cell.AddChild(Kit.IconButton("armory/scales", () => Marketplace.CompareElement(offer, Position), 68).At(Anchor.Right, 14));
        }

        return cell.Size(CellWidth, CellHeight).With(new AparitionTween());
    }

    private Widget PriceTag()
    {
        var (icon, figure) = OfferLook.PriceOf(offer);
        var price = new Amount(icon, Styles.Figure);
        price.Figure.Text = figure;
        return new Widget(price).Size(240, 72).Skinned(Skins.Button(offer.Sold ? ButtonLook.Grey : ButtonLook.Buy));
    }

    /// <summary>
    /// Build asks for this only when the cell is locked, so a position that is not beyond MaxSlots
    /// is exactly at it, and that cell carries the unlock price.
    /// </summary>
    private Widget Padlock() => Position > MaxSlots
        ? new Picture("kit/lock").Size(72)
        : Kit.PriceButton(Currency.Magatamas, () => Lobby._market.OpenPopUpUnlock(offer.PriceUnlock), ButtonLook.Gold)
            .Costing(offer.PriceUnlock).Small().Named("UnlockButton");
}
