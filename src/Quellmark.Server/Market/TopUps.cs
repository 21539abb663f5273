using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Market;

/// <summary>Energy and mons for magatamas. Each purchase of a day costs more than the one before.</summary>
[Document("top-ups")]
public sealed class TopUps : DailyDocument
{
    private const int MostPerDay = PriceLadder.Rungs - 1;
    private const int EnergyLimit = 999;

    /// <summary>
    /// A request that names no price, as the top-up's own wire has it: charged the day's price, as before. No request can
    /// name it, since the frame takes only finite numbers.
    /// </summary>
    private const double Unnamed = double.NaN;

    public int Energy { get; set; }

    public int Mons { get; set; }

    [Endpoint("buy_energy")]
    private static UserDataModel BuyEnergy(Account account, double price = Unnamed)
    {
        var pack = account.World.Player.EnergyPack;
        Refusal.Unless(account.Energy < EnergyLimit, ServerReasons.Market.TooMuchEnergy);
        return Buy(account, pack, account.Get<TopUps>().Energy++, new Reward { Energy = pack.Amount }, price);
    }

    [Endpoint("buy_mons")]
    private static UserDataModel BuyMons(Account account, double price = Unnamed)
    {
        var pack = account.World.Player.MonsPack;
        return Buy(account, pack, account.Get<TopUps>().Mons++, new Reward { Mons = pack.Amount }, price);
    }

    /// <summary>
    /// The game names the price that it showed, which a purchase made meanwhile on another device, or the turn of the day,
    /// has moved: the player is never charged another price than the one he agreed to. A request that names none (the
    /// top-up's wire has no such field, and a client may keep to it) pays the day's price.
    /// </summary>
    private static UserDataModel Buy(Account account, PriceLadder pack, int rung, Reward goods, double shown)
    {
        Refusal.Unless(rung < MostPerDay, ServerReasons.Claims.NoMoreToday);
        var price = pack.Price.RoundedAt(rung);
        Refusal.Unless(double.IsNaN(shown) || shown == price, ServerReasons.Market.PriceChanged);
        account.Spend(Goods.Magatamas, price);
        account.Grant(goods);
        return account.UserData();
    }

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        var bought = account.Get<TopUps>();
        (state.buy_energy_num_attemps, state.buy_mons_num_attemps) = (bought.Energy, bought.Mons);
    }
}
