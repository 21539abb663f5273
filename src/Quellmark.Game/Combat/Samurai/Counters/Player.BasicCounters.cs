/*
 * Gives a full counter its result once EffectOf in the same class has picked the method for the
 * katana. The damaging ones share a path: RollBlow stores the player's attack in Stats,
 * CounterValue scales a base taken from Counters, Deliver or SpikeDmg lands it, and
 * ChargeForCounter feeds the release charge in _OniSystem. The roll must come first, because
 * WholeBlow reads whatever the last roll left behind. The others heal, steal, stun or arm a bonus
 * kept in Counters or _AS. Two results arrive late through After: the heal of LifeSteal and the
 * blow of a released vengeance.
 */
namespace Quellmark.Game.Combat;

// The full counters that do all their work at once.
partial class Player
{
    private const int LifeStealIsland = 1;

    /// <summary>From this many stolen coins on, only a handful are shown.</summary>
    private const int TooManyCoinsToShow = 16;

    /// <summary>
    /// Adds the physical and magic parts of the attack last worked out in Stats, so it is only
    /// right for a foe after RollBlow has run against that foe.
    /// </summary>
    private float WholeBlow => Stats.getCalculateATT() + Stats._MATT;

    /// <summary>Lands a stored vengeance, a moment after it is let loose.</summary>
    public void VengeanceHitCD(float dmg)
    {
        Sound.PlaySFX(FmodSFXDungeonEmitterType.FCCounterAttack);
        After(0.15f, () =>
        {
            Shake("FCHit");
            // The enemy is looked up when the delay ends, not when the vengeance is released. If
            // it has died or gone by then, neither damage nor charge is given, though the particle
            // still plays.
            if (Fight._currentEnemy is { DeathBool: false } enemy)
            {
                enemy.SpikeDmg(dmg, 0, SourceDamage.Fullcounter, Stats.EleType);
                ChargeForCounter();
            }

            Effects.ExecuteParticleEnemy("FCHitVengeance");
        });
    }

    /// <summary>Cuts a theft down to what the dungeon has left to give, and says how many coins to show for it.</summary>
    private static (int Taken, int Shown) CapTheft(int wanted, float limit, double alreadyTaken)
    {
        // The number shown follows the amount wanted, not the amount granted: 15 wanted shows 15,
        // while 16 or more shows MostCoinsPerHit, which is 7.
        var shown = wanted < TooManyCoinsToShow ? wanted : MostCoinsPerHit;
        var left = limit - alreadyTaken;
        // With 20 wanted, a limit of 100 and 89.5 already taken, 10.5 is left, so 10 are taken and
        // 7 shown. Less than one whole coin left, or a limit already passed, gives nothing and
        // shows nothing.
        return left > wanted ? (wanted, shown) : left < 1 ? (0, 0) : ((int)left, shown);
    }

    private void CounterAttack(Enemy foe)
    {
        // Rolled before the value is computed, since WholeBlow in the call below reads the attack
        // this stores.
        var critic = RollBlow(foe);
        ShowCounterHit("FCHitCounterAttack");
        var value = CounterValue(FullCounterType.Counterattack, foe, Counters.GetCounterAttackDamage(Stats, WholeBlow));
        ChargeForCounter(critic);
        Deliver(foe, value, critic);
    }

    private void CounterAttackLife(Enemy foe)
    {
        Stagger(foe);
        ShowCounterHit("FCHitLifeCounter", withSparks: false);
        var value = CounterValue(FullCounterType.CounterattackLife, foe, Counters.GetCounterAttackLifeDamage(Stats));
        ChargeForCounter();
        // Nine tenths land as physical damage and one tenth goes through the foe's magic modifier:
        // a value of 200 gives 180 and 20. No blow is rolled here, so this counter cannot be
        // critical.
        foe.SpikeDmg(0.9f * value, foe.Stats.ModifyDamageFCMagic(0.1f * value), SourceDamage.Fullcounter, Stats.EleType);
        React(foe);
    }

