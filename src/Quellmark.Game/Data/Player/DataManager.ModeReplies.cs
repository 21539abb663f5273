namespace Quellmark.Game.Data;

// The last replies of the reforge, the katanas and the game modes, kept for their screens to read.
public partial class DataManager
{
    // Reforge
    public GetReforgeModel grfm = new();
    public StartReforgeEquipmentModel srfem = new();
    public FinishReforgeEquipmentModel frem = new();

    // Katanas
    public GetTenkaSankenModel gtsm = new();
    public GetTenkaSankenStoreModel gtssm = new();
    public BuyProductGachaTenkaSankenModel bpgtsm = new();
    public GetTenkaSankenRankingModel gtsrm = new();

    // Dojo
    public GetDojoStoreModel gdsm = new();
    public GetDojoHallOfFameModel gdhof = new();

    // Demon boss
    public GetDemonBossStoreModel gdbsm = new();
    public GetDemonBossRankingModel gdbrm = new();
    public GetDemonBossDemonSlayerRankingModel demonSlayerRankingModel = new();
    public GetDemonBossHallOfFameModel gdbhof = new();
    public ClaimDemonBossRewardModel claimDemonBossRewardModel = new();

    /// <summary>The minor coins that the last demon boss claim paid, as its player's purse tells them.</summary>
    public int DemonCoinsClaimed;

    // Clan raid and its islands
    public GetPendingClanRaidBossModel gpcrbm = new();
    public List<UserRaidBossList> user_raid_boss_list = [];
    public GetRaidBossRankingModel grbrm = new();
    public GetRankingRaidBossTotalCorruptionCleanedModel grrbtccm = new();
    public GetRaidBossIslandModel grbim = new();
    public GetRaidBossIslandSeasonStoryModel islandStoryModel = new();
    public GetRaidBossIslandStoreModel grbism = new();
    public byte error_code_FinishRaid;
    public byte _error_code_open;
    public byte _error_code_close;

    /// <summary>The raid ranking on its way was asked for by the ranking screen's guild tab.</summary>
    public bool GeterRaidBossRanking;

    /// <summary>When the chapter that the campaign holds was asked for: its attempts of the day start again at the day's turn.</summary>
    public ListAsked ChapterAsked { get; } = new();

    // New cursed dungeon and rift
    public GetCurDungeonModel gcdm = new();
    public FinishCurDungeonFloorModel fcdfm = new();
    public ReclaimCurDungeonIdleModel reclaimCurDungeonIdleModel = new();
    public GetRiftModel grm = new();

    /// <summary>When the rift in <see cref="grm"/> was asked for, by the request that brought it.</summary>
    public ListAsked RiftAsked { get; } = new();
    public GetRiftWeeklyRankingModel grwrm = new();
    public GetRiftRankingModel grrm = new();
}
