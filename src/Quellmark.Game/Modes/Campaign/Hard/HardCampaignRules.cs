namespace Quellmark.Game.Modes;

/// <summary>The rules behind the hard campaign's screens, as plain functions.</summary>
public static class HardCampaignRules
{
    private const int MostAutoRuns = 10;

    /// <summary>The last hard dungeon that may be played.</summary>
    public static int Position(LoginModel player) =>
        player.last_dungeon_hard_pos + (CampaignPositions.DungeonsPerChapter * player.last_chapter_hard_pos) - CampaignPositions.DungeonsPerChapter;

    public static int StarsOf(DungeonHardListRowModel dungeon) => dungeon.id_status < CampaignRules.NotCleared ? dungeon.id_status : 0;

    /// <summary>A count of runs as the omamoris allow: none without one, and never more than ten.</summary>
    public static int CheckNumberAuto(int wanted, int omamoris) => omamoris <= 0 ? 0 : Math.Min(Math.Min(wanted, omamoris), MostAutoRuns);

    /// <summary>As many runs as the energy pays for and the omamoris allow.</summary>
    public static int GetMaxAutoEnergy(int energy, int cost, int omamoris) => CheckNumberAuto(cost > 0 ? energy / cost : MostAutoRuns, omamoris);

    /// <summary>The count after a press of the count controls: within the omamoris and the energy, and at least one.</summary>
    public static int AddAutomaticLoot(int count, int number, int energy, int cost, int omamoris) =>
        Math.Max(1, Math.Min(CheckNumberAuto(count + number, omamoris), cost > 0 ? energy / cost : MostAutoRuns));
}
