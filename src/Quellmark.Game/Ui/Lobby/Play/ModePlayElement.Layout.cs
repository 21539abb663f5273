namespace Quellmark.Game.Ui;

public sealed partial class ModePlayElement
{
    private const float CampaignHeight = 400;
    private const float BigHeight = 250;
    private const float LittleHeight = 178;
    private const float SideWidth = 330;

    /// <summary>The yokai of the narrow card, below its title and two lines.</summary>
    private const float NarrowCardStar = 220;

    private const string HardCampaignStar = "katawaguruma";
    private const float TrainingWidth = 260;
    private const string DemonBossStar = "tengu";
    private const string RaidStar = "orochi";
    private const string CursedStar = "yurei";

    /// <summary>
    /// Has the pieces of every yokai that may stand in a card parsed in the background. The cards come a moment after the
    /// screen, each in a frame of its own, and a yokai whose pieces were not parsed yet held up its card's first frame.
    /// </summary>
    public static void ReadStarsAhead() =>
        Array.ForEach([HardCampaignStar, DemonBossStar, RaidStar, CursedStar, EventBossStar], ModeCard.ReadAhead);

    private bool IsLittle => type is PlayModeType.DemonBossLittle or PlayModeType.RaidBossLittle
        or PlayModeType.CursedDungeonLittle or PlayModeType.DailyEventLittle or PlayModeType.Dojo or PlayModeType.EventDungeons;

    protected override Widget Build() =>
        new Row(20, type switch
        {
            PlayModeType.Campaign => CampaignCards(),
            PlayModeType.Festivity => [FestivityCard()],
            PlayModeType.Dojo => [DojoCard()],
            PlayModeType.DemonBoss or PlayModeType.DemonBossLittle => [DemonBossCard()],
            PlayModeType.RaidBoss or PlayModeType.RaidBossLittle => [RaidCard()],
            PlayModeType.CursedDungeon or PlayModeType.CursedDungeonLittle => CursedCards(),
            PlayModeType.EventDungeons => EventDungeonCards(),
            _ => [DailyEventCard(), BansheeCard()],
        })
        .FillWidth().Tall(type == PlayModeType.Campaign ? CampaignHeight : IsLittle ? LittleHeight : BigHeight)
        .With(new AparitionTween(growsIn));

    private static string Red(string text) => $"<color=#FF0000>{text}</color>";

    private static bool IsLocked(CheckBlockType mode) => Data.CheckisBlocked(mode);

    // Each card keeps its one painting: where the backgrounds of a locked mode (5), a locked hard campaign (2), a mode
    // closed for now (6) and a finished expedition (4) were swapped in, the padlock and the card's own line say so.
    private static ModeCard Card(string name, string painting, Action onPress) =>
        new(name, $"play/{painting}", OutsideTutorials(onPress));

    private Widget[] CampaignCards()
    {
        var (normal, hard) = (Player.last_campaign_info, Player.last_campaign_hard_info);
        var campaign = new ModeCard("Campaign", "play/campaign", PressCampaign, Styles.Display.Sized(76))
            .Showing(Story.PictureOf(GetPortraitByCampaign()))
            .Line($"{normal.act_name}\n{normal.chapter_name}");
        campaign.AddChild(Kit.Button("PlayScreen_Continue", PressCampaign).WithGuide(Guides.Campaign).Wide(300).Float(Anchor.BottomLeft, 32, 30));
        var hardCampaign = new ModeCard("HardCampaign", "play/hard-campaign", PressCampaignHard)
            .Starring(HardCampaignStar, 3.2f, beside: false, width: NarrowCardStar).Grow(0).Wide(SideWidth);
        return
        [
            campaign.WithDot(NotificationState.CampaignReclaim),
            hardCampaign.Line(IsLocked(CheckBlockType.HardCampaign) ? "" : $"{hard.act_hard_name}\n{hard.chapter_hard_name}")
                .WithDot(NotificationState.CampaignHard).Behind(CheckBlockType.HardCampaign),
        ];
    }

    private static ModeCard FestivityCard()
    {
        var festivity = Player.current_event_festivity_list[0];
        var card = Card("Festivity", "festivity", Lobby.OpenChristmasEvent);
        card.Title.Text = festivity.name;
        return card.Line(Loc.Text(FestivityTexts.DescriptionKey((int)festivity.id)))
            .Line(TimeTexts.Festivity(TimeTexts.Until(festivity.end_timestamp)))
            .WithDot(NotificationState.Festivity).Behind(CheckBlockType.EventFestivity);
    }

