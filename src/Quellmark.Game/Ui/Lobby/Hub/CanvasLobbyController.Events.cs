namespace Quellmark.Game.Ui;

// The ways into the daily events: today's barrel training or ink dungeons, the event boss and the gem dungeons.
public sealed partial class CanvasLobbyController
{
    /// <summary>The barrel training or the ink dungeons have been asked for in this visit of the lobby.</summary>
    private bool GetBarrelCut, GetInkDungeon;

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

    /// <summary>The ink dungeons cover the home page at once.</summary>
    public void OpenInkDungeon()
    {
        SetActualScreen(TypeScreenActual.Ink);
        var screen = Canvas<InkDungeonScreen>();
        var asked = GetInkDungeon;
        if (!asked)
        {
            Data.EventWS = 2;
            ServerController.instance.GetEvents();
            GetInkDungeon = true;
        }

        screen.SetActive(false);
        screen.SetActive(true);
        HideHomeAndPlay();
        if (asked)
        {
            screen.InitScreenListener();
        }
    }

    public void CloseInkDungeon()
    {
        Hide<InkDungeonScreen>();
        BackToLobbyFromEvent();
    }

    private void CloseEvents()
    {
        Hide<BarrelEventScreen>();
        Hide<InkDungeonScreen>();
    }
}
