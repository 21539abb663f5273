/*
 * Checks the figures that StatForecast writes for a weapon, once for an improvement by level and
 * once for a fusion. The same two tiers, the present amounts and the next ones, feed both
 * previews, so a difference between the results comes from the rounding rules and not from the
 * data. Each forecast is read as pairs of a present figure and its gain, strength first and then
 * the case's magic stat.
 */
namespace Quellmark.Game.Tests.Progression;

public sealed class StatForecastTests
{
    /// <summary>
    /// VIT from 1.6 to 3.2 gains 1, the difference of 1.6 cut down, while DEF gains 3 - 1 = 2. An
    /// improvement leaves a gain of zero empty where a fusion writes "+ 0", and a fusion keeps PR's
    /// 1.75 whole.
    /// </summary>
    [Theory]
    [InlineData(TypeMagicMain.STR, 0.4, 0.9, "1", "", "+ 0")]
    [InlineData(TypeMagicMain.VIT, 0.4, 0.9, "0", "", "+ 0")]
    [InlineData(TypeMagicMain.VIT, 1.6, 3.2, "1", "+ 1", "+ 1")]
    [InlineData(TypeMagicMain.DEF, 1.6, 3.2, "1", "+ 2", "+ 2")]
    [InlineData(TypeMagicMain.PR, 2.5, 4.25, "2.5", "+ 1", "+ 1.75")]
    public void Each_stat_is_rounded_its_own_way(TypeMagicMain stat, double now, double next, string value, string byLevel, string byFusion)
    {
        // The figures are written with the language's marks, which a world holds: without one of its own the test read
        // another test's on the same thread, or failed when it found none.
        using var world = new World();
        List<MagicMainStatsModel> Magic(double amount) =>
            [new() { magic_main_stat_id = (int)stat, is_enable = true, quantity = amount, children = [new() { child_stat_quantity = amount }] }];
        var weapon = Element.NewPiece(EquipType.Weapon)!;
        (weapon._LVL, weapon._MagicMain) = (1, Magic(now));
        // Going from 10.5 to 12.2 tells two roundings of strength apart: 1.7 cut down is 1, as the
        // improvement shows, while 12 - 10 is 2, as the fusion shows.
        List<PreviewEquipmentFuseModel> tiers =
            [new() { child_strength = 10.5, magic_main_stats = Magic(now) }, new() { child_strength = 12.2, magic_main_stats = Magic(next) }];

        var improve = StatForecast.OfImprove(weapon, new PreviewImproveModel
        {
            preview_equipment_improve_list =
                [.. tiers.Select((row, index) => new PreviewEquipmentImproveModel
                {
                    level = index + 1, child_strength = row.child_strength, magic_main_stats = row.magic_main_stats,
                })],
            preview_equipment_improve_max_level_list = { preview_equipment_fuse_list = tiers },
        });
        var fuse = StatForecast.OfFuse(weapon, position: 0, preview: new PreviewFuseModel
        {
            preview_equipment_with_current_level = { preview_equipment_fuse_list = tiers },
            preview_equipment_with_max_rarity_level = { preview_equipment_fuse_list = tiers },
        });

        Assert.Equal([("10", "+ 1"), (value, byLevel)], improve.Select(row => (row.Now.Text, row.Gain)));
        Assert.Equal([("10", "+ 2"), (value, byFusion)], fuse.Select(row => (row.Now.Text, row.Gain)));
    }
}
