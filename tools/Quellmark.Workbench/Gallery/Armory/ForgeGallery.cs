namespace Quellmark.Workbench;

/// <summary>The forge tab and the dye screen with its panels and confirmation.</summary>
public static class ForgeGallery
{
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
        Show(page, game, "helmets", "Close");
        Show(page, game, "rarities", "FilterRarity");
        game.TapAndSettle("Close");
        Show(page, game, "selected", $"DyeController > Piece{game.WornHelmet}");
        Show(page, game, "confirm", $"Dye{Plenty}");
        game.TapAndSettle("ConfirmDye");
        page.Screen(game, "dyed");
        game.TapAndSettle("Back");
        game.TapAndSettle("Footer > Armory");
        page.Screen(game, "worn");
    }

    private static void Show(Page page, GameSession game, string title, string button)
    {
        game.TapAndSettle(button);
        page.Screen(game, title);
    }
}
