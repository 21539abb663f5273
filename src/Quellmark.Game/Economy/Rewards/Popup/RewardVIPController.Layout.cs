/*
 * Lays out the view's two popups, one above the other in a single widget: the VIP level reached,
 * and the list of what was received. Both start hidden, and ShowView in the class's other half
 * hides the two before it opens one. NextStep leads from the level to the list, the back button
 * returns, and CloseReward ends the visit. The grids and labels are fields because FillLevelUP and
 * ShowRewards refill them at each showing.
 */
namespace Quellmark.Game.Economy;

public sealed partial class RewardVIPController
{
    /// <summary>The perk lines' window: tall enough for a level's whole list of perks, so that none is cut at its foot.</summary>
    private const float PerkWindow = 440;

    private readonly RewardGrid ContentReward = new(mostRows: 4);
    private readonly RewardGrid ContentRewardVIP = new(mostRows: 1);
    private readonly Column ContentPerk = new(8);
    private readonly Label LevelAct = new(Styles.InkHeading.In(Theme.FadedInk));
    private readonly Label LevelNext = new(Styles.InkTitle.In(Theme.Crimson));
    private readonly Label TitleRewardText = new(Styles.Section);
    /// <summary>
    /// Build sets this and the next two, so it has to run before InitRewardLevelUP, which touches
    /// _back at once.
    /// </summary>
    private PopupFrame LevelUPVIP = null!;
    private PopupFrame RewardElements = null!;
    /// <summary>
    /// Active only with a level-up, as otherwise the level popup has not been filled for this
    /// reward.
    /// </summary>
    private Widget _back = null!;

    protected override Widget Build() => new Widget(LevelUPVIP = BuildLevelUp(), RewardElements = BuildList()).Fill().OnLayer(Layers.Rewards);

    private PopupFrame BuildLevelUp() =>
        Kit.Popup("RewardVIP_LevelUp", null,
            new Row(36,
                new Column(0, new Picture(CoinIcons.VIP) { Greyed = true }.Size(150), LevelAct),
                new Picture("kit/arrow-right").Size(80),
                new Column(0, new Widget(Sunburst.Of(380), new Picture(CoinIcons.VIP).Size(230).With(new Star())), LevelNext)),
            Kit.Panel(Skins.Indigo with { Top = Theme.Night, Bottom = Theme.Ink },
                TitleRewardText.FillWidth(), Kit.Divider(), new ScrollView(ContentPerk).FillWidth().Tall(PerkWindow)),
            ContentRewardVIP,
            Kit.Button("Reward_Continue", NextStep).Named("NextStep"))
        .Hidden();

    private PopupFrame BuildList() =>
        Kit.Popup("RewardVIP_Title", null,
            new Widget(Sunburst.Of(420), new Picture("rewards/hoard").Size(340, 270).With(new AparitionTween())),
            ContentReward.Skinned(Skins.WashiWell),
            new Row(24, _back = Kit.BackButton(SetInitReward), Kit.Button("Reward_Collect", CloseReward).Named("CloseReward")))
        .Hidden();
}
