/*
 * Draws one line of a demon boss ranking, either a player or the separator, as two sibling widgets
 * of which Build hides the second. RankingDemonBoss creates an element, reads its Root and then
 * calls one setter; SetDataDemonSlayer stores its extras first and goes on to SetData, which fills
 * the widgets. The values stored then decide what later taps do: one hands the user's id to the
 * inspect callback, the other opens the points popup.
 */
namespace Quellmark.Game.Social;

/// <summary>One player of a demon boss season ranking: place, portrait, guild, hero power and points; or the separator.</summary>
public sealed class RankingSeasonDemonBossElement(Action<double> inspect) : View
{
    private const int Podium = 3, ManyRewards = 3, MostRewards = 4;
    private const float EmblemSize = 36;

    private readonly Label _place = new(Styles.InkFigure);
    private readonly Picture _medal = new Picture().Size(72);
    private readonly PortraitElement _portrait_player = new(104);
    private readonly Label _username = new(Styles.InkHeading with { Wraps = false }) { Literal = true };
    private readonly Label _name_guild = new(Styles.InkCaption with { Wraps = false }) { Literal = true };
    private readonly IconGuild _icon_guild = new(EmblemSize);
    private readonly Label _hero_power = new(Styles.InkFigure.Sized(30));
    private readonly Label _total_damage = new(Styles.InkFigure);
    /// <summary>
    /// The four cells are created once and shown or hidden by SetRewards, so a place with more than
    /// four prizes shows just the first four.
    /// </summary>
    private readonly ButtonRewardVIP[] _rewards = [.. Enumerable.Range(0, MostRewards).Select(_ => new ButtonRewardVIP(72))];
    /// <summary>
    /// Build assigns these, so it must have run before a setter touches them; RankingDemonBoss.Draw
    /// reads Root first for that.
    /// </summary>
    private Widget _general_element = null!, _top_zone_element = null!, _rewards_go = null!;

    public double _id_user { get; private set; }

    /// <summary>The row's points, as it shows them.</summary>
    public double points { get; private set; }

    /// <summary>The row belongs to the demon slayer ranking, whose points it can explain.</summary>
    public bool demon_slayer { get; private set; }

    /// <summary>
    /// Kept for OpenInformationPoints, which needs the counts behind the points long after the row
    /// was filled.
    /// </summary>
    private RankingUserModel _ranking = new();
    private UserDemonBossSlayerRankingInfo _demon_slayer_info = new();
    private Widget _points_button = null!, _background = null!;

    public bool _isplayer { get; private set; }

    /// <summary>A demon slayer's row: its own totals explain the player's points.</summary>
    public void SetDataDemonSlayer(RankingUserModel ranking, int position, double damage, bool isplayer, UserDemonBossSlayerRankingInfo demon_slayer_info)
    {
        (_demon_slayer_info, _ranking, demon_slayer) = (demon_slayer_info, ranking, true);
        // The fields above must be set before this call, because SetData reads demon_slayer to
        // show the points button and to leave out the rewards.
        SetData(ranking, position, damage, isplayer);
    }

