/*
 * Carries out the player's full counters that build up or strike after a delay, along with
 * critical focus. A counter typically shows its opening, gets its damage through CounterValue,
 * charges the oni and hands the blow to Deliver or SpikeDmg; later strikes are set off through
 * Run, InRealTime, FollowUp or After. The routines here check for the enemy again after a wait,
 * since he may be gone by then. Bleeding outlasts its counter by subscribing handlers to
 * combatEffects, and two flags keep a handler from being subscribed twice.
 */
using Clip = Quellmark.Game.App.DungeonAudioClipEnum;

namespace Quellmark.Game.Combat;

// The full counters that build up, or strike again later. Their routines wait in real time, so slow motion does not stretch them.
partial class Player
{
    /// <summary>The slash kind under which the chaos hit charges the oni.</summary>

    private const int ChaosHit = 16;
    /// <summary>
    /// Real seconds between razor cuts, and also the wait before a second dose of curse and before
    /// the radiance cut.
    /// </summary>
    private const float HitInterval = 0.12f;
    private const float AgonyChargeModifier = -0.2f;
    private const int NailsToExplode = 3;

    private Routine? AgonyExplosion;
    /// <summary>
    /// True while BleedingHitStrongEffect is subscribed, so another bleeding counter before the
    /// downward slash does not arm a second deep cut.
    /// </summary>
    private bool _bleeding_hit_strong;
    /// <summary>
    /// Set together with the subscription of BleedingEffect; subscribed twice, it would bleed the
    /// enemy twice for one slash.
    /// </summary>
    private bool _bleeding_effect;

    /// <summary>How each element's razors look and sound. A flurry cuts many times a second, so the lists are made once.</summary>
    private static readonly Dictionary<ElementalType, (string Particle, Clip[] Sounds)> RazorLooks = new()
    {
        [ElementalType.Fire] = ("RazorsFire", [Clip.buff_up_attack_1, Clip.Fire_8]),
        [ElementalType.Water] = ("RazorsWater", [Clip.buff_up_attack_1, Clip.Water_2]),
        [ElementalType.Wind] = ("RazorsStorm", [Clip.Wind_5]),
        [ElementalType.Earth] = ("RazorsNature", [Clip.Earth_4]),
        [ElementalType.Void] = ("RazorsVoid", [Clip.Dark_Spell_6]),
    };

    private static readonly (string Particle, Clip[] Sounds) PlainRazors = ("Razors", [Clip.buff_up_attack_1]);

    private static (string Particle, Clip[] Sounds) RazorLook(ElementalType element) => RazorLooks.GetValueOrDefault(element, PlainRazors);

    private static void LightImpact() => Impact(0.15f, freeze: 0.025f);

    private static void HeavyImpact() => Impact(0.45f, freeze: 0.045f);

    /// <summary>
    /// No critical is rolled here: TempCriticFocusBool decides the spark, the damage, the charge
    /// and the critical flag alike, so these agree.
    /// </summary>
    private void CriticalFocus(Enemy foe)
    {
        ShowCounterHit(TempCriticFocusBool ? "FCHitCriticalFocusExtra" : "FCHitCriticalFocus");
        var value = CounterValue(FullCounterType.CriticalFocus, foe, Counters.GetDamageFortune(Stats, TempCriticFocusBool));
        ChargeForCounter(TempCriticFocusBool);
        Deliver(foe, value, TempCriticFocusBool, physical: 0.9f, magic: 0.1f);
    }

    private void Razor(Enemy foe)
    {
        ShowCounterHit("FCHitCounterAttack");
        // Set before the routine starts, so that it already holds during the first wait; Slash
        // lifts it for the last cut.
        foe._inmmortal = true;
        Run(Slash(foe, Counters.GetRazorNHits(Stats)));
    }

    /// <summary>A flurry of cuts, of which only the last can kill.</summary>
    private IEnumerator<Wait> Slash(Enemy foe, int nhits)
    {
        // With three hits, left runs 2, 1, 0, and the cuts land about 0.12, 0.24 and 0.36 seconds
        // after the start.
        for (var left = nhits - 1; left >= 0; left--)
        {
            yield return Wait.RealSeconds(HitInterval);
            if (!foe.Exists())
            {
                yield break;
            }

            var (particle, sounds) = RazorLook(OniElement);
            ExecuteParticle(particle);
            Array.ForEach(sounds, sound => Sound.PlaySFXAudioSource(sound));
            var value = CounterValue(FullCounterType.Razors, foe, Counters.GetRazorDamage(Stats, PlainBlow(), Stats._MATT));
            ChargeForFollowUp();
            // This can clear the flag but never set it again, and it does so at left 0. It has to
            // come before Deliver, or the last cut could not kill.
            foe._inmmortal &= left > 0;
            LightImpact();
            Deliver(foe, value);
            _OniSystem.AddCharge(Counters.GetPercentageExtraClaws());
        }
    }

