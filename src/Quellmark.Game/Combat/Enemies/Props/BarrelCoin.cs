/*
 * Gives a tossed barrel two endings: cut, or gone when its timer runs out. Begin throws it and
 * schedules End; a hit that DamageRecived accepts, or true damage, goes to Split instead. Split
 * sets attack, which turns later hits and the pending End into no-ops. Both endings run
 * CooldownInstantiate and CooldownDestroy, End at once and Split after delays.
 */
namespace Quellmark.Game.Combat;

/// <summary>A sake barrel full of loot that bounces through the room. One slash in time bursts it.</summary>
public sealed class BarrelCoin : Enemy
{
    private const int CoinBarrel = 2;

    /// <summary>It has been cut.</summary>
    public bool attack { get; private set; }

    /// <summary>A barrel of the barrel event: only a slash of <see cref="TypeSlash"/> cuts it.</summary>
    public bool isBarrelEvent { get; set; }

    /// <summary>
    /// Begin reads this and isBarrelEvent to pick the throw and the guide, so set both before it
    /// runs.
    /// </summary>
    public int TypeSlash { get; set; }

    protected override bool HoldsCountdown => true;

    private string Guide => SlashGuide.PartOf((SlashType)TypeSlash);

    public override bool IsBarrel() => true;

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        if (attack || (isBarrelEvent && type != TypeSlash))
        {
            return;
        }

        if (isBarrelEvent)
        {
            Fight._EDM.BarrelCut();
        }

        Effects.ExecuteParticleEnemy(type);
        Split();
    }

    public override void DamageRecivedHeavy(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool imblockeable, bool chargeAllowed,
        ElementalType element) =>
        DamageRecived(dmg, mdmg, type, feedback, critic, fc, element);

    public override void TrueDMG(float dmg, ElementalType element)
    {
        if (!attack)
        {
            Split();
        }
    }

    public override void ActiveHit()
    {
    }

    /// <summary>A barrel has no life to lose: it is cut, or it gets away.</summary>
    public override void CheckDeath()
    {
    }

    protected override void Begin()
    {
        if (isBarrelEvent)
        {
            Toss.Down(Object);
            ShowPart(Guide, true);
            After(2, End);
            return;
        }

        Toss.AtPlayer(Object, Hero);
        Play(FmodSFXDungeonEmitterType.BarrelFalling);
        // A time scale of 2 gives 3.25 seconds to cut it; exactly 1.5 still gives 2.25.
        After(DataManager.instance.GetAutoTimeScale() > 1.5f ? 3.25f : 2.25f, End);
    }

    private void Split()
    {
        // Set first, because the cut barrel stays for two more seconds: a second hit must not drop
        // loot again.
        attack = true;
        ShowPart(Guide, false);
        SetFlag("isCut");
        Play(FmodSFXDungeonEmitterType.BarrelCut);
        Drop(Fight.LastIDChest == CoinBarrel ? DropElementType.COINSONLY : DropElementType.ESSENCEONLY);
        Play(FmodSFXDungeonEmitterType.GenericExplodeCoins);
        After(FightPace.BarrelCutSeconds, CooldownInstantiate);
        After(2, CooldownDestroy);
    }

    private void End()
    {
        if (!attack)
        {
            CooldownDestroy();
            CooldownInstantiate();
        }
    }

    private void CooldownInstantiate()
    {
        // Barrels of the event leave the dungeon's cooldown alone.
        if (!isBarrelEvent)
        {
            DungeonController.instance?.CooldownActivate();
        }
    }

    private void CooldownDestroy()
    {
        // Both endings come through here, so the combo is reset after a successful cut too.
        Hero._OniSystem.Resetcombo();
        Object.Destroy();
    }
}
