namespace Quellmark.Game.Economy;

/// <summary>The current festivity's offer: one picture chosen by the festivity, and the time it has left.</summary>
public sealed class OfferEventController : View
{
    private const int TournamentArt = 5;

    // Which picture and countdown each festivity takes; any other takes the tournament's.
    private static readonly Dictionary<int, string> Pictures = new()
    {
        [18] = "SpringOffer",
        [10] = "BoxOffer",
        [31] = "LimitedOffer",
        [33] = "LimitedOffer2",
        [35] = "LimitedOffer3",
        [28] = "LimitedOffer4",
        [34] = "LimitedOffer5",
    };

    private static readonly HashSet<int> FrontendEnds = [5, 6];

    private readonly Picture _picture = new Picture(fit: PictureFit.Cover).Size(780, 460);
    private readonly Label _time = new(Styles.Figure.In(Theme.PaleGold));

    public string Shown { get; private set; } = "";

    /// <summary>The picture's name and its art for a festivity.</summary>
    public static (string Picture, int Art) ArtOf(int festivity) =>
        Pictures.TryGetValue(festivity, out var picture) ? (picture, festivity) : ("TournamentOffer", TournamentArt);

    public void SetEventByID()
    {
        var festivity = DataManager.instance.loginModel.current_event_festivity_list.FirstOrDefault() ?? new();
        var (picture, art) = ArtOf(festivity.id);
        var events = Database.instance._SOC._events;
        Shown = picture;

        // A festivity without a picture of its own shows its ground.
        _picture.Source = events.GetPopUpEvent(art) is { Length: > 0 } own ? own : events.GetBackgroundEvent(festivity.id);
        SetTimeEvent(festivity);
    }

    private void SetTimeEvent(CurrentEventFestivityModel festivity)
    {
        var end = FrontendEnds.Contains(festivity.id) ? festivity.frontend_end_timestamp : festivity.end_timestamp;
        _time.Text = TimeTexts.Festivity(TimeTexts.Until(end));
    }

    protected override void OnShow() => SetEventByID();

    protected override Widget Build() =>
        new Widget(_picture, new Row(8, new Picture("kit/clock").Size(44), _time).Padded(20, 8).Skinned(Skins.Pill).Float(Anchor.BottomLeft, 20, 20))
        { Clips = true, ClipRadius = 24 }.Size(780, 460).Skinned(Skins.Night);
}

/// <summary>The festivity's offer as the queue shows it, with the way into the festivity.</summary>
public sealed class FestivityOfferPopup : View
{
    private readonly OfferEventController _art = new();

    public void Close() => PopUpController.instance.CloseFestivityOffer();

    public void Go()
    {
        Close();
        CanvasLobbyController.instance.OpenChristmasEvent();
    }

    protected override Widget Build() =>
        Kit.Popup("FestivityOffer_Title", Close, _art.Root, new Label(Styles.InkBody, "FestivityOffer_Text").Wide(740),
            Kit.Button("FestivityOffer_Go", Go, ButtonLook.Gold).Named("GoToFestivity"))
        .Named("FestivityOffer").OnLayer(Layers.Popups);
}
