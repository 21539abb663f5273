using static Quellmark.Game.Data.RewardKind;

namespace Quellmark.Game.LiveOps;

/// <summary>
/// A points reward row shown as one record. The bars and the tree were drawn up apart and read the kinds of a row in two
/// orders, so a row that holds two kinds may show a different one on each.
/// </summary>
public static class FestivityRewardRecords
{
    private static readonly RewardKind[] Shared = [BlackEssence, Energy, Essence, ForgeGems, Magatamas, Mons, RaidTickets, Frame];

    private static readonly RewardKind[] BarOrder =
    [
        .. Shared, NormalAltarTickets, MaterialById, KatanaCoins, Emeralds, SayaCoinsById, FiveStarAltarTickets, EssenceItemsById,
        Portrait, Demon, PieceBySet,
    ];

    private static readonly RewardKind[] TreeOrder =
    [
        .. Shared, FiveStarAltarTickets, NormalAltarTickets, Portrait, Emeralds, SayaCoins, KatanaCoins, MaterialById,
        EssenceItemsById, Demon, PieceBySet,
    ];

    /// <summary>The record of a bar.</summary>
    public static ElementRewardVIP OfBar(EventFestivityPointsRewardModel row) => RewardColumns.Of(row).First(BarOrder);

    /// <summary>The record of a node of the tree, which also knows where it hangs, its price and whether it is taken.</summary>
    public static ElementRewardVIP OfTree(EventFestivityPointsRewardModel row)
    {
        var record = RewardColumns.Of(row).First(TreeOrder);
        record.previousRewardID = row.id_pointer_previous_reward;
        record.hasClaimed = row.has_claimed;
        record.CurrencyType = row.id_event_festivity_type;
        record.RewardID = row.id;
        record.ValuePoints = row.min_points;
        record.Name = row.name;
        return record;
    }
}
