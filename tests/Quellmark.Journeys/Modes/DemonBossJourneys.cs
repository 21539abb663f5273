using Quellmark.Server;

namespace Quellmark.Journeys.Modes;

/// <summary>Demon bosses through the lobby, by taps alone, against the real server.</summary>
public sealed class DemonBossJourneys
{
    [Journey("demon-boss-hunt")]
    public void A_ticket_finds_a_boss_that_the_player_enters_from_its_start_view()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTicket(account, 1));
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > DemonBoss");
        game.WaitFor("DemonBoss_Main_NoDemon");
        game.Shot("empty");

        game.Tap("DiscoverDemonBoss");
        game.Shot("discover");
        game.Tap("ConfirmDiscover");
        game.Tap("DemonBossRow");
        game.WaitFor("DemonBoss_Start_Ready");
        game.Shot("start");
        Assert.Equal(0, game.Account.Count(Goods.DemonBossTicket, kind: 1));

        game.Tap("StartDemonBoss");
        game.Tap("EnterDungeonScreen > EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => CombatGameController.instance._DBCC.CanMakeEvent, seconds: 30);
        game.Shot("fight");
    }

    private static void GiveTicket(Account account, int count)
    {
        var counts = account.Get<Purse>().Counts;
        counts.TryAdd(Goods.DemonBossTicket, []);
        counts[Goods.DemonBossTicket][1] = count;
    }
}
