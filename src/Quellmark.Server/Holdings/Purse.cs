using Quellmark.Protocol.Rules;

namespace Quellmark.Server;

/// <summary>Everything that is only counted. From <see cref="Potion"/> on, goods come in kinds.</summary>
public enum Goods
{
    Mons,
    Magatamas,
    Essence,
    BlackEssence,
    Omamoris,
    Potion,

    /// <summary>Forge gem fragments; the kind is the first tier of their rarity family.</summary>
    Fragments,
    SayaCoin,
    AltarTicket,
    EssenceItem,

    /// <summary>Dye for armour; the kind is the colour, 1 to 5.</summary>
    Dye,
    KatanaImproveCoin,
    KatanaGachaCoin,

    /// <summary>Katana materials; the kind is the material's id.</summary>
    KatanaMaterial,

    /// <summary>Demon boss tickets; the kind is the kind of boss that they find.</summary>
    DemonBossTicket,
    MinorDemonBossCoin,
    MajorDemonBossCoin,
    MinorPvpCoin,
    MajorPvpCoin,
    MinorRaidBossCoin,
    MajorRaidBossCoin,

    /// <summary>What creating and registering for a guild raid take, one a raid; a player keeps a few at most.</summary>
    RaidOmamori,
}

/// <summary>A player's counted goods. Add through <see cref="Rewards.Grant"/>, take through <see cref="Payments.Spend"/>.</summary>
[Document("purse")]
public sealed class Purse
{
    /// <summary>The client reads several balances as 32-bit numbers.</summary>
    private const long MaxBalance = 2_000_000_000;

    public Dictionary<Goods, SortedDictionary<int, long>> Counts { get; init; } = [];

    public long Count(Goods goods, int kind = 0) => Counts.GetValueOrDefault(goods)?.GetValueOrDefault(kind) ?? 0;

    /// <summary>Every kind of these goods that the player has ever held, also those that are used up.</summary>
    public IEnumerable<(int Kind, long Count)> Kinds(Goods goods) =>
        Counts.GetValueOrDefault(goods)?.Select(pair => (pair.Key, pair.Value)) ?? [];

    internal void Change(Goods goods, int kind, long amount)
    {
        if (amount != 0)
        {
            Counts.TryAdd(goods, []);
            Counts[goods][kind] = Math.Min(Count(goods, kind) + amount, MaxBalance);
        }
    }
}

/// <summary>The one way to charge a player.</summary>
public static class Payments
{
    public static long Count(this Account account, Goods goods, int kind = 0) => account.Get<Purse>().Count(goods, kind);

    /// <summary>Takes the amount, or refuses the request if it is negative or more than the player has.</summary>
    public static void Spend(this Account account, Goods goods, long amount, int kind = 0)
    {
        Refusal.Unless(amount >= 0, StoreRefusals.NegativeAmount);
        Refusal.Unless(amount <= account.Count(goods, kind), StoreRefusals.NotEnough(goods.ToString()));
        if (amount > 0)
        {
            account.Get<Purse>().Change(goods, kind, -amount);
            if (ChargeNote.KeyOf(goods) is { } coin)
            {
                account.Charged[coin] = account.Charged.GetValueOrDefault(coin) + amount;
            }

            account.Announce(new GoodsSpent(goods, kind, amount));
        }
    }
}
