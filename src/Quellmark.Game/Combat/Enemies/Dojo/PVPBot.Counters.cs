/*
 * Runs the rival's full counter in three steps: StartFullCounter shows the opening,
 * CheckEffectFullCounter applies the effect of the equipped kind, and EndFullCounter lowers the
 * flags and releases the rival. Most damaging kinds compute an attack into Stats, turn it into an
 * amount through CSFC, scale it with Reduced and deal it with Strike. The stored attack is shared,
 * so it must be computed before WholeBlow or getCalculateATT is read. Several effects land later
 * through After or a routine, and those that could outlive the hero check for death again.
 */
using static Quellmark.Game.Combat.FullCounterType;
using Clip = Quellmark.Game.App.DungeonAudioClipEnum;
using Sfx = Quellmark.Game.App.FmodSFXDungeonEmitterType;

namespace Quellmark.Game.Combat;

// The rival's full counter: how each kind opens, and what it does to the player.
partial class PVPBot
{
    /// <summary>
    /// Real seconds before each razor slash, and also the wait before the second curse and the
    /// radiance hit.
    /// </summary>
    private const float HitInterval = 0.12f;

    /// <summary>How each kind opens on the rival: its sound, particle and flag. Eyes and blades stay lit for the fight.</summary>
    private static readonly Dictionary<FullCounterType, (Sfx Sound, string? Particle, string? Lit, string Flag)> Openings = new()
    {
        [Counterattack] = (Sfx.FCCounterAttack, "CounterAttackPVP", null, "CounterBasic"),
        [CounterattackLife] = (Sfx.FCLifeCounterAttack, "CounterLifePVP", null, "CounterBasic"),
        [UltraBlock] = (Sfx.FCUltraBlock, "UltraBlockPVP", null, "UltraCounter"),
        [LifeSteal] = (Sfx.FCLifeSteal, "LifeStealPVP", null, "CounterBasic"),
        [Healing] = (Sfx.FCHealing, null, null, "PowerUP"),
        [Stun] = (Sfx.FCStun, "StunPVP", null, "CounterStun"),
        [ExtraVelocity] = (Sfx.FCExtraVelocity, null, "PSSpeedEyesPVP", "PowerUP"),
        [ExtraAttack] = (Sfx.FCExtraAttack, null, "PSAttackEyesPVP", "PowerUP"),
        [Shield] = (Sfx.FCShield, null, null, "PowerUP"),
        [Charge] = (Sfx.FCCharge, null, "PSChargeEyesPVP", "PowerUP"),
        [Steal] = (Sfx.FCSteal, "StealPVP", null, "CounterStun"),
        [Vengance] = (Sfx.FCCharge, null, null, "PowerUP"),
        [Razors] = (Sfx.FCCounterAttack, "CounterAttackPVP", null, "CounterRazor"),
        [Curse] = (Sfx.FCCounterAttack, null, null, "PowerUP"),
        [Agony] = (Sfx.FCCounterAttack, null, null, "CounterStun"),
        [Radiance] = (Sfx.FCCounterAttack, "RazorInit", null, "CounterRazor"),
        [Serenity] = (Sfx.FCCounterAttack, null, null, "CounterSerenity"),
        [Bleeding] = (Sfx.FCCounterAttack, null, null, "Fortune"),
        [Chaos] = (Sfx.FCCounterAttack, null, null, "CounterChaos"),
    };

    /// <summary>Every flag that a full counter of the rival raises, lowered when it ends.</summary>
    private static readonly string[] CounterFlags =
        ["CounterBasic", "FullCounter", "CounterStun", "PowerUP", "UltraCounter", "isInitBlocking", "Fortune", "CounterRazor", "CounterSerenity", "CounterChaos"];

    /// <summary>The razor's particle and sounds by the element of the rival's demon.</summary>
    private static readonly Dictionary<ElementalType, (string Particle, Clip[] Sounds)> RazorLooks = new()
    {
        [ElementalType.None] = ("RazorsPVP", [Clip.buff_up_attack_1]),
        [ElementalType.Fire] = ("RazorsFirePVP", [Clip.buff_up_attack_1, Clip.Fire_8]),
        [ElementalType.Water] = ("RazorsWaterPVP", [Clip.buff_up_attack_1, Clip.Water_2]),
        [ElementalType.Wind] = ("RazorsStormPVP", [Clip.Wind_5]),
        [ElementalType.Earth] = ("RazorsNaturePVP", [Clip.Earth_4]),
        [ElementalType.Void] = ("RazorsVoidPVP", [Clip.Dark_Spell_6]),
    };