    private void UltraBlock(Enemy foe)
    {
        Stagger(foe);
        ShowCounterHit("FCHitUltraBlock");
        var critic = RollBlow(foe);
        // Works out the foe's own attack so that the next statement can read it back. The
        // reflected damage depends on both fighters' attacks, so both rolls have to precede it.
        foe.Stats.setCalculateATT(0);
        var reflected =
            Counters.GetUltraBlockDamage(Stats, WholeBlow, foe.Stats.getCalculateATT() + foe.Stats._MATT, ThreatRatio());
        ChargeForCounter(critic);
        var value = CounterValue(FullCounterType.UltraBlock, foe, reflected);
        // Struck directly rather than through Deliver, because the source is FCThorn. That also
        // bypasses React, which is why the foe's effect check and cancel permission follow by hand
        // and no hit stop is played.
        foe.SpikeDmg(value, 0, critic, SourceDamage.FCThorn, Stats.EleType);
        CombatLines.FullCounterDamage(value);
        foe.CheckFCEffect();
        foe.CanCancelAction = true;
    }

    private void LifeSteal(Enemy foe)
    {
        Stagger(foe);
        ShowCounterHit("FCHitLifeSteal");
        // ChargeForCounter passes _AttackPlayer on, so setting it here makes the charge count as a
        // centre slash whatever the last slash was.
        _AttackPlayer = (int)SlashType.Center;
        var critic = RollBlow(foe);
        var value = CounterValue(FullCounterType.LifeSteal, foe, Counters.GetCounterAttackDamage(Stats, WholeBlow) * 0.55f);
        Deliver(foe, value, critic);
        var heal = Counters.GetLifeStealHealth(value, Stats, critic) * WeakHitCut(foe);
        // On that one raid island the heal is limited to 5% of maximum life: with 2000 life, a
        // heal of 260 becomes 100. Elsewhere the cap equals the heal, so the Math.Min calls below
        // change nothing.
        var cap = FightMode.RaidIsland == LifeStealIsland ? 0.05f * Stats.MaxLife : heal;
        CombatLines.FullCounterHeal(Math.Min(heal, cap));
        // The amount is settled now and only paid out 0.75 later; the cast drops any fraction.
        After(0.75f, () => executeAbility("AddLife", (int)Math.Min(heal, cap)));
        ChargeForCounter(critic);
    }

    private void Healing(Enemy foe)
    {
        Repel(foe);
        // CounterValue scales heals as well as damage, so season, weak-hit cut, island and perks
        // all bear on the life restored.
        var heal = CounterValue(FullCounterType.Healing, foe, Counters.GetHealing(Stats));
        if (Counters.ImprovedHealing)
        {
            _AS.BoostReleaseDamage(true, true, 0, 0, FightMode.SeasonFavours(FullCounterType.Healing) ? 107 : 86);
        }

        _OniSystem.UpdateCurrentReleaseChargeAttack((int)SlashType.Down, false, false);
        executeAbility("AddLife", (int)heal);
        CombatLines.Stamp("FC ");
        CombatLines.FullCounterHeal(heal);
        ChargeForCounter();
    }

    private void Stun(Enemy foe)
    {
        foe.CanCancelAction = true;
        Shake("FC");
        Effects.ExecuteParticleEnemy("StunFC");
        // A foe that cannot be stunned takes neither the hit reaction nor the state, but the
        // player still earns the charge.
        if (foe.CanStun())
        {
            foe.ActiveHit();
            foe._AS.ActiveState("Stun", Counters.GetStunTime(Stats), false);
        }

        CombatLines.Stamp("FC ");
        ChargeForCounter();
    }

    private void ExtraVelocity(Enemy foe)
    {
        Empower(foe, WeaponGlow.Velocity);
        Counters.InitExtraVelocity(Stats);
    }

    private void ExtraAttack(Enemy foe)
    {
        Empower(foe, WeaponGlow.Strength);
        Counters.InitExtraSTR(Stats);
    }

