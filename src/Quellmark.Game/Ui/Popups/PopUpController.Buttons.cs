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

    private void ContinueCursed()
    {
        PermanentCanvasController.instance.ClosePopUpPotions();
        ClosePopUp(PopUpType.WarnInventoryCursed);
        DataManager.instance.InitiatedCursed = true;
        ServerController.instance.GetCursedDungeon(1, DataManager.instance.FloorTempInit);
    }

    private void ContinueAuto()
    {
        ClosePopUp(PopUpType.WarnAuto);
        CanvasLobbyController.instance._ARM.MakeAuto();
    }

    /// <summary>The ink dungeons queue the same warning, whose continue must not claim a chapter's chest from there.</summary>
    public bool WarnInventoryOnly { get; set; }

    private void ContinueReclaimCampaign()
    {
        ClosePopUp(PopUpType.WarnCampaignChest);
        if (WarnInventoryOnly)
        {
            WarnInventoryOnly = false;
            return;
        }

        CanvasLobbyController.instance._CC.GetChapterChestFunction();
    }
}