    /// <summary>
    /// Vengeance damage on its way to the hero; the delayed strike reads it when it lands.
    /// </summary>
    public float tempDamage;
    /// <summary>
    /// Health stolen by Drain, kept until Cure pays it out 0.75 seconds later.
    /// </summary>
    public int TempInt;
    /// <summary>
    /// The first is rolled when the counter opens and read again by Focus. The second is raised by
    /// SerenityHit and lowered by DeactivateStoneSkin.
    /// </summary>
    public bool TempCriticFocusBool, is_in_stone_skin;
    /// <summary>
    /// Handle of the nail explosion's routine, set when Nail starts one.
    /// </summary>
    public Routine? AgonyExplosion;

    private bool IsInStoneSkin => is_in_stone_skin;

    /// <summary>
    /// A rival without a demon gets element 0.
    /// </summary>
    private ElementalType DemonElement => (ElementalType)(Stats.oni?.id_oni_elemental_type ?? 0);

    /// <summary>
    /// Sums the attack last stored in Stats with _MATT, so its value depends on the latest
    /// setCalculateATT call.
    /// </summary>
    private float WholeBlow => Stats.getCalculateATT() + Stats._MATT;

    /// <summary>A swipe met the full counter: the rival parries and opens its kind.</summary>
    private void StartFullCounter()
    {
        Stats.CSFC.Player = false;
        Stats._isBlocking = false;
        Effects.ExecuteParticleEnemy("FCGenericPVP");
        BlockActiveTime = 0;
        SetFlag("FullCounter");
        // This kind has no entry in Openings because its look depends on the roll. The result is
        // kept so that Focus deals the same critical that the opening showed.
        if (Counter == CriticalFocus)
        {
            TempCriticFocusBool = Stats.setCalculateATT(Hero.Stats.getDEFGameplay());
            Sound.PlaySFX(Sfx.FCCounterAttack);
            Effects.ExecuteParticleEnemy(TempCriticFocusBool ? "FortuneExtraPVP" : "FortuneNormalPVP");
            SetFlag(TempCriticFocusBool ? "Fortune" : "CounterBasic");
        }
        else if (Openings.TryGetValue(Counter, out var opening))
        {
            Sound.PlaySFX(opening.Sound);
            if (Counter == Vengance)
            {
                Effects.ShowRivalEffect("VengancePVP", false);
                Effects.ExecuteParticleEnemy("VengancePVP");
            }

            if (opening.Particle is { } particle)
            {
                Effects.ExecuteParticleEnemy(particle);
            }

            if (opening.Lit is { } lit)
            {
                Effects.ShowRivalEffect(lit, true);
            }

            SetFlag(opening.Flag);
        }

        AppController.instance.FreezeScreen(0.05f);
    }

    /// <summary>Clip event: the full counter's effect.</summary>
    public void CheckEffectFullCounter()
    {
        // A kind without a case here has no effect of its own beyond the screen freeze below.
        switch (Counter)
        {
            case Counterattack: Riposte("FCHitCounterAttackPVP", Stats.CSFC.GetCounterAttackDamage(Stats, 0), share: 1); break;
            case CounterattackLife: LifeCounter(); break;
            case UltraBlock: Bulwark(); break;
            case LifeSteal: Drain(); break;
            case Healing: Heal(Stats.CSFC.GetHealing(Stats)); break;
            case Stun: Daze(); break;
            case ExtraVelocity: Glow("PSSpeedWeaponPVP", () => Stats.CSFC.InitExtraVelocity(Stats)); break;
            case ExtraAttack: Glow("PSAttackWeaponPVP", () => Stats.CSFC.InitExtraSTR(Stats)); break;
            case Shield: Ward(); break;
            case Charge: Glow("PSChargeWeaponPVP", () => Stats.CSFC.SetChargeMultiplier(Stats, Stats.StrengthAgainst(Hero.Stats))); break;
            case Steal: Snatch(); break;
            case Vengance: Avenge(); break;
            case CriticalFocus: Focus(); break;
            case Razors: Claw(); break;
            case FullCounterType.Curse: Hex(); break;
            case FullCounterType.Agony: Nail(); break;
            case Radiance: Run(RadianceRoutine()); break;
            case Serenity: Calm(); break;
            case Bleeding: Bleed(); break;
            case Chaos: Unsettle(); break;
        }

        AppController.instance.FreezeScreen(0.1f);
    }

