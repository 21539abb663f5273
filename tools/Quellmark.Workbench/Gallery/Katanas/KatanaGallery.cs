/*
 * Shows the katanas in a running game and, on the last page, as bare meshes without one. The
 * session pages wake the katanas while preparing the account, open the katana hub and then tap
 * their way along, capturing after a pause. Improvements, sales and resets made in a walk really
 * change its account, so later captures depend on earlier ones. Where a page needs another balance
 * or level, it edits the account and then reopens the screen or restarts the game.
 */
using Quellmark.Server;
using Quellmark.Server.Katanas;

namespace Quellmark.Workbench;

/// <summary>The three legendary katanas: their hub, showcase, details view and the improve screen on each track.</summary>
public static class KatanaGallery
{
    [Gallery("katanas/screens")]
    public static void Screens(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, GameSession.WakeKatanas).OpenKatanas();
        page.Screen(game, "hub");
        Show("details", "DetailsArashi");
        Show("details-drawn", "Sheath");
        Show("worn", "Back", "EquipArashi");
        Show("sharpening", "Sharpening");
        Show("sharpening-locked", "Level4");
        Show("awakening", "Back", "Awakening");
        Show("awakening-capped", "Level3");
        Show("passive", "Back", "PassiveTree");
        Show("passive-ahead", "Level5");
        Show("sharpened", "Back", "Sharpening", "ImproveKatana");
        Show("awakened", "Back", "Awakening", "ImproveKatana");
        // Taps improve again on the screen that "awakened" left, so it depends on that improvement
        // having used up materials.
        Show("materials-missing", "ImproveKatana");
        Show("branch-raised", "Close", "Back", "PassiveTree", "ImproveKatana");
        Show("branches", "Branches");
        Show("branch-chosen", "ChooseBranch3");
        Show("branch-opened", "OpenBranch2");
        Show("reset-free", "Branches", "OpenBranch1", "ResetBranch");
        Show("reset-done", "ConfirmReset");
        // Follows a reset that was confirmed, so the free one is gone. The tree is raised again
        // first, to have something to reset.
        Show("reset-paid", "PassiveTree", "ImproveKatana", "ResetBranch");

        void Show(string title, params string[] taps)
        {
            Array.ForEach(taps, what => game.Tap(what));
            game.Wait(0.7f);
            page.Screen(game, title);
        }
    }

    [Gallery("katanas/materials")]
    public static void Materials(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, GameSession.WakeKatanas).OpenKatanas();
        game.Account.SetCount(Goods.KatanaGachaCoin, 25);
        Show("page", "Materials");
        Show("rates", "DropRates");
        Show("bag", "Close", "SummonMaterials");
        game.Tap("MaterialBag");
        // Timed from the animation's own constant, to catch the bag 0.45 seconds after it starts
        // to open, even if that moment is changed.
        game.Wait(AnimationGachaTenkaElement.OpensAt + 0.45f);
        page.Screen(game, "bag-opening");
        // With no taps, Show only waits its 2.2 seconds and captures, which lets the opening run
        // on.
        Show("bag-open");
        Show("sale-chosen", "ContinueBag", "SellCell", "SellCell", "SellCell");
        Show("sold", "SellMaterials");
        // Without coins the page asks for magatamas instead. The count is changed on the account,
        // so the game restarts and loads it before the page is opened again.
        game.Account.SetCount(Goods.KatanaGachaCoin, 0);
        game.RestartInLobby().OpenKatanas();
        Show("page-in-magatamas", "Materials");
        // The coins are still at 0 from the step above, so with the magatamas gone too neither
        // currency can pay.
        game.Account.SetCount(Goods.Magatamas, 0);
        game.RestartInLobby().OpenKatanas();
        Show("cannot-pay", "Materials", "SummonMaterials");
        game.Tap("Close");

        // The next line reaches the pop-ups through a static instance and not through a tap, so
        // this game's world is made the active one first.
        game.World.Activate();
        PopUpRefs.instance.Open<InvokeGachaTenkaController>().SetDataDemonBoss(
            [.. new uint[] { 205, 0, 104, 3, 207, 201, 0 }.Select(material => new BuyProductGachaTenkaSankenLootModel
            {
                id_tenka_sanken_material_type = material, id_tenka_sanken_improve_coin = 3, tenka_sanken_improve_coin = 5000,
            })], 3);
        Show("demon-boss-bag");
        game.Tap("MaterialBag");
        // Measured from the animation's end, unlike the bag above, so this capture shows the
        // finished result.
        game.Wait(AnimationGachaTenkaElement.EndsAt + 0.2f);
        page.Screen(game, "demon-boss-bag-open");

        void Show(string title, params string[] taps)
        {
            Array.ForEach(taps, what => game.Tap(what));
            game.Wait(2.2f);
            page.Screen(game, title);
        }
    }

    [Gallery("katanas/ranking")]
    public static void Ranking(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, GameSession.WakeKatanas).OpenKatanas();
        game.Tap("KatanaRanking");
        game.Wait(1);
        page.Screen(game, "outside-the-ten");
        // Raising both tracks of katana 2 to 10 lifts the player into the first ten. The ranking
        // is already on screen, so it has to be left and opened again to show the new standing.
        game.Account.Edit(account =>
        {
            var levels = account.Get<KatanaProgress>().Of(KatanaTable.Shared.Katana(2));
            (levels.Sharpening, levels.Awakening) = (10, 10);
        });
        game.Tap("Back");
        game.Tap("KatanaRanking");
        game.Wait(1);
        page.Screen(game, "among-the-ten");
        game.Tap("InspectKatanaPlayer");
        game.Wait(1.5f);
        page.Screen(game, "inspected");
        game.Tap("Back");
        game.Wait(1.5f);
        page.Screen(game, "back-from-preview");
    }

    [Gallery("katanas/meshes")]
    public static void Meshes(Page page)
    {
        // The title is built from both values, so (30, true) becomes "yaw-30-sheathed". Three
        // meshes, each 340 wide with no gap, make a row 1020 wide.
        foreach (var (yaw, sheathed) in new[] { (0, false), (45, false), (90, false), (135, false), (30, true), (100, true) })
        {
            page.Screen(() => new Widget(new Row(0,
                [.. new byte[] { 1, 2, 3 }.Select(id => (Widget)new KatanaMesh(KatanaLook.Of(id)) { Yaw = yaw, Sheathed = sheathed }.Size(340, 900))]))
                .Fill().Skinned(Skins.Night), $"yaw-{yaw}{(sheathed ? "-sheathed" : "")}");
        }
    }
}