    private void Curse(Enemy foe)
    {
        ExecuteParticle("CurseInit");
        ShowCounterHit("Curse", withSparks: false);
        var critic = RollBlow(foe);
        var value = CounterValue(FullCounterType.Curse, foe, Counters.GetCurseHitOnEntryDMG(Stats, WholeBlow));
        ChargeForCounter(critic);
        Deliver(foe, value, critic);
        Effects.InitHitCurse(OniElement);
        Counters.CurseDoT(Stats);
        // The comparison is strict, so a chance of 0 never gives a second dose. The second dose is
        // also dropped if the enemy is gone when the wait ends.
        if (Counters.GetDoTDoubleChance(Stats) > Rng.Range(0f, 1f))
        {
            Run(InRealTime(HitInterval, _ => Counters.CurseDoT(Stats)));
        }
    }

    private void Agony(Enemy foe)
    {
        var value = CounterValue(FullCounterType.Agony, foe, Counters.GetDMGAgony(Stats));
        _OniSystem.UpdateCurrentReleaseChargeAttack(_AttackPlayer, Counters.agonyCrit, true, AgonyChargeModifier);
        Effects.AddNail(Counters.agonyHit);
        Deliver(foe, value, Counters.agonyCrit, physical: 0.8f, magic: 0.2f);
        // The explosion runs beside the rest of this method and lands about a second later, after
        // the two half-second waits in AgonyExplo.
        if (Counters.agonyHit >= NailsToExplode)
        {
            AgonyExplosion = Run(AgonyExplo());
        }

        Shake("FCHit");
        Run(InRealTime(0.25f, _ => Shake("FCHit")));
        _OniSystem.AddCharge(6);
    }

    private IEnumerator<Wait> AgonyExplo()
    {
        yield return Wait.RealSeconds(0.5f);
        Effects.ExecuteNailExplosion();
        yield return Wait.RealSeconds(0.5f);
        Shake("FC");
        Effects.DestroyAllAgony();
        // The nails are removed whether or not an enemy is left; only the damage and the charge
        // need one. The explosion goes without the island bonus, so the 1.25 that CounterMove
        // gives Agony on the fifth island is for the nail blow alone.
        if (Foe is { } foe)
        {
            var value = CounterValue(FullCounterType.Agony, foe, Counters.GetDMGAgony(Stats), withIslandBonus: false);
            _OniSystem.UpdateCurrentReleaseChargeAttack(OniReleaseSystem.FollowUpHit, Counters.agonyCrit, false, AgonyChargeModifier);
            LightImpact();
            Deliver(foe, value, Counters.agonyCrit, physical: 0.65f, magic: 0.35f);
            _OniSystem.AddCharge(21);
        }
    }

    private void Radiance(Enemy foe)
    {
        Shake("FC");
        Run(InRealTime(HitInterval, RadianceSlash));
    }

    private void RadianceSlash(Enemy foe)
    {
        HeavyImpact();
        ExecuteParticle("RadianceHit");
        var value = CounterValue(FullCounterType.Radiance, foe, Counters.GetRadianceDamage(Stats, PlainBlow(), Stats._MATT));
        ChargeForFollowUp();
        _OniSystem.AddCharge(5);
        Deliver(foe, value, physical: 0.7f, magic: 0.3f);
        Sound.PlaySFXAudioSource(Clip.Wind_5);
    }

    private void Serenity(Enemy foe)
    {
        HeavyImpact();
        ExecuteParticle("Serenity");
        Sound.PlaySFXAudioSource(Clip.Noh);
        // Stone skin is due 0.04 seconds before the hit, and the order matters: SerenityHit adds 5
        // charge for each stone skin counted at that moment, so two of them give 10.
        After(0.035f, CDStoneSkin);
        FollowUp(0.075f, SerenityHit);
    }

    private void CDStoneSkin()
    {
        var seconds = Counters.GetTimeStoneSkin(Stats);
        _AS.StoneSkin(true, false, seconds, seconds, Counters.GetPercentageStoneSkinDef(Stats),
            Counters.GetPercentageStoneSkinAttack(Stats));
    }

    private void SerenityHit(Enemy foe)
    {
        HeavyImpact();
        var critic = Stats.setCalculateATTHalfCritic(foe.Stats.getDEFGameplay());
        var value = CounterValue(FullCounterType.Serenity, foe, Counters.GetSerenity(Stats, Stats.getCalculateATT(), Stats._MATT));
        Deliver(foe, value, critic, physical: 0.7f, magic: 0.3f);
        _OniSystem.AddCharge(5 * _AS.GetNumberStoneSkin());
        ChargeForFollowUp();
    }

