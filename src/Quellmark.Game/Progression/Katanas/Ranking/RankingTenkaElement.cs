/*
 * Draws one row of the katana ranking, filled in one of two ways. SetData takes another player's
 * or the user's own entry from the ranking's list, while SetDataPlayer takes only place and points
 * and reads the rest from the logged-in user's data. Both use Root first, because Build creates
 * the labels they write to. The inspect button asks the server for the gear of the id that SetData
 * kept.
 */
namespace Quellmark.Game.Progression;

/// <summary>One player of the katana ranking: place, portrait, name, guild and points, and a way to see their gear.</summary>
public sealed class RankingTenkaElement : View
{
    /// <summary>A row's height and the gap below it, together the step by which the list scrolls.</summary>
    public const float Height = 200, Gap = 0;

    /// <summary>
    /// 200 - 14 = 186: the visible row is shorter than its step, which leaves space between rows
    /// although Gap is 0.
    /// </summary>
    private const float RowHeight = Height - 14;

    private readonly PortraitElement _portrait = new(140);
    private readonly IconGuild _icon = new(56);
    private Label _position = null!, _player_name = null!, _level = null!, _tenka_points = null!, _guild_name = null!;
    private Widget _background = null!, _inspect = null!;

    /// <summary>
    /// Set by SetDataPlayer alone; an entry that SetData recognises as the user's own only turns
    /// crimson.
    /// </summary>
    public bool _is_player { get; private set; }

    public double _id_player { get; private set; }

    public RankingTenkaElement SetData(RankingUserModel player)
    {
        _ = Root;
        _id_player = player.id;
        if (player.id == DataManager.instance.loginModel.id_user)
        {
            _background.Background = Skins.Crimson;
        }

        _position.Text = Loc.Number(player.tenka_sanken_ranking_pos);
        // The widget is named by place, so the seventh player's row is Rank7.
        Root.Named($"Rank{player.tenka_sanken_ranking_pos}");
        _player_name.Text = player.username;
        _level.Text = Loc.Format("Header_Level", player.level);
        _portrait.SetPortrait(player.id_base_user_logo, player.id_icon_user_logo);
        _tenka_points.Text = Loc.Number(player.tenka_sanken_points);
        // A clan id of 0 means no guild: the icon is hidden and the guild's name is not written.
        _icon.SetActive(player.id_clan != 0);
        if (player.id_clan != 0)
        {
            _icon.SetIcon((int)player.id_clan_base_logo, (int)player.id_clan_icon_logo,
                ClanRules.Shown(player.red_base, player.green_base, player.blue_base), ClanRules.Shown(player.red_icon, player.green_icon, player.blue_icon));
            _guild_name.Text = player.clan_name;
        }

        return this;
    }

    /// <summary>
    /// Fills the user's own row, which needs no entry in the ranking's list. The level comes from
    /// PlayerExp, not from a ranking model as in SetData.
    /// </summary>
    public RankingTenkaElement SetDataPlayer(uint position, uint points)
    {
        _ = Root;
        _is_player = true;
        var me = DataManager.instance.loginModel;
        _portrait.SetPortrait(me.id_base_user_logo, me.id_icon_user_logo);
        _background.Background = Skins.Crimson;
        _icon.SetActive(me.user_clan.id != 0);
        if (me.user_clan.id != 0)
        {
            _icon.Showing(me.user_clan);
            _guild_name.Text = me.user_clan.name;
        }

        _position.Text = Loc.Number(position);
        Root.Named("OwnRank");
        _tenka_points.Text = Loc.Number(points);
        _player_name.Text = me.username;
        _level.Text = Loc.Format("Header_Level", DataManager.instance.PlayerExp.LVL);
        _inspect.SetActive(false);
        return this;
    }

    public void OpenInspect()
    {
        // The user's own row never receives an _id_player, so there is no id to ask for;
        // SetDataPlayer hides the button as well.
        if (_is_player)
        {
            return;
        }

        // Raised before the request is sent, so that it already stands when the reply arrives.
        DataManager.instance.GetPreviewTenka = true;
        ServerController.instance.GetPreviewEquipmentUser(_id_player, 1);
    }

    protected override Widget Build()
    {
        _position = new Label(Styles.Display.Sized(64));
        // Player and guild names are shown as Literal text, unlike the labels that are given a
        // text key.
        _player_name = new Label(Styles.Heading.Left) { Literal = true };
        _guild_name = new Label(Styles.Caption.Left) { Literal = true };
        _level = new Label(Styles.Caption.Left);
        _tenka_points = new Label(Styles.Figure);
        _inspect = Kit.IconButton("kit/helmet", OpenInspect, size: 96).Named("InspectKatanaPlayer");
        // Place and points have fixed widths and the middle column grows, which keeps the columns
        // aligned from row to row.
        _background = new Row(18,
            new Widget(_position).Wide(110),
            _portrait.Root,
            new Column(4, _player_name.FillWidth(), _level.FillWidth(), new Row(8, _icon.Hidden(), _guild_name.Grow()).FillWidth()).Grow(),
            new Column(2, new Picture("kit/katanas").Size(60), _tenka_points).Wide(150),
            _inspect)
            .FillWidth().Tall(RowHeight).Padded(20, 10);
        _background.Background = Skins.Indigo;
        return new Widget(_background).FillWidth().Tall(Height);
    }
}
