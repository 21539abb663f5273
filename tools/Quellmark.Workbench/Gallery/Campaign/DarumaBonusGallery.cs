namespace Quellmark.Workbench;

/// <summary>The cursed dungeon's daruma bonus panel, with a first step as the server sends it.</summary>
public static class DarumaBonusGallery
{
    [Gallery("cursed/daruma-bonus")]
    public static void DarumaBonus(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        DataManager.instance.getCursedDungeonModel = new()
        {
            cursed_dungeon_bonus_list =
            [
                new() { multy_magatamas = 1.5, bonus_product_chest = new() { product_chest_tier_name = Loc.Text("InfoGemma_Rarity3"), id_product_chest_type = 3 } },
            ],
        };
        new DarumaBonusScreen().Root.Spawn();
        game.Wait(1);
        page.Screen(game);
    }
}
