namespace Quellmark.Server.Boosts;

/// <summary>The three timed boosts, by their ids on the wire.</summary>
public enum Boost { Mons = 1, Essence = 2, Experience = 3 }

/// <summary>When each of a player's timed boosts runs out. A boost comes in a gift set; the game sells none on its own.</summary>
[Document("boosts")]
public sealed class BoostClock
{
    public Dictionary<Boost, DateTime> Ends { get; set; } = [];

    public double SecondsLeft(Boost boost, DateTime now) =>
        Ends.TryGetValue(boost, out var end) && end > now ? (end - now).TotalSeconds : 0;

    /// <summary>Adds the hours to what is left of the boost, or starts it now.</summary>
    public void Add(Boost boost, double hours, DateTime now) =>
        Ends[boost] = (SecondsLeft(boost, now) > 0 ? Ends[boost] : now).AddHours(hours);

    /// <summary>What a campaign run pays, with each boost that is running multiplied by the table's factor.</summary>
    public static Reward Boosted(Account account, Reward reward)
    {
        var (boosts, factor) = (account.Get<BoostClock>(), account.World.Player.Boosts.Factor);
        long Times(Boost boost, long amount) => boosts.SecondsLeft(boost, account.Now) > 0 ? (long)Math.Round(amount * factor) : amount;
        return reward with
        {
            Mons = Times(Boost.Mons, reward.Mons),
            Essence = Times(Boost.Essence, reward.Essence),
            Experience = Times(Boost.Experience, reward.Experience),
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
}
