/*
 * Builds the widget tree of a boss row, or of the start view's block, and writes a boss's data
 * into it. The class's other half drives it: it stores the progress in _demon and calls
 * ClearViews, then one SetDataGeneral method fills the plate, finder and guild, and an own boss
 * also goes through one of the two Fill methods. The fills read _demon instead of taking it as a
 * parameter, so it must be set first. With isStart, the fills here that depend on it leave the
 * star and share icons untouched.
 */
namespace Quellmark.Game.Modes;

// The row's look, and its fills from the boss and from who found it.
partial class DemonBossElement
{
    private readonly DemonBossPlate _plate = new();
    private readonly Label _username_discovered = new(Styles.Body.Sized(30) with { Wraps = false });
    private readonly Label _guild_name = new(Styles.Caption.Sized(26) with { Wraps = false });
    private readonly IconGuild _icon_guild = new(40);
    private readonly Label _number_participants = new(Styles.Figure.Sized(30));
    private readonly Label _tries_count = new(Styles.Caption.Sized(26) with { Wraps = false });
    /// <summary>
    /// OnFrame writes the countdown into this label for a copy that can be fought and into
    /// _time_not_available for a folded one, matching whichever of the two strips is showing.
    /// </summary>
    private readonly Label _remaining_time = new(Styles.Figure.Sized(30));
    private readonly Label _time_not_available = new(Styles.Figure.Sized(30));
    private readonly Label _number_more_than_this_type = new(Styles.Figure.Sized(30));
    private readonly Picture _fold_closed = new Picture("kit/arrow-down").Size(44);
    private readonly Picture _fold_open = new Picture("kit/arrow-up").Size(44).Hidden();
    private readonly Picture _icon_share = new Picture("kit/letter").Size(56).Hidden();
    private readonly Picture _icon_non_share = new Picture("kit/lock").Size(56).Hidden();
    private readonly Widget _tutorial_guide = new Picture("tutorial/hand").Size(120).Float(Anchor.Right, -40, 0).Hidden();
    /// <summary>
    /// These stay null until Build assigns them inside its tree expression, so the fills and
    /// ClearViews can only run after Build.
    /// </summary>
    private Widget _discovered_by_you = null!, _win_go = null!, _not_available_go = null!, _button_more_than_this_type = null!;
    private Widget _available_go = null!;

    protected override Widget Build()
    {
        var panel = Kit.Panel(
            isStart ? Skins.Indigo : Skins.Slate,
            _plate,
            _available_go = new Row(
                24,
                new Column(
                    2,
                    new Row(6, new Label(Styles.Caption.Sized(24), "DemonBoss_Main_Element_Discovered"), _discovered_by_you = new Picture("kit/star").Size(28).Hidden()),
                    _username_discovered,
                    new Row(6, _icon_guild, _guild_name)).Grow(),
                new Row(8, new Picture("kit/mask").Size(48), _number_participants),
                _tries_count,
                new Row(8, new Picture("kit/clock").Size(44), _remaining_time),
                _icon_share,
                _icon_non_share).FillWidth(),
            _not_available_go = new Row(12, new Label(Styles.Body, "DemonBoss_Main_Element_NotAvailable").Grow(), new Picture("kit/clock").Size(44), _time_not_available)
                .FillWidth().Hidden());
        // The win overlay fills the whole row and starts hidden; ShowWin reveals it. Clicks is off
        // for the start block, which already stands in the view that a press on a row would open.
        var row = new Button(PressOpenStartScreen, panel.FillWidth(),
            _win_go = new Widget(
                new Widget().Fill().Skinned(new FlatSkin(Theme.Ink.WithAlpha(0.45f), 18)),
                new Label(Styles.Display.Sized(64).In(Theme.Gold), "DemonBoss_Main_Element_Win").Skinned(Skins.Stroke).Padded(new Edges(36, 4)),
                Kit.Button("DemonBoss_Main_Element_Claim", Claim, ButtonLook.Gold).Named("ClaimDemonBoss").At(Anchor.BottomRight, 30, 30)).Fill().Hidden(),
            _button_more_than_this_type = new Button(OpenNotAvailableDemons, new Row(6, _number_more_than_this_type, _fold_closed, _fold_open))
                .Skinned(Skins.Pill).Padded(new Edges(20, 8)).Named("MoreOfThisKind").At(Anchor.TopRight, 30, 30).Hidden(),
            _tutorial_guide)
        { Clicks = !isStart }.FillWidth().Named(isStart ? "DemonBossStartBlock" : "DemonBossRow");
        return new Widget(row).FillWidth();
    }

