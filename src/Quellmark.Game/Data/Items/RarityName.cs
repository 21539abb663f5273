using System.Globalization;

namespace Quellmark.Game.Data;

/// <summary>Takes apart a tier's name as the server writes it: "Rare +2" is the family "Rare" at step 2.</summary>
public static class RarityName
{
    public static string Family(string name) => name.Split(' ')[0];

    /// <summary>A tier as the player reads it, "Rare +2" in the player's language, from its family and step.</summary>
    public static string Shown(string family, int step)
    {
        var index = RarityTiers.FamilyNamed(family);
        var name = index >= 0 ? Loc.Text($"InfoGemma_Rarity{index + 1}") : family;
        return step > 0 ? $"{name} +{step}" : name;
    }

    /// <summary>A tier by its number, as the player reads it.</summary>
    public static string OfTier(int tier) => Shown(RarityTiers.FamilyName(RarityTiers.FamilyOf(tier)), RarityTiers.StepOf(tier));

    public static int Step(string name) =>
        name.Split(' ') is [_, var step, ..] ? int.Parse(step[1..], CultureInfo.InvariantCulture) : 0;
}
