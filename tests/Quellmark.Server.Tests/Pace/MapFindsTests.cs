namespace Quellmark.Server.Tests.Pace;

/// <summary>
/// A win that names finds walked into that many item rooms on its way to the boss: each find costs its own time, and a
/// find in a room off the way is walked back out of, through a room already dealt with.
/// </summary>
public sealed class MapFindsTests
{
    private static readonly RoomCosts Costs = new(Fight: 10, Find: 3, Walk: 0.25, Empty: 2);

    /// <summary>Each map as its rooms from the start to the boss, a room as its kind and cell; the costs worked out by hand.</summary>
    public static TheoryData<string, (RoomTypeEnum Kind, int X, int Y)[], int, double> Ways => new()
    {
        // A chest above the start: in, and back into the start, before the yokai and the boss on the right.
        { "a find off the way", [(RoomTypeEnum.START_ROOM, 0, 0), (RoomTypeEnum.ITEM_ROOM, 0, 1), (RoomTypeEnum.ENEMY_ROOM, 1, 0), (RoomTypeEnum.BOSS_ROOM, 2, 0)], 1, 3.25 },
        { "two finds off the way", [(RoomTypeEnum.START_ROOM, 0, 0), (RoomTypeEnum.ITEM_ROOM, 0, 1), (RoomTypeEnum.ITEM_ROOM, 0, -1), (RoomTypeEnum.ENEMY_ROOM, 1, 0), (RoomTypeEnum.BOSS_ROOM, 2, 0)], 2, 6.5 },
        { "one of two finds named", [(RoomTypeEnum.START_ROOM, 0, 0), (RoomTypeEnum.ITEM_ROOM, 0, 1), (RoomTypeEnum.ITEM_ROOM, 0, -1), (RoomTypeEnum.ENEMY_ROOM, 1, 0), (RoomTypeEnum.BOSS_ROOM, 2, 0)], 1, 3.25 },
        { "a find on the way", [(RoomTypeEnum.START_ROOM, 0, 0), (RoomTypeEnum.ITEM_ROOM, 1, 0), (RoomTypeEnum.BOSS_ROOM, 2, 0)], 1, 3 },
        { "no find named", [(RoomTypeEnum.START_ROOM, 0, 0), (RoomTypeEnum.ITEM_ROOM, 0, 1), (RoomTypeEnum.ENEMY_ROOM, 1, 0), (RoomTypeEnum.BOSS_ROOM, 2, 0)], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_way_that_deals_with_its_finds_walks_into_each_and_back_out(string way, (RoomTypeEnum Kind, int X, int Y)[] rooms, int finds, double least)
    {
        var map = new MapLayout([.. rooms.Select(room => new MapRoom(room.Kind, new MapCell(room.X, room.Y)))]);
        Assert.True(Math.Abs(map.CheapestFinding(Costs, fights: 1, finds) - least) < 1e-9, $"{way}: {map.CheapestFinding(Costs, fights: 1, finds)} against {least}");
    }
}
