namespace Quellmark.Game.Social;

public sealed partial class ClanProfileController
{
    private readonly Label TextTitle = new Label(Styles.Heading.Left) { Literal = true }.FillWidth();
    private readonly Label Description = new Label(Styles.Body.Sized(30).Left) { Literal = true }.FillWidth();
    private readonly Label Members = new(Styles.Figure.In(Theme.PaleGold));
    private readonly IconGuild _icon = new(180);
    private readonly Column ListContent = new Column(12).FillWidth();
    private readonly Widget ConnectingMembers = new Label(Styles.Caption, "Guild_Profile_Loading").Hidden();
    private TextButton JoinButton = null!;
    private TextButton LeaveButton = null!;
    private Widget RequestedButton = null!;
    private Widget PopUpConfirmLeave = null!;
    private Widget PopupConfirmDisband = null!;

    protected override Widget Build()
    {
        PopUpConfirmLeave = Confirm("Guild_Leave_Title", "Guild_Leave_Text", CloseLeave).Named("ConfirmLeave");
        PopupConfirmDisband = Confirm("Guild_Disband_Title", "Guild_Disband_Text", CloseDisband).Named("ConfirmDisband");
        var screen = Kit.Screen("Guild_Profile_Title", Close,
            Kit.Panel(Skins.Indigo, new Row(24, _icon, new Column(8, TextTitle, Description, Members).Grow()).FillWidth()),
            new Row(16,
                JoinButton = Kit.Button("Guild_Join", JoinClan, ButtonLook.Gold).Wide(520).Named("Guild_Join"),
                RequestedButton = Kit.Tag("Guild_Requested").Named("Guild_Requested"),
                LeaveButton = Kit.Button("Guild_Join_Leave", LeaveClan, ButtonLook.Secondary).Wide(520).Named("Guild_Leave")),
            ConnectingMembers,
            Kit.Scroll(ListContent)).BetweenBars();
        return new Widget(screen, PopUpConfirmLeave, PopupConfirmDisband).Fill().Hidden();
    }

    private Widget Confirm(string title, string text, Action close) =>
        new Widget(Kit.Popup(title, close,
                new Label(Styles.InkBody, text).FillWidth(),
                new Row(20, Kit.Button("Guild_Cancel", close, ButtonLook.Secondary).Small(300), Kit.Button("Guild_Confirm", ConfirmLeave).Small(300).Named("Guild_Confirm"))))
            .Fill().Skinned(new FlatSkin(Theme.Ink.WithAlpha(0.6f))).Blocking().Hidden();
}
