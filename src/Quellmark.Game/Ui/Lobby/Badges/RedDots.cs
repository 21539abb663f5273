/*
 * Answers whether a badge is lit by matching its state to a rule over the login model, the feature
 * locks, the tutorials and values kept on the device. Group badges ask IsLit again through AnyOf,
 * and the suggested mode is likewise worked out from other badges' answers. Asking is not free of
 * effects: the guild, ranking-up and new-offer rules can write to Prefs, so an extra call can
 * change a later answer.
 */
using static Quellmark.Game.Ui.NotificationState;

namespace Quellmark.Game.Ui;

/// <summary>When each red dot is lit.</summary>
public static partial class RedDots
{
    public const int FullDojoEnergy = 5;

    private const int RankingLevel = 2;
    private const int DojoLevel = 20;
    /// <summary>
    /// NewForge opens at this level, but Reforge inside it waits for MasterLevel, so from level 20
    /// to 34 Catalyze alone can light the forge's dot.
    /// </summary>
    private const int ForgeLevel = 20;
    private const int MasterLevel = 35;
    /// <summary>
    /// Compared with a strict "greater than", here and in the festivity rule: 15 energy leaves the
    /// dot dark and 16 lights it. The dojo's test differs, as it is met at exactly FullDojoEnergy.
    /// </summary>
    private const int PlentyOfEnergy = 15;

    private static DataManager Data => DataManager.instance;

    /// <summary>
    /// Read through the DataManager at each use and not kept here, so the rules see the model that
    /// it holds at that moment.
    /// </summary>
    private static LoginModel Player => Data.loginModel;

