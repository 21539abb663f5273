namespace Quellmark.Game.Data;

// What one screen leaves for the next: the set-up of the coming run, and where the player came from.
public partial class DataManager
{
    // The next run.
    public SceneLoaderType _load_type;
    public DungeonType _DungeonType;
    public EventDungeonType _EventType = EventDungeonType.Barrel;
    public RaidBossDungeonType _DungeonTypeRaidBoss;
    public DungeonStateTemp _DST;
    public int DungeonID, LastIdDungeon, CurrentDungeonID, TempIDDungeonEnter, NumberAutoDungeons;
    public TempAutoData _TempAutoData = new();
    public byte StatusPreGame;

    /// <summary>The first-win magatamas that the last hard run's reply paid.</summary>
    public double HardMagatamasPaid;

    /// <summary>What the last reported run's reply paid: its result shows these.</summary>
    public PaidForRun RunPaid;
    public bool RepeatDungeon, ConectingBool, CheckConversationAfterCampaign, BulletTimeBool;

    /// <summary>When the server opened the dojo duel being fought, by this device's clock: it takes a report only so long after.</summary>
    public DateTime DuelOpenedAt;

    /// <summary>The opening of the last duel whose loss the fight itself told (<see cref="CutRunNotice.DuelToldLost"/>).</summary>
    public DateTime DuelToldLostAt;

    /// <summary>What the essence pour on its way to the server took from the purse (<see cref="EssencePour.Unanswered"/>).</summary>
    public double EssenceUnanswered;

    /// <summary>The demon as it stood before the essence pour on its way to the server (<see cref="EssencePour.StoodBefore"/>).</summary>
    public OniModel? DemonBeforePour;

    /// <summary>
    /// What the smithy's pour on the screen has taken from the purse and not sent yet: a reply that comes meanwhile tells
    /// the purse as the server holds it, without the pour, so the pour is taken off it again.
    /// </summary>
    public double EssencePouredUnsent;

    /// <summary>
    /// What the demon's pour on the screen has taken from the black essence and not sent yet (<see cref="EssencePour.Unsent"/>):
    /// a reply that comes meanwhile tells the purse without it, so it is taken off again.
    /// </summary>
    public double BlackEssencePouredUnsent;

    /// <summary>The VIP level whose rewards were asked for last, which a refusal of their claim marks collected.</summary>
    public int VipLevelAsked;

    /// <summary>The act and the place of the star chest claimed last, which a refusal for a chest claimed elsewhere marks claimed.</summary>
    public (int Act, int Order) StarChestAsked;

    // Chests and the rewards of a run.
    public ChestTypeReclaim _chest_type = ChestTypeReclaim.None;
    public int TempQuantityChest, TempIDChest, ChestCampaign, TypeChestBuyed;
    public bool GetChestTemp, ChestCalendar, OfferHasChest, CanClaimRewardStars;
    public List<ElementRewardVIP> _temprewards = [];
    public int NumberOmamorisRaidDropped, ActualChapterTemp;
    public int IDChapterOmamori = -1;

    // The campaign's lists.
    public int currentActId, currentActHardId, IDActModel, NumberChapterList, NumberChapterListHard;
    public bool GetActListBool, GetChapterList, GetActListBoolHard, GetChapterListHard;
    public string NameActualAct = "";

    // The cursed dungeons and the rift.
    public CursedDungeonInfo _CursedInfo = new();
    public bool InitiatedCursed, NPCCursedAppeared, CursedMoreFloor, CursedIDLE, AutomaticCursedDungeon, once_cursed_reclaim;
    public int FloorTempInit, DarumaIDLE, ChainBonusTemp, _actual_floor, resurrect_attemps_ncd, _quantity_rifts;
    public bool BoosActive = true;
    public TypeMagicMain TypeBoost;

    // The armory; a preset is the ids of its six pieces joined by "_".
    public bool CheckSendAllEquip, CheckSendAllEquipPressEquip;
    public string Slot1Data = "", Slot2Data = "", Slot3Data = "", Slot4Data = "", Slot5Data = "";
    public List<CompareData> _CompareData = [];

