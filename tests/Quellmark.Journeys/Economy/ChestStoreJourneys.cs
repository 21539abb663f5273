using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>Buying the pedlar's chests, and opening them.</summary>
public sealed class ChestStoreJourneys
{
    [Journey("chest-store")]
    public void AFreePullStartsItsCountdownAndTenChestsCanBeSkipped()
    {
        using var game = GameSession.InLobby(Prepared.Novice, account => account.Grant(new Reward { Magatamas = 720 }));
        var (pieces, magatamas) = (game.Account.Get<Inventory>().Pieces.Count, game.Account.Count(Goods.Magatamas));
        Buy(game, "Chest1x1");
        game.OpenCrate();
        BackToLobby(game);
        game.WaitFor("Chest1x1");
        game.Account.Refused("drop_equipment_from_chest.php", new { product_chest_id = 1, quantity = 1, is_free = true });

        OpenStore(game);
        game.Tap("ChestStoreList > Back");
        game.Wait(61);
        OpenStore(game);
        Assert.StartsWith("05 : 58", ((Label)game.WaitFor("FreePull")).Text);
        game.Tap("ChestStoreList > Back");

        Buy(game, "Chest2x10");
        game.OpenCrate();
        game.Tap("Crate");
        game.Tap("Story_Skip");
        BackToLobby(game);
        Assert.Equal(pieces + 33, AppController.instance._Inventory.Count);
        Assert.Equal(magatamas - 720, game.Account.Count(Goods.Magatamas));
    }

