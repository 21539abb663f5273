namespace Quellmark.Game.Ui;

/// <summary>
/// The server turned a request down. Asking again would only meet the same answer, so the popup says why and offers one
/// way back, never a retry. Its close, its button and the back key all lead the same way. A refusal met while it stands
/// waits its turn: each says its own reason, one at a time, and the way back is taken once the last is read.
/// </summary>
public sealed class RefusalPopup : View
{
    private readonly Queue<string> _waiting = [];
    private Label _reason = null!;
    private RefusalWay _way;

    public bool ActiveSelf => Root.ActiveSelf;

    public void Show(string reason, RefusalWay way)
    {
        if (!Root.ActiveSelf)
        {
            _way = way;
            _waiting.Clear();
            Say(reason);
            SetActive(true);
            return;
        }

        // A second refusal took the first one's place, whose reason the player never read.
        _way = _way > way ? _way : way;
        if (reason != _reason.Text && !_waiting.Contains(reason))
        {
            _waiting.Enqueue(reason);
        }
    }

    private void Say(string reason)
    {
        _reason.Text = reason;
        _reason.SetActive(reason.Length > 0);
    }

    /// <summary>
    /// Closes. A fight or a mode's own scene that asked cannot go on past a refusal, so it is left for the lobby, unless the
    /// lobby asked and the player has gone on since (<see cref="RefusalWay.Stay"/>); a refused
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
        else if (_way == RefusalWay.Back && Scenes.ActiveName is not (GameScenes.Lobby or GameScenes.Login))
        {
            PermanentCanvasController.instance.LoadLobbyScene();
        }
    }

    protected override Widget Build() =>
        Kit.Popup("Refusal_Title", GoBack,
            new Picture("kit/letter").Size(180),
            new Label(Styles.InkBody, "Refusal_Text"),
            _reason = new Label(Styles.InkCaption) { Literal = true }.Named("RefusalReason"),
            Kit.Button("Refusal_Back", GoBack).Named("RefusalBack"))
        .OnLayer(Layers.Errors).Named(nameof(RefusalPopup)).Hidden()
        .With(new EveryFrame(() =>
        {
            if (Input.KeyDown(Key.Escape))
            {
                GoBack();
            }
        }));
}
