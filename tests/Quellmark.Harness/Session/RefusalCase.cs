namespace Quellmark.Harness;

/// <summary>
/// One request that the server may turn down, and how a player comes to send it: a game started, the taps that bring it
/// to the place, and the tap that sends it. <see cref="After"/> checks what only that screen shows once it is left, and
/// <see cref="Again"/> asks once more from where the refusal left the player, on a good line: a refusal that left a button
/// dead, or a mark that the request put up, leaves nothing to send.
/// </summary>
public sealed record RefusalCase(string Endpoint, Func<GameSession> Start, Action<GameSession> Reach, Action<GameSession> Ask)
{
    public Action<GameSession>? After { get; init; }

    public Action<GameSession>? Again { get; init; }

    /// <summary>What the refused request's form holds, where the endpoint also answers other requests of the screen.</summary>
    public string Marker { get; init; } = "";

    /// <summary>The one reason that the line turns the request down with; by default one of those that the endpoint's code gives.</summary>
    public string? Reason { get; init; }

    /// <summary>Asks again as it asked the first time: the refusal leaves the player where the tap was.</summary>
    public bool Repeats { get; init; }

    /// <summary>The refusal closes over the fight or the mode's scene that asked, which goes on: it does not lead to the lobby.</summary>
    public bool Stays { get; init; }
}
