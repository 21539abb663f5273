namespace Quellmark.Game.Tests.Modes;

/// <summary>Who tells each conversation of the raid's logbook, one teller's conversations a row.</summary>
public class RaidLogbookTableTests
{
    private static readonly (string Teller, int[] Conversations)[] Tellers =
    [
        ("samurai", [2, 9, 12, 15, 19, 22, 26, 29, 34, 37, 44, 46, 48, 49, 51, 52]),
        ("goro", [4, 0, 54, 100]),
        ("saya", [3, 5]),
        ("ebisu", [6, 8, 11]),
        ("daiko", [10]),
        ("fukuro", [1, 7, 17, 23, 38, 43, 45, 47]),
        ("benten", [13, 14, 27, 33, 35, 39, 41, 42]),
        ("kazuo", [21, 32, 36, 40, 50]),
        ("yukionna", [16, 18, 20]),
        ("takara", [24]),
        ("sensei-corrupted", [25, 28, 30, 31]),
        ("tsukuyomi", [53]),
    ];

    [Fact]
    public void Each_conversation_shows_the_portrait_of_its_teller()
    {
        foreach (var (teller, conversations) in Tellers)
        {
            Assert.All(conversations, id => Assert.Equal($"story/portrait/{teller}", ButtonConversationRaidBoss.GetPortraitByIDConversation(id)));
        }

        // Every conversation of the season is in the table once, so no teller is left to the fallback by mistake.
        var listed = Tellers.SelectMany(row => row.Conversations).Where(id => id is >= 1 and <= 53).Order();
        Assert.Equal(Enumerable.Range(1, 53), listed);
    }
}
