/*
 * Describes and pays the campaign's star chests. ChapterChest and StarChests build the rows that
 * the map screens show, and ClaimStarChest checks and pays from those same StarChests rows, so the
 * terms shown and the terms enforced can't differ. Both claims record themselves in
 * CampaignProgress before granting.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Campaign;

/// <summary>What stars earn: a chest of three pieces for a perfect chapter, and three chests of Saya coins in each act.</summary>
internal static class CampaignChests
{
    public const int StarsPerChapter = CampaignPositions.DungeonsPerChapter * CampaignLimits.MaxStars;

    private const int PiecesPerChest = 3;

    public static ChapterProductChestModel ChapterChest(Dungeon first) => new()
    {
        id = first.Chapter,
        name = $"Chest of {first.ChapterName}",
        description = "Three pieces, for winning every star of the chapter.",
        id_product_chest_type = 1,
        name_product_chest_type = "Chapter",
        min_id_equipment_rarity = first.Act.Drops.Keys.Min(),
        guaranteed_id_equipment_rarity = first.Act.Drops.Keys.Max(),
        min_act = first.Act.Id,
    };

    public static List<ActSayaRewardsModel> StarChests(CampaignProgress progress, ActRow act)
    {
        var coins = CampaignTable.Shared.StarChestCoins;
        return [.. Enumerable.Range(1, coins.Length).Select(Chest)];

        ActSayaRewardsModel Chest(int order)
        {
            // Numbers the chests across acts: with three to an act, act 2 starts at 4. Claims are
            // stored under this id, so changing the number of coins entries would make stored
            // claims point at other chests.
            var id = (act.Id - 1) * coins.Length + order;

            // The first act's page shows only its last chest, though it must be sent all three.
            var isHidden = act.Id == 1 && order < coins.Length;
            // The stars needed are multiplied out before the division, so the last chest asks for
            // exactly all of them: an act of 60 stars with three chests asks 20, 40 and 60. For
            // the coin kind, odd orders take the one above: a SayaCoin of 1 gives 2, 1, 2, never
            // above 5.
            return new ActSayaRewardsModel
            {
                id = (uint)id,
                act_id = act.Id,
                num_order = (byte)order,
                min_num_stars = (ushort)(act.DungeonCount * CampaignLimits.MaxStars * order / coins.Length),

                // Bronze and silver coins come in an armour kind and, one above it, a weapon kind.
                id_saya_coin_type_reward = (byte)Math.Min(act.SayaCoin + order % 2, 5),
                saya_coin_type_reward_quantity = (uint)coins[order - 1],
                is_reclaimed = isHidden || progress.StarChestsClaimed.Contains(id),
            };
        }
    }

    [Endpoint("reclaim_chapter_chest")]
    private static ReclaimChapterChestModel ClaimChapterChest(Account account, int chapter_id)
    {
        var progress = account.Get<CampaignProgress>();
        // The requested chapter is checked here, before First below relies on it having dungeons.
        Refusal.Unless(progress.ChaptersWithChest().Contains(chapter_id), ServerReasons.Campaign.NoChestToClaim);
        progress.ChapterChestsClaimed.Add(chapter_id);

        var act = Dungeon.InChapter(chapter_id).First().Act;
        for (var piece = 1; piece <= PiecesPerChest; piece++)
        {
            // The last piece has the act's best tier, as ChapterChest promises; the others are
            // rolled.
            var tier = piece == PiecesPerChest ? act.Drops.Keys.Max() : act.RollTier(account.Random);
            account.Grant(
                new Reward { Piece = new PieceOrder { Base = account.Random.Pick(PieceBase.AllOf(act.Set)), Tier = tier } });
        }

        return new ReclaimChapterChestModel { equipment_looted = account.LootRows() };
    }

    [Endpoint("reclaim_act_saya_rewards")]
    private static ReclaimActSayaRewardsModel ClaimStarChest(Account account, int act_id, int num_order)
    {
        var progress = account.Get<CampaignProgress>();
        var act = CampaignTable.Shared.Act(act_id);
        var chest = StarChests(progress, act).Find(row => row.num_order == num_order);
        // An order outside the act's chests finds null, which fails the pattern and is refused
        // like a claimed chest. The first act's hidden chests count as reclaimed, so they can't be
        // claimed either.
        Refusal.Unless(chest is { is_reclaimed: false } && progress.StarsOf(act) >= chest.min_num_stars, ServerReasons.Campaign.NoChestToClaim);

        // The row was built before the claim, so the reply's copy is marked by hand; the line
        // below is what lasts.
        chest.is_reclaimed = true;
        progress.StarChestsClaimed.Add((int)chest.id);
        account.Grant(
            new Reward { SayaCoins = new Lot(chest.id_saya_coin_type_reward, (int)chest.saya_coin_type_reward_quantity) });
        return new ReclaimActSayaRewardsModel { act_saya_rewards = chest };
    }
}
