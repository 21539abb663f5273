using Quellmark.Protocol.Rules;
using Quellmark.Server.Armory;
using Quellmark.Server.Shop;

namespace Quellmark.Server.BattlePass;

/// <summary>The battle pass's endpoints: the pass, its claims, bought points and the premium track.</summary>
internal static class PassCounter
{
    [Endpoint("get_battle_pass")]
    private static GetBattlePassModel Get(Account account) => new()
    {
        battle_pass_list = [PassRows.Pass(account)],
        factor_battle_pass_points_to_magatamas = BattlePassTable.Shared.MagatamasPerPoint,
    };

    [Endpoint("claim_battle_pass_rewards")]
    private static ClaimBattlePassRewardsModel Claim(Account account, long id_battle_pass_rewards)
    {
        var (season, progress) = (PassSeason.At(account.Now), PassProgress.Of(account));
        var (level, premium) = season.RewardOfId(id_battle_pass_rewards) ?? throw new Refusal(ServerReasons.BattlePass.NoSuchReward);
        var id = season.RewardId(level, premium);
        Refusal.Unless(!progress.Claimed.Contains(id), ServerReasons.BattlePass.RewardClaimed);
        Refusal.Unless(progress.IsReached(level), ServerReasons.Levels.NotReached);
        Refusal.Unless(!premium || progress.Premium, ServerReasons.BattlePass.PremiumNotBought);
        progress.Claimed.Add(id);
        account.Grant(season.RewardOf(level, premium));
        var reply = account.WithHoldings(new ClaimBattlePassRewardsModel
        {
            battle_pass_list = [PassRows.Pass(account)],
            id_battle_pass_season = (uint)season.Id,
            has_to_claim = PassRows.HasToClaim(account),

            // Carried whole, as the game takes them: lists left empty read as no dye and no demon boss ticket held.
            inventory_color_ink = account.DyeRows(),
            inventory_demon_boss_ticket = DemonBoss.Hunting.Tickets(account),
        });
        reply.inventory_tenka_sanken_material_list = Katanas.KatanaRows.Materials(account);
        return reply;
    }

    /// <summary>Points are bought up to a level's threshold, at the price the level popup shows.</summary>
    [Endpoint("buy_battle_pass_points")]
    private static BuyBattlePassPointsModel BuyPoints(Account account, long points_to_reach)
    {
        var table = BattlePassTable.Shared;
        var progress = PassProgress.Of(account);
        Refusal.UnlessWithin(points_to_reach, 1, table.TopPoints, "points");
        Refusal.UnlessWellFormed(points_to_reach % table.PointsPerLevel == 0, "not a level's threshold");
        Refusal.Unless(points_to_reach > progress.Points, ServerReasons.BattlePass.LevelReached);
        account.Spend(Goods.Magatamas, PriceOf((uint)points_to_reach, progress.Points));
        progress.Points = (uint)points_to_reach;
        return new BuyBattlePassPointsModel { battle_pass_list = [PassRows.Pass(account)] };
    }

    /// <summary>The level popup's price: single precision, rounded up.</summary>
    public static long PriceOf(uint target, uint points) =>
        (long)MathF.Ceiling(BattlePassTable.Shared.MagatamasPerPoint * (int)(target - points));

    [Endpoint("buy_battle_pass_iap")]
    private static BuyBattlePassIAPModel BuyPremium(Account account, string product_id, string purchase_token)
    {
        var pass = BattlePassTable.Shared.PremiumPass;
        var progress = PassProgress.Of(account);
        var redeemed = PurchaseLedger.Redeemed(account, purchase_token);
        Refusal.Unless(redeemed || !progress.Premium, ServerReasons.BattlePass.PremiumBought);
        var taken = PurchaseLedger.Take(account, product_id, StoreProducts.BattlePass, purchase_token, pass.Price, pass.VipExp);
        progress.Premium |= taken.Granted;
        // The catalogue as every purchase brings it: the premium track counts among the high spender's purchases.
        return new BuyBattlePassIAPModel
        {
            battle_pass_list = [PassRows.Pass(account)],
            is_iap_vip_up = taken.VipUp,
            in_app_purchase_list = Shop.Catalogue.Of(account),
        };
    }
}
