/*
 * Shows a demon on its stats page, previews the next level, and looks for the figures among the
 * labels in two languages whose thousands and decimal marks are swapped. Show and the preview both
 * run before the labels are gathered, so one list holds all three texts.
 */
using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.Progression;

/// <summary>A demon's page writes its figures as every other figure of the game is written.</summary>
public sealed class DemonStatsTests
{
    [Theory]
    [InlineData("en", "Elemental damage: 1,160", "+19", "Ultimate damage: 1,250.5%")]
    [InlineData("vi", "Sát thương nguyên tố: 1.160", "+19", "Sát thương tuyệt kỹ: 1.250,5%")]
    public void A_strong_demons_damage_is_written_with_the_thousands_mark(string language, string damage, string next, string ultimate)
    {
        using var net = new Connection();
        Loc.Language = language;
        // Damage is 39 + 59 × 19 = 1160, and one more level adds the slope, 19. The ultimate's
        // factor 12.505 reads as 1250.5%.
        var oni = new OniModel
        {
            oni_level = 59,
            max_oni_level_oni_rarity = 60,
            base_elemental_damage = 39,
            slope_elemental_damage = 19,
            ulti_level = 1,
            factor_ultimate_list = [new() { factor = 12.505f }],
        };
        var stats = new DemonStats();
        stats.Show(oni);
        stats.PreviewNextLevel(oni);

        var texts = stats.Descendants().OfType<Label>().Select(label => label.Text).ToList();
        Assert.Contains(damage, texts);
        Assert.Contains(next, texts);
        Assert.Contains(ultimate, texts);
    }
}
