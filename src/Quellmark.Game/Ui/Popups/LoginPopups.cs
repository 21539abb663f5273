namespace Quellmark.Game.Ui;

/// <summary>The popups that can greet a player after a login.</summary>
public enum PopUpTypeLogin
{
    TemporalNormal, TemporalInit, FirstPurchase, GiftSet, Calendar, Festivity, EquipmentOffer, Discord, Emotional, DemonOffer,
    BattlePass, CustomBundle, SayaShop,
}

/// <summary>One login's choice of popups. Most show once a day, and a login shows only a handful.</summary>
public sealed class LoginPopups(Action<PopUP> enqueue)
{
    public const string OfferDayKey = "PopUpOffer", GiftSetDayKey = "PopUpOfferPersonalized", MetricKey = "TypeMetric";
    public const string DemonOfferDayKey = "PopUpOfferDemon";

    private const int LoginMetric = 51;
    private const int RateUsAboveLevel = 5;
    private const int LastCalendarDay = 34;

    private static readonly Dictionary<PopUpTypeLogin, (PopUpType Type, int Priority, string? DayKey)> Kinds = new()
    {
        [PopUpTypeLogin.Emotional] = (PopUpType.Kidnapping, 20, null),
        [PopUpTypeLogin.Calendar] = (PopUpType.Calendar, 19, null),
        [PopUpTypeLogin.TemporalInit] = (PopUpType.InitialOffer, 18, null),
        [PopUpTypeLogin.FirstPurchase] = (PopUpType.PopUPFirst, 17, "PopupFirstPurchase"),
        [PopUpTypeLogin.CustomBundle] = (PopUpType.CustomBundle, 17, null),
        [PopUpTypeLogin.Festivity] = (PopUpType.EventChristhmas, 12, "PopUpOfferFestivity"),
        [PopUpTypeLogin.BattlePass] = (PopUpType.BattlePass, 10, "PopupBattlePass"),
        [PopUpTypeLogin.SayaShop] = (PopUpType.SayaPopup, 10, "PopupSayaShop"),
        [PopUpTypeLogin.GiftSet] = (PopUpType.SpecialGiftPersonalized, 8, GiftSetDayKey),
        [PopUpTypeLogin.EquipmentOffer] = (PopUpType.TemporalOffer, 6, OfferDayKey),
        [PopUpTypeLogin.Discord] = (PopUpType.Discord, 5, "PopUpDiscordDay"),
        [PopUpTypeLogin.DemonOffer] = (PopUpType.OniOffer, 3, DemonOfferDayKey),
    };

    private int count;

    public static bool HasUnfinishedRun => Player.has_cursed_dungeon_session || Player.has_cur_dungeon_session || RiftResume.IsOpen;

    /// <summary>The invitation shows until it has been followed, and only where there is an address to follow.</summary>
    // The invitation and its icon wait for the settings to hold the community's address as well: without one they would lead nowhere.
    public static bool InvitesToDiscord => !Prefs.HasKey(PopUpDiscord.OpenedKey) && WebLinks.IsSet(WebLinks.Discord);

    public static bool HasTimedOffer => Player.in_app_purchase_list.product_iap_temporal_list.Exists(offer =>
        offer.current_purchase_times < offer.max_purchase_times && Data.TemporalIsAvailble(offer));

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    /// <summary>
    /// The closed week's results, unless something of the sign-in comes first: they are no popup of the queue, so the notice
    /// of the runs that the game's closing cut, waiting in it, stood over them. They come once it is closed.
    /// </summary>
    public static void CheckDivisionResults()
    {
        if (Player.has_user_need_to_see_division_results && OnboardingController.instance.OBState == OnBoardingState.None
            && !Data.CheckConversationAfterCampaign && Data._DungeonType != DungeonType.RaidBoss
            && !PopUpController.instance.PopUpList.Exists(entry => entry._Type == PopUpType.CutRuns))
        {
            CanvasLobbyController.instance.CheckRewardRanking();
        }
    }

