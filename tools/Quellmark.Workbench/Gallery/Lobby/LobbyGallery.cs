namespace Quellmark.Workbench;

/// <summary>The home page and the play screen, early and late in the game.</summary>
public static class LobbyGallery
{
    [Gallery("lobby/home")]
    public static void Home(Page page)
    {
        foreach (var (account, title) in new[] { (Prepared.Novice, "novice"), (Prepared.Veteran, "veteran") })
        {
            using var game = GameSession.InLobby(account);
            game.Wait(1);
            page.Screen(game, title);
            game.Tap("Play");
            page.Screen(game, $"{title}-play");
        }
    }

    /// <summary>The notice that an automatic run or an idle claim has filled the worn katana's awakening.</summary>
    [Gallery("lobby/katana-charged")]
    public static void KatanaCharged(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        DataManager.instance.loginModel.tenka_sanken_login_list = [Katanas.Owned(3)];
        PermanentCanvasController.instance.Open<AwakeChargeWarning>();
        game.Wait(2);
        page.Screen(game);
    }

    /// <summary>What moves on the home page, and what a press answers when the feature is locked.</summary>
    [Gallery("lobby/answers")]
    public static void Answers(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        game.Wait(1);
        page.FilmStrip(game, 2.4f, "alive");
        game.Tap("Fold");
        game.Wait(0.5f);
        page.Screen(game, "folded");
        game.Tap("Fold");
        game.Tap("Footer > Forge");
        game.Wait(0.3f);
        page.Screen(game, "padlock");
        game.Wait(2.6f);
        PopUpController.instance.ActivatePurchaseWarning();
        game.Wait(0.4f);
        page.Screen(game, "purchase-warning");
        PopUpController.instance.CloseAll();

        // In the lobby a shortage leads to where the currency is had; away from it, the title's gallery shows, it only says so.
        PopUpController.instance.WarnShortOf(Shortage.Magatamas);
        game.Wait(0.4f);
        page.Screen(game, "short-of-magatamas");
    }

    /// <summary>Every kind of notification button, as the home page's left column would hold it.</summary>
    [Gallery("lobby/notifications")]
    public static void Notifications(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var player = DataManager.instance.loginModel;
        (player.last_player_dojo_attacker.username, player.last_demon_boss_invitation.username) = ("Tomoe", "Benkei");
        AddBlossomFair(player);
        Widget[] buttons = [.. Enum.GetValues<TypeNotificationLobby>().Select(kind => new NotificationLobbyElement(kind).Root)];
        new Widget(new Grid(2, 24, buttons)).Fill().Blocking().Skinned(Skins.Night).OnLayer(Layers.Popups).Spawn();
        game.Wait(1);
        page.Screen(game, "kinds");
    }

    /// <summary>
    /// The festivity's banner on the home page, over the buttons of what waits: counting down, run out, and what a tap on
    /// it says once it has run out.
    /// </summary>
    [Gallery("lobby/festivity-banner")]
    public static void FestivityBanner(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        DataManager.instance.loginModel.current_event_festivity_list = [new() { id = 1, name = Named.Festivity, end_timestamp = InTwoDays }];
        CanvasLobbyController.instance._new_lobby.CheckAgainOffers();
        game.Wait(1);
        page.Screen(game, "counting");
        game.Backend.Clock.Advance(TimeSpan.FromDays(3));
        game.Wait(1);
        page.Screen(game, "run-out");
        game.Tap("BannerOfferController");
        game.Wait(1);
        page.Screen(game, "over");
    }

    [Gallery("lobby/busy")]
    public static void Busy(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var lobby = CanvasLobbyController.instance;
        StirEverything(DataManager.instance.loginModel);
        game.Tap("Footer > Home");
        lobby._new_lobby.InitLobby();
        lobby._main_model.CheckVIPLevelPS();
        game.Wait(4);
        page.Screen(game, "home");
        game.Tap("Boosts");
        page.Screen(game, "boosts");
        game.Escape();
        game.Tap("Play");
        var bar = HeaderRefs.instance;
        foreach (var header in new View[] { bar.HeaderDojo, bar.HeaderDemonBoss, bar.HeaderRaidBoss })
        {
            header.SetActive(true);
            game.Tick();
            page.Screen(game, header.Root.Name);
            header.SetActive(false);
        }

        lobby.ChangeDayPopUp.SetActive(true);
        game.Wait(1);
        page.Screen(game, "new-day");
    }

    /// <summary>When the festivity and the raid season of these pictures end: two days and three hours from now.</summary>
    private static string InTwoDays =>
        DataManager.UtcNow.AddHours(51).ToString("s", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A festivity, a guild and a raid season as the server and the players would name them in each language, since the
    /// server's tables have none of them yet.
    /// </summary>
    private static readonly Dictionary<string, (string Festivity, string Guild, string Islands)> Names = new()
    {
        [Loc.English] = ("Blossom Fair", "Iron Heron", "Coral Isles"),
        ["es"] = ("Feria de los cerezos", "Garza de Hierro", "Islas de Coral"),
        ["ru"] = ("Праздник цветения", "Железная цапля", "Коралловые острова"),
        ["fr"] = ("Fête des cerisiers", "Héron de fer", "Îles de corail"),
        ["vi"] = ("Hội hoa anh đào", "Diệc Sắt", "Quần đảo San Hô"),
        ["it"] = ("Festa dei ciliegi", "Airone di Ferro", "Isole di Corallo"),
    };

    private static (string Festivity, string Guild, string Islands) Named =>
        Names.GetValueOrDefault(DeviceLanguage.Folder, Names[Loc.English]);

    private static void AddBlossomFair(LoginModel player) =>
        player.current_event_festivity_list.Add(new() { id = 17, name = Named.Festivity, end_timestamp = InTwoDays });

    private static void StirEverything(LoginModel player)
    {
        (player.user_clan.id, player.user_clan.name, player.clan_users_online_count) = (1, Named.Guild, 18);
        (player.bonus_mons_remaining_seconds, player.bonus_exp_remaining_seconds, player.id_iap_vip) = (1800, 7200, 9);
        (player.current_energy, player.pvp_energy, player.cursed_dungeon_has_done_today) = (24, 3, false);
        player.has_ask_for_help_clan_raid_boss = player.has_goro_order_to_claim = player.has_demon_boss_to_claim = true;
        player.login_raid_boss_info.user_life_percentage = 60;
        player.clan_raid_boss_island_season.id_raid_boss_island_season = 1;
        player.current_raid_boss_island_season = new() { name = Named.Islands, end_timestamp = InTwoDays };
        AddBlossomFair(player);
        player.event_daily_user_info = new();
    }
}
