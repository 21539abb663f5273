namespace Quellmark.Game.Ui;

public sealed partial class PermanentCanvasController
{
    /// <summary>A run's reply brought a new worker mission, or a demon boss, and whether that boss is a new one.</summary>
    private const float SecondsToDemonAppear = 1.75f;

    public bool HasMissionAppears, HasDemonAppear, IsNewBoss;

    public BannedPopup BannedPopup => Dialog<BannedPopup>();

    public EquipDemonEasyController EquipEasyDemon => Dialog<EquipDemonEasyController>();

    public InfoOniController OniInfo => Dialog<InfoOniController>();

    public Widget RateUsGO => Dialog<RateUsController>();

    public CompareScreen _compare => Dialog<CompareScreen>();

    public Widget BuyScreen => Dialog<BuyEnergy>();

    public Widget BuyScreenMons => Dialog<BuyMons>();

    /// <summary>The piece that <see cref="Compare"/> sets beside the worn one, for an id above 1.</summary>
    public Element? TempEl { get; set; }

    public void ShowOkCancelPopupScreen(OkCancelPopupType type) => Open<OkCancelPopupController>().Init(type);

    public void CloseOkCancelPopupScreen() => Dialog<OkCancelPopupController>().Cancel();

    public void ShowInsertTextPopupScreen(InsertTextPopupType type) => Open<InsertTextPopupController>().Init(type);

    public void CloseInsertTextPopupScreen() => Dialog<InsertTextPopupController>().Cancel();

    public void OpenInfoOni(int id) => Open<InfoOniController>().SetInfoOni(id);

    public void OpenInfoOni(OniModel oni) => Open<InfoOniController>().SetInfoOni(oni);

    public void OpenInfoOniBanner(int id) => Open<InfoOniController>().SetInfoOniBanner(id);

    public void OpenInfoOniBanner(OniModel _oni) => Open<InfoOniController>().SetInfoOniBanner(_oni);

    public void OpenInfoOniReward(OniModel oni) => OpenInfoOniBanner(oni);

    public void OpenElementReferent() => Open<ElementReferent>();

    public void CloseElementReferent() => Hide<ElementReferent>();

    public void OpenPolicy(bool policy)
    {
        Dialog<PolicyTermsPopup>().SetData(policy);
        Open<PolicyTermsPopup>();
    }

    public void Compare(int id)
    {
        if (id > (int)CompareType.Fuse)
        {
            _compare.SetCompareType(id);
            _compare.InitCompare(TempEl!);
        }
        else if (CanvasLobbyController.instance.TavernScript is { FusionTime: true, UC: var upgrade })
        {
            _compare.SetCompareType((int)CompareType.Fuse);
            _compare.InitCompare(upgrade.ActElementFuse!, upgrade.ElSelec!);
        }
        else
        {
            _compare.SetCompareType((int)CompareType.Tavern);
            _compare.InitCompare(CanvasLobbyController.instance.TavernScript.ActElement!);
        }
    }

    public void CloseCompare() => _compare.CloseCompare();

    /// <summary>Tells the player when a reply has just filled the worn katana's awakening. Call it before the list is stored.</summary>
    public void CheckActivateAwakeWarning(List<TenkaSankenModel> newlist)
    {
        if (DataManager.instance.loginModel.tenka_sanken_login_list.Exists(old => old.is_equipped && old.awakening_charged_percentage < CombatTenkaSankenController.FullCharge)
            && newlist.Exists(katana => katana.is_equipped && katana.awakening_charged_percentage >= CombatTenkaSankenController.FullCharge))
        {
            Open<AwakeChargeWarning>();
        }
    }

    public void OpenDemonBossEnergy() => Open<DemonBossEnergyPopup>();

    public void CheckHaveMissionAppearsAvailable()
    {
        if (HasDemonAppear)
        {
            After(SecondsToDemonAppear, () => AnnounceDemonBoss(IsNewBoss, fromLobby: true));
        }

        if (HasMissionAppears)
        {
            ShowMissionAppears();
        }

        (HasMissionAppears, HasDemonAppear) = (false, false);
    }

    /// <summary>The toast of a timed worker mission that a run has turned up.</summary>
    public void ShowMissionAppears()
    {
        Hide<MissionAppearsController>();
        Open<MissionAppearsController>();
    }

    /// <summary>Announces the demon boss that the holder keeps, which a run has just uncovered.</summary>
    public void AnnounceDemonBoss(bool isNew, bool fromLobby)
    {
        // Changed on purpose: the announcement would cover a tutorial's pointer or a forced mission's step, which the
        // player must follow; the boss waits in the demon boss screen's list all the same.
        if (OnboardingController.instance?.OBState is not (null or OnBoardingState.None) || DataManager.instance.IsForcedActualTutorial())
        {
            return;
        }

        var window = Dialog<DemonBossAppearedController>();
        window.SetAppear(isNew, fromLobby);
        window.Root.BringToFront();
        window.SetActive(true);
    }

    public void GoTavern() => FooterController.instance.PressAction(1);

    public void GotoMarket()
    {
        Popups.CloseAllPopUP();
        FooterController.instance.PressAction(0, 0);
    }

    /// <summary>Closes the dialogs that must not outlast the screen they were opened from.</summary>
    public void CloseMagatamaPopup()
    {
        Popups.ClosePopUp(PopUpType.Calendar);
        Popups.ClosePopUp(PopUpType.PopUPFirst);
        Hide<RewardVIPController>();
        Hide<ElementReferent>();
        Hide<InfoOniController>();
        Hide<EquipDemonEasyController>();

        // The top bar's purchases close with the others, so that the back key leaves none of them open.
        Hide<BuyEnergy>();
        Hide<BuyMons>();

        // A comparison acts on the stall, armory or smithy under it: left over the home page, its Buy or Equip had none.
        Hide<CompareScreen>();
    }
}
