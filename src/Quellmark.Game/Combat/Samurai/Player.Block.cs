/*
 * Settles a blow that meets the player's guard. DamageBlocked is the entry: it goes straight to a
 * full counter when HardCodedBlock has raised HardCodedFC, and otherwise lets BlockOrCounter
 * choose between BlockNormal and a counter. Both counter paths pass through SurvivesCountering,
 * which first deals the damage that leaks through, so StartFullCounter runs only for a player who
 * is still standing. Either way life is lost only when at least 1 point gets through, and
 * CheckisDead follows at once.
 */
namespace Quellmark.Game.Combat;

// A blow meets the guard: an ordinary block, or the start of a full counter.
partial class Player
{
    /// <summary>The blow under way is being answered by the finger's touch-down, before any guard was up.</summary>
    private bool HardCodedFC;

    private bool TouchDownCatchesBlow => Fight.BlockHardCoded && !Stats._isAttacking && !_AS.Stuned;

    public void SetFalseHardCoded() => HardCodedFC = false;

    public override void DamageBlocked(float dmg, float mdmg, bool critic, int type, bool fc, ElementalType element)
    {
        // HardCodedBlock passes fc as true, so for its blows only a bomb or the fight mode can
        // cancel the counter here; the blow then falls to the ordinary branch below. A missing
        // enemy counts as no bomb.
        if (!fc || Fight._currentEnemy?.IsBomb() == true || !FightMode.Allows("FC"))
        {
            HardCodedFC = false;
        }

        MeetBlow(dmg);
        if (HardCodedFC)
        {
            Recovering = false;
            // With no living foe the blow ends here without block or damage, unlike in
            // BlockOrCounter, where it becomes an ordinary block.
            if (Foe is { DeathBool: false } foe && SurvivesCountering(foe, dmg, mdmg, type, element))
            {
                StartFullCounter(foe, element);
            }

            HardCodedFC = false;
        }
        else if (!DamagedLimited && !Stats.Countering)
        {
            BlockOrCounter(dmg, mdmg, critic, type, fc, element);
        }
    }

    private void BlockOrCounter(float dmg, float mdmg, bool critic, int type, bool fc, ElementalType element)
    {
        // Foe is tested last, so the branch below has a living foe in hand.
        if (!Stats.getCountered() || !fc || Foe is not { DeathBool: false } foe)
        {
            Fight._tip.CheckFC(false);
            BlockNormal(dmg, mdmg, type, critic, element);
        }
        else if (SurvivesCountering(foe, dmg, mdmg, type, element))
        {
            Fight._tip.CheckFC(true);
            StartFullCounter(foe, element);
        }
    }

    /// <summary>Turns a blow that arrives just after the finger touched down into a full counter.</summary>
    private void HardCodedBlock(float dmg, float mdmg, int type, bool critic)
    {
        if (!FightMode.Allows("Block"))
        {
            return;
        }

        ResetAnimatorIfAlive();
        Guard();
        Fight.BlockHardCoded = false;
        Fight.MakedHardcodedBlock = true;
        // Must be raised before DamageBlocked, which reads it and lowers it again, so one
        // touch-down answers one blow.
        HardCodedFC = true;
        Fight.TapRender();
        DamageBlocked(dmg, mdmg, critic, type, fc: true, ElementalType.None);
    }

    private void BlockNormal(float dmg, float mdmg, int type, bool critic, ElementalType element)
    {
        if (Damaged)
        {
            return;
        }

        ChargeForDefence();
        EndImprovedCharge();
        Recovering = false;
        AnalyticsController.instance.analyticsData.successful_block_count++;
        Fight.TapRenderBlock(BlockFeedback.Blocked);
        // The 0 for a missing target reaches no calculation: thorns and damage through the block
        // both require a target.
        var factor = _target is { } target ? Stats.DefenceAgainst(target.Stats) : 0;
        Counters.RestCounterFC();
        _damage_received = true;
        var gotThrough = false;
        // A stunned player gets no thorns, hit animation or damage here, and gotThrough stays
        // false, so the success sound plays.
        if (!_AS.Stuned)
        {
            // Thorns go back before the damage is taken, so even a blow that kills through the
            // guard is answered.
            ReturnThorns(dmg, factor, element);
            gotThrough = dmg >= 1 && _target is not null && !_AS.GetisInShield()
                && TakeThroughBlock(dmg, mdmg, type, factor, critic, element);
            ActivateHitBlock();
            Stats.SetBonusCDAttack();
            Hud.Succes();
        }

        Sound.PlaySFX(gotThrough ? FmodSFXDungeonEmitterType.PlayerBlockFail : FmodSFXDungeonEmitterType.PlayerBlockSuccess);
        MakeBlock = true;
        // With no time left, the next CDBlock step can end a guard that is still up.
        Stats._currBlockCd = 0;
    }

