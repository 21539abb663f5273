namespace Quellmark.Game.Social;

/// <summary>
/// The guild chat: the channel's messages as rows, the player's own on the other side, and a field to write in. A
/// message that did not go out keeps its text in the field and is not counted.
/// </summary>
public sealed partial class ChatGuildController : View
{
    public const int MaxMessageLength = ClanChat.MaxMessageLength;

    private readonly List<ChatTextObject> ListButtons = [];
    private readonly List<NotificationChatOpened> _calls = [];
    private string[] ChannelsToJoinOnConnect = [""];
    private readonly string[] FriendsList = [];
    private PhotonMessageClanList? pmcl;
    private bool _sending;

    public bool isChatActive { get; private set; }

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    public void StartChat()
    {
        if (!isChatActive)
        {
            ChannelsToJoinOnConnect = [ClanChat.ChannelOf(Player.user_clan.id)];
            isChatActive = true;
        }

        // The guild hub may hold the line open already, with the channel's messages heard.
        if (PhotonChatController.instance is { isActive: true } chat && chat.HasHeard(ChannelsToJoinOnConnect[0]))
        {
            ConectingText.SetActive(false);
            ReceivingMessageCallback();
        }
    }

    /// <summary>The send button, with the field's text.</summary>
    public void AddPlayerText(string text)
    {
        if (text.Trim().Length > 0 && isChatActive && !_sending)
        {
            SendChatMessage(ClanRules.OnEditCheck(text));
        }
    }

    /// <summary>The count rises, and the field empties, only once the server took the message.</summary>
    public void SendChatMessage(string msg)
    {
        var json = Wire.ToJson(new PhotonMessageClanModel
        {
            id_user = Player.id_user,
            username = Player.username,
            message = msg,
            rol_name = Player.user_clan.clan_rol_name,
        });
        _sending = true;
        PhotonChatController.instance?.SendChatMessage(json, ChannelsToJoinOnConnect[0], count =>
        {
            _sending = false;
            if (count > 0)
            {
                Player.user_clan.id_last_msg++;
                Prefs.SetInt("LastMessage", Player.user_clan.id_last_msg);
                Prefs.Save();
                Input.Text = "";
                ShowLettersLeft();
            }
            else
            {
                // The server says when a member writes faster than it lets anyone, and when the guild no longer counts the
                // player, put out or gone on another device, whose guild screens then read where he stands; the text waits
                // in the field.
                _failed.Key = count switch
                {
                    ClanChat.TooFast => "Guild_Chat_TooFast",
                    ClanChat.NotAMember => "Guild_Chat_NotMember",
                    _ => "Guild_Chat_NotSent",
                };
                _failed.SetActive(true);
                if (count == ClanChat.NotAMember)
                {
                    EventManager.TriggerEvent(GameEvents.GuildChanged);
                }
            }
        });
    }

    public void InitPlayerText(string text) => AddRow(own: true, text, Player.username, Player.user_clan.clan_rol_name, Player.id_user);

    public void InitOtherText(string text, string name, string role, double id) => AddRow(own: false, text, name, role, id);

    /// <summary>A raid call row; it does not move the list.</summary>
    public void InitNotification(string text, string name, string role, double id)
    {
        var row = new NotificationChatOpened();
        ContentButtons.AddChild(row.Root);
        row.SetChatObject(name);
        row.SetVIPElements(id);
        _calls.Add(row);
    }

    public void ReceivingMessageCallback()
    {
        if (!IsShown || PhotonChatController.instance is not { } chat
            || !chat.TextChannelDict.TryGetValue(ChannelsToJoinOnConnect[0], out var text))
        {
            return;
        }

        var list = Wire.FromJson<PhotonMessageClanList>(text);
        var first = pmcl?.message.Count ?? 0;
        foreach (var index in ClanRules.RowsToDraw(list.message, first))
        {
            var message = list.message[index];
            if (message.id_user != Player.id_user)
            {
                InitOtherText(message.message, message.username, message.rol_name, message.id_user);
            }
            else
            {
                InitPlayerText(message.message);
            }
        }

        pmcl = list;

        // Changed on purpose: the rule counts lines seen only as the chat opens, so a line read as it came lit the dots
        // once the guild was read again. Every line drawn here is seen, those that came while the chat stood open included.
        Prefs.SetInt("LastMessage", Player.user_clan.id_last_msg);
        Prefs.Save();
    }

    public void Close() => SetActive(false);

    protected override void OnCreate()
    {
        EventManager.StartListening(GameEvents.ReceivingMessage, ReceivingMessageCallback, this);
        EventManager.StartListening(GameEvents.OnConnectStartChat, () => ConectingText.SetActive(IsShown), this);
        EventManager.StartListening(GameEvents.OnSubscribedChat, TakeHistory, this);
    }

    protected override void OnShow()
    {
        ClearRows();
        _failed.SetActive(false);
        ShowLettersLeft();
    }

    /// <summary>Keeps the connection: a lost one is opened again on the next frame.</summary>
    protected override void OnFrame()
    {
        if (isChatActive)
        {
            PhotonChatController.instance?.StartChat(Wire.ToText(Player.id_user), ChannelsToJoinOnConnect, FriendsList);
        }
    }

    protected override void OnHide()
    {
        if (!isChatActive)
        {
            return;
        }

        NewLobbyGuildController.instance?.DisableChat();

        (pmcl, isChatActive, _sending) = (null, false, false);
        ClearRows();
    }

    /// <summary>
    /// A line opened again while the chat stands brings the channel's kept history afresh: the rows are drawn again from it,
    /// as at an opening. The rule tells new lines by their count alone, which a full history never passes, so a line said
    /// while the line was down, and every one after it, never came.
    /// </summary>
    private void TakeHistory()
    {
        ConectingText.SetActive(false);
        if (IsShown && isChatActive)
        {
            pmcl = null;
            ClearRows();
        }
    }

    private void AddRow(bool own, string text, string name, string role, double id)
    {
        var row = new ChatTextObject(own);
        ContentButtons.AddChild(row.Root);
        row.SetChatObject(text, name, role);
        row.SetVIPElements(id);
        ListButtons.Add(row);
        After(0, () => _scroll.Progress = 1);
    }

    private void ClearRows()
    {
        ListButtons.ForEach(row => row.Root.Destroy());
        ListButtons.Clear();
        _calls.ForEach(row => row.Root.Destroy());
        _calls.Clear();
    }
}
