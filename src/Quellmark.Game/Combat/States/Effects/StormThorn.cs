/*
 * Counts steps in battle through Do: a due period opens a volley, Hit strikes at step counts
 * divisible by ten until _max_hits is reached, and a finite effect of the player's then stays
 * spent.
 */
namespace Quellmark.Game.Combat;

/// <summary>Volleys of extra hits, one every period. A thorn of the player's that is not endless fires only one.</summary>
public sealed class StormThorn(EffectTiming timing, int level, int hitsAtLevelZero, float strength)
    : AlteredStateEffect(StateNames.StormThorn, timing, EffectMarks.Buff)
{
    private const int StepsBetweenHits = 10;
    private const int DojoHits = 2;

    /// <summary>
    /// Outside the dojo, level 3 gives 3 + 2 = 5 hits a volley.
    /// </summary>
    private readonly int _max_hits = FightMode.Is(DungeonType.Arena)
        ? DojoHits
        : level switch { 0 => hitsAtLevelZero, <= 5 => level + 2, _ => 0 };

    private bool _inVolley;
    private int _hits;
    private bool _spent;

    public override void Do()
    {
        if (!Sides.InBattle || _spent)
        {
            return;
        }

        if (!_inVolley && isInStateTime > StepsBetweenHits && IsDue)
        {
            _inVolley = true;
            _hits = 0;
        }

        // The player's volley waits while there is no true enemy, since null == false is false, or
        // while IsAparearing() holds.
        var hasMark = !Player || Sides.TrueEnemy?.IsAparearing() == false;
        if (_inVolley && isInStateTime % StepsBetweenHits == 0 && hasMark)
        {
            Hit();
        }
    }

    private void Hit()
    {
        Holder?.AddExtraHit(strength);
        if (++_hits >= _max_hits)
        {
            _inVolley = false;
            _spent = Player && !Infinity;
        }

        if (level >= 3 && Dice.Chance(level == 5 ? 16 : 8))
        {
            Opponent?.Poison(PoisonRates.Flat, 4);
        }
    }
}
