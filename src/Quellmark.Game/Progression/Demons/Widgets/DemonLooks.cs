using System.Globalization;
using static Quellmark.Protocol.DemonRarity;

namespace Quellmark.Game.Progression;

/// <summary>The colours and pictures that tell a demon's rarity and element.</summary>
public static class DemonLooks
{
    public const int MostStars = 6;

    /// <summary>Demons above this id have five stars or more.</summary>
    public const int LastFourStarDemon = 200;

    /// <summary>Turns the picture of a demon that is not owned into its shadow.</summary>
    public static readonly Rgba Silhouette = new(0.0243f, 0.0243f, 0.0243f);

    /// <summary>The glow of black essence, which stands in for rarity 0.</summary>
    private static readonly Rgba EssenceGlow = Rgba.Bytes(128, 132, 176);

    public static ScriptableDemonController Catalog => Database.instance._SOC._demons;

    public static int StarsOf(int rarity) => rarity + 2;

    public static string ElementIcon(int element) =>
        element is >= 1 and <= 5 ? $"element/{((ElementalType)element).ToString().ToLowerInvariant()}" : "";

    public static Rgba GetColorMarker(int rarity) => ColorsOf(rarity).Marker;

    public static Rgba GetColorBackground(int rarity) => ColorsOf(rarity).Background;

    public static Rgba GlowOf(int rarity) => rarity == 0 ? EssenceGlow : GetColorMarker(rarity);

    /// <summary>Shows as many stars as the rarity has, in its colour.</summary>
    public static StarRow ShowRarity(this StarRow stars, int rarity)
    {
        for (var index = 0; index < MostStars; index++)
        {
            stars[index].Source = $"demons/stars/{Math.Clamp(rarity, ThreeStars, SixStars)}";
            stars[index].SetActive(rarity > 0 && index < StarsOf(rarity));
        }

        return stars;
    }

    public static void ShowUltimateOf(this Label label, OniModel oni) =>
        (label.Text, label.Gradient) = (oni.name_oni_ultimate, DataManager.instance.GetColorGradientUltiName(oni.id_oni_elemental_type));

    public static void ShowDemon(this PortraitCard card, OniModel oni, int level, bool inShadow = false)
    {
        var rarity = oni.id_oni_rarity;
        (card.Portrait.Source, card.Portrait.Color) = (Catalog.GetPortraitDemon(oni.id), inShadow ? Silhouette : Rgba.White);
        card.Badge.Source = ElementIcon(oni.id_oni_elemental_type);
        card.ShowName(oni.name);
        card.Level.Text = card.IsCompact ? level.ToString(CultureInfo.InvariantCulture) : Loc.Format("Oni_Level", level);
        card.Stars.ShowRarity(rarity);
        card.ShowColors(inShadow ? Rgba.White : GetColorMarker(rarity), inShadow ? Rgba.White : GetColorBackground(rarity));
    }

    /// <summary>The mark of a reply that is late. It starts hidden.</summary>
    public static Widget WaitingMark() => WaitingSign.Wheel(72).Named("Waiting").Hidden();

    private static (Rgba Marker, Rgba Background) ColorsOf(int rarity) => rarity switch
    {
        ThreeStars => (Rgba.Bytes(11, 179, 255), Rgba.Bytes(114, 204, 255)),
        FourStars => (Rgba.Bytes(255, 174, 0), Rgba.Bytes(255, 210, 114)),
        FiveStars => (Rgba.Bytes(196, 128, 255), Rgba.Bytes(240, 114, 254)),
        SixStars => (Rgba.Bytes(111, 255, 240), Rgba.Bytes(122, 255, 249)),
        _ => (Rgba.Clear, Rgba.Clear),
    };
}
