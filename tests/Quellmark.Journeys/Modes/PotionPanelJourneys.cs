using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The potion panel before a run shows the potions that the server holds when it opens.</summary>
public sealed class PotionPanelJourneys
{
    private const int Strongest = 11, Weakest = 1;

    /// <summary>
    /// The other device drank three of the five strongest potions and bought six of the weakest after this one had packed
    /// one: the panel opened again counts what is left beside the slot, and lists both kinds.
    /// </summary>
    [Journey("potions-read-at-opening")]
    public void Potions_drunk_and_bought_on_the_other_device_show_when_the_panel_opens_again()
    {
        using var game = GameSession.InLobby(Prepared.Novice, account => account.Grant(new Reward { Potions = new Lot(Strongest, 5) }));
        game.OpenActs();
        game.Tap("Act1");
        game.Tap("Potions");
        game.Tap("Slot1");
        game.Tap<ButtonPotion>();
        game.WaitFor("PotionsSpare > 4");
        game.Tap("Close");

        game.Account.SetCount(Goods.Potion, 2, kind: Strongest);
        game.Account.Grant(new Reward { Potions = new Lot(Weakest, 6) });
        game.Tap("Potions");
        game.WaitFor("PotionsSpare > 7");
        game.Tap("Slot2");
        game.WaitUntil(() => game.World.FindAll<ButtonPotion>().Count(cell => cell.IsShown) == 2);
        Assert.Equal(Strongest, AppController.instance._InventoryActive[0]?.IDObject);
    }
}
