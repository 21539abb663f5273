namespace Quellmark.Protocol;

/// <summary>Where a piece stands on the way to its level cap, and what essence does from there.</summary>
/// <param name="Level">The piece's level.</param>
/// <param name="Experience">What it has gathered inside that level.</param>
/// <param name="Cap">The highest level of its tier.</param>
/// <param name="Mastery">The highest level ever reached in its slot. Essence is boosted below it.</param>
/// <param name="Boost">The experience that one essence gives below the mastery level.</param>
/// <param name="Price">The experience that leads from a level to the next.</param>
public sealed record LevelLadder(int Level, double Experience, int Cap, int Mastery, float Boost, Func<int, double> Price)
{
    public bool IsAtCap => Level >= Cap;

    /// <summary>The experience that one essence gives at a level.</summary>
    public double RateAt(int level) => level < Mastery ? Boost : 1;

    /// <summary>The experience still missing to a level; 0 or less when the piece has reached it.</summary>
    public int GetTotalEssenceToLevel(int level) => LevelsBelow(level).Sum(step => (int)Price(step)) - (int)Experience;

    /// <summary>The experience that sacrifices worth this much essence give.</summary>
    public int ModifyEssenceWithBonus(int essence) => GetTotalEssenceToLevel(Mastery) switch
    {
        < 1 => essence,
        var boosted when boosted > essence => (int)(essence * Boost),
        var boosted => essence + (int)(boosted * (1 - 1 / Boost)),
    };

    /// <summary>Talismans only catch a piece up: with them, the sacrifices must stay short of the mastery level.</summary>
    public bool StaysBelowMastery(int essence) => GetTotalEssenceToLevel(Mastery) > ModifyEssenceWithBonus(essence);

    /// <summary>Where more experience leads. What goes beyond the cap is lost.</summary>
    public LevelLadder Gaining(double experience)
    {
        var (level, held) = (Level, Experience + experience);
        while (level < Cap && held >= Price(level))
        {
            held -= Price(level++);
        }

        return this with { Level = level, Experience = level < Cap ? held : 0 };
    }

    /// <summary>The essence that must be poured to reach a level with some experience inside it.</summary>
    public double PourCost(int level, double experience) =>
        LevelsBelow(level).Sum(step => Price(step) / RateAt(step)) + experience / RateAt(level) - Experience / RateAt(Level);

    private IEnumerable<int> LevelsBelow(int level) => Enumerable.Range(Level, Math.Max(0, level - Level));
}
