namespace Quellmark.Game.Data;

// A festivity dungeon as the run plays it.
public partial class DataManager
{
    /// <summary>Makes the started festivity dungeon the dungeon to play: one floor of its enemies, and its kinds of chest.</summary>
    public void FillDungeonEvent()
    {
        var start = (sefdm ?? new()).dungeon;
        // The run's experience is a whole number, cut down as the dungeon has always taken it.
        var dungeon = Columns.Copy(start, new DungeonModel(), except: nameof(start.reward_experience));
        dungeon.reward_experience = (int)start.reward_experience;
        var floor = new FloorModel { floor_number = 1 };
        floor.enemies.AddRange(start.enemies.Select(enemy => Columns.Copy(enemy, new EnemyModel())));
        dungeon.floor_list = [floor];
        // Its one floor is the first, whatever floor the last run (a cursed one, say) was left on.
        App._DInf._Floor = 0;
        dungeon.dungeon_chest_type_list = [.. start.dungeon_chest_type_list.Select(row => Columns.Copy(row, new DungeonChestType()))];
        Database.instance.dungeonModel = dungeon;
        TempCurrencyEvent = (int)start.reward_points;
    }

    /// <summary>
    /// The result of a played festivity run shows what its reply paid. The points and the first-time prize were the
    /// previewed row's, read before the run (the rule keeps them from then): a dungeon won meanwhile on another device
    /// showed its magatamas as paid, which the server pays once and had paid there.
    /// </summary>
    public void KeepFestivityPay(EventFestivityDungeonNewItemsLootModel paid)
    {
        TempCurrencyEvent = paid.reward_points;
        HasCompletedEvent = paid.reward_magatamas <= 0;
        if (!HasCompletedEvent)
        {
            CurrencyReward = (int)paid.reward_magatamas;
        }
    }
}
