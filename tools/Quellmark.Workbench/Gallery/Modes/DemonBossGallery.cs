using System.Text.Json;
using Quellmark.Server;
using Quellmark.Server.DemonBoss;

namespace Quellmark.Workbench;

/// <summary>The demon boss screen in each of its states, its popups, the result window and the store.</summary>
public static class DemonBossGallery
{
    private const string List = "get_demon_boss.php", Start = "start_demon_boss.php", Finish = "finish_demon_boss.php";

    /// <summary>The first dungeon of the act in which the katanas wake.</summary>
    private const int KatanaActStart = 313;

    [Gallery("demon-boss/screen")]
    public static void Screen(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTickets(account, 3));
        OpenScreen(game);
        game.WaitFor("DemonBoss_Main_NoDemon");
        page.Screen(game, "empty");
        Show(page, game, "discover", "DiscoverDemonBoss");
        game.Tap("ConfirmDiscover");
        game.Tap("DiscoverDemonBoss");
        game.Tap("ConfirmDiscover");
        WearDown(game.Account);
        game.Tap("RefreshDemonBoss");
        game.Wait(2);
        page.Screen(game, "rows");
        game.Tap("MoreOfThisKind");
        game.Wait(1);
        page.Screen(game, "unfolded");
        Show(page, game, "season-rewards", "SeasonRewards");
        Show(page, game, "season-flag", "DemonBoss_Season_Tab_Flag", close: "DemonBossRewardsSeasonController > Back");
        Show(page, game, "reset", "ResetDemonBoss", close: "Close");
        Show(page, game, "lock", "LockDemonBossLevel", close: "Close");
        Show(page, game, "energy", "HeaderDemonBoss > Plus", close: "Close");
        ShowTiers(game);
        page.Screen(game, "tiers");
        game.Drag(new(Quellmark.Engine.Screen.Width / 2, 700), new(Quellmark.Engine.Screen.Width / 2, 1500), frames: 20);
        game.Wait(1);
        page.Screen(game, "tiers-lower");
    }

    [Gallery("demon-boss/start")]
    public static void StartView(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTickets(account, 1));
        // A guild of the player's own, whose emblem the boss's rows then show beside its finder.
        WindowGuilds.Found(game.Account, "Red Moon Watch", "We hunt what others flee");
        Found(game.Account);
        WearDown(game.Account);
        game.Account.Post<InviteDemonBossModel>("invite_demon_boss.php", Posted(Ids(game.Account)));
        game.RestartInLobby(TimeSpan.FromHours(2));
        // The play screen's card stands the player's own boss beside its level and time left.
        game.Tap("NewLobbyScreen > Play");
        game.Wait(1);
        page.Screen(game, "play-card");
        game.Tap("PlayScreenController > DemonBoss");
        Show(page, game, "start", "DemonBossRow");
        Show(page, game, "rewards", "DemonBossRewards", close: "Close");
        game.Tap("Back");
        Show(page, game, "ranking", "DemonBoss_Tab_Ranking");
        Show(page, game, "slayers", "DemonBoss_Tab_Slayer");
        Show(page, game, "hall-of-fame", "DemonBoss_Tab_HallOfFame");
        game.Tap("DemonBoss_Tab_Bosses");
        game.Tap("DiscoverDemonBoss");
        page.Screen(game, "no-ticket");
    }

    /// <summary>A demon slayer's boss, whose start view shows the katana bag it may leave, and the bag's odds.</summary>
    [Gallery("demon-boss/chest")]
    public static void Chest(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            account.WinThrough(KatanaActStart - 1);
            account.Get<Hunt>().Level = DemonBossTable.Shared.DemonSlayerFrom;
            GiveTickets(account, 1);
        });
        Found(game.Account);
        OpenScreen(game);
        Show(page, game, "start", "DemonBossRow");
        Show(page, game, "rates", "DemonBossChest", close: "Close");
        game.Tap("Back");
        WearDown(game.Account, damage: 9_999_999);
        game.Tap("RefreshDemonBoss");
        game.Wait(2);
        Show(page, game, "claim", "ClaimDemonBoss");
    }

    [Gallery("demon-boss/claim")]
    public static void Claim(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTickets(account, 1));
        Found(game.Account);
        WearDown(game.Account, damage: 999_999);
        OpenScreen(game);
        game.Wait(2);
        page.Screen(game, "beaten");
        Show(page, game, "claim", "ClaimDemonBoss", close: "ClaimClose");
        game.Wait(2);
        page.Screen(game, "claimed");
    }

    /// <summary>
    /// The announcements, and a victory in one fight, from the lobby. The other ends of a fight show what the fight left of
    /// the boss, so they come from real fights below.
    /// </summary>
    /// <summary>
    /// A boss that another hunter found and shared beside one of the player's own, then the shared one beaten by its finder
    /// after the player fought it. The player is a demon slayer, so that a shared great demon is listed too.
    /// </summary>
    [Gallery("demon-boss/shared")]
    public static void Shared(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            account.Get<Hunt>().Level = DemonBossTable.Shared.DemonSlayerFrom;
            GiveTickets(account, 1);
        });
        Found(game.Account);
        var finder = game.Backend.Prepare(Prepared.Veteran);
        finder.Edit(account =>
        {
            account.Get<Server.Profile>().Name = "Tomoe";
            GiveTickets(account, 1);
        });
        Found(finder);
        WearDown(finder);
        var shared = Ids(finder);

        // A share calls the finder's guild, whose name is the same in every language.
        game.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = finder.FoundGuild("Kagaribi").clan_lobby_info.clan_id });
        finder.Post<InviteDemonBossModel>("invite_demon_boss.php", Posted(shared));
        OpenScreen(game);
        game.Wait(2);
        page.Screen(game, "rows");

        Hit(game.Account, shared, damage: 1000);
        WearDown(finder, damage: 999_999);
        game.Tap("RefreshDemonBoss");
        game.Wait(2);
        page.Screen(game, "beaten");
        Show(page, game, "claim", "ClaimDemonBoss");
    }

    [Gallery("demon-boss/result")]
    public static void Result(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTickets(account, 1));
        Found(game.Account);
        var lists = game.Account.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 });
        var (boss, row) = (lists.demon_boss_list[0], lists.demon_boss_list[0].progress_list[0]);
        var window = PermanentCanvasController.instance.Dialog<DemonBossAppearedController>();
        foreach (var (title, fill) in new (string, Action)[]
        {
            ("victory", window.SetDataFinishWinScreen), ("appear", () => window.SetAppear(true, true)), ("appear-hidden", () => window.SetAppear(false, true)),
        })
        {
            ShowResult(page, game, title, Copy(row), fill, seconds: 4);
        }

        // Later ordinary bosses are announced by the small banner.
        Prefs.SetInt(DemonBossAppearedController.AppearLiteKey, 1);
        ShowResult(page, game, "appear-lite", Copy(row), () => window.SetAppear(true, true), seconds: 1.2f);
        ShowResult(page, game, "appear-lite-hidden", Copy(row), () => window.SetAppear(false, true), seconds: 1.2f);
        Prefs.SetInt(DemonBossAppearedController.AppearLiteKey, 0);

        void ShowResult(Page page, GameSession game, string title, DemonBossProgressModel shown, Action fill, float seconds)
        {
            DataManager.instance._demonboss_datageneral = boss;
            DataManager.instance._demonboss_tofight = shown;
            fill();
            window.Root.BringToFront();
            window.SetActive(true);
            game.Wait(seconds);
            page.Screen(game, title);
            window.SetActive(false);
            game.Wait(0.5f);
        }
    }

    /// <summary>
    /// The three ends of a real fight against a boss worn to 80 %: time up, then the automatic fight that repeats it and the
    /// boss's escape while its result is up; the samurai's fall; and a blow that takes the rest.
    /// </summary>
    [Gallery("demon-boss/fight-result")]
    public static void FightResult(Page page) => FightEnds(page, level: 1, strength: 100, afterTimeUp: (duel, window) =>
    {
        duel.Tap("AutoDemonBoss");
        duel.Wait(4);
        page.Screen(duel, "automatic");
        DataManager.instance._demonboss_tofight!.end_timestamp = DataManager.UtcNow.AddSeconds(-1).ToTimestamp();
        duel.Wait(1);
        page.Screen(duel, "lost-time");
    });

    /// <summary>The three ends of a real fight for a hunter of the demon slayer league, with the points of each feat.</summary>
    [Gallery("demon-boss/slayer-result")]
    public static void SlayerResult(Page page) => FightEnds(page, DemonBossTable.Shared.DemonSlayerFrom, strength: 400);

    /// <summary>A fight of the hunter's level in which a samurai of that strength lets the boss stand, and one that fells it.</summary>
    private static void FightEnds(Page page, int level, int strength, Action<Duel, DemonBossAppearedController>? afterTimeUp = null)
    {
        (string Title, FighterNumbers Player, Action<Duel> End)[] ends =
        [
            ("time-up", new(Strength: strength, Defense: 5000, Life: 1_000_000), duel => duel.WaitUntil(() => duel.Fight._DBCC.EndDemon, seconds: 130)),
            ("victory", new(Strength: 200_000, Defense: 5000, Life: 1_000_000), _ => { }),
            ("defeat", new(Strength: strength, Defense: 5000, Life: 1_000_000), duel => duel.Player.Stats._CRRHP = 1),
        ];
        foreach (var (title, numbers, end) in ends)
        {
            using var duel = Duel.Start(Hunt(level, numbers));
            duel.WaitUntil(() => duel.Fight._DBCC.CanMakeEvent && duel.Fight.isInBattle, seconds: 30);
            for (var blow = 0; blow < 4; blow++)
            {
                duel.Slash(SlashType.Center);
                duel.Wait(0.6f);
            }

            end(duel);
            var window = PermanentCanvasController.instance.Dialog<DemonBossAppearedController>();
            duel.WaitUntil(() => window.Root.ActiveInHierarchy, seconds: 60);
            duel.Wait(3);
            page.Screen(duel, title);
            if (title == "time-up")
            {
                afterTimeUp?.Invoke(duel, window);
            }
        }
    }

    /// <summary>A boss of the hunter's level, found, worn to 80 % by an earlier fight and entered on the server's side.</summary>
    private static DuelSetup Hunt(int level, FighterNumbers player) => new()
    {
        Enemy = null,
        Account = Prepared.Veteran,
        PlayerNumbers = player,
        OnServer = account =>
        {
            account.Get<Hunt>().Level = level;
            GiveTickets(account, 1);
        },
        BeforeSceneAs = (account, data) =>
        {
            Found(account);
            WearDown(account);
            var found = account.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }).demon_boss_list[0];
            var row = found.progress_list[0];
            account.Post<StartDemonBossModel>(Start, new { id_demon_boss = found.id, id_user_demon_boss = row.id_user_demon_boss });
            data.gdbm = account.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 });
            DemonBossStart.Prepare(data.gdbm.demon_boss_list[0], data.gdbm.demon_boss_list[0].progress_list[0]);
        },
    };

    [Gallery("market/demon-boss-store")]
    public static void Store(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            var counts = account.Get<Purse>().Counts;
            counts.TryAdd(Goods.MinorDemonBossCoin, []);
            counts[Goods.MinorDemonBossCoin][0] = 200;
        });
        game.TapAndSettle("Footer > Market");
        game.TapAndSettle("DemonTab");
        game.WaitFor("GeneralStore");
        page.Screen(game, "page");
        Show(page, game, "general", "GeneralStore");
        Show(page, game, "confirm", "DemonShopController > BuyProduct", close: "Close");
        game.Tap("ModeStore_General1");
        game.Wait(1.5f);
        page.Screen(game, "essence");
        game.Tap("DemonShopController > Back");
        Show(page, game, "armour", "ArmourStore");
    }

    private static void OpenScreen(GameSession game)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > DemonBoss");
    }

    private static void Show(Page page, GameSession game, string title, string tap, string? close = null)
    {
        game.Tap(tap);
        game.Wait(2);
        page.Screen(game, title);
        if (close is not null)
        {
            game.Tap(close);
        }
    }

    /// <summary>The list as it would stand with a boss of each tier, from the god demon down to an ordinary one.</summary>
    private static void ShowTiers(GameSession game)
    {
        var own = DataManager.instance.gdbm!.demon_boss_list;
        var found = own[0];
        DemonBossModel Tier(uint offset, bool great, bool god, byte level)
        {
            var copy = Copy(found);
            (copy.id, copy.is_great_demon, copy.is_god_demon, copy.progress_list) = (found.id + offset, great, god, [Copy(found.progress_list[0])]);
            copy.progress_list[0].demon_boss_level = level;
            foreach (var enemy in copy.enemy_list)
            {
                enemy.max_demon_boss_level = 50;
            }

            return copy;
        }

        DemonBossModel[] tiers = [Tier(1000, true, true, 50), Tier(2000, true, false, 50), Tier(3000, false, false, 40), Tier(4000, false, false, 12)];
        own.Clear();
        own.AddRange(tiers);
        CanvasLobbyController.instance.Canvas<NewDemonBossScreen>().ResetScreen();
        game.Wait(2);
    }

    private static T Copy<T>(T value) => JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(value, Fields), Fields)!;

    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    internal static void Found(TestClient account) =>
        account.Post<InvokeDemonBossModel>("invoke_demon_boss.php", new { id_demon_boss_type = 1 });

    /// <summary>The ids of the first copy of the account's first own boss.</summary>
    private static (uint Boss, double Row) Ids(TestClient account)
    {
        var boss = account.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }).demon_boss_list[0];
        return (boss.id, boss.progress_list[0].id_user_demon_boss);
    }

    private static object Posted((uint Boss, double Row) ids) => new { id_demon_boss = ids.Boss, id_user_demon_boss = ids.Row };

    /// <summary>A fight of the player's own, made on the server's side, that takes a fifth of the first boss, or all of it.</summary>
    internal static void WearDown(TestClient account, uint damage = 2080, ushort fullCounters = 0, ushort fullReleases = 0) =>
        Hit(account, Ids(account), damage, fullCounters, fullReleases);

    /// <summary>One fight of the account's in the boss of those ids, made on the server's side.</summary>
    private static void Hit(TestClient account, (uint Boss, double Row) ids, uint damage, ushort fullCounters = 0, ushort fullReleases = 0)
    {
        account.Post<StartDemonBossModel>(Start, new { id_demon_boss = ids.Boss, id_user_demon_boss = ids.Row });
        account.PlayFight(TestClient.ShortFight);
        account.Post<FinishDemonBossModel>(Finish, new FinishDemonBossPostModel
        {
            id_demon_boss = ids.Boss,
            id_user_demon_boss = ids.Row,
            damage_done = damage,
            fullcounter_count = fullCounters,
            fullrelease_count = fullReleases,
        });
    }

    internal static void GiveTickets(Account account, int count)
    {
        var counts = account.Get<Purse>().Counts;
        counts.TryAdd(Goods.DemonBossTicket, []);
        counts[Goods.DemonBossTicket][1] = count;
    }
}
