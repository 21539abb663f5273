/*
 * Renders the places behind a fight: each with a yokai in front, each in all its variants, and
 * each yokai at a boss's size. The fight and boss pages keep one duel and reuse its stage, so Pose
 * puts in an enemy and the caller hides it after the picture. The variants page needs no duel and
 * builds its rooms in a new, empty world for each place.
 */
namespace Quellmark.Workbench;

public static class SceneryGallery
{
    private const float TileScale = 0.3f;

    /// <summary>Each place behind a fight.</summary>
    [Gallery("scenery/fight")]
    public static void Fights(Page page)
    {
        // The duel starts without an enemy because each place brings its own through Pose.
        using var duel = Duel.Start(new() { Enemy = null });
        foreach (var id in SceneryPlan.All.Keys)
        {
            duel.Fight.DCC.Scenario1.Id = id;
            // The place's id is also the index into Yokai, so the list must reach as far as the
            // highest id.
            var enemy = Pose(duel, EnemyKinds.Yokai[id], boss: false);
            page.Picture(Shots.Render(duel.World), $"{id:00}");
            enemy.SetActive(false);
        }
    }

    /// <summary>Each place's variants side by side, and last its altar.</summary>
    [Gallery("scenery/variants")]
    public static void Variants(Page page)
    {
        foreach (var (id, plan) in SceneryPlan.All)
        {
            using var driver = Driver.Empty();
            DuelStage.NewCamera().Object.Spawn();
            var tiles = new List<Tile>();
            for (var variant = 0; variant <= Scenery.AltarVariant; variant++)
            {
                // The last turn shows the altar over the first room: with AltarVariant at 3, turns
                // 0, 1 and 2 make those rooms, and turn 3 makes room 0 again and adds variant 3 to
                // it.
                var room = Scenery.Make(id, variant % Scenery.AltarVariant).Spawn();
                if (variant == Scenery.AltarVariant)
                {
                    room.AddChild(Scenery.Make(id, variant));
                }

                driver.Tick();
                tiles.Add(new Tile($"{plan.Name} {variant}", Shots.Render(driver.World, TileScale)));
                room.SetActive(false);
            }

            page.Sheet(tiles, tiles.Count, $"{id:00}");
        }
    }

    /// <summary>Every yokai at a boss's size, to see that it fits the stage.</summary>
    [Gallery("scenery/bosses")]
    public static void Bosses(Page page)
    {
        using var duel = Duel.Start(new() { Enemy = null });
        var tiles = new List<Tile>();
        foreach (var kind in EnemyKinds.Yokai)
        {
            var enemy = Pose(duel, kind, boss: true);
            tiles.Add(new Tile(kind.Name, Shots.Render(duel.World, TileScale)));
            enemy.SetActive(false);
        }

        page.Sheet(tiles, columns: 7);
    }

    private static GameObject Pose(Duel duel, EnemyKind kind, bool boss)
    {
        var enemy = duel.Spawn(kind.Name, boss);
        // Updates are stopped before the wait, so the enemy does not act of its own accord while
        // the 0.3 seconds pass.
        enemy.StopUpdate = true;
        duel.Wait(0.3f);
        return enemy.Object;
    }
}
