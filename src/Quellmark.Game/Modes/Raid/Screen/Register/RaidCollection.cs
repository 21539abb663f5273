namespace Quellmark.Game.Modes;

/// <summary>
/// A member's demon collection in brief: fire, water, wind, earth and void, each with a bar of four segments lit by how
/// many of its five-star demons the member holds, a glow from two of them and a shine from four.
/// </summary>
public sealed class RaidCollection : Row
{
    /// <summary>A bar's segments: a four-star demon, then one, two or three, and four or more five-star ones.</summary>
    public const int Segments = 4;

    private const int GlowFrom = 2, ShineFrom = 4;
    private const float Unlit = 0.35f;

    private static readonly string[] Elements = ["fire", "water", "wind", "earth", "void"];
    private static readonly Skin Lit = new FlatSkin(Theme.Gold, 3), Dark = new FlatSkin(Theme.Ink.WithAlpha(0.6f), 3);

    private readonly (Picture Icon, Widget Glow, Widget Shine, Widget[] Bar)[] _elements =
        [.. Elements.Select(element => (
            new Picture($"element/{element}").Size(30),
            (Widget)new Picture("kit/rays").Size(50).Float().Hidden(),
            (Widget)new Picture("kit/spark").Size(20).Float(Anchor.TopRight, 0, 0).Hidden(),
            Enumerable.Range(0, Segments).Select(_ => new Widget { Background = Dark }.Size(7, 12)).ToArray()))];

    public RaidCollection()
        : base(8)
    {
        foreach (var (icon, glow, shine, bar) in _elements)
        {
            AddChild(new Column(3, new Widget(glow, icon, shine).Size(34, 30), new Row(2, bar)));
        }
    }

    /// <summary>What each element shows, in the bars' order: its glow, its shine and its highest lit segment, -1 for none.</summary>
    public IEnumerable<(bool Glow, bool Shine, int Segment)> Shown =>
        _elements.Select(element => (element.Glow.ActiveSelf, element.Shine.ActiveSelf, Array.FindLastIndex(element.Bar, part => part.Background == Lit)));

    /// <summary>The segment that a count of five-star demons and the four-star flag light, -1 for none.</summary>
    public static int Segment(byte fiveStars, bool fourStars) => fiveStars switch
    {
        >= ShineFrom => 3,
        >= GlowFrom => 2,
        1 => 1,
        _ => fourStars ? 0 : -1,
    };

    public void SetData(RaidMember member)
    {
        (byte Five, bool Four)[] counts =
        [
            (member.has_fire_5_stars, member.has_fire_4_stars),
            (member.has_water_5_stars, member.has_water_4_stars),
            (member.has_storm_5_stars, member.has_storm_4_stars),
            (member.has_nature_5_stars, member.has_nature_4_stars),
            (member.has_void_5_stars, member.has_void_4_stars),
        ];
        foreach (var ((icon, glow, shine, bar), (five, four)) in _elements.Zip(counts))
        {
            var segment = Segment(five, four);
            glow.SetActive(five >= GlowFrom);
            shine.SetActive(five >= ShineFrom);
            for (var part = 0; part < Segments; part++)
            {
                bar[part].Background = part <= segment ? Lit : Dark;
            }

            icon.Alpha = segment >= 0 ? 1 : Unlit;
        }
    }
}
