namespace Quellmark.Game.Combat;

/// <summary>The animator flags that more than one move of a fighter sets or reads.</summary>
public static class FighterFlag
{
    public const string AttackHigh = "isAttackingHigh";
    public const string Attack = "isAttacking";
    public const string AttackLow = "isAttackingLow";
    public const string RaiseGuard = "InitBlocking";
    public const string HoldGuard = "isBlocking";
    public const string GuardStruck = "isHitBlock";
    public const string LowerGuard = "EndBlocking";
    public const string Hurt = "isHit";
    public const string Dead = "isDeath";
    public const string Enter = "Enter";
}
