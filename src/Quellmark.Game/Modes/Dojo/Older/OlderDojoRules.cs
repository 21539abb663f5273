namespace Quellmark.Game.Modes;

/// <summary>How the older dojo screen's FIGHT button stands: ready, resting between fights, or shut.</summary>
public enum OlderFightLook { Ready, Resting, Shut }

/// <summary>The older dojo screen's rules, apart from its screen.</summary>
public static class OlderDojoRules
{
    /// <summary>Tries a day before the VIP's own.</summary>
    public const int BaseTries = 5;

    /// <summary>The VIP perk that adds tries a day.</summary>
    public const int TriesPerk = 11;

    /// <summary>The price tables stop at their hundredth row.</summary>
    public const int LastPriceRow = 99;

    /// <summary>A fight needs a rival not beaten, a try left, and the rest since the last fight over.</summary>
    public static bool CanFight(PlayerDojo? rival, int triesLeft, double restLeft) =>
        rival is { IsDefeated: false } && triesLeft >= 1 && restLeft <= 0;

    public static OlderFightLook LookOf(bool canFight, double restLeft) =>
        canFight ? OlderFightLook.Ready : restLeft > 0 ? OlderFightLook.Resting : OlderFightLook.Shut;

    public static int MaxTries(float perk) => BaseTries + (int)perk;

    /// <summary>A bot's hero power is worked out from its stats; a player's comes with the list.</summary>
    public static int HeroPowerOf(PlayerDojo rival) => rival.isBot == 1 ? rival.Stats.GetHeroPower() : rival.heroPower;

    public static T PriceRow<T>(List<T> rows, int resets) where T : new() =>
        rows.ElementAtOrDefault(Math.Min(resets, LastPriceRow)) ?? new T();
}
