/*
 * Checks how a chain of onboarding missions scrolls, what verdict it shows, and how an older list
 * is brought up to the current mission. Each test builds its chains with the Chain helper and
 * hands them to MissionRules. ActualizeMission changes the chains it is given, so that test reads
 * its results from the same list.
 */
namespace Quellmark.Game.Tests;

public sealed class MissionRuleTests
{
    /// <summary>
    /// Distances are multiples of 254: three finished gives 2 x 254 = 508, and nine stops at 6 x
    /// 254 = 1524. Once all ten are finished, the claimed count decides instead.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3, null)]
    [InlineData(10, 1, 0, null)]
    [InlineData(10, 3, 0, 508f)]
    [InlineData(10, 6, 0, 1270f)]
    [InlineData(10, 9, 0, 1524f)]
    [InlineData(10, 10, 3, 508f)]
    [InlineData(10, 10, 5, 1016f)]
    public void TheStripScrollsWholeCardsToWhatComesNext(int missions, int finished, int claimed, float? distance) =>
        Assert.Equal(distance, MissionRules.ScrollOf(Chain(1, missions, finished, claimed)));

    [Theory]
    [InlineData(1, 6, 6, 6, null)]
    [InlineData(2, 6, 6, 6, "Missions_ChainDone")]
    [InlineData(2, 6, 6, 3, null)]
    [InlineData(2, 6, 0, 0, "Missions_ChainAhead")]
    public void OnlyAChainWithNothingLeftToClaimSaysItIsWalked(int current, int missions, int finished, int claimed, string? verdict) =>
        Assert.Equal(verdict, MissionRules.VerdictOf(Chain(1, missions, finished, claimed), current));

    [Fact]
    public void AListFetchedEarlierCatchesUpWithTheCurrentMission()
    {
        // The first chain holds ids 1 to 3 and the second 4 to 6. Mission 5 being current
        // therefore finishes 1 to 4 and leaves the first position at 4, one past its end.
        List<OnboardingQuestChainModel> chains = [Chain(1, missions: 3, finished: 1), Chain(4, missions: 3, finished: 0)];
        MissionRules.ActualizeMission(chains, new OnboardingQuestModel { id = 5, progress_count = 7 });
        Assert.Equal([4, 2], chains.Select(chain => (int)chain.current_pos));
        Assert.Equal([1u, 2, 3, 4], chains.SelectMany(chain => chain.quest_list).Where(each => each.is_finished).Select(each => each.id));
        Assert.Equal(7, chains[1].quest_list[1].progress_count);
    }

    /// <summary>
    /// Positions count from 1, and the finished and claimed missions are the first ones of the
    /// chain.
    /// </summary>
    private static OnboardingQuestChainModel Chain(int firstId, int missions, int finished, int claimed = 0) => new()
    {
        id = 1,
        current_pos = (ushort)(finished + 1),
        quest_list =
        [
            .. Enumerable.Range(0, missions).Select(index =>
                new OnboardingQuestModel { id = (uint)(firstId + index), is_finished = index < finished, is_claimed = index < claimed }),
        ],
    };
}
