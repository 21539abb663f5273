namespace Quellmark.Game.Modes;

/// <summary>The rules behind the campaign's screens, as plain functions.</summary>
public static class CampaignRules
{
    public const int ActCount = 13;
    public const int LastDungeon = 504;

    /// <summary>The status of a dungeon that has not been won yet.</summary>
    public const int NotCleared = 4;

    private const int FirstActWithOpening = 2;
    private const int HardCampaignLevel = 35, LastFunnelStep = 18;

    /// <summary>The act, from the second on, whose first dungeon is at this position.</summary>
    public static int? ActStartingAt(int position) =>
        CampaignPositions.ActOf(position) is >= FirstActWithOpening and var act && CampaignPositions.FirstOfAct(act) == position
            ? act
            : null;

    /// <summary>The page of the act that the player is in. The list ends with a locked act for as long as there is one.</summary>
    public static int CurrentActPage(IReadOnlyList<ActModel> acts) =>
        Math.Max(0, acts.Count - (acts.Count == ActCount && acts[^1].unlocked ? 1 : 2));

    /// <summary>Why the hard campaign is closed to the player, as the text that says so; null when it is open.</summary>
    public static string? HardCampaignRefusal(LoginModel player) =>
        player.level >= HardCampaignLevel && player.last_tutorial_funnel.id >= LastFunnelStep ? null
        : player.last_tutorial_funnel.id >= LastFunnelStep || player.level < HardCampaignLevel ? "SelectorCampaign_Deactivated"
        : "SelectorCampaign_Deactivated_tutorial";

    public static int StarsOf(DungeonListRowModel dungeon) => dungeon.id_status < NotCleared ? dungeon.id_status : 0;

    /// <summary>Only elite and grand boss dungeons count their attempts.</summary>
    public static bool CountsAttempts(DungeonListRowModel dungeon) => dungeon.is_elite || dungeon.is_grand_boss;

    /// <summary>As many of the wanted runs as omamoris, energy and attempts allow.</summary>
    public static int AutoRuns(int wanted, DungeonListRowModel dungeon, LoginModel player, int maxAttempts)
    {
        var affordable = dungeon.energy > 0 ? player.current_energy / dungeon.energy : CampaignLimits.MaxAutoRuns;
        var attempts = CountsAttempts(dungeon) ? maxAttempts - dungeon.attempts : CampaignLimits.MaxAutoRuns;
        int[] limits = [Math.Clamp(wanted, 1, CampaignLimits.MaxAutoRuns), player.raid_tickets, affordable, attempts];
        return Math.Max(0, limits.Min());
    }

    /// <summary>Magatamas for new attempts: the price of the dungeon's level, raised by the resets already bought.</summary>
    public static float ResetPrice(DungeonListRowModel dungeon, LoginModel player, int maxAttempts)
    {
        var reset = dungeon.total_attempts / maxAttempts;
        var factor = (float)(player.reset_factor_list.FindLast(row => row.num_attemps == reset)?.factor ?? 0);
        return player.dungeon_reset_price_list.Where(row => row.level == dungeon.level)
            .Aggregate(factor, (price, row) => price * (float)(dungeon.is_elite ? row.elite_base_price : row.grand_base_price));
    }

    /// <summary>
    /// Whether a dungeon's marker shows the way to the dungeon that a mission asks to win. A dungeon that is still locked
    /// cannot be entered, so the next one to win shows the way towards it; one already cleared shows it only when it is
    /// the very dungeon.
    /// </summary>
    public static bool LeadsToTarget(int? target, int dungeon, bool isNext, bool isCleared) =>
        target is { } asked && (isNext ? asked >= dungeon : isCleared && asked == dungeon);
}
