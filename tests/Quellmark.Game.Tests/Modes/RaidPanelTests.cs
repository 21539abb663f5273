/*
 * Fills the widgets themselves and reads back what they show, where the rules behind them are
 * tested on plain values elsewhere in the raid's tests. Both tests spawn the widget first and hand
 * it data afterwards.
 */
namespace Quellmark.Game.Tests.Modes;

/// <summary>What the raid's panels show of a member's collection and of a day's provisions, on the panels themselves.</summary>
public class RaidPanelTests : PlayerDataTest
{
    [Fact]
    public void A_provisions_row_spent_for_the_day_hides_its_buttons_and_still_shows_what_was_spent_of_the_limit()
    {
        var row = new ProvisionRow(ProvisionKind.Magatamas);
        row.Root.Spawn();
        // The 100 spent equals the daily limit of 100, so nothing is left to buy and the row can't
        // be changed.
        var clan = new GetClanLobbyModel
        {
            max_magatamas_to_provisions_daily = 100,
            value_conversion_magatamas_to_provisions = 2,
            buy_clan_raid_boss_island_provisions = new() { magatamas_spent = 100 },
        };
        row.Fill(clan, Login);

        Assert.False(row.CanChange);
        // Hidden labels stay in the tree, so they are filtered out; without that, a hidden
        // "100/100" would pass.
        var shown = row.Root.Descendants().OfType<Label>().Where(label => label.ActiveInHierarchy).Select(label => label.PlainText);
        Assert.Contains($"{Loc.Number(100)}/{Loc.Number(100)}", shown);
    }

    [Fact]
    public void A_members_card_lights_each_element_by_its_five_star_demons()
    {
        var graph = new GraphicDemonElement();
        graph.Spawn();
        graph.SetData(new UserRaidBossList { has_fire_3_stars = true, has_water_4_stars = true, has_storm_5_stars = 2, has_void_5_stars = 4 });

        // One segment at most is lit for an element, not all those up to it: two five-star storm
        // demons light segment 2 of wind and leave 0 and 1 dark. Fire has just a three-star demon
        // and stays dark.
        Assert.Equal([false, false, false, false], Enumerable.Range(0, 4).Select(segment => graph.Shows(ElementalType.Fire, segment)));
        Assert.Equal([true, false, false, false], Enumerable.Range(0, 4).Select(segment => graph.Shows(ElementalType.Water, segment)));
        Assert.Equal([false, false, true, false], Enumerable.Range(0, 4).Select(segment => graph.Shows(ElementalType.Wind, segment)));
        Assert.Equal(
            [(false, false), (false, false), (true, false), (false, false), (true, true)],
            new[] { ElementalType.Fire, ElementalType.Water, ElementalType.Wind, ElementalType.Earth, ElementalType.Void }
                .Select(element => (graph.Glows(element), graph.Shines(element))));
    }
}
