/*
 * Lists the summed drop percentage of each pull tier in a popup. SetElements rebuilds the rows
 * from the drop list it is given, and Build creates the column that holds them, so Build has to
 * run before SetElements.
 */
using System.Globalization;

namespace Quellmark.Game.Economy;

/// <summary>A chest's chance of each rarity.</summary>
public sealed class PreviewRaritySaya : View
{
    /// <summary>The decimals of a drop rate, as its table gives them.</summary>
    private const int RateDecimals = 2;

    private Column _list = null!;

    public static double GetPercentageById(List<ProductChestSayaDrop> droplist, int idrarity) =>
        droplist.Where(drop => drop.id_equipment_rarity == idrarity).Sum(drop => drop.percentage);

    /// <summary>
    /// Goes by tier and not by drop, so the rows keep the order of PullTier.All. Two drops of 1.5
    /// and 0.5 at rarity 7 give one row of 2, and a tier that sums to 0 gets no row.
    /// </summary>
    public void SetElements(List<ProductChestSayaDrop> droplist) => _list.Refill(
        from tier in PullTier.All
        let percentage = GetPercentageById(droplist, tier.Rarity)
        where percentage > 0
        select RarityElementDrop(tier, percentage));

    protected override Widget Build() =>
        Kit.Popup("Saya_RatesTitle", () => SetActive(false), _list = new Column(12).FillWidth(), new Label(Styles.InkCaption, "Saya_RatesText"));

    private static Row RarityElementDrop(PullTier tier, double percentage) =>
        new Row(24,
            new Picture(Shopping.Icons.GetBag($"{RarityTiers.FamilyOf(tier.Rarity)}")).Size(96),
            new Label(Styles.Button.In(tier.TitleColor), tier.TitleKey),
            new Spacer(),
            new Label(Styles.Button).Saying(Loc.Percent(percentage, RateDecimals)))
        .FillWidth().Padded(36, 16).Skinned(Skins.Slate);
}
