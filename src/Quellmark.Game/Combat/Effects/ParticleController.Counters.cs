using Sfx = Quellmark.Game.App.FmodSFXDungeonEmitterType;

namespace Quellmark.Game.Combat;

// What full counters leave behind: glows on the blade, curses and nails.
public sealed partial class ParticleController
{
    private const int ChargeLevels = 3;
    private const int MostCurseGrowth = 3;

    /// <summary>The scale of a curse ball at which its effect is drawn as it is.</summary>
    private const float CurseDrawnAt = 0.1f;

    private static readonly string[] WeaponGlows = ["WeaponCharge", "WeaponVelocity", "WeaponStrength"];

    private readonly List<GameObject> _nails = [];

    public void ActivateWeaponPS(int id, bool bol) => Show(WeaponGlows[id], bol);

    public void SetBleedingWeapon(bool boolean) => Show("WeaponBleeding", boolean);

    public void ResetBleedingStatus() => Hide("Bleeding_Status");

    public void InitChargeParticle() => ActivateWeaponPS(0, true);

    /// <summary>The lower levels stay lit as the charge rises.</summary>
    public void CheckChargePS(bool improvedCharge, int fase, bool player)
    {
        if (player)
        {
            InitChargeParticle();
        }

        if (fase is >= 1 and <= ChargeLevels && (improvedCharge || !player))
        {
            Show(player ? $"Synergy_Charge_ActivatePS{fase}" : $"SynergyEnemy_Charge_ActivatePS{fase}");
        }
    }

    public void EndChargeParticle(bool activateParticleHit, bool improvedCharge)
    {
        ActivateWeaponPS(0, false);
        if (improvedCharge)
        {
            Hide("Synergy_Charge_ActivatePS1", "Synergy_Charge_ActivatePS2", "Synergy_Charge_ActivatePS3");
        }

        if (activateParticleHit)
        {
            ExecuteParticleEnemy("FCHitCharge");
        }
    }

    public void EndChargeE() => Hide("SynergyEnemy_Charge_ActivatePS1", "SynergyEnemy_Charge_ActivatePS2", "SynergyEnemy_Charge_ActivatePS3");

    public void ActivateCurseBall(int _nDebuffs) => ShowCurse("CurseBall", 0.1f, 0.05f, _nDebuffs);

    public void ActivateCurseBallPVP(int _nDebuffs) => ShowCurse("CurseBallPVP", 0.08f, 0.017f, _nDebuffs);

    public void DeactivateCurseBall() => Hide("CurseBall");

    public void DeactivateCurseBallPVP() => Hide("CurseBallPVP");

    public void DeactivateAllCurseBalls() => Hide("CurseBall", "CurseBallPVP");

    public void ExplodeCurseBall(bool _player)
    {
        Run(Cues.CurseExplosion.Play(ElementalType.Void));
        if (_player)
        {
            DeactivateCurseBall();
            ExecuteParticleEnemy("CurseExplosion");
        }
        else
        {
            DeactivateCurseBallPVP();
            ExecuteParticle("CurseExplosionPVP");
        }
    }

    public void InitHitCurse(ElementalType type) => ElementClips.Finish.Play(type);

    public void AddNail(int numbernails)
    {
        _nails.Add(Put(AgonyElement.Template(numbernails), EffectPlace.Enemy));
        Sound?.PlaySFX(Sfx.BarrelCut);
    }

    public void ExecuteNailExplosion()
    {
        Sound?.PlaySFX(Sfx.BombExplosion);
        ExecuteParticle("AgonyNailExplosion");
    }

    public void DestroyAllAgony()
    {
        _nails.ForEach(nail => nail.Destroy());
        _nails.Clear();
    }

    public void CheckDestroyAgonyAfterDeath() => After(1, DestroyAllAgony);

    private void ShowCurse(string ball, float scale, float perDebuff, int debuffs)
    {
        Show(ball);
        CheckParticle(ball).LocalScale = new Vector3((scale + (perDebuff * Math.Clamp(debuffs - 1, 0, MostCurseGrowth))) / CurseDrawnAt);
    }
}
