namespace Quellmark.Game.Tests;

/// <summary>
/// The endpoints that the client asks for and the server does not serve yet, one a line, grouped by the feature that will
/// serve them. A feature that serves an endpoint deletes its line; the list is empty when the last feature stands.
/// </summary>
public static class EndpointsToCome
{
    public static readonly (string Feature, string[] Endpoints)[] ByFeature =
    [
    ];
}
