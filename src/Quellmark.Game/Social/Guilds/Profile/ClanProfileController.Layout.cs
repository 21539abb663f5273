/*
 * Holds the widgets of the guild profile and puts them together. Build creates the two
 * confirmation popups and the screen and returns them as siblings under one hidden root, so either
 * popup can be switched without touching the screen. The buttons and popups are assigned only
 * there, and the other half of the class shows, hides and fills them.
 */
namespace Quellmark.Game.Social;

public sealed partial class ClanProfileController
{
    private readonly Label TextTitle = new Label(Styles.Heading.Left) { Literal = true }.FillWidth();
    private readonly Label Description = new Label(Styles.Body.Sized(30).Left) { Literal = true }.FillWidth();
    private readonly Label Members = new(Styles.Figure.In(Theme.PaleGold));
    private readonly IconGuild _icon = new(180);
    private readonly Column ListContent = new Column(12).FillWidth();
    private readonly Widget ConnectingMembers = new Label(Styles.Caption, "Guild_Profile_Loading").ShowsWaiting().Hidden();
    private TextButton JoinButton = null!;
    private TextButton LeaveButton = null!;
    private Widget RequestedButton = null!;
    private Widget PopUpConfirmLeave = null!;
    private Widget PopupConfirmDisband = null!;

    protected override Widget Build()
    {
        PopUpConfirmLeave = GuildPopups.Confirm("Guild_Leave_Title", "Guild_Leave_Text", CloseLeave, ConfirmLeave).Named("ConfirmLeave");
        // Confirms through the same ConfirmLeave as the other popup, because leaving and
        // disbanding send the same request. Only the wording and the cancel handler differ.
        PopupConfirmDisband = GuildPopups.Confirm("Guild_Disband_Title", "Guild_Disband_Text", CloseDisband, ConfirmLeave).Named("ConfirmDisband");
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
}
