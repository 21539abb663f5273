using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Market;

/// <summary>Energy and mons for magatamas. Each purchase of a day costs more than the one before.</summary>
[Document("top-ups")]
public sealed class TopUps : DailyDocument
{
    private const int MostPerDay = PriceLadder.Rungs - 1;
    private const int EnergyLimit = 999;

    public int Energy { get; set; }

    public int Mons { get; set; }

    [Endpoint("buy_energy")]
    private static UserDataModel BuyEnergy(Account account)
    {
        var pack = account.World.Player.EnergyPack;
        Refusal.Unless(account.Energy < EnergyLimit, ServerReasons.Market.TooMuchEnergy);
        return Buy(account, pack, account.Get<TopUps>().Energy++, new Reward { Energy = pack.Amount });
    }

    [Endpoint("buy_mons")]
    private static UserDataModel BuyMons(Account account)
    {
        var pack = account.World.Player.MonsPack;
        return Buy(account, pack, account.Get<TopUps>().Mons++, new Reward { Mons = pack.Amount });
    }

    private static UserDataModel Buy(Account account, PriceLadder pack, int rung, Reward goods)
    {
        Refusal.Unless(rung < MostPerDay, ServerReasons.Claims.NoMoreToday);
        account.Spend(Goods.Magatamas, pack.Price.RoundedAt(rung));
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
