using System.Reflection;

namespace Quellmark.Harness;

/// <summary>Every endpoint that the game's table of requests can send to, "equip.php", read from the table itself.</summary>
public static class GameEndpoints
{
    private static readonly Lazy<string[]> Endpoints = new(() =>
    [
        .. typeof(RequestKind).Assembly.GetTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(field => field.FieldType.IsAssignableTo(typeof(RequestKind)) && !field.FieldType.ContainsGenericParameters)
            .Select(field => ((RequestKind)field.GetValue(null)!).Endpoint)
            .Distinct().Order(StringComparer.Ordinal),
    ]);

    public static IReadOnlyList<string> All => Endpoints.Value;
}
