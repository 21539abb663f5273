using Quellmark.Server.Cursed;
using Quellmark.Server.Events;
using Quellmark.Server.Pace;
using Quellmark.Server.Rift;

namespace Quellmark.Journeys.Modes;

/// <summary>
/// The floor that a cursed run stands on is that run's alone. The floors of a run held open, opened and left, counted their
/// floor as the run under way's, and the one-floor runs played next looked their yokai up on it, found none and fought a
/// stand-in at level 10,000,000.
/// </summary>
public sealed class LeftFloorJourneys
{
    [Journey("ink-after-the-floors-of-an-open-cursed-run")]
    public void An_ink_run_after_the_floors_of_an_open_cursed_run_meets_its_own_yokai()
    {
        using var game = WithTheFloorsOfAnOpenRunSeen(TimeSpan.FromHours(1));
        InkPick.ToPotions(game, set: 1, colour: 2);
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.WalksTheServersMap(account =>
            RunMaps.Ink(EventsTable.Shared.InkDungeon(account.Get<EventDay>().OpenInk), account.Get<EventDay>().OpenInkSeed));
        MeetsItsOwnYokai(game);
    }

    [Journey("gems-after-the-floors-of-an-open-cursed-run")]
    public void A_gem_dungeon_after_the_floors_of_an_open_cursed_run_meets_its_own_yokai()
    {
        using var game = WithTheFloorsOfAnOpenRunSeen(TimeSpan.FromDays(2));
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Gems");
        game.Tap("GemEnter2");
        game.WaitForScene(GameScenes.Dungeon);
        game.WalksTheServersMap(account => RunMaps.Gem(EventsTable.Shared.GemDungeon(GemRun.Playing), account.Get<EventDay>().GemSeed));
        MeetsItsOwnYokai(game);
    }

    [Journey("rift-after-the-floors-of-an-open-cursed-run")]
    public void A_rift_level_after_the_floors_of_an_open_cursed_run_meets_its_own_yokai()
    {
        using var game = WithTheFloorsOfAnOpenRunSeen(TimeSpan.FromHours(1), RiftJourneys.ReadyForTheRift);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Rift");
        game.Tap("PlayRift");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.WalksTheServersMap(account => RunMaps.Rift(new RiftLevel(account.Get<RiftProgress>().Open!.Rift), account.Get<RiftProgress>().Open!));
        MeetsItsOwnYokai(game);
    }

    /// <summary>A run won on its first floor and stayed in, the game closed, its offer declined, and its floors opened and left.</summary>
    private static GameSession WithTheFloorsOfAnOpenRunSeen(TimeSpan away, Action<Server.Account>? prepare = null)
    {
        var game = GameSession.InLobby(Prepared.Veteran, prepare);
        game.Tap("Play");
        game.Tap("CursedDungeon");
        game.Tap("ClassicCursed");
        game.Tap("Start1");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.WalksTheServersMap(account =>
            RunMaps.CursedFloor(new CursedFloor(account.Get<CursedRun>().Open!.LastFloor + 1), account.Get<CursedRun>().Open!.Seed));
        game.PlayRun(until: () => game.CanTap("Stay"));
        game.Tap("Stay");
        game.WaitUntil(() => game.IsLoading);
        game.WaitForScene(GameScenes.Dungeon);

        game.RestartInLobby(away);
        game.Tap("Close");
        game.OpenCursedFloors();
        game.Tap("CursedDungeonScreen > Back");
        game.WaitForGone("Floor1");
        game.Escape();
        return game;
    }

    private static void MeetsItsOwnYokai(GameSession game)
    {
        var levels = Database.instance.dungeonModel!.floor_list.SelectMany(floor => floor.enemies).Select(enemy => $"{enemy.level}").ToHashSet();
        game.PlayRun(until: () => game.Sees("EnemyLevel"));
        game.Shot("yokai");
        Assert.Contains(((Label)game.WaitFor("EnemyLevel")).PlainText, levels);
    }
}
