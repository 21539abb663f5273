namespace Quellmark.Engine;

/// <summary>Calls back on every frame while its object is shown.</summary>
public sealed class EveryFrame(Action callback) : Component
{
    protected override void OnFrame() => callback();
}

/// <summary>Calls back each time its object is shown.</summary>
public sealed class WhenShown(Action callback) : Component
{
    protected override void OnShow() => callback();
}
