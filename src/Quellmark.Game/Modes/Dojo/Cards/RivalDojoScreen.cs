namespace Quellmark.Game.Modes;

/// <summary>
/// One dojo opponent on a card: level, name and guild, hero power, points, the katana's full counter, the coins a win
/// pays and the dojo set's badge. Beaten rivals go grey and their coins show as taken. The player's own card, a master's
/// and the result's next rival fill fewer parts.
/// </summary>
public sealed class RivalDojoScreen(Action? onPress = null) : View
{
    /// <summary>Each piece of the dojo set raises the multiplier by eight; the badge counts pieces.</summary>
    private const float PiecesPerMultiplier = 0.125f;

    private const float CoinSize = 84;

    private static readonly PanelSkin Beaten = Skins.Indigo with { Top = Rgba.Hex("#4a4d5e"), Bottom = Rgba.Hex("#2a2b36"), Trim = Rgba.Hex("#8a8a90") };

    private readonly Label _level = new(Styles.SmallFigure);
    private readonly Label _position = new(Styles.Figure.Sized(30));
    private readonly Label _username = new(Styles.Heading.Sized(36).Cut with { Align = Align.Start }) { Literal = true };
    private readonly Label _name_guild = new(Styles.Caption.Sized(24).Cut with { Align = Align.Start }) { Literal = true };
    private readonly IconGuild _guild = new(40);
    private readonly Label _hero_power = new Label(Styles.Figure.Sized(32)).Named("DojoCardPower");
    private readonly Label _points = new(Styles.Caption.Sized(26) with { Wraps = false });
    private readonly Label _fc_name = new(Styles.SmallFigure.Sized(22).Cut);
    private readonly Label _dificulty = new(Styles.Caption.Sized(24).Cut with { Align = Align.Start });
    private readonly DojoCoins _reward = new(CoinSize);
    private readonly Picture _not_won = new Picture("kit/spark").Size(36).Float(Anchor.TopLeft, -6, -6);
    private readonly BonusPVPIcon _bonus_pvp_set = new();
    private Widget _fc_background = null!, _guild_row = null!, _rival_coins = null!, _level_go = null!;
    private Column _panel = null!;

    private static DataManager Data => DataManager.instance;

    /// <summary>A rival of the dojo's list or of its fight view.</summary>
    public void SetData(PlayerDojo player)
    {
        // A master holds no place in the ranking and pays by his difficulty: his card reads no "NR" and no division's coins.
        var inMasters = CanvasLobbyController.instance?.CanvasDojo?.GetISNPC() == true;
        ShowParts(level: true, position: !inMasters, reward: true);
        _level.Text = Loc.Format("Dojo_Card_Level", player.Level);
        _position.Text = PlayerDojo.PositionText(player.RankingPosition);
        SetIdentity(player.username, player.heroPower, player.FullCounter);
        _points.Text = inMasters ? "" : PointsText(player.Points);
        if (inMasters)
        {
            SetReward(Data.GetDificultyNPCDojo(player.IDDifficultyNPC));
        }
        else
        {
            SetReward(Data.GetDivisionPlayer());
        }

        SetDefeated(player.IsDefeated);
        SetGuild(player.id_clan, player.clan_name, player.id_clan_base_logo, player.id_clan_icon_logo, BaseColour(player), IconColour(player));
        SetBonus(player.Stats);
    }

    /// <summary>The player's own card in the fight view.</summary>
    public void SetDataPlayer()
    {
        ShowParts(level: true, position: false, reward: false);
        var login = Data.loginModel;
        _level.Text = Loc.Format("Dojo_Card_Level", login.level);
        var weapon = AppController.instance._Elements.ElementAtOrDefault(EquipController.WeaponSlot);
        SetIdentity(login.username, AppController.instance.PlayerStats.GetHeroPower(), weapon is { _Equipped: true } ? weapon.FullCounter : null);
        _points.Text = PointsText((int)(Data.gdlm?.elo ?? 0));
        var clan = login.user_clan;
        _guild_row.SetActive(clan.id != 0);
        if (clan.id != 0)
        {
            _guild.Showing(clan);
            _name_guild.Text = clan.name;
        }

        SetBonus(AppController.instance.PlayerStats);
        _panel.Background = Skins.Indigo;
    }

