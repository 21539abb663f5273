namespace Quellmark.Game.Modes;

/// <summary>Spends a discover ticket for the server to reveal a new demon boss.</summary>
public sealed class PopUpDiscoverDemonBoss : View
{
    private const byte DiscoverTicket = 1;
    private const float SecondsOfLock = 0.75f;

    private readonly Label _text_tickets = new(Styles.InkTitle);
    private TextButton _confirm = null!;
    private bool once;

    public static int GetQuantityTickets(int id) =>
        DataManager.instance.loginModel.inventory_demon_boss_ticket.Find(ticket => ticket.id_demon_boss_type == id)?.quantity ?? 0;

    /// <summary>Without a ticket the confirm wears the switched-off grey, as its tap finds it: it sends nothing and says why.</summary>
    public void SetData()
    {
        var tickets = GetQuantityTickets(DiscoverTicket);
        _text_tickets.Text = $"{tickets}";
        _confirm.Look = tickets < 1 ? ButtonLook.Grey : ButtonLook.Primary;
    }

    /// <summary>Without a ticket nothing is sent, and the tap says where tickets come from.</summary>
    public void Discover()
    {
        if (once)
        {
            return;
        }

        if (GetQuantityTickets(DiscoverTicket) < 1)
        {
            PopUpController.instance.Warn("DemonBoss_Discover_NoTicket");
            return;
        }

        once = true;
        After(SecondsOfLock, () => once = false);
        ServerController.instance.InvokeDemonBoss(DiscoverTicket);
    }

    public void Close() => SetActive(false);

    protected override void OnShow() => SetData();

    protected override Widget Build() => Kit.Popup(
        "DemonBoss_Discover_Title", Close,
        new Label(Styles.InkBody, "DemonBoss_Discover_Text"),
        new Row(16, new Picture(CoinIcons.TicketDiscoverDB).Size(120), _text_tickets),
        _confirm = Kit.Button("DemonBoss_Discover_Button", Discover).Named("ConfirmDiscover")).OnLayer(Layers.Popups);
}
