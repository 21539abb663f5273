namespace Quellmark.Game.Combat;

/// <summary>The points of a duel on which effects are placed. Those from <see cref="Blade"/> on move with the samurai's limbs.</summary>
public enum EffectPlace
{
    EnemyFeet,
    Enemy,
    EnemyHead,
    PlayerFeet,
    Player,
    Blade,
    Torso,
    Eyes,
}
