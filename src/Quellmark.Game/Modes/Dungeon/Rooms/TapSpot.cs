namespace Quellmark.Game.Modes;

/// <summary>Lets a thing on the stage be tapped: an unseen area of the screen that stays over its parent object.</summary>
public sealed class TapSpot : Widget
{
    private readonly float _lift;

    /// <param name="name">What the thing is called.</param>
    /// <param name="onTap">What a tap does.</param>
    /// <param name="size">In units of the canvas.</param>
    /// <param name="lift">How far its middle is above the object's foot, in world units.</param>
    public TapSpot(string name, Action onTap, Vector2 size, float lift)
    {
        (Name, Tapped, Width, Height, _lift) = (name, onTap, size.X, size.Y, lift);
        Add(new WhenShown(Follow));
        Add(new EveryFrame(Follow));
    }

    private void Follow() =>
        Position = new Vector3(CombatGameController.instance.DCC.Cam.WorldToScreen(Parent!.Position + (Vector3.UnitY * _lift)), 0);
}
