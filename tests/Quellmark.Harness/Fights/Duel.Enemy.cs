namespace Quellmark.Harness;

// Reaching an enemy without a swipe, for moments too short or too late in a fight to play up to.
partial class Duel
{
    /// <summary>Leaves the enemy that share of its life, and lets it notice.</summary>
    public void Wound(float share)
    {
        Enemy.Stats._CRRHP = Enemy.Stats.MaxLife * share;
        for (var phase = 0; phase < 3; phase++)
        {
            Enemy.DamageRecived(0, 0, (int)SlashType.Hit, feedback: false, critic: false, fc: false, ElementalType.None);
        }

        Enemy.CheckDeath();
    }

    /// <summary>A slash that lands this instant.</summary>
    /// <returns>The life that it took.</returns>
    public float Hit(SlashType slash = SlashType.Center, float damage = 100)
    {
        var before = EnemyLife;
        Enemy.CheckAttackRecived(damage, 0, (int)slash, feedback: true, critic: false, fc: false, chargeAllowed: true, ElementalType.None);
        return before - EnemyLife;
    }

    /// <summary>Waits for the scene's own fight to engage an enemy other than the one before, and follows it from then on.</summary>
    public Enemy WaitForEngaged(float seconds = 10)
    {
        WaitUntil(() => Fight._currentEnemy is { IsDestroyed: false } foe && foe != Enemy && Fight.isInBattle && !foe.IsAparearing(), seconds);
        return Enemy = Fight._currentEnemy!;
    }

    public void WaitForMove(string clip) => WaitUntil(() => Enemy.Animator.IsInState(clip), seconds: 120);
}
