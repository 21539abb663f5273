namespace Quellmark.Game.Social;

/// <summary>One chat row: the message, its writer's name, role and portrait. Everything a player wrote is drawn literally.</summary>
public sealed class ChatTextObject(bool own) : View
{
    public const float MinimumHeight = 201;
    private const float SizeDelay = 0.1f;

    private readonly Label TextGO = new Label(Styles.InkBody.Sized(32).Left) { Literal = true }.FillWidth();
    private readonly Label NamePlayer = new Label(Styles.InkFigure.Sized(30).Left) { Literal = true };
    private readonly Label RolePlayer = new Label(Styles.InkCaption.Sized(26).Left) { Literal = true };
    private readonly PortraitElement PortraitPlayer = new(112);
    private Widget _row = null!;

    public void SetChatObject(string text, string name, string role)
    {
        (TextGO.Text, NamePlayer.Text, RolePlayer.Text) = (text, name, ClanRules.RoleLabel(role));
        After(SizeDelay, SetPrefered);
    }

    public void SetMessageObject(string text)
    {
        TextGO.Text = text;
        After(SizeDelay, SetPrefered);
    }

    /// <summary>The row is as tall as its message, and never shorter than a one-line row.</summary>
    public void SetPrefered() => _row.Height = Math.Max(MinimumHeight, TextGO.LaidOutSize.Y + 96);

    public void SetVIPElements(double id)
    {
        var member = GetMember(id);
        (NamePlayer.Color, NamePlayer.Gradient) = (Styles.InkFigure.Color, null);
        DataManager.SetCharacterNameSubscriptionColor(member.id_product_subscription_buyed_most_expensive, NamePlayer);
        PortraitPlayer.SetPortrait(member.id_base_user_logo, member.id_icon_user_logo, member.id_division_type);
    }

    /// <summary>A sender who is no longer a member shows the plain name and the first portrait.</summary>
    public static ClanMembersModel GetMember(double id) =>
        DataManager.instance.Info_Lobby_Guild?.clan_members_list.Find(member => member.id_user == id) ?? new ClanMembersModel();

    protected override Widget Build()
    {
        var bubble = new Column(4, new Row(12, NamePlayer, RolePlayer, new Widget().Grow()).FillWidth(), TextGO)
            .Grow().FillHeight().Padded(24, 14).Skinned(own ? Skins.Washi with { Trim = Theme.Gold } : Skins.Washi);
        Widget portrait = PortraitPlayer;
        _row = own ? new Row(12, bubble, portrait) : new Row(12, portrait, bubble);
        return _row.FillWidth().Tall(MinimumHeight);
    }
}
