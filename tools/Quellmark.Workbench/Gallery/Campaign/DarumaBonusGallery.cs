namespace Quellmark.Workbench;

/// <summary>The cursed dungeon's daruma bonus panel, with a first step as the server sends it, and the daruma chests.</summary>
public static class DarumaBonusGallery
{
    /// <summary>The chain's second step, whose multiplier of 1.5 shows the fraction.</summary>
    private static Server.Cursed.BonusRow Silver => Server.Cursed.CursedTable.Shared.Bonuses[1];

    [Gallery("cursed/daruma-bonus")]
    public static void DarumaBonus(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        DataManager.instance.getCursedDungeonModel = new()
        {
            cursed_dungeon_bonus_list =
            [
                new() { multy_magatamas = Silver.Magatamas, bonus_product_chest = new() { product_chest_tier_name = Silver.Chest, id_product_chest_type = Silver.ChestType } },
            ],
        };
        new DarumaBonusScreen().Root.Spawn();
        game.Wait(1);
        page.Screen(game);
    }

    /// <summary>The chest of each step of the daruma's chain, closed and open as the chest scene shows it, and small as a list does.</summary>
    [Gallery("cursed/daruma-chests")]
    public static void DarumaChests(Page page)
    {
        using var driver = Driver.Empty();
        var chests = Server.Cursed.CursedTable.Shared.Bonuses.Select(row => (row.Chest, Picture: $"chests/{row.ChestType}")).ToList();
        page.Sheet(
            [
                .. chests.Select(chest => new Tile(chest.Chest, Art.Get(chest.Picture)!.Raster(new(360, 320)))),
                .. chests.Select(chest => new Tile(chest.Chest, Art.Get(chest.Picture + "-open")!.Raster(new(360, 320)))),
                .. chests.Select(chest => new Tile(chest.Chest, Art.Get(chest.Picture)!.Raster(new(96, 85)))),
            ],
            chests.Count);
    }
}
