namespace Quellmark.Game.Data;

// The last reply of each screen and mode, kept so that the screen can redraw when its event fires. Null is "not fetched".
public partial class DataManager
{
    // Chests and run rewards.
    public ActProductChestModel? ActChest;
    public List<RewardGemForgeLootModel> reward_gem_forge_loot = [];
    public ActFinishRewardModel? _FinishActModel;
    public List<ActFinishSayaRewardModel> _finish_saya_model = [];

    // Campaign lists.
    public GetActListModel? getActListModel;
    public ActModel? _ActModel;
    public GetActHardListModel? getActHardListModel;

    // Cursed dungeon, new cursed dungeon and rift.
    public GetCursedDungeonModel? getCursedDungeonModel;
    public FinishCursedDungeonFloorModel? finishCursedDungeonFloorModel;
    public ReclaimCursedDungeonModel? reclaimCursedDungeonModel;
    public StartCursedDungeonIdleModel? scdim;
    public ReclaimCurDungeonModel _clam_cursed_model = new();
    public CurDungeonClusterModel cluster_actual = new();
    public CurCurrentSessionModel? _current_session;

    // Equipment screens.
    public PreviewImproveModel? previewImproveModel;
    public PreviewFuseModel? previewFuseModel;
    public CompareEquipmentModel? compareEquipmentModel;
    public GetPreviewEquipmentUserModel? gpeum;

    // Stores and offers.
    public OldmanStoreModel? oldmanStoreModel;
    public OldwomanStoreModel? oldwomanStoreModel;
    public GetChestStoreModel? getChestStoreModel;
    public GetGoroStoreModel? ggsm;

    // Oni.
    public GetOniModel? gom;
    public BuyProductOniModel bpom = new();

    // Events, quests and gem dungeon.
    public GetEventsModel? gem;
    public StartEventDungeonInkModel? sedim;
    public FinishEventDungeonInkPostModel _FinishInk = new();
    public GetEventFestivityModel? gefm;
    public StartEventFestivityDungeonModel? sefdm;
    public GetGemDungeonListModel? getGemDungeonListModel;
    public FinishGemDungeonModel? finishGemDungeonModel;
    public ReclaimDailyQuestModel? reclaimDailyQuestModel;
    public ReclaimAllDailyQuestModel? reclaimAllDailyQuestModel;
    public List<QuestModel>? quest_list;

    /// <summary>The missions that the last claim of all paid, as the server paid them.</summary>
    public List<QuestModel> reclaimedMissions = [];
    public GetBansheeTowerModel? gbtm;
    public StartBansheeTowerModel? sbtm;
    public FinishBansheeTowerModel? fbtm;
    public FinishBansheeTowerPostModel _FinishBanshee = new();
    public ReclaimIdleChestModel? _ReclaimIDLE;

    /// <summary>
    /// The black essence that the last offer bought paid for its demons already owned with their ultimate at its top: the
    /// offer's row names the demon, the reply what it turned into.
    /// </summary>
    public long OfferDemonsAsEssence;

    // Dojo.
    public GetDojoListModel? gdlm;

    /// <summary>The place of the request whose reply <see cref="gdlm"/> came in: one begun before it may tell of an older dojo.</summary>
    public long DojoListOrder;
    public StartDojoFightModel? sdfm;
    public FinishDojoFightModel? fdfm;
    public StartDojoNPCFightModel? sdnfm;
    public FinishDojoNPCFightModel? fdnfm;
    public ReclaimWeeklyDojoRewardModel? rwdrm;
    public GetDojoRankingModel? gdrm;

    // Demon boss.
    public FinishEventDemonBossPostModel _finisheventdemonboss = new();
    public GetDemonBossModel? gdbm;
    public DemonBossProgressModel? _demonboss_tofight;
    public DemonBossModel? _demonboss_datageneral;

    // Raid boss.
    public GetRaidBossModel grbm = new();
    public GetRaidBossListModel grblm = new();
    public FinishFightClanRaidBossRoomPostModel _finishraidboss = new();
    public RaidBossModel? _RoomRaid;

    // Rewarded videos.
    /// <summary>
    /// Whether the last magatama video's claim was of a video watched to its end: only such a claim pays, and a count risen
    /// meanwhile by a video watched on another device is not this claim's.
    /// </summary>
    public bool VideoClaimWatched;

    /// <summary>When the wait for the next energy video ends on the device's clock: the server tells it in seconds from its reply.</summary>
    public DateTime EnergyVideoWaitEnds;

    // Guild and rankings.
    public GetClanLobbyModel? gclm;
    public KickUserClanModel? kucm;
    public ChangeUserClanRolModel? cucrm;
    public ClanLobbyInfoModel? Info_Lobby_Guild;
    public GetPublicGuildInfoModel? gpgim;
    public IsAvailableClanNameModel? iacnm;

    /// <summary>The name that <see cref="iacnm"/> judged.</summary>
    public string CheckedClanName = "";
    public ClanLobbyInfoModel? Temp_Info_Lobby_Guild;
    public GetCursedDungeonRankingModel? gcdrm;
    public GetDivisionRankingModel? gdivrm;

    /// <summary>When the division ranking in <see cref="gdivrm"/> was asked for, by the request that brought it.</summary>
    public ListAsked DivisionAsked { get; } = new();
    public GetDivisionResultsModel? gdivresultsm;

    // Account.
    public RedeemCodeModel? rcm;
    public BuyEquipmentTutorialModel? betm;
    public LinkWithFacebookModel? linkWithFacebookModel;
    public LinkWithGooglePlayGamesModel? linkWithGooglePlayGamesModel;
    public LinkWithGameCenterModel? linkWithGameCenterModel;
}
