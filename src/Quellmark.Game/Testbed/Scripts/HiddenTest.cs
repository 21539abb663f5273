namespace Quellmark.Game.Testbed;

/// <summary>Writes to the game's log when its object comes into sight and when it goes out of it.</summary>
public sealed class HiddenTest : Component
{
    protected override void OnShow() => Log.Info("Visiiiible");

    protected override void OnHide() => Log.Info("Inviisiiiible");
}
