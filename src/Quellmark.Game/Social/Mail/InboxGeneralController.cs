namespace Quellmark.Game.Social;

/// <summary>
/// The lobby's mailbox: the player's own mail and the mail to all players, the unclaimed first. The personal mail is
/// fetched at each showing; claims keep it up to date meanwhile.
/// </summary>
public sealed class InboxGeneralController : View
{
    private const float RowDelay = 0.01f;

    private readonly Column _content = new Column(12).FillWidth();
    private readonly List<ElementInboxGeneral> Listbuttons = [];
    private readonly MailTextController _mail = new();
    private Widget _empty = null!;
    private Routine? _listing;

    public bool GetData { get; private set; }

    public bool GettingData { get; private set; }

    private static DataManager Data => DataManager.instance;

    public void Close()
    {
        SetActive(false);
        Clear();
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(MailRequests.GetPersonalMail.Success, Listed, this);
        EventManager.StartListening(GameEvents.ReclaimGeneralMailBox, List, this);
    }

    /// <summary>
    /// A read still on its way lists the letters when it is answered; one refused or given up is over, and this showing asks
    /// again, where the mailbox took it for one on its way and stood blank at every opening.
    /// </summary>
    protected override void OnShow()
    {
        if (GettingData && ServerController.instance.IsPending(MailRequests.GetPersonalMail))
        {
            return;
        }

        if (GetData)
        {
            List();
            return;
        }

        GettingData = true;
        ServerController.instance.GetPersonalMail();
    }

    /// <summary>
    /// Changed on purpose: the letters are asked for again at the next showing, where those of the panel's first showing
    /// stood for good: a prize sent meanwhile lit the header's badge and was not in the mailbox.
    /// </summary>
    protected override void OnHide() => GetData = false;

    protected override Widget Build() =>
        new Widget(
                Kit.Screen("Mail_Title", Close,
                    _empty = new Label(Styles.Body, "Mail_Empty").FillWidth().Hidden(),
                    Kit.Scroll(_content)).BetweenBars(),
                _mail)
            .Fill().Hidden();

    /// <summary>
    /// The <c>OnGiveUp</c> of the letters' reading. Refused, a mailbox that waits for it has no letters of the server's to
    /// list: it closes, and its next opening asks again. It stood blank under its title until the player left it.
    /// </summary>
    public static void Unlisted()
    {
        foreach (var inbox in World.Current.FindAll<InboxGeneralController>().Where(inbox => inbox.GettingData))
        {
            inbox.GettingData = false;
            if (inbox.IsShown)
            {
                inbox.Close();
            }
        }
    }

    /// <summary>
    /// Other screens read the mailbox too, for the player's state that it carries: read while the inbox is closed, it is
    /// left for the next opening to ask afresh, which would otherwise list the letters of that earlier read.
    /// </summary>
    private void Listed()
    {
        if (Root.ActiveInHierarchy)
        {
            List();
        }
        else
        {
            GettingData = false;
        }
    }

    private void List()
    {
        (GetData, GettingData) = (true, false);
        Stop(_listing);
        Clear();
        _listing = Run(Listing());
    }

    private IEnumerator<Wait> Listing()
    {
        var mails = MailRules.Order(Data._gpml?.personal_mail_box_list ?? [], Data.loginModel.general_mail_box).ToList();
        _empty.SetActive(mails.Count == 0);
        foreach (var (personal, general) in mails)
        {
            var row = new ElementInboxGeneral(Open);
            _content.AddChild(row.Root);
            _ = personal is not null ? row.SetElementPersonal(personal) : row.SetElementGeneral(general!);
            Listbuttons.Add(row);
            yield return Wait.Seconds(RowDelay);
        }
    }

    private void Open(ElementInboxGeneral row)
    {
        _mail.SetActive(true);
        if (row._personal is { } personal)
        {
            _mail.SetMailText(personal, row.ListRewards);
        }
        else
        {
            _mail.SetMailText(row.model!, row.ListRewards);
        }
    }

    private void Clear()
    {
        Listbuttons.ForEach(row => row.Root.Destroy());
        Listbuttons.Clear();
    }
}
