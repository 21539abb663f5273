namespace Quellmark.Game.App;

/// <summary>The loading screen: it fades in with a tip, stays for a least time, and fades out once it is asked to close.</summary>
public sealed class FadingLoading : View
{
    private const float FadeSeconds = FightPace.LoadingFadeSeconds;
    private const float TipSeconds = 0.5f;
    private const float ShortTipSeconds = 0.15f;
    private const float TipDelay = 0.3f;
    private const float ArenaDelay = 0.2f;

    private Widget Spiner = null!;
    private Widget TipGO = null!;
    private Label TipText = null!;
    private bool TimingLow;
    private bool TipInitiated;
    private float TimeTip;
    private bool CanDisable;
    private bool CanDisableTime;
    private bool _closing;
    private int _shownIn = -1;

    /// <summary>Makes the next showing a short one.</summary>
    public void SetLowTime() => TimingLow = true;

    /// <summary>
    /// Shows the screen. One that is fading out comes back, or the next scene would change in plain sight; one asked to
    /// close and still waiting out its tip's time stays, or it would close by itself under the scene that wants it now.
    /// </summary>
    public void Show()
    {
        if (_closing)
        {
            SetActive(false);
        }

        CanDisable = false;
        _shownIn = Scenes.Opening;
        SetActive(true);
    }

    /// <summary>
    /// Whether the screen rises over the scene that is up, for what comes next (another scene, or a request's answer that
    /// opens one), and not as the cover of this scene's own opening, which went up in the scene before.
    /// </summary>
    public bool RisesForWhatComesNext => IsRising && _shownIn == Scenes.Opening;

    /// <summary>Whether the screen stands over everything, neither fading in nor closing.</summary>
    public bool Covers => IsShown && !_closing && Root.Alpha >= 1;

    /// <summary>Whether the screen is up or on its way up, and neither closing nor asked to.</summary>
    public bool IsRising => IsShown && !_closing && !CanDisable;

    public void InitTips()
    {
        TipInitiated = true;
        TimeTip = TimingLow ? ShortTipSeconds : TipSeconds;
        if (TimingLow)
        {
            TipGO.SetActive(false);
        }

        TimingLow = false;
        LoadPrefLang();
        TipText.Key = LoadingTips.Pick(DataManager.instance.loginModel);
    }

    /// <summary>
    /// Asks the screen to close, at once or once its tip has had its time. The ask is noted first: a fade begun here can
    /// show the screen again at once (a duel too late to be fought leaves for the lobby as its curtain opens), and the
    /// ask noted after it closed that new showing at its tip's end, the lobby signing in bare.
    /// </summary>
    public void Close()
    {
        CanDisable = true;
        if (CanDisableTime || !TipInitiated)
        {
            ClosingFade();
        }
    }

    protected override Widget Build() => new Widget(
        Kit.Logo().At(Anchor.Top, y: 420),
        Spiner = new SpinnerController().Root.At(Anchor.Center, y: 120).Hidden(),
        TipGO = Kit.ListRow(new Picture("kit/scroll").Size(120), TipText = new Label(Styles.InkBody.Left).Grow())
            .Margins(left: 70, right: 70).At(Anchor.Bottom, y: 240).Hidden())
        .Fill().Blocking().Skinned(Skins.Night).OnLayer(Layers.Loading).Hidden().Set(screen => (screen.Alpha, screen.DrawsWhatItCovers) = (0, true));

    protected override void OnShow()
    {
        TipInitiated = CanDisable = CanDisableTime = _closing = false;
        Root.Layer = Layers.Loading;
        CancelTimedCalls();
        Root.KillTweens();
        TipGO.SetActive(false);
        if (HasLastTutorialStep)
        {
            InitTips();
            After(TipDelay, CDTip);
        }

        Root.FadeTo(1, FadeSeconds).InRealTime().OnComplete(SpinerTrue);
    }

    protected override void OnFrame()
    {
        TimeTip -= Time.DeltaTime;
        if (TipInitiated && TimeTip <= 0 && !CanDisableTime)
        {
            CanDisableTime = true;
            if (CanDisable)
            {
                ClosingFade();
            }
        }
    }

    // Before the first login there is no player to choose a tip for, and the screen closes as soon as it is asked.
    private static bool HasLastTutorialStep => DataManager.instance.loginModel.last_tutorial_funnel.id != 0;

    private static void LoadPrefLang()
    {
        if (Languages.FromCode(Prefs.GetInt($"{DataManager.instance.loginModel.id_user}bis_lan_en", -1)) is { } language)
        {
            Languages.Use(language);
        }
    }

    private void CDTip() => TipGO.SetActive(!TimingLow && !_closing);

    private void SpinerTrue() => Spiner.SetActive(!_closing);

    private void ClosingFade()
    {
        (_closing, CanDisable) = (true, false);
        TipGO.SetActive(false);
        Spiner.SetActive(false);
        CombatGameController.instance?.EnterArena();

        // A duel that came too late to be fought is turned back as the curtain opens, and its way to the lobby shows this
        // screen again: it stays up over that load, where its fade went on and the lobby, signing in afresh, stood bare.
        if (!_closing)
        {
            return;
        }

        if (DataManager.instance._DungeonType == DungeonType.Arena)
        {
            After(ArenaDelay, CDDisable);
        }
        else
        {
            CDDisable();
        }
    }

    /// <summary>
    /// Fades out beneath the popups that the scene opened under the screen, which stand whole over it: over them, the logo
    /// showed through each for the length of the fade.
    /// </summary>
    private void CDDisable()
    {
        Root.Layer = Layers.FadingLoading;
        Root.KillTweens();
        Root.FadeTo(0, FadeSeconds).InRealTime().OnComplete(Disable);
    }

    private void Disable()
    {
        OnboardingController.instance.FalseFew();
        SetActive(false);
    }
}
