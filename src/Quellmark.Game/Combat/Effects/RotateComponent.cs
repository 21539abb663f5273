namespace Quellmark.Game.Combat;

/// <summary>Spins its object.</summary>
public sealed class RotateComponent : Component
{
    /// <summary>Degrees a frame, about each axis.</summary>
    public Vector3 Rotation { get; set; }

    protected override void OnFrame() => Object.LocalEuler += Rotation;
}
