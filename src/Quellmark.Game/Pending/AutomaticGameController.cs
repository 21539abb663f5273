/*
 * Auto-combat switch and speed, the speed being held both as an int and as an AutomaticSpeed.
 */
namespace Quellmark.Game.Combat;

public partial class AutomaticGameController : Component
{
    public int speed_automatic;
    public AutomaticSpeed _speed_automatic;
    public bool IsInAuto;
    public void ActivateAuto() => Unbuilt.Hook("auto combat");
}

/// <summary>
/// Numeric values are positions, not factors: x4 casts to 2 and x8 to 3.
/// </summary>
public enum AutomaticSpeed { normal, x2, x4, x8 }
