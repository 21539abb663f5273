using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Shop;

/// <summary>What each VIP level gives once, to a player who has reached it.</summary>
internal static class VipRewards
{
    /// <summary>The room the screen asks for before it collects a level that gives pieces; one without pieces needs none.</summary>
    private const int RoomNeeded = 3;

    [Endpoint("reclaim_iap_vip_rewards")]
    private static ReclaimIapVipRewardsModel Collect(Account account, int id_iap_vip)
    {
        var rewards = ShopTable.Shared.VipRewardsOf(id_iap_vip) ?? throw Refusal.IllFormed("the level has no rewards");
        var ledger = account.Get<PurchaseLedger>();
        Refusal.Unless(PurchaseLedger.VipLevel(account) >= rewards.Level, ServerReasons.Levels.NotReached);
        Refusal.Unless(!ledger.VipLevelsCollected.Contains(rewards.Level), ServerReasons.Shop.LevelRewardsCollected);
        Refusal.Unless(
            rewards.Pieces.Length == 0 || account.Get<Inventory>().FreeSlots >= Math.Max(RoomNeeded, rewards.Pieces.Length), ServerReasons.Holdings.InventoryFull);
        ledger.VipLevelsCollected.Add(rewards.Level);
        Array.ForEach(rewards.ForgeGems, fragments => account.Grant(new Reward { Fragments = fragments }));

        account.Grant(new Reward { KatanaGachaCoins = rewards.KatanaGachaCoins });
        Array.ForEach(rewards.Pieces, piece => account.Grant(new Reward { Piece = piece }));
        return new ReclaimIapVipRewardsModel
        {
            is_iap_vip_rewards_reclaimed = true,
            inventory_gem_forge = account.FragmentRows(),
            inventory_tenka_sanken_material_list = Katanas.KatanaRows.Materials(account),
            equipment_looted = account.LootRows(),
            oni_list = account.AllDemonRows(),
            inventory_portrait = account.Get<Profile>().PortraitRows(),
        };
    }

    /// <summary>Writes a level's rewards into its row of the VIP table, and whether they were collected.</summary>
    public static void Fill(Account account, IAPVipModel row)
    {
        var rewards = ShopTable.Shared.VipRewardsOf(row.level);
        row.is_iap_vip_rewards_reclaimed = rewards is null || account.Get<PurchaseLedger>().VipLevelsCollected.Contains(row.level);
        if (rewards is null)
        {
            return;
        }

        row.tenka_sanken_gacha_coin = (uint)rewards.KatanaGachaCoins;
        row.iap_vip_gem_forge_rewards_list =
        [
            .. rewards.ForgeGems.Select((gems, at) => new IapVipGemForgeRewardsModel
            {
                id = row.level * 10 + at, id_iap_vip = row.id, id_rarity = gems.Kind, quantity = gems.Count,
            }),
        ];
        row.iap_vip_equipment_rewards_list = [.. rewards.Pieces.Select((piece, at) => PieceRow(piece, row.level * 10 + at, row.id))];
    }

    /// <summary>A piece that a level, a gift or a festivity's track gives, as the game draws it before it is paid.</summary>
    public static IapVipEquipmentRewardsModel PieceRow(PieceOrder piece, int id, int level) => new()
    {
        id = id,
        id_iap_vip = level,
        id_equipment_base = piece.Base,
        id_set = PieceBase.SetOf(piece.Base).Id,
        id_rarity = piece.Tier,
        id_color_type = piece.Dye,
        id_fullcounter_type = piece.Counter,
        id_equipment_type = (int)PieceBase.SlotOf(piece.Base),
    };
}
