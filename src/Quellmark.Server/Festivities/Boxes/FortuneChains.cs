namespace Quellmark.Server.Festivities;

/// <summary>A player's way up the chain of fortune boxes in each running of a festivity that has one.</summary>
[Document("fortune-boxes")]
public sealed class FortuneChains
{
    public Dictionary<string, FortuneChain> Chains { get; set; } = [];

    /// <summary>The chain of a running festivity. Chains of festivities that have ended go.</summary>
    public FortuneChain Of(RunningFestivity festivity)
    {
        foreach (var ended in Chains.Keys.Where(key => key != festivity.Key).ToList())
        {
            Chains.Remove(ended);
        }

        return Chains.TryGetValue(festivity.Key, out var chain) ? chain : Chains[festivity.Key] = new FortuneChain();
    }

    public FortuneChain Peek(RunningFestivity festivity) => Chains.GetValueOrDefault(festivity.Key) ?? new FortuneChain();
}

public sealed class FortuneChain
{
    public const int First = 1, Last = 6;

    public int Order { get; set; } = First;

    /// <summary>Every reward drawn so far, of this box and those before it.</summary>
    public HashSet<int> Drawn { get; set; } = [];

    public int Draws { get; set; }

    public int Upgrades { get; set; }
}
