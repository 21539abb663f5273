/*
 * Pictures the forge's three jobs, dyeing, breaking and reforging, each in a session prepared with
 * what that job uses up. A method follows a player's path from choosing a piece to the result, so
 * its taps can't be reordered: a confirmation exists only after the choice before it. Show taps,
 * settles and takes the screen, while the breaking itself is filmed, as a settled picture would
 * miss it.
 */
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>The forge tab and the dye screen with its panels and confirmation.</summary>
public static class ForgeGallery
{
    /// <summary>
    /// These are kinds of dye, not amounts: Plenty also names the button to tap, which comes out as
    /// Dye3.
    /// </summary>
    private const int Plenty = 3, Scarce = 5;

    [Gallery("forge/dye")]
    public static void Dye(Page page)
    {
        using var game = ForgeSteps.WithDyes(Plenty, Scarce);
        game.TapAndSettle("Footer > Forge");
        page.Screen(game, "hub");
        game.TapAndSettle("ForgeLobby > Dye");
        page.Screen(game, "choose");
        Show(page, game, "types", "FilterType");
        game.Tap("ShowHelmet");
        // Closing the filter is the pictured step, since the helmets show in the list behind it.
        Show(page, game, "helmets", "Close");
        Show(page, game, "rarities", "FilterRarity");
        game.TapAndSettle("Close");
        // The part before the arrow limits the search to the dye screen, as other screens name
        // their pieces the same way.
        Show(page, game, "selected", $"DyeController > Piece{game.WornHelmet}");
        Show(page, game, "confirm", $"Dye{Plenty}");
        game.TapAndSettle("ConfirmDye");
        page.Screen(game, "dyed");
        game.TapAndSettle("Back");
        game.TapAndSettle("Footer > Armory");
        page.Screen(game, "worn");
    }

    [Gallery("forge/break")]
    public static void Break(Page page)
    {
        using var game = ForgeSteps.WithFragments(common: 340, magatamas: 500);
        game.OpenForge();
        page.Screen(game, "empty");
        // The cells are read once, before any tap, so the four ids come from the list as it was
        // when the forge opened.
        var cells = game.ForgeCells;
        cells.Take(4).ToList().ForEach(id => game.Tap($"ForgeController > Piece{id}"));
        game.Wait(0.6f);
        page.Screen(game, "ticked");
        // A plain tap without settling, so that the strip starts with the breaking and not after
        // it.
        game.Tap("Break");
        page.FilmStrip(game, 2.2f, "breaking");
        game.Wait(0.5f);
        page.Screen(game, "broken");
        Show(page, game, "types", "FilterType");
        game.TapAndSettle("Close");
        Show(page, game, "fuse", "Fuse0");
    }

    [Gallery("forge/reforge")]
    public static void Reforge(Page page)
    {
        // The pending tutorial covers the screen when it opens, so it is pictured first and must
        // be closed before a piece can be chosen.
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Tutorials>().Pending.Add((int)DueTutorial.Reforge));
        game.OpenReforge();
        game.Wait(0.8f);
        page.Screen(game, "tutorial");
        game.TapAndSettle("CloseTutorial");
        page.Screen(game, "choose");
        Show(page, game, "selected", $"ReForgeController > Piece{game.WornHelmet}");
        Show(page, game, "base", "Stat0");
        Show(page, game, "magic", "Stat2");
        Show(page, game, "rarities", "FilterRarity");
        game.TapAndSettle("Close");
        Show(page, game, "types", "FilterType");
        game.TapAndSettle("Close");
        // The same helmet is chosen again after the two filters, to begin the run that goes on to
        // payment, the options and the one kept.
        Show(page, game, "reselected", $"ReForgeController > Piece{game.WornHelmet}");
        Show(page, game, "magic-again", "Stat3");
        Show(page, game, "confirm", "PayMagatamas");
        Show(page, game, "options", "AcceptReforge");
        Show(page, game, "preview", "Option1");
        Show(page, game, "kept", "KeepOption");
        game.TapAndSettle("FixedStat");
        page.Screen(game, "fixed");
        // The weapon's id is looked up in the account, since the session's shorthand used above
        // gives only the worn helmet.
        var weapon = game.Account.Get<Inventory>().Worn[PieceSlot.Weapon];
        Show(page, game, "weapon", $"ReForgeController > Piece{weapon}");
        Show(page, game, "weapon-base", "Stat0");
    }

    /// <summary>
    /// The title comes before the button. Both are strings, so swapping them still compiles but
    /// taps the title.
    /// </summary>
    private static void Show(Page page, GameSession game, string title, string button)
    {
        game.TapAndSettle(button);
        page.Screen(game, title);
    }
}
