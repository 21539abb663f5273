/*
 * Drives a game session through the reward popups, the reward screen and the equipment preview,
 * and hands a picture of each state to the page. Some states are reached by taps, others by
 * writing loot into the game's shared singletons and opening the screen directly. Canvas and Data
 * read those singletons afresh on each use, so the session is made first, and what one step writes
 * stays for the next unless the game clears it.
 */
namespace Quellmark.Workbench;

/// <summary>The popups and screens that pay out and explain.</summary>
public static class RewardGallery
{
    private static PermanentCanvasController Canvas => PermanentCanvasController.instance;

    private static DataManager Data => DataManager.instance;

    [Gallery("rewards/popups")]
    public static void Popups(Page page)
    {
        using var game = GameSession.SignedIn(Prepared.EndOfActOne);
        // The clock moves between sign-in and Start, so the game comes up with seven hours already
        // gone when the idle chest is first opened.
        game.Backend.Clock.Advance(TimeSpan.FromHours(7));
        game.Start().WaitForScene(GameScenes.Lobby);
        void Show(string title, Action open, float seconds = 0.8f)
        {
            open();
            game.Wait(seconds);
            page.Screen(game, title);
        }

        Show("bubble", () => Canvas.InfoCoin(new Vector3(900, 1800, 0), InfoType.Magatama));
        Show("information", () => Canvas.InfoElementGeneral(new ElementRewardVIP { GemQuantity = 40, RarityGem = 4 }));
        game.Tap("PopUpInformation > Close");
        Show("idle-chest", () => game.Tap(nameof(CheckIDLEChest)));
        Show("idle-chest-help", () => game.Tap("CollectRewardChest > Info"));
        game.Tap("Kit_Ok");
        // With zero seconds the picture is taken straight after the tap, while the rewards are
        // still on their way; the default 0.8 would show a later moment.
        Show("flights", () => game.Tap("CloseCollect"), seconds: 0);
        Show("level-up", () => PopUpController.instance.ActivatePopUp(PopUpType.LevelUp, 1));
        PopUpController.instance.CloseAll();
        // Only the level changes between the two level-up pictures: the same popup is opened with
        // the same arguments, so the second differs by what level 30 adds.
        Data.loginModel.level = 30;
        Show("level-up-go", () => PopUpController.instance.ActivatePopUp(PopUpType.LevelUp, 1));
        PopUpController.instance.CloseAll();
        Show("vip", () => Canvas.SetRewardLevelUp(3, 4, true, [new() { VIPPoints = 50 }, new() { Magatamas = 20 }]));
        Show("list", () => game.Tap("NextStep"));
        game.Tap("CloseReward");
        game.Wait(1);
        Show("idle-chest-empty", () => game.Tap(nameof(CheckIDLEChest)));
    }

    [Gallery("rewards/run")]
    public static void Run(Page page)
    {
        using var game = GameSession.InLobby();
        game.EnterDungeon(5, plan => plan.Holding(ContainerKind.EquipmentChest));
        game.PlayRun();
        game.WaitFor(nameof(RewardScreen));
        // The strip comes before the still picture because it has to begin as soon as the reward
        // screen is seen.
        page.FilmStrip(game, 2.4f, "arrival");
        page.Screen(game);
        game.Tap(nameof(LootCard));
        game.Wait(0.6f);
        page.Screen(game, "opened");
    }

    [Gallery("rewards/results")]
    public static void Results(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var app = AppController.instance;
        (Data.TypeChestBuyed, Data.NumberAutoDungeons, Data.TempCurrencyEvent, Data.CurrencyReward) = (1, 5, 140, 500);
        Data._TempAutoData = new TempAutoData { reward_essence = 5200, reward_mons = 12400, reward_experience = 900, points = 140 };
        Data._CursedInfo = new CursedDungeonInfo { _Essence = 3100, _Mons = 8800, Magatama = 25 };
        Data.rcm = new RedeemCodeModel { reward_mons = 5000, reward_magatamas = 100 };
        Data.RunPaid = new PaidForRun(Mons: 5000, Essence: 500, Experience: 700, Magatamas: 12);
        RewardType[] kinds =
        [
            RewardType.Chest, RewardType.AutoHard, RewardType.Code, RewardType.RewardFinishAct, RewardType.RewardFestivityAuto,
            RewardType.InkDungeon, RewardType.DemonBoss, RewardType.Cursed,
        ];
        // Loot is added again for each kind before the screen opens, and ContinueReset runs only
        // after the picture, so one kind is finished before the next begins.
        void Show(RewardType kind, string title)
        {
            app._DropedElements.AddRange(app._Inventory.Take(5));
            Data.reward_gem_forge_loot.Add(new RewardGemForgeLootModel { gem_forge_id_rarity = 4, gem_forge_quantity = 250 });
            Data.new_items_loot.new_raid_ticket_loot.Add(new NewRaidTicketModel { quantity = 2 });
            Canvas.InitRewardScreen(kind);
            game.Wait(2.4f);
            page.Screen(game, title);
            Canvas.RewardScreen.ContinueReset();
        }

        // Titles are the lowercased enum names, so RewardFinishAct is saved as "rewardfinishact".
        Array.ForEach(kinds, kind => Show(kind, kind.ToString().ToLowerInvariant()));
        // Eleven bags, one for each RarityID from 1 to 11, are added after the loop, so they are
        // not in the earlier pictures. The defeat needs its own title because "cursed" is already
        // taken by the loop.
        app._DropedBags.AddRange(Enumerable.Range(1, 11).Select(tier => new Element { RarityID = tier }));
        Canvas.SetVictoryFalse();
        Show(RewardType.Cursed, "cursed-defeat");
    }

    [Gallery("rewards/preview")]
    public static void Preview(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var screen = CanvasLobbyController.instance.Canvas<PreviewScreen>();
        CanvasLobbyController.instance.OpenPreviewChest(DeviceLanguage.AsSent(Server.InventoryRows.BaseRows(Server.WorldTables.Shared.Sets[8])));
        game.Tap("ChangeColor");
        game.Tap("FC_4");
        page.Screen(game, "set");

        // The answer arrives later, in gpeum, so the wait below must come before the player is
        // read.
        ServerController.instance.GetPreviewEquipmentUser(Data.loginModel.id_user, 0);
        game.WaitUntil(() => Data.gpeum is not null);
        var player = Data.gpeum!.user_to_preview;
        screen.InitInspectScreen(
            player.equipment_equipped_info, Ranking: true, Guild: false, player.username, $"{player.level}", Loc.Number(player.hero_power), player.id_division_type, 9);
        game.Wait(1);
        page.Screen(game, "inspect");
    }
}
