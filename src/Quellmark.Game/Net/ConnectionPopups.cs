namespace Quellmark.Game.Net;

/// <summary>All that the player sees of the connection.</summary>
public interface IConnectionPopups
{
    bool IsOverlayShown { get; set; }

    void BlockInput(bool blocked);

    void LockFooter(bool locked);

    void ShowError(string message);

    void HideError();

    /// <summary>Says that the server turned a request down and why, with one button that leads the way back.</summary>
    void ShowRefusal(string reason, RefusalWay way);

    void ShowBan();

    /// <summary>Whether the loading screen stands, or is rising, over what the player sees.</summary>
    bool IsCovered { get; }

    /// <summary>Puts the loading screen up while a request that opens a scene waits, briefly and without a tip if asked.</summary>
    void Cover(bool brief);

    /// <summary>Takes the loading screen down, onto the screen that asked.</summary>
    void Uncover();

    /// <summary>Returns to the login scene, through the loading screen unless <paramref name="directly"/>.</summary>
    void LeaveToLogin(bool directly);

    /// <summary>Says that a purchase cost another price than the one shown, in the coin of <see cref="PriceCharged"/>.</summary>
    void TellCharged(long charged, string coin);
}

/// <summary>Shows the connection on the persistent canvas. Requests also work without one.</summary>
internal sealed class ConnectionPopups : IConnectionPopups
{
    public bool IsOverlayShown
    {
        get => PopUpController.instance?.Conecting.ActiveSelf ?? false;
        set => PopUpController.instance?.Conecting.SetActive(value);
    }

    public void BlockInput(bool blocked) => PermanentCanvasController.instance?.BlockScreen.SetActive(blocked);

    public void LockFooter(bool locked) => CanvasLobbyController.instance?._footer.cooldownPress = !locked;

    public void ShowError(string message) => PopUpController.instance?.ShowRequestError(message);

    public void HideError() => PopUpController.instance?.PopUpError.Hide();

    public void ShowRefusal(string reason, RefusalWay way) => PopUpController.instance?.PopUpRefusal.Show(reason, way);

    public void ShowBan() => PermanentCanvasController.instance?.BannedPopup.SetActive(true);

    public bool IsCovered => PermanentCanvasController.instance?.LoadingScreen.IsRising ?? false;

    public void Cover(bool brief)
    {
        if (PermanentCanvasController.instance is not { } canvas)
        {
            return;
        }

        if (brief)
        {
            canvas.OpenScreenforDungeon();
        }
        else
        {
            canvas.LoadingScreen.Show();
        }
    }

    public void Uncover() => PermanentCanvasController.instance?.EndLoadingScreen();

    public void TellCharged(long charged, string coin) =>
        PopUpController.instance?.Inform(Loc.Format(ShownPrice.ChargedTexts[coin], Loc.Number(charged)));

    public void LeaveToLogin(bool directly)
    {
        if (directly)
        {
            Scenes.Load(GameScenes.Login);
        }
        else
        {
            PermanentCanvasController.instance?.LoadLoginScene();
        }
    }
}
