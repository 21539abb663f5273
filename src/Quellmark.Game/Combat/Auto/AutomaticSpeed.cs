namespace Quellmark.Game.Combat;

/// <summary>The four steps of the speed button.</summary>
public enum AutomaticSpeed
{
    normal,
    x2,
    x4,
    x8,
}
