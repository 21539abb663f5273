namespace Quellmark.Server.Boosts;

/// <summary>The three timed boosts, by their ids on the wire.</summary>
public enum Boost { Mons = 1, Essence = 2, Experience = 3 }

/// <summary>When each of a player's timed boosts runs out.</summary>
[Document("boosts")]
public sealed class BoostClock
{
    public Dictionary<Boost, DateTime> Ends { get; set; } = [];

    public double SecondsLeft(Boost boost, DateTime now) =>
        Ends.TryGetValue(boost, out var end) && end > now ? (end - now).TotalSeconds : 0;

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
}
