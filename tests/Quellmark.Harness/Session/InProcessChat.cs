namespace Quellmark.Harness;

/// <summary>The game's chat connections to a <see cref="TestBackend"/> in this process, through its chat rooms.</summary>
public sealed class InProcessChat(ChatRooms rooms) : ChatLines
{
    public override ChatLine Open() => new Line(rooms);

    private sealed class Line(ChatRooms rooms) : ChatLine
    {
        private ChatSeat? _seat;

        public override Task OpenAsync(string serverUrl, double player, string token)
        {
            _seat = rooms.Join(
                (long)player, token, (channel, text) => Heard.Enqueue(new ChatMessage(channel, text)), channel => Heard.Enqueue(new ChatGuildChanged(channel)));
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
