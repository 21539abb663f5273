/*
 * Draws five small bars, one for each element, with a glow and a spark around the icon. The
 * constructor makes each bar's segments at once, all hidden, and SetData shows at most one of them
 * per bar. DemonElementGraph works out the strengths from the member; this row only turns them
 * into visibility. The arrays of segments, glows and shines share the order of Elements, so one
 * index means the same element in each.
 */
using Quellmark.Game.Combat;

namespace Quellmark.Game.Modes;

/// <summary>A member's demon collection in brief: a bar an element, filled by the strength of its demons.</summary>
public sealed class GraphicDemonElement : Row
{
    /// <summary>
    /// Sets both how many segments a bar gets and how tall it is: 4 segments of 10 make a bar of
    /// 40.
    /// </summary>
    private const int Segments = 4;
    private const float BarWidth = 14, SegmentHeight = 10, IconSize = 26;

    /// <summary>
    /// The strengths from DemonElementGraph are matched to this list by position, so a change of
    /// order here must be made there too, or bars fill under the wrong icons.
    /// </summary>
    private static readonly ElementalType[] Elements =
        [ElementalType.Fire, ElementalType.Water, ElementalType.Wind, ElementalType.Earth, ElementalType.Void];

    private static readonly FlatSkin Track = new(Rgba.White.WithAlpha(0.16f), 4);

    private readonly Widget[][] _segments = new Widget[Elements.Length][];
    private readonly Widget[] _glows = new Widget[Elements.Length], _shines = new Widget[Elements.Length];

    public GraphicDemonElement()
        : base(6)
    {
        for (var index = 0; index < Elements.Length; index++)
        {
            var element = Elements[index];
            var colour = ElementColors.Of(element).Main;
            // The segments overlap rather than stack: each stands on the bar's foot and is 10
            // taller than the one before, so showing one is enough to fill the bar to its level.
            _segments[index] = [.. Enumerable.Range(0, Segments).Select(segment => Segment(segment, colour))];
            _glows[index] = new Widget().Size(IconSize + 8).Skinned(new FlatSkin(colour.WithAlpha(0.45f), IconSize)).Float().Hidden();
            _shines[index] = new Picture("kit/spark").Size(22).Float(Anchor.TopRight, 4, 4).Hidden();
            // The track comes first and fills the whole bar, which leaves its pale ground visible
            // above a short segment.
            var bar = new Widget([new Widget().Fill().Skinned(Track), .. _segments[index]]).Size(BarWidth, SegmentHeight * Segments);
            var icon = new Widget(_glows[index], new Picture(ElementBadge.IconOf(element)).Size(IconSize), _shines[index]).Size(IconSize);
            AddChild(new Row(2, icon, bar).Named(NameOf(element)));
        }
    }

    /// <summary>Whether a segment of an element's bar shows: for the gallery and the tests.</summary>
    public bool Shows(ElementalType element, int segment) => _segments[Array.IndexOf(Elements, element)][segment].ActiveSelf;

    /// <summary>
    /// Expects one of the five listed elements: for another, IndexOf gives -1 and the array access
    /// throws.
    /// </summary>
    public bool Glows(ElementalType element) => _glows[Array.IndexOf(Elements, element)].ActiveSelf;

    public bool Shines(ElementalType element) => _shines[Array.IndexOf(Elements, element)].ActiveSelf;

    public void SetData(RaidMember member)
    {
        // Clears the last member's bars first; a taller segment left on would hide a shorter new
        // one.
        SetFalse();
        var strengths = DemonElementGraph.Of(member);
        for (var index = 0; index < strengths.Length; index++)
        {
            var strength = strengths[index];
            _glows[index].SetActive(strength.Glow);
            _shines[index].SetActive(strength.Shine);
            // Empty stands for no bar at all and must not be used as an index. Segment 2, for
            // example, shows the piece 30 high, three quarters of the bar.
            if (strength.Segment != ElementStrength.Empty)
            {
                _segments[index][strength.Segment].SetActive(true);
            }
        }
    }

    /// <summary>
    /// Clears the bars only; glows and shines keep their state until SetData writes them.
    /// </summary>
    public void SetFalse()
    {
        foreach (var segment in _segments.SelectMany(bar => bar))
        {
            segment.SetActive(false);
        }
    }

    /// <summary>Named by a switch: an enum's name asked of the runtime compiles its generic formatting in the map's first frame.</summary>
    private static string NameOf(ElementalType element) => element switch
    {
        ElementalType.Fire => $"Element{nameof(ElementalType.Fire)}",
        ElementalType.Water => $"Element{nameof(ElementalType.Water)}",
        ElementalType.Wind => $"Element{nameof(ElementalType.Wind)}",
        ElementalType.Earth => $"Element{nameof(ElementalType.Earth)}",
        _ => $"Element{nameof(ElementalType.Void)}",
    };

    /// <summary>Segment k fills the bar from its foot to k + 1 quarters of its height.</summary>
    private static Widget Segment(int segment, Rgba colour) =>
        new Widget().Size(BarWidth, SegmentHeight * (segment + 1)).Skinned(new FlatSkin(colour, 3)).Float(Anchor.Bottom, 0, 0).Hidden();
}
