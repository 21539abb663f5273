namespace Quellmark.Game.Modes;

// The mons and essence that the run has earned so far.
public sealed partial class DungeonCombatController
{
    private const float DarumaFactor = 2;

    /// <summary>Enemies behave as the early campaign has tuned them; false in the arena and in the first lesson.</summary>
    public bool DebugDungeon { get; private set; }

    public RunTakings Mons { get; } = new();

    public RunTakings Essence { get; } = new();

    public int _HitMoney => Mons.Stolen;

    public int _HitEssence => Essence.Stolen;

    private static int EnemyRooms => DungeonController.instance.GetNumberEnemies();

    private static CursedDungeonBonusModel? ChainBonus =>
        FightMode.Is(DungeonType.Cursed)
        && Data.getCursedDungeonModel is { user_cursed_dungeon_status.current_session: [{ has_bonus: true }, ..] } cursed
            ? cursed.cursed_dungeon_bonus_list[App._DInf._ChainBonus]
            : null;

    /// <summary>Pays a kill its share of the dungeon's reward, and the bonuses of the worn pieces.</summary>
    public void AddMoney()
    {
        SumStatsDeath();
        Mons.ShareOut((int)Model.reward_mon, Fight.Enemies_Boss_Defeated, EnemyRooms);
        Essence.ShareOut((int)Model.reward_essence, Fight.Enemies_Boss_Defeated, EnemyRooms);
        After(1.5f, Fight._UICController.ActMoney);
    }

    public void AddMoneyHit(int coin, int essence)
    {
        var counters = Fight._player.Stats.CSFC;
        Mons.Stolen = Math.Min(Mons.Stolen + coin, (int)(Model.reward_mon * counters.GetExtraImprovedStealMons()));
        Essence.Stolen = Math.Min(Essence.Stolen + essence, (int)(Model.reward_essence * counters.GetExtraImprovedStealEssence()));
        After(2, Fight._UICController.ActMoney);
    }

    public int GetTotalMoney()
    {
        var factor = FightMode.Is(DungeonType.Cursed) && Data.OverFlowDaruma() ? DarumaFactor : (float)(ChainBonus?.multy_mons ?? 1);
        return Settled(Mons, Model.reward_mon).Total(factor);
    }

    public int GetTotalEssence() => Settled(Essence, Model.reward_essence).Total((float)(ChainBonus?.multy_essence ?? 1));

    public int GetTotalMoneyWithoutChest() => Settled(Mons, Model.reward_mon).Reported((int)Model.reward_mon);

    public int GetTotalEssenceWithoutChest() => Settled(Essence, Model.reward_essence).Reported((int)Model.reward_essence);

    /// <summary>Once every enemy room is won, the whole reward has been earned.</summary>
    private static RunTakings Settled(RunTakings takings, double reward)
    {
        if (EnemyRooms > 0 && Fight.IsEnemieDefeated())
        {
            takings.Share = (int)reward;
        }

        return takings;
    }

    // The experience per kill of stats 16 to 18 is not counted: nothing in the run, its report or the reward reads it.
    private void SumStatsDeath()
    {
        Mons.FromGear += CharacterStats.SumWornMagics(10, 12);
        Essence.FromGear += CharacterStats.SumWornMagics(13, 15);
        if (CharacterStats.SumWornMagics(7, 9) is > 0 and var life)
        {
            Fight._player.executeAbility("AddLife", life);
        }
    }

    private void CarryLootOver()
    {
        var carried = Data._CursedInfo;
        var isRun = DebugDungeon = !FightMode.Is(DungeonType.Arena) && !FightMode.InSenseiCombat;
        if (FightMode.Is(DungeonType.NewCursed) || (isRun && App._DInf._Floor != 0))
        {
            (Mons.Carried, Essence.Carried) = ((int)carried._Mons, (int)carried._Essence);
            Fight._UICController.ActMoney();
        }
        else if (isRun)
        {
            carried._Mons = carried._Essence = 0;
        }
    }
}
