namespace Quellmark.Protocol;

/// <summary>What the forge screen previews and the server then grants.</summary>
public static class ForgeRules
{
    /// <summary>The forge takes pieces up to the last divine tier; demon pieces are never broken.</summary>
    public const int HighestBreakableTier = 18;

    /// <summary>The VIP perk that adds a share to every break.</summary>
    public const int FragmentsPerk = 17;

    /// <summary>
    /// The fragments that breaking a piece gives: the set's price factor times its tier's forge factor times the VIP bonus,
    /// multiplied in single precision in that order and cut toward zero. A piece that would give none still gives one.
    /// </summary>
    public static int FragmentsOf(float setFactor, float tierFactor, float vipBonus)
    {
        var product = setFactor * tierFactor;
        product *= 1 + vipBonus;
        return Math.Max(1, (int)product);
    }
}