    public void Choose()
    {
        if (HasUnfinishedRun || Data.IsForcedActualTutorial() || Data.IsSemiForcedActualTutorial())
        {
            return;
        }

        var demons = Data.GetOnisPickYourDemon();
        if (demons.Count > 1)
        {
            Queue(PopUpTypeLogin.Emotional);
            return;
        }

        if (Player.level > RateUsAboveLevel && Data.RestartRateUsActive() && Data.GetRateUs())
        {
            PermanentCanvasController.instance.RateUsGO.SetActive(true);
        }

        QueueIf(demons is [{ progress.has_seen_reward_today: false }], PopUpTypeLogin.Emotional);
        if (!Player.has_user_need_to_see_division_results)
        {
            ChooseGiftsAndOffers();
        }
        else if (count == 0)
        {
            CheckDivisionResults();
        }
    }

    public void Queue(PopUpTypeLogin kind)
    {
        var (type, priority, dayKey) = Kinds[kind];
        enqueue(new PopUP(type, priority));
        if (dayKey is not null)
        {
            DayMarks.Mark(dayKey);
        }

        count += kind == PopUpTypeLogin.Discord ? 0 : 1;
    }

    private static bool IsOpen(CheckBlockType feature) => !Data.CheckisBlocked(feature);

    private static bool WinsBundleToss() => Data.HaveCustomBundle() && Rng.Range(0, 2) == 0;

    /// <summary>A kind that has been shown today is passed over.</summary>
    private void QueueIf(bool isWanted, PopUpTypeLogin kind)
    {
        if (isWanted && !(Kinds[kind].DayKey is { } key && DayMarks.IsToday(key)))
        {
            Queue(kind);
        }
    }

    private void ChooseGiftsAndOffers()
    {
        QueueIf(IsOpen(CheckBlockType.MerchantFooter), PopUpTypeLogin.SayaShop);
        QueueIf(Player is { has_reclaimed_calendar_today: false, last_id_calendar: <= LastCalendarDay }, PopUpTypeLogin.Calendar);
        if (WinsBundleToss())
        {
            Queue(PopUpTypeLogin.CustomBundle);
            return;
        }

        if (Data.CanOpenInitialOffer())
        {
            Prefs.SetInt(MetricKey, LoginMetric);
            Queue(PopUpTypeLogin.TemporalInit);
        }

        QueueIf(!Player.first_purchase_reward_reclaimed, PopUpTypeLogin.FirstPurchase);
        foreach (var (_, choose) in Extras().TakeWhile(extra => count <= extra.MostQueued))
        {
            choose();
        }
    }

    /// <summary>The lesser popups in order, each with the most that may be queued before it.</summary>
    private (int MostQueued, Action Choose)[] Extras() =>
    [
        (3, CheckTemporalOffer),
        (2, () => QueueIf(LobbyNotifications.HasFestivity, PopUpTypeLogin.Festivity)),
        (2, () => QueueIf(
            IsOpen(CheckBlockType.QuestFooter) && Player.login_battle_pass_list is [{ have_premium: false }, ..],
            PopUpTypeLogin.BattlePass)),
        (2, () => QueueIf(!Data.HaveCustomBundle(), PopUpTypeLogin.GiftSet)),
        (2, () => QueueIf(WinsBundleToss(), PopUpTypeLogin.CustomBundle)),
        (2, () => QueueIf(
            IsOpen(CheckBlockType.MerchantChest) && Player.preview_chest_girl_temporal.temporal_remaining_seconds > 0
                && (!Prefs.HasKey(OfferDayKey) || Player.oni_featured != 0),
            PopUpTypeLogin.EquipmentOffer)),
        (2, () => QueueIf(InvitesToDiscord, PopUpTypeLogin.Discord)),

        // Without a featured demon the offer still greets, once, a player who has never been shown it.
        (1, () => QueueIf(Player.oni_featured != 0 || !Prefs.HasKey(DemonOfferDayKey), PopUpTypeLogin.DemonOffer)),
    ];

    private void CheckTemporalOffer()
    {
        Prefs.SetInt(MetricKey, LoginMetric);
        if (HasTimedOffer)
        {
            CanvasLobbyController.instance.OpenIAPTemporalOffer();
            count++;
        }
    }
}
