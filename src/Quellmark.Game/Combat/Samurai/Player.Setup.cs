/*
 * Prepares the player for a fight in a fixed order. OnStart first settles which Stats object is
 * used and how much life it holds, then ForgetLastFight brings multipliers and counters back to
 * neutral, and ArmPowers equips the oni. The remaining steps add what the mode or gear brings: the
 * dojo's extra vitality, extra life, altered states and the raid gear's penalties. They change the
 * same Stats and _OniSystem, so moving one ahead of the resets would lose its effect.
 */
namespace Quellmark.Game.Combat;

// What happens once, when the dungeon scene starts.
partial class Player
{
    private const int DojoLifeFactor = 3;

    /// <summary>Where the banner of the demon flag's holder is fixed.</summary>
    public GameObject Position_invoke_demon_flagPlayer = new();

    private static DataManager Store => DataManager.instance;

    protected override void OnStart()
    {
        _target = Fight._currentEnemy;
        // A sensei combat keeps the Stats it already has and skips the flag, StartFighter and
        // carried life, but still goes through all the steps after this branch.
        if (FightMode.InSenseiCombat)
        {
            Stats.OnboardingStats(1);
            Stats.StartLevelOnboarding();
        }
        else
        {
            PlaceDemonFlag();
            StartFighter();
            TakeStats();
        }

        // Comes after TakeStats, which may replace the Stats object, and before
        // SufferMisplacedRaidGear, which multiplies mulAttack from the 1 set here.
        ForgetLastFight();
        ArmPowers();
        PrepareForDojo();
        GrantExtraLife();
        SufferDungeonCondition();
        SufferRaidCorruption();
        SufferMisplacedRaidGear();
    }

    private void PlaceDemonFlag()
    {
        if (CharacterStats.PlayerDemonFlag is var flag and not DemonFlagType.None)
        {
            Position_invoke_demon_flagPlayer.AddChild(Database.instance._SOC._prefabs.GetDemonFlag(flag));
        }
    }

    private void TakeStats()
    {
        var app = AppController.instance;
        var inCursedRun = FightMode.Current is DungeonType.Cursed or DungeonType.NewCursed;
        // Read before StartLevel runs, so that the value is the life brought in and not one
        // changed by starting the level.
        var carriedLife = app.PlayerStats._CRRHP;
        // A NewCursed dungeon counts as continued even on floor 0. On floor 0 of other modes, the
        // raid apart, life stays as the level's start left it.
        var continuesRun = FightMode.Is(DungeonType.NewCursed) || app._DInf._Floor != 0;
        if (FightMode.Is(DungeonType.TestDungeon))
        {
            Stats = app.TestStats;
            Stats.StartLevelTest();
        }
        else
        {
            Stats = app.PlayerStats;
            Stats.StartLevel();
        }

        Stats._currAttackCd = 0;
        if (FightMode.Is(DungeonType.RaidBoss))
        {
            SetLifePlayer();
        }
        else if (continuesRun)
        {
            // A cursed floor's share of life is of this fight's own maximum: of the last fight's, which its kills may have
            // raised, a full life came to more than the whole of this one, and the floor's report of it was refused.
            var carried = inCursedRun ? (long)(Store._CursedInfo._PlayerLife / 100 * Stats.MaxLife) : (long)carriedLife;
            // A carried 1500 with a MaxLife of 1200 becomes 1200, and a carried 0 becomes 1, so
            // nobody enters a floor with no life.
            Stats._CRRHP = carried == 0 ? 1 : Math.Min(carried, Stats.MaxLife);
            // Follows the assignment of life, which would otherwise overwrite what a VIT boost
            // restores.
            ApplyBoost();
            WarnOfLowLife();
        }

        Hud.UpdateLifeInit();
    }

    /// <summary>In a raid the server keeps the player's life between rooms.</summary>
    private void SetLifePlayer()
    {
        // The last row with the player's id counts; without one the share is 0 percent. A share of
        // 25 with a MaxLife of 2000 gives 500.
        var member = Store.grbm.raid_boss.user_raid_boss_list.FindLast(row => row.id_user == Store.loginModel.id_user);
        Stats._CRRHP = (long)((member?.user_life_percentage ?? 0) / 100f * Stats.MaxLife);
    }

    /// <summary>Spends the boost that was bought between floors.</summary>
    private void ApplyBoost()
    {
        if (!Store.BoosActive)
        {
            return;
        }

        // Lowered before the type is looked at, so a boost is spent once even if its type matches
        // nothing.
        Store.BoosActive = false;
        BoostStat? boosted = Store.TypeBoost switch
        {
            TypeMagicMain.STR => BoostStat.Strength,
            TypeMagicMain.DEF => BoostStat.Defense,
            TypeMagicMain.PR => BoostStat.Precision,
            TypeMagicMain.DX => BoostStat.Dexterity,
            TypeMagicMain.LCK => BoostStat.Luck,
            TypeMagicMain.PW => BoostStat.Power,
            TypeMagicMain.BLCK => BoostStat.Block,
            _ => null,
        };
        // VIT has no entry in the switch and arrives as null, because it acts through Stats.Revive
        // and not as a boosted stat.
        if (boosted is { } stat)
        {
            Stats.ApplyBoost(stat);
        }
        else if (Store.TypeBoost == TypeMagicMain.VIT)
        {
            Stats.Revive(1);
        }
    }