    /// <summary>An own boss: found by the player, with the player's guild.</summary>
    private void SetDataGeneralPlayer(DemonBossModel generaldata)
    {
        // The life shown comes from this copy's progress, while generaldata describes the boss
        // that its copies share.
        _plate.Show(generaldata, _demon, _demon.enemy_life_percentage);
        _username_discovered.Text = Player.username;
        ShowGuild(Player.user_clan.id != 0, Player.user_clan.name, icon => icon.Showing(Player.user_clan));
        if (!isStart)
        {
            ShowShareIcon(_demon.has_already_spent_invitations);
        }
    }

    /// <summary>A boss shared with the player: found by another, who is named with their guild.</summary>
    private void SetDataGeneralShare(DemonBossModel generaldata, RankingUserModel user)
    {
        _plate.Show(generaldata, _demon, _demon.enemy_life_percentage);
        if (!isStart)
        {
            // Clears the star that an own boss may have left lit. The start block skips this, as
            // its own path through FillAvailableDataPlayer does not light the star either.
            _discovered_by_you.SetActive(false);
        }

        _username_discovered.Text = user.username;
        ShowGuild(user.id_clan != 0, user.clan_name, icon => icon.Showing(user));
        _available_go.SetActive(true);
        ShowParticipants(generaldata);
        if (!isStart)
        {
            ShowShareIcon(shared: true);
        }
    }

    /// <summary>
    /// numberbosses counts the living copies, this one included. The start block passes 0, which
    /// keeps the fold button away.
    /// </summary>
    private void FillAvailableDataPlayer(int numberbosses, DemonBossModel generaldata)
    {
        if (!isStart)
        {
            _discovered_by_you.SetActive(true);
            _number_more_than_this_type.Text = "";
        }

        if (numberbosses > 1)
        {
            // The copy on show is left out of the figure: 4 living copies read "+3", and a single
            // one leaves the button hidden by ClearViews.
            _number_more_than_this_type.Text = $"+{numberbosses - 1}";
            _button_more_than_this_type.SetActive(true);
            _fold_open.SetActive(false);
        }

        _available_go.SetActive(true);
        ShowParticipants(generaldata);
    }

    /// <summary>
    /// Runs after SetDataGeneralPlayer, so that Conceal acts on the plate that Show has just
    /// filled. The row hides itself entirely, and its strip with the reduced data is seen only once
    /// the copies are unfolded.
    /// </summary>
    private void FillNotAvailableDataPlayer()
    {
        _discovered_by_you.SetActive(true);
        _not_available_go.SetActive(true);
        _available_go.SetActive(false);
        SetActive(false);
        _plate.Conceal();
    }

    /// <summary>
    /// Hunters so far come from the copy's progress and the limit from the boss, as in "3/10".
    /// </summary>
    private void ShowParticipants(DemonBossModel generaldata) =>
        _number_participants.Text = $"{_demon.user_participated_count}/{generaldata.max_invited_participants}";

    /// <summary>
    /// Lights exactly one of the two icons, the letter for a shared boss and the lock for one not
    /// yet shared; both are hidden until the first call.
    /// </summary>
    private void ShowShareIcon(bool shared)
    {
        _icon_share.SetActive(shared);
        _icon_non_share.SetActive(!shared);
    }

    /// <summary>
    /// The player's guild and another user's come in different models, so the caller passes the
    /// emblem's drawing as a callback. It runs only when there is a guild; otherwise name and
    /// emblem are hidden and the old name is wiped.
    /// </summary>
    private void ShowGuild(bool hasGuild, string name, Action<IconGuild> emblem)
    {
        _guild_name.SetActive(hasGuild);
        _guild_name.Text = hasGuild ? name : "";
        _icon_guild.SetActive(hasGuild);
        if (hasGuild)
        {
            emblem(_icon_guild);
        }
    }
}
