namespace Quellmark.Game.Ui;

/// <summary>
/// The home page's festivity banner: the running festivity's picture, its name and the time it has left. A tap opens the
/// festivity. Hidden below its own level and while none runs; shown from that level on, but padlocked until the level
/// that festivities open at, where a tap says what opens them instead of asking the server for what it would refuse.
/// </summary>
public sealed class BannerOfferController : View
{
    public const int LowestLevel = 7;
    private const float Height = 120;

    /// <summary>How far the name keeps from the banner's corner, clear of the panel's line once the time is up and its pill gone.</summary>
    private const float NameRoom = 12;

    private Picture _banner = null!;
    private Label _name = null!, _time_event = null!;
    private Widget _pill = null!;
    private string EndEventTime = "";
    private int _shownMinute = int.MinValue;

    public bool EventActive { get; private set; }

    public string Countdown => _time_event.Text;

    private static LoginModel Player => DataManager.instance.loginModel;

    public void CheckOfferAfterLogin()
    {
        _ = Root;
        SetActive(false);
        if (Player.level < LowestLevel || Player.current_event_festivity_list.Count == 0)
        {
            return;
        }

        // With several festivities listed the last one stays, as each is shown in turn.
        foreach (var festivity in Player.current_event_festivity_list)
        {
            (EndEventTime, EventActive) = (festivity.end_timestamp, true);
            SetActive(true);
            _banner.Source = Database.instance._SOC._events.GetBannerEvent(festivity.id);
            _name.Text = festivity.name;
        }

        _shownMinute = int.MinValue;
        var left = TimeTexts.Until(EndEventTime);
        if (left >= TimeSpan.Zero)
        {
            Write(left);
        }
        else
        {
            // A festivity still listed after its end keeps the banner, its countdown empty, until the list changes: it
            // is read again at the lobby's next rebuild rather than in every frame.
            (EventActive, _time_event.Text) = (false, "");
            _pill.SetActive(false);
        }
    }

    /// <summary>
    /// Reads the festivities again once the countdown has run out. This lobby has no second page to wait for, so the
    /// banner never holds its countdown still.
    /// </summary>
    public void CheckOffer()
    {
        _ = Root;
        _time_event.Text = "";
        _pill.SetActive(false);
        CheckOfferAfterLogin();
    }

    // The banner's three empty paging placeholders are left out on purpose: they serve a scroller that nothing turns, and
    // one banner stands for the festivity.
    public void PressGoEvent() => CanvasLobbyController.instance.OpenChristmasEvent();

    protected override void OnFrame() => IETime();

    private void IETime()
    {
        if (!EventActive)
        {
            return;
        }

        var left = TimeTexts.Until(EndEventTime);
        if (left < TimeSpan.Zero)
        {
            EventActive = false;
            CheckOffer();
            return;
        }

        Write(left);
    }

    /// <summary>The text shows no seconds: it is written again only when its minute changes.</summary>
    private void Write(TimeSpan left)
    {
        var minute = (int)left.TotalMinutes;
        if (minute != _shownMinute)
        {
            _shownMinute = minute;
            _time_event.Text = TimeTexts.Festivity(left);
            _pill.SetActive(true);
        }
    }

    protected override Widget Build() =>
        new Button(PressGoEvent,
            new Widget(
                _banner = new Picture(fit: PictureFit.Cover).Fill(),
                new Column(2,
                        _name = new Label(Styles.SmallFigure.Left.Cut) { Literal = true }.Wide(NewLobbyScreen.LeftColumnWidth - 40),
                        _pill = new Row(6, new Picture("kit/clock").Size(32), _time_event = new Label(Styles.SmallFigure.Sized(24).In(Theme.PaleGold)))
                            .Padded(10, 2).Skinned(Skins.Pill))
                    .At(Anchor.BottomLeft, NameRoom, NameRoom))
            { Clips = true, ClipRadius = 10 }.Fill())
        .Padded(6).Size(NewLobbyScreen.LeftColumnWidth, Height).Skinned(Skins.Indigo).WithPadlock(CheckBlockType.EventFestivity).Hidden();
}
