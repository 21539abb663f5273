using Quellmark.Server.Shop;

namespace Quellmark.Game.Tests.Economy;

/// <summary>Two players in one process, each asking for a VIP level's rewards before either hears back.</summary>
public sealed class VipClaimTwoPlayersTests
{
    private const int CollectedElsewhere = 2, AskedBeside = 3;

    private static LoginModel Player => DataManager.instance.loginModel;

    /// <summary>
    /// The first player's level was collected on another device, so his claim is refused and the level shows collected; the
    /// second player's claim, sent meanwhile, names another level, which stays the first player's to collect.
    /// </summary>
    [Fact]
    public void A_refused_claim_marks_collected_only_the_level_its_own_player_asked_for()
    {
        using var refused = GameSession.InLobby(Prepared.Veteran, ReachLevelThree);
        using var other = GameSession.Beside(refused, kind: Prepared.Veteran, prepare: ReachLevelThree);
        refused.World.Activate();
        refused.Account.Post<UserReply>("reclaim_iap_vip_rewards.php", new { id_iap_vip = Level(CollectedElsewhere).id });
        ServerController.instance.ReclaimIapVipRewardsModel(Level(CollectedElsewhere).id);

        other.World.Activate();
        ServerController.instance.ReclaimIapVipRewardsModel(Level(AskedBeside).id);

        refused.WaitFor("Reason_Shop_LevelRewardsCollected");
        Assert.Equal((true, false), (Level(CollectedElsewhere).is_iap_vip_rewards_reclaimed, Level(AskedBeside).is_iap_vip_rewards_reclaimed));
    }

    private static void ReachLevelThree(Server.Account account) =>
        account.Get<PurchaseLedger>().VipExp = PurchaseLedger.VipPointsOf(account, AskedBeside);

    private static IAPVipModel Level(int level) => Player.iap_vip_list[level];
}
