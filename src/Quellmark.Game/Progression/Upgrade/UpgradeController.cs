namespace Quellmark.Game.Progression;

/// <summary>The smithy over the armory: one piece on the anvil, and the tabs that improve it, fuse it and set its gem.</summary>
public sealed partial class UpgradeController : View
{
    public const int ImproveTab = 1, FuseTab = 2, GemTab = 3;

    private const int EssenceExplosion = 0, ChainExplosion = 2, FinalExplosion = 4;

    /// <summary>The piece being worked on. Replies replace it.</summary>
    public Element ActElement { get; private set; } = new();

    public Element ActElementFuse => ActElement;

    public int PositionTab { get; private set; }

    public bool Open => _screen.ActiveSelf;

    private static TavernScreen TS => CanvasLobbyController.instance.TavernScript;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Login => Data.loginModel;

    private static AppController App => AppController.instance;

    private static FmodLobbyController Sound => FmodLobbyController.instance;

    public bool CheckIsinTheSame(int pos) => Open && pos == PositionTab;

    /// <summary>Whether leaving now would cut a pour or a fusion short.</summary>
    public bool GetIsImproving() => Upgrading || Pressed || CheckSend || _breakingChains;

    public void OpenUpgradePopUp(Element ActEl, int pos)
    {
        LeaveTab();
        ActElement = Data.GetElementFromInventory(ActEl.ID) ?? ActEl;
        _screen.SetActive(true);
        TS.PerformanceTavern(false);
        ChangeTab(pos == GemTab && !HasSocket(ActElement) ? ImproveTab : pos);
    }

    /// <summary>Offers the gem tab only for a piece that can hold a gem.</summary>
    public void CheckTabEngrave(Element? el)
    {
        if (el is not null)
        {
            _tabs[GemTab - 1].SetActive(HasSocket(el));
        }
    }

    // The improve lesson closes the tab this way too: what was poured is sent as on any close, and a piece that took
    // no essence sends nothing, where the lesson's own close sent its unchanged level to the server.
    public void CloseImprove()
    {
        if (CheckIsinTheSame(ImproveTab))
        {
            CloseUpgradePopUp();
        }
    }

    public void CloseUpgradePopUp()
    {
        if (!Open)
        {
            return;
        }

        LeaveTab();
        _screen.SetActive(false);
        TS.PerformanceTavern(true);
        TS.CloseCharacterAfterImprove();
        if (Root.ActiveInHierarchy)
        {
            MarkScreen(TypeScreenActual.Armory_SelectGear);
            TS.ActualizeMarkerEquipPopUp(ActElement);
        }
    }

    protected override void OnStart()
    {
        EventManager.StartListening(UpgradeRequests.PreviewImprove.Success, FillNextStatsImproveServer);
        EventManager.StartListening(UpgradeRequests.PreviewFuse.Success, FillNextStatsFuseServer);
        EventManager.StartListening(GameEvents.ImproveWS, SendEnd);
        EventManager.StartListening(UpgradeRequests.Improve.Failure, PourRefused);
        EventManager.StartListening(GameEvents.ImproveMagatamaWS, UpgradeByMagatama);
        EventManager.StartListening(UpgradeRequests.ImproveWithSacrificeEquipment.Success, UpgradedByItems);
        EventManager.StartListening(UpgradeRequests.ImproveWithSacrificeEquipment.Failure, SacrificeRefused);
        EventManager.StartListening(UpgradeRequests.Fuse.Success, EndFuseFunction);
        EventManager.StartListening(UpgradeRequests.AddGem.Success, EquipGemListener);
        EventManager.StartListening(UpgradeRequests.EngraveGem.Success, EngraveGemListener);
        ListenForPieces();
    }

    protected override void OnStep()
    {
        UpdateUpgrade();
        CheckSendImprove();
    }

    protected override void OnFrame()
    {
        if (Open)
        {
            ShowBalances();
            _anvil.Heat(Upgrading);
            EndWaitForNoPreview();
        }
    }

    protected override void OnLateFrame() => HoldBlock();