    /// <summary>Clip event: the full counter ends, and the rival may be hit again half a second on.</summary>
    public void EndFullCounter()
    {
        After(0.5f, () => Stats.Countering = false);
        StopUpdate = false;
        // Lowers the whole list without asking which kind was opened. A new flag in Openings must
        // be added to CounterFlags too, or it stays up after the counter.
        ClearFlags(CounterFlags);
        // Without a target the equipped effects are skipped, though the rival is released all the
        // same.
        if (_target is { } target)
        {
            fullcounterEffects?.Invoke(Stats, target, _OniSystem);
        }
    }

    /// <summary>Clip event of the dragon's kiss.</summary>
    public void KissOfDragon()
    {
        Effects.ExecuteParticle("KissDragonFC");
        Hero.AddDragonKiss(Stats.CSFC.GetNumberKissesofDragon(Stats), false);
    }

    /// <summary>
    /// Puts out the three weapon glows that Glow lights; the eye effects from the opening are left
    /// on.
    /// </summary>
    public void EndFCEffect()
    {
        Effects.ShowRivalEffect("PSChargeWeaponPVP", false);
        Effects.ShowRivalEffect("PSSpeedWeaponPVP", false);
        Effects.ShowRivalEffect("PSAttackWeaponPVP", false);
    }

    public void EndChargeEffect(bool activateParticleHit)
    {
        if (Stats.CSFC.ImprovedCharge)
        {
            Effects.EndChargeE();
        }

        EndFCEffect();
        if (activateParticleHit)
        {
            Effects.ExecuteParticle("FCHitChargePVP");
        }
    }

    /// <summary>Lands a stored vengeance, a moment after it is let loose.</summary>
    public void VengeanceHitCD(float dmg)
    {
        tempDamage = dmg;
        Sound.PlaySFX(Sfx.FCCounterAttack);
        After(0.15f, () =>
        {
            Shake();
            // The hero may die during the 0.15 seconds, so death is checked on landing. The shake
            // and the particle play in either case.
            if (!Hero._isDeath)
            {
                Strike(tempDamage, 0, critic: false);
            }

            Effects.ExecuteParticle("FCHitVengancePVP");
        });
    }

    public void LightningAuraPS(bool on) => Effects.ShowRivalEffect("LightningAuraPVP", on);

    public void ActivateStoneSkin() => Effects.ShowRivalEffect("StoneSkinPVP", true);

    public void DeactivateStoneSkin()
    {
        Effects.ShowRivalEffect("StoneSkinPVP", false);
        is_in_stone_skin = false;
    }

    /// <summary>A blow of the full counter cut down on a player whose defence outmatches the rival's strength.</summary>
    private float Reduced(float amount) =>
        amount * RivalOdds.Reduction(Stats.GetSTRGameplay() / (float)Math.Max(Hero.Stats.getDEFGameplay(), 1), Hero.Stats.DamageFactorMin);

    /// <summary>
    /// Common exit for the counter's damage: it marks the source as a full counter and passes the
    /// rival's element along.
    /// </summary>
    private void Strike(float dmg, float mdmg, bool critic) => Hero.SpikeDmg(dmg, mdmg, critic, SourceDamage.Fullcounter, Stats.EleType);

    private static void Shake(float duration = 0.25f, float amount = 0.15f) => ShakeCamera(duration, amount);

    private static void Free() => Hero.CanCancelAction = true;

    private static void ChargeHero(int slash = 4) => Hero._OniSystem.UpdateCurrentReleaseChargeAttack(slash, false, isFC: false);

    /// <summary>
    /// Stores the rival's attack against the hero's defence and returns whether it was critical.
    /// Call it before reading WholeBlow.
    /// </summary>
    private bool RollOnHero() => Stats.setCalculateATT(Hero.Stats.getDEFGameplay());

    private void Riposte(string particle, float _, float share)
    {
        Effects.ExecuteParticle(particle);
        // Must precede the damage below, which reads the attack that this roll stores.
        var critic = RollOnHero();
        Hero.PlayRecievingDamageSFX();
        Effects.ExecuteParticle("Damage");
        Shake();
        Strike(Reduced(Stats.CSFC.GetCounterAttackDamage(Stats, WholeBlow) * share), 0, critic);
        Free();
    }

