namespace Quellmark.Game.LiveOps;

/// <summary>What the missions screen and the lobby's box share.</summary>
public static class MissionRules
{
    /// <summary>Four stations fill the width of a screen's page, so that a strip at rest cuts no card at its edge.</summary>
    public const float CellWidth = 254;

    private const int CellsInView = 4;

    public static ElementRewardVIP RewardOf(OnboardingQuestModel mission) =>
        DataManager.instance.GetRewardVIPFromQuestReward(mission.rewards_list[0]);

    public static string TitleOf(OnboardingQuestChainModel chain, OnboardingQuestModel mission) => $"{chain.name} - {mission.pos}";

    public static bool AwaitsClaim(OnboardingQuestModel mission) => mission.is_finished && !mission.is_claimed;

    public static int FinishedIn(OnboardingQuestChainModel chain) => Math.Max(0, chain.current_pos - 1);

    /// <summary>Sends the claim and shows its reward once granted. False if it is claimed already, or another claim is on its way.</summary>
    public static bool Claim(OnboardingQuestModel mission)
    {
        if (mission.is_claimed || DataManager.instance.ClaimedMissionTutorialEvent)
        {
            return false;
        }

        DataManager.instance.ClaimedMissionTutorialEvent = true;
        ServerController.instance.ClaimOnboardingQuest(mission.id);
        PermanentCanvasController.instance.SetRewardReclaimElementWhenGranted([RewardOf(mission)]);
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

    /// <summary>
    /// How far the strip scrolls to show the current mission, or in a finished chain the first claim, second from the left
    /// with the one before it beside, and whole cards only; null to stay at the start.
    /// </summary>
    public static float? ScrollOf(OnboardingQuestChainModel chain)
    {
        var finished = FinishedIn(chain);
        var cell = finished < chain.quest_list.Count ? finished : chain.quest_list.TakeWhile(mission => mission.is_claimed).Count();
        var first = FirstInView(cell, chain.quest_list.Count);
        return first > 0 ? first * CellWidth : null;
    }

    /// <summary>
    /// How far the current mission's card, wider than its station, moves aside from hanging centred below it, so that it
    /// lies whole within the stations that the strip shows at rest on it: at a chain's first or last station the road's
    /// edge cut it in half.
    /// </summary>
    public static float CardShift(int cell, int cells, float cardWidth)
    {
        var left = FirstInView(cell, cells) * CellWidth;
        var centred = ((cell + 0.5f) * CellWidth) - (cardWidth / 2);
        return Math.Clamp(centred, left, Math.Max(left, left + (CellsInView * CellWidth) - cardWidth)) - centred;
    }

    /// <summary>The station at the strip's left edge when it rests on <paramref name="cell"/>: the one before it, while whole cards fill the view.</summary>
    private static int FirstInView(int cell, int cells) => Math.Clamp(cell - 1, 0, Math.Max(0, cells - CellsInView));

    /// <summary>A chain all of whose rewards have been claimed, or that is still to come, says so below its road.</summary>
    public static string? VerdictOf(OnboardingQuestChainModel chain, int currentChain) =>
        chain.id == currentChain || chain.quest_list.Exists(AwaitsClaim) ? null
        : FinishedIn(chain) > 0 ? "Missions_ChainDone" : "Missions_ChainAhead";
}
