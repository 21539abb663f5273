using System.Reflection;
using Quellmark.Protocol.Rules;

namespace Quellmark.Game.Tests.Net;

/// <summary>
/// Each request kind's table of refusals, the raid's, the dojo's, the stores', the runs' starts' and the purchases', against the codes or reasons that its
/// endpoint answers: every one has a text, no text is named after another code, and no table speaks of a code that its
/// endpoint never answers.
/// </summary>
public sealed class RefusalTableTests : PlayerDataTest
{
    /// <summary>The server's codes that the game answers with screens of their own rather than a table of refusals.</summary>
    private static readonly Type[] OwnScreens = [typeof(RaidCodes.Provisions), typeof(RaidCodes.Quest)];

    public static TheoryData<string> Tables => [.. AllTables().Select(table => table.Name)];

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_code_that_the_endpoint_answers_has_a_text_and_none_has_another_codes(string name)
    {
        var table = AllTables().Single(found => found.Name == name).Table;
        var codes = Constants(table.Codes);
        var rows = table.Rows.ToDictionary(row => row.Key, row => row.Value);

        Assert.All(codes, code => Assert.True(rows.ContainsKey(code.Value), $"{table.Codes.Name}.{code.Key} has no text"));
        Assert.All(rows.Keys, code => Assert.True(codes.ContainsValue(code), $"{table.Codes.Name} never answers {code}"));
        foreach (var (codeName, code) in codes)
        {
            var key = rows[code].Key;
            Assert.True(Loc.Has(key), $"{key} is no text");
            var named = codes.Keys.Where(other => key.EndsWith($"_{other}", StringComparison.Ordinal)).ToList();
            Assert.True(named.Count == 0 || named.Contains(codeName), $"{table.Codes.Name}.{codeName} shows {key}, the text of another code");
        }

        // Texts named after their codes explain one code each; a text that several share is named after none of them.
        var own = codes.Where(code => rows[code.Value].Key.EndsWith($"_{code.Key}", StringComparison.Ordinal))
            .Select(code => Loc.Text(rows[code.Value].Key)).ToList();
        Assert.Equal(own.Count, own.Distinct().Count());
    }

    /// <summary>The raid's, the dojo's, the stores' and the runs' starts' texts are each named after the code they explain.</summary>
    [Theory]
    [InlineData(typeof(RaidRefusals))]
    [InlineData(typeof(DojoRefusalTables))]
    [InlineData(typeof(StoreRefusalTables))]
    [InlineData(typeof(RunStartRefusalTables))]
    [InlineData(typeof(AccountRefusalTables))]
    [InlineData(typeof(WorkerRefusalTables))]
    public void Each_text_is_named_after_its_code(Type holder)
    {
        foreach (var (_, table) in Declared(holder))
        {
            var codes = Constants(table.Codes);
            Assert.All(table.Rows, row => Assert.EndsWith($"_{codes.Single(code => Equals(code.Value, row.Key)).Key}", row.Value.Key));
        }
    }

    [Fact]
    public void Every_kind_of_refusal_has_its_table()
    {
        var tabled = AllTables().Select(found => found.Table.Codes).ToHashSet();
        var kinds = typeof(RaidCodes).GetNestedTypes().Except(OwnScreens).Concat(typeof(DojoRefusals).GetNestedTypes())
            .Concat(typeof(StoreRefusals).GetNestedTypes()).Concat(typeof(RunStartRefusals).GetNestedTypes())
            .Concat(typeof(AccountRefusals).GetNestedTypes()).Concat(typeof(WorkerRefusals).GetNestedTypes()).Append(typeof(PurchaseRefusals));
        Assert.All(kinds, kind => Assert.Contains(kind, tabled));
    }

    private static IEnumerable<(string Name, IRefusalTable Table)> AllTables() =>
        typeof(RefusalTable<>).Assembly.GetTypes()
            .SelectMany(type => Declared(type).Select(table => ($"{type.Name}.{table.Field}", table.Table)));

    // Named by their fields, since two tables of one holder may answer the same kind of codes.
    private static IEnumerable<(string Field, IRefusalTable Table)> Declared(Type holder) =>
        holder.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => typeof(IRefusalTable).IsAssignableFrom(field.FieldType))
            .Select(field => (field.Name, (IRefusalTable)field.GetValue(null)!));

    private static Dictionary<string, object> Constants(Type codes) =>
        codes.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(field => field.IsLiteral)
            .ToDictionary(field => field.Name, field => field.GetRawConstantValue()!);
}
