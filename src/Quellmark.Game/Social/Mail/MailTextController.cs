namespace Quellmark.Game.Social;

/// <summary>One mail opened: its title and text, and, while unclaimed, its rewards and the button that claims them.</summary>
public sealed class MailTextController : View
{
    private const float CellSize = 120;

    private readonly ChatTextObject _text = new(own: false);
    private readonly Label _Title = new Label(Styles.InkHeading.Sized(38)) { Literal = true }.FillWidth();
    private readonly Row ListRewardsGO = new(12);
    private Widget ButtonGO = null!;
    private GeneralMailBoxModel? _model;
    private PersonalMailBox? _personal;
    private List<ElementRewardVIP> listtemp = [];

    public bool Ispersonal => _personal is not null;

    public void SetMailText(GeneralMailBoxModel model, List<ElementRewardVIP> list) => Show(null, model, model.title, model.description, model.is_reclaimed, list);

    public void SetMailText(PersonalMailBox personal, List<ElementRewardVIP> list) =>
        Show(personal, null, personal.title, personal.description, personal.is_reclaimed, list);

    public void ACCEPT()
    {
        if (_personal is { } personal)
        {
            ServerController.instance.ReclaimPersonalMail(personal.id);
        }
        else if (_model is { } model)
        {
            ServerController.instance.ReclaimGeneralMailBox(model.id);
        }
    }

    public void Close() => SetActive(false);

    protected override void OnCreate()
    {
        EventManager.StartListening(GameEvents.ReclaimGeneralMailBox, AfterClaim, this);
        EventManager.StartListening(MailRequests.ReclaimPersonalMail.Failure, AfterRefusal, this);
        EventManager.StartListening(MailRequests.ReclaimGeneralMailBox.Failure, AfterRefusal, this);
    }

    protected override Widget Build() =>
        GuildPopups.Dimmed(Kit.Popup("Mail_Title", Close,
            _Title,
            _text.Root,
            ListRewardsGO,
            ButtonGO = Kit.Button("Mail_Claim", ACCEPT, ButtonLook.Gold).Wide(420).Named("Mail_Claim")));

    private void Show(PersonalMailBox? personal, GeneralMailBoxModel? model, string title, string text, bool claimed, List<ElementRewardVIP> list)
    {
        ListRewardsGO.Refill([]);
        (_personal, _model, listtemp) = (personal, model, list);
        _text.SetMessageObject(text);
        _Title.Text = title;
        ButtonGO.SetActive(!claimed);
        if (!claimed)
        {
            ListRewardsGO.Refill(list.Select(reward => ButtonRewardVIP.Of(reward, CellSize).Root));
        }
    }

    /// <summary>
    /// A letter still open closes once its claim is answered, also behind the lobby, as after a claim sent again from the
    /// connection popup once the mailbox was left: kept open, it would offer its claim a second time.
    /// </summary>
    private void AfterClaim()
    {
        if (!Root.ActiveSelf)
        {
            return;
        }

        if (listtemp.Count > 0)
        {
            PermanentCanvasController.instance.SetRewardReclaimElement(listtemp);
        }

        Close();
    }

    /// <summary>
    /// A lost try goes out again from the connection popup; a refused claim gave nothing, and the letter closes on the
    /// mailbox, which is read again and shows the letter as the server holds it.
    /// </summary>
    private void AfterRefusal()
    {
        var server = ServerController.instance;
        if (!server.IsPending(MailRequests.ReclaimPersonalMail) && !server.IsPending(MailRequests.ReclaimGeneralMailBox))
        {
            Close();
        }
    }
}
