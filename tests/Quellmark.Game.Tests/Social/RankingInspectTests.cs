namespace Quellmark.Game.Tests.Social;

public sealed class RankingInspectTests : PlayerDataTest
{
    /// <summary>
    /// A flag left set would pick this ranking's event for every later inspection, from any screen, and none would open.
    /// </summary>
    [Theory]
    [InlineData(false, "GetPreviewDemonBoss")]
    [InlineData(true, "GetPreviewDemonSlayer")]
    public void An_inspection_answered_while_the_ranking_is_hidden_leaves_no_flag_behind(bool slayer, string answer)
    {
        var ranking = new RankingDemonBoss(slayer) { GetData = true };
        World.SceneRoot.AddChild(ranking.Root);
        ranking.SetActive(false);
        (Store.GetPreviewdemonboss, Store.GetPreviewdemonslayer) = (!slayer, slayer);

        EventManager.TriggerEvent(new EventName(answer));

        Assert.False(Store.GetPreviewdemonboss || Store.GetPreviewdemonslayer);
        Assert.False(ranking.FromPreviewDemonBoss);
    }
}