    /// <summary>A master of the dojo, under its difficulty.</summary>
    public void SetDataNPC(PlayerDojo player, string DificultyName)
    {
        ShowParts(level: true, position: false, reward: true);
        _level.Text = Loc.Format("Dojo_Card_Level", player.Level);
        SetIdentity(player.username, player.heroPower, player.FullCounter);
        _points.Text = "";
        SetReward(Data.GetDificultyNPCDojo(player.IDDifficultyNPC));
        SetDefeated(player.IsDefeated);
        _dificulty.Text = DificultyName;
        _dificulty.SetActive(true);
        _guild_row.SetActive(false);
        _bonus_pvp_set.Root.SetActive(false);
    }

    /// <summary>The next rival on the result screen.</summary>
    public void SetDataNextRival(PlayerDojo player)
    {
        ShowParts(level: false, position: false, reward: false);
        SetIdentity(player.username, player.heroPower, player.FullCounter);
        _points.Text = "";
        SetGuild(player.id_clan, player.clan_name, player.id_clan_base_logo, player.id_clan_icon_logo, BaseColour(player), IconColour(player));
        SetBonus(player.Stats);
        _panel.Background = Skins.Indigo;
    }

    protected override Widget Build()
    {
        _panel = Kit.Panel(
            Skins.Indigo,
            new Row(
                18,
                _level_go = new Column(4, _level.Padded(16, 4).Skinned(Skins.Pill), _position).Wide(128),
                new Column(
                    4,
                    _username.FillWidth(),
                    _guild_row = new Row(8, _guild, _name_guild.Grow()).FillWidth(),
                    _dificulty.FillWidth().Hidden(),
                    new Row(10, _fc_background = new Widget(_fc_name.Wide(220).Padded(12, 5)).Skinned(Skins.Pill), _bonus_pvp_set)).Grow(),
                new Column(4, new Row(6, new Picture("stats/strength").Size(40), _hero_power), _points).Wide(190),
                _rival_coins = new Widget(_reward, _not_won).Margins(right: 10)).FillWidth());
        _panel.FillWidth();
        return onPress is null ? _panel : new Button(onPress, _panel).FillWidth();
    }

    private static string PointsText(int points) => Loc.Format("Dojo_Card_Points", Loc.Number(points));

    private void ShowParts(bool level, bool position, bool reward)
    {
        _ = Root;
        _level_go.SetActive(level);
        _position.SetActive(position);
        _rival_coins.SetActive(reward);
        _dificulty.SetActive(false);
    }

    private void SetIdentity(string name, int heroPower, FullcounterModel? counter)
    {
        _username.Text = name;
        _hero_power.Text = Loc.Number(heroPower);

        // A fighter without a weapon, or a weapon without its full counter, keeps the last counter shown.
        if (counter is { id: not 0 })
        {
            _fc_background.Color = Data.GetColorByIDFC(counter.id);
            _fc_name.Text = counter.name;
        }

        _fc_background.SetActive(_fc_name.Text != "");
    }

    /// <summary>The coins that a win pays. The card named only the silver, where a master of the second difficulty and up pays gold too.</summary>
    private void SetReward(DojoNPCDifficultyModel difficulty) => _reward.SetCoins(difficulty.win_minor_pvp_coin, difficulty.win_major_pvp_coin);

    private void SetReward(DojoDivision division) => _reward.SetCoins(division.win_minor_pvp_coin, division.win_major_pvp_coin);

    /// <summary>The coins that the card shows for a win.</summary>
    public IReadOnlyList<ElementRewardVIP> Coins => _reward.Shown;

    private void SetDefeated(bool defeated)
    {
        _panel.Background = defeated ? Beaten : Skins.Indigo;
        _not_won.SetActive(!defeated);
        _reward.SetTaken(defeated);
    }

    private void SetGuild(double clanId, string clanName, uint baseLogo, uint iconLogo, Rgba baseColour, Rgba iconColour)
    {
        _guild_row.SetActive(clanId != 0);
        if (clanId != 0)
        {
            _guild.SetIcon((int)baseLogo, (int)iconLogo, baseColour, iconColour);
            _name_guild.Text = clanName;
        }
    }

    private void SetBonus(Stats stats)
    {
        var pieces = (int)(stats.GetPVPSetMul() * PiecesPerMultiplier);
        _bonus_pvp_set.Root.SetActive(pieces >= 1);
        if (pieces >= 1)
        {
            _bonus_pvp_set.SetData(pieces);
        }
    }

    private static Rgba BaseColour(PlayerDojo player) => Colour(player.red_base, player.green_base, player.blue_base);

    private static Rgba IconColour(PlayerDojo player) => Colour(player.red_icon, player.green_icon, player.blue_icon);

    private static Rgba Colour(byte red, byte green, byte blue) => new(red / 255f, green / 255f, blue / 255f, 1);
}
