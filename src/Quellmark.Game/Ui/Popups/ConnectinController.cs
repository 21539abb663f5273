namespace Quellmark.Game.Ui;

/// <summary>A request has failed. The player can try again or leave, except while their account is still being made.</summary>
public sealed class ConnectinController : View
{
    private Label Textconnection = null!;
    private Button ButtonRestart = null!;

    public bool ActiveSelf => Root.ActiveSelf;

    public void Show(string message)
    {
        var registering = Prefs.HasKey(InitGame.RegisterTimeKey);
        Textconnection.Text = registering ? Loc.Text("Connection_Account_Text") : message;
        ButtonRestart.SetActive(!registering);
        SetActive(true);
    }

    protected override Widget Build() =>
        Kit.Popup("Connection_Title", null,
            new Picture("kit/letter").Size(180),
            Textconnection = new Label(Styles.InkBody),
            new Row(32,
                ButtonRestart = Kit.Button("Connection_Exit", () => PermanentCanvasController.instance.Exit(), ButtonLook.Secondary),
                Kit.Button("Connection_Retry", () => PermanentCanvasController.instance.Resend())))
        .OnLayer(Layers.Errors).Hidden();
}
