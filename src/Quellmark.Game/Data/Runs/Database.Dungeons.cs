namespace Quellmark.Game.Data;

// The campaign's lists and the dungeon to play. Each is null until its reply has come.
public partial class Database
{
    public ChapterListModel? chapterListModel;
    public GetChapterHardListModel? getChapterHardListModel;

    /// <summary>The row that the player chose in the campaign, and in the hard campaign.</summary>
    public DungeonListRowModel? dungeonModelTemp;
    public DungeonHardListRowModel? dungenTempHard;

    public GetDungeonHardModel dungeonHardModel = new();

    /// <summary>The dungeon to play, whatever its mode.</summary>
    public DungeonModel? dungeonModel;

    /// <summary>
    /// The server's record for an enemy of the current floor: one of those with that asset name and rank, else the floor's
    /// first. In a boss fight everyone gets the boss's.
    /// </summary>
    public EnemyModel? GetEnemyModel(string assetname, bool isBoss)
    {
        var store = DataManager.instance;
        if (store._DungeonType is DungeonType.RaidBoss or DungeonType.DemonBoss or DungeonType.TestDungeon || store.IsEventBossFight)
        {
            return store.DemonBossModel;
        }

        bool Fits(EnemyModel enemy) => enemy.asset_name == assetname && enemy.is_boss == isBoss;

        var number = store._DungeonType == DungeonType.NewCursed ? store._actual_floor : App._DInf._Floor + 1;
        var floors = dungeonModel?.floor_list.FindAll(floor => floor.floor_number == number) ?? [];
        return floors is [var first, ..] && first.enemies.Exists(Fits)
            ? Rng.Pick(floors.SelectMany(floor => floor.enemies).Where(Fits).ToList())
            : floors.FirstOrDefault()?.enemies is { } roster ? roster.Find(enemy => enemy.is_boss == isBoss) ?? roster.FirstOrDefault() : null;
    }

    /// <summary>Makes the hard campaign's reply the dungeon to play.</summary>
    public void ConvertHardToNormal()
    {
        dungeonModel = Columns.Copy(dungeonHardModel, new DungeonModel());
        dungeonModel.dungeon_chest_type_list =
            dungeonHardModel.dungeon_chest_type_list.ConvertAll(chest => Columns.Copy(chest, new DungeonChestType()));
        dungeonHardModel = new();
    }
}