    // Stores and offers.
    public bool FromSaya, ComingToUndaifu, RateUsBool, _bundle_custom_popup, _activating_popup_taiyo;
    public bool ComingFromPickDemon, ComingFromOfferFirst, InitialPack, TemporalIAPPopup;
    public int id_product_Saya, Saya_isx5, Saya_id_color, Saya_Price, Saya_type, BuyEspecialPackID, _number_opened_temporal;

    /// <summary>When the older store's chest last bought stops being sold: a timed chest's end, or never.</summary>
    public DateTime SayaChestEnds = DateTime.MaxValue;
    public List<ProductSpecialPackModel> ProductEspecialTemp = [];

    // Demons.
    /// <summary>Set by a change of language, whose reload of the lobby then opens the settings again.</summary>
    public bool BackToSettings;

    /// <summary>The chests being opened were bought in Saya's old stock, which the lobby opens again after them.</summary>
    public bool BackToOlderChests;

    public bool GetOniList, GetOniFromSlot, GetOniByEasy, GetOniByCursedDungeon, getOniBySummonPack, EquipingOni, ComingToInvokeOni;
    public int ActualPositionOni, ShowOniUltiID;
    public OniModel OniToShow = new();

    /// <summary>The demons worn, normal and dojo, as the server held them before the equips on their way.</summary>
    public (OniModel Main, OniModel Dojo) WornAsHeld = (new(), new());

    /// <summary>Copies of the demon list from before a summon.</summary>
    public List<OniModel> oni_list_original = [], oni_list_original_Pre = [];

    // Events.
    public int EventWS, TempCurrencyEvent, CurrencyReward;

    /// <summary>The gem dungeon last set up to play, and the plan of its run.</summary>
    public int GemDungeonPlaying;
    public DungeonModel? GemDungeonPlan;
    public bool HasCompletedEvent, ClaimedRewardEvent, ClaimedRewardEventGiftSet;

    // The dojo.
    public CharacterStats PlayerPVPStats = new();
    public List<Element> EquipmentPVPPlayer = [];
    public bool FinishDojoNPC, ComingToDojo, _dojo_fight_datamanager, _dojo_fight_from_vengeance;
    public int DifficultyNPC, IDClanPVPDojo, isBotPVP, _actual_position_fight, _last_position_fought, ArenaFCDone;
    public double IDRivalPVPDojo, RankingPosPVP;

    /// <summary>The name of the arena's rival, which its plate shows over the rival's life.</summary>
    public string NameRivalPVPDojo = "";

    /// <summary>The rival player's own level, for the plate: a rival's stats are built from his pieces, which carry none.</summary>
    public int LevelRivalPVPDojo;
    public VipModel VIPBot = new();

    /// <summary>The opponent of a fight in one arena: the event boss, the demon boss or a raid room's enemy.</summary>
    public EnemyModel DemonBossModel = new();

    // The demon boss.
    public bool FirstTimeDemonBoss, IsGreatDemonBoss, IsInvitedDemonBoss, _get_data_demon_boss;

    /// <summary>Whether the server times the daily boss's fight under way by its whole entrance; null if it did not say.</summary>
    public bool? WholeEventBossEntrance;
    public int EventDemonBossID;
    public uint id_demon_boss;
    public double id_user_demon_boss;
    public float percentage_demon_boss, _life_demon_boss;
    public byte error_code_start_demon_boss, error_code_finish_demon_boss, error_code_auto_demon_boss;

    /// <summary>What the server counted of the last demon boss fight, by hand or automatic: its result's points are of these.</summary>
    public DemonBossFightReply DemonBossCounted = new AutoDemonBossDungeonModel();

    // The raid boss.
    public bool StartRaidBoss, is_mine, _is_mine_opened, ClaimByHelp;

    /// <summary>A raid fight is over and the lobby that loads next shows the raid again.</summary>
    public bool ReturnToRaid;
    public int RaidBossID, RaidBossIDRoom, NumberAttemptsRaidBoss, id_raid_gameplay;
    public float percentageRaidboss;
    public byte error_code_StartRaid, error_code_StartCreateRaid, error_code_RegisterRaid, error_code_GetPending;
    public byte error_code_CreateGameplayRaid, error_code_DisbandClanRaidBossPending, error_code_SurrenderClanRaidBossModel;
    public byte error_code_getStatus, error_code_AskHelp, error_code_ReclaimRaid;