    protected override void OnHide() => ReleaseBlock();

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            CloseSendImprove();
        }
    }

    private static bool HasSocket(Element piece) => piece.RarityID >= RarityTiers.FirstWithSocket;

    private static void MarkScreen(TypeScreenActual screen) => CanvasLobbyController.instance.SetActualScreen(screen);

    private static void Warn(string key) => PopUpController.instance.Warn(key);

    private static void WarnOfLack(Shortage currency) => PopUpController.instance.WarnShortOf(currency);

    private static void BlockInput(bool blocked) => PermanentCanvasController.instance.BlockScreen.SetActive(blocked);

    /// <summary>
    /// Fills the improve tab for a piece while the smithy is closed, and then has its pictures painted ahead, a step a frame:
    /// whoever has picked a piece in the armory may open the smithy for it next. Opening it fills it again and asks the
    /// server for the preview, as ever.
    /// </summary>
    public IEnumerator<Wait> PaintAhead(Element piece)
    {
        if (Open)
        {
            yield break;
        }

        ActElement = Data.GetElementFromInventory(piece.ID) ?? piece;
        ShowTab(ImproveTab);
        NextBars.Show(StatForecast.Blank(ActElement));
        ActualizeStatsImprove();
        ShowBalances();
        yield return Wait.Frame;
        if (!Open)
        {
            World.Current.Foresee(_screen);
        }
    }

    private void ChangeTab(int pos)
    {
        PositionTab = pos;
        ShowTab(pos);
        Action open = pos switch { ImproveTab => OpenImprove, FuseTab => OpenFuse, _ => OpenGems };
        open();
    }

    private void ShowTab(int pos)
    {
        _tabs.Select(pos - 1);
        _screen.Title.Key = TabKeys[pos - 1];
        CheckTabEngrave(ActElement);
        _anvil.FillMarkerInfo(ActElement);
        ImprovePopUp.SetActive(pos == ImproveTab);
        FusePopUp.SetActive(pos == FuseTab);
        _gemPanel.SetActive(pos == GemTab);
    }

    /// <summary>Sends what was poured and drops every choice that the open tab held.</summary>
    private void LeaveTab()
    {
        CloseSendImprove();
        StopRoutines();
        CloseUpgradeWithItems();
        ResetFuse();
        DropPriceChecks();
        AwaitPreview(false);
        OverlayParticles.ResetBars();
    }

    private void AwaitPreview(bool waiting)
    {
        _connecting.SetActive(waiting);
        BlockInput(waiting);
    }

    /// <summary>
    /// A preview, or a reading of the pieces, that is no longer on its way will not come: refused, given up to the
    /// connection popup, or dropped with the sitting it was asked in. The smith stops measuring then, as he does when it comes, and the tab stays usable.
    /// </summary>
    private void EndWaitForNoPreview()
    {
        var server = ServerController.instance;
        if (_connecting.ActiveSelf && !server.IsInFlight(UpgradeRequests.PreviewImprove) && !server.IsInFlight(UpgradeRequests.PreviewFuse)
            && !server.IsInFlight(UpgradeRequests.ReadPiecesAgain))
        {
            AwaitPreview(false);
            ShowPieceWithoutPreview();
        }
    }

    /// <summary>
    /// The rule keeps a tab's empty rows until its preview comes; one refused or given up never comes, so the tab shows the
    /// piece's stats as the game holds them, with no gain promised, where it kept the names of its stats over empty bars.
    /// </summary>
    private void ShowPieceWithoutPreview()
    {
        if (CheckIsinTheSame(ImproveTab) && Data.previewImproveModel is null)
        {
            NextBars.Show(StatForecast.Held(ActElement));
        }
        else if (CheckIsinTheSame(FuseTab) && Data.previewFuseModel is null)
        {
            NextBarsFuse.Show(StatForecast.Held(ActElement));
        }
    }

    /// <summary>Takes up the piece that a reply has replaced, and redraws the armory around it.</summary>
    private void ActualizenewActElem()
    {
        Database.instance.FillDataPlayer();
        ActElement = Data.GetElementFromInventory(ActElement.ID) ?? ActElement;
        _anvil.FillMarkerInfo(ActElement);
        TS.InitElements();
        TS.ResetStatsImprove();
        TS.FillHeroStats();
        TS.EquipIcons();
        TS.UpdateInventoryText();
    }

    private void ShowBalances()
    {
        _essence.Of((long)Login.essence);
        ImproveMagatamas.Of((long)Login.magatamas);
        FuseMons.Of((long)Login.mons);
    }

    private void OpenHelp()
    {
        var key = PositionTab switch
        {
            ImproveTab => "Upgrade_HelpImprove",
            GemTab => "Upgrade_HelpGems",
            _ => ActElement.IsWeapon ? "Tavern_Help_Fuse_Weapon" : "Tavern_Help_Fuse",
        };
        PopUpController.instance.Inform(Loc.Text(key));
    }
}
