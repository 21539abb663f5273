namespace Quellmark.Game.Social;

/// <summary>The guild inbox: the players asking to join, then the guild mails. Listing an entry marks it read.</summary>
public sealed class InboxController : View
{
    private const float RowDelay = 0.1f;
    private const int WarningPriority = 5;

    private readonly Column _content = new Column(12).FillWidth();
    private readonly List<InboxElement> ListButtons = [];
    private Widget _empty = null!;
    private Routine? _listing;
    private bool _asked;

    private static DataManager Data => DataManager.instance;

    public void Close()
    {
        Clear();
        SetActive(false);
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(ClanRequests.ReviewClanApply.Success, AfterAnswer, this);
        EventManager.StartListening(ClanRequests.GetClanLobby.Success, AfterAsking, this);
    }

    /// <summary>
    /// Changed on purpose: a player in no guild has the inbox asked for too, whose reply brings the guild mail sent since,
    /// where it listed the mail of the last reply that happened to come: a guild's answer to an application, or an
    /// expulsion, stayed unseen. A member's hub asks on each showing and hears the guild's line.
    /// </summary>
    protected override void OnShow()
    {
        _asked = !ClanRules.InGuild(Data.loginModel);
        List();
        if (_asked)
        {
            ServerController.instance.GetClanLobby();
        }
    }

    /// <summary>
    /// A refused reading of a guildless player's inbox leaves it with nothing of the server's to show: it closes, the
    /// refusal having said why, and its next opening asks again. It said "Nothing in the inbox." where it was never told.
    /// </summary>
    public static void Unread()
    {
        foreach (var inbox in World.Current.FindAll<InboxController>().Where(inbox => inbox._asked))
        {
            inbox._asked = false;
            if (inbox.IsShown)
            {
                inbox.Close();
            }
        }
    }

    private void AfterAsking()
    {
        if (_asked && Root.ActiveInHierarchy)
        {
            _asked = false;
            List();
        }
    }

    protected override Widget Build() =>
        Kit.Screen("Guild_Inbox", Close,
                _empty = new Label(Styles.Body, "Guild_Inbox_Empty").FillWidth().Hidden(),
                Kit.Scroll(_content))
            .BetweenBars().Hidden();

    private void List()
    {
        Stop(_listing);
        Clear();
        _listing = Run(Listing());
    }

    /// <summary>Without a guild there are no requests to answer, whatever an older reply held.</summary>
    private IEnumerator<Wait> Listing()
    {
        var requests = ClanRules.RequestsOf(Data.loginModel, Data.Info_Lobby_Guild);
        var mails = Data.loginModel.mail_box_list;
        // Empty only by the server's word: a guildless player's inbox waits for the reading that it asked for.
        _empty.SetActive(!_asked && requests.Count == 0 && mails.Count == 0);
        foreach (var request in requests)
        {
            Add(new InboxElement().SetElement(request), request.id);
            yield return Wait.Seconds(RowDelay);
        }

        foreach (var mail in mails)
        {
            Add(new InboxElement().SetElement(mail), mail.id);
            yield return Wait.Seconds(RowDelay);
        }
    }

    private void Add(InboxElement row, double id)
    {
        _content.AddChild(row.Root);
        ListButtons.Add(row);
        Prefs.SetInt(ClanRules.MailKey(id), 1);
        Prefs.Save();
    }

    private void Clear()
    {
        ListButtons.ForEach(row => row.Root.Destroy());
        ListButtons.Clear();
    }

    /// <summary>
    /// A refusal of 0 is the server's word that the player stands in no guild, put out or the guild disbanded since the
    /// inbox opened: it says so, where it read as a call to try again that could never succeed.
    /// Changed on purpose: a refused answer lists the inbox again too, from the guild that its reply brought, with the hub
    /// behind it, and leaves the player in it, where the list stayed as it was: an application answered on another device,
    /// or withdrawn, stood with its buttons, each tap on them refused again.
    /// </summary>
    private void AfterAnswer()
    {
        if (Data._error_code_review_apply switch { 0 => "Guild_Inbox_NotMember", 3 => "Guild_Inbox_Error2", 4 => "Guild_Inbox_Error3", 5 => "Guild_Inbox_Error4", _ => null } is { } key)
        {
            PopUpController.instance.ActivatePopUp(PopUpType.Warning, Loc.Text(key), WarningPriority);
            if (NewLobbyGuildController.instance is { } hub)
            {
                hub.ShowGuildAsItStands();
            }
            else
            {
                List();
            }

            return;
        }

        List();
        NewLobbyGuildController.instance?.RestartScreen();
    }
}
