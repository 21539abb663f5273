/*
 * Runs an enemy whose fight opens in one of two ways. Begin sets the difficulty, then either calls
 * EndStart at once or, in a boss fight, raises isAparition and holds the fight closed during the
 * entrance. SetShadow brings back the shadow and lets go of that hold; EndStart runs the base
 * Begin, opens the fight and sets the starting life. SetShadow has to come first, since Think
 * shuts the fight for as long as OnceAppearing is set.
 */
namespace Quellmark.Game.Combat;

/// <summary>The burning wheel. As a boss it rolls in with an entrance of its own, and starts the fight itself.</summary>
public sealed class Katawaguruma : Enemy
{
    private const int HardDifficulty = 2;

    private bool OnceAppearing;
    private bool hasAppeared;

    protected override bool HoldsCountdown => IsAparearing();

    public override bool IsAparearing() => IsSet("isAparition");

    [ClipEvent]
    public void SetShadow()
    {
        OnceAppearing = false;
        Fight.isInBattle = false;
        Body.ShowsShadow = true;
    }

    /// <summary>Clip event: the entrance is over.</summary>
    public void EndStart()
    {
        Fight.isInBattle = true;
        ShowPart("fire-boss", Fight.isinBoss);
        ShowPart("fire", Dificulty != HardDifficulty);
        ShowPart("fire-hard", Dificulty == HardDifficulty);
        ClearFlags("isAparition");
        base.Begin();
        StopUpdate = false;
        // A boss_hp of 80 is passed on as 0.8. Without an event gem 100 stands in, which gives 1.
        StartModeFight(() => Stats.Revive((DataManager.instance.gem?.event_demon_boss.boss_hp ?? 100) / 100f));
        CheckDebuffSet();
        hasAppeared = true;
    }

    [ClipEvent]
    public void EndHitKatawa() => EndHit();

    public override void EndHit() => ClearFlags("isHit", "isHitFront", "isHitBack");

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        base.DamageRecived(dmg, mdmg, type, feedback, critic, false, element);
        StopUpdate = false;
    }

    public override void TrueDMG(float dmg, ElementalType element)
    {
        // True damage is dropped until EndStart has run, so nothing of this kind can wear the
        // wheel down during its entrance.
        if (hasAppeared)
        {
            base.TrueDMG(dmg, element);
        }
    }

    public override void ActiveHit()
    {
        if (IsAparearing() || CanCancelBlocked || DeathBool || (IsSet("isAttacking") && !CanCancelAction))
        {
            return;
        }

        BreakOff();
        if (!isinCombo)
        {
            ClearFlags("isAttacking", "isHitFront", "isHitBack");
            SetFlag(Rng.Range(0, 2) == 1 ? "isHitFront" : "isHitBack");
        }
    }

    public override void ResetStateEnemy()
    {
        AbandonMove();
        ClearFlags("isAttacking");
    }

    protected override void Begin()
    {
        // Model ids count from 1 and Dificulty from 0: id 3 becomes 2, the hard one, and no model
        // gives 0.
        Dificulty = (Model?.id_difficulty ?? 1) - 1;
        ChangeColorDificulty();
        if (!Fight.isinBoss)
        {
            EndStart();
            return;
        }

        OnceAppearing = true;
        StopUpdate = true;
        Fight.isInBattle = false;
        Body.ShowsShadow = false;
        SetFlag("isAparition");
    }

    protected override void Think() => Fight.isInBattle &= !OnceAppearing;
}