    [Journey("chest-compare")]
    public void A_piece_from_an_opened_chest_is_compared_with_the_one_worn_and_the_server_answers()
    {
        using var game = GameSession.InLobby(Prepared.Novice, account => account.Grant(new Reward { Magatamas = 720 }));
        Buy(game, "Chest1x1");
        game.OpenCrate();
        game.WaitFor("RewardScreen > Continue", seconds: 30);
        game.Wait(3);
        game.Tap("RewardScreen > LootCard");
        game.Wait(2);
        var compared = game.Backend.Requests.Where(sent => sent.Endpoint.StartsWith("compare_equipment", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(compared);
        game.Tap("CompareScreen > Close");
        game.Tap("RewardScreen > Continue");
        game.WaitForScene(GameScenes.Lobby);
        game.Wait(2);
        Assert.All(game.Backend.Requests.Where(sent => sent.Endpoint.StartsWith("compare_equipment", StringComparison.Ordinal)),
            sent => Assert.Equal(System.Net.HttpStatusCode.OK, sent.Answer.Status));
    }

    /// <summary>
    /// A comparison refused on a chest's pieces says why and closes over them, their way on still there: its way back led
    /// out of the store's scene to the lobby, and the pieces left to see, and the way on from them, went with it.
    /// </summary>
    [Journey("chest-compare-refused")]
    public void A_comparison_refused_on_a_chests_pieces_leaves_the_player_on_them() => GameSession.Refusing(
        new RefusalCase("compare_equipment.php", () => GameSession.InLobby(Prepared.Novice, account => account.Grant(new Reward { Magatamas = 720 })), game =>
        {
            Buy(game, "Chest1x1");
            game.OpenCrate();
            game.WaitFor("RewardScreen > Continue", seconds: 30);
            game.Wait(3);
        }, game => game.Tap("RewardScreen > LootCard"))
        {
            Stays = true,
            After = game => Assert.True(game.CanTap("RewardScreen > Continue"), "The chest's pieces are gone after a comparison refused."),
            Repeats = true,
        });

    /// <summary>
    /// A chest's purchase refused says why and leaves the store free, with no crate fallen and the purse as the server holds
    /// it, and the chest can be bought again.
    /// </summary>
    [Journey("chest-purchase-refused")]
    public void A_chests_purchase_refused_leaves_the_store_free_and_takes_nothing() => GameSession.Refusing(
        new RefusalCase("drop_equipment_from_chest.php", () => GameSession.InLobby(Prepared.Novice, account => account.Grant(new Reward { Magatamas = 720 })), game =>
        {
            OpenStore(game);
            game.Tap("Chest1x1");
        }, game => game.Tap("ConfirmChest"))
        {
            After = game => Assert.False(game.Sees("Crate"), "A crate fell for a chest whose purchase was refused."),
            Again = game =>
            {
                if (!game.CanTap("Chest1x1"))
                {
                    OpenStore(game);
                }

                game.Tap("Chest1x1");
                game.Tap("ConfirmChest");
            },
        });

    /// <summary>A piece from a chest for a slot with nothing worn is set beside the empty slot, never beside itself as if worn.</summary>
    [Journey("chest-compare-nothing-worn")]
    public void A_piece_for_a_slot_with_nothing_worn_is_compared_with_the_empty_slot()
    {
        using var game = GameSession.InLobby(Prepared.Novice, account =>
        {
            account.Grant(new Reward { Magatamas = 720 });
            account.Get<Inventory>().Worn.Clear();
        });
        var held = game.Account.Get<Inventory>().Pieces.Select(piece => piece.Id).ToHashSet();
        Buy(game, "Chest1x1");
        game.OpenCrate();
        game.WaitFor("RewardScreen > Continue", seconds: 30);
        game.Wait(3);
        game.Tap("RewardScreen > LootCard");
        var popup = game.WaitFor("CompareScreen > Armory_CompareCandidate").GetInParents<CompareScreen>()!.Root;
        var dropped = game.Account.Get<Inventory>().Pieces.Where(piece => !held.Contains(piece.Id)).Select(piece => piece.Id).ToHashSet();
        var names = AppController.instance._Inventory.Where(piece => dropped.Contains((long)piece.ID)).Select(piece => piece.Name).ToHashSet();
        game.Shot("compared-with-nothing-worn");

        Assert.Empty(game.Account.Get<Inventory>().Worn);
        Assert.True(game.Sees("CompareScreen > Armory_CompareNothingWorn"), "The empty slot's side does not say that nothing is worn.");
        Assert.Single(game.Shown.OfType<Label>(), label => names.Contains(label.PlainText) && label.IsUnder(popup));
    }

    /// <summary>
    /// The pedlar's list refused: the refusal says why, and his page, with nothing to sell, gives way to the chapters, where
    /// its waiting wheel once turned for good and the list was never asked for again. The next visit asks and is served.
    /// </summary>
    [Journey("chest-store-refused-list")]
    public void ARefusedListClosesThePedlarsPageAndTheNextVisitAsksAgain()
    {
        var (game, line) = GameSession.InLobbyRefusing("get_chest_store.php", kind: Prepared.Novice);
        using var session = game;
        game.OpenActs();
        game.Tap("Act1");
        game.Tap("PedlarChests");
        game.Tap("RefusalBack");
        game.Wait(1);
        Assert.False(game.Sees("ChestStore_Title"), "The pedlar's page waits for good for a list refused.");

        line.IsRefusing = false;
        game.Tap("PedlarChests");
        game.WaitFor("Chest1x1");
    }

    private static void OpenStore(GameSession game)
    {
        if (!game.Sees("PedlarChests"))
        {
            game.Escape();
            game.OpenActs();
            game.Tap("Act1");
        }

        game.Tap("PedlarChests");
        game.WaitFor("Chest1x1");
    }

    private static void Buy(GameSession game, string offer)
    {
        OpenStore(game);
        game.Tap(offer);
        game.Tap("ConfirmChest");
        game.WaitForScene(GameScenes.Store);
    }

    private static void BackToLobby(GameSession game)
    {
        game.WaitFor("RewardScreen > Continue", seconds: 30);
        game.Wait(3);
        game.Shot("pieces");
        game.Tap("RewardScreen > Continue");
        game.WaitForScene(GameScenes.Lobby);
    }
}
