namespace Quellmark.Server.Campaign;

/// <summary>A campaign enemy as the side modes send it, whose rows carry strength, life and defence as doubles.</summary>
public static class ModeEnemies
{
    public static T As<T>(this EnemyModel enemy) where T : ModeEnemy, new() => new()
    {
        id = enemy.id,
        name = enemy.name,
        asset_name = enemy.asset_name,
        child_strength = enemy.child_strength,
        child_vitality = enemy.child_vitality,
        child_defense = enemy.child_defense,
        range_attack_time = enemy.range_attack_time,
        critic_percentage = enemy.critic_percentage,
        evasion_percentage = enemy.evasion_percentage,
        id_difficulty = enemy.id_difficulty,
        name_difficulty = enemy.name_difficulty,
        level = enemy.level,
        is_boss = enemy.is_boss,
        id_elemental_type = enemy.id_elemental_type,
    };
}
