/*
 * Keeps the lobby's mission box in step with the player's missions. On showing, and at each event
 * it listens to, GetInfoMissionTutorial picks the mission, stores it in QuestToShow and redraws
 * the box. A tap on the box opens the missions screen, while the claim button sends the claim for
 * QuestToShow; the server's success then arrives in EndClaim, which refreshes the box.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>The home page's mission: the first whose reward waits, or else the current one.</summary>
public sealed class MissionTutorialLobbyInfo : View
{
    private static readonly Rgba ClaimableColor = new(1, 0.60784316f, 0, 1);

    private readonly Label TitleMission =
        new Label(Styles.SmallFigure.Sized(26)).FillWidth().Tall(52).Padded(16, 0).Skinned(Skins.Stroke);
    private readonly Label Description = new Label(Styles.InkCaption.Sized(28).In(Theme.Ink)).FillWidth().Grow();
    private readonly ButtonRewardVIP RewardElement = new(108);
    private readonly Bar _progress = new Bar(BarLook.Life, 38).FillWidth();
    private readonly Widget BackgroundNotificationLobby =
        new Widget().Fill().Float().Margins(-5, -5, -5, -5).Skinned(new FlatSkin(Rgba.White, 18));
    private Widget ClaimGoToButton = null!;

    /// <summary>
    /// Holds the mission that was last drawn, which is also the one that ActionButton claims.
    /// </summary>
    private OnboardingQuestModel QuestToShow = new();

    private static DataManager Data => DataManager.instance;

    /// <summary>
    /// The reward cell ignores input, so that it doesn't take the tap meant for the button around
    /// it.
    /// </summary>
    protected override Widget Build() =>
        new Widget(
            BackgroundNotificationLobby,
            new Button(OpenMissionsTutorial,
                new Column(6, TitleMission, RewardElement.Root.Set(cell => cell.IgnoresInput = true), Description, _progress)
                    .Fill().Padded(new Edges(16, 14, 16, 22)).Skinned(Skins.Washi),
                ClaimGoToButton = Kit.Button("Quest_Button_2", ActionButton, ButtonLook.Buy)
                    .Small(232).Tall(68).Float(Anchor.Bottom, y: 4))
                .Fill().Named("Missions"))
        .Size(NewLobbyScreen.LeftColumnWidth, 360);

    protected override void OnCreate()
    {
        EventManager.StartListening(NewPlayerRequests.ClaimOnboardingQuest.Success, EndClaim);
        EventManager.StartListening(GameEvents.RefreshOnboardingQuestLobby, GetInfoMissionTutorial);
        EventManager.StartListening(NewPlayerRequests.GetOnboardingQuestChain.Success, GetInfoMissionTutorial);
    }

    protected override void OnShow() => GetInfoMissionTutorial();

    private static void OpenMissionsTutorial() => CanvasLobbyController.instance.OpenMissionsTutorial();

    private void GetInfoMissionTutorial()
    {
        // A non-empty reward list is the sign that a finished mission waits for its claim; with an
        // empty one the actual mission is shown instead.
        var isClaimable = Data.GetLastMissonTutorialClaimed().rewards_list.Count > 0;
        QuestToShow = isClaimable ? Data.GetLastMissonTutorialClaimed() : Data.GetActualMissionTutorial();
        ClaimGoToButton.SetActive(isClaimable);
        BackgroundNotificationLobby.Color = isClaimable ? ClaimableColor : Rgba.Black;
        // ShowMission needs at least one reward, because RewardOf reads the first entry. With none
        // in either mission the box hides itself.
        if (QuestToShow.rewards_list.Count > 0)
        {
            // The chain must come from the same source as QuestToShow, or the title would join one
            // chain's name to another chain's mission number.
            ShowMission(isClaimable ? Data.GetLastMissonTutorialChainClaimed() : Data.GetActualMissionChainTutorial());
        }
        else
        {
            SetActive(false);
        }
    }

    private void ShowMission(OnboardingQuestChainModel chain)
    {
        (TitleMission.Text, Description.Text) = (MissionRules.TitleOf(chain, QuestToShow), QuestToShow.description);
        _progress.Showing(QuestToShow.progress_count, QuestToShow.min_progress_counter);
        RewardElement.SetReward(MissionRules.RewardOf(QuestToShow));
    }

    private void ActionButton()
    {
        // During the missions tutorial the button does nothing, so the reward can't be claimed
        // from the lobby then. Otherwise Claim itself turns away a second tap while the first
        // claim is on its way.
        if (OnboardingController.instance.OBState != OnBoardingState.MissionTutorial)
        {
            MissionRules.Claim(QuestToShow);
        }
    }

    private void EndClaim()
    {
        // By now the claim has succeeded, so the actual mission is tested for the one that starts
        // the demon boss tutorial, unless a chest is being opened.
        if (!CanvasLobbyController.instance.in_act_chest && Data.GetActualMissionTutorial().id == TutorialTable.DemonBossTicketMission)
        {
            OnboardingController.instance.PHC.InitDemonBossTutorial();
        }

        GetInfoMissionTutorial();
        // The guide markers depend on whether a claim waits and on the actual mission, so they are
        // told to check again after it.
        EventManager.TriggerEvent(GameEvents.CheckTutorialGuide);
    }
}
