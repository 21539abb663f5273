/*
 * Compares the endpoints the client can ask for with the keys of the server's route table. The
 * asked side joins two sources: static RequestKind fields found by reflection, and quoted
 * addresses read from the client's source files on disk, so the test needs the source tree beside
 * Content.Root.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Quellmark.Game.Tests;

/// <summary>Every address the client asks for is one the server answers.</summary>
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

    /// <summary>
    /// An empty list would pass the comparison below, so a floor of 200 addresses guards against a
    /// search that finds nothing.
    /// </summary>
    [Fact]
    public void Every_request_kind_has_an_endpoint_on_the_server()
    {
        Assert.True(Asked.Length > 200, $"only {Asked.Length} request kinds were found: the reflection went stale");
        var unserved = Asked.Except(Served).ToList();
        Assert.True(unserved.Count == 0, $"asked for and not served:\n{string.Join('\n', unserved)}");
    }

    /// <summary>
    /// Multiline lets ^ and $ match at each line, so whole-line comments are dropped before
    /// addresses are sought.
    /// </summary>
    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex Comment();

    /// <summary>
    /// Group 1 leaves out the quotes, and a literal with a slash or a query does not match.
    /// </summary>
    [GeneratedRegex(@"""(\w+\.php)""")]
    private static partial Regex Address();
}