    private bool TakeThroughBlock(float dmg, float mdmg, int type, float factor, bool critic, ElementalType element)
    {
        var harshAct = FightMode.Is(DungeonType.Campaign) && Store.currentActId >= CharacterStats.FirstHarshAct;
        // The boss event wins over the harsh act: 10 points at a mulDefense of 1 become 13 in the
        // event, 12.5 in a harsh act, and stay 10 elsewhere.
        var through = Stats.getDamageBlock(dmg, type, factor, critic) * Stats.mulDefense
            * (FightMode.IsEvent(EventDungeonType.Boss) ? 1.3f : harshAct ? 1.25f : 1);
        var hurts = through >= 1;
        if (hurts)
        {
            var holds = !BlockRules.IsBroken(factor, Stats.Range);
            if (holds || !AgainstDemonBoss)
            {
                ExecuteParticle(holds ? "Blocked" : "BreakBlock");
            }

            ExecuteParticle("Damage");
            // An mdmg of 30 goes in as -20. The log and the painted number read LastDamage, so
            // they come after this call.
            Stats.CalculateCurrentHP(-through, mdmg / -1.5f, element);
            CombatLines.PlayerBlocked(Stats.LastDamage, factor);
            WarnOfLowLife();
            CheckisDead();
        }

        // Below 1 point no life was taken here, so LastDamage would belong to some other hit and
        // the computed amount is painted instead.
        PaintBlock(hurts ? Stats.LastDamage : through, factor, critic);
        return hurts;
    }

    private void PaintBlock(float amount, float factor, bool critic)
    {
        var marks = Marks(critic);
        var broken = IsGuardBroken(factor);
        var armoured = !broken && !AgainstDemonBoss && factor > BlockRules.FreeFrom(Stats.Range);
        marks.Add(broken ? EffectDamageType.Broken : EffectDamageType.Block);
        if (armoured)
        {
            marks.Add(EffectDamageType.Armored);
        }

        PaintDamageSelf(amount, broken ? DamageTypeCanvas.Broken : armoured ? DamageTypeCanvas.Armored : DamageTypeCanvas.Block,
            marks);
    }

    private bool IsGuardBroken(float factor) => !AgainstDemonBoss && BlockRules.IsBroken(factor, Stats.Range);

    private bool SurvivesCountering(Enemy foe, float dmg, float mdmg, int type, ElementalType element)
    {
        DamageFullCounterBlocked(foe, dmg, mdmg, type, element);
        WarnOfLowLife();
        // Auto life and a trade with a boss leave _isDeath false, so the counter still goes ahead
        // after them.
        return !_isDeath;
    }

    /// <summary>Only a raging or far stronger enemy hurts through a full counter.</summary>
    private void DamageFullCounterBlocked(Enemy foe, float dmg, float mdmg, int type, ElementalType element)
    {
        var factor = Stats.DefenceAgainst(foe.Stats);
        var broken = IsGuardBroken(factor);
        if (FCIsEquipped(FullCounterType.Vengance))
        {
            // Stores the whole blow, before any reduction and even if nothing gets through.
            Counters.AccumuluateVenganceDamage(Stats, dmg);
        }

        if (broken)
        {
            Effects.ExecuteParticleEnemy("BreakBlock");
        }

        var through = Stats.getDamageBlockFC(dmg, type, factor) * Stats.mulDefense;
        // The factor is lowered by 0.01 only for this test, so at the very edge the player can be
        // hurt while broken is still false. Against a demon boss the guard never counts as broken,
        // which leaves rage as the only way through.
        if (dmg >= 1.3f && through >= 1 && (foe.isRageStat || IsGuardBroken(factor - 0.01f)))
        {
            ExecuteParticle("Damage");
            Stats.CalculateCurrentHP(-through, mdmg / -1.25f, element);
            CombatLines.FullCounterBlocked(through, factor);
            PaintDamageSelf(Stats.LastDamage, broken ? DamageTypeCanvas.Broken : DamageTypeCanvas.Normal,
                broken ? [EffectDamageType.Broken] : []);
            CheckisDead();
        }
    }
}
