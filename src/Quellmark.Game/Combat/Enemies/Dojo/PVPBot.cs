namespace Quellmark.Game.Combat;

/// <summary>
/// The dojo rival, who fights with another player's build: their pieces, demon, katanas and full counter. Where a
/// yokai attacks on its cooldown, the rival also reads each swipe of the player and learns from them in the fight.
/// </summary>
public partial class PVPBot : Bot
{
    /// <summary>A guard pose lasts this long at most, and a new guard waits this long after the last.</summary>
    private const float LongestGuard = 1, GuardSpacing = 1.25f, GuardLowered = 0.75f;

    public int probabilityAttackFastBase = 10, probabilityAttackFast = 10, probabilityAttackMedium = 60;
    public bool Combating, CheckBetweenBlocks;
    public float percentageMiss, percentageBlock, percentageFC;
    public float AttackDone, OriginalMaxCD, timeCDBlock, BlockActiveTime;
    public float LastTimePlayerAttacked = ArenaSeconds;
    public float LastTimeFastAttackBlocked = ArenaSeconds, LastTimeMediumAttackBlocked = ArenaSeconds, LastTimeStrongAttackBlocked = ArenaSeconds;
    public float ExtraPercentageBlockStrong, ExtraPercentageBlockMedium, ExtraPercentageBlockFast;
    public int MediumAttackReceived, MediumAttackBlocked, FastAttackReceived, FastAttackBlocked, StrongAttackReceived, StrongAttackBlocked;

    /// <summary>The demon flag that the rival carries, when its player holds one, and where on its back it hangs.</summary>
    public List<GameObject> _Demon_flagsPlayer = [];
    public GameObject? Position_invoke_demon_flagPlayer;

    private const float ArenaSeconds = CombatGameController.ArenaSeconds;

    private static DataManager Store => DataManager.instance;

    /// <summary>The fight timer: seconds left of the duel.</summary>
    private static float Clock => Fight.GetTimerPVP();

    private FullCounterType Counter => (FullCounterType)(Store.EquipmentPVPPlayer.ElementAtOrDefault(EquipController.WeaponSlot)?.FullCounter.id ?? 0);

    public override bool FCIsEquipped(FullCounterType kind) => Counter == kind;

    /// <summary>The rival's stats come from the dojo's set-up, not from an enemy record.</summary>
    public override void InitStats() => Dificulty = 0;

    public override void ChangeColorDificulty()
    {
    }

    public override void ActivateBoss()
    {
    }

    public void InitCombat() => (Combating, StopUpdate) = (true, false);

    /// <summary>The duel ran out of time: the rival stands down where it is.</summary>
    public void EndCombatPVP()
    {
        ResetAnimator();
        StopUpdate = false;
    }

    public void EquipOniStats(OniModel oni) => _OniSystem.SetOniEquipped(oni);

    protected override void Begin()
    {
        CarryDemonFlag();
        for (var slot = 0; slot < Elements.Length; slot++)
        {
            var piece = Store.EquipmentPVPPlayer.ElementAtOrDefault(slot) ?? new Element();
            (Elements[slot].IDResources, Elements[slot].SET, Elements[slot].ID, Elements[slot]._Equipped) = (piece.IDResources, piece.SET, piece.ID, piece._Equipped);
        }

        base.Begin();
        Stats = Store.PlayerPVPStats;
        Stats.CSFC.Player = false;
        _AS.player = false;
        Fight._currentEnemy = this;
        Hero._target = this;
        Stats.resetCDAttack();
        OriginalMaxCD = Stats._attackMaxCd;
        StopUpdate = true;
        Stats.SetExtraDamageDojo();
        ChangeDMGFactorValueMaxMin();
        Stats.CSFC.ResetAgony();
        if (Stats.oni is { id: > 0 } oni)
        {
            EquipOniStats(oni);
        }

        if (Stats.CSFC.ImprovedAttackofLife)
        {
            var share = Stats.CSFC.GetPercentageExtraLifeCAoL(false) + (FCIsEquipped(FullCounterType.CounterattackLife) ? 0.4f : 0.3f);
            Stats._ExtraCurrentHP = Stats._CRRHP * share;
        }

        Stats._TenkaStats?.ActivatePassiveUniquesPVP(this);

        Fight.UpdateUI();
    }

    protected override void TickStates()
    {
        if (Fight._CombatActive)
        {
            Stats.CSFC.UpdateCooldowns(Stats);
            base.TickStates();
        }

        if (IsInStoneSkin && _AS.GetNumberStoneSkin() == 0)
        {
            DeactivateStoneSkin();
        }
    }

    protected override bool HoldsCountdown => Stats._isBlocking;

    protected override void Think()
    {
        if (IsIdle)
        {
            (Stats.Countering, Stats._isBlocking) = (false, false);
            if (!IsSet("isAttacking", "isAttackingFast", "isAttackingCenter") && Combating)
            {
                StopUpdate = false;
            }
        }

        if (Animator.IsInState("BlockActive") && (BlockActiveTime += Time.StepLength) > LongestGuard)
        {
            BlockActiveTime = 0;
            ResetAnimator();
        }

        if (timeCDBlock > 0 && (timeCDBlock -= Time.StepLength) <= 0 && Animator.IsInState("BlockActive"))
        {
            ClearFlags("isInitBlocking");
            SetFlag("EndBlocking");
        }
    }

    private void CarryDemonFlag()
    {
        _Demon_flagsPlayer.ForEach(flag => flag.Destroy());
        _Demon_flagsPlayer.Clear();
        var flag = Store.GetTypeDemonFlag(Store.IDRivalPVPDojo, Store.IDClanPVPDojo);
        if (flag != DemonFlagType.None && Database.instance._SOC._prefabs.GetDemonFlag(flag) is { } made)
        {
            Position_invoke_demon_flagPlayer ??= Object.Get<Puppet>()?.Carry("back", new GameObject("DemonFlag")) ?? Object;
            Position_invoke_demon_flagPlayer.AddChild(made);
            _Demon_flagsPlayer.Add(made);
        }
    }
}
