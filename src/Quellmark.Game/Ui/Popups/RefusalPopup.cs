namespace Quellmark.Game.Ui;

/// <summary>
/// The server turned a request down. Asking again would only meet the same answer, so the popup says why and offers one
/// way back, never a retry. Its close, its button and the back key all lead the same way.
/// </summary>
public sealed class RefusalPopup : View
{
    private Label _reason = null!;
    private RefusalWay _way;

    public bool ActiveSelf => Root.ActiveSelf;

    public void Show(string reason, RefusalWay way)
    {
        _way = way;
        _reason.Text = reason;
        _reason.SetActive(reason.Length > 0);
        SetActive(true);
    }

    /// <summary>
    /// Closes. A fight or a mode's own scene that asked cannot go on past a refusal, so it is left for the lobby; a refused
    /// sign-in leaves the session as a logout does, since the next to sign in there may be another account.
    /// </summary>
    public void GoBack()
    {
        if (!Root.ActiveSelf)
        {
            return;
        }

        SetActive(false);
        if (_way == RefusalWay.SignIn)
        {
            SettingsController.LeaveForSignIn();
        }
        else if (Scenes.ActiveName is not (GameScenes.Lobby or GameScenes.Login))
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
