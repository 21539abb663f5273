/*
 * Applies a named heal: the stats are cured first, then the amount is painted and a particle plays
 * on the player's or the enemy's side. A name that matches no case does nothing.
 */
namespace Quellmark.Game.Combat;

/// <summary>The named heals that potions and skills give a fighter.</summary>
public static class Ability
{
    public static void AbilityExecute(string name, Character ch, int value)
    {
        var fight = CombatGameController.instance;
        switch (name)
        {
            case "Potion" or "AddLife":
                ch.Stats.Cure(value);
                // Judged after the cure, so the fade follows the new life.
                fight._UICController.ActivateFadeLife(!ch.Stats.GetGoodLife());
                ch.PaintDamageCure(value);
                fight.PC.ExecuteParticle("Potion");
                break;
            case "AddLifeEnemy":
                ch.Stats.Cure(value);
                ch.PaintDamageCureTarget(value);
                fight.PC.ExecuteParticleEnemy("PotionEnemy");
                break;
        }
    }
}