    /// <summary>
    /// Group rules call back into this switch, so a new one must not lead round to itself:
    /// EventLobby asks Festivity, which may ask FestivityClan, and there the chain ends. A state
    /// with no case is dark.
    /// </summary>
    public static bool IsLit(NotificationState state) => state switch
    {
        Merchant => IsOpen(CheckBlockType.MerchantFooter) && AnyOf(NewEquipment, DemonbossTicket),
        NewEquipment => IsOpen(CheckBlockType.MerchantEquipment) && Player.has_goro_order_to_claim,
        DemonbossTicket => IsOpen(CheckBlockType.DemonBoss) && !Player.has_claimed_ticket_product_demon_boss_store,
        MerchantQuest => IsOpen(CheckBlockType.MerchantChest) && Player.has_free_chest_unreclaimed,
        MerchantMagatama => Prefs.HasKey("MagatamaNotification") && !DayMarks.IsToday("MagatamaNotification"),
        Armory => AppController.instance.HasEquipmentTypeNewObject(),
        Quest => IsOpen(CheckBlockType.QuestFooter) && Data.GetAnyQuest(),
        Calendar => !Player.has_reclaimed_calendar_today,
        MailBox => Player.general_mail_box.Exists(mail => !mail.is_reclaimed) || Player.has_personal_mail_unreclaimed,
        Deploy => AnyOf(FirstPurchase, MailBox, Calendar) || Data.GetAnyQuest(),
        Guild => CheckNotificationGuild(),
        RankingUp => GetRankingUp(),
        RankingDown => GetRankingDown(),

        Contracts => IsOpen(CheckBlockType.Contracts) && Player.has_unclaimed_workers,
        SummonDailyDemon => !Data.IsForcedActualTutorial() && !Player.has_claimed_free_altar_oni_today,
        GeneralDemon => AnyOf(Contracts, SummonDailyDemon),
        Reforge => IsNew(DueTutorial.Reforge, MasterLevel),
        Catalyze => Data.IsTutorialDue(DueTutorial.Catalyze) && !Prefs.HasKey("Forge"),
        NewForge => Player.level >= ForgeLevel && AnyOf(Reforge, Catalyze),

        Campaign or CampaignHard => IsNew(DueTutorial.HardCampaign, MasterLevel),
        PlayCampaign => Player.current_energy > PlentyOfEnergy || IsLit(CampaignHard),
        CampaignReclaim => Data.HastUnreclaimedChapterChest(),
        CursedDungeon => Player is
        {
            // All three conditions must hold. The timer has to be below zero, so at exactly 0
            // seconds remaining the dot is still dark.
            cur_dungeon_idle_remaining_seconds: < 0,
            level: >= CanvasLobbyController.CursedLevel,
            cursed_dungeon_has_done_today: false,
        },
        Dojo => Player is { level: >= DojoLevel, pvp_energy: >= FullDojoEnergy },
        // The daily event's card is locked a level past the lobby's level for events: no dot on a padlock.
        Event => Player.level >= CanvasLobbyController.EventLevel && IsOpen(CheckBlockType.Event)
            && (DailyEvents.Today == DailyEvents.Ink
                ? Player.has_event_dungeon_ink_fight_available : Player.has_event_barrel_fight_available),
        EventLobby => Player.level >= CanvasLobbyController.EventLevel && AnyOf(Event, Festivity),
        Festivity => GetIsFestivity(),
        FestivityIndividual => Player.has_unclaimed_weekly_quest,
        FestivityClan => Player.has_unclaimed_weekly_clan_quest,
        NotificationState.BansheeTower => GetBansheeTower(),
        RaidBoss => Player.has_ask_for_help_clan_raid_boss,
        ConversationtoReadRB => HaveConversationToReadRB(),
        NewDemonBoss => Player.has_demon_boss_to_claim,
        NewCursedDungeon => IsNew(DueTutorial.Cursed, CanvasLobbyController.CursedLevel),
        NewRanking => IsNew(DueTutorial.Ranking, RankingLevel),
        NewDojo => IsNew(DueTutorial.Dojo, DojoLevel),
        NewEvent => IsNew(DueTutorial.Event, CanvasLobbyController.EventLevel),
        PreferedCampaign => CheckPreferedAction() == PreferedAction.Campaign,
        PreferedEvent => CheckPreferedAction() == PreferedAction.Events,
        PreferedCursed => CheckPreferedAction() == PreferedAction.Cursed,
        PreferedDojo => CheckPreferedAction() == PreferedAction.Dojo,

        AdsEnergy => Player.energy_rewarded_video_list.count == 0,
        AdsEnergyInverse => !IsLit(AdsEnergy),
        FirstPurchase => Player is { first_purchase_reward_reclaimed: false, money_spent: > 0 },
        NewOfferBanner => GetNewoffer(),
        StoreMagatamaVIP => CheckStoreMagatamaVIP(),
        NotificationState.GiftSet => HasFreeGiftSet(null),
        DailyOffer => HasFreeGiftSet(DailyGiftSet),
        Biweekly => HasFreeGiftSet(BiweeklyGiftSet),
        DailySpecial => Products.product_zarurered_iap_list.Exists(gift => gift is { id_type: 1, current_purchase_times: 0 }),
        CustomizableBundle => Products.product_customizable_bundle_iap_list.Exists(bundle => bundle.temporal_timer == 0)
            && !DayMarks.IsToday("BundleCustomization_Notification"),
        AdvanceOffer => GetAdvanceOffer(),
        UndaifuOffer => GetUndaifuOffer(),
        TemporalyGeneral => AnyOf(DailySpecial, DailyOffer, Biweekly),
        GiftSetLobby => AnyOf(TemporalyGeneral, UndaifuOffer, AdvanceOffer, CustomizableBundle),
        _ => false,
    };

    /// <summary>
    /// The first lit mode wins, in this order, so at most one of the four Prefered badges is lit.
    /// With no event fight to light Event, a level 20 player with 5 dojo energy and 16 campaign
    /// energy gets Dojo, though PlayCampaign is lit too.
    /// </summary>
    public static PreferedAction CheckPreferedAction() =>
        IsLit(Event) ? PreferedAction.Events
        : IsLit(Dojo) ? PreferedAction.Dojo
        : IsLit(PlayCampaign) ? PreferedAction.Campaign
        : IsLit(CursedDungeon) ? PreferedAction.Cursed
        : PreferedAction.None;

    /// <summary>
    /// Stops at the first lit state, so the rules after it are not run. That matters if a rule that
    /// writes to Prefs is put in such a list.
    /// </summary>
    private static bool AnyOf(params NotificationState[] states) => states.Any(IsLit);

    private static bool IsOpen(CheckBlockType feature) => !Data.CheckisBlocked(feature);

    /// <summary>
    /// Lit from the given level for as long as the tutorial is due; the level alone does not keep
    /// it lit.
    /// </summary>
    private static bool IsNew(DueTutorial tutorial, int fromLevel) => Player.level >= fromLevel && Data.IsTutorialDue(tutorial);
}
