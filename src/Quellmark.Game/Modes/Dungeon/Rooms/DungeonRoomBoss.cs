namespace Quellmark.Game.Modes;

/// <summary>The last room of the map, with the boss and the altar.</summary>
public sealed class DungeonRoomBoss() : DungeonRoom(RoomTypeEnum.BOSS_ROOM, "altar")
{
    /// <summary>In the rift the boss comes only when every other enemy is dead.</summary>
    private static bool BossWaits => FightMode.Is(DungeonType.CursedRift) && !Fight.IsEnemieDefeated();

    public override void SetCleanTrue()
    {
        if (!BossWaits)
        {
            base.SetCleanTrue();
        }
    }

    public override void SpawnElement()
    {
        if (BossWaits)
        {
            After(1, ReopenMap);
        }
        else
        {
            Fight.BossAppeared(Element);
        }
    }
}
