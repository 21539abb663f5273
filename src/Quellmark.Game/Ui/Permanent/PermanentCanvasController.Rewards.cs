namespace Quellmark.Game.Ui;

// The dialogs that show rewards and explain them.
public sealed partial class PermanentCanvasController
{
    private bool _rewardsForeseen;

    public RewardScreen RewardScreen => Dialog<RewardScreen>();

    public RewardVIPController VIPReward => Dialog<RewardVIPController>();

    public PopUpInformation _infoCoin => Dialog<PopUpInformation>();

    public void InitRewardScreen(RewardType rt) => Open<RewardScreen>().InitReward(rt);

    public void SetVictoryFalse() => RewardScreen.Victory = false;

    /// <summary>
    /// Paints the rewards' ground ahead, hidden, while a run that resolves on the spot is offered, and has it drawn once
    /// where nobody sees it: the rewards then open over the map without putting a whole screen's bitmap on the graphics card
    /// in that frame, beside the demon boss that the run may turn up, whose announcement is walked so too.
    /// </summary>
    public void ForeseeRewards()
    {
        if (_rewardsForeseen || !World.Service<GameSettings>().ReadsArtAhead || RewardScreen.Root.ActiveSelf)
        {
            return;
        }

        _rewardsForeseen = true;
        RewardScreen.StandAutoPanel();
        World.Current.Foresee(RewardScreen.Root);
        World.Current.Warm(RewardScreen.Root);
        Dialog<DemonBossAppearedController>().ForeseeAppear();
    }

    public void Code() => InitRewardScreen(RewardType.Code);

    public void OpenRewardAct()
    {
        Open<RewardFinishAct>();
        CanvasLobbyController.instance.in_act_chest = false;
    }

    public void SetRewardPurchase(int levelvipact, int levelvipnext, bool levelup, PurchaseReply paid) =>
        Open<RewardVIPController>().InitRewardPurchaseMagatama(levelvipact, levelvipnext, levelup, paid);

    public void SetRewardPurchaseSetGitf(int levelvipact, int levelvipnext, bool levelup, int idpurchase) =>
        Open<RewardVIPController>().InitRewardPurchaseGiftSet(levelvipact, levelvipnext, levelup, idpurchase);

    public void SetRewardPurchaseSetGitfEvent(int levelvipact, int levelvipnext, bool levelup, int idpurchase) =>
        Open<RewardVIPController>().InitRewardPurchaseGiftSetEvent(levelvipact, levelvipnext, levelup, idpurchase);

    public void SetRewardPurchaseSubscription(int levelvipact, int levelvipnext, bool levelup, PurchaseReply paid) =>
        Open<RewardVIPController>().InitRewardPurchaseSubscription(levelvipact, levelvipnext, levelup, paid);

    public void SetRewardReclaimElementTemporal(List<ElementRewardVIP> listelement, int levelvipact, int levelvipnext, bool levelup) =>
        Open<RewardVIPController>().InitReclaimElementTemporalIAP(listelement, levelvipact, levelvipnext, levelup);

    public void OpenVipScreen() => Open<VIPScreenController>();

    public void SetRewardReclaimElement(List<ElementRewardVIP> listelement) => Open<RewardVIPController>().InitReclaimElement(listelement);

    /// <summary>
    /// The rewards of the claim just sent, shown once the server has granted it, where the claims' screens show them as
    /// they send: a claim refused, or lost and given up, would show rewards (and fly them on closing) that were never paid.
    /// </summary>
    public void SetRewardReclaimElementWhenGranted(List<ElementRewardVIP> listelement) =>
        ServerController.instance.WhenGranted(() => instance?.SetRewardReclaimElement(listelement));

    public void SetRewardLevelUp(int levelvipact, int levelvipnext, bool levelup, List<ElementRewardVIP> listelement) =>
        Open<RewardVIPController>().InitRewardLevelUP(levelvipact, levelvipnext, levelup, listelement);

    public void InfoCoin(Vector3 position, InfoType type) => Open<PopUpInformation>().SetPopUp(position, type);

    public void InfoCoin(Vector3 position, InfoType type, uint _type) => Open<PopUpInformation>().SetPopUp(position, type, _type);

    public void InfoElementGeneral(ElementRewardVIP element) => Open<PopUpInformation>().SetPopUpGeneral(element);

    public void InfoMaterialCost(uint id, uint quantity) =>
        Open<PopUpInformation>().SetInfoMaterialTenka(id, new ElementRewardVIP { MaterialTenkaID = id, MaterialTenkaQuantity = quantity });

    /// <summary>The name of the reward that the information bubble was last filled with. It hides the bubble.</summary>
    public string GetNameObject()
    {
        Hide<PopUpInformation>();
        return _infoCoin.GetName();
    }

    public string GetDescriptionObject()
    {
        Hide<PopUpInformation>();
        return _infoCoin.GetDescription();
    }

    private void EndAutoDungeon() => InitRewardScreen(RewardType.Auto);
}
