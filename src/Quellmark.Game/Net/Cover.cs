namespace Quellmark.Game.Net;

/// <summary>
/// Whether the screen that asks waits for the answer under the loading screen, as a start or a purchase that opens a
/// scene of its own does. The request puts the cover up as it goes out; a good answer leaves it to the scene that opens,
/// and a refused or given-up request takes down the cover it put up, so the player is never left under it.
/// </summary>
public sealed class Cover(Func<Request, bool> covers, bool isBrief)
{
    public static readonly Cover None = new(_ => false, isBrief: false);

    /// <summary>The loading screen with its tip, for a purchase whose loot opens a scene.</summary>
    public static readonly Cover Loading = new(_ => true, isBrief: false);

    /// <summary>The loading screen's short showing, for the start of a run or a fight.</summary>
    public static readonly Cover Dungeon = new(_ => true, isBrief: true);

    /// <summary>Shown briefly, without a tip.</summary>
    public bool IsBrief { get; } = isBrief;

    /// <summary>This cover for the requests that meet a condition, and none for the others.</summary>
    public Cover When(Func<Request, bool> condition) => new(request => condition(request) && covers(request), IsBrief);

    internal bool Covers(Request request) => covers(request);
}
