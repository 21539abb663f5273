/*
 * Walks the smithy, forge, armoury and katana screens up to a single tap whose request the server
 * is to turn down, and hands these cases to GameSession.Refusing. A case names the endpoint, a
 * factory for its own session with an account stocked for the work, the steps that lead there, and
 * last the tap that is refused. The leading steps must succeed, even where they send paid work of
 * their own. A case then either repeats, or gives its own steps for trying again, or does neither.
 * The private helpers stock the accounts and hold the steps that several cases share.
 */
using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The smith's, the forge's and the armoury's work, each turned down by the server as it turns it down.</summary>
public sealed class RefusedWorkJourneys
{
    /// <summary>
    /// Each work refused says why with its way back, is sent once, and leaves the screen with nothing of its own waiting,
    /// the purse and the armoury as the server holds them.
    /// </summary>
    [Journey("work-refused")]
    public void Each_refused_work_leaves_the_piece_and_the_purse_as_the_server_holds_them() => GameSession.Refusing(
        new("add_gem.php", WithGem, game => PickGem(game), game => game.Tap("Upgrade_SetGem")) { Repeats = true },
        new("engrave.php", WithGem, game =>
        {
            PickGem(game);
            // The tap refused in the case above has to go through here, because Engrave shows only
            // once the gem is set.
            game.TapAndSettle("Upgrade_SetGem");
        }, game => game.Tap("Engrave"))
        { Repeats = true },
        new("fuse.php", () => SmithySteps.WithHelmet(tier: 3, twins: 2), game =>
        {
            game.OpenSmithy("Armory_Fuse");
            game.Tap("Upgrade_AddMaterial");
            // Helmets[0] is the piece being fused and the two twins are its materials. With only
            // one of them added, FuseNow can't be tapped.
            game.AddMaterial($"Piece{game.Helmets[1].Id}");
            game.AddMaterial($"Piece{game.Helmets[2].Id}");
        }, game => game.Tap("FuseNow"))
        { Repeats = true },
        new("breakdown.php", () => SmithySteps.WithHelmet(tier: 3, twins: 1), game =>
        {
            game.OpenArmory();
            game.OpenSlot(EquipType.Helmet);
            game.TapPiece(game.Helmets[1]);
            game.Tap("Armory_Sell");
        }, game => game.Tap("Tavern_Break_YES")),
        new("ink_equipment.php", () => ForgeSteps.WithDyes(Dye, Dye + 1), game =>
        {
            game.OpenDye();
            game.Tap($"DyeController > Piece{game.WornHelmet}");
            game.Tap($"Dye{Dye}");
        }, game => game.Tap("ConfirmDye"))
        { Repeats = true },
        new("fuse_gem_forge.php", () => ForgeSteps.WithFragments(common: 300, magatamas: 20), game =>
        {
            game.OpenForge();
            game.Tap("Fuse0");
        }, game => game.Tap("FuseGem"))
        { Repeats = true },
        new("start_reforge_equipment.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            game.OpenReforge();
            game.Tap($"ReForgeController > Piece{game.WornHelmet}");
            game.Tap("Stat0");
            // This picks the way to pay; the request under test goes out with AcceptReforge.
            game.TapAndSettle("PayMons");
        }, game => game.Tap("AcceptReforge")),
        new("finish_reforge_equipment.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            game.OpenReforge();
            game.Tap($"ReForgeController > Piece{game.WornHelmet}");
            game.Tap("Stat1");
            game.TapAndSettle("PayMons");
            // Here the start of the reforge must succeed, or there would be no options to choose
            // from and nothing to finish.
            game.TapAndSettle("AcceptReforge");
            game.Tap("Option1");
        }, game => game.Tap("KeepOption"))
        {
            // The refusal leaves the reroll waiting, its options to pick again.
            Again = game =>
            {
                game.Tap("Option1");
                game.Tap("KeepOption");
            },
        });

    /// <summary>The katanas' work refused: their screens show the katanas, the branches and the materials as the server holds them.</summary>
    [Journey("katana-work-refused")]
    public void Each_refused_work_on_the_katanas_leaves_them_as_the_server_holds_them() => GameSession.Refusing(
        new("improve_tenka_sanken.php", WithKatanas, game => game.Tap("PassiveTree"), game => game.Tap("ImproveKatana")) { Repeats = true },
        new("change_tenka_sanken_passive_tree.php", WithKatanas, OpenBranches, game => game.Tap("ChooseBranch3")) { Repeats = true },
        new("reset_tenka_sanken_passive_tree.php", WithKatanas, game =>
        {
            OpenBranches(game);
            // The choice refused in the case above is let through, so that branch 3 is taken
            // before the reset is asked for.
            game.TapAndSettle("ChooseBranch3");
            game.Tap("OpenBranch1");
            game.Tap("ResetBranch");
            game.WaitFor("Tenka_Sanken_Reset_Free");
        }, game => game.Tap("ConfirmReset"))
        { Repeats = true },
        new("sell_tenka_sanken_material.php", WithKatanas, game =>
        {
            game.Tap("Materials");
            // A plain tap on the tab is followed by this wait, so the cell is tapped only once the
            // materials screen shows.
            game.WaitFor("Tenka_Gacha_Guaranteed");
            game.Tap("SellCell");
        }, game => game.Tap("SellMaterials"))
        {
            Again = game =>
            {
                // Trying again starts from the cell, since SellMaterials alone would have nothing
                // picked; the tab itself is still open.
                game.Tap("SellCell");
                game.Tap("SellMaterials");
            },
        },
        new("buy_product_gacha_tenka_sanken.php", WithKatanas, game =>
        {
            game.Tap("Materials");
            game.WaitFor("Tenka_Gacha_Guaranteed");
        }, game => game.Tap("SummonMaterials"))
        { Repeats = true });

    /// <summary>
    /// Dye goes to WithDyes with its successor, so 4 and 5, and then names the cell to tap, Dye4.
    /// </summary>
    private const int Dye = 4, IronSand = 1;

    private static GameSession WithKatanas() => GameSession.InLobby(Prepared.Veteran, account =>
    {
        GameSession.WakeKatanas(account);
        // The coins are there for the summon, and the five of IronSand give the sale a cell to
        // tap.
        account.Grant(new Reward { KatanaGachaCoins = 10, KatanaMaterials = [new Lot(IronSand, 5)] });
    }).OpenKatanas();

    private static void OpenBranches(GameSession game)
    {
        game.Tap("PassiveTree");
        // The improvement has to settle before Branches is tapped, so both branch cases rest on an
        // improve that succeeds.
        game.TapAndSettle("ImproveKatana");
        game.Tap("Branches");
    }

    private static GameSession WithGem() => SmithySteps.WithHelmet(tier: 4, prepare: (account, _) => account.Grant(new Reward { Gem = 3 }));

    private static void PickGem(GameSession game)
    {
        game.OpenSmithy();
        game.Tap("Upgrade_Gems");
        // Takes the last gem of the account, which is the one WithGem granted; a gem granted after
        // it would be picked instead. The gem is only chosen here, and setting it is left to the
        // caller.
        game.Tap($"Gem{game.Account.Get<Inventory>().Gems[^1].Id}");
    }
}
