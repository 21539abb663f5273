/*
 * Entering ends in one of three ways: the rift's perk screen, a bomb, or a short look around
 * before the map reopens. Only the last marks the room clean at once.
 */
namespace Quellmark.Game.Modes;

/// <summary>A room with nothing in it, or a bomb. In the rift it offers a perk.</summary>
public sealed class EmptyRoom() : DungeonRoom(RoomTypeEnum.EMPTY_ROOM, "empty")
{
    private const int FirstDungeonWithBombs = 13;
    private const int LastDungeonWithOneBomb = 24;
    private const float BombPercent = 50;
    private const float SecondsToLookAround = FightPace.EmptyRoomLookSeconds;

    /// <summary>Whether a roll from 0 to 100 puts a bomb into the room.</summary>
    public static bool HoldsBomb(float roll, int dungeon, bool hadOne) =>
        roll < BombPercent && dungeon >= FirstDungeonWithBombs && !(hadOne && dungeon <= LastDungeonWithOneBomb);

    /// <summary>
    /// In the rift Passed turns true before Clean does, which lets the map show the waiting
    /// blessing.
    /// </summary>
    public override bool GetCleanSpecial() => Passed;

    /// <summary>
    /// Does nothing in the rift, where only SetTrueClean makes the room clean.
    /// </summary>
    public override void SetCleanTrue()
    {
        if (!FightMode.Is(DungeonType.CursedRift))
        {
            SetTrueClean();
        }
    }

    public void SetTrueClean() => base.SetCleanTrue();

    public void AdvanceAfterBuff() => ReopenMap();

    public override void SpawnElement()
    {
        BeginSpawning();
        // In dungeon 20 a roll of 30 gives a bomb only while BombSpawned is false; from dungeon 25
        // on, earlier bombs no longer matter.
        var hasBomb = HoldsBomb(Rng.Range(0f, 100f), Model.id, Fight.BombSpawned);
        if (FightMode.Is(DungeonType.CursedRift))
        {
            Passed = true;
            Fight._combat_rift.OpenBuffScreen(this);
        }
        else if (hasBomb)
        {
            Fight.BombSpawned = true;
            Fight.DCC.SpawnBomb("Bambomb");
        }
        else
        {
            Clean = true;
            After(SecondsToLookAround, ReopenMap);
        }

        After(SettleSeconds, EndSpawning);
    }
}
