namespace Quellmark.Game.Combat;

/// <summary>The glow that a full counter leaves on the blade.</summary>
public enum WeaponGlow
{
    Charge,
    Velocity,
    Strength,
}
