namespace Quellmark.Game.Tests;

/// <summary>When a great demon among a reward asks for a rating.</summary>
public sealed class RatingPromptTests
{
    /// <summary>
    /// A VIP reward's great demon, closed while a lesson leads the player, leaves the rating prompt armed for the first lobby
    /// after the lessons, where it opened at once under the sensei's words; out of the lessons it opens as the reward closes.
    /// </summary>
    [Fact]
    public void A_vip_rewards_great_demon_asks_for_a_rating_at_once_only_out_of_the_lessons()
    {
        foreach (var inALesson in new[] { true, false })
        {
            static void Unrated(Server.Account account) => account.Get<Server.Gifts>().HasRated = false;
            using var game = inALesson ? GameSession.AtMission(5, claimed: 4, Unrated) : GameSession.InLobby(Prepared.Veteran, Unrated);
            var demon = DataManager.instance.loginModel.oni_first_purchase;
            Assert.True(demon.id > DemonLooks.LastFourStarDemon);
            Assert.Equal(inALesson, DataManager.instance.IsInALesson());
            var reward = PermanentCanvasController.instance.VIPReward;
            PermanentCanvasController.instance.SetRewardReclaimElement([new() { HasOni = true, Oni = demon }]);
            game.Wait(1);
            reward.CloseReward();
            game.Wait(1);
            Assert.Equal((!inALesson, inALesson), (game.Sees("RateUs_Title"), DataManager.instance.RateUsBool));
        }
    }
}
