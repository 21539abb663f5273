/*
 * Keeps a count of daggers on the holder, whose opponent is the one that placed them. Creation,
 * each level increase and each lucky roll in Activate lead to ActivateDagger, which gives the
 * placer an extra hit and, by level, weakens the holder and rewards the placer.
 */
namespace Quellmark.Game.Combat;

/// <summary>Daggers left in the holder: each strikes when it is placed, and may strike again with every later blow.</summary>
public sealed class HiddenDagger : AlteredStateEffect
{
    private const float HealedShare = 0.005f;
    private const int MostImprovements = 4;

    private readonly int _level;
    private int _daggers = 1;
    private int _improvements;

    public HiddenDagger(EffectTiming timing, int level)
        : base(StateNames.HiddenDagger, timing, EffectMarks.Debuff)
    {
        _level = level;
        ActivateDagger();
    }

    public override void Activate()
    {
        // Each dagger rolls for itself, so three daggers can strike anywhere from zero to three
        // times in one call.
        for (var dagger = 0; dagger < _daggers; dagger++)
        {
            if (Dice.Chance(10))
            {
                ActivateDagger();
            }
        }
    }

    public override void IncreaseLevel()
    {
        _daggers++;
        ActivateDagger();
    }

    private void ActivateDagger()
    {
        if (Opponent is not { } placer)
        {
            return;
        }

        placer.AddExtraHit(1);
        // A holder on the player's side loses defence at every strike from level 2 on; an enemy
        // holder does so in 40 percent of them.
        if (_level >= 2 && (Player || Dice.Chance(40)))
        {
            Holder?.DefenseDown(5, 5);
        }

        if (_level >= 5)
        {
            Reward(placer);
        }
    }

    private void Reward(Character placer)
    {
        placer.Stats.Cure(HealedShare);
        var healed = placer.Stats.getVTGameplay() * HealedShare;
        if (!placer.Side())
        {
            placer.PaintDamageCureTarget(healed);
            return;
        }

        placer.PaintDamageCure(healed);
        // The count belongs to this effect and is not reset, so it lengthens the placer's buffs at
        // most four times.
        if (Dice.Chance(15) && _improvements < MostImprovements)
        {
            placer._AS.ImproveTimeBuffExtra();
            _improvements++;
        }
    }
}
