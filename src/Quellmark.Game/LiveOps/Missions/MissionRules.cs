namespace Quellmark.Game.LiveOps;

/// <summary>What the missions screen and the lobby's box share.</summary>
public static class MissionRules
{
    public const float CellWidth = 285.5f;

    private const int CellsInView = 4;
    private const float LeadIn = 458.25f;

    public static ElementRewardVIP RewardOf(OnboardingQuestModel mission) =>
        DataManager.instance.GetRewardVIPFromQuestReward(mission.rewards_list[0]);

    public static string TitleOf(OnboardingQuestChainModel chain, OnboardingQuestModel mission) => $"{chain.name} - {mission.pos}";

    public static bool AwaitsClaim(OnboardingQuestModel mission) => mission.is_finished && !mission.is_claimed;

    public static int FinishedIn(OnboardingQuestChainModel chain) => Math.Max(0, chain.current_pos - 1);

    /// <summary>Sends the claim and shows its reward at once. False if it is claimed already, or another claim is on its way.</summary>
    public static bool Claim(OnboardingQuestModel mission)
    {
        if (mission.is_claimed || DataManager.instance.ClaimedMissionTutorialEvent)
        {
            return false;
        }

        DataManager.instance.ClaimedMissionTutorialEvent = true;
        ServerController.instance.ClaimOnboardingQuest(mission.id);
        PermanentCanvasController.instance.SetRewardReclaimElement([RewardOf(mission)]);
        AppController.instance._DropedElements.Clear();
        return true;
    }

    /// <summary>Brings a list that was fetched earlier up to the current mission.</summary>
    public static void ActualizeMission(List<OnboardingQuestChainModel> chains, OnboardingQuestModel current)
    {
        foreach (var chain in chains)
        {
            for (var index = 0; index < chain.quest_list.Count && chain.quest_list[index].id <= current.id; index++)
            {
                var stored = chain.quest_list[index];
                var isFinished = stored.id < current.id || current.is_finished;
                chain.current_pos += (ushort)(isFinished && !stored.is_finished ? 1 : 0);
                stored.is_finished = isFinished;
                chain.quest_list[index] = stored.id == current.id ? current : stored;
            }
        }
    }

    /// <summary>How far the strip scrolls to show the current mission, or in a finished chain the next claim; null to stay.</summary>
    public static float? ScrollOf(OnboardingQuestChainModel chain)
    {
        var finished = FinishedIn(chain);
        var cell = finished < chain.quest_list.Count ? finished : chain.quest_list.TakeWhile(mission => mission.is_claimed).Count();
        return cell >= CellsInView ? ((cell + 1) * CellWidth) - LeadIn : null;
    }
}
