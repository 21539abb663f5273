using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The long play's ledger, which holds the purse that the game shows to the server's once the lobby is at rest.</summary>
public sealed class LedgerJourneys
{
    private const int Suzaku = 203;

    /// <summary>
    /// A request that the line turns down never reaches the server, yet the game is still taking its answer in: a pour sent
    /// as its card is left shows its essence spent until the refusal gives it back, a few frames later. The ledger counts
    /// such a request as asked, and waits for the lobby's rest after it as after any other; then the purse is the server's.
    /// </summary>
    [Journey("ledger-waits-after-a-refusal-on-the-line")]
    public void A_pour_refused_on_the_line_as_its_card_is_left_is_judged_once_the_refusal_is_taken_in()
    {
        using var game = GameSession.InLobby(prepare: account =>
        {
            account.Spend(Goods.BlackEssence, account.Count(Goods.BlackEssence));
            account.Grant(new Reward { Demon = Suzaku, BlackEssence = 100 });
        }).OpenAltar();
        game.Tap("Oni_Tab_List");
        game.Tap("Suzaku");
        var line = game.Refuse("improve_oni.php");
        var ledger = new Ledger(game) { RefusedOnTheLine = () => line.Refused };
        game.Tap("Improve");
        game.Press(Key.Escape);

        for (var frame = 0; frame < World.FramesPerSecond * 2; frame++)
        {
            ledger.Check(isLineGood: false, isLineBusy: false);
            game.Tick();
        }

        Assert.Equal((1, 100L), (line.Refused, (long)DataManager.instance.loginModel.black_essence));
        game.Tap("RefusalBack");
        game.Wait(2);
        ledger.Check(isLineGood: false, isLineBusy: false);
        Ledger.AssertClientMatchesServer(game);
    }
}
