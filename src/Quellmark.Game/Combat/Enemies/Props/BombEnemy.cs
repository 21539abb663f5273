namespace Quellmark.Game.Combat;

/// <summary>A lit bomb, thrown where a barrel was hoped for. Block it: a slash sets it off in the player's face.</summary>
public sealed class BombEnemy : Enemy
{
    private const float LifeShare = 0.15f;

    private bool ExploteBool;

    /// <summary>Where it is thrown from: 0 the side, 1 the back, anything else above.</summary>
    public int TypeLaunch { get; set; }

    /// <summary>A bomb of the barrel event, which stuns instead of hurting.</summary>
    public bool BombEvent { get; set; }

    protected override bool HoldsCountdown => true;

    public override bool IsBomb() => true;

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        if (!ExploteBool)
        {
            Effects.ExecuteParticleEnemy(type);
            Death();
            DestroyBomb();
        }
    }

    /// <summary>Only its fuse or a slash sets it off.</summary>
    public override void CheckDeath()
    {
    }

    public override void Death()
    {
        Hero.NumberBlocksToCounter = 0;
        ApplyDmg();
    }

    public override void ApplyDmg()
    {
        var blocked = Hero.Stats.GetisBlocking();
        if (BombEvent && !blocked)
        {
            Hero._AS.ActiveState("Stun", 3f, true);
            Effects.ExecuteParticle("Damage");
        }
        else if (!Fight.isinDmgCombo)
        {
            var damage = blocked ? 0 : Hero.Stats.getVTGameplay() * LifeShare;
            Hero.PlayRecievingDamageSFX();
            Hero.CheckAttackRecived(damage, 0, 1, true, false, false, true, ElementalType.None);
            ApplyAS();
        }

        Hero.recievingDamageType = damageTypeMelee;
    }

    protected override void Begin()
    {
        _target = Fight._player;
        if (BombEvent)
        {
            Toss.Down(Object);
        }
        else
        {
            Toss.AtPlayer(Object, Hero);
        }

        Play(FmodSFXDungeonEmitterType.BombFuse);
        RecordLastEnemy(0, 0, isBoss: false, canKill: false);
        After(BombEvent ? 1.25f : 1.7f, CooldownInstantiate);
    }

    private void CooldownInstantiate()
    {
        if (!ExploteBool)
        {
            BlockAuto();
            DestroyBomb();
            After(0.2f, Death);
        }
    }

    private void DestroyBomb()
    {
        ExploteBool = true;
        DungeonController.instance?.CooldownActivate();
        ThrowOff("body", "explosion");
        Body.ShowsShadow = false;
        Play(FmodSFXDungeonEmitterType.BombExplosion);
        ShakeCamera(0.25f, 0.275f);
        Object.Destroy(1.25f);
    }
}
