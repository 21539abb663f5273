namespace Quellmark.Game.Modes;

/// <summary>A member's demon collection in brief: each element lit by its best stars.</summary>
public sealed class RaidCollection : Row
{
    private static readonly string[] Elements = ["fire", "water", "wind", "earth", "void"];
    private readonly Picture[] _icons = [.. Elements.Select(element => new Picture($"element/{element}").Size(30))];

    public RaidCollection()
        : base(2)
    {
        foreach (var icon in _icons)
        {
            AddChild(icon);
        }
    }

    public void SetData(RaidMember member)
    {
        var stars = new[]
        {
            Best(member.has_fire_3_stars, member.has_fire_4_stars, member.has_fire_5_stars),
            Best(member.has_water_3_stars, member.has_water_4_stars, member.has_water_5_stars),
            Best(member.has_storm_3_stars, member.has_storm_4_stars, member.has_storm_5_stars),
            Best(member.has_nature_3_stars, member.has_nature_4_stars, member.has_nature_5_stars),
            Best(member.has_void_3_stars, member.has_void_4_stars, member.has_void_5_stars),
        };
        foreach (var (icon, best) in _icons.Zip(stars))
        {
            icon.Alpha = best switch { 0 => 0.25f, 3 => 0.55f, 4 => 0.8f, _ => 1 };
        }
    }

    private static int Best(bool three, bool four, byte five) => five > 0 ? 5 : four ? 4 : three ? 3 : 0;
}
