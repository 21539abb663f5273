/*
 * Translates an offer into what the player sees: Of gives title, icon, count and description,
 * PriceOf the coin icon and figure, and Picture the finished image. All three branch on the
 * offer's Kind, so the shelf and the confirmation agree. Picture builds on Of except for
 * equipment, which it draws with a GenericMarker instead.
 */
using System.Globalization;
using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

/// <summary>How an offer is shown, on its shelf and in the confirmation.</summary>
public sealed record OfferLook(string Title, string Icon, string Count = "", string Description = "")
{
    /// <summary>
    /// Arms are tried in order. Material comes before the null arm, since a material has no
    /// _Element either and would otherwise be shown as fragments. After the null arm the item is
    /// known to exist. Equipment gets an empty icon because Picture does not read it for that kind.
    /// </summary>
    public static OfferLook Of(ElementMarket offer) => (offer.Kind, offer._Element) switch
    {
        (OfferKind.Material, _) => new(Loc.Text("Store_Goods_TenkaSanken"), MaterialIcon(offer.MaterialType), $"x{Loc.Number(offer.MaterialQuantity)}"),
        (_, null) => Fragments(offer),
        (OfferKind.Potion, var potion) => new(potion.Name, ItemArt.Potion(potion.IDObject), offer.quantity > 1 ? $"X{offer.quantity}" : "",
            Loc.Format("Market_Heals", Loc.Number(potion.Quantity))),
        (OfferKind.Essence, var pack) => new(pack.Name, Icons.GetEssencePack($"{pack.ID:0}"), "",
            Contents(offer, "ObjectMarketPlace_Essence_1_part2")),
        (OfferKind.Omamori, _) => new(Loc.Text("Store_Goods_Omamori"), CoinIcons.Omamori, $"X{offer.quantity}", Contents(offer, "ObjectMarketPlace_Omamori_1_part2")),
        (_, var piece) => new(piece.Name, ""),
    };

    public static string MaterialIcon(int type) => Icons.GetTenkaSankenIcons($"Tenka_Material_{type}");

    /// <summary>
    /// A material is paid for with another material, so its Price and Coin are ignored here, just
    /// as in IsAffordable.
    /// </summary>
    public static (string Icon, string Figure) PriceOf(ElementMarket offer) => offer.Kind == OfferKind.Material
        ? (MaterialIcon(offer.MaterialTypeCoin), Loc.Number(offer.MaterialQuantityCoin))
        : (offer.Coin.Icon(), DataManager.instance.GetMoneyByK(offer.Price));

    public static Widget Picture(ElementMarket offer, float size)
    {
        if (offer is { Kind: OfferKind.Equipment, _Element: { } piece })
        {
            var marker = new GenericMarker(size, preview: true);
            // The marker must not take the touch meant for the cell it is drawn on.
            marker.Root.IgnoresInput = true;
            marker.SetData(piece);
            return marker;
        }

        var look = Of(offer);
        return new Widget(
            Kit.Glow(Theme.Gold.WithAlpha(0.55f), size * 1.5f),
            new Picture(look.Icon).Size(size),
            new Label(Styles.Button).Saying(look.Count).Float(Anchor.BottomRight, -size / 5)).Size(size);
    }

    /// <summary>
    /// Builds a reward from the offer's quantity and rarity only to borrow its icon and amount, so
    /// fragments look the same here as they do among rewards.
    /// </summary>
    private static OfferLook Fragments(ElementMarket offer)
    {
        var look = RewardLook.Of(new ElementRewardVIP { GemQuantity = offer.quantity, RarityGem = offer.RarityFragment })!;
        return new(CultureInfo.InvariantCulture.TextInfo.ToTitleCase(Loc.Text("Calendar_Text4")), look.Icon, $"x{look.Amount}");
    }

    private static string Contents(ElementMarket offer, string unitKey) =>
        $"{Loc.Text("ObjectMarketPlace_Omamori_1_part1")} {Loc.Number(offer.quantity)} {Loc.Text(unitKey)}";
}
