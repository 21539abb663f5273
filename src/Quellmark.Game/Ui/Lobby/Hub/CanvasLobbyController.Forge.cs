namespace Quellmark.Game.Ui;

// The forge tab and the screens that open from it.
public sealed partial class CanvasLobbyController
{
    public Widget ForgeLobby => Canvas<ForgeLobby>();

    public DyeController DyeController => Canvas<DyeController>();

    public void OpenForgeLobby()
    {
        ForgeLobby.SetActive(true);
        SetActualScreen(TypeScreenActual.Forge_Lobby);
        _footer.cooldownPress = false;
        InitCloseLobby();
    }

    public void OpenForge() => Unbuilt.Screen("forge");

    public void OpenReForge() => Unbuilt.Screen("reforge");

    public void OpenDye()
    {
        SetActualScreen(TypeScreenActual.Forge_Transfiguration);
        _footer.cooldownPress = false;
        InitCloseLobby();
        DyeController.SetActive(true);
    }

    /// <summary>Back to the lobby, with the footer on its home tab so that the top bar and the tab agree.</summary>
    public void CloseDye()
    {
        LobbyScreen.SetActive(true);
        Hide<DyeController>();
        Hide<ForgeLobby>();
        _footer.LeadTo(FooterController.HomeTab);
    }

    /// <summary>Hides every screen of the forge tab.</summary>
    public void CloseForgeElements()
    {
        Hide<DyeController>();
        Hide<ForgeLobby>();
    }
}
