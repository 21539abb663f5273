/*
 * Plugs the mons ladder into TopUpPopup: the base popup picks the step from the day's count of
 * purchases, confirms its price and calls Send, and a successful reply closes the popup through
 * EndBuyAction.
 */
using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

/// <summary>Mons for magatamas.</summary>
public sealed class BuyMons : TopUpPopup
{
    protected override int Purchases => Account.buy_mons_num_attemps;

    protected override (double Price, double Quantity) Step(int index) =>
        StepOf(Account.buy_mons_price_list, index) is { } step ? (step.price, step.mons) : default;

    protected override RequestKind Purchase => CurrencyRequests.BuyMons;

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.StartListening(CurrencyRequests.BuyMons.Success, EndBuyAction);
    }

    protected override Widget Build() =>
        Frame("BuyMons_Title", new Label(Styles.InkBody, "BuyMons_Text"), PaidPack("market/mons-pack", Currency.Mons));

    protected override void Send()
    {
        // Blocks a second press until EndBuyAction, a refusal or the next showing clears it.
        once = true;
        ServerController.instance.BuyMons();
    }
}
