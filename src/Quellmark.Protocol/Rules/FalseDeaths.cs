namespace Quellmark.Protocol;

/// <summary>
/// A boss that plays dead once a blow leaves it at or below a share of its life: it stirs on the ground through its clip,
/// then lies still a while longer before it rises to strike again, and until then no blow fells it, however much life it has
/// lost. Only the kiss of the dragon, a full counter that fells outright once its kisses are given, ends it sooner.
/// </summary>
public readonly record struct FalseDeath(float LifeShare, float StirSeconds, float StillSeconds)
{
    /// <summary>The puppet-maker plays dead once in each fight, at two fifths of its life.</summary>
    public static readonly FalseDeath Tsukurite = new(0.4f, 3, 4);

    /// <summary>The bosses that play dead, by the name that their rows' assets give them.</summary>
    public static readonly IReadOnlyDictionary<string, FalseDeath> Bosses = new Dictionary<string, FalseDeath>
    {
        ["Tsukurite"] = Tsukurite,
    };

    /// <summary>
    /// The least, in the fight's own time, from the blow that takes it to the share to the moment it can be felled: its
    /// clip and its lying still, neither of which a blow cuts short.
    /// </summary>
    public float Seconds => StirSeconds + StillSeconds;

    /// <summary>The false death of the boss of that asset, or none.</summary>
    public static FalseDeath? Of(string? asset) => asset is not null && Bosses.TryGetValue(asset, out var death) ? death : null;
}
