namespace Quellmark.Game.Economy;

/// <summary>Shows what the player has just received, after the VIP level that it reached if there is one. It grants nothing.</summary>
public sealed partial class RewardVIPController : View
{
    /// <summary>How long the buttons stay deaf after a view opens, so that a double tap acts once.</summary>
    private const float GuardSeconds = 0.5f;
    private const float FlightSeconds = 0.75f;

    private List<ElementRewardVIP> ListRewardsVIPS = [];
    private bool OnceInit = true;

    private static DataManager Data => DataManager.instance;

    /// <summary>What the popup lists.</summary>
    public IReadOnlyList<ElementRewardVIP> Shown => ListRewardsVIPS;

    // The rule reads a pack's and a subscription's rewards from the product's row by its id; they come from the reply,
    // which says what the server paid.
    public void InitRewardPurchaseMagatama(int levelact, int levelup, bool islevelup, PurchaseReply paid) =>
        InitRewardLevelUP(levelact, levelup, islevelup, PurchaseRewards.Paid(paid));

    public void InitRewardPurchaseGiftSet(int levelact, int levelup, bool islevelup, int idpurchase) =>
        InitRewardLevelUP(levelact, levelup, islevelup, PurchaseRewards.GiftSet(idpurchase));

    public void InitRewardPurchaseGiftSetEvent(int levelact, int levelup, bool islevelup, int idpurchase) =>
        InitRewardLevelUP(levelact, levelup, islevelup, PurchaseRewards.FestivityGiftSet(idpurchase));

    public void InitRewardPurchaseSubscription(int levelact, int levelup, bool islevelup, PurchaseReply paid) =>
        InitRewardLevelUP(levelact, levelup, islevelup, PurchaseRewards.Paid(paid));

    public void InitReclaimElementTemporalIAP(List<ElementRewardVIP> elements, int levelact, int levelup, bool islevelup) =>
        InitRewardLevelUP(levelact, levelup, islevelup, elements);

    public void InitReclaimElement(List<ElementRewardVIP> elements) => InitRewardLevelUP(0, 0, islevelup: false, elements);

    public void InitRewardLevelUP(int levelact, int levelup, bool islevelup, List<ElementRewardVIP> elements)
    {
        Cancel(CDLobbyText);
        ListRewardsVIPS = [.. elements];
        _back.SetActive(islevelup);
        if (islevelup)
        {
            FillLevelUP(levelact, levelup);
            ShowView(LevelUPVIP);
        }
        else
        {
            ShowRewards();
        }
    }

    public void NextStep()
    {
        if (!OnceInit)
        {
            ShowRewards();
        }
    }

    public void SetInitReward() => ShowView(LevelUPVIP);

    public void CloseReward()
    {
        if (OnceInit)
        {
            return;
        }

        foreach (var reward in ListRewardsVIPS)
        {
            Data.SetRewardCoins(reward);
            // Changed on purpose: the rule opens the prompt as the reward closes, and over a lesson it stood under the
            // sensei's words and his pointer, so it waits for the lessons to end as the other moments worth a rating do.
            if (reward is { HasOni: true, Oni.id: > DemonLooks.LastFourStarDemon })
            {
                Data.AskForARating();
            }
        }

        RewardElements.Close();
        OnceInit = true;
        After(FlightSeconds, CDLobbyText);
    }

    private void FillLevelUP(int levelact, int levelup)
    {
        var gained = VIPLevel.Reached(Data.loginModel.iap_vip_list, levelact, levelup);
        (LevelAct.Text, LevelNext.Text) = ($"VIP{levelact}", $"VIP{levelup}");
        TitleRewardText.Text = $"VIP{levelup}{Loc.Text("GiftShop_Perks")}";
        ContentRewardVIP.Show(gained.Rewards);
        ContentRewardVIP.SetActive(gained.Rewards.Count > 0);
        ContentPerk.Refill(gained.Perks.OrderByDescending(perk => perk.IsNew).Select(VIPBenefitElement.OnReward));
    }

    private void ShowRewards()
    {
        ShowView(RewardElements);
        ContentReward.Show(ListRewardsVIPS);
    }

    private void ShowView(PopupFrame view)
    {
        LevelUPVIP.SetActive(false);
        RewardElements.SetActive(false);
        view.Open();
        OnceInit = true;
        Cancel(CDOnce);
        After(GuardSeconds, CDOnce);
    }

    private void CDOnce() => OnceInit = false;

    private void CDLobbyText()
    {
        SetActive(false);
        CanvasLobbyController.instance?.FillLobbyText();
    }
}
