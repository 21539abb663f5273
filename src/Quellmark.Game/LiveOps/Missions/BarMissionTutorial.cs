/*
 * Draws one station of a chain: the stretch of road with its numbered medallion on top, and below
 * it either a plain card or, for the current mission, a lantern and the expanded card. Everything
 * is decided in Build from the chain's missions, so a station shows a change only once it is built
 * anew. MisionTutorialScreen creates one per mission and passes the action that closes the screen,
 * which is handed on to the expanded card.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>One station on the road of a chain: its number, what it asks, and its reward.</summary>
public sealed class BarMissionTutorial(OnboardingQuestChainModel chain, int index, Action leave) : View
{
    public const float Height = 1000;

    private const float RoadHeight = 190, CardHeight = 420;
    private const float StationSize = 76, CurrentScale = 2.2f;

    /// <summary>As wide as a card leaves room for inside its edges.</summary>
    private const float ClaimWidth = 190;

    private readonly OnboardingQuestModel _efprm = chain.quest_list[index];

    /// <summary>
    /// The first station has no predecessor, so it counts as reached when its chain is the player's
    /// actual one. Later stations need only the mission before them to be finished, claimed or not.
    /// </summary>
    private bool IsReached =>
        index == 0 ? DataManager.instance.GetActualMissionChainTutorial().id == chain.id : chain.quest_list[index - 1].is_finished;

    private bool IsCurrent => IsReached && !_efprm.is_finished;

    protected override Widget Build() =>
        new Widget([.. IsCurrent ? Expanded() : [Card()], Road()]).Size(MissionRules.CellWidth, Height);

    /// <summary>
    /// A stretch that doesn't exist turns transparent instead of being left out, so it still takes
    /// its half of the row and the road meets the medallion in the middle at both ends of the
    /// chain.
    /// </summary>
    private static Widget Stretch(bool exists, bool walked) => new Widget { Alpha = exists ? 1 : 0 }
        .Grow().Tall(20).Skinned(new FlatSkin(walked ? Theme.Gold : Theme.Indigo, 0, Theme.Ink, 5));

    private Widget Road()
    {
        // The order matters: claimed is tested before finished, or a finished mission whose reward
        // was taken would stay gold.
        var look = _efprm.is_claimed ? "jade" : _efprm.is_finished ? "gold" : IsCurrent ? "red" : "night";
        // The current station's medallion measures 76 * 2.2 = 167.2, the others 76 * 1.3 = 98.8.
        var size = StationSize * (IsCurrent ? CurrentScale : 1.3f);
        return new Widget(
            new Row(0, Stretch(index > 0, IsReached), Stretch(index < chain.quest_list.Count - 1, _efprm.is_finished)).FillWidth(),
            new Picture($"kit/medallion-{look}").Size(size),
            new Label(Styles.Display.Sized(size / 2)).Saying($"{_efprm.pos}"))
        .FillWidth().Tall(RoadHeight).At(Anchor.Top);
    }

    private Widget Card()
    {
        var awaitsClaim = MissionRules.AwaitsClaim(_efprm);
        var description = _efprm.is_finished ? Styles.InkCaption.In(Theme.GainOnWashi) : Styles.Caption.Sized(30);
        var card = new Column(10, new Label(description).Saying(_efprm.description).FillWidth().Grow())
            .Size(MissionRules.CellWidth - 24, CardHeight).Padded(20, 26).At(Anchor.Top, y: RoadHeight)
            .Skinned(_efprm.is_finished ? Skins.Washi : Skins.Slate);
        // RewardOf reads the first entry of the list, so a mission without rewards must not reach
        // it.
        if (_efprm.rewards_list.Count > 0)
        {
            var reward = ButtonRewardVIP.Of(MissionRules.RewardOf(_efprm), 150);
            card.AddChild(reward.Root).SiblingIndex = 0;
            if (_efprm.is_claimed)
            {
                reward.CompleteReward();
            }
        }

        card.AddChild(Kit.Button("Quest_Button_2", ClaimElement, ButtonLook.Buy).Small(ClaimWidth)).SetActive(awaitsClaim);
        return card;
    }

    /// <summary>The current mission hangs on a cord, below its neighbours' cards.</summary>
    private Widget[] Expanded() =>
    [
        new Picture("missions/lantern").Size(200, CardHeight + 90).At(Anchor.Top, y: RoadHeight - 40),
        new MisionTutorialExpandedInfo(_efprm, !chain.quest_list.Take(index).Any(MissionRules.AwaitsClaim), leave).Root
            .Float(Anchor.Top, MissionRules.CardShift(index, chain.quest_list.Count, MisionTutorialExpandedInfo.Width), RoadHeight + CardHeight + 30),
    ];

    private void ClaimElement()
    {
        // Claim refuses a reward already claimed, or one tapped while another claim is under way.
        // Only after a claim was sent is the mission marked, which makes AwaitsClaim false for it
        // at once.
        if (MissionRules.Claim(_efprm))
        {
            _efprm.is_claimed = true;
            OnboardingController.instance.PHC.CheckMissiontutorial();
        }
    }
}
