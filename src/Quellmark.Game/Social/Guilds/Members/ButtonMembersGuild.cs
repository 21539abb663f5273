namespace Quellmark.Game.Social;

/// <summary>
/// One member in a list: the plain row of a guild's profile, or a row of the member rankings with the figures of its
/// tab. A tap opens the member's profile.
/// </summary>
public sealed class ButtonMembersGuild : View
{
    private const float FigureIcon = 34;
    private const string HeroPowerIcon = "kit/katana", WeeklyRaidsIcon = "raid/sand-clock", RaidsIcon = "kit/banner";
    private const string OmamorisIcon = "kit/omamori", ProvisionsIcon = "rewards/provisions", DemonBossIcon = "kit/mask";

    private static readonly Skin BlueBackground = Skins.Washi with { Trim = Theme.Indigo };

    private readonly Label Name = new Label(Styles.InkFigure.Sized(32).Left) { Literal = true };
    private readonly Label Role = new Label(Styles.InkCaption.Left) { Literal = true };
    private readonly Label Level = new(Styles.InkFigure.Sized(28));
    private readonly Label HeroPower = new(Styles.InkFigure.Sized(28));
    private readonly Label _figure = new(Styles.InkFigure.Sized(28));
    private readonly Label _last_connection = new(Styles.InkCaption.Sized(24));
    private readonly Label _position = new(Styles.Figure.Sized(30));
    private readonly IconDivision Division = new(64);
    private readonly Picture _powerIcon = new Picture(HeroPowerIcon).Size(FigureIcon);

    /// <summary>What the figures of the rankings count, each said by its icon: a bare number says nothing.</summary>
    private readonly Picture _levelIcon = new Picture(WeeklyRaidsIcon).Size(FigureIcon), _figureIcon = new Picture(ProvisionsIcon).Size(FigureIcon);
    private readonly PortraitElement Portrait = new(104);
    private Widget _row = null!;

    public ClanMembersModel clan { get; private set; } = new();

    public int number { get; private set; }

    private static LoginModel Player => DataManager.instance.loginModel;

    /// <summary>The guild profile's row: name, role, level, hero power, portrait and division.</summary>
    public ButtonMembersGuild SetMemberGuild(ClanMembersModel clanmember, int pos)
    {
        Common(clanmember, pos);
        Level.Text = Loc.Format("Guild_Level", clanmember.user_level);
        HeroPower.Text = Loc.Number(ClanRules.HeroPower(clanmember));
        _powerIcon.Source = HeroPowerIcon;
        _powerIcon.SetActive(true);
        Division.FillDivision(clanmember.id_division_type);
        _last_connection.SetActive(false);
        return this;
    }

    /// <summary>The ranking tab's row: hero power, level and division, or the raid figures.</summary>
    public ButtonMembersGuild SetMemberGuildFromRanking(ClanMembersModel clanmember, int pos, int typerank)
    {
        SetMemberGuild(clanmember, pos);
        _last_connection.SetActive(true);
        _last_connection.Text = ClanTimes.LastConnection(clanmember.last_session, ClanTimes.Now);
        if (typerank != 1)
        {
            (Level.Text, HeroPower.Text) = (Loc.Number(clanmember.raid_boss_weekly_count), Loc.Number(clanmember.raid_boss_count));
            (_levelIcon.Source, _powerIcon.Source) = (WeeklyRaidsIcon, RaidsIcon);
            _levelIcon.SetActive(true);
            ShowFigure(OmamorisIcon, Loc.Number(clanmember.raid_boss_omamori));
        }

        return this;
    }

    public ButtonMembersGuild SetMemberGuildFromRankingProvisions(ClanMembersModel clanmember, int pos)
    {
        Ranked(clanmember, pos);
        ShowFigure(ProvisionsIcon, Loc.Number(clanmember.provisions_donated));
        return this;
    }

    /// <summary>The demon-boss tab's rows: season points, and for the first three their place in the season's ranking.</summary>
    public ButtonMembersGuild SetMemberGuildFromRankingDemonBoss(ClanMembersModel clanmember, int pos)
    {
        Ranked(clanmember, pos);
        ShowFigure(DemonBossIcon, Loc.Number(clanmember.demon_boss_season_points));
        // The rule writes the season's place for the first three; a member with no place yet has none to write, not "#0".
        Level.Text = pos < 3 && clanmember.demon_boss_season_ranking_pos > 0 ? $"#{clanmember.demon_boss_season_ranking_pos}" : "";
        return this;
    }

    public void OpenMemberProfile() => NewLobbyGuildController.instance?.OpenMemberProfile(clan, number);

    protected override Widget Build() =>
        _row = new Button(OpenMemberProfile,
                new Row(16, _position, Portrait,
                    new Column(4,
                        new Row(10, Name, Role, new Widget().Grow()).FillWidth(),
                        new Row(16, _levelIcon, Level, _powerIcon, HeroPower, _figureIcon, _figure, _last_connection, new Widget().Grow()).FillWidth()).Grow(),
                    Division).Fill())
            .FillWidth().Tall(150).Padded(22, 10).Skinned(Skins.Washi);

    private void Common(ClanMembersModel clanmember, int pos)
    {
        (clan, number) = (clanmember, pos);
        Root.Name = $"Member_{Wire.ToText(clanmember.id_user)}";
        (Name.Text, Role.Text) = (clanmember.user_name, clanmember.clan_rol_name);
        Name.Gradient = null;
        DataManager.SetCharacterNameSubscriptionColor(clanmember.id_product_subscription_buyed_most_expensive, Name);
        Portrait.SetPortrait(clanmember.id_base_user_logo, clanmember.id_icon_user_logo, clanmember.id_division_type);
        _row.Background = clanmember.id_user == Player.id_user ? BlueBackground : Skins.Washi;
        _position.SetActive(false);
        _figure.Text = "";
        _levelIcon.SetActive(false);
        _figureIcon.SetActive(false);
    }

    // The rule writes the rows' figures bare; they come here with the thousands mark, as every figure the game shows does.
    private void ShowFigure(string icon, string figure)
    {
        (_figureIcon.Source, _figure.Text) = (icon, figure);
        _figureIcon.SetActive(true);
    }

    /// <summary>A ranked row: its place, gold, silver and bronze for the first three.</summary>
    private void Ranked(ClanMembersModel clanmember, int pos)
    {
        Common(clanmember, pos);
        (Level.Text, HeroPower.Text) = ("", "");
        _powerIcon.SetActive(false);
        Division.SetActive(false);
        _position.SetActive(true);
        _position.Text = Loc.Number(pos + 1);
        _position.Color = pos switch { 0 => Theme.Gold, 1 => Rgba.Hex("#b8b4ac"), 2 => Rgba.Hex("#a86d23"), _ => Theme.Paper };
        _last_connection.SetActive(true);
        _last_connection.Text = ClanTimes.LastConnection(clanmember.last_session, ClanTimes.Now);
    }
}
