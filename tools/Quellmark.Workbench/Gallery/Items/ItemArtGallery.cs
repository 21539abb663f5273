/*
 * Collects the art paths of items and stats from the two sources that name them, ItemArt and the
 * icon controller, and draws them as one sheet of labelled tiles, twelve to a row.
 */
namespace Quellmark.Workbench;

/// <summary>The icons of items and stats, as their catalogs name them.</summary>
public static class ItemArtGallery
{
    private const int IconSize = 128;
    private const int Columns = 12;

    [Gallery("items/icons")]
    public static void Icons(Page page)
    {
        using var driver = Driver.Empty();
        var icons = new ScriptableIconController();
        string[] paths =
        [
            .. Each(1, 8, ItemArt.Stat),
            .. Each(1, 8, ItemArt.Gem),
            .. Each(1, 11, id => ItemArt.Potion(id)),
            ItemArt.Of(new OmamoriObject()),
            .. Each(1, 24, icons.GetConsumableEssenceImage),
            .. Each(0, RarityTiers.FamilyCount, family => ItemArt.ForgeGem(family)),
            .. Each(0, RarityTiers.FamilyCount, family => ItemArt.ForgeGem(family, whole: false)),
            .. Each(0, RarityTiers.FamilyCount, family => icons.GetBag($"{family}")),
            .. Each(1, 6, dye => icons.GetDyeColor($"{dye}")),
            .. Each(1, 5, coin => icons.GetCoinSaya($"{coin}")),
            .. Each(0, 22, grade => icons.GetPotetialLetter(65 + 5 * grade)),
        ];
        // A path for which Art.Get gives null stops the whole page instead of leaving a gap. The
        // label drops the "items/" part of the path.
        page.Sheet([.. paths.Select(path => new Tile(path.Replace("items/", ""), Art.Get(path)!.Raster(new(IconSize, IconSize))))], Columns);
    }

    /// <summary>
    /// The second number is a count, not a last id: Each(0, 22, ...) runs from 0 to 21, so the
    /// potential letters are asked for with 65, 70 and so on up to 170.
    /// </summary>
    private static IEnumerable<string> Each(int first, int count, Func<int, string> path) => Enumerable.Range(first, count).Select(path);
}
