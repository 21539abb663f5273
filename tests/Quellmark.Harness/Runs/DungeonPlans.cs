namespace Quellmark.Harness;

/// <summary>Changes to the server's plan of a dungeon, for a run that must hold a certain room.</summary>
public static class DungeonPlans
{
    public static DungeonModel WithRooms(this DungeonModel plan, int enemies = 0, int items = 0, int empty = 0)
    {
        plan.min_enemy_room = plan.max_enemy_room = enemies;
        plan.min_item_room = plan.max_item_room = items;
        plan.min_empty_room = plan.max_empty_room = empty;
        return plan;
    }

    /// <summary>Every item room holds this.</summary>
    public static DungeonModel Holding(this DungeonModel plan, ContainerKind container)
    {
        plan.dungeon_chest_type_list = [new() { id = (int)container, total_percentage = 100 }];
        return plan;
    }
}
