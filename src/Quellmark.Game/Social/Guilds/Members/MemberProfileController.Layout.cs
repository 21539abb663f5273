/*
 * Lays out the member profile: the widgets that the class's other methods fill, show and hide, and
 * the wiring of each button to its handler. Build makes the two confirmations and the rank picker
 * first, then the screen, and returns them as siblings under one hidden root, so each can be shown
 * or hidden over the profile by itself. The handlers use these widget fields without null checks,
 * so Build must have run before a member is set.
 */
namespace Quellmark.Game.Social;

public sealed partial class MemberProfileController
{
    private readonly Label Name = new Label(Styles.Heading.Left) { Literal = true }.FillWidth();
    private readonly Label Role = new Label(Styles.Body.Left) { Literal = true }.FillWidth();
    private readonly Label LevelPlayer = new(Styles.Figure);
    private readonly Label HeroPower = new(Styles.Figure.In(Theme.PaleGold));
    private readonly Label LastConnection = new Label(Styles.Caption.Left).FillWidth();
    private readonly IconDivision _Division = new(96);
    private readonly PortraitElement Portrait = new(180);
    /// <summary>
    /// Indexed in step with PickerRoles, which is 3, 2, 4: a member of role 2 gets the tick at
    /// index 1. A role outside it, such as the leader's 1, gives index -1 and lights none.
    /// </summary>
    private readonly Widget[] _ticks = [.. Enumerable.Range(0, 3).Select(_ => new Picture("kit/check").Size(48).Hidden())];
    private TextButton _officerEntry = null!;
    private Widget KickButton = null!;
    private Widget ButtonRank = null!;
    private Widget ButtonPromote = null!;
    private Widget DeployRank = null!;
    private Widget Blocked = null!;
    private Widget PopUpConfirmKick = null!;
    private Widget AreYouSure = null!;

    protected override Widget Build()
    {
        PopUpConfirmKick = GuildPopups.Confirm("Guild_Kick_Title", "Guild_Kick_Text", ClosePopupKick, ConfirmKick).Named("ConfirmKick");
        AreYouSure = GuildPopups.Confirm("Guild_Promote_Title", "Guild_Promote_Text", ClosePromote, ConfirmPromote).Named("ConfirmPromote");
        DeployRank = RankPicker();
        var screen = Kit.Screen("Guild_Member_Title", Close,
            Kit.Panel(Skins.Indigo,
                new Row(24, Portrait, new Column(8, Name, Role, new Row(24, LevelPlayer, new Picture("kit/katana").Size(44), HeroPower, new Widget().Grow()).FillWidth(), LastConnection).Grow(),
                    _Division).FillWidth()),
            Kit.Button("Guild_Inspect", OpenInspectScreen, ButtonLook.Secondary).Wide(620).Named("Guild_Inspect"),
            ButtonRank = Kit.Button("Guild_Rank", DeployAllRanks, ButtonLook.Secondary).Wide(620).Named("Guild_Rank"),
            ButtonPromote = Kit.Button("Guild_Promote", PromoteToLeader, ButtonLook.Gold).Wide(620).Named("Guild_Promote"),
            KickButton = Kit.Button("Guild_Kick", KickMember).Wide(620).Named("Guild_Kick")).BetweenBars();
        return new Widget(screen, DeployRank, PopUpConfirmKick, AreYouSure).Fill().Hidden();
    }

    /// <summary>The roles to give, member to officer; an officer sees the officer's entry greyed under a cover.</summary>
    private Widget RankPicker()
    {
        // The entry picks the tick and the role is what SelectRank sends, so the two must pair as
        // in PickerRoles: entry 2 with role 4.
        TextButton Entry(int entry, int role, string key) =>
            Kit.Button(key, () => SelectRank(role), ButtonLook.Secondary).Wide(560).Named($"Rank{role}").Set(button => button.AddChild(_ticks[entry].Float(Anchor.Right, -20)));
        _officerEntry = Entry(2, 4, "Guild_Role_Officer");
        // Covers the officer entry alone; DeployAllRanks shows it when the player's own role is 4.
        // SelectRank also turns down role 4 from such a player, so the rule does not rest on the
        // cover.
        Blocked = new Widget().Fill().Blocking().Skinned(new FlatSkin(Theme.Ink.WithAlpha(0.35f), 20)).Hidden();
        return GuildPopups.Dimmed(Kit.Popup("Guild_Rank", Closedeploy,
            Entry(0, 3, "Guild_Role_Recruit"), Entry(1, 2, "Guild_Role_Veteran"), new Widget(_officerEntry, Blocked).FillWidth().Tall(110)));
    }
}
