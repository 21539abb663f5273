namespace Quellmark.Game.Ui;

/// <summary>The six tabs along the bottom of the lobby. A press closes the open tab's screens and opens the new tab's.</summary>
public sealed partial class FooterController : View
{
    public const int MarketTab = 0, ArmoryTab = 1, HomeTab = 2, DemonsTab = 3, KatanasTab = 4, ForgeTab = 5;

    private const float PressLockSeconds = 0.6f;
    private const float ChangeLockSeconds = 0.65f;
    private const float CoverSeconds = 0.35f;

    /// <summary>The selected tab, and the tab whose screens are open.</summary>
    public int LastPos = HomeTab, LastAction = HomeTab;

    /// <summary>The page that the market tab opens on.</summary>
    public int positionMarket;

    /// <summary>True while presses are accepted.</summary>
    public bool cooldownPress = true;

    /// <summary>A tab is changing: the footer and the back key wait.</summary>
    public bool CDFooter;

    public static FooterController instance => World.Instance<FooterController>();

    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    /// <summary>Pressing the open tab closes and reopens its screens, which the back key relies on.</summary>
    public void PressAction(int id) => TryPress(id);

    /// <summary>Presses a tab as the player would, and tells whether it opened: a busy footer ignores the press.</summary>
    public bool TryPress(int id)
    {
        if (Lobby.ArmoryRefusesToLeave(id) || Lobby.CanPressBack)
        {
            return false;
        }

        if (!cooldownPress || CDFooter || IsTurnedAway(id))
        {
            return false;
        }

        ActivateMovingFooter();
        Select(id, 0);
        FmodLobbyController.instance.PlaySFXAudioSource(AudioClipEnum.FooterButton);
        return true;
    }

    /// <summary>Jumps to another tab, with the market on the page <paramref name="pos"/>.</summary>
    public void PressAction(int id, int pos)
    {
        if (!Lobby.ArmoryRefusesToLeave(id) && id != LastPos && cooldownPress && !IsTurnedAway(id))
        {
            Select(id, pos);
        }
    }

    /// <summary>Opens a tab for a tutorial, or for a screen that leads to another tab's, even while the footer is ignoring presses.</summary>
    public void LeadTo(int id) => Select(id, 0);

    /// <summary>
    /// Every way home but the home tab's own press and the back key. The footer drops a press in the moment after another
    /// tab's or a screen's opening, and a screen that had taken itself down, or opened what the home tab leads to, then left
    /// the bars alone or stood over the tab it came from; so the home tab opens directly. Only the armory's unsaved gear
    /// keeps the player, with its warning. Tells whether the home tab opened.
    /// </summary>
    public bool LeadHome()
    {
        if (Lobby.ArmoryRefusesToLeave(HomeTab))
        {
            return false;
        }

        LeadTo(HomeTab);
        return true;
    }

    public void ActivateMovingFooter()
    {
        CDFooter = true;
        After(ChangeLockSeconds, () => CDFooter = false);
    }

    public void CheckTutorialGuide() => Root.AllInChildren<TutorialGuide>().ToList().ForEach(guide => guide.Check());

    protected override void OnCreate() => ClaimInstance();

    /// <summary>Says why a tab cannot be opened, if so. The open tab then stays as it is.</summary>
    private static bool IsTurnedAway(int id)
    {
        Action? refusal = id switch
        {
            ArmoryTab or HomeTab => null,
            _ when AppController.instance.GSD == GameStateDemo.DemoCampus =>
                () => PopUpController.instance.Warn("NotAvailable"),
            _ => null,
        };
        refusal?.Invoke();
        return refusal is not null;
    }

    private static void CloseScreens(int tab)
    {
        // The top bar's portrait opens the settings over whichever tab shows the bar, so leaving any tab takes them down.
        Lobby.CloseSettingsScreen();
        if (tab == ArmoryTab)
        {
            Lobby.CloseTavern();
            return;
        }

        Lobby.Header.SetActive(false);
        switch (tab)
        {
            case MarketTab:
                Lobby.CloseMarket();
                break;
            case HomeTab:
                PermanentCanvasController.instance.ClosePopUpPotions();
                Lobby.CloseLobbyElements();
                break;
            case DemonsTab:
                Lobby.CloseOniLobby();
                break;
            case KatanasTab:
                Lobby.CloseTenkaSanken();
                break;
            case ForgeTab:
                Lobby.CloseForgeElements();
                break;
        }
    }

    private void Select(int id, int marketPage)
    {
        (positionMarket, cooldownPress) = (marketPage, false);
        After(PressLockSeconds, () => cooldownPress = true);
        ShowSelected(id);
        CloseScreens(LastAction);
        // Another tab is a whole screen: a dungeon's "win the dungeons before this one" stood over Granny Ume's market.
        PopupStack.Current.ScreenOpened();
        OpenScreen(id);
        LastAction = LastPos = id;
        CheckTutorialGuide();
    }

    private void OpenScreen(int tab)
    {
        Cancel(Lobby.CloseLobby);
        switch (tab)
        {
            case MarketTab:
                OpenOverHome(Lobby.GotoMarket, TypeScreenActual.Marketplace_Objects);
                break;
            case ArmoryTab:
                Lobby.GotoTavernScreen();
                Lobby.SetActualScreen(TypeScreenActual.Armory);
                break;
            case HomeTab:
                Lobby.Header.SetActive(true);
                Lobby.InitLobby();
                Lobby.SetActualScreen(TypeScreenActual.Lobby);
                break;
            case DemonsTab:
                OpenOverHome(Lobby.OpenOniLobby, TypeScreenActual.Demons_Summon);
                break;
            case KatanasTab:
                OpenOverHome(Lobby.OpenTenkaSanken, TypeScreenActual.Tenka_Sanken);
                break;
            case ForgeTab:
                Lobby.Header.SetActive(true);
                Lobby.OpenForgeLobby();
                break;
        }
    }

    private void OpenOverHome(Action open, TypeScreenActual screen)
    {
        Lobby.LobbyScreen.SetActive(true);
        Lobby.Header.SetActive(true);
        open();
        Lobby.SetActualScreen(screen);
        After(CoverSeconds, Lobby.CloseLobby);
    }
}
