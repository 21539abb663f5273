/*
 * Pairs the run's rooms, an empty list at first, with the current room id.
 */
namespace Quellmark.Game.Modes;

public partial class Dungeon
{
    public List<DungeonRoom> roomList = [];
    public int currentRoomId;
}
