/*
 * Plays the lobby's dye screen by taps and checks the outcome in the server's account, in the
 * client's own model, or in both. The two journeys begin alike: a session with set amounts of two
 * dyes, the worn helmet chosen, then one colour confirmed. One loses the reply and retries, the
 * other taps twice, and both must end with a single payment.
 */
using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>Dyeing a worn piece of armour, against the real server.</summary>
public sealed class DyeJourneys
{
    /// <summary>
    /// Scarce starts one unit short of DyeRules.Price, so its tap opens no confirmation; Target can
    /// be paid for and ends at 0.
    /// </summary>
    private const int Target = 4, Scarce = 5;

    private static LoginModel Login => DataManager.instance.loginModel;

    [Journey("dye-worn-piece")]
    public void AWornHelmetIsDyedOnceThroughALostReplyAndFightsInItsNewColour()
    {
        using var game = ForgeSteps.WithDyes(Target, Scarce);
        var id = game.WornHelmet;
        game.OpenDye();
        game.Tap($"DyeController > Piece{id}");
        Assert.True(game.CanTap($"Dye{Target}"));
        Assert.False(game.CanTap("Dye1"));

        // A colour short of dye opens nothing, and says what it needs and where dye is won.
        game.Tap($"Dye{Scarce}");
        game.WaitFor("Dye is won in the ink dungeons");
        Assert.False(game.Sees("ConfirmDye"));
        game.WaitForGone("Dye is won in the ink dungeons");

        game.Tap($"Dye{Target}");
        game.Tap("DyePopUp > Close");
        Assert.Equal(1, Client(id).ColorID);
        game.Tap($"Dye{Target}");
        // Choosing a colour only opens the confirmation: the piece keeps colour 1 until the server
        // has answered.
        Assert.Equal(1, Client(id).ColorID);

        // The order reaches the server and only its answer is lost, so the retry repeats work
        // already done and must not be charged again.
        game.Backend.DropsReply = _ => true;
        game.Tap("ConfirmDye");
        game.WaitFor("Connection_Retry");
        game.Backend.DropsReply = _ => false;
        game.TapAndSettle("Connection_Retry");

        Assert.Equal((Target, 0L, DyeRules.Price - 1L), (game.Account.Get<Inventory>().Piece(id).Dye, game.Account.Count(Goods.Dye, Target), game.Account.Count(Goods.Dye, Scarce)));
        Assert.Equal((Target, 0L), (Client(id).ColorID, DyeOrder.Owned(Login.inventory_color_ink, Target)));
        Assert.True(game.Sees("Dye1") && !game.Sees($"Dye{Target}"));
        Assert.True(CanvasLobbyController.instance.DyeController.ObjectSelected is { Selected: true } cell && cell.ID == id);
        Assert.Equal($"{Target}", CanvasLobbyController.instance._EC.WornDye((int)EquipType.Helmet));
        game.Shot("dyed");

        game.TapAndSettle("Back");
        game.EnterDungeon(1);
        Assert.Equal($"{Target}", CombatGameController.instance._ArC.EC.WornDye((int)EquipType.Helmet));
    }

    [Journey("dye-double-tap")]
    public void TwoQuickTapsOnConfirmDyeOnce()
    {
        using var game = ForgeSteps.WithDyes(Target, Scarce);
        var id = game.WornHelmet;
        game.OpenDye();
        game.Tap($"DyeController > Piece{id}");
        game.Tap($"Dye{Target}");
        // The point is taken once, so the second tap lands there even if the button has gone.
        var confirm = Driver.MiddleOf(game.Reach("ConfirmDye"));
        game.TapAt(confirm);
        game.TapAt(confirm);
        game.Wait(1);
        Assert.Equal(1, game.Backend.Requests.Count(request => Path.GetFileName(request.Endpoint) == "ink_equipment.php"));
        Assert.Equal((Target, 0L), (game.Account.Get<Inventory>().Piece(id).Dye, game.Account.Count(Goods.Dye, Target)));
    }

    private static Element Client(double id) => DataManager.instance.GetElementFromInventory(id)!;
}