    /// <summary>The last raid claim was paid by the server just now.</summary>
    public bool has_reward_claimed_raid;

    /// <summary>What the last raid claim paid, as its reply names it; nothing for one refused or paid before.</summary>
    public List<ElementRewardVIP> raid_claim_paid = [];

    // The guild.
    public bool MovingToGuild;
    public int _error_code_apply_clan, _error_code_create_clan, _error_code_exit_clan, _error_code_review_apply;
    public int _error_code_change_clan, _error_code_make_contribution, provisions_donated;

    // Which ranking's rewards are being previewed.
    public bool GetPreviewdojo, GetPreviewdemonboss, GetPreviewdemonslayer, GetPreviewTenka, GetPreviewRiftWeekly,
        GetPreviewRiftSeason;

    // The account and its onboarding.
    public bool IsInCreateAccount, Oncetime, ClaimedMissionTutorialEvent;
    public bool NewOnboarding = true;
    public int MaxFunnel = 15;
    public OldNotification OldNotification = new("", 0);

    /// <summary>The saved armory preset of that number; any number but 1 to 4 gives the fifth.</summary>
    public string GetDataSlotById(int id) => id switch
    {
        1 => Slot1Data,
        2 => Slot2Data,
        3 => Slot3Data,
        4 => Slot4Data,
        _ => Slot5Data,
    };

    /// <summary>Forgets the finished play, on the way back to the login scene.</summary>
    public void RestartTempStats()
    {
        PermanentCanvasController.instance?.CloseMagatamaPopup();
        (_chest_type, FromSaya, BackToOlderChests) = (ChestTypeReclaim.None, false, false);
        _DST = DungeonStateTemp.Normal;
        _DungeonType = DungeonType.Campaign;
        IDChapterOmamori = -1;
        ActualChapterTemp = ActualPositionOni = DarumaIDLE = NumberChapterListHard = 0;
        GetChestTemp = InitiatedCursed = CursedIDLE = ComingToDojo = MovingToGuild = _get_data_demon_boss = false;
        ComingFromPickDemon = EquipingOni = ComingToInvokeOni = GetOniList = GetOniByEasy = false;

        // Where the lobby leads on from a demon's ultimate or a new language: a lobby of the next sitting, another account's
        // perhaps, opened on the shop's high spender's page that the last one had watched the ultimate from.
        ComingToUndaifu = ComingFromOfferFirst = BackToSettings = false;

        // The third katana's news belongs to the account whose hundredth rift brought it: the next account's first way back
        // from a rift showed it.
        _activating_popup_taiyo = false;

        // A moment worth a rating is the sitting's: met by an account that had rated, it stayed armed, and the next account's
        // first lobby asked for his verdict and offered him magatamas for it.
        RateUsBool = false;
        GetActListBool = GetChapterList = GetActListBoolHard = GetChapterListHard = false;
        ClaimedRewardEvent = ClaimedRewardEventGiftSet = CheckSendAllEquip = false;

        // Beyond the list: only the claim's reply frees the onboarding mission's guard, so a claim given up on the way
        // to the login scene would keep every later account from claiming its missions until the game restarts.
        ClaimedMissionTutorialEvent = false;

        // A rift level taken up from its offer holds its clock for the dungeon that is about to load; a sign-out under the
        // load's cover gives that dungeon up, and the next level started counted from the held clock and ended lost at once.
        (_rift_started_at, _rift_given_up, _rift_refused_start) = (null, false, "");
        reward_gem_forge_loot.Clear();
        gdlm = null;
        grbm = new();
        grblm = new();
    }

    /// <summary>Drops the replies that a run makes stale, so that their screens ask again.</summary>
    public void RestartInfoServices()
    {
        gdrm = null;
        gdlm = null;
        sedim = null;
        quest_list = null;
        previewImproveModel = null;
        previewFuseModel = null;
        compareEquipmentModel = null;
        oldmanStoreModel = null;
        oldwomanStoreModel = null;
        getChestStoreModel = null;
    }
}
