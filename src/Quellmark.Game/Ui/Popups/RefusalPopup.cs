namespace Quellmark.Game.Ui;

/// <summary>
/// The server turned a request down. Asking again would only meet the same answer, so the popup says why and offers one
/// way back, never a retry. Its close, its button and the back key all lead the same way. A refusal met while it stands
/// waits its turn: each says its own reason, one at a time, and the way back is taken once the last is read. It and the
/// connection popup take turns too, the first to come first.
/// </summary>
public sealed class RefusalPopup : View
{
    private readonly Queue<string> _waiting = [];
    private Label _reason = null!;
    private RefusalWay _way;

    /// <summary>The opening of the scene that a refusal leading back was met in, the one that its way leads out of.</summary>
    private int _backFrom;

    /// <summary>The way out of the scene that asked, waiting for what is on its way to settle.</summary>
    private Routine? _leaving;

    public bool ActiveSelf => Root.ActiveSelf;

    /// <summary>Whether a refusal stands, or waits for its turn behind the connection popup.</summary>
    public bool IsStanding => Root.ActiveSelf || _waiting.Count > 0;

    public void Show(string reason, RefusalWay way)
    {
        // Of two refusals met at once the further way holds; a refusal met while another stands says its reason after it.
        _way = IsStanding && _way > way ? _way : way;
        if (way == RefusalWay.Back)
        {
            _backFrom = Scenes.Opening;
        }

        if (!(Root.ActiveSelf && reason == _reason.Text) && !_waiting.Contains(reason))
        {
            _waiting.Enqueue(reason);
        }

        TakeTurn();
    }

    /// <summary>
    /// Comes up with the next reason, unless the connection popup stands: it came first, so it is read first, and the
    /// refusal comes once it has been left. Over it, the refusal hid the question of the lost request until it was read.
    /// </summary>
    public void TakeTurn()
    {
        if (!Root.ActiveSelf && !PopUpController.instance.PopUpError.ActiveSelf && _waiting.TryDequeue(out var next))
        {
            Say(next);
            SetActive(true);
        }
    }

    /// <summary>
    /// Forgets what stands and waits: the sitting that was refused is left, and the next one, another account's maybe,
    /// opened under a reason that was not its own.
    /// </summary>
    public void Forget()
    {
        _waiting.Clear();
        StopLeaving();
        SetActive(false);
    }

    /// <summary>The queue's warnings wait while it stands, and come once it is left.</summary>
    protected override void OnShow() => PopUpController.instance?.WarningsLookAgain();

    protected override void OnHide() => PopUpController.instance?.WarningsLookAgain();

    private void Say(string reason)
    {
        _reason.Text = reason;
        _reason.SetActive(reason.Length > 0);
    }

    /// <summary>
    /// Closes. A fight or a mode's own scene that asked cannot go on past a refusal, so it is left for the lobby, unless the
    /// lobby asked and the player has gone on since (<see cref="RefusalWay.Stay"/>), or the scene has opened again since the
    /// refusal came, as a retry from the connection popup that it waited behind may open a fight; a refused
    /// sign-in leaves the session as a logout does, since the next to sign in there may be another account.
    /// </summary>
    public void GoBack()
    {
        if (!Root.ActiveSelf)
        {
            return;
        }

        if (_waiting.TryDequeue(out var next))
        {
            Say(next);
            return;
        }

        SetActive(false);
        if (_way == RefusalWay.SignIn)
        {
            SettingsController.LeaveForSignIn();
        }
        else if (_way == RefusalWay.Back)
        {
            // On the queue, which never hides: the popup's own routines end as it closes.
            StopLeaving();
            _leaving = PopUpController.instance.Run(LeaveOnceSettled(_backFrom));
        }

        PopUpController.instance.PopUpError.TakeTurn();
    }

    /// <summary>
    /// Leads out of the scene that asked, once what is on its way has settled: the requests on their way (not those given
    /// up to the connection popup, which comes after), and the scene that waits for the loading screen to cover this one,
    /// as a retry from the connection popup that the refusal waited behind sends the next fight's start and opens it under
    /// the loading screen, which rises a moment before the start goes. Read meanwhile, the refusal led out of the scene
    /// that was being left, to the lobby, and the fight that the retry was opening was lost. A loading screen raised for
    /// the very request that was refused brings nothing: waited for past a moment with nothing on its way, it stood for
    /// good over a cursed run's leaving. If the scene that asked still stands then, it is left.
    /// </summary>
    private static IEnumerator<Wait> LeaveOnceSettled(int backFrom)
    {
        var (server, canvas) = (ServerController.instance, PermanentCanvasController.instance);
        var quiet = 0f;
        while (true)
        {
            if (server.AnyInFlight || canvas.LoadsAScene)
            {
                quiet = 0;
            }
            else if (!canvas.LoadingScreen.RisesForWhatComesNext || quiet >= RisingCoverPatience)
            {
                break;
            }
            else
            {
                quiet += Time.RealDeltaTime;
            }

            yield return Wait.Frame;
        }

        if (backFrom == Scenes.Opening && Scenes.ActiveName is not (GameScenes.Lobby or GameScenes.Login))
        {
            canvas.LoadLobbyScene();
        }
    }

    /// <summary>How long a loading screen that rises with nothing on its way may still bring a request or a scene.</summary>
    private const float RisingCoverPatience = 2;

    private void StopLeaving()
    {
        if (_leaving is { IsRunning: true })
        {
            Stop(_leaving);
        }

        _leaving = null;
    }

    protected override Widget Build() =>
        Kit.Popup("Refusal_Title", GoBack,
            new Picture("kit/letter").Size(180),
            new Label(Styles.InkBody, "Refusal_Text"),
            _reason = new Label(Styles.InkCaption) { Literal = true }.Named("RefusalReason"),
            Kit.Button("Refusal_Back", GoBack).Named("RefusalBack"))
        .OnLayer(Layers.Errors).Named(nameof(RefusalPopup)).Hidden();
}