    private static ModeCard DojoCard()
    {
        // The training button stands where a yokai would: one standing behind it showed only its head above the button.
        var (card, season) = (Card("Dojo", "dojo", Lobby.OpenDojoPreview), Player.current_dojo_season);
        if (!IsLocked(CheckBlockType.Dojo))
        {
            card.Line(Loc.Count("PlayScreen_Dojo_points", Player.elo))
                .Line(Data.HaveSeasonDojo() ? $"{season.name}  {TimeTexts.DojoSeason(TimeTexts.Until(season.end_timestamp))}" : "");
        }

        // The training dojo stays open beside a locked dojo: it teaches the slashes, the guard and the full counter.
        var training = Kit.Button("Dojo_Training_Open", OutsideTutorials(Lobby.GoToDojo), ButtonLook.Secondary).Named("TrainingDojo");
        return card.Cornered(training, TrainingWidth).WithDot(NotificationState.Dojo).Behind(CheckBlockType.Dojo, open: training);
    }

    private ModeCard DemonBossCard()
    {
        var (card, season) = (new ModeCard("DemonBoss", "play/demon-boss", PressDemonBoss), Player.current_demon_boss_season);
        if (season.id != 0 && !IsLocked(CheckBlockType.DemonBoss))
        {
            var timeLeft = TimeTexts.BossSeason(TimeTexts.Until(season.end_timestamp));
            // The short card has room for the title and two lines: wrapped, the season's line took three and ran out of it.
            var line = $"{Player.current_demon_boss_store_season.name} - {season.name}  {timeLeft}";
            _ = IsLittle ? card.OneLine(line) : card.Line(line);
        }

        if (IsLittle)
        {
            card.Line(Loc.Text(Player.is_processing_end_demon_boss_season ? "PlayScreen_Boss_Processing" : "PlayScreen_Boss_None"))
                .Starring(DemonBossStar, 6.2f);
        }
        else
        {
            ShowBoss(card);
        }

        return card.WithDot(NotificationState.NewDemonBoss).Behind(CheckBlockType.DemonBoss);
    }

    /// <summary>An invitation to a boss above the strongest ordinary one shows only to a player in demon slayer mode.</summary>
    public static bool InvitationCounts(int enemyLevel)
    {
        const int strongestOrdinary = 95;
        return enemyLevel <= strongestOrdinary || Data.GetIsInDemonSlayer();
    }

    /// <summary>The boss that the player was invited to, or else their own.</summary>
    private static void ShowBoss(ModeCard card)
    {
        const int firstSlayerBoss = 103, slayerBossLevel = 50;
        var (invited, own) = (Player.last_demon_boss_invitation, Player.demon_boss_as_creator_available);
        var (isShown, asset, strength, level, end) = invited.id_demon_boss != 0
            ? (InvitationCounts(invited.enemy_level),
                invited.enemy_asset_name, (int)invited.enemy_level, (int)invited.demon_boss_level, invited.end_timestamp)
            : (own.id_demon_boss != 0, own.enemy_asset_name, (int)own.enemy_level, (int)own.demon_boss_level, own.end_timestamp);
        if (isShown)
        {
            var levelText = Loc.Format("Header_Level", strength >= firstSlayerBoss ? slayerBossLevel : level);
            card.StarringBoss(asset)
                .Line($"{levelText}  {TimeTexts.Short(TimeTexts.Until(end))}");
        }

        card.Line(Player.has_demon_boss_to_claim ? Loc.Text("NotificationLobby_DemonBossClaim") : "");
    }

    private ModeCard RaidCard()
    {
        const int fightsPerRaid = 3;
        var (card, raid) = (Card("RaidBoss", "raid", Lobby.OpenRaidBoss).Starring(RaidStar, 5.6f), Player.login_raid_boss_info);
        if (IsLocked(CheckBlockType.RaidBoss) || Player.user_clan.id == 0)
        {
            card.Line(IsLocked(CheckBlockType.RaidBoss) ? "" : Loc.Text("PlayScreen_Raid_NoClan"));
        }
        else if (IsLittle)
        {
            card.Typed($"{Player.user_clan.name}  {Loc.Format("PlayScreen_Raid_Count", raid.available_raid_boss_count)}");
        }
        else
        {
            card.Typed($"{Player.user_clan.name}  {Loc.Text("PlayScreen_Event_Tries")} {fightsPerRaid - raid.fights_count}/3")
                .Typed(Player.has_ask_for_help_clan_raid_boss ? Loc.Format("PlayScreen_Raid_Help", Player.username) : "")
                .Lines.AddChild(new Bar(BarLook.Life, 32) { FillAmount = (float)raid.user_life_percentage / 100 }.Wide(360)
                    .At(Anchor.Left));
        }

        return card.WithDot(NotificationState.RaidBoss).Behind(CheckBlockType.RaidBoss);
    }

