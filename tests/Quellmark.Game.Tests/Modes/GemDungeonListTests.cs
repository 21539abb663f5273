/*
 * Shows the gem dungeon screen, swaps the reply in DataManager.instance while the screen is
 * hidden, and shows it again to check that its labels have not changed.
 */
namespace Quellmark.Game.Tests.Modes;

/// <summary>The list of gem dungeons as the lobby shows it.</summary>
public sealed class GemDungeonListTests
{
    /// <summary>
    /// Makes one cave for each of the screen's slots and numbers the gem as well, so slot 3 of
    /// "Ruby" reads "Cave 3" and "Ruby 3".
    /// </summary>
    private static GetGemDungeonListModel List(string gem) => new()
    {
        gem_dungeon_list = [.. Enumerable.Range(1, JewelDungeonScreen.Slots).Select(slot => new GemDungeon
        {
            name = $"Cave {slot}",
            reward_gems_list = [new RewardGemsListRowModel { gem_type_id = 1, name = $"{gem} {slot}" }],
        })],
    };

    [Fact]
    public void The_slots_keep_the_gems_that_they_first_showed_when_a_later_reply_names_others()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        DataManager.instance.getGemDungeonListModel = List("Ruby");
        var screen = new JewelDungeonScreen();
        screen.Root.Spawn();
        screen.SetActive(true);
        game.Wait(0.2f);
        // Picks out the names made by List by their space and final digit. The space is tested
        // first, so text[^1] is not reached on an empty label.
        string[] Shown() => [.. screen.Root.Descendants().OfType<Label>().Select(label => label.Text).Where(text => text.Contains(' ', StringComparison.Ordinal) && char.IsDigit(text[^1]))];
        string[] first = ["Cave 1", "Ruby 1", "Cave 2", "Ruby 2", "Cave 3", "Ruby 3", "Cave 4", "Ruby 4"];
        Assert.Equal(first.Order(), Shown().Order());

        screen.SetActive(false);
        DataManager.instance.getGemDungeonListModel = List("Jade");
        screen.SetActive(true);
        game.Wait(0.2f);

        Assert.Equal(first.Order(), Shown().Order());
    }
}