    private void ForgetLastFight()
    {
        Counters.ChargedAttack = Counters.Cursed = false;
        Counters._FCM_Charge = 1;
        Stats.ExtraImproveMAttack = Stats.ExtraImproveSTR = 1;
        Stats.mulAttack = Stats.mulDefense = Stats._FC_Multiply = 1;
        Counters.ExtraVelocityState(false);
        Counters.StopVengeance();
        Counters.ResetAgony();
        Counters.ResetCounterFC();
        Counters.ResetCriticsFortune();
        Counters.ResetClaws();
        Counters.ResetBleedingEffect();
        _OniSystem.CleanPassives();
        Stats.ResetMulWeaknessStrong();
    }

    private void ArmPowers()
    {
        _AS.player = true;
        _AS.EndFrozenCure();
        _OniSystem.SetOniEquipped(FightMode.Current switch
        {
            DungeonType.TestDungeon => Stats.oniTestModel,
            DungeonType.NewCursed => Store.GetActualOniModel(),
            _ => Store.loginModel.oni_equipped,
        } ?? new OniModel());
        // Needs the oni set just above; PrepareForDojo takes the ultimate away again in the arena,
        // so it has to run later.
        _OniSystem.ActivateUlti();
        ChangeDMGFactorValueMaxMin();
        Stats._TenkaStats?.ActivatePassiveUniques(this);
        Fight._combattenka.LoadWeaknessData(this);
    }

    private void PrepareForDojo()
    {
        if (FightMode.Is(DungeonType.Arena))
        {
            Store.ArenaFCDone = 0;
            Stats.MultiplyVitality(DojoLifeFactor);
            _OniSystem.DesactivateUlti();
        }
    }

    private void GrantExtraLife()
    {
        if (Counters.ImprovedAttackofLife)
        {
            var share = FCIsEquipped(FullCounterType.CounterattackLife) ? 0.4f : 0.3f;
            // Built on current life, so it must follow TakeStats. With 1000 life and a percentage
            // of 0.1 it gives 400, or 500 with CounterattackLife equipped.
            Stats._ExtraCurrentHP = Stats._CRRHP * (Counters.GetPercentageExtraLifeCAoL(true) + share);
            Hud.UpdateLifeInit();
        }
    }

    private void SufferDungeonCondition()
    {
        switch (Fight.ASD)
        {
            case AlteredStateDungeon.Blindness:
                _AS.ActiveState("Blind");
                break;
            case AlteredStateDungeon.Quake:
                _AS.Quake(true, true, 0, 4.5f);
                break;
            case AlteredStateDungeon.Poison:
                _AS.Poison(0.015f, true, true, 0, 4);
                break;
        }
    }

    private void SufferRaidCorruption()
    {
        // The list pattern also turns away a null or empty island list; only the first island
        // counts.
        if (!FightMode.Is(DungeonType.RaidBoss) || Store.loginModel.raid_boss_island_for_login is not [var island, ..])
        {
            return;
        }

        var corruption = (float)(Store.is_mine ? island.corruption_level_mine : island.corruption_level) / Stats.GetCorruptionResistanceToLevel();
        var resistance = Stats.GetRAIDSetResitanceLevel();
        if (corruption > 0)
        {
            // A corruption of 5 against a resistance of 2 gives a potency of 0.45 - 0.17 = 0.28
            // and a last argument of 0.7 - 0.5 + 0.3 = 0.5. Strong resistance brings the potency
            // down to 0 but not below.
            var potency = Math.Max(0.09f * corruption - 0.085f * resistance, 0);
            _AS.CorruptionRaid(potency, true, true, 0, Math.Max(0.7f - 0.1f * corruption + 0.15f * resistance, 0.1f));
        }
    }

    /// <summary>
    /// Each piece of raid gear weakens its wearer outside the raid and the dojo, most of all against a demon boss.
    /// </summary>
    private void SufferMisplacedRaidGear()
    {
        var pieces = Stats.RaidGearNotFlag();
        if (pieces < 1 || FightMode.Current is DungeonType.Arena or DungeonType.RaidBoss)
        {
            return;
        }

        // Three pieces leave 0.85 for full counters and releases and 0.925 of mulAttack, and pass
        // 30 for strength and 75 for defense to ResetBoost.
        var kept = 1 - 0.05f * pieces;
        Stats.ResetBoost(BoostStat.Strength, 10 * pieces);
        Stats.ResetBoost(BoostStat.Defense, 25 * pieces);
        Stats.mulAttack *= 1 - 0.025f * pieces;
        Stats._FC_Multiply = _OniSystem.multiplydmgRelease = kept;
        // The release and full counter factors are replaced here, while mulAttack and strength are
        // cut a second time. Three pieces give a release of 0.64, a mulAttack of 0.925 * 0.8 =
        // 0.74 and a full counter of 0.41; from five pieces on, the full counter stays at 0.05.
        if (AgainstDemonBoss)
        {
            _OniSystem.multiplydmgRelease = 1 - 0.12f * pieces;
            Stats.ResetBoost(BoostStat.Strength, 10 * pieces);
            Stats.mulAttack *= kept - 0.05f;
            Stats._FC_Multiply = 1 - Math.Min(0.18f * pieces, 0.9f) - 0.05f;
        }
    }
}