    private void LifeCounter()
    {
        Effects.ExecuteParticle("FCHitCounterLife");
        Free();
        Shake();
        // Takes its amount straight from CSFC without a roll, so this hit is not critical.
        Strike(Reduced(Stats.CSFC.GetCounterAttackLifeDamage(Stats)), 0, critic: false);
    }

    private void Bulwark()
    {
        Free();
        Effects.ExecuteParticle("FCHitThornPVP");
        // The attack is computed against a defence of 0, so the hero's defence weighs in only
        // through Reduced.
        var critic = Stats.setCalculateATT(0);
        var own = WholeBlow;
        // Computes the hero's attack in the same way for the rebound. It overwrites the attack
        // stored in the hero's Stats, and its critical result is dropped.
        Hero.Stats.setCalculateATT(0);
        var rebound = Hero.Stats.getCalculateATT() + Hero.Stats._MATT;
        // The cast keeps the fraction and the floor of 1 prevents a division by zero: strength 30
        // against defence 20 gives 1.5.
        var ratio = Hero.Stats.GetSTRGameplay() / (float)Math.Max(Stats.getDEFGameplay(), 1);
        var damage = Reduced(Stats.CSFC.GetUltraBlockDamage(Stats, own, rebound, ratio));
        Shake();
        Shake();
        Strike(damage, 0, critic);
    }

    private void Drain()
    {
        Free();
        Effects.ExecuteParticle("FCHitLifeStealPVP");
        Shake();
        var critic = RollOnHero();
        // Takes 55 percent of a normal counter: 200 becomes 110 before the reduction.
        var damage = Reduced(Stats.CSFC.GetCounterAttackDamage(Stats, WholeBlow) * 0.55f);
        Strike(damage, 0, critic);
        // The health is worked out from the reduced damage and then reduced once more; the cast
        // drops any fraction.
        TempInt = (int)Reduced(Stats.CSFC.GetLifeStealHealth(damage, Stats, critic));
        After(0.75f, () => Cure(TempInt));
    }

    private void Heal(float amount)
    {
        Shake();
        // Healing shrinks by the same strength and defence factor as a blow.
        Cure((int)Reduced(amount));
    }

    private void Cure(int amount)
    {
        executeAbility("AddLifeEnemy", amount);
        // The low life effect goes out only above a quarter: with a MaxLife of 1000, 251 clears it
        // and 250 does not.
        if (Stats._CRRHP > MaxLife / 4)
        {
            Effects.ActiveLowHP(false);
        }
    }

    private void Daze()
    {
        Shake();
        Effects.ExecuteParticle("FCHItStunPVP");
        // The state goes on the hero's _AS, whereas Ward puts its shields on the rival's own.
        Hero._AS.ActiveState("Stun", Stats.CSFC.GetStunTime(Stats), true);
    }

    /// <summary>
    /// Lights the weapon before running start; the glow lasts until EndFCEffect.
    /// </summary>
    private void Glow(string blade, Action start)
    {
        Shake();
        Effects.ShowRivalEffect(blade, true);
        start();
    }

    private void Ward()
    {
        Shake();
        _AS.ActiveState("Shield", Stats.CSFC.GetNumberShields(Stats), false);
    }

    private void Snatch()
    {
        Shake();
        // With the mitigator back at 1, the ordinary hit frame runs, so this blow follows the
        // landing, second blow and charge rules of ApplyDmg.
        Stats.mitigator = 1;
        ApplyDmg();
    }

    private void Avenge()
    {
        Shake();
        // Works over two counters: the first starts the vengeance and returns, and a later one,
        // while it is still running, pays it out.
        if (!Stats.CSFC.isinVengance)
        {
            Stats.CSFC.ActivateVengance();
            return;
        }

        // The amount is read before StopVengeance ends the state it comes from.
        var damage = Reduced(Stats.CSFC.GetVenganceDamage());
        Stats.CSFC.StopVengeance();
        Effects.ShowRivalEffect("VengancePVP", false);
        Effects.ExecuteParticleEnemy("ExplosionVengancePVP");
        VengeanceHitCD(damage);
    }

