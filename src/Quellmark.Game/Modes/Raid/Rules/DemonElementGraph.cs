namespace Quellmark.Game.Modes;

/// <summary>How strong a raid member's demons are in one element: a segment of its bar, a glow and a shine.</summary>
public readonly record struct ElementStrength(int Segment, bool Glow, bool Shine)
{
    /// <summary>No segment lit.</summary>
    public const int Empty = -1;
}

public static class DemonElementGraph
{
    /// <summary>
    /// Four five-star demons light the top segment with glow and shine; two or three the third with glow; one the second;
    /// a four-star demon alone the first. Three-star demons are not shown.
    /// </summary>
    public static ElementStrength Of(byte fiveStars, bool fourStars) => fiveStars switch
    {
        >= 4 => new(3, true, true),
        2 or 3 => new(2, true, false),
        1 => new(1, false, false),
        _ => new(fourStars ? 0 : ElementStrength.Empty, false, false),
    };

    /// <summary>The member's strength in fire, water, wind, earth and void, in that order.</summary>
    public static ElementStrength[] Of(RaidMember member) =>
    [
        Of(member.has_fire_5_stars, member.has_fire_4_stars),
        Of(member.has_water_5_stars, member.has_water_4_stars),
        Of(member.has_storm_5_stars, member.has_storm_4_stars),
        Of(member.has_nature_5_stars, member.has_nature_4_stars),
        Of(member.has_void_5_stars, member.has_void_4_stars),
    ];
}
