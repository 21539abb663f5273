using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

/// <summary>Mons for magatamas.</summary>
public sealed class BuyMons : TopUpPopup
{
    protected override int Purchases => Account.buy_mons_num_attemps;

    protected override (double Price, double Quantity) Step(int index) =>
        Account.buy_mons_price_list.Take(index + 1).Select(step => (step.price, step.mons)).LastOrDefault();

    protected override void OnCreate()
    {
        EventManager.StartListening(CurrencyRequests.BuyMons.Success, EndBuyAction);
        EventManager.StartListening(CurrencyRequests.BuyMons.Failure, () => Refused(CurrencyRequests.BuyMons));
    }

    protected override Widget Build() =>
        Frame("BuyMons_Title", new Label(Styles.InkBody, "BuyMons_Text"), PaidPack("market/mons-pack", Currency.Mons));

    protected override void Send(double price)
    {
        once = true;
        ServerController.instance.BuyMons(price);
    }
}
