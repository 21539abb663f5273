namespace Quellmark.Game.Combat;

// The entrance, the two club swings and the shakes of his clips.
public sealed partial class LordOni
{
    [ClipEvent]
    public void ShakeAppear()
    {
        AppController.instance.ActivateShake(0.35f, 2.4f, 1.5f);
        Burst("stones");
    }

    /// <summary>Clip event: he has landed, and the mode's fight begins.</summary>
    [ClipEvent]
    public void EndAppear()
    {
        ClearFlags("isAppear");
        base.Begin();
        DamageToBreak = BreakingDamage(MaxLife);
        StartModeFight(() => DamageToBreak = (long)MaxLife / 30);
        Fight.isInBattle = true;
        StopUpdate = false;
        Sound.PlayGreatBoss("lord-oni");
        CheckDebuffSet();
        hasAppeared = true;
    }

    [ClipEvent]
    public void EndAttack1() => Rest("isAttack1");

    [ClipEvent]
    public void EndAttack2() => Rest("isAttack2");

    [ClipEvent]
    public void ShakeDefeated1()
    {
        AppController.instance.ActivateShake(0.35f, 1.4f, 1.5f);
        Burst("stones");
    }

    [ClipEvent]
    public void ShakeDefeated2()
    {
        AppController.instance.ActivateShake(0.55f, 0.75f, 1);
        Burst("stones");
    }

    [ClipEvent]
    public void ActivatePSPunchJump()
    {
    }

    [ClipEvent]
    public void ActivatePSPunch()
    {
    }

    /// <summary>The armour damage that breaks his armour: a hundredth of his life where he is strongest, else a tenth or a 27th.</summary>
    public long BreakingDamage(float life) =>
        FightMode.Is(DungeonType.NewCursed) || FightMode.Is(DungeonType.CursedRift) || FightMode.Is(DungeonType.DemonBoss)
        || Dificulty == HardDifficulty
            ? (long)(life * 0.01f)
            : Dificulty == 0 ? (long)life / 10 : (long)life / 27;

    protected override void Think() => Regenerate();

    private void Rest(string flag)
    {
        ClearFlags(flag);
        EndAttack();
    }
}
