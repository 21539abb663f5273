namespace Quellmark.Game.Data;

// The colours that things have on every screen.
public partial class DataManager
{
    private const string White = "#FFFFFF";
    private const string Clear = "#00000000";

    private static readonly string[] FamilyColors = [White, "#00D100", "#2AB3F6", "#F6A72A", "#F6A7FF", "#CCE3FF", "#FF472A"];

    private static readonly string[] FullCounterColors =
    [
        "#FFD54B", "#BD2F5B", "#9F2B2B", "#4A9E52", White, White, "#E77A05", "#4DD6D6", "#624535", "#247CD4", White,
        "#D03737", "#D6BC66", "#323232", "#6C2D45", "#1E584A", "#D14D3E", "#B4A7D6", "#87D7B9", "#FFE599", "#542D6F", "#B34528",
    ];

    /// <summary>Silver's and gold's names, top to bottom. Silver's top runs from cyan to green-cyan across, which a
    /// top-to-bottom gradient draws as their middle.</summary>
    private static readonly Dictionary<int, (string Top, string Bottom)> SubscriberNames = new()
    {
        [SubscriptionIds.Silver] = ("#8FF5FA", "#6D92FF"),
        [SubscriptionIds.Gold] = ("#FFE300", "#F29A4B"),
    };

    /// <summary>Colours a player's name by the best subscription bought: silver and gold; any other id changes nothing.</summary>
    public static void SetCharacterNameSubscriptionColor(int id, Label text)
    {
        if (SubscriberNames.TryGetValue(id, out var colours))
        {
            text.Color = Rgba.Hex(White);
            text.Gradient = (Rgba.Hex(colours.Top), Rgba.Hex(colours.Bottom));
        }
    }

    /// <summary>The colour of a rarity tier.</summary>
    public Rgba GetColorByID(int rarity) => Rgba.Hex(FamilyColors[RarityTiers.FamilyOf(rarity)]);

    /// <summary>Colours a text by its rarity tier; a number that is no tier changes nothing.</summary>
    public void ChangeColorText(Widget text, int rarity)
    {
        if (RarityTiers.IsTier(rarity))
        {
            text.Color = GetColorByID(rarity);
        }
    }

    /// <summary>Colours a text by the name of its rarity family; any other name changes nothing.</summary>
    public void ChangeColorText(Widget text, string rarity)
    {
        if (RarityTiers.FamilyNamed(rarity) is >= 0 and var family)
        {
            text.Color = Rgba.Hex(FamilyColors[family]);
        }
    }

    public Rgba GetColorByIDFC(int id) => Rgba.Hex(FullCounterColors.ElementAtOrDefault(id - 1) ?? White);

    public Rgba GetColorByIDCoinSaya(int color) => Rgba.Hex(SayaColors(color).Coin);

    public Rgba GetMarkerColorSayaCoin(uint color) => Rgba.Hex(SayaColors(color).Marker);

    public Rgba GetColorBackgroundSayaCoin(uint color) => Rgba.Hex(SayaColors(color).Background);

    public Rgba GetColorBarElemental(int id) => Rgba.Hex(ElementColors(id).Bar);

    /// <summary>The colour of a demon's ultimate, by its element.</summary>
    public Rgba GetColorFuseUlti(int id) => Rgba.Hex(ElementColors(id).Ultimate);

    public (Rgba Top, Rgba Bottom) GetColorGradientUltiName(int id) =>
        (Rgba.Hex(ElementColors(id).NameTop), Rgba.Hex(ElementColors(id).NameBottom));

    public Rgba GetColorEventCoin(int id) => Database.instance._SOC._events.GetColorCoin(id);

    private static (string Coin, string Marker, string Background) SayaColors(long type) => type switch
    {
        1 or 2 => ("#FFAE6C", "#FFAB86", "#5E2A38"),
        3 or 4 => ("#D7E3EA", "#E4F7FA", "#396A87"),
        5 => ("#FFC74A", "#FFC25D", "#60294E"),
        _ => (White, White, White),
    };

    private static (string Bar, string Ultimate, string NameTop, string NameBottom) ElementColors(int element) => (ElementalType)element switch
    {
        ElementalType.Fire => ("#FF6E11", "#FF7900", "#FFC91A", "#FF3A00"),
        ElementalType.Water => ("#1CD0FF", "#00DFFF", "#27E4FF", "#006BFF"),
        ElementalType.Wind => ("#26FFA5", "#00FFA0", "#24FFA7", "#108E7A"),
        ElementalType.Earth => ("#68DF24", "#68FF00", "#A0FF22", "#109816"),
        ElementalType.Void => ("#7478A1", "#A2B3F0", "#A1A9F6", "#535E81"),
        _ => (Clear, Clear, Clear, Clear),
    };
}
