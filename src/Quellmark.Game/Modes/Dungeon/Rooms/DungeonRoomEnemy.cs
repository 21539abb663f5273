/*
 * Entering the room closes the map, stops input and starts the music, then sets two timers, one
 * for the smoke and one for the enemy. InstantiatingEnemy stays true from BeginSpawning until
 * Appear has spawned the enemy.
 */
namespace Quellmark.Game.Modes;

/// <summary>A room in which one yokai appears.</summary>
public sealed class DungeonRoomEnemy() : DungeonRoom(RoomTypeEnum.ENEMY_ROOM, "enemy")
{
    private const float SecondsToSmoke = 0.5f;
    private const float SecondsToEnemy = FightPace.EnemyArrivalSeconds;

    public override void SpawnElement()
    {
        BeginSpawning();
        Fight.DCamera.DeactiveInput();
        if (Element == "PayaSako")
        {
            Sound.PlaySilence();
        }
        else
        {
            Sound.PlayFight();
        }

        After(SecondsToSmoke, Announce);
        After(SecondsToEnemy, Appear);
    }

    private static void Announce()
    {
        Fight.PC.ExecuteParticle("AparitionEnemy");
        Sound.PlaySFX(FmodSFXDungeonEmitterType.EnemySpawn);
    }

    private void Appear()
    {
        Fight.DCamera.DeactiveInput();
        Fight._player.Stats.ResetBools();
        // An asked-for enemy overwrites Element, so the room keeps it afterwards; null leaves the
        // room's own.
        if (AskedEnemy.RoomEnemy is { } asked)
        {
            Element = asked;
        }

        Fight.DCC.SpawnEnemy(Element);
        EndSpawning();
    }
}
