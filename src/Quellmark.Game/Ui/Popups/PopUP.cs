namespace Quellmark.Game.Ui;

/// <summary>An entry of the popup queue. The highest priority is shown; the game uses 0 to 20.</summary>
public sealed record PopUP(PopUpType _Type, int Priority, string Text = "", string Title = "", int Value = 0, int Value2 = 0)
{
    /// <summary>
    /// The popup keeps a promise that its close or its showing fulfils: a sign-in again, a reward or a delivery shown. It
    /// outlives a change of scene and waits for the lobby; only a sign-out lets it go.
    /// </summary>
    public bool Promised { get; init; }
}

/// <summary>A queued popup that takes something from its entry each time it is shown.</summary>
public interface IQueuedPopup
{
    void Fill(PopUP entry);
}
