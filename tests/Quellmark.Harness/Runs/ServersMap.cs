using Quellmark.Server;

namespace Quellmark.Harness;

/// <summary>The map that the game walks is the one that the server lays out from the run's seed to judge its report.</summary>
public static class ServersMap
{
    public static void WalksTheServersMap(this GameSession game, Func<Account, MapLayout> servers)
    {
        game.WaitUntil(() => DungeonController.instance.currentDungeon.roomList.Count > 0);
        var walked = DungeonController.instance.currentDungeon.roomList.Select(room => new MapRoom(room.Kind, room.Cell)).ToList();
        var laidOut = game.Account.Read(servers).Rooms;
        if (!walked.SequenceEqual(laidOut))
        {
            throw new InvalidOperationException($"the game walks {Describe(walked)}, the server lays out {Describe(laidOut)}");
        }
    }

    private static string Describe(IEnumerable<MapRoom> rooms) => string.Join(" ", rooms.Select(room => $"{room.Kind}@{room.Cell.X},{room.Cell.Y}"));
}
