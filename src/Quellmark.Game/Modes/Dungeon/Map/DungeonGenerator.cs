using static Quellmark.Protocol.RoomTypeEnum;

namespace Quellmark.Game.Modes;

/// <summary>
/// Draws a floor's map: its rooms laid out from the run's seed (<see cref="MapDraw"/>), as the server lays them out to
/// judge the run's report, then peopled and dressed.
/// </summary>
// The fixed-shape map (right, down twice, then left) is not drawn: nothing starts it, and the tutorial dungeon winds the
// same way through the steering of its chain. Nor are a room's neighbours written to the log: the map is shown in the gallery.
public static class DungeonGenerator
{
    public static Dungeon Generate(FloorPlan plan, int seed)
    {
        var map = new Dungeon();
        foreach (var (kind, cell) in MapDraw.Draw(plan.Rules, seed).Rooms)
        {
            DungeonRoom room = kind switch
            {
                BOSS_ROOM => new DungeonRoomBoss { Element = plan.Boss },
                ENEMY_ROOM => new DungeonRoomEnemy { Element = Rng.Pick(plan.Enemies) },
                ITEM_ROOM => new DungeonRoomItem(),
                START_ROOM => new DungeonRoomStart(),
                _ => new EmptyRoom(),
            };
            (room.id, room.Cell) = (map.roomList.Count, cell);
            room.Assets = SceneryRules.DrawVariant(kind, plan.Model.id_dungeon_scene, plan.Boss);
            map.roomList.Add(room);
        }

        return map;
    }
}
