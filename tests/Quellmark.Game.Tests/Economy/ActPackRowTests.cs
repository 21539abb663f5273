using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.Economy;

/// <summary>The act pack's rows: how far the player has come towards each act's magatamas.</summary>
public sealed class ActPackRowTests
{
    /// <summary>Past its goal a row read "11/1" over a reward that asks for one act.</summary>
    [Theory]
    [InlineData(12, 1u, "1/1")]
    [InlineData(12, 11u, "11/11")]
    [InlineData(12, 13u, "11/13")]
    [InlineData(3, 5u, "2/5")]
    public void A_row_counts_the_acts_passed_up_to_its_goal(int act, uint goal, string shown)
    {
        using var net = new Connection();
        var position = CampaignPositions.FirstOfAct(act) - 1;
        (net.Data.loginModel.last_chapter_pos, net.Data.loginModel.last_dungeon_pos) =
            ((position / CampaignPositions.DungeonsPerChapter) + 1, (position % CampaignPositions.DungeonsPerChapter) + 1);

        var row = new AdvanceOfferElement(new AdvanceOfferController());
        row.SetData(isbuyed: false, new ActIapRewardsModel { min_act = goal });

        Assert.Equal(shown, row.Counter);
    }
}
