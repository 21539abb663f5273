namespace Quellmark.Game.Ui;

// Where the buttons of the full-inventory warnings lead.
public sealed partial class PopUpController
{
    private void GotoTavern(PopUpType type)
    {
        PermanentCanvasController.instance.ClosePopUpPotions();
        ClosePopUp(type);
        PermanentCanvasController.instance.GoTavern();
    }

    private void ContinueNormalCampaign()
    {
        ClosePopUp(PopUpType.WarnInventory);
        AppController.instance._DInf._Floor = 0;
        Scenes.Find<SplashScreen>()?.LoadDungeon(DataManager.instance.CurrentDungeonID);
    }

    /// <summary>What the warning's "Go anyway" goes on with: the start or the claim that asked for it.</summary>
    private Action? _goAnyway;

    /// <summary>Warns that the armory is nearly full; going on anyway does what was asked, without the warning.</summary>
    public void WarnFullArmory(int priority, Action goAnyway)
    {
        _goAnyway = goAnyway;
        ActivatePopUp(PopUpType.WarnInventoryCursed, priority);
    }

    private void ContinueCursed()
    {
        ClosePopUp(PopUpType.WarnInventoryCursed);
        var goOn = _goAnyway;
        _goAnyway = null;
        goOn?.Invoke();
    }

    private void ContinueAuto()
    {
        ClosePopUp(PopUpType.WarnAuto);
        CanvasLobbyController.instance._ARM.MakeAuto();
    }

    private void ContinueReclaimCampaign()
    {
        ClosePopUp(PopUpType.WarnCampaignChest);
        CanvasLobbyController.instance._CC.GetChapterChestFunction();
    }
}
