namespace Quellmark.Game.Economy;

/// <summary>The festivity's VIP track: where the player stands on it, and whether a level waits to be collected.</summary>
public static class FestivityTrack
{
    /// <summary>Some level up to the points is not yet collected.</summary>
    public static bool CanReclaim(IReadOnlyList<IAPVipEventFestivityModel> levels, int points) =>
        levels.TakeWhile(level => points >= level.min_vip_exp).Any(level => !level.is_iap_vip_rewards_reclaimed);

    /// <summary>The first level above the points or not yet collected; the last once every level is reached and collected.</summary>
    public static int CurrentIndex(IReadOnlyList<IAPVipEventFestivityModel> levels, int points)
    {
        for (var at = 0; at < levels.Count; at++)
        {
            if (levels[at].min_vip_exp > points || !levels[at].is_iap_vip_rewards_reclaimed)
            {
                return at;
            }
        }

        return Math.Max(0, levels.Count - 1);
    }

    /// <summary>The level's one reward: its frame, else its portrait, else its demon, else its first piece.</summary>
    public static ElementRewardVIP RewardOf(IAPVipEventFestivityModel level)
    {
        if (level.id_base_logo >= 1)
        {
            return new() { Frame = level.id_base_logo };
        }

        if (level.id_icon_logo >= 1)
        {
            return new() { Portrait = level.id_icon_logo };
        }

        if (level.id_oni >= 1)
        {
            return new() { HasOni = true, Oni = level.oni };
        }

        return level.iap_vip_equipment_rewards_list is [var piece, ..]
            ? RewardKind.Piece.Build(new RewardColumns
            {
                id_equipment_base = piece.id_equipment_base,
                id_set = piece.id_set,
                id_equipment_rarity = piece.id_rarity,
                id_equipment_color_type = piece.id_color_type,
                id_equipment_fullcounter_type = piece.id_fullcounter_type,
                id_equipment_type = piece.id_equipment_type,
            })
            : new();
    }
}
