/*
 * When created, picks one scenery id and variant for the mode and gives the id to both scenarios,
 * but the variant only to the first. The two onboarding methods later replace the id of one
 * scenario each.
 */
namespace Quellmark.Game.Modes;

/// <summary>Chooses the scenery by the mode being played, and puts it on the stage.</summary>
public sealed partial class LevelSceneManager : RunComponent
{
    private const int BarrelArena = 9;

    public void ChangeScene1Onboarding() => Fight.DCC.Scenario1.Id = Scenery.TempleRoad;

    public void ChangeScene2Onboarding() => Fight.DCC.Scenario2.Id = Scenery.TempleRoad;

    protected override void OnCreate()
    {
        // A rift level's scenery is drawn with its map, so that a level taken up again stands where it was played.
        var (id, variant) = ChooseSeeded();
        Fight.DCC.Scenario1.Variant = variant;
        Fight.DCC.Scenario1.Id = Fight.DCC.Scenario2.Id = id;
        if (id is { } chosen)
        {
            Scenery.ReadAhead(chosen);
        }
    }

    /// <summary>
    /// The seeded generator lasts only as long as this method, so the draw in Choose must happen
    /// inside it. A map seed of 41 draws with 42, apart from the map's own seed; without a map
    /// seed, null is passed on.
    /// </summary>
    private static (int? Id, int Variant) ChooseSeeded()
    {
        using var drawing = Rng.Seeded(RiftResume.MapSeed is { } seed ? seed + 1 : null);
        return Choose();
    }

    /// <summary>
    /// The order of the arms matters: the sensei check applies only to modes not named above it,
    /// and wins over ShowUltimate and the default. The rift arm also stores its draw in the model,
    /// so later readers of id_dungeon_scene find the same scenery, and it needs the current boss to
    /// be known already.
    /// </summary>
    private static (int? Id, int Variant) Choose() => FightMode.Current switch
    {
        DungeonType.Event => Data._EventType switch
        {
            EventDungeonType.Barrel => (BarrelArena, 0),
            EventDungeonType.Boss => SceneryRules.ForEventBoss(Data.DemonBossModel.asset_name),
            _ => (Model.id_dungeon_scene, 0),
        },
        DungeonType.RaidBoss => SceneryRules.ForRaidBoss(Data.DemonBossModel.asset_name, Data.grbm.raid_boss.id_dungeon_scene),
        DungeonType.DemonBoss =>
            SceneryRules.ForRaidBoss(Data.DemonBossModel.asset_name, Data._demonboss_datageneral?.id_dungeon_scene ?? 0),
        DungeonType.TestDungeon => SceneryRules.ForRaidBoss(Data.DemonBossModel.asset_name, Scenery.Dojo),
        DungeonType.CursedRift => (Model.id_dungeon_scene = SceneryRules.DrawForRift(DungeonController.instance.GetActualBoss()), 0),
        DungeonType.Arena or DungeonType.Training => (Scenery.Dojo, 0),
        _ when FightMode.InSenseiCombat => (Scenery.BambooForest, 0),
        DungeonType.ShowUltimate => (Scenery.Dojo, 0),
        _ => (Model.id_dungeon_scene, 0),
    };
}
