namespace Quellmark.Game.Modes;

/// <summary>One story of the rift's logbook: its dialogue, the rifts completed that list it, and its page from 1.</summary>
public sealed record ConversationRift(int id, int number_rifts, int page)
{
    /// <summary>The dialogue of the story, from the story tables.</summary>
    public List<EventConversation> _conversation => Story.Dialogue($"RiftStory{id}");

    /// <summary>The rift's stories, which the logbook lists as the rifts completed reach them.</summary>
    public static readonly IReadOnlyList<ConversationRift> All =
    [
        new(1, 0, 1),
        new(2, 10, 1),
        new(3, 50, 1),
        new(4, 120, 2),
        new(5, 250, 2),
        new(6, 370, 3),
    ];
}
