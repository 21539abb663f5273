namespace Quellmark.Game.Ui;

// The ways into the daily events: today's barrel training or ink dungeons, the event boss and the gem dungeons.
public sealed partial class CanvasLobbyController
{
    /// <summary>The barrel training or the ink dungeons have been asked for in this visit of the lobby.</summary>
    private bool GetBarrelCut;

    public void OpenEvent()
    {
        SetActualScreen(TypeScreenActual.BarrelEvent);
        _footer.cooldownPress = false;
        var screen = Canvas<BarrelEventScreen>();
        var asked = GetBarrelCut;
        if (!asked)
        {
            Data.EventWS = 1;
            ServerController.instance.GetEvents();
            GetBarrelCut = true;
        }

        FillLobbyText();
        screen.SetActive(false);
        screen.SetActive(true);
        if (asked)
        {
            screen.GetEventBarrelListener();
        }

        InitCloseLobby();
    }

    public void BackButtonBarrel()
    {
        Hide<BarrelEventScreen>();
        BackToLobbyFromEvent();
    }

    private void BackToLobbyFromEvent()
    {
        SetActualScreen(TypeScreenActual.Lobby);
        LobbyScreen.SetActive(true);
        BonusActivated = true;
        FillLobbyText();
    }

    public void OpenInkDungeon() => Unbuilt.Screen("ink dungeons");

    private void CloseEvents() => Hide<BarrelEventScreen>();
}
