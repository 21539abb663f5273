using Quellmark.Protocol.Rules;
using Quellmark.Server.Dojo;

namespace Quellmark.Journeys.Modes;

/// <summary>A revenge from the dojo's battle log whose start the server turns down.</summary>
public sealed class DojoRevengeRefusedJourneys
{
    private const string Start = "start_dojo_fight.php";

    /// <summary>Points among the seeded players, who attack a samurai's build while he is away.</summary>
    private const int SeededPoints = 1500;

    /// <summary>
    /// A revenge refused for a rival beaten meanwhile on the other device reads the rivals again, and the list shows; a rival
    /// picked from it then is a plain duel against him. The list kept the revenge, and the duel went out as a revenge of the
    /// old attack on the rival picked, which the server refused as an attack that cannot be avenged.
    /// </summary>
    [Journey("dojo-revenge-refused-then-a-duel-from-the-list")]
    public void A_duel_picked_from_the_list_after_a_refused_revenge_is_a_duel_against_the_rival_picked()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, account => account.Get<DojoStanding>().Points = SeededPoints);
        ReasonLine? line = null;
        game.Network = direct => line = new ReasonLine(direct, Start, DojoRefusals.Start.RivalBeaten);
        game.Start().WaitForScene(GameScenes.Lobby);
        DojoJourneys.OpenDojo(game);
        game.TapAndSettle("Footer > Home");
        game.RestartInLobby(TimeSpan.FromDays(2));
        DojoJourneys.OpenDojo(game);
        game.Tap("DojoBattleLog");
        game.WaitFor("DojoLogRow0");

        // The first attack that the seeded players won, which is the one to avenge.
        var avenged = Enumerable.Range(0, game.Shown.Count(widget => widget.Name.StartsWith("DojoLogRow", StringComparison.Ordinal)))
            .Select(row => $"DojoLogRow{row} > DojoRevenge").First(game.Sees);
        game.Tap(avenged);
        game.WaitFor("DojoFightView");

        line!.IsOn = true;
        game.Tap("DojoFight");
        game.WaitFor("RefusalPopup");
        game.Tap("RefusalBack");
        game.WaitFor("DojoRival1");
        game.Wait(1);
        line.IsOn = false;

        var rival = CanvasLobbyController.instance.Canvas<NewDojoPVPScreen>().ListPlayer[1];
        game.Tap("DojoRival1");
        game.WaitFor("DojoFightView");
        game.Tap("DojoFight");
        game.WaitUntil(() => game.Scene == GameScenes.Dungeon || game.Sees("RefusalPopup"), what: "the duel's start");
        Assert.False(game.Sees("RefusalPopup"), game.Sees("RefusalPopup") ? ((Label)game.WaitFor("RefusalReason")).PlainText : "");
        var start = game.Backend.Requests.FindLast(request => request.Endpoint == Start)!.Body;
        Assert.Contains($"id_user_rival={rival.ID}&", start, StringComparison.Ordinal);
        Assert.Contains("id_dojo_fight_log=0", start, StringComparison.Ordinal);
    }
}
