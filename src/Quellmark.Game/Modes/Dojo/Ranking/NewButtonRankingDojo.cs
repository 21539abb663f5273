/*
 * Draws one line of the dojo ranking and takes its presses. Build lays three widgets inside one
 * button: a row, the top-ten band and a title; FillDojo, SetDataTitle and SetTopSeason each leave
 * one of them on and the other two off. FillDojo keeps its entry in _dojo, from which OpenInspect
 * later decides whether to ask the server for that player's equipment. The cup is set apart from
 * the entry, which does not tell which view it is in.
 */
namespace Quellmark.Game.Modes;

/// <summary>
/// One row of the dojo ranking: place, portrait, name and guild, hero power and points; the player's own in red; the band
/// that closes the top ten; or a title over a division's rows, or over the season's.
/// </summary>
public sealed class NewButtonRankingDojo : View
{
    public const float Height = 150, TitleHeight = 120;
    public const string LeagueCup = "dojo/cup-league", SeasonCup = "dojo/cup-season";

    private readonly Label _position = new(Styles.Display.Sized(48)), _hero_power = new Label(Styles.Figure.Sized(30)).Named("DojoRankPower"), _points = new(Styles.Caption.Sized(26) with { Wraps = false });
    private readonly Label _username = new(Styles.Heading.Sized(32).Cut with { Align = Align.Start }) { Literal = true };
    private readonly Label _name_guild = new(Styles.Caption.Sized(24).Cut with { Align = Align.Start }) { Literal = true };
    private readonly Label _season_title = new(Styles.Section), _title_league = new(Styles.Heading.Left);
    private readonly PortraitElement _portrait = new(104);
    private readonly IconGuild _guild = new(36);
    private readonly Picture _image_league = new Picture().Size(90);

    /// <summary>The cup behind a row's place: the league's in the league and top views, the season's in the season view.</summary>
    private readonly Picture _background_cup = new Picture(LeagueCup).Size(96);
    /// <summary>
    /// Null until Build assigns them; FillDojo and Title read Root first so that the tree is built
    /// before they switch these.
    /// </summary>
    private Widget _row = null!, _top_ten = null!, _background_title = null!, _top_player_go = null!, _guild_row = null!;
    private RankingDojo _dojo = new();
    /// <summary>
    /// Set by Title and not cleared by FillDojo, so an instance that has been a title keeps
    /// refusing OpenInspect; use a new instance for each line, as RankingControllerDojo.Add does.
    /// </summary>
    private bool _istop;

    /// <summary>The cup stands behind the place's figure, faint enough that the figure reads over it.</summary>
    private const float CupShade = 0.55f;

    private static DataManager Data => DataManager.instance;

    public bool IsTitle => _istop;

    public void FillDojo(RankingDojo dojo)
    {
        _ = Root;
        _dojo = dojo;
        _background_title.SetActive(false);
        if (dojo.isPromoted)
        {
            // The band carries no player, so it returns before the place, portrait and guild are
            // filled.
            _row.SetActive(false);
            _top_ten.SetActive(true);
            Root.Named("DojoTopTenBand");
            return;
        }

        _row.SetActive(true);
        _top_ten.SetActive(false);
        _position.Text = Loc.Number(dojo.Position);
        _row.Background = dojo.isYourPosition ? Skins.Crimson : Skins.Indigo;
        _portrait.SetPortrait(dojo.base_portrait, dojo.icon_portrait);
        _username.Text = dojo.Username;
        _hero_power.Text = Loc.Number(dojo.HeroPower);
        // In the season view ELO holds the season points, put there by DojoRankingLists.Player, so
        // this label serves both scores.
        _points.Text = Loc.Format("Dojo_Card_Points", Loc.Number(dojo.ELO));
        ShowGuild(dojo);
        // RankingControllerDojo finds the row to scroll to by the name OwnDojoRank, so the two
        // must change together.
        Root.Named(dojo.isYourPosition ? "OwnDojoRank" : $"DojoRank{dojo.Position}");
    }

    public void SetLeagueType() => _background_cup.Source = LeagueCup;

    public void SetLeagueSeason() => _background_cup.Source = SeasonCup;

    public string Cup => _background_cup.Source;

