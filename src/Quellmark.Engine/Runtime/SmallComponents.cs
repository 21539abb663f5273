namespace Quellmark.Engine;

/// <summary>Calls back on every frame while its object is shown.</summary>
public sealed class EveryFrame(Action callback) : Component
{
    protected override void OnFrame() => callback();
}

/// <summary>
/// Calls back at the end of every frame while its object is shown, after the frame's timed calls, routines and tweens: what
/// it reads is what the frame left, a reply that a routine took in on this frame included.
/// </summary>
public sealed class EveryFrameEnd(Action callback) : Component
{
    protected override void OnLateFrame() => callback();
}

/// <summary>Calls back each time its object is shown.</summary>
public sealed class WhenShown(Action callback) : Component
{
    protected override void OnShow() => callback();
}
