/*
 * Walks through the armory in sessions with a veteran, a default and a novice account, and takes a
 * picture after each tap. The steps of a method depend on one another: a list opened by one is
 * what the next one taps in. Show taps, lets the game settle and takes the screen, then closes
 * what it opened if it was given a button for that.
 */
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>The armory, its lists and every popup that it opens.</summary>
public static class ArmoryGallery
{
    [Gallery("armory/screen")]
    public static void Screen(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Inventory>().Pieces.Take(6).ToList().ForEach(piece => piece.Dye = 2));
        // Only helmets of level 1 are kept. The steps below use indexes 1 and 2, so the veteran
        // must own at least three of them.
        var helmets = game.Account.Get<Inventory>().Pieces.FindAll(piece => piece is { Slot: PieceSlot.Helmet, Level: 1 });
        game.OpenArmory();
        page.Screen(game);
        Show(page, game, "description", "TavernStats_7", close: "Description");
        Show(page, game, "stats", "HeroStatsPanel > Info", close: "Close");
        Show(page, game, "weapons", "WeaponSlot", close: "CloseList");

        game.OpenSlot(EquipType.Helmet);
        // No close is given, so the helmet stays chosen for the comparison and the sale that
        // follow.
        Show(page, game, "list", $"Piece{helmets[1].Id}");
        Show(page, game, "compare", "Compare", close: "Close");
        Show(page, game, "sale", "Armory_Sell", close: "Tavern_Break_NO");
        // A long hold, not a tap, begins the selection, and the tap on the next helmet is then
        // pictured within it.
        game.Hold($"Piece{helmets[1].Id}", 1.2f);
        Show(page, game, "selection", $"Piece{helmets[2].Id}");
        Show(page, game, "filter", "Armory_Filter");
    }

    [Gallery("armory/presets")]
    public static void Presets(Page page)
    {
        using var game = GameSession.InLobby();
        game.OpenArmory();
        game.Tap("Presets");
        game.Tap("Preset1");
        game.Type("Boss hunt");
        game.Wait(0.5f);
        page.Screen(game, "naming");
        game.TapAndSettle("Armory_Save");
        Show(page, game, "rename", "RenamePreset", close: "Close");
        game.OpenSlot(EquipType.Legs);
        // Taking the legs off changes the preset, which has to happen before the tap on Home for
        // the picture of leaving with changes.
        Show(page, game, "changed", "Armory_Unequip");
        Show(page, game, "leaving", "Footer > Home", close: "Close");
        Show(page, game, "list", "Presets");
        Show(page, game, "switching", "Preset2");
    }

    [Gallery("armory/novice")]
    public static void Novice(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        game.OpenArmory();
        page.Screen(game);
        Show(page, game, "helmets", "HelmetSlot", close: "CloseList");
        Show(page, game, "legs", "LegsSlot");

        // A filter of a rarity that the novice has none of.
        game.TapAndSettle("Armory_Filter");
        game.Tap("ShowDivine");
        // The tap on Close shuts the filter, so the picture is of the list behind it.
        Show(page, game, "filter-holds-none", "Close");
    }

    /// <summary>
    /// A null close leaves the screen as the tap made it, for the next step to go on from.
    /// Otherwise the closing tap comes after the picture.
    /// </summary>
    private static void Show(Page page, GameSession game, string title, string tap, string? close = null)
    {
        game.TapAndSettle(tap);
        page.Screen(game, title);
        if (close is not null)
        {
            game.TapAndSettle(close);
        }
    }
}
