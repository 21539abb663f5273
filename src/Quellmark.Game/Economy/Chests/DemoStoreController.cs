/*
 * Runs the scene that opens a won chest. OnStart reads why the chest was given, sets the crate's
 * picture and the number of crates, and starts the first crate or leaves that to the drop event.
 * BuyObjectsDrop feeds up to three pieces at a time to ShopCrateController, which reports back
 * through OnCrateGone for the next crate or the reward screen. The pieces sit in a list shared
 * through AppController and must be there before BuyObjectsDrop runs.
 */
namespace Quellmark.Game.Economy;

/// <summary>The "Store" scene: opens won chests crate by crate, and then lists their pieces on the reward screen.</summary>
public sealed partial class DemoStoreController : View
{
    public const int PiecesPerChest = 3;

    private const float CellInterval = 0.05f;

    private ShopCrateController SCC = null!;
    private Widget SKIP = null!, RewardGO = null!, _rewardGrid = null!, ContinueReward = null!;
    /// <summary>
    /// Counts crates started, so it is also the index of the next one; times PiecesPerChest it
    /// gives the first piece not yet shown.
    /// </summary>
    private int NumberChestOpened;

    /// <summary>A purchase of ten shows only its first five.</summary>
    private int MaxChestOpened = 5;

    private static DataManager State => DataManager.instance;

    private static List<Element> Pieces => AppController.instance._DropedElements;

    protected override Widget Build() =>
        new Widget(
            new Picture("chests/shrine", PictureFit.Cover).Fill(),
            SCC = new ShopCrateController(OnCrateGone),
            SKIP = Kit.Button("Story_Skip", SkipBuy10Objects, ButtonLook.Secondary).Small(200).At(Anchor.TopRight, 32, 48).Hidden(),
            RewardGO = Kit.Popup("Chest_Contents", null,
                _rewardGrid = new Grid(5, 16),
                ContinueReward = Kit.Button("Chest_Continue", GoToLobbyScene).Hidden()).Hidden())
        .Fill();

    protected override void OnStart()
    {
        FmodLobbyController.instance.PlaySilence();
        PermanentCanvasController.instance.EndLoadingScreen();
        PermanentCanvasController.instance.BlockScreen.SetActive(false);
        EventManager.StartListening(GameEvents.GetDropBuyChestWS, BuyObjectsDrop, this);
        // Kept in a local, because _chest_type may be reset to None below while the reason still
        // decides what to open.
        var reason = State._chest_type;
        // A normal purchase gives one crate or the default 5; a special one gives a crate per
        // three pieces, so 12 pieces make 4.
        MaxChestOpened = reason switch
        {
            ChestTypeReclaim.Normal => State.TempQuantityChest == 1 ? 1 : MaxChestOpened,
            ChestTypeReclaim.BuySpecial => Pieces.Count / PiecesPerChest,
            _ => 1,
        };
        SCC.ChangeTexture(CrateOf(reason));
        if (reason is ChestTypeReclaim.Campaign or ChestTypeReclaim.Cursed)
        {
            State._chest_type = ChestTypeReclaim.None;
        }

        // A campaign chest asks the server first; None, Act and ReclaimAct start nothing here
        // either, so their first crate waits for GetDropBuyChestWS.
        if (reason == ChestTypeReclaim.Campaign)
        {
            ServerController.instance.ReclaimChapter(State.ChestCampaign);
        }
        else if (reason is not (ChestTypeReclaim.None or ChestTypeReclaim.Act or ChestTypeReclaim.ReclaimAct))
        {
            BuyObjectsDrop();
        }
    }

    protected override void OnDestroy() => FmodLobbyController.instance?.PlayBase();

    /// <summary>
    /// Besides choosing, the campaign case stores 1 in TypeChestBuyed. With FromSaya set, type 3
    /// uses the colour id plus 2, so id 1 gives 3. The cursed case falls back to 1 when the model
    /// or the chain step is missing.
    /// </summary>
    private static int CrateOf(ChestTypeReclaim reason) => reason switch
    {
        ChestTypeReclaim.Campaign => State.TypeChestBuyed = 1,
        ChestTypeReclaim.Cursed => CursedBonusChest(),
        _ when State.FromSaya => State.Saya_type == 3 ? State.Saya_id_color + 2 : State.Saya_type,
        _ => State.TypeChestBuyed,
    };

    /// <summary>A cursed claim opens the daruma chest of the chain step that the run or the expedition reached.</summary>
    private static int CursedBonusChest() =>
        State.getCursedDungeonModel?.cursed_dungeon_bonus_list.ElementAtOrDefault(State.ChainBonusTemp)?.bonus_product_chest.id_product_chest_type ?? 1;

    private static void GoToLobbyScene()
    {
        // Emptied before leaving, so that the next visit does not open these pieces again.
        Pieces.Clear();
        (State._DungeonType, State._DST) = (DungeonType.Campaign, DungeonStateTemp.Normal);
        PermanentCanvasController.instance.LoadLobbyScene();
    }

    private static void ResetStore()
    {
        var reason = State._chest_type;
        if (reason is ChestTypeReclaim.BuySpecial or ChestTypeReclaim.ReclaimDivision or ChestTypeReclaim.Calendar)
        {
            State._chest_type = ChestTypeReclaim.None;
        }

        PermanentCanvasController.instance.InitRewardScreen(reason switch
        {
            ChestTypeReclaim.BuySpecial => RewardType.BuyEspecial,
            ChestTypeReclaim.ReclaimDivision => RewardType.RewardRanking,
            _ => State._DungeonType == DungeonType.Cursed ? RewardType.Cursed : RewardType.Chest,
        });
    }

    private void BuyObjectsDrop()
    {
        // A chest that brought nothing has no gems to click: the player would wait before it for ever.
        if (NumberChestOpened * PiecesPerChest >= Pieces.Count)
        {
            Log.Info($"Nothing to open in the {State._chest_type} chest");
            State._chest_type = ChestTypeReclaim.None;
            GoToLobbyScene();
            return;
        }

        SKIP.SetActive(MaxChestOpened > 1);
        // The counter moves on after its old value is used: with 1 crate started, the pieces at
        // indexes 3 to 5 are taken and it becomes 2. The last crate may hold fewer than three.
        SCC.BuyChest([.. Pieces.Skip(NumberChestOpened++ * PiecesPerChest).Take(PiecesPerChest)]);
    }

    private void SkipBuy10Objects()
    {
        SKIP.SetActive(false);
        SCC.EndShop();
    }

    /// <summary>
    /// A skip ends the series at once and lists the whole drop, the pieces of unopened crates
    /// included. Otherwise crates follow until the maximum is reached or the pieces run out.
    /// </summary>
    private void OnCrateGone(bool skipped)
    {
        if (!skipped && NumberChestOpened < MaxChestOpened && NumberChestOpened * PiecesPerChest < Pieces.Count)
        {
            BuyObjectsDrop();
            return;
        }

        SKIP.SetActive(false);
        ResetStore();
        if (skipped)
        {
            Run(OpenReward());
        }
    }

    private IEnumerator<Wait> OpenReward()
    {
        RewardGO.SetActive(true);
        // Loops over a copy, since a change to the shared list during the waits would break the
        // enumeration.
        foreach (var piece in Pieces.ToList())
        {
            _rewardGrid.AddObject(new GenericMarker(140, preview: true)).SetData(piece);
            yield return Wait.Seconds(CellInterval);
        }

        ContinueReward.SetActive(true);
    }
}
