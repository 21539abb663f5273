using Quellmark.Server;

namespace Quellmark.Harness;

/// <summary>What one account holds on the server that a reward can name: its counted goods, its energy and its pieces.</summary>
public sealed record Holdings(Dictionary<(Goods Goods, int Kind), long> Counts, long Energy, HashSet<long> Pieces)
{
    public static readonly Holdings None = new([], 0, []);

    public static Holdings Of(GameServer server, long account) => account <= 0 ? None : server.WithAccount(account, Of);

    public static Holdings Of(Account stored) => new(
        stored.Get<Purse>().Counts.SelectMany(goods => goods.Value.Select(held => ((goods.Key, held.Key), held.Value))).ToDictionary(),
        stored.Energy,
        [.. stored.Get<Inventory>().Pieces.Select(piece => piece.Id)]);

    /// <summary>What these holdings gained over those before: the goods whose count changed, and the pieces new to them.</summary>
    public Gain Since(Holdings before) => new(
        Counts.Keys.Union(before.Counts.Keys)
            .Select(key => (key, Change: Counts.GetValueOrDefault(key) - before.Counts.GetValueOrDefault(key)))
            .Where(counted => counted.Change != 0)
            .ToDictionary(counted => counted.key, counted => counted.Change),
        Energy - before.Energy,
        Pieces.Count(piece => !before.Pieces.Contains(piece)));
}

/// <summary>What one reply changed on the server: the change of each good, of energy, and the pieces that it added.</summary>
public sealed record Gain(Dictionary<(Goods Goods, int Kind), long> Counts, long Energy, int NewPieces)
{
    public bool IsEmpty => Counts.Count == 0 && Energy == 0 && NewPieces == 0;

    /// <summary>The change of a good, of one kind, or of all its kinds together when none is named.</summary>
    public long Of(Goods goods, int? kind) =>
        Counts.Where(counted => counted.Key.Goods == goods && (kind is null || counted.Key.Kind == kind)).Sum(counted => counted.Value);

    public override string ToString() =>
        string.Join(", ", [.. Counts.Select(counted => $"{counted.Value:+#;-#} {counted.Key.Goods} {counted.Key.Kind}"),
            .. Energy != 0 ? [$"{Energy:+#;-#} energy"] : (string[])[], .. NewPieces != 0 ? [$"{NewPieces} new pieces"] : (string[])[]]);
}