    private void Focus()
    {
        Effects.ExecuteParticle(TempCriticFocusBool ? "FCHitFortuneExtra" : "FCHitFortuneNormal");
        Hero.PlayRecievingDamageSFX();
        Effects.ExecuteParticle("Damage");
        Shake();
        // There is no roll here: WholeBlow relies on the attack stored by StartFullCounter, so
        // another calculation in between would change this hit.
        var damage = Stats.CSFC.GetCounterAttackDamage(Stats, WholeBlow);
        // A GetMC of 0.3 gives 0.2 plus 1.4, so a critical deals 1.6 times the damage; otherwise
        // the factor is 1.
        damage *= TempCriticFocusBool ? ((float)Stats.GetMC() / 1.5f) + 1.4f : 1;
        Strike(Reduced(damage), 0, TempCriticFocusBool);
        Free();
    }

    private void Claw()
    {
        Effects.ExecuteParticle("Damage");
        // Stays on through the slashes until SlashRoutine lifts it ahead of the last one, so the
        // routine has to run to its end.
        Hero.SetInmortal(true);
        Run(SlashRoutine(Stats.CSFC.GetRazorNHits(Stats)));
    }

    private IEnumerator<Wait> SlashRoutine(int left)
    {
        // The test comes last, so there is at least one slash even for a count of 0, and that
        // slash also lifts the immortality.
        do
        {
            left--;
            yield return Wait.RealSeconds(HitInterval);
            // An element missing from the table falls back to the look of None.
            var look = RazorLooks.GetValueOrDefault(DemonElement, RazorLooks[ElementalType.None]);
            Effects.ExecuteParticle(look.Particle);
            Array.ForEach(look.Sounds, Sound.PlaySFXAudioSource);
            // Computed anew for each slash, so a change in the hero's defence between slashes
            // counts.
            Stats.setCalculateATTNoCrit(Hero.Stats.getDEFGameplay());
            var damage = Reduced(Stats.CSFC.GetRazorDamage(Stats, Stats.getCalculateATT(), Stats._MATT));
            ChargeHero();
            // With three slashes, left reads 2, 1 and 0, and the last lifts the immortality just
            // before its own strike.
            if (left < 1)
            {
                Hero.SetInmortal(false);
            }

            Shake(0.2f, 0.15f);
            AppController.instance.FreezeScreen(0.025f);
            CombatLines.FullCounterDamage(damage);
            Strike(damage, 0, critic: false);
            Free();
        }
        while (left > 0);
    }

    private void Hex()
    {
        Effects.ExecuteParticleEnemy("CurseInitPVP");
        Effects.ExecuteParticle("CursePVP");
        var critic = RollOnHero();
        // The entry hit can be critical and lands before the lasting curse begins.
        Strike(Reduced(Stats.CSFC.GetCurseHitOnEntryDMG(Stats, WholeBlow)), 0, critic);
        Free();
        Stats.CSFC.CurseDoT(Stats);

        // The chance is a share of one, as the player's own curse draws it.
        if (Stats.CSFC.GetDoTDoubleChance(Stats) > Rng.Range(0f, 1f))
        {
            Run(SecondCurse());
        }
    }

    private IEnumerator<Wait> SecondCurse()
    {
        yield return Wait.RealSeconds(HitInterval);
        // The hero may be gone or dead after the wait, and then the second curse is dropped.
        if (Hero is { } hero && !hero._isDeath)
        {
            Stats.CSFC.CurseDoT(Stats);
        }
    }

    private void Nail()
    {
        Free();
        Shake();
        var damage = Stats.CSFC.GetDMGAgony(Stats);
        Effects.AddNailPVP(Stats.CSFC.agonyHit);
        Strike(Reduced(damage), 0, Stats.CSFC.agonyCrit);
        // The explosion starts with agonyHit at 3 or more; at 2 the nail deals only its own
        // damage.
        if (Stats.CSFC.agonyHit > 2)
        {
            AgonyExplosion = Run(AgonyRoutine());
        }
    }

    /// <summary>
    /// The nails burst after half a second and are removed half a second later. The extra damage
    /// falls at that point, and only on a living hero.
    /// </summary>
    private IEnumerator<Wait> AgonyRoutine()
    {
        yield return Wait.RealSeconds(0.5f);
        Effects.ExecuteNailExplosionPVP();
        yield return Wait.RealSeconds(0.5f);
        Effects.DestroyAllAgonyPVP();
        if (!Hero._isDeath)
        {
            Shake();
            Strike(Reduced(Stats.CSFC.GetDMGAgony(Stats)), 0, Stats.CSFC.agonyCrit);
        }
    }

