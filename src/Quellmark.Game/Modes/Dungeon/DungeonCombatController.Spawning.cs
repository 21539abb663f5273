/*
 * Makes each object from a name or a fixed kind and passes it to Put, which places it in the room
 * in view. Enemies and bosses are normally engaged after a delay, while barrels and bombs are
 * reported to the fight at once with false.
 */
namespace Quellmark.Game.Modes;

// Putting enemies, chests, barrels and bombs into the room in view.
public sealed partial class DungeonCombatController
{
    private static Vector3 FromTheSide => DuelStage.At(1320, 760, depth: 25);

    private static Vector3 FromTheBack => DuelStage.At(900, 640, depth: 33);

    private static Vector3 FromAbove => DuelStage.At(760, -200, depth: 25);

    /// <summary>The samurai's hand.</summary>
    private static Vector3 ThrowingSpot => DuelStage.At(380, 1060, depth: 23);

    /// <summary>
    /// The sensei's fight and ShowUltimate engage after a quarter of a second; other modes use the
    /// common pace.
    /// </summary>
    private static float SecondsToEngage => FightMode.InSenseiCombat || FightMode.Is(DungeonType.ShowUltimate) ? 0.25f : FightPace.EnemyEngageSeconds;

    public void SpawnEnemy(string name)
    {
        Put(EnemyKinds.Make(name), DuelStage.EnemySpot);
        // In the arena, nothing here engages the enemy.
        if (!FightMode.Is(DungeonType.Arena))
        {
            After(SecondsToEngage, Engage);
        }
    }

    public void SpawnBoss(string name)
    {
        Put(EnemyKinds.Make(name), DuelStage.BossSpot).Get<Enemy>()!.TakeBossPlace();
        // An event boss is engaged from here only in the ink dungeon.
        if (!FightMode.Is(DungeonType.Event) || Fight.GetIsInInkDungeon())
        {
            After(SecondsToEngage, Engage);
        }
    }

    /// <summary>Puts up a chest, and stops the run for it.</summary>
    public void InstantiateNPC(string name)
    {
        // An unknown name does not fail: it gives a coin chest.
        var chest = name switch
        {
            "ChestItem" => Chest.Make(ChestType.ITEM),
            "Chest" => Chest.Make(ChestType.POTION),
            "Objects/ChestStart" => ChestDamned.Make(),
            _ => Chest.Make(ChestType.COINS),
        };
        Put(chest, DuelStage.EnemySpot);
        Fight.AddAction();
    }

    public void SpawnBarrel(string name)
    {
        Put(EnemyKinds.Make(name), FromTheBack);
        Fight.AssignEnemy(false);
    }

    public void SpawnBomb(string name)
    {
        Vector3[] launches = [FromTheSide, FromTheBack, FromAbove];
        // The index picks the spot and is also stored as TypeLaunch: 0 is the side, 1 the back, 2
        // above. Reordering the array would change what the bomb is told.
        var launch = Rng.Range(0, launches.Length);
        Put(EnemyKinds.Make(name), launches[launch]).Get<BombEnemy>()!.TypeLaunch = launch;
        Fight.AssignEnemy(false);
    }

    /// <summary>The samurai throws a bomb of his own.</summary>
    public void InstantiableBombDebug() => Put(BombObject.Make(), ThrowingSpot);

    private static void Engage()
    {
        Fight.AssignEnemy(true);
        Fight._combat_rift.CheckPerksAfterInvokeEnemy();
    }

    /// <summary>
    /// Spots are relative to the room. StartMove swaps the sets at once, so after a first move of
    /// (100, 0, 0) a spawn lands 100 further along x.
    /// </summary>
    private GameObject Put(GameObject template, Vector3 spot) => template.Spawn(RoomOrigin + spot);
}
