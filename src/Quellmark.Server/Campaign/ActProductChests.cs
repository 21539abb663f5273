using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Campaign;

/// <summary>The product chests that an act's stars open, each claimed once: three pieces of the act's set.</summary>
[Document("act-product-chests")]
public sealed class ActProductChests
{
    private const int PiecesPerChest = 3;

    public List<ClaimedChest> Claimed { get; set; } = [];

    /// <summary>The stars of an act that open its chest of that share.</summary>
    public static int StarsFor(ActRow act, ActProductChestRow chest) =>
        act.DungeonCount * CampaignLimits.MaxStars * chest.StarsPercent / 100;

    [Endpoint("reclaim_act_product_chest")]
    private static ReclaimActProductChestModel Claim(Account account, int act_id, int num_order)
    {
        var table = CampaignTable.Shared;
        Refusal.UnlessWithin(act_id, 1, table.Acts.Length, "act");
        var (act, chest) = (table.Act(act_id), table.ActProductChests.FirstOrDefault(row => row.Order == num_order));
        Refusal.UnlessWellFormed(chest is not null, "no such chest");
        var claimed = account.Get<ActProductChests>().Claimed;
        Refusal.Unless(!claimed.Contains(new ClaimedChest(act_id, num_order)), ServerReasons.Claims.ClaimedAlready);
        Refusal.Unless(account.Get<CampaignProgress>().StarsOf(act) >= StarsFor(act, chest!), ServerReasons.Campaign.NotEnoughStars);
        Refusal.Unless(account.Get<Inventory>().FreeSlots >= PiecesPerChest, ServerReasons.Holdings.NoRoom);

        claimed.Add(new ClaimedChest(act_id, num_order));
        var best = act.Drops.Keys.Max();
        for (var piece = 1; piece <= PiecesPerChest; piece++)
        {
            var tier = piece == PiecesPerChest ? best : Math.Min(act.RollTier(account.Random) + chest!.TiersUp, best);
            account.Grant(new Reward { Piece = new PieceOrder { Base = account.Random.Pick(PieceBase.AllOf(act.Set)), Tier = tier } });
        }

        return new ReclaimActProductChestModel { equipment_looted = account.LootRows() };
    }
}

/// <summary>A claimed chest: its act and its place among the act's chests.</summary>
public sealed record ClaimedChest(int Act, int Order);
