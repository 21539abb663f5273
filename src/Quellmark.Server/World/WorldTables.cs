using System.Collections.Concurrent;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Quellmark.Server;

/// <summary>The tables of content/world, which are built into the server. They are read once and never changed.</summary>
public sealed class WorldTables
{
    private static readonly Lazy<WorldTables> Loaded = new(() => new WorldTables());

    private readonly ConcurrentDictionary<string, object> _tables = [];

    private WorldTables()
    {
        Player = Table<PlayerTable>("player");
        Items = Table<ItemTable>("items");
        Demons = Table<DemonTable>("demons");
        Sets = Table<SetRow[]>("sets").ToDictionary(set => set.Id);
    }

    public static WorldTables Shared => Loaded.Value;

    public PlayerTable Player { get; }

    public ItemTable Items { get; }

    public DemonTable Demons { get; }

    public IReadOnlyDictionary<int, SetRow> Sets { get; }

    /// <summary>Reads content/world/<paramref name="name"/>.yaml, whose keys are the properties of T in camel case.</summary>
    public T Table<T>(string name) where T : class => (T)_tables.GetOrAdd(name, Read<T>);

    private static object Read<T>(string name) where T : class
    {
        using var stream = typeof(WorldTables).Assembly.GetManifestResourceStream($"world/{name}.yaml")
            ?? throw new FileNotFoundException($"There is no content/world/{name}.yaml.");
        using var reader = new StreamReader(stream);
        return new DeserializerBuilder().WithNamingConvention(CamelCaseNamingConvention.Instance).Build().Deserialize<T>(reader);
    }
}

/// <summary>A number that grows with a level or a count.</summary>
public sealed record Curve
{
    public double Base { get; init; }
    public double Linear { get; init; }
    public double Square { get; init; }
    public double Cube { get; init; }

    public double At(int n) => Base + n * (Linear + n * (Square + n * Cube));

    public int RoundedAt(int n) => (int)Math.Round(At(n));

    /// <summary>The sum of the rounded values from <paramref name="first"/> to <paramref name="last"/>.</summary>
    public long Sum(int first, int last) => Enumerable.Range(first, Math.Max(0, last - first + 1)).Sum(n => (long)RoundedAt(n));
}