    private void Charge(Enemy foe)
    {
        Empower(foe, WeaponGlow.Charge);
        // The multiplier is fixed from the player's strength against this foe at the moment of the
        // counter, not against whoever is struck later.
        Counters.SetChargeMultiplier(Stats, Stats.StrengthAgainst(foe.Stats));
    }

    private void Shield(Enemy foe)
    {
        Repel(foe);
        _AS.ActiveState("Shield", Counters.GetNumberShields(Stats), true);
        CombatLines.Stamp("FC ");
        ChargeForCounter();
    }

    private void KissOfDragon(Enemy foe)
    {
        ExecuteParticle("KissDragonFC");
        foe.ActiveHit();
        foe.AddDragonKiss(Counters.GetNumberKissesofDragon(Stats), false);
        CombatLines.Stamp("FC ");
        ChargeForCounter();
    }

    private void Steal(Enemy foe)
    {
        Shake("FC");
        CombatLines.Stamp("FC ");
        // The Cursed Rift allows no theft. StealMoney also holds the call to ChargeForCounter, so
        // skipping it leaves this counter without that charge.
        if (!FightMode.Is(DungeonType.CursedRift))
        {
            StealMoney(foe);
        }

        if (Counters.ImprovedSteal)
        {
            var value = Counters.GetBaseDamageMISteal(Stats) + Counters.GetDamageByRankingMons(Stats);
            // Deliver staggers the foe through React; without the improvement no damage is dealt,
            // so the other branch triggers the hit reaction itself.
            Deliver(foe, CounterValue(FullCounterType.Steal, foe, value), physical: 0.9f, magic: 0.1f);
        }
        else
        {
            foe.ActiveHit();
        }
    }

    private void StealMoney(Enemy foe)
    {
        // With no dungeon model loaded, a newly made one supplies the rewards, which avoids a null
        // reference when the limits are computed.
        var (run, dungeon) = (Fight.DCC, Database.instance.dungeonModel ?? new());
        // The cast applies to the reward alone, before the multiplication: a reward of 99.9 with a
        // multiplier of 1.5 gives a limit of 148.5, not 149.
        var mons =
            CapTheft(Counters.GetMonsSteal(Stats), (int)dungeon.reward_mon * Counters.GetExtraImprovedStealMons(), run._HitMoney);
        var essence = CapTheft(
            Counters.GetEsseSteal(Stats), (int)dungeon.reward_essence * Counters.GetExtraImprovedStealEssence(), run._HitEssence);
        (Hud.CoinsSpawned, Hud.EssenceSpawned) = (mons.Taken, essence.Taken);
        // Mind the argument order: DrophitCoins takes essence before mons, while AddMoneyHit takes
        // mons before essence. The first gets the number to show, the second the amount really
        // taken.
        run._CC.DrophitCoins(foe.Object.Position, essence.Shown, mons.Shown);
        run.AddMoneyHit(mons.Taken, essence.Taken);
        ChargeForCounter();
    }

    /// <summary>The first vengeance starts storing the blows received; a second lets them loose.</summary>
    private void Vengance(Enemy foe)
    {
        Repel(foe);
        // Runs on both counters, before the branch, so the blow that triggers the release is added
        // to the store as well.
        Counters.AddFCDamageVengeance(Stats, foe);
        if (!Counters.isinVengance)
        {
            ChargeForCounter();
            Counters.ActivateVengance();
            return;
        }

        // The stored damage is read before the timer is zeroed. No charge is given in this branch,
        // because VengeanceHitCD grants it when the blow lands.
        var value = CounterValue(FullCounterType.Vengance, foe, Counters.GetVenganceDamage());
        Counters.TimeVengance = 0;
        Effects.StopParticle("Vengance");
        ExecuteParticle("Vengance_end");
        VengeanceHitCD(value);
    }

    private void Repel(Enemy foe)
    {
        Shake("FCHit");
        foe.ActiveHit();
    }

    private void Empower(Enemy foe, WeaponGlow glow)
    {
        Repel(foe);
        Effects.ActivateWeaponPS(glow, true);
        CombatLines.Stamp("FC ");
        ChargeForCounter();
    }
}
