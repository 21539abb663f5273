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

    public bool BonusActivated;

    public ForgeController ForgeController => Canvas<ForgeController>();

    public void OpenForge()
    {
        SetActualScreen(TypeScreenActual.Forge_Catalyze);
        _footer.cooldownPress = false;
        InitCloseLobby();
        ForgeController.SetActive(true);
        BonusActivated = false;
    }

    public void CloseForge()
    {
        Hide<ForgeController>();
        BonusActivated = true;
        LeaveForgeTab();
    }

    public ReForgeController ReForgeController => Canvas<ReForgeController>();

    public void OpenReForge()
    {
        SetActualScreen(TypeScreenActual.Forge_Reforge);
        _footer.cooldownPress = false;
        InitCloseLobby();
        ReForgeController.SetActive(true);
    }

    public void CloseReForge() => BackToForgeHub<ReForgeController>();

    public void OpenDye()
    {
        SetActualScreen(TypeScreenActual.Forge_Transfiguration);
        _footer.cooldownPress = false;
        InitCloseLobby();
        DyeController.SetActive(true);
    }

    public void CloseDye() => BackToForgeHub<DyeController>();

    /// <summary>A screen opened from the forge tab goes back to it; one opened from elsewhere, to the lobby.</summary>
    private void BackToForgeHub<T>() where T : View
    {
        Hide<T>();
        if (ForgeLobby.ActiveSelf)
        {
            SetActualScreen(TypeScreenActual.Forge_Lobby);
            return;
        }

        LeaveForgeTab();
    }

    /// <summary>Back to the lobby, with the footer on its home tab so that the top bar and the tab agree.</summary>
    private void LeaveForgeTab()
    {
        LobbyScreen.SetActive(true);
        Hide<DyeController>();
        Hide<ForgeLobby>();
        _footer.LeadHome();
    }

    /// <summary>Hides every screen of the forge tab.</summary>
    public void CloseForgeElements()
    {
        Hide<ForgeController>();
        Hide<ReForgeController>();
        Hide<DyeController>();
        Hide<ForgeLobby>();
    }
}
