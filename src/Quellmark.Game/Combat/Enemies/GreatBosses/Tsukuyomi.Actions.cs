/*
 * Chooses Tsukuyomi's next action and closes it. EnemyAttack rolls, Choose turns the roll and Fase
 * into a Move, and Pick starts it by setting a flag or calling its art. The clip's end event
 * clears the flag, and EndAction then lets him act again. Phases three, five and seven last for
 * one action, which moves him on; the other changes of phase come from wounds or the entrance.
 */
namespace Quellmark.Game.Combat;

// The choice of an action by phase, and the end of each.
public sealed partial class Tsukuyomi
{
    private const float ActionRest = 0.5f;

    /// <summary>Clip event: he has landed, and the mode's fight begins.</summary>
    [ClipEvent]
    public void EndAppear()
    {
        ClearFlags("isAppear");
        After(AppearSettle, CDAppear);
        base.Begin();
        StartModeFight();
        Fight.isInBattle = true;
        StopUpdate = false;
        Sound.PlayGreatBoss("tsukuyomi");
        CheckDebuffSet();
        hasAppeared = true;
        CheckFaseAppear();
    }

    public override void EnemyAttack()
    {
        if (Prova)
        {
            Prova = false;
            LaunchMoonAction();
            return;
        }

        var r = Roll();
        Stats._isAttacking = true;
        StopUpdate = true;
        // Reset before Choose, because MultiHit sets this to 2 from inside it and a later reset
        // would wipe that out.
        Hero.NumberBlocksToCounter = 0;
        Choose(r);
        // The action just chosen counts as well: a tenka sanken sets 12 and leaves 11, so eleven
        // further actions pass before the next may come.
        attack_last_ulti = Math.Max(attack_last_ulti - 1, 0);
        // A second roll keeps the chance of mending independent of the action chosen.
        Mend(Roll());
    }

    [ClipEvent]
    public void EndShootAnim()
    {
        ClearFlags("isFinta");
        After(ActionRest, EndAction);
    }

    [ClipEvent]
    public void EndSpellAnim()
    {
        ClearFlags("isSpell");
        // StopUpdate and the attacking mark stay on through this half second, until EndAction
        // clears them.
        After(ActionRest, EndAction);
    }

    [ClipEvent]
    public void EndMultiAnim()
    {
        ClearFlags("isMulti");
        After(ActionRest, EndAction);
    }

    [ClipEvent]
    public void EndBuff()
    {
        ClearFlags("isBuff");
        EndAction();
    }

    private void Choose(int r)
    {
        var (n, f, s, m, t) = (probabilityAttackNormal, probabilityFinta, probabilitySpell, probabilityMultiAttack, probabilityTenkaSanken);
        var ultiWaits = attack_last_ulti > 0;
        switch (Fase)
        {
            case 1:
                // With the starting 40 and 40, rolls below 40 give the blow, below 80 the feint
                // and the rest the spell; probabilitySpell is not read in this phase.
                Pick(r < n ? Move.Blow : r < n + f ? Move.Feint : Move.Spell);
                break;
            case 2:
                Pick(CommonAction(r));
                break;
            case 3:
                Pick(Move.Buff);
                Fase = 4;
                break;
            case 4:
                Pick(_buff_maked ? CommonAction(r) : Move.Buff);
                break;
            case 5:
                Pick(ultiWaits ? Move.Multi : Move.Tenka);
                // Moves on even if the pause turned the tenka sanken into a volley, so the opening
                // cut is not made up for later.
                Fase = 6;
                break;
            case 6:
                // With shares 10, 20, 30 and 30, rolls below 60 are common actions, below 90 a
                // volley, and the rest the tenka sanken. A fight that began in phase five has not
                // had its moon yet, so that comes first.
                Pick(!_buff_maked ? Move.Buff : r < n + f + s ? CommonAction(r) : r < n + f + s + m || ultiWaits ? Move.Multi : Move.Tenka);
                break;
            case 7:
                Pick(ultiWaits ? Move.Multi : Move.Moon);
                Fase = 8;
                break;
            default:
                // With 10, 20, 20, 30 and 10, rolls below 80 are common, below 90 the tenka sanken
                // and the rest the moon; while the pause runs, both become volleys.
                Pick(!_buff_maked ? Move.Buff
                    : r < n + f + s + m ? CommonAction(r)
                    : ultiWaits ? Move.Multi
                    : r < n + f + s + m + t ? Move.Tenka : Move.Moon);
                break;
        }
    }

    /// <summary>The four actions of every phase: the blow, the feint, the spell and the volley.</summary>
    private Move CommonAction(int r)
    {
        var (n, f, s) = (probabilityAttackNormal, probabilityFinta, probabilitySpell);
        // The volley takes whatever is left over, so callers with rarer moves must limit the roll
        // first.
        return r < n ? Move.Blow : r < n + f ? Move.Feint : r < n + f + s ? Move.Spell : Move.Multi;
    }

    private void Pick(Move action)
    {
        switch (action)
        {
            case Move.Blow:
                StartMelee();
                break;
            case Move.Feint:
                SetFlag("isFinta");
                break;
            case Move.Spell:
                SetFlag("isSpell");
                break;
            case Move.Multi:
                MultiHit();
                break;
            case Move.Buff:
                // Marked when chosen, not when the moon rises, so a clip cut short does not make
                // later phases choose it again.
                _buff_maked = true;
                StopUpdate = true;
                SetFlag("isBuff");
                break;
            case Move.Tenka:
                TenkaSanken();
                break;
            // Catches Moon and also any member added to the enum without a case of its own.
            default:
                LaunchMoonAction();
                break;
        }
    }

    private void MultiHit()
    {
        Hero.NumberBlocksToCounter = 2;
        SetFlag("isMulti");
    }

    private void EndAction()
    {
        StopUpdate = false;
        Stats._isAttacking = false;
        Stats.resetCDAttack();
    }

    private enum Move
    {
        Blow,
        Feint,
        Spell,
        Multi,
        Buff,
        Tenka,
        Moon,
    }
}
