namespace Quellmark.Game.App;

public sealed partial record GameSettings
{
    /// <summary>The country of the device's locale, which chooses a new player's language.</summary>
    public string CountryCode { get; init; } = "US";

    /// <summary>The account for which a test build opens the cursed modes early.</summary>
    public double TestAccountId { get; init; } = -1;

    /// <summary>The accounts that are offered the custom bundle more often.</summary>
    public IReadOnlyList<double> GreatWhaleAccountIds { get; init; } = [];

    /// <summary>The country in a system locale such as "es_MX.UTF-8" or "fr-FR"; "US" when it names none.</summary>
    public static string CountryOf(string? locale) =>
        locale?.Split('.', '@')[0].Split('_', '-') is [_, .., { Length: 2 } country] ? country.ToUpperInvariant() : "US";
}
