/*
 * Sells timed boosts for magatamas. Buy checks the day's count, charges the price of that rung,
 * raises the count here and moves the boost's end in BoostClock, which holds the running time
 * apart from these daily counts. The two describing methods report the seconds left and, at
 * sign-in, the counts with the price list.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Boosts;

/// <summary>The boosts bought today, each kind counted apart.</summary>
[Document("boost-purchases")]
public sealed class BoostPurchases : DailyDocument
{
    public Dictionary<Boost, int> Bought { get; set; } = [];

    public int Of(Boost boost) => Bought.GetValueOrDefault(boost);

    [Endpoint("buy_boost")]
    private static BuyBoostModel Buy(Account account, int id_boost)
    {
        // An undefined id, such as 0 or 4, is refused before it can become a key of its own in
        // Bought and Ends.
        Refusal.UnlessWellFormed(Enum.IsDefined((Boost)id_boost), "no such boost");
        var (boost, table) = ((Boost)id_boost, account.World.Player.Boosts);
        var bought = account.Get<BoostPurchases>();
        Refusal.Unless(bought.Of(boost) < table.PerDay, ServerReasons.Claims.NoMoreToday);
        // Priced by the count before this purchase, so the first of the day pays rung 0; raising
        // the count earlier would charge the next rung.
        account.Spend(Goods.Magatamas, table.Price.RoundedAt(bought.Of(boost)));
        bought.Bought[boost] = bought.Of(boost) + 1;

        var boosts = account.Get<BoostClock>();
        // A running boost is extended from its end, not from now: with 2 hours left, 4 more make
        // 6. Ends is read only when seconds are left, which proves the key exists.
        var from = boosts.SecondsLeft(boost, account.Now) > 0 ? boosts.Ends[boost] : account.Now;
        boosts.Ends[boost] = from.AddHours(table.Hours);
        return new BuyBoostModel
        {
            buy_boost_mons_attemps = bought.Of(Boost.Mons),
            buy_boost_essence_attemps = bought.Of(Boost.Essence),
            buy_boost_exp_attemps = bought.Of(Boost.Experience),
        };
    }

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        var boosts = account.Get<BoostClock>();
        state.bonus_mons_remaining_seconds = (float)boosts.SecondsLeft(Boost.Mons, account.Now);
        state.bonus_essence_remaining_seconds = (float)boosts.SecondsLeft(Boost.Essence, account.Now);
        state.bonus_exp_remaining_seconds = (float)boosts.SecondsLeft(Boost.Experience, account.Now);
    }

    [Describes]
    private static void DescribeLogin(Account account, LoginModel login)
    {
        var (bought, table) = (account.Get<BoostPurchases>(), account.World.Player.Boosts);
        (login.buy_boost_mons_attemps, login.buy_boost_essence_attemps, login.buy_boost_exp_attemps) =
            (bought.Of(Boost.Mons), bought.Of(Boost.Essence), bought.Of(Boost.Experience));
        login.buy_boost_price_list = [.. Enumerable.Range(1, table.PerDay).Select(n => new BuyBoostPriceModel
        {
            id = n,
            num_attemps = n - 1,
            boost_mons_price = table.Price.RoundedAt(n - 1),
            boost_essence_price = table.Price.RoundedAt(n - 1),
            boost_exp_price = table.Price.RoundedAt(n - 1),
        })];
    }
}
