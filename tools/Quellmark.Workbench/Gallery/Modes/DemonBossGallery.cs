using System.Text.Json;
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>The demon boss screen in each of its states, its popups, the result window and the store.</summary>
public static class DemonBossGallery
{
    private const string List = "get_demon_boss.php", Start = "start_demon_boss.php", Finish = "finish_demon_boss.php";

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
        ShowTiers(game);
        page.Screen(game, "tiers");
        game.Tap("MoreOfThisKind");
        game.Wait(1);
        page.Screen(game, "unfolded");
        Show(page, game, "season-rewards", "SeasonRewards");
        Show(page, game, "season-flag", "DemonBoss_Season_Tab_Flag", close: "DemonBossRewardsSeasonController > Back");
        Show(page, game, "reset", "ResetDemonBoss", close: "Close");
        Show(page, game, "lock", "LockDemonBossLevel", close: "Close");
        Show(page, game, "energy", "HeaderDemonBoss > Plus", close: "Close");
    }

    [Gallery("demon-boss/start")]
    public static void StartView(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTickets(account, 1));
        Found(game.Account);
        WearDown(game.Account);
        game.Account.Post<InviteDemonBossModel>("invite_demon_boss.php", Ids(game.Account));
        game.Backend.Clock.Advance(TimeSpan.FromHours(2));
        OpenScreen(game);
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

    [Gallery("demon-boss/claim")]
    public static void Claim(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTickets(account, 1));
        Found(game.Account);
        WearDown(game.Account, damage: 999_999);
        OpenScreen(game);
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
            ("time-up", window.SetDataFinishScreen), ("victory", window.SetDataFinishWinScreen), ("defeat", window.SetDataFinishLoseScreen),
            ("appear", () => window.SetAppear(true, true)), ("appear-hidden", () => window.SetAppear(false, true)),
        })
        {
            DataManager.instance._demonboss_datageneral = boss;
            DataManager.instance._demonboss_tofight = Copy(row);
            fill();
            window.Root.BringToFront();
            window.SetActive(true);
            game.Wait(4);
            page.Screen(game, title);
            window.SetActive(false);
            game.Wait(0.5f);
        }
    }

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

    /// <summary>The list as it would stand with a boss of each tier: the copies take the looks of the higher ones.</summary>
    private static void ShowTiers(GameSession game)
    {
        var lists = DataManager.instance.gdbm!;
        var own = lists.demon_boss_list;
        var great = Copy(own[0]);
        (great.id, great.is_great_demon, great.progress_list) = (great.id + 1000, true, [Copy(own[0].progress_list[0])]);
        var god = Copy(great);
        (god.id, god.is_god_demon) = (god.id + 1, true);
        var slayer = Copy(own[0]);
        (slayer.id, slayer.progress_list) = (slayer.id + 2000, [Copy(own[0].progress_list[0])]);
        slayer.progress_list[0].demon_boss_level = 40;
        foreach (var enemy in slayer.enemy_list)
        {
            enemy.max_demon_boss_level = 50;
        }

        own.AddRange([great, god, slayer]);
        CanvasLobbyController.instance.Canvas<NewDemonBossScreen>().ResetScreen();
        game.Wait(2);
    }

    private static T Copy<T>(T value) => JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(value, Fields), Fields)!;

    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    internal static void Found(TestClient account) =>
        account.Post<InvokeDemonBossModel>("invoke_demon_boss.php", new { id_demon_boss_type = 1 });

    private static object Ids(TestClient account)
    {
        var boss = account.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }).demon_boss_list[0];
        return new { id_demon_boss = boss.id, id_user_demon_boss = boss.progress_list[0].id_user_demon_boss };
    }

    /// <summary>A fight of the player's own, made on the server's side, that takes a fifth of the first boss, or all of it.</summary>
    internal static void WearDown(TestClient account, uint damage = 2080, ushort fullCounters = 0, ushort fullReleases = 0)
    {
        var boss = account.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }).demon_boss_list[0];
        var row = boss.progress_list[0];
        account.Post<StartDemonBossModel>(Start, new { id_demon_boss = boss.id, id_user_demon_boss = row.id_user_demon_boss });
        account.Post<FinishDemonBossModel>(Finish, new FinishDemonBossPostModel
        {
            id_demon_boss = boss.id,
            id_user_demon_boss = row.id_user_demon_boss,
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
