namespace Quellmark.Game.Combat;

/// <summary>The arrows on a puppet that tell which slash will cut it.</summary>
public static class SlashGuide
{
    public static string PartOf(SlashType slash) => $"guide-{slash}".ToLowerInvariant();
}
