namespace Quellmark.Protocol;

/// <summary>
/// The divine thunder, a demon's passive, at its sixth step raises the samurai's attack multiplier at every landed hit of a
/// full combo: by a two-hundredth while it stands at 2 or below, by half that once it is above, with no cap. So a long fight
/// is struck harder the longer it goes. The game's passive and the server's bound on a fight read it here.
/// </summary>
public static class ThunderBlows
{
    /// <summary>The passive's id as a demon names it.</summary>
    public const int Passive = StrengthRaises.DivineThunderPassive;

    /// <summary>The passive's step from which each landed hit raises the multiplier, and the demon level that reaches it.</summary>
    public const int GrowingStep = 6, GrowingStepLevel = 70;

    /// <summary>The multiplier grows by the first at each hit while it is at most <see cref="SlowFrom"/>, by the second past it.</summary>
    public const float FastGrowth = 0.005f, SlowGrowth = 0.0025f, SlowFrom = 2;

    /// <summary>
    /// The hits that grow the multiplier at the fast rate, from 1 up to past 2: two hundred, and one more where the float's
    /// rounding leaves it a hair short of 2.
    /// </summary>
    private const long FastHits = 201;

    /// <summary>
    /// The hits that a blow of the bound stands for: its four slashes, each a hit that grows the multiplier. A quickest slash
    /// brings one hit, two where the extra velocity strikes again, more where an ultimate's scripted hits come; the hits
    /// before a full combo, and a barrel's cut, do not grow it past this.
    /// </summary>
    private const int HitsInABlow = 4;

    /// <summary>
    /// The game adds each hit's growth in single precision, whose rounding lifts the multiplier by up to a sixteen-millionth
    /// of itself at each hit; the bound grows each hit a hundredth faster, which keeps it above the game's over every fight
    /// shorter than some hundred thousand hits.
    /// </summary>
    private const double RoundingRoom = 1.01, Fast = FastGrowth * RoundingRoom, Slow = SlowGrowth * RoundingRoom;

    /// <summary>What a landed hit of a full combo adds to a multiplier that stands at <paramref name="mulAttack"/>.</summary>
    public static float Growth(float mulAttack) => mulAttack > SlowFrom ? SlowGrowth : FastGrowth;

    /// <summary>
    /// The most that the multiplier can have grown by, times what it started at, after that many hits: from a start of 1,
    /// the lowest that the game gives him, whose ratio grows the most.
    /// </summary>
    public static double Most(long hits) =>
        1 + (Fast * Math.Min(hits, FastHits)) + (Slow * Math.Max(hits - FastHits, 0));

    /// <summary>
    /// The most that the k-th blow of a fight is raised by: its slashes come after at most <see cref="HitsInABlow"/> × k hits.
    /// </summary>
    public static double OfBlow(long blow) => Most(HitsInABlow * blow);

    /// <summary>
    /// Where the blows of a fight stand once foes of that much life in heaviest blows (unraised) have fallen, from where they
    /// stood: the k-th blow at its raise (<see cref="OfBlow"/>), a fraction of a blow taking that fraction of its raise.
    /// </summary>
    public static double After(double from, double blows)
    {
        var target = Raised(from) + Math.Max(blows, 0);
        long low = (long)Math.Floor(from), high = (long)Math.Ceiling(from + Math.Max(blows, 0)) + 1;
        while (high - low > 1)
        {
            var middle = low + ((high - low) / 2);
            (low, high) = Summed(middle) <= target ? (middle, high) : (low, middle);
        }

        return low + ((target - Summed(low)) / OfBlow(low + 1));
    }

    /// <summary>The damage of the first blows up to that point, in heaviest blows: whole blows at their raise, and a fraction.</summary>
    private static double Raised(double blows)
    {
        var whole = (long)Math.Floor(blows);
        return Summed(whole) + ((blows - whole) * OfBlow(whole + 1));
    }

    /// <summary>The raises of the first n blows, summed: those whose hits all grow at the fast rate, then the rest.</summary>
    private static double Summed(long n)
    {
        const long fastBlows = FastHits / HitsInABlow;
        var fast = Math.Min(n, fastBlows);
        var sum = fast + (Fast * HitsInABlow * Triangle(fast));
        var slow = Math.Max(n - fastBlows, 0);
        return sum + (slow * (1 + ((Fast - Slow) * FastHits)))
            + (Slow * HitsInABlow * (Triangle(fastBlows + slow) - Triangle(fastBlows)));
    }

    private static double Triangle(long n) => n * (n + 1.0) / 2;
}
