/*
 * Arms one-shot hits: each waits as a hook on the character's combatEffects until a blow meets its
 * condition, then removes itself and strikes.
 */
namespace Quellmark.Game.Combat;

// Hits that an aura or an ultimate arms, and that go off with the fighter's next fitting blow.
public sealed partial class OniReleaseSystem
{
    private readonly Dictionary<Passives, Character.CombatEffects> _armed = [];

    public void ActivateConcentrationHit() => Arm(Passives.Concentration, blow => blow.Landed, OniStrikes.Concentration);

    public void ActivateRockyForceHit() => Arm(Passives.RockyForce, blow => blow.DealtDamage, OniStrikes.RockyForce);

    public void ActivateLightningAura() =>
        Arm(Passives.LightningAura, blow => blow is { Landed: true, Slash: SlashType.Down }, OniStrikes.Lightning);

    private void Arm(Passives passive, Func<Blow, bool> setsOff, Action<Bearer, Blow> strike)
    {
        // Arming again replaces the waiting hit, so at most one per passive is pending.
        Disarm(passive);
        character.combatEffects += _armed[passive] = (_, slash, critic, _, _, dealt) =>
        {
            var blow = new Blow((SlashType)slash, critic, dealt);
            // An unfit blow leaves the hit armed. Disarming before the strike keeps blows the
            // strike itself causes from setting it off again.
            if (setsOff(blow) && Disarm(passive))
            {
                strike(new Bearer(character), blow);
            }
        };
    }

    private bool Disarm(Passives passive)
    {
        var wasArmed = _armed.Remove(passive, out var hook);
        character.combatEffects -= hook;
        return wasArmed;
    }
}