    private Widget[] CursedCards()
    {
        var exploration = TimeTexts.Exploration(TimeTexts.Until(Player.endtimestamp_cur_dungeon_idle));
        var state = Player switch
        {
            _ when IsLocked(CheckBlockType.Cursed) => "",
            { cursed_dungeon_has_done_today: true } =>
                Red(Loc.Text(IsLittle ? "PlayScreen_Cursed_Tomorrow" : "PlayScreen_Cursed_Closed")),
            { cur_dungeon_idle_remaining_seconds: > 0 } => $"{Loc.Text("PlayScreen_Cursed_finishin")} {exploration}",
            _ when IsLittle => "",
            { cur_dungeon_idle_remaining_seconds: 0 } => Loc.Text("PlayScreen_Cursed_expedition"),
            _ => Loc.Text("PlayScreen_Cursed_Open"),
        };
        return
        [
            Card("CursedDungeon", "cursed", Lobby.OpenNewCursed).Starring(CursedStar, 6).Line(state)
                .WithDot(NotificationState.CursedDungeon).Behind(CheckBlockType.Cursed),
            Card("Rift", "rift", Lobby.OpenRift).Grow(0).Wide(SideWidth)
                .Line(IsLocked(CheckBlockType.Rift) ? "" : Loc.Format("PlayScreen_Rift_Tickets", Player.rift_tickets))
                    .Behind(CheckBlockType.Rift),
        ];
    }

    /// <summary>The tower beside the daily event: whether it stands open, and until when.</summary>
    private ModeCard BansheeCard()
    {
        var card = Card("BansheeTower", "banshee", Lobby.OpenBansheeTower).Grow(0).Wide(SideWidth);
        if (!IsLocked(CheckBlockType.Event) && Player.event_limited_list is [var hours, ..])
        {
            var isOpen = BansheeRules.IsAvailable(Data.GetLocalHour(), hours.daily_start_hour, hours.daily_end_hour);
            card.Line(Loc.Format(isOpen ? "PlayScreen_Banshee_OpenUntil" : "PlayScreen_Banshee_OpensAt",
                isOpen ? hours.daily_end_hour : hours.daily_start_hour));
        }

        return card.WithDot(NotificationState.BansheeTower).Behind(CheckBlockType.Event);
    }

    private ModeCard DailyEventCard()
    {
        var isInk = DailyEvents.Today == DailyEvents.Ink;
        var card = Card("DailyEvent", isInk ? "ink" : "barrels", Lobby.InitEvent);
        card.Title.Key = isInk ? "PlayScreen_Event_title1" : "PlayScreen_Event_title2";
        if (!IsLocked(CheckBlockType.Event))
        {
            var (tries, dayLeft) = (DailyEvents.TriesLeft, TimeSpan.FromSeconds(Data.getSecondsLeft()));
            // A cooldown that has run out is not a wait: its time and its title go.
            var cooldown = IsLittle && DailyEvents.Cooldown > TimeSpan.Zero
                ? $"  {Loc.Text("PlayScreen_Event_ReadyIn")} {TimeTexts.Short(DailyEvents.Cooldown)}"
                : "";
            card.Line(tries < 1 ? Loc.Text("PlayScreen_Event_NoTries")
                : $"{Loc.Text("PlayScreen_Event_Tries")} {tries}/{DailyEvents.TriesPerDay}{cooldown}");
            var next = new Amount(IconOf(DailyEvents.Tomorrow), Styles.SmallFigure).Padded(14, 2).Skinned(Skins.Pill);
            next.Figure.Text = $"{Loc.Text("PlayScreen_Event_NextEvent")} "
                + TimeTexts.Say((dayLeft.Hours, TimeTexts.Hours), (dayLeft.Minutes, TimeTexts.Minutes));
            card.AddChild(next.Float(Anchor.BottomLeft, 24, 16));
        }

        return card.WithDot(NotificationState.Event).Behind(CheckBlockType.Event);
    }
}
