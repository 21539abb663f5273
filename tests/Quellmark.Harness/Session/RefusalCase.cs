namespace Quellmark.Harness;

/// <summary>
/// One request that the server may turn down, and how a player comes to send it: a game started, the taps that bring it
/// to the place, and the tap that sends it. <see cref="After"/> checks what only that screen shows once it is left.
/// </summary>
public sealed record RefusalCase(string Endpoint, Func<GameSession> Start, Action<GameSession> Reach, Action<GameSession> Ask)
{
    public Action<GameSession>? After { get; init; }
}
