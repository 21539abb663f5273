namespace Quellmark.Game.Ui;

/// <summary>A request has failed. The player can try again or leave, except while their account is still being made.</summary>
public sealed class ConnectinController : View
{
    private Label Textconnection = null!;
    private Button ButtonRestart = null!;

    /// <summary>The message of a request given up while a refusal stood, shown once the refusal is left.</summary>
    private string? _waiting;

    public bool ActiveSelf => Root.ActiveSelf;

    /// <summary>Whether a request given up waits on the popup: shown, or waiting for its turn behind a refusal.</summary>
    public bool IsStanding => Root.ActiveSelf || _waiting is not null;

    /// <summary>
    /// A refusal that stands came first, so it is read first: over it, the connection popup hid its reason until the
    /// request lost was retried or left, and its Leave took the player out with the refusal still to come over the next sitting.
    /// </summary>
    public void Show(string message)
    {
        _waiting = message;
        TakeTurn();
    }

    /// <summary>Comes up with the request given up, unless a refusal still stands.</summary>
    public void TakeTurn()
    {
        if (_waiting is not { } message || PopUpController.instance.PopUpRefusal.ActiveSelf)
        {
            return;
        }

        _waiting = null;
        var registering = Prefs.HasKey(InitGame.RegisterTimeKey);
        Textconnection.Text = registering ? Loc.Text("Connection_Account_Text") : message;
        ButtonRestart.SetActive(!registering);
        SetActive(true);
    }

    /// <summary>Takes the popup down with what waited for its turn, as the sitting is left: nothing comes up after it.</summary>
    public void Forget()
    {
        _waiting = null;
        SetActive(false);
    }

    /// <summary>Takes the popup down, and what waited for its turn with it; a refusal that waited behind it comes up.</summary>
    public void Hide()
    {
        _waiting = null;
        SetActive(false);
        PopUpController.instance.PopUpRefusal.TakeTurn();
    }

    /// <summary>The queue's warnings wait while it stands, and come once it is left.</summary>
    protected override void OnShow() => PopUpController.instance?.WarningsLookAgain();

    protected override void OnHide() => PopUpController.instance?.WarningsLookAgain();

    protected override Widget Build() =>
        Kit.Popup("Connection_Title", null,
            new Picture("kit/letter").Size(180),
            Textconnection = new Label(Styles.InkBody),
            new Row(32,
                ButtonRestart = Kit.Button("Connection_Exit", () => PermanentCanvasController.instance.Exit(), ButtonLook.Secondary),
                Kit.Button("Connection_Retry", () => PermanentCanvasController.instance.Resend())))
        .OnLayer(Layers.Errors).Hidden();
}
