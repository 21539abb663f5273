namespace Quellmark.Game.Economy;

/// <summary>
/// Every VIP level, a page each: its perks beside the level before, and its one-time rewards, which a player who has
/// reached the level collects here once.
/// </summary>
public sealed class VIPScreenController : View
{
    private const float SecondsToPage = 0.25f, CollectLockSeconds = 0.25f;
    private const int RoomForRewards = 3;
    private const float ArrowSize = 104;

    private readonly VipProgress _header = new(VipProgress.HubTop);
    private readonly Column ContentPerk = new(22), ContentReward = new(0);
    private readonly Row _rewardRow = new(16);
    private readonly Label TextReward = new(Styles.Heading), TextPerks = new(Styles.InkHeading.Left);
    private readonly Widget _collected = new Row(16,
        new Picture("kit/check").Size(64), new Label(Styles.Heading.In(Theme.PaleGold), "VIPScreen_Collected")).At(Anchor.Center).Named("VipCollected").Hidden();
    private readonly IconVIP _pageBadge = new();
    private readonly List<VIPLevel> _VIPS = [];
    private Widget ArrowLeft = null!, ArrowRight = null!, NotificationArrowLeft = null!, NotificationArrowRight = null!, CollectButton = null!;
    private bool Oncecollect;

    public int ActualVIP { get; private set; } = 1;

    public int MaxVIP { get; private set; } = 3;

    private static LoginModel Player => DataManager.instance.loginModel;

    private static int PlayerLevel => DataManager.instance.GetActualVIP(Player.id_iap_vip).level;

    public void AddVIP(int add)
    {
        ActualVIP = Math.Clamp(ActualVIP + add, 1, Math.Max(1, MaxVIP));
        SetVIPElements();
    }

    public void CollectVIPReward()
    {
        if (Oncecollect || _VIPS.ElementAtOrDefault(ActualVIP - 1) is not { } page)
        {
            return;
        }

        // The rule asks room in the armoury for any page; a page that holds no piece (forge gems, an emerald) needs none,
        // and was refused for a full armoury.
        if (page.Rewards.Any(reward => reward.HasEquipment) && !DataManager.instance.CheckInventoryFull(RoomForRewards))
        {
            PopUpController.instance.Warn("MarketPlace_FullInventory");
            return;
        }

        DataManager.instance._temprewards = page.Rewards;
        Oncecollect = true;
        After(CollectLockSeconds, () => Oncecollect = false);
        ServerController.instance.ReclaimIapVipRewardsModel(page.ID);
    }

    public void CloseVIP() => SetActive(false);

    private void BuildPages()
    {
        _VIPS.Clear();
        var table = Player.iap_vip_list;
        for (var i = 1; i < table.Count; i++)
        {
            _VIPS.Add(VIPLevel.Page(table[i], table[i - 1], PlayerLevel));
        }
    }

    private void SetVIPElements()
    {
        ContentPerk.DestroyChildren();
        _rewardRow.DestroyChildren();
        MaxVIP = Player.iap_vip_list.Count - 1;
        if (_VIPS.ElementAtOrDefault(ActualVIP - 1) is not { } page)
        {
            return;
        }

        foreach (var perk in page.Perks.Where(perk => perk.IsNew).Concat(page.Perks.Where(perk => !perk.IsNew)))
        {
            var line = new VIPBenefitElement(VIPBenefitReward: false);
            line.SetVIPLevel(perk);
            ContentPerk.AddChild(line.Root);
        }

        // A collected page shows no reward cells, as the rule says; it says instead that they were collected, where its
        // title stood over an empty row.
        if (!page.Collected)
        {
            page.Rewards.ForEach(reward => _rewardRow.AddChild(ButtonRewardVIP.Of(reward).Root));
        }

        _collected.SetActive(page.Collected);

        ArrowLeft.SetActive(ActualVIP > 1);
        ArrowRight.SetActive(ActualVIP < MaxVIP);
        CollectButton.SetActive(page.CanCollect);
        if (ActualVIP >= 2)
        {
            NotificationArrowLeft.SetActive(_VIPS[ActualVIP - 2].CanCollect);
        }

        if (_VIPS.ElementAtOrDefault(ActualVIP) is { } next)
        {
            NotificationArrowRight.SetActive(next.CanCollect);
        }

        _pageBadge.SetIconVIP(ActualVIP);
        TextReward.Text = $"VIP{ActualVIP} {Loc.Text("VIPScreen_TitleReward")}";
        TextPerks.Text = $"VIP{ActualVIP} {Loc.Text("GiftShop_Perks")}";
    }

    private void ResetScreen()
    {
        BuildPages();
        _header.FillInfoVIP();
        SetVIPElements();
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(PurchaseRewardRequests.ReclaimIapVipRewards.Success!, ResetScreen);
        EventManager.StartListening(PurchaseRewardRequests.VipLevelsChanged, ResetScreen);
    }

    protected override void OnShow()
    {
        CollectButton.SetActive(false);
        BuildPages();
        _header.FillInfoVIP();

        // The rule draws the player's page 0.25 s after the showing; it is drawn as the screen shows too, where the page
        // slid in blank, and the timed call turns to it again if the player has turned away meanwhile.
        ShowPlayersPage();
        After(SecondsToPage, () =>
        {
            if (ActualVIP != PlayersPage)
            {
                ShowPlayersPage();
            }
        });
    }

    private static int PlayersPage => Math.Max(1, PlayerLevel);

    private void ShowPlayersPage()
    {
        ActualVIP = PlayersPage;
        SetVIPElements();
    }

    protected override Widget Build() =>
        Kit.Screen("VIPScreen_Title", CloseVIP,
            Kit.Panel(Skins.Indigo, _header),
            new Row(16,
                Arrow("kit/arrow-left", -1, out ArrowLeft, out NotificationArrowLeft, "VipPrevious"),
                // The page stands on a panel, its perks written on washi under the level's badge, in the dark ink and
                // orange-red that the perk lines keep for paper.
                Kit.Panel(Skins.Indigo,
                    new Column(16,
                        new Row(20, _pageBadge, TextPerks.Grow()).FillWidth(),
                        Kit.Divider(),
                        Kit.Scroll(ContentPerk.FillWidth()).Grow()).Skinned(Skins.Washi).Padded(32, 24).FillWidth().Tall(620),
                    TextReward, new Widget(_rewardRow, _collected).Tall(200),
                    CollectButton = Kit.Button("VIPScreen_Collect", CollectVIPReward, ButtonLook.Buy).Named("CollectVip")).Grow(),
                Arrow("kit/arrow-right", 1, out ArrowRight, out NotificationArrowRight, "VipNext")).FillWidth().Grow())
        .Over("rewards/backdrop").OnLayer(Layers.FullScreens);

    /// <summary>
    /// An arrow in a place of its own size, which it keeps while the arrow is hidden at the first and last level: the page
    /// between them keeps one width, rather than widening and being painted afresh at each end.
    /// </summary>
    private Widget Arrow(string icon, int add, out Widget arrow, out Widget mark, string name)
    {
        mark = Kit.RedDot();
        arrow = Kit.IconButton(icon, () => AddVIP(add), ArrowSize).Named(name);
        arrow.AddChild(mark);
        return new Widget(arrow).Size(ArrowSize);
    }
}