    /// <summary>
    /// The damage argument carries the row's points, which are both stored and shown. For the
    /// player's own row, ranking may be a blank model that SeasonStanding.Rows adds when no list
    /// held the player, so that branch draws from the login model instead.
    /// </summary>
    public void SetData(RankingUserModel ranking, int position, double damage, bool isplayer)
    {
        (_isplayer, _id_user, _ranking, points) = (isplayer, ranking.id, ranking, damage);
        _general_element.Named(isplayer ? "OwnRankingRow" : "RankingRow");
        _points_button.SetActive(demon_slayer);
        _background.Colored(isplayer ? Theme.PaleGold : Rgba.White);
        // Places 1 to 3 show a medal. At place 4 the source below still becomes the red one, but
        // the picture is hidden.
        _medal.SetActive(position is >= 1 and <= Podium);
        _medal.Source = $"kit/medallion-{(position switch { 1 => "gold", 2 => "indigo", _ => "red" })}";
        _place.Text = Loc.Number(position);
        var player = DataManager.instance.loginModel;
        // Rewards start hidden, and SetRewards brings them back only for the player's own row in
        // the hunters' ranking.
        _rewards_go.SetActive(false);
        if (isplayer)
        {
            _username.Text = player.username;
            _username.Color = Theme.Crimson;
            var inGuild = player.user_clan.id != 0;
            _icon_guild.SetActive(inGuild && player.user_clan.id_clan_base_logo != 0);
            // Reads back the state set just above: the emblem is drawn only with a guild and a
            // base logo, while the guild's name needs the guild alone.
            if (_icon_guild.ActiveSelf)
            {
                _icon_guild.Showing(player.user_clan);
            }

            _name_guild.Text = inGuild ? player.user_clan.name : "";
            // The player's own power comes from the local stats; another player's is worked out
            // from the ranking row.
            _hero_power.Text = Loc.Number(AppController.instance.PlayerStats.GetHeroPower());
            _portrait_player.SetPortrait(player.id_base_user_logo, player.id_icon_user_logo);
            if (!demon_slayer)
            {
                SetRewards(position);
            }
        }
        else
        {
            _username.Text = ranking.username;
            // A player without a guild has no emblem to draw.
            var inGuild = ranking.id_clan != 0 && ranking.id_clan_base_logo != 0;
            _icon_guild.SetActive(inGuild);
            if (inGuild)
            {
                _icon_guild.SetIcon((int)ranking.id_clan_base_logo, (int)ranking.id_clan_icon_logo,
                    ClanRules.Shown(ranking.red_base, ranking.green_base, ranking.blue_base), ClanRules.Shown(ranking.red_icon, ranking.green_icon, ranking.blue_icon));
            }
            _name_guild.Text = ranking.clan_name;
            _hero_power.Text = Loc.Number(DataManager.instance.HeroPowerOf(ranking));
            _portrait_player.SetPortrait(ranking.id_base_user_logo, ranking.id_icon_user_logo);
        }

        _total_damage.Text = Loc.Number(damage);
    }

    /// <summary>
    /// Swaps the player widget for the dots. No player data is set, and hiding the general element
    /// also takes away the button that inspects.
    /// </summary>
    public void SetDataTopZone()
    {
        _general_element.SetActive(false);
        _top_zone_element.SetActive(true);
    }

    /// <summary>What the player's place pays at the season's end: up to four rewards.</summary>
    public void SetRewards(int position)
    {
        var data = DataManager.instance;
        // The place is first looked up as a reward, which is then turned into a list of prizes,
        // one for each cell.
        var prizes = data.GenerateRewardsDemonBossRanking(data.GetRewardByPosition(position));
        _rewards_go.SetActive(prizes.Count > 0);
        for (var cell = 0; cell < _rewards.Length; cell++)
        {
            // Two prizes fill cells 0 and 1, three fill cells 0 to 2, and five fill all four cells
            // and leave the last prize out. An empty list shows no cell, and the whole strip is
            // hidden above.
            var shown = cell < prizes.Count && (prizes.Count >= ManyRewards || cell < 2);
            _rewards[cell].SetActive(shown);
            if (shown)
            {
                _rewards[cell].SetReward(prizes[cell]);
            }
        }
    }

    /// <summary>How the row's points add up: the player's own totals, or the other player's.</summary>
    public void OpenInformationPoints()
    {
        var popup = PermanentCanvasController.instance.Open<PopUpPointsDemonSlayer>();
        // The player's own ranking model may be blank, so the breakdown uses the separate totals
        // given to SetDataDemonSlayer. Both branches pass the stored points, so the popup's total
        // matches the row.
        if (_isplayer)
        {
            popup.SetDataPlayer(_demon_slayer_info, points);
        }
        else
        {
            popup.SetData(_ranking, points);
        }
    }

    public void OpenInspect()
    {
        // The id is compared as well as the flag, so a row that carries the player's id is not
        // inspected even when it was not marked as the player's own.
        if (!_isplayer && _id_user != DataManager.instance.loginModel.id_user)
        {
            inspect(_id_user);
        }
    }

    /// <summary>
    /// The points button lies inside the row's own button and starts hidden, as do the rewards and
    /// the separator, so a new element looks like a plain player row until a setter runs.
    /// </summary>
    protected override Widget Build() => new Widget(
        _general_element = new Button(OpenInspect, _background = Kit.ListRow(
            new Widget(_medal, _place).Size(80),
            _portrait_player,
            new Column(2, _username, new Row(6, _icon_guild, _name_guild), new Row(8, new Picture("kit/katana").Size(36), _hero_power)).Grow(),
            new Column(4, new Row(6, _total_damage, _points_button = Kit.InfoButton(OpenInformationPoints).Named("SlayerPoints").Hidden()),
                _rewards_go = new Row(6, [.. _rewards.Select(cell => cell.Root)]).Hidden()))).FillWidth().Named("RankingRow"),
        _top_zone_element = new Label(Styles.Figure) { Text = "· · ·" }.Tall(60).Hidden()).FillWidth();
}
