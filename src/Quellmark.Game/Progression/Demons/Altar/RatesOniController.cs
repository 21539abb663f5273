/*
 * Fills a scrolling list with one heading per rarity and a row for each demon under it. SetRates
 * looks the banner up by id, AltarRules groups its drops and words the rates, and Heading and
 * RateRow turn them into widgets.
 */
namespace Quellmark.Game.Progression;

/// <summary>The popup that lists what a banner can give, and how likely each demon is.</summary>
public sealed partial class RatesOniController : View
{
    private readonly Column _list = new Column(6).FillWidth();

    public void SetRates(int id)
    {
        var banner = DataManager.instance.gom?.product_altar_oni_list.FindLast(row => row.id == id) ?? new ProductAltarOniModel();
        // Prepend puts the heading before its rows even when a section has no drops, so an empty
        // rarity still shows its heading.
        _list.Refill(AltarRules.RateSections(banner, DemonLists.All)
            .SelectMany(section => section.Drops.Select(RateRow).Prepend(Heading(section.Rarity))));
    }

    public void Close() => SetActive(false);

    protected override Widget Build() =>
        Kit.Popup("Oni_Rates", Close, Kit.Scroll(_list), new Label(Styles.InkCaption, "Oni_Rates_Rest"))
            .Set(popup => popup.Sheet.Tall(1500));

    private static Widget Heading(int rarity) =>
        new Row(16, new Label(Styles.Heading).Saying($"{DemonLooks.StarsOf(rarity)}"), new StarRow(DemonLooks.MostStars).ShowRarity(rarity))
            .FillWidth().Tall(72).Margins(top: 10, bottom: 6).Skinned(Skins.InkTag);

    /// <summary>
    /// The rate shown is a share of all pulls, not of demons alone: a drop percentage of 10 reads
    /// as 4.5, because RateText multiplies by 0.45.
    /// </summary>
    private static Widget RateRow(ProductAltarOniDropModel drop)
    {
        var oni = DemonLists.All.WithId(drop.id_oni);
        return new Row(16,
            new Picture(DemonLooks.Catalog.GetPortraitDemon(oni.id)).Size(92),
            new Picture(DemonLooks.ElementIcon(oni.id_oni_elemental_type)).Size(52),
            new Label(Styles.InkHeading.Left).Saying(oni.name).Grow(),
            new Label(Styles.InkFigure).Saying(AltarRules.RateText(drop))).FillWidth().Padded(20, 2).Skinned(Skins.WashiWell);
    }
}
