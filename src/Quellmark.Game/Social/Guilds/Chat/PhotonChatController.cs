namespace Quellmark.Game.Social;

/// <summary>
/// The game's one connection to the guild chat. It keeps every joined channel's messages as one text, which the chat
/// screens read back after "ReceivingMessage". What the connection hears is taken in on the game's own frame.
/// </summary>
public sealed class PhotonChatController : Component
{
    public const int HistoryLengthToFetch = ClanChat.HistoryLength;

    /// <summary>
    /// The screens ask for the connection every frame, and a lost one used to be opened again on the very next: a chat that
    /// turns the player away would then be asked sixty times a second. A new attempt waits this long after the last.
    /// </summary>
    public const float RetrySeconds = 3;

    /// <summary>
    /// How long the line stays open once no screen holds it. The screens that follow the guild share the one line: a step
    /// from one of them to the next keeps it, so that nothing said or changed meanwhile goes unheard, and a member who
    /// leaves them for the rest of the lobby lets it go.
    /// </summary>
    public const float ReleaseSeconds = 5;

    private float _lastAttempt = float.NegativeInfinity, _heldAt = float.NegativeInfinity;

    private readonly Dictionary<string, List<string>> _messages = [];
    private readonly Queue<(Task<int> Publish, Action<int> Answered)> _publishing = new();
    private ChatLine? chatClient;

    /// <summary>Whether this line has brought its channel's kept messages, so that its close is a loss, not a refusal.</summary>
    private bool _brought;

    /// <summary>
    /// Whether a line that stood was lost: whatever the guild's members did meanwhile was told to nobody on this side, so
    /// the screens that follow the guild ask again at the next line's answer, its channel back or the chat turning the
    /// player away (turned out of the guild meanwhile, he is on no guild's line).
    /// </summary>
    private bool _lost;

    public static PhotonChatController? instance => World.Instance<PhotonChatController>();

    public bool isActive { get; private set; }

    public string UserName { get; set; } = "";

    public string[] FriendsList { get; private set; } = [];

    public string[] ChannelsToJoinOnConnect { get; private set; } = [];

    public Dictionary<string, string> TextChannelDict { get; } = [];

    /// <summary>Whether the channel's kept messages have come in on this connection.</summary>
    public bool HasHeard(string channel) => isActive && _messages.ContainsKey(channel);

    /// <summary>The guild's channel that its screens hold, made anew only when the player's guild is another.</summary>
    private string[] _guildChannels = [];

    /// <summary>Opens the line, or keeps it open: a screen that shows the chat asks on each of its frames.</summary>
    public void StartChat(string userName, string[] channelsToJoinOnConnect, string[] friendsList)
    {
        _heldAt = Time.RealNow;
        if (isActive && (userName != UserName || !channelsToJoinOnConnect.AsSpan().SequenceEqual(ChannelsToJoinOnConnect)))
        {
            // Another account, or a guild joined since: the line open is for neither.
            Disconect();
        }

        if (isActive || (chatClient is not null && Time.RealNow - _lastAttempt < RetrySeconds))
        {
            return;
        }

        (UserName, ChannelsToJoinOnConnect, FriendsList, isActive) = (userName, channelsToJoinOnConnect, friendsList, true);
        foreach (var channel in channelsToJoinOnConnect)
        {
            TextChannelDict.TryAdd(channel, ClanRules.ChannelText([]));
        }

        Connect();
    }

    public void Connect()
    {
        (_lastAttempt, _brought) = (Time.RealNow, false);
        _messages.Clear();
        EventManager.TriggerEvent(GameEvents.OnConnectStartChat);
        _ = chatClient?.DisposeAsync();
        var line = chatClient = World.Shared<ChatLines>().Open();
        var player = DataManager.instance.loginModel;
        _ = line.OpenAsync(WebServiceController.instance.URL, player.id_user, player.token);
    }

    /// <summary>
    /// Keeps the line to the player's guild open, for a screen that follows what the other members do: the line tells of
    /// a change to the guild or its raids (<see cref="GameEvents.GuildChanged"/>), and the screen asks again. A screen
    /// asks on each of its frames and never closes the line itself: it goes once nothing has held it for a while.
    /// </summary>
    public void HoldGuildLine()
    {
        var player = DataManager.instance.loginModel;
        if (!ClanRules.InGuild(player))
        {
            return;
        }

        var channel = ClanChat.ChannelOf(player.user_clan.id);
        if (_guildChannels is not [var joined] || joined != channel)
        {
            _guildChannels = [channel];
        }

        StartChat(Wire.ToText(player.id_user), _guildChannels, []);
    }

