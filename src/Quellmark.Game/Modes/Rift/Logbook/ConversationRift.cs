namespace Quellmark.Game.Modes;

/// <summary>One story of the rift's logbook: its dialogue, the rifts completed that list it, and its page from 1.</summary>
public sealed record ConversationRift(int id, int number_rifts, int page)
{
    /// <summary>The dialogue of the story, from the story tables.</summary>
    public List<EventConversation> _conversation => Story.Dialogue($"RiftStory{id}");

    /// <summary>
    /// The rift's stories, which the logbook lists as the rifts completed reach them: twelve before the hundred and
    /// twentieth rift, twelve more before the three hundred and seventieth, and the last eighteen after it. The last twelve,
    /// from the five hundredth rift, tell of the great yokai beneath the rift.
    /// </summary>
    public static readonly IReadOnlyList<ConversationRift> All =
    [
        new(1, 0, 1), new(2, 5, 1), new(3, 10, 1), new(4, 20, 1), new(5, 30, 1), new(6, 40, 1),
        new(7, 50, 1), new(8, 60, 1), new(9, 70, 1), new(10, 80, 1), new(11, 95, 1), new(12, 110, 1),
        new(13, 120, 2), new(14, 140, 2), new(15, 160, 2), new(16, 180, 2), new(17, 200, 2), new(18, 220, 2),
        new(19, 240, 2), new(20, 260, 2), new(21, 280, 2), new(22, 300, 2), new(23, 325, 2), new(24, 350, 2),
        new(25, 370, 3), new(26, 390, 3), new(27, 410, 3), new(28, 430, 3), new(29, 450, 3), new(30, 475, 3),
        new(31, 500, 3), new(32, 525, 3), new(33, 550, 3), new(34, 575, 3), new(35, 600, 3), new(36, 625, 3),
        new(37, 650, 3), new(38, 675, 3), new(39, 700, 3), new(40, 725, 3), new(41, 750, 3), new(42, 775, 3),
    ];
}
