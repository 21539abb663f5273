/*
 * Turns the stages of a full counter into effect names and passes them to Show, Hide and the
 * ExecuteParticle methods, which make an effect on first use and reuse it afterwards. Nails work
 * differently: each is a fresh object, kept in one list per victim until that list is pulled.
 * Charge glows and curse balls stay lit until their own end calls, since nothing here times them
 * out.
 */
using Sfx = Quellmark.Game.App.FmodSFXDungeonEmitterType;

namespace Quellmark.Game.Combat;

// What full counters leave behind: glows on the blade, curses and nails.
public sealed partial class ParticleController
{
    /// <summary>
    /// EndChargeParticle and EndChargeE spell out the same three numbered names, so a further level
    /// must be added there as well.
    /// </summary>
    private const int ChargeLevels = 3;
    private const int MostCurseGrowth = 3;

    /// <summary>The scale of a curse ball at which its effect is drawn as it is.</summary>
    private const float CurseDrawnAt = 0.1f;

    /// <summary>
    /// Nails are not entered in _list_particle, so Hide cannot reach them; these lists are the way
    /// to remove them.
    /// </summary>
    private readonly List<GameObject> _nails = [];
    private readonly List<GameObject> _rivalsNails = [];

    /// <summary>
    /// The name is built from the enum member, so Charge lights "WeaponCharge"; renaming a member
    /// breaks the link to the catalog.
    /// </summary>
    public void ActivateWeaponPS(WeaponGlow glow, bool on) => Show($"Weapon{glow}", on);

    public void SetBleedingWeapon(bool boolean) => Show("WeaponBleeding", boolean);

    public void ResetBleedingStatus() => Hide("Bleeding_Status");

    public void InitChargeParticle() => ActivateWeaponPS(WeaponGlow.Charge, true);

    /// <summary>The lower levels stay lit as the charge rises.</summary>
    public void CheckChargePS(bool improvedCharge, int fase, bool player)
    {
        if (player)
        {
            InitChargeParticle();
        }

        // The player's levels need the improved charge, while the rival's light without it. A fase
        // of 0 or 4 lights no level.
        if (fase is >= 1 and <= ChargeLevels && (improvedCharge || !player))
        {
            Show(player ? $"Synergy_Charge_ActivatePS{fase}" : $"SynergyEnemy_Charge_ActivatePS{fase}");
        }
    }

    public void EndChargeParticle(bool activateParticleHit, bool improvedCharge)
    {
        ActivateWeaponPS(WeaponGlow.Charge, false);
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
        // This cue carries sound alone, so the burst itself is drawn by the named effect played in
        // either branch.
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

    public void AddNail(int numbernails) => DriveNail(_nails, numbernails, EffectPlace.Enemy);

    public void AddNailPVP(int numbernails) => DriveNail(_rivalsNails, numbernails, EffectPlace.Player);

    public void ExecuteNailExplosion() => BurstNails("AgonyNailExplosion");

    public void ExecuteNailExplosionPVP() => BurstNails("PVPAgonyExplosion");

    public void DestroyAllAgony() => PullNails(_nails);

    public void DestroyAllAgonyPVP() => PullNails(_rivalsNails);

    /// <summary>
    /// The list is read when the second is up, so nails driven in meanwhile are pulled too.
    /// </summary>
    public void CheckDestroyAgonyAfterDeath() => After(1, DestroyAllAgony);

    private static void PullNails(List<GameObject> nails)
    {
        nails.ForEach(nail => nail.Destroy());
        // Without this, the next pull would destroy the same nails again.
        nails.Clear();
    }

    private void DriveNail(List<GameObject> nails, int number, EffectPlace victim)
    {
        nails.Add(Put(AgonyElement.Template(number), victim));
        Sound?.PlaySFX(Sfx.BarrelCut);
    }

    /// <summary>
    /// The nails stay in place after the blast; they go only when the matching DestroyAllAgony
    /// method is called.
    /// </summary>
    private void BurstNails(string explosion)
    {
        Sound?.PlaySFX(Sfx.BombExplosion);
        ExecuteParticle(explosion);
    }

    /// <summary>
    /// The first debuff adds no growth and the fourth is the last that does. For CurseBall, 3
    /// debuffs give (0.1 + 0.05 * 2) / 0.1 = 2, and 4 or more give 2.5. The result replaces the
    /// scale that CheckParticle took from the catalog.
    /// </summary>
    private void ShowCurse(string ball, float scale, float perDebuff, int debuffs)
    {
        Show(ball);
        CheckParticle(ball).LocalScale = new Vector3((scale + (perDebuff * Math.Clamp(debuffs - 1, 0, MostCurseGrowth))) / CurseDrawnAt);
    }
}