    private IEnumerator<Wait> RadianceRoutine()
    {
        yield return Wait.RealSeconds(HitInterval);
        Effects.ExecuteParticle("RadianceHitPVP");
        Stats.setCalculateATTNoCrit(Hero.Stats.getDEFGameplay());
        var damage = Reduced(Stats.CSFC.GetRadianceDamage(Stats, Stats.getCalculateATT(), Stats._MATT));
        ChargeHero();
        // Splits the damage into 70 percent dmg and 30 percent mdmg: 200 lands as 140 and 60.
        Strike(0.7f * damage, 0.3f * damage, critic: false);
        Free();
        Shake();
        Sound.PlaySFXAudioSource(Clip.Wind_5);
    }

    /// <summary>
    /// Staged by delays: a first shake at once, the stone skin after 0.035 seconds and the hit
    /// after 0.075. The skin is therefore scheduled to be up before the blow falls.
    /// </summary>
    private void Calm()
    {
        Shake(0.2f, 0.45f);
        AppController.instance.FreezeScreen(0.045f);
        After(0.035f, () =>
        {
            ActivateStoneSkin();
            var time = Stats.CSFC.GetTimeStoneSkin(Stats);
            _AS.StoneSkin(false, false, time, time, Stats.CSFC.GetPercentageStoneSkinDef(Stats), Stats.CSFC.GetPercentageStoneSkinAttack(Stats));
        });
        After(0.075f, SerenityHit);
        Effects.ExecuteParticle("SerenityPVP");
    }

    private void SerenityHit()
    {
        // Raised with the hit, not with the effect that ActivateStoneSkin shows earlier.
        is_in_stone_skin = true;
        Shake(0.2f, 0.45f);
        AppController.instance.FreezeScreen(0.045f);
        var critic = Stats.setCalculateATTHalfCritic(Hero.Stats.getDEFGameplay());
        var damage = Reduced(Stats.CSFC.GetSerenity(Stats, Stats.getCalculateATT(), Stats._MATT)) * Stats.GetMultiplyFC();
        // Of 100 damage, 70 goes in directly, while the other 30 first passes through
        // ModifyDamageFCMagic.
        Strike(0.7f * damage, Hero.Stats.ModifyDamageFCMagic(0.3f * damage), critic);
        Free();
    }

    private void Bleed()
    {
        Effects.ExecuteParticleEnemy("BleedingPVP");
        After(0.04f, () =>
        {
            Shake(0.2f, 0.45f);
            Stats.setCalculateATTNoCrit(Hero.Stats.getDEFGameplay());
            var hit = Stats.CSFC.GetBleedingHitDamage(Stats, Stats.getCalculateATT(), Stats._MATT);
            // The sum is 2.125 times the hit: 80 gives 170 before the reduction and the
            // multiplier.
            var damage = Reduced(hit + (1.125f * hit)) * Stats.GetMultiplyFC();
            ChargeHero();
            // Only part of that total is dealt here: 170 lands as 42.5 dmg and 4.25 mdmg, the
            // latter before ModifyDamageFCMagic.
            Strike(0.25f * damage, Hero.Stats.ModifyDamageFCMagic(0.025f * damage), critic: false);
            Free();
        });
        Effects.ExecuteParticle("FCHitFortuneExtra");
    }

    private void Unsettle()
    {
        Effects.ExecuteParticle("ChaosPVP");
        After(0.6f, () =>
        {
            Stats.setCalculateATTNoCrit(Hero.Stats.getDEFGameplay());
            // Kept in a local because AuraChaos needs this attack 1.2 seconds later, when another
            // calculation may have replaced the stored one.
            var attack = Stats.getCalculateATT();
            // Halved because the strike deals it twice, as dmg and as mdmg: 300 becomes 150 and
            // 150.
            var damage = Reduced(Stats.CSFC.GetChaosHitDamage(Stats, attack, Stats._MATT)) / 2;
            Strike(damage, damage, critic: false);
            ChargeHero(12);
            // Counted from the hit, so the aura starts 1.8 seconds after the effect began, and the
            // hero's CanCancelAction is not set until then.
            After(1.2f, () =>
            {
                var buffs = Stats.CSFC.GetNumberBuffsAuraChaos(Stats);
                _AS.AuraChaos(attack, buffs, false, false, buffs, 1);
                ChargeHero();
                Free();
            });
        });
    }
}
