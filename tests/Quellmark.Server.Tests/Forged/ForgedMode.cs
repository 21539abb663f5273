using System.Net;
using System.Text.Json.Nodes;

namespace Quellmark.Server.Tests.Forged;

/// <summary>
/// One mode as a client plays it by its reports alone: the account that plays it, how a fight is started, and the report
/// that ends it, forged (a win the instant after the start, naming the best the mode could give) or as a real player
/// sends it (a win with what the fight itself gave).
/// </summary>
/// <param name="Start">Opens the next fight and answers what its report needs; null once the mode lets none start.</param>
/// <param name="Standing">The figure that the mode's ranking orders its players by, where it has one.</param>
/// <param name="Build">The samurai whose fastest real play the forged client is held to.</param>
internal sealed record ForgedMode(
    string Name,
    Func<TestBackend, TestClient> Player,
    Func<TestClient, object?> Start,
    Func<TestClient, object, bool, Answer> Report,
    Func<TestClient, double>? Standing = null,
    RealBuild Build = RealBuild.Veteran)
{
    public override string ToString() => Build == RealBuild.Veteran ? Name : $"{Name}, {Build}";

    /// <summary>A report that the server took as a win: answered, and with no error code other than the one of success.</summary>
    public static bool Taken(Answer answer) =>
        answer.Status == HttpStatusCode.OK
        && (JsonNode.Parse(Json(answer.Text)) is not JsonObject reply || reply["error_code"] is not { } code || (int)code == 1);

    private static string Json(string text) => text.AsSpan().TrimStart().StartsWith('{') ? text : Wire.Decompress(text);

    /// <summary>A start that the server refused, which ends the hour's play: no energy, tries or tickets are left.</summary>
    public static T? Opened<T>(TestClient player, string endpoint, object fields) where T : class =>
        player.Send(endpoint, fields) is { Status: HttpStatusCode.OK } answer && Taken(answer) ? Wire.Read<T>(answer.Text) : null;
}
