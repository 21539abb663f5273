using System.Globalization;

namespace Quellmark.Game.Data;

/// <summary>Takes apart a tier's name as the server writes it: "Rare +2" is the family "Rare" at step 2.</summary>
internal static class RarityName
{
    public static string Family(string name) => name.Split(' ')[0];

    public static int Step(string name) =>
        name.Split(' ') is [_, var step, ..] ? int.Parse(step[1..], CultureInfo.InvariantCulture) : 0;
}
