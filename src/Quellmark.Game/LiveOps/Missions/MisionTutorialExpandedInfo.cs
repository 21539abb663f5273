/*
 * Builds the wide card of the current mission from its reward, description and progress, with a
 * button that leads to where the mission is done. The button looks primary only when no earlier
 * mission of the chain awaits its claim, but it works either way.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>The current mission in full, with the way to where it is done.</summary>
public sealed class MisionTutorialExpandedInfo(OnboardingQuestModel mission, bool previousQuestIsClaimed, Action leave) : View
{
    public const float Width = 780;

    private int QuestType => mission.id_onboarding_quest_type;

    protected override Widget Build()
    {
        var help = Kit.InfoButton(OpenInfoButton).Float(Anchor.TopRight, -14, -14);
        // The text key is made from the type, so 22 asks for Help_OnboardingText_22; a type added
        // here needs a text of that name.
        help.SetActive(QuestType is 2 or 22 or 31 or 36 or 42);
        return new Column(20,
            new Row(28,
                ButtonRewardVIP.Of(MissionRules.RewardOf(mission), 150),
                new Column(12,
                    new Label(Styles.InkHeading.Left.Wrapped).Saying(mission.description).FillWidth(),
                    new Bar(BarLook.Life).Showing(mission.progress_count, mission.min_progress_counter).FillWidth()).Grow())
                        .FillWidth(),
            Kit.Button("Missions_Go", GoTo, previousQuestIsClaimed ? ButtonLook.Primary : ButtonLook.Secondary),
            help)
        .Wide(Width).Padded(36, 30).Skinned(Skins.Washi);
    }

    private void OpenInfoButton() =>
        PopUpController.instance.Inform(Loc.Text($"Help_OnboardingText_{QuestType}"));

    private void GoTo()
    {
        // The route runs before the screen closes. On hiding, the screen restores the lobby's
        // former state only if the lobby still stands at MissionTutorial, so a state set by the
        // route survives.
        if (!OnboardingController.instance.PHC.IsAtClaimMission)
        {
            MissionRoutes.GoTo(QuestType);
            leave();
        }
    }
}
