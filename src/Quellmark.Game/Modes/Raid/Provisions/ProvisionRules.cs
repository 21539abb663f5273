namespace Quellmark.Game.Modes;

/// <summary>How a guild member's currencies turn into the guild's provisions: in whole steps, within a daily limit.</summary>
public static class ProvisionRules
{
    /// <summary>The smallest amount that makes one provision. A conversion of nothing has no such amount: it steps by one.</summary>
    public static int Step(float conversion) => conversion > 0 ? (int)MathF.Ceiling(1 / conversion) : 1;

    public static int Made(float conversion, int amount) => conversion > 0 ? (int)MathF.Floor(conversion * amount) : 0;

    /// <summary>
    /// One step of a held plus or minus: the amount chosen next, and whether the holding stops there. It stops at nothing,
    /// and at what the day still allows; a step beyond the player's balance is refused before this.
    /// </summary>
    public static (int Amount, bool Stops) Next(int amount, int step, int sign, uint spentToday, uint dailyLimit)
    {
        var next = amount + (sign * step);
        if (next < 1)
        {
            return (0, true);
        }

        return spentToday + next > dailyLimit ? ((int)(dailyLimit - Math.Min(spentToday, dailyLimit)), true) : (next, false);
    }
}
