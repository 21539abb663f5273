using Quellmark.Server;
using Quellmark.Server.Dojo;

namespace Quellmark.Journeys.Modes;

/// <summary>Two samurai who attack each other's dojo build at the same time, each in his own game on one server.</summary>
public sealed class DojoCrossingJourneys
{
    /// <summary>
    /// Each starts a duel against the other's build before either has finished, and each wins his: back in the dojo, each
    /// game's log holds the other's attack, lost, with its revenge to take; each reads his own points as the server keeps
    /// them; and the ranking of each, read again, shows the other's points as the server keeps them.
    /// </summary>
    [Journey("dojo-crossing-attacks")]
    public void Two_samurai_who_attack_each_other_at_once_each_find_the_others_attack_and_points_as_the_server_holds_them()
    {
        using var first = GameSession.InLobby(Prepared.Veteran, DojoJourneys.Ahead);
        using var second = GameSession.Beside(first, kind: Prepared.Veteran, prepare: DojoJourneys.Ahead);
        var (firstName, secondName) = (first.Account.Login().username, second.Account.Login().username);
        foreach (var (game, rival) in new[] { (first, secondName), (second, firstName) })
        {
            DojoJourneys.OpenDojo(game);
            game.Tap($"DojoRivalList > {rival}");
            game.WaitFor("DojoFightView");
            game.Tap("DojoFight");
            game.WaitUntil(() => CombatGameController.instance is { isInBattle: true }, seconds: 30);
        }

        foreach (var game in new[] { first, second })
        {
            game.World.Activate();
            DojoJourneys.Duel(game, "");
            Assert.True(game.Sees("Dojo_Result_Victory"));
            game.Tap("DojoResultDojo");
            game.WaitForScene(GameScenes.Lobby);
            game.WaitFor("DojoRivalList");
        }

        foreach (var (game, other, otherName) in new[] { (first, second, secondName), (second, first, firstName) })
        {
            game.World.Activate();
            game.RestartInLobby();
            DojoJourneys.OpenDojo(game);
            game.Tap("DojoBattleLog");
            game.WaitFor("DojoLogRow0");
            Assert.True(game.Sees($"DojoLogRow0 > {otherName}"), $"{otherName}'s attack in the log");
            Assert.True(game.Sees("DojoLogRow0 > DojoLogLost"));
            Assert.True(game.Sees("DojoLogRow0 > DojoRevenge"));
            game.Tap("BattleLogController > Close");

            game.Tap("Dojo_Tab_Ranking");
            var own = game.Account.Get<DojoStanding>().Points;
            game.WaitFor($"OwnDojoRank > {Loc.Format("Dojo_Card_Points", Loc.Number(own))}");
            var theirs = other.Account.Get<DojoStanding>().Points;
            var ranking = CanvasLobbyController.instance.Canvas<NewDojoPVPScreen>().Root.GetInChildren<RankingControllerDojo>()!;
            var place = ranking.DojoList.Single(entry => (long)entry.ID == other.Account.Id).Position;
            game.WaitFor($"DojoRank{place} > {Loc.Format("Dojo_Card_Points", Loc.Number(theirs))}");
        }
    }
}
