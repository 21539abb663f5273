using System.Reflection;
using Quellmark.Protocol.Rules;

namespace Quellmark.Game.Tests.Net;

/// <summary>
/// Each request kind's table of refusals against the codes that its endpoint answers: every code has its own text, named
/// after the code it explains, and no table speaks of a code that its endpoint never answers.
/// </summary>
public sealed class RefusalTableTests : PlayerDataTest
{
    /// <summary>The server's codes that the game answers with screens of their own rather than a table of refusals.</summary>
    private static readonly Type[] OwnScreens = [typeof(RaidCodes.Provisions), typeof(RaidCodes.Quest)];

    public static TheoryData<string> Tables => [.. AllTables().Select(table => table.Name)];

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_code_that_the_endpoint_answers_has_its_own_text_and_no_other(string name)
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
            Assert.True(key.EndsWith($"_{codeName}", StringComparison.Ordinal), $"{table.Codes.Name}.{codeName} shows {key}, the text of another code");
        }

        var texts = rows.Values.Select(row => Loc.Text(row.Key)).ToList();
        Assert.Equal(texts.Count, texts.Distinct().Count());
    }

    [Fact]
    public void Every_kind_of_raid_refusal_has_its_table()
    {
        var tabled = AllTables().Select(found => found.Table.Codes).ToHashSet();
        var kinds = typeof(RaidCodes).GetNestedTypes().Except(OwnScreens);
        Assert.All(kinds, kind => Assert.Contains(kind, tabled));
    }

    private static IEnumerable<(string Name, IRefusalTable Table)> AllTables() =>
        typeof(RefusalTable<>).Assembly.GetTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(field => typeof(IRefusalTable).IsAssignableFrom(field.FieldType))
            .Select(field => ($"{field.DeclaringType!.Name}.{field.Name}", (IRefusalTable)field.GetValue(null)!));

    private static Dictionary<string, object> Constants(Type codes) =>
        codes.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .ToDictionary(field => field.Name, field => field.GetRawConstantValue()!);
}
