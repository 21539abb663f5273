namespace Quellmark.Game.App;

/// <summary>
/// The name of an event. Listeners and triggers take one of these, never a text: a reply's events come from its request
/// kind (<c>XRequests.Kind.Success</c> and <c>.Failure</c>) and the game's own from <see cref="GameEvents"/>, so that a
/// misspelt name does not compile. A name made from a text stays only where the game computes it, with a comment saying why.
/// </summary>
public readonly record struct EventName(string Name)
{
    /// <summary>No event: what a request kind announces when it announces nothing.</summary>
    public static readonly EventName None;

    public bool IsNone => Name is null;

    public override string ToString() => Name ?? "(none)";
}
