namespace Quellmark.Game.Social;

/// <summary>A raid call in the chat: who calls, and a button to the raid. The message flow never makes one yet.</summary>
public sealed class NotificationChatOpened : View
{
    private readonly Label NamePlayer = new Label(Styles.InkFigure.Sized(30).Left) { Literal = true }.FillWidth();
    private readonly PortraitElement PortraitPlayer = new(104);

    public void SetChatObject(string name) => NamePlayer.Text = name;

    public void SetVIPElements(double id)
    {
        var member = ChatTextObject.GetMember(id);
        PortraitPlayer.SetPortrait(member.id_base_user_logo, member.id_icon_user_logo, member.id_division_type);
    }

    public static ClanMembersModel GetMember(double id) => ChatTextObject.GetMember(id);

    /// <summary>The older guild screen that this once closed is not in the game; the hub closes instead.</summary>
    public void OpenRaid()
    {
        NewLobbyGuildController.instance?.CloseButton();
        CanvasLobbyController.instance.OpenRaidBoss();
    }

    protected override Widget Build() =>
        new Row(16, PortraitPlayer, new Column(6, NamePlayer, new Label(Styles.InkCaption.Left, "Guild_Chat_RaidCall").FillWidth()).Grow(),
                Kit.Button("Guild_Chat_ToRaid", OpenRaid, ButtonLook.Gold).Small(240))
            .FillWidth().Tall(ChatTextObject.MinimumHeight).Padded(24, 14).Skinned(Skins.Washi with { Trim = Theme.Vermilion });
}
