/*
 * Pictures improving, fusing and setting gems in the smithy, each on a helmet that SmithySteps
 * prepares together with the materials that the tab needs. Everything is granted before the smithy
 * opens, and the taps then follow one path from an empty choice to a finished one. Show taps,
 * settles and takes the screen, and the fusion is filmed from its first moment.
 */
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>The smithy's three tabs and their popups.</summary>
public static class SmithyGallery
{
    [Gallery("smithy/improve")]
    public static void Improve(Page page)
    {
        using var game = SmithySteps.WithHelmet(tier: 7, twins: 2, (account, _) =>
        {
            account.Get<Inventory>().Mastery[PieceSlot.Helmet] = 24;
            account.Grant(new Reward { EssenceItems = new() { Kind = 1, Count = 3 } });
            account.Grant(new Reward { EssenceItems = new() { Kind = 13, Count = 1 } });
        });
        game.OpenSmithy();
        // The picture follows the hold at once, to catch the pouring. The longer wait after it
        // lets the effect run out before the next tap.
        game.Hold("Pour", 2.2f);
        page.Screen(game);
        game.Wait(1.5f);
        Show(page, game, "mastery", "Mastery");
        game.Tap("Close");
        game.Tap("Upgrade_WithItems");
        game.Tap("EssenceItem1");
        // The second helmet is offered up, which is why the session is prepared with twins.
        Show(page, game, "items", $"Sacrifice{game.Helmets[1].Id}");
        // Cancelling drops the chosen items, so that paying with magatamas starts from a clean
        // choice.
        game.Tap("Upgrade_Cancel");
        Show(page, game, "magatamas", "ImproveWithMagatamas");
        Show(page, game, "cap", "ConfirmMagatamas");
    }

    [Gallery("smithy/fuse")]
    public static void Fuse(Page page)
    {
        using var game = SmithySteps.WithHelmet(tier: 6, twins: 2, (account, helmet) =>
        {
            helmet.Level = 22;
            account.Grant(new Reward { Fragments = new() { Kind = 4, Count = 250 } });
        });
        game.OpenSmithy("Armory_Fuse");
        page.Screen(game);
        Show(page, game, "materials", "Upgrade_AddMaterial");
        // The twin is looked at and compared first, and only the later tap on Armory_AddToFuse
        // puts it in as material.
        game.Tap($"Smithy > Piece{game.Helmets[1].Id}");
        Show(page, game, "material-compare", "Upgrade_Compare");
        game.TapAndSettle("Armory_AddToFuse");
        game.AddMaterial("ForgeGem");
        page.Screen(game, "ready");
        game.Tap("FuseNow");
        page.FilmStrip(game, 1.6f, "fusing");
    }

    [Gallery("smithy/gems")]
    public static void Gems(Page page)
    {
        // Range takes a start and a count, so this grants one gem of each type from 1 to 8.
        using var game = SmithySteps.WithHelmet(tier: 11, prepare: (account, _) =>
            Enumerable.Range(1, 8).ToList().ForEach(type => account.Grant(new Reward { Gem = type })));
        game.OpenSmithy();
        game.Tap("Upgrade_Gems");
        // Index 2 is the third gem of the inventory, named in the button by its own id and not by
        // its type.
        Show(page, game, "choice", $"Gem{game.Account.Get<Inventory>().Gems[2].Id}");
        game.TapAndSettle("Upgrade_SetGem");
        Show(page, game, "engraved", "Engrave");
    }

    private static void Show(Page page, GameSession game, string title, string button)
    {
        game.TapAndSettle(button);
        page.Screen(game, title);
    }
}
