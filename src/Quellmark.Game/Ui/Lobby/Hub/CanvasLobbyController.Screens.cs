namespace Quellmark.Game.Ui;

// What the lobby is made of. A screen is made when it is first asked for; the one shown last lies on top.
public sealed partial class CanvasLobbyController
{
    private readonly Widget _screens = new Widget().Fill();
    private readonly CanvasInvokeController _canvas_invoke;
    private readonly HeaderRefs _header = new();

    public CanvasLobbyController() => _canvas_invoke = new CanvasInvokeController(_screens);

    public MainModelController _main_model { get; } = new();

    public NewLobbyScreen _new_lobby { get; } = new();

    public FooterController _footer { get; } = new();

    public SplashScreen SplashScreenScript { get; } = new();

    public ConversationLibraryLobby _ConversationSystem { get; } = new();

    /// <summary>The parents of the lobby's own popups: over the bars, and under them.</summary>
    public Widget PopUPS { get; } = new Widget().Fill().OnLayer(Layers.Popups);

    public Widget PopUPSWithHeader { get; } = new Widget().Fill();

    public EquipController _EC => _main_model.Equipment;

    public Widget LobbyScreen => _new_lobby;

    public Widget Header => _header;

    public Widget ChangeDayPopUp => PopUpRefs.instance.Get<ChangeDayPopup>();

    public Widget VideosPopUP => PopUpRefs.instance.Get<VideoController>();

    public Widget PlayScreenGO => Canvas<PlayScreenController>();

    public Widget ActSelection => Canvas<ActSelectionController>();

    public CampaingController _CC => Canvas<CampaingController>();

    public Widget CampaignScreen => _CC;

    public AutoResolveManager _ARM => Canvas<AutoResolveManager>();

    public Widget EnterDungeon => _ARM;

    public Marketplace _market => Canvas<Marketplace>();

    public Widget MarketPlace => _market;

    /// <summary>The market's tab that holds a mode's store.</summary>
    public int MarketPageOf(ModeStore store) => _market.TabOf(store);

    public TavernScreen TavernScript => Canvas<TavernScreen>();

    public Widget TavernScreen => TavernScript;

    public Widget OniGOController => Canvas<OniCanvasController>();

    public Widget TenkaSankenScreen => Canvas<TenkaSankenController>();

    public TenkaSankenCamController TenkaSankenCam => Canvas<TenkaSankenController>().Showcase;

    public Widget _new_quest_screen => Canvas<NewMissionsController>();

    public Widget MissionTutorialScreen => Canvas<MisionTutorialScreen>();

    public Widget PickYourDemonScreen => Canvas<PickYourDemonScreen>();

    public Widget Preview => Canvas<PreviewScreen>();

    public Widget SettingsScreen => Canvas<SettingsController>();

    public T Canvas<T>() where T : View, new() => _canvas_invoke.GetCanvasLobby<T>();

    public T? ScreenIfMade<T>() where T : View => _canvas_invoke.Made<T>();

    /// <summary>Hides a screen, without making it if it was never used.</summary>
    public void Hide<T>() where T : View => _canvas_invoke.Made<T>()?.SetActive(false);

    protected override Widget Build() =>
        new Widget(_main_model, _new_lobby, DeveloperButtons.Make(), _screens, PopUPSWithHeader, _header, _footer, PopUPS)
            .Fill().Skinned(new FlatSkin(Theme.Night))
            .With(new PopUpRefs(PopUPS))
            .With(SplashScreenScript)
            .With(_ConversationSystem)

            // The guild's line is the lobby's, not the guild hub's: the raid's line-up holds it open too.
            .With(new PhotonChatController());
}
