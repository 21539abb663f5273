namespace Quellmark.Game.Economy;

/// <summary>
/// An offer's theme pictures, drawn by its kind: a timed offer's, or a gift's of the daily, bi-weekly or key tabs. Given the
/// width it may take, a strip of more pictures than fit in it is drawn smaller, whole.
/// </summary>
public sealed class IconEspecialOffer(float slotSize = 150, float room = float.PositiveInfinity) : View
{
    private const int Slots = 6;
    private const float Overlap = 30;
    private const int LargestEssencePack = 3;
    private const int GoodsShown = 3;

    private readonly List<Picture> _list_image_modify = [.. Enumerable.Range(0, Slots).Select(_ => new Picture().Size(slotSize).Hidden())];

    private static ScriptableIconController Icons => Database.instance._SOC._icons;

    /// <summary>The pictures a timed offer of each kind paints; kinds not listed paint nothing.</summary>
    public static IReadOnlyList<string> TimedPictures(ProductIapTemporalModel offer, IReadOnlyList<PriorityElementRewardVIP> goods)
    {
        var pieces = goods.Select(good => good._element).Where(good => good.HasEquipment).ToList();
        return offer.id_product_iap_temporal_type switch
        {
            0 => DataManager.instance.loginModel.current_event_festivity_list.FirstOrDefault() is { } festivity
                ? [Database.instance._SOC._events.GetBackgroundEvent(festivity.id)] : [],
            2 when pieces.LastOrDefault() is { } piece => [ItemArt.Of(piece._Element)],
            3 when pieces.LastOrDefault() is { } piece => [Icons.GetIconSetSaya($"{piece._Element.SET}")],
            // The katanas have no material 16, so its slot stays empty.
            5 => ["katanas/Tenka_Material_6", "", "katanas/Tenka_Material_103", "katanas/Tenka_Material_206"],
            6 => [Pack(3), Pack(4), Pack(5)],
            7 when goods.LastOrDefault(good => good._element.HasOni) is { } demon =>
                [Database.instance._SOC._demons.GetImageDemon(demon._element.Oni.id)],
            8 => [Pack(3)],
            9 => [.. new[] { 3, 6, 1, 5, 8, 7 }.Select(Icons.GetConsumableEssenceImage)],
            10 => [.. new[] { 16, 17, 13, 15, 24, 20 }.Select(Icons.GetConsumableEssenceImage)],
            12 when goods.LastOrDefault(good => good._element.GemQuantity > 0) is { } gem =>
                [Gem(gem._element), Fragment(gem._element), Fragment(gem._element), Gem(gem._element)],
            _ => [],
        };
    }

    /// <summary>Whether a timed offer's strip paints a picture at all, its theme or its goods: a screen closes up the band of one
    /// that paints none, as an offer of pieces and demons alone in a kind with no theme.</summary>
    public static bool PaintsTimed(ProductIapTemporalModel offer, IReadOnlyList<PriorityElementRewardVIP> goods) =>
        StripOf(offer, goods).Any(picture => picture.Length > 0);

    private static IReadOnlyList<string> StripOf(ProductIapTemporalModel offer, IReadOnlyList<PriorityElementRewardVIP> goods) =>
        TimedPictures(offer, goods) is { Count: > 0 } theme ? theme : GoodsPictures(goods);

    public static IReadOnlyList<string> DailyPictures(int type) => type switch
    {
        0 => [Pack(1)],
        1 => [Pack(2), EssencePack(2)],
        2 => [Pack(3), EssencePack(3)],
        >= 3 and <= 7 => [Pack(3)],
        8 => [Pack(4), Coin(2), Coin(2), Coin(2), Coin(2)],
        _ => [],
    };

    public static IReadOnlyList<string> BiWeeklyPictures(int type) => type switch
    {
        0 or 9 => [Pack(2)],
        1 or 6 or 7 => [Pack(3)],
        2 => [Pack(4), EssencePack(6)],
        3 => [Pack(4), Pack(4), EssencePack(7)],
        4 => [Pack(5)],
        12 => [Pack(4), Coin(4)],
        5 or 8 or 10 or 11 => [Pack(4)],
        _ => [],
    };

    public static IReadOnlyList<string> SpecialDailyPictures(int type, int key) => type switch
    {
        0 => [Pack(2), Coin(key)],
        2 => [Coin(key)],
        3 => [Coin(key), Coin(key)],
        4 => [Coin(key), Coin(key), Coin(key), Coin(key)],
        _ => [],
    };

    /// <summary>
    /// A kind that paints no theme shows its first goods instead: the card's and the popup's top were otherwise an empty
    /// band over the offer's name.
    /// </summary>
    public void SetData(ProductIapTemporalModel temporal, List<PriorityElementRewardVIP> element) => Paint(StripOf(temporal, element));

    /// <summary>The pictures of an offer's first goods that are drawn as a currency is, in the order they are listed.</summary>
    public static IReadOnlyList<string> GoodsPictures(IEnumerable<PriorityElementRewardVIP> goods) =>
        [.. goods.Select(good => RewardLook.Of(good._element)?.Icon).OfType<string>().Take(GoodsShown)];

    public void SetDataDaily(GiftOffer giftset) => Paint(DailyPictures(giftset.type));

    public void SetBiWeekly(GiftOffer giftset) => Paint(BiWeeklyPictures(giftset.type));

    public void SetSpecialDaily(GiftOffer giftset, int idkey) => Paint(SpecialDailyPictures(giftset.type, idkey));

    private static string Pack(int id) => Icons.GetMagamataIcon($"{id}");

    // The store draws three essence packs; the larger ones a gift names are shown as the largest.
    private static string EssencePack(int id) => Icons.GetEssencePack($"{Math.Min(id, LargestEssencePack)}");

    private static string Coin(int id) => Icons.GetCoinSaya($"{id}");

    private static string Gem(ElementRewardVIP gem) => Icons.GetGemPull($"{gem.RarityGem}");

    // A fragment is drawn as its gem, a little smaller in the strip's middle slots.
    private static string Fragment(ElementRewardVIP gem) => Gem(gem);

    private void Paint(IReadOnlyList<string> pictures)
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            var picture = pictures.ElementAtOrDefault(slot);
            _list_image_modify[slot].SetActive(!string.IsNullOrEmpty(picture));
            _list_image_modify[slot].Source = picture ?? "";
        }

        var shown = _list_image_modify.Count(picture => picture.ActiveSelf);
        var width = (shown * slotSize) - (Math.Max(0, shown - 1) * Overlap);
        Root.Scale = shown > 0 ? Math.Min(1, room / width) : 1;
    }

    protected override Widget Build() => new Row(-Overlap, [.. _list_image_modify]);
}
