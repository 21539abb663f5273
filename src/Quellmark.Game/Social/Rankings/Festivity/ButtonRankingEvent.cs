/*
 * Draws one line of the festivity ranking in one of three forms: another player through SetData,
 * the player through SetDataPlayer, or the separator through SetTopZone. Each setter first reads
 * Root, so that Build has assigned the widgets it is about to fill. SetPosition and SetMedal are
 * shared by the first two forms and work separately: one shows the place, the other looks up the
 * reward band that covers it. IdUser and the separator's visibility then decide whether a tap
 * reaches the inspect callback.
 */
namespace Quellmark.Game.Social;

/// <summary>
/// One row of the festivity ranking: the place, the medal of the band it falls in, the portrait, the names, the points
/// and the festivity's coin. A tap on another player's row shows that player's gear.
/// </summary>
public sealed class ButtonRankingEvent(Action<ButtonRankingEvent> inspect) : View
{
    /// <summary>
    /// The outer height of a row. Its content is 12 shorter, 163, which leaves a gap between
    /// neighbouring rows.
    /// </summary>
    public const float Height = 175;

    private readonly PortraitElement _portrait = new(128);
    private Widget _rangking1 = null!, _ranking2 = null!, _ranking3 = null!, _normalGO = null!, _topzoneGO = null!, _background = null!;
    private Label _rankingNumber4 = null!, _namePlayer = null!, _nameGuild = null!, _points = null!;
    private Picture _coinEvent = null!, _medal = null!;

    /// <summary>The row's player; 0 for the player's own row.</summary>
    public double IdUser { get; private set; }

    /// <summary>
    /// Only SetData replaces this, so on the player's own row and the separator it stays a blank
    /// model.
    /// </summary>
    public EventFestivityRankingUserModel userevent { get; private set; } = new();

    /// <summary>
    /// Reads the widget's own state instead of a separate flag, so the row must have been built
    /// before this is asked.
    /// </summary>
    public bool IsTopZone => _topzoneGO.ActiveSelf;

    /// <summary>
    /// The first festivity in the login model's current list picks the coin and its colour; with an
    /// empty list the id is 0.
    /// </summary>
    private static int EventId => DataManager.instance.loginModel.current_event_festivity_list.FirstOrDefault()?.id ?? 0;

    public void SetData(EventFestivityRankingUserModel _event)
    {
        _ = Root;
        userevent = _event;
        SetPosition(_event.event_festivity_ranking_pos);
        _portrait.SetPortrait(_event.id_base_user_logo, _event.id_icon_user_logo);
        _points.Text = Loc.Number(_event.points);
        _points.Color = DataManager.instance.GetColorEventCoin(EventId);
        _namePlayer.Text = _event.username;
        _nameGuild.Text = _event.clan_name;
        IdUser = _event.id;
        _coinEvent.Source = FestivityPrice.Coin(EventId);
        // The place is passed on because another player's band is found from that player's own
        // row.
        SetMedal(false, _event.event_festivity_ranking_pos);
        Root.Named($"FestivityRank{_event.event_festivity_ranking_pos}");
    }

    /// <summary>
    /// The position given is only the number shown; the medal is looked up from the place in the
    /// ranking reply.
    /// </summary>
    public void SetDataPlayer(int position)
    {
        _ = Root;
        var data = DataManager.instance;
        _points.Color = data.GetColorEventCoin(EventId);
        SetPosition(position);
        _portrait.SetPortrait(data.loginModel.id_base_user_logo, data.loginModel.id_icon_user_logo);
        _background.Background = Skins.Crimson;
        _namePlayer.Text = data.loginModel.username;
        _nameGuild.Text = data.loginModel.user_clan.name;
        // The points come from the first festivity's own record, not from a ranking row, and show
        // as 0 when there is no festivity.
        _points.Text = Loc.Number((long)(Festivities.All.FirstOrDefault()?.user_event_festivity.points ?? 0));
        // Zero marks the row as the player's own, which makes OpenInspectScreen ignore a tap.
        IdUser = 0;
        _coinEvent.Source = FestivityPrice.Coin(EventId);
        // The second argument is not read when the first is true.
        SetMedal(true, 0);
        Root.Named("OwnFestivityRank");
    }

    public void SetPosition(int pos)
    {
        _ = Root;
        _rangking1.SetActive(pos == 1);
        _ranking2.SetActive(pos == 2);
        _ranking3.SetActive(pos == 3);
        // Places 1 to 3 blank the number because a medallion already carries it; place 4 hides all
        // three medallions and shows its number.
        _rankingNumber4.Text = pos is 1 or 2 or 3 ? "" : Loc.Number(pos);
    }

    /// <summary>The medal of the band that the place falls in; the player's own row looks up the player's place.</summary>
    public void SetMedal(bool isplayer, int player)
    {
        // Before a ranking reply is held, a blank model stands in for it, so the lookup does not
        // meet a null reply.
        var reply = DataManager.instance.gefrm ?? new();
        // The last band that covers the place wins: with bands 1-10 and then 1-3, place 2 gives
        // index 1 and the picture "festivity/medals/2". A place that no band covers gives -1,
        // which hides the medal.
        var band = FestivityStanding.BandOf(reply.event_festivity_ranking_rewards_list, isplayer ? reply.user_event_festivity_pos : player);
        _medal.SetActive(band >= 0);
        _medal.Source = band >= 0 ? FestivityStanding.MedalOf(band) : "";
    }

    public void SetTopZone()
    {
        _ = Root;
        _normalGO.SetActive(false);
        _topzoneGO.SetActive(true);
        Root.Named("FestivityTopZone");
    }

    public void OpenInspectScreen()
    {
        // The separator needs its own test, since SetTopZone leaves IdUser as it was.
        if (IdUser != 0 && !IsTopZone)
        {
            inspect(this);
        }
    }

    protected override Widget Build()
    {
        _rankingNumber4 = new Label(Styles.Display.Sized(60));
        _namePlayer = new Label(Styles.Heading.Left) { Literal = true };
        _nameGuild = new Label(Styles.Caption.Left) { Literal = true };
        _points = new Label(Styles.Figure);
        // The three medallions and the number share one slot of width 104, and SetPosition decides
        // which of them is seen.
        _background = new Row(16,
            new Widget(
                _rangking1 = Place(1),
                _ranking2 = Place(2),
                _ranking3 = Place(3),
                _rankingNumber4).Wide(104),
            _portrait.Root,
            new Column(4, _namePlayer.FillWidth(), _nameGuild.FillWidth()).Grow(),
            _medal = new Picture().Size(84),
            new Column(2, _coinEvent = new Picture().Size(52), _points).Wide(150))
            .FillWidth().Tall(Height - 12).Padded(18, 8);
        _background.Background = Skins.Indigo;
        // The same widget under two names: one is used to hide the row's content, the other to
        // change its skin.
        _normalGO = _background;
        _topzoneGO = new Row(16, Kit.Divider().Grow(), new Picture("kit/fitting").Size(56), Kit.Divider().Grow()).FillWidth().Tall(Height - 12).Hidden();
        return new Widget(_normalGO, _topzoneGO) { Tapped = OpenInspectScreen }.FillWidth().Tall(Height).Retained();
    }

    /// <summary>The mark of the first three places: their number on a medallion of gold, silver or bronze.</summary>
    private static Widget Place(int place) =>
        new Widget(new Picture(Kit.PodiumMedallion(place)).Size(96), new Label(Styles.Display.Sized(52)).Saying($"{place}")).Hidden();
}
