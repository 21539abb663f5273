namespace Quellmark.Game.Combat;

/// <summary>An inert body: it builds no stats and never attacks, so no roster may name it.</summary>
public sealed class Yamata : Enemy
{
    protected override bool HoldsCountdown => true;

    protected override void Begin()
    {
    }
}