    private void Bleeding(Enemy foe)
    {
        ExecuteParticle("Bleeding");
        if (!_bleeding_hit_strong)
        {
            _bleeding_hit_strong = true;
            combatEffects += BleedingHitStrongEffect;
        }

        Effects.SetBleedingWeapon(true);
        FollowUp(0.04f, BleedingHit);
        Effects.ExecuteParticleEnemy("FCHitCriticalFocusExtra");
    }

    private void BleedingHit(Enemy foe)
    {
        HeavyImpact();
        // The bleeding percentage strengthens the opening hit too: at 0.2 the factor is 1 + 2.45 *
        // 0.2 = 1.49, and at 0 the damage stays as it is.
        var value =
            CounterValue(FullCounterType.Bleeding, foe, BleedingDamage() * (1 + 2.45f * Counters.GetBleedingEffectPercentage()));
        ChargeForFollowUp();
        Deliver(foe, value, physical: 0.25f, magic: 0.025f);
    }

    /// <summary>
    /// The next downward slash cuts deep at the price of the player's own blood, and every slash after it bleeds.
    /// </summary>
    private void BleedingHitStrongEffect(
        CharacterStats stats, int slash, bool critic, Character target, OniReleaseSystem oni, bool isBlow)
    {
        // Anything but a downward blow on an enemy leaves the handler subscribed, so the deep cut
        // waits for the right slash.
        if (slash != (int)SlashType.Down || !isBlow || target is not Enemy foe)
        {
            return;
        }

        Effects.SetBleedingWeapon(false);
        _bleeding_hit_strong = false;
        combatEffects -= BleedingHitStrongEffect;
        Bleed(foe, "Bleeding_Hard", 1);
        // An eighth of maximum life: a player with 8000 pays 1000, whatever the cut itself did.
        DamageState(Stats.MaxLife * 0.125f, 0, false, ElementalType.None);
        if (!_bleeding_effect)
        {
            ExecuteParticle("Bleeding_Status");
            _bleeding_effect = true;
            // A delegate's list is fixed while it is being invoked, so the slash that adds this
            // handler is not bled by it; the next one is.
            combatEffects += BleedingEffect;
        }

        Counters.AddBleedingEffect();
        _OniSystem.AddCharge(25);
    }

    private void BleedingEffect(CharacterStats stats, int slash, bool critic, Character target, OniReleaseSystem oni, bool isBlow)
    {
        // Extra hits come in as SlashType.Hit and are left out, so only the other slash kinds
        // bring on a bleed.
        if (slash != (int)SlashType.Hit)
        {
            FollowUp(0.1f, foe => Bleed(foe, "Bleeding_Normal", 0.155f * Counters.GetBleedingEffectPercentage()));
        }
    }

    /// <summary>
    /// The share scales the bleeding damage: 1 for the deep cut, and 0.155 times the bleeding
    /// percentage for an ordinary slash. The island bonus is left out, since BleedingHit already
    /// takes it.
    /// </summary>
    private void Bleed(Enemy foe, string particle, float share)
    {
        ExecuteParticle(particle);
        var value = CounterValue(FullCounterType.Bleeding, foe, BleedingDamage() * share, withIslandBonus: false);
        ChargeForFollowUp();
        foe.SpikeDmg(value, 0, false, SourceDamage.Fullcounter, Stats.EleType);
    }

    private float BleedingDamage() => Counters.GetBleedingHitDamage(Stats, PlainBlow(), Stats._MATT);

    private void Chaos(Enemy foe)
    {
        ExecuteParticle("ChaosInit");
        // The wait is a third as long when the fighter is already in the slow animation.
        FollowUp(_AS.isinSlowAnim ? 0.2f : 0.6f, HitChaos);
    }

    private void HitChaos(Enemy foe)
    {
        Impact(0.85f, freeze: 0.045f);
        // Halved because SpikeDmg is given the value twice, as its first and second amounts: 1000
        // goes in as 500 and 500, before the modifiers of CounterValue.
        var value = CounterValue(FullCounterType.Chaos, foe, Counters.GetChaosHitDamage(Stats, PlainBlow(), Stats._MATT) * 0.5f);
        foe.SpikeDmg(value, value, false, SourceDamage.Fullcounter, Stats.EleType);
        _OniSystem.UpdateCurrentReleaseChargeAttack(ChaosHit, false, false);
        After(1.2f, ChaosAura);
        React(foe);
    }

    private void ChaosAura()
    {
        var buffs = Counters.GetNumberBuffsAuraChaos(Stats);
        _AS.AuraChaos(Stats.getCalculateATT(), buffs, true, false, buffs, 1);
    }

    private IEnumerator<Wait> InRealTime(float delay, Action<Enemy> strike)
    {
        yield return Wait.RealSeconds(delay);
        // Foe is read after the wait, not when the counter began, so the strike goes to whoever is
        // the enemy by then and is skipped if there is none.
        if (Foe is { } foe)
        {
            strike(foe);
        }
    }
}