    /// <summary>A title over a division's rows.</summary>
    public void SetDataTitle(RankingDojo dojo)
    {
        Title();
        // The division comes from the entry's ELO, not from its DojoDivisionID. Cluster 0 skips
        // the icon lookup; cluster 3 would ask for the icon "3".
        var division = Data.GetDivisionByElo(dojo.ELO);
        _image_league.Source = division.id_dojo_division_cluster == 0 ? "" : Database.instance._SOC._icons.GetDojoLeague($"{division.id_dojo_division_cluster}");
        _title_league.Text = division.name;
        _season_title.Text = Data.loginModel.current_dojo_season?.name ?? "";
        _top_player_go.SetActive(false);
        _image_league.SetActive(true);
        _title_league.SetActive(true);
    }

    /// <summary>The title over the season's rows.</summary>
    public void SetTopSeason()
    {
        Title();
        _background_title.SetActive(true);
        _top_player_go.SetActive(true);
        _season_title.Text = Data.loginModel.current_dojo_season?.name ?? "";
        _image_league.SetActive(false);
        _title_league.SetActive(false);
    }

    /// <summary>Another real player's row shows what he wears; titles, the player's own row and bots show nothing.</summary>
    public void OpenInspect()
    {
        // The player's row made by RankingControllerDojo.Own leaves ID at 0, so comparing IDs
        // alone would miss it; the flag catches it.
        if (_istop || _dojo.isYourPosition || _dojo.isPromoted || _dojo.IsBot || _dojo.ID == Data.loginModel.id_user)
        {
            return;
        }

        // Raised before the request goes out, so it is already set when the reply comes;
        // RankingControllerDojo.OpenInspectCallback then reads the gear from Data.gpeum.
        Data.GetPreviewdojo = true;
        ServerController.instance.GetPreviewEquipmentUser(_dojo.ID, 2);
    }

    protected override Widget Build()
    {
        _row = Kit.Panel(
                Skins.Indigo,
                new Row(
                    14,
                    new Widget(_background_cup.Set(cup => cup.Alpha = CupShade), _position).Wide(110),
                    _portrait.Root,
                    new Column(2, _username.FillWidth(), _guild_row = new Row(6, _guild, _name_guild.Grow()).FillWidth()).Grow(),
                    new Column(2, new Row(6, new Picture("stats/strength").Size(36), _hero_power), _points).Wide(200)).FillWidth())
            .FillWidth().Tall(Height);
        _top_ten = new Row(12, new Picture("kit/star").Size(44), new Label(Styles.Section, "Dojo_Ranking_TopTen"), new Picture("kit/star").Size(44))
            .FillWidth().Tall(70).Skinned(Skins.Pill).Hidden();
        _background_title = new Row(
                14, _image_league, new Column(2, _title_league.FillWidth(), _season_title.FillWidth()).Grow(),
                _top_player_go = new Label(Styles.Section, "Dojo_Ranking_SeasonTop").Hidden())
            .FillWidth().Tall(TitleHeight).Padded(20, 6).Skinned(Skins.Pill).Hidden();
        // The button wraps all three forms, so titles and the band can be pressed too, which is
        // why OpenInspect has to refuse them.
        return new Button(OpenInspect, _row, _top_ten, _background_title).FillWidth();
    }

    private void Title()
    {
        _ = Root;
        _istop = true;
        _row.SetActive(false);
        _top_ten.SetActive(false);
        _background_title.SetActive(true);
        Root.Named("DojoRankTitle");
    }

    private void ShowGuild(RankingDojo dojo)
    {
        // The player's guild is read from the login data, because an entry made by
        // RankingControllerDojo.Own has no Guild.
        if (dojo.isYourPosition)
        {
            var clan = Data.loginModel.user_clan;
            _guild_row.SetActive(clan.id != 0);
            if (clan.id != 0)
            {
                _guild.Showing(clan);
                _name_guild.Text = clan.name;
            }

            return;
        }

        // The pattern fails on null as well as on id 0: bots have no Guild, while
        // DojoRankingLists.Player creates one even when the user's id_clan is 0.
        _guild_row.SetActive(dojo.Guild is { id_clan: not 0 });
        if (dojo.Guild is { id_clan: not 0 } guild)
        {
            _guild.SetIcon(guild);
            _name_guild.Text = guild.clan_name;
        }
    }
}
