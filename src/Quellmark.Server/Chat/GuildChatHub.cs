using Microsoft.AspNetCore.SignalR;

namespace Quellmark.Server;

/// <summary>
/// The guild chat's connections. A client signs in with its player id and session token, as "id:token" in its access
/// token, joins its guild's channel, and receives the kept history; every message goes to every member on the channel,
/// the sender included.
/// </summary>
public sealed class GuildChatHub(GuildChat chat) : Hub
{
    private const string GuildKey = "guild", PlayerKey = "player";

    public override async Task OnConnectedAsync()
    {
        if (SignedIn() is not ({ } player, { } guild))
        {
            Context.Abort();
            return;
        }

        (Context.Items[PlayerKey], Context.Items[GuildKey]) = (player, guild);
        var words = chat.WordsOf(player, Context.GetHttpContext()?.Request.Headers.AcceptLanguage.ToString());
        var listener = chat.Listen(Context, player, guild, words);
        var channel = ClanChat.ChannelOf(guild);
        await Groups.AddToGroupAsync(Context.ConnectionId, channel);
        await Groups.AddToGroupAsync(Context.ConnectionId, GuildChat.HeardIn(channel, words));
        var (history, newest) = chat.HistoryAndNewest(guild, words);
        await listener.Tell(newest, () => Clients.Caller.SendAsync(ClanChat.History, channel, history));
        await base.OnConnectedAsync();
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        chat.StopListening(Context.ConnectionId);
        return base.OnDisconnectedAsync(exception);
    }

    /// <summary>
    /// Publishes on the player's own channel; answers the guild's count of messages, 0 when nothing went out,
    /// <see cref="ClanChat.TooFast"/> for a member who writes too fast, or <see cref="ClanChat.NotAMember"/> for a player
    /// who is no longer in the guild.
    /// </summary>
    [HubMethodName(ClanChat.Publish)]
    public Task<int> Publish(string? channel, string? text) =>
        Context.Items[PlayerKey] is long player && Context.Items[GuildKey] is long guild && channel == ClanChat.ChannelOf(guild)
            ? chat.InLine(guild, async () =>
            {
                switch (chat.Post(player, guild, text))
                {
                    case ({ } message, var count, var kept):
                        await chat.Broadcast(guild, message, kept);
                        return count;
                    case (null, var refusal, _):
                        return refusal;
                    default:
                        return 0;
                }
            })
            : Task.FromResult(0);

    private (long?, long?) SignedIn()
    {
        var request = Context.GetHttpContext()?.Request;
        var bearer = request?.Headers.Authorization.ToString() is { } header && header.StartsWith("Bearer ", StringComparison.Ordinal)
            ? header["Bearer ".Length..]
            : request?.Query["access_token"].ToString() ?? "";
        var parts = bearer.Split(':', 2);
        return parts.Length == 2 && long.TryParse(parts[0], out var player) && chat.SignIn(player, parts[1]) is { } guild
            ? (player, guild)
            : (null, null);
    }
}
