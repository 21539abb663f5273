/*
 * Builds one line of the rift ranking, which is either a player's row or the dots of the
 * separator. Build makes both shapes under one root, and the caller then picks one: SetData fills
 * the row, while SetDataTopZone hides it and shows the dots. Build must have run before either
 * call, because the widgets they switch and tint are assigned there; RiftRankingPage.Draw reads
 * Root first. A press on the row goes to OpenInspect, which passes the stored id to the inspect
 * callback unless the row is the player's own.
 */
namespace Quellmark.Game.Modes;

/// <summary>One player of a rift ranking: place, portrait, guild, points, rift level and run time; or the separator.</summary>
public sealed class RankingRiftElement(bool is_weekly, Action<double> inspect) : View
{
    private const int Podium = 3;

    private readonly Label _fourth_position_ormore = new(Styles.InkFigure);
    private readonly Picture _medal = new Picture().Size(72);
    private readonly PortraitElement _portrait_player = new(104);
    private readonly IconGuild _icon_guild = new(56);
    private readonly Label _username = new(Styles.InkHeading with { Wraps = false }) { Literal = true };
    private readonly Label _name_guild = new(Styles.InkCaption with { Wraps = false }) { Literal = true };
    private readonly Label _points = new(Styles.InkFigure), _level_rift = new(Styles.InkFigure.Sized(30)), _run_time = new(Styles.InkCaption);
    private Widget _general_element = null!, _top_zone_element = null!, _background = null!;

    public RankingUserModel _ranking { get; private set; } = new();

    public double _id_user { get; private set; }

    public bool _isplayer { get; private set; }

    public bool Weekly => is_weekly;

    /// <summary>A row; points of NaN leave the points empty, as for the player's own row that the season page makes.</summary>
    public void SetData(RankingUserModel ranking, int position, double points, bool isplayer)
    {
        (_ranking, _id_user, _isplayer) = (ranking, ranking.id, isplayer);
        // Places 1 to 3 show a medal and 4 onwards a number. A place of 0 shows neither, though
        // the picture and text are still set below.
        _medal.SetActive(position is >= 1 and <= Podium);
        _fourth_position_ormore.SetActive(position > Podium);
        _medal.Source = $"kit/medallion-{(position switch { 1 => "gold", 2 => "indigo", _ => "red" })}";
        _fourth_position_ormore.Text = Loc.Number(position);
        var player = DataManager.instance.loginModel;
        _background.Colored(isplayer ? Theme.PaleGold : Rgba.White);
        // The own row that the page makes carries only a level and a run time, so name, guild and
        // portrait come from the login data here. Level and run time are read from the ranking
        // entry in both cases.
        if (isplayer)
        {
            var clan = player.user_clan;
            // Channels run from 0 to 255 and are scaled to 0 to 1, so 51 becomes 0.2; the float
            // divisor keeps the fraction.
            SetGuild(clan.id, clan.name, clan.id_clan_base_logo, clan.id_clan_icon_logo,
                new Rgba(clan.red_base / 255f, clan.green_base / 255f, clan.blue_base / 255f), new Rgba(clan.red_icon / 255f, clan.green_icon / 255f, clan.blue_icon / 255f));
            _username.Text = player.username;
            _portrait_player.SetPortrait(player.id_base_user_logo, player.id_icon_user_logo);
        }
        else
        {
            SetGuild(ranking.id_clan, ranking.clan_name, (int)ranking.id_clan_base_logo, (int)ranking.id_clan_icon_logo,
                new Rgba(ranking.red_base / 255f, ranking.green_base / 255f, ranking.blue_base / 255f),
                new Rgba(ranking.red_icon / 255f, ranking.green_icon / 255f, ranking.blue_icon / 255f));
            _username.Text = ranking.username;
            _portrait_player.SetPortrait(ranking.id_base_user_logo, ranking.id_icon_user_logo);
        }

        // Changed on purpose: the season ranks by level and run time and its replies carry no points, so none are written there.
        _points.Text = double.IsNaN(points) || !is_weekly ? "" : Loc.Number(points);
        _level_rift.Text = Loc.Format("Rift_Row_Level", ranking.rift_level);
        _run_time.Text = RiftClock.RunTime(ranking.run_time);
    }

    /// <summary>
    /// Nothing here or in SetData switches back, so an element made a separator stays one.
    /// </summary>
    public void SetDataTopZone()
    {
        _general_element.SetActive(false);
        _top_zone_element.SetActive(true);
    }

    public void OpenInspect()
    {
        // The flag is tested as well as the id because the own row made by the page has no id set
        // to compare.
        if (!_isplayer && _id_user != DataManager.instance.loginModel.id_user)
        {
            inspect(_id_user);
        }
    }

    private void SetGuild(double id, string name, int baseLogo, int iconLogo, Rgba baseColour, Rgba iconColour)
    {
        // An id of 0 means no guild: the icon is hidden, the name emptied and SetIcon not called.
        _icon_guild.SetActive(id != 0);
        _name_guild.Text = id != 0 ? name : "";
        if (id != 0)
        {
            _icon_guild.SetIcon(baseLogo, iconLogo, baseColour, iconColour);
        }
    }

    protected override Widget Build() => new Widget(
        _general_element = new Button(OpenInspect, _background = Kit.ListRow(
            new Widget(_medal, _fourth_position_ormore).Size(80),
            _portrait_player,
            new Column(2, _username, new Row(6, _icon_guild, _name_guild)).Grow(),
            new Column(2, _points.Named("RiftRowPoints"), _level_rift, _run_time))).FillWidth().Named("RiftRankingRow"),
        _top_zone_element = new Label(Styles.Figure) { Text = "· · ·" }.Tall(60).Hidden()).FillWidth();
}
