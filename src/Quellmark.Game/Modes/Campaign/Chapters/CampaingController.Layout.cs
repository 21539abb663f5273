/*
 * Lays out the chapter map: a pager of maps under a title bar, with the act's name, page dots, a
 * chest panel and a potion button around it. Build creates the widgets and keeps the changeable
 * ones in fields, and setComponents then writes the current chapter into them.
 */
namespace Quellmark.Game.Modes;

public sealed partial class CampaingController
{
    private readonly Pager VSS = CampaignParts.Pages();
    /// <summary>
    /// Holds one picture per entry of _InventoryActive at the time the view is constructed.
    /// SetSlotsPotions pairs the two by position, so an entry added later gets no picture.
    /// </summary>
    private readonly Picture[] SlotsPotions = [.. AppController.instance._InventoryActive.Select(_ => new Picture().Size(60))];

    private PageDots Pagination = null!;
    private Label titleText = null!, _actName = null!;
    private Bar starsProgressText = null!;
    private Picture LootBoxreclaim = null!;
    private TextButton ReclaimButton = null!;
    private Widget NotificactionButton = null!, _chestGlow = null!;

    protected override Widget Build()
    {
        // setComponents indexes _pages by the pager's page, which is why ChangeDataCampaign
        // assigns _pages before it hands over the new pages.
        VSS.PageChanged = _ => setComponents();
        return CampaignParts.BetweenBars(
            VSS,
            CampaignParts.TitleBar(titleText = new Label(Styles.Title), BackToActs),
            _actName = Kit.Tag().At(Anchor.Top, y: 140),
            Kit.IconButton("kit/chest", () => CanvasLobbyController.instance.Canvas<ChestStoreList>().SetActive(true))
                .At(Anchor.TopRight, 24, 34).Named("PedlarChests"),
            Pagination = new PageDots(VSS),
            new Row(16, ChestPanel().Grow(), PotionButton()).FillWidth().Tall(184).At(Anchor.Bottom, y: 28).Padded(20, 0).FillWidth())
        .Skinned(Skins.Night);
    }

    private Row ChestPanel()
    {
        // The button turns grey but stays pressable when nothing can be claimed;
        // GetChapterChestFunction tests CanReclaim again and then does nothing.
        ReclaimButton = Kit.Button("Act_Claim", GetChapterChest).Small(280).Named("ChapterChest");
        NotificactionButton = ReclaimButton.AddChild(Kit.RedDot());
        return new Row(12,
            new Widget(_chestGlow = Kit.Glow(Theme.Gold, 260), LootBoxreclaim = new Picture().Size(170, 150)),
            new Column(10,
                new Row(4, new Picture("kit/star").Size(52), starsProgressText = new Bar(BarLook.Experience).Wide(320)),
                ReclaimButton))
        .FillHeight().Skinned(Skins.Indigo).Blocking();
    }

    private Button PotionButton() =>
        new Button(() => CanvasLobbyController.instance.OpenPotionsPopup(),
            new Column(10,
                new Label(Styles.Figure, "Potions_Title"),
                new Row(8, [.. SlotsPotions.Select(slot => new Widget(slot).Size(76).Skinned(Skins.Well))])))
        .Size(390, 184).Skinned(Skins.Indigo).Named("Potions").WithGuide(Guides.Potions);
}
