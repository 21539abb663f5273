using System.Reflection;
using System.Text.RegularExpressions;

namespace Quellmark.Game.Tests;

/// <summary>Every address the client asks for is one the server answers, but those whose feature is still to come.</summary>
public sealed partial class EndpointPairingTests
{
    private static readonly string[] Served = [.. Quellmark.Server.Features.Routes.Keys];

    /// <summary>The endpoint of every request kind, and every address that the client's code names (a few post directly).</summary>
    private static readonly string[] Asked =
    [
        .. typeof(RequestKind).Assembly.GetTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => field.FieldType.IsAssignableTo(typeof(RequestKind)) && !field.FieldType.ContainsGenericParameters)
            .Select(field => field.GetValue(null)).OfType<RequestKind>()
            .Select(kind => kind.Endpoint)
            .Concat(Directory.GetFiles(Path.Combine(Content.Root, "../src/Quellmark.Game"), "*.cs", SearchOption.AllDirectories)
                .SelectMany(file => Address().Matches(Comment().Replace(File.ReadAllText(file), "")).Select(address => address.Groups[1].Value)))
            .Distinct().Order(StringComparer.Ordinal),
    ];

    private static readonly string[] ToCome = [.. EndpointsToCome.ByFeature.SelectMany(group => group.Endpoints)];

    [Fact]
    public void Every_request_kind_has_an_endpoint_on_the_server_or_is_still_to_come()
    {
        Assert.True(Asked.Length > 200, $"only {Asked.Length} request kinds were found: the reflection went stale");
        var unserved = Asked.Except(Served).Except(ToCome).ToList();
        Assert.True(unserved.Count == 0, $"asked for, not served, not listed as to come:\n{string.Join('\n', unserved)}");
    }

    [Fact]
    public void The_list_of_those_to_come_holds_only_what_the_client_asks_and_the_server_lacks()
    {
        Assert.Empty(ToCome.Intersect(Served));
        Assert.Empty(ToCome.Except(Asked));
        Assert.Distinct(ToCome);
    }

    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"""(\w+\.php)""")]
    private static partial Regex Address();
}
