/*
 * Drives the battle pass endpoints as a player's client would and checks the reward list,
 * claiming, buying points and the premium track, and the resets that time brings. xUnit builds a
 * new instance for each test, so the constructor gives each test its own backend and prepared
 * player, and Dispose tears the backend down. Pass and IdOf ask the server again on each use, so
 * an assertion made through them after a post sees the stored state and not an earlier reply.
 */
using Quellmark.Server.BattlePass;

namespace Quellmark.Server.Tests.Shop;

public sealed class BattlePassTests : IDisposable
{
    private const string Get = "get_battle_pass.php", Claim = "claim_battle_pass_rewards.php";
    private const string BuyPoints = "buy_battle_pass_points.php", BuyPremium = "buy_battle_pass_iap.php";
    private const string Receipt = "pretend-0123456789abcdef0123456789abcdef";

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public BattlePassTests() => _player = _backend.Prepare(Prepared.EndOfActOne);

    public void Dispose() => _backend.Dispose();

    private BattlePassModel Pass => _player.Post<GetBattlePassModel>(Get).battle_pass_list.Single();

    /// <summary>
    /// ElementAt counts from 0 within one track and relies on the rows being in level order:
    /// IdOf(1, false) is the free row that needs 1,000 points.
    /// </summary>
    private uint IdOf(int level, bool premium) => Pass.rewards_list.Where(row => row.is_premium == premium).ElementAt(level).id;

    [Fact]
    public void Each_track_holds_51_levels_at_a_thousand_points_each_free_track_first()
    {
        var pass = Pass;
        Assert.Equal(102, pass.rewards_list.Count);
        Assert.Equal(Enumerable.Range(0, 51).Select(level => (uint)level * 1000), pass.rewards_list.Take(51).Select(row => row.min_points));
        Assert.All(pass.rewards_list.Take(51), row => Assert.False(row.is_premium));
        Assert.Equal((uint)pass.id_oni, pass.rewards_list.Last().id_oni);
    }

    [Fact]
    public void Rewards_are_claimed_once_when_reached_and_premium_ones_only_on_the_premium_pass()
    {
        var mons = _player.Count(Goods.Mons);
        _player.Post<ClaimBattlePassRewardsModel>(Claim, new { id_battle_pass_rewards = IdOf(0, false) });
        Assert.Equal(mons + 2000, _player.Count(Goods.Mons));
        Assert.Contains("claimed already", _player.Refused(Claim, new { id_battle_pass_rewards = IdOf(0, false) }));
        Assert.Contains("not reached", _player.Refused(Claim, new { id_battle_pass_rewards = IdOf(1, false) }));
        Assert.Contains("premium track is not bought", _player.Refused(Claim, new { id_battle_pass_rewards = IdOf(0, true) }));

        var bought = _player.Post<BuyBattlePassIAPModel>(BuyPremium, new { product_id = StoreProducts.BattlePass, purchase_token = Receipt });
        Assert.True(bought.battle_pass_list.Single().have_premium);
        Assert.Equal(980, bought.user_data.iap_vip_exp);
        // The same receipt sent again is answered with the points still at 980, while a new
        // receipt for a pass already held is refused below.
        Assert.Equal(980, _player.Post<BuyBattlePassIAPModel>(BuyPremium, new { product_id = StoreProducts.BattlePass, purchase_token = Receipt }).user_data.iap_vip_exp);
        Assert.Contains("bought already", _player.Refused(BuyPremium, new { product_id = StoreProducts.BattlePass, purchase_token = Receipt + "2" }));
        var claimed = _player.Post<ClaimBattlePassRewardsModel>(Claim, new { id_battle_pass_rewards = IdOf(0, true) });
        // Level 0 is now claimed on both tracks and level 1 is not reached, so nothing is left to
        // claim.
        Assert.False(claimed.has_to_claim);
    }

    /// <summary>12,345 points and 0.1 magatamas a point: level 13 costs 66, level 15 another 200.</summary>
    [Fact]
    public void Points_are_bought_up_to_a_threshold_at_the_level_popups_price()
    {
        _player.Edit(account => PassProgress.Of(account).Points = 12_345);
        var magatamas = _player.Count(Goods.Magatamas);
        // From 12,345 to 13,000 is 655 points, which come to 65.5 magatamas and are charged as 66.
        Assert.Equal(13_000u, _player.Post<BuyBattlePassPointsModel>(BuyPoints, new { points_to_reach = 13_000 }).battle_pass_list.Single().points);
        Assert.Equal(magatamas - 66, _player.Count(Goods.Magatamas));
        // A target must fall on a level: 14,500 lies between 14,000 and 15,000.
        Assert.Contains("threshold", _player.Refused(BuyPoints, new { points_to_reach = 14_500 }));
        Assert.Contains("reached already", _player.Refused(BuyPoints, new { points_to_reach = 13_000 }));
        // One short of the 200 that the 2,000 points up to level 15 cost; the refusal must leave
        // both the points and the 199 magatamas alone.
        _player.SetCount(Goods.Magatamas, 199);
        Assert.Contains("not enough", _player.Refused(BuyPoints, new { points_to_reach = 15_000 }));
        Assert.Equal((13_000u, 199), (Pass.points, _player.Count(Goods.Magatamas)));
    }

    [Fact]
    public void Quest_claims_bring_points_up_to_the_weeks_cap_and_a_new_season_starts_afresh()
    {
        for (var run = 0; run < 5; run++)
        {
            _player.Play(1);
        }

        // Setting the week's counter alone lets the two totals differ: the claim takes the week
        // from 5,000 to 6,000 while the season stands at 1,000.
        _player.Edit(account => PassProgress.Of(account).PointsWeek = 5_000);
        _player.Post<ClaimQuestSystemRewardsModel>("claim_quest_system_rewards.php", new ClaimQuestSystemRewardsPostModel { id_quest_system_list = [201] });
        Assert.Equal((1000u, 6000u), (Pass.points, Pass.points_week));

        // No request performs a reset: the next read after the clock has moved shows it. A week
        // clears the weekly counter, and 28 days more bring a pass with another id and no points.
        _backend.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(0u, Pass.points_week);
        var season = Pass.id;
        _backend.Clock.Advance(TimeSpan.FromDays(28));
        Assert.NotEqual(season, Pass.id);
        Assert.Equal(0u, Pass.points);
    }
}
