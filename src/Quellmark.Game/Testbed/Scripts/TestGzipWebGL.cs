namespace Quellmark.Game.Testbed;

/// <summary>A web build's compression check, which a desktop game only names in its log.</summary>
public sealed class testGzipWebGL : Component
{
    protected override void OnStart() => Log.Info("Only for WebGL");
}
