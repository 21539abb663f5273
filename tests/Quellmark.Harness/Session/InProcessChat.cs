namespace Quellmark.Harness;

/// <summary>The game's chat connections to a <see cref="TestBackend"/> in this process, through its chat rooms.</summary>
public sealed class InProcessChat(ChatRooms rooms) : ChatLines
{
    /// <summary>
    /// Whether the line passes on the server's word that the guild changed. Without it, the open guild screens learn of
    /// another member's acts only from their own requests' replies, as over a line that tells them late.
    /// </summary>
    public bool HearsGuildChanges { get; init; } = true;

    public override ChatLine Open() => new Line(rooms, HearsGuildChanges);

    private sealed class Line(ChatRooms rooms, bool hearsChanges) : ChatLine
    {
        private ChatSeat? _seat;

        public override Task OpenAsync(string serverUrl, double player, string token)
        {
            _seat = rooms.Join(
                (long)player, token, (channel, text) => Heard.Enqueue(new ChatMessage(channel, text)), channel =>
                {
                    if (hearsChanges)
                    {
                        Heard.Enqueue(new ChatGuildChanged(channel));
                    }
                },
                () => Heard.Enqueue(new ChatClosed()));
            Heard.Enqueue(_seat is { } seat ? new ChatHistory(ClanChat.ChannelOf(seat.Guild), seat.History) : new ChatClosed());
            return Task.CompletedTask;
        }

        public override Task<int> PublishAsync(string channel, string text) => Task.FromResult(_seat?.Publish(channel, text) ?? 0);

        public override ValueTask DisposeAsync()
        {
            _seat?.Leave();
            _seat = null;
            return ValueTask.CompletedTask;
        }
    }
}