    /// <summary>Lets the line go; a screen that holds it again asks for what it shows as it opens, so nothing is owed.</summary>
    public void Disconect()
    {
        _ = chatClient?.DisposeAsync();
        chatClient = null;
        (isActive, _lost) = (false, false);
    }

    /// <summary>
    /// Publishes on a joined channel, and later tells on the game's frame whether the message went out: the guild's count
    /// of messages, or 0. A channel that was not joined hears nothing and is answered 0.
    /// </summary>
    public void SendChatMessage(string inputLine, string channel_name, Action<int> answered)
    {
        var publish = chatClient is { } line && isActive && Array.IndexOf(ChannelsToJoinOnConnect, channel_name) >= 0
            ? line.PublishAsync(channel_name, inputLine)
            : Task.FromResult(0);
        _publishing.Enqueue((publish, answered));
    }

    protected override void OnCreate()
    {
        if (!ClaimInstance())
        {
            Object.Destroy();
        }
    }

    protected override void OnDestroy() => Disconect();

    /// <summary>The service's own step: what the connection heard, and the answers to what was sent.</summary>
    protected override void OnFrame()
    {
        while (_publishing.TryPeek(out var sent) && sent.Publish.IsCompleted)
        {
            _publishing.Dequeue();
            sent.Answered(sent.Publish.IsCompletedSuccessfully ? sent.Publish.Result : 0);
        }

        while (isActive && chatClient is { } line && line.Heard.TryDequeue(out var news))
        {
            Take(news);
        }

        if (chatClient is not null && Time.RealNow - _heldAt > ReleaseSeconds)
        {
            Disconect();
        }
    }

    private void Take(ChatNews news)
    {
        switch (news)
        {
            case ChatClosed:
                isActive = false;
                if (_brought)
                {
                    _lost = true;
                }
                else
                {
                    AskAfterALoss();
                }

                break;
            case ChatHistory history:
                _messages[history.Channel] = [.. history.Texts];
                _brought = true;
                EventManager.TriggerEvent(GameEvents.OnSubscribedChat);
                Rebuild(history.Channel);
                AskAfterALoss();
                break;
            case ChatGuildChanged:
                EventManager.TriggerEvent(GameEvents.GuildChanged);
                break;
            case ChatMessage message when _messages.TryGetValue(message.Channel, out var held):
                held.Add(message.Text);
                var counted = CountHeard(message);
                Rebuild(message.Channel);
                if (counted)
                {
                    EventManager.TriggerEvent(GameEvents.CheckNotification);
                }

                break;
            default:
                Log.Info($"ShowChannel failed to find channel: {news.Channel}");
                break;
        }
    }

    private void AskAfterALoss()
    {
        if (_lost)
        {
            _lost = false;
            EventManager.TriggerEvent(GameEvents.GuildChanged);
        }
    }

    /// <summary>
    /// A line that another member says, heard on the guild's channel, is one more of the guild's messages, which the red
    /// dots compare with those seen; an open chat counts it seen as it draws it. The replies alone told of it, at the next
    /// word with the server: a line said to a player on his home page lit no dot there, and a line read as it came lit one
    /// once the guild was read again. The player's own lines count as the server takes them.
    /// </summary>
    private static bool CountHeard(ChatMessage message)
    {
        var player = DataManager.instance.loginModel;
        if (!ClanRules.InGuild(player) || message.Channel != ClanChat.ChannelOf(player.user_clan.id)
            || ClanRules.SenderOf(message.Text) is not { } sender || sender == player.id_user)
        {
            return false;
        }

        player.user_clan.id_last_msg++;
        return true;
    }

    private void Rebuild(string channel)
    {
        if (channel.Length == 0)
        {
            return;
        }

        TextChannelDict[channel] = ClanRules.ChannelText(_messages[channel]);
        EventManager.TriggerEvent(GameEvents.ReceivingMessage);
    }
}
