namespace Quellmark.Game.Data;

/// <summary>The totals of an automatic run.</summary>
public sealed class TempAutoData
{
    public int _numberTickets;
    public double reward_mons, reward_essence, reward_experience, points;
}

/// <summary>What a cursed run carries from floor to floor. The life is in percent.</summary>
public sealed class CursedDungeonInfo
{
    public string Title = "", Description = "";
    public int _Floor, _MaxFloor, BonusChain, Magatama;
    public float _PlayerLife;
    public double _Essence, _Mons;
}

/// <summary>What the level-up popup shows.</summary>
public sealed class LevelUpInfo
{
    public int LevelAnt, LevelAct;
    public string Description = "";
    public int Old_max_energy, New_max_energy, Energy_to_add, EnergyAct;
    public bool LevelVIP;
    public int VIPPoints, Magatamas;
}

/// <summary>The player's counters of the day.</summary>
public sealed class DailyInfo
{
    public int _Missions, _Enemies, _Chests, _Engrave, _Improve, _CursedDungeon, _Fuse, _TicketsUsed, _ObjectBuyed, _PotionBuyed;
}

/// <summary>The player's lifetime counters.</summary>
public sealed class PlayerInfo
{
    public int _Chapters, _Actos, _Set, _Cursed, _EquipGem, _Engrave, _Improve, _ImproveAll;
}

/// <summary>The notification that was shown last, and its place in the list.</summary>
public record struct OldNotification(string Name, int pos);

/// <summary>How far replies have told the purse (<see cref="DataManager.PurseTold"/>).</summary>
public readonly record struct PurseTold(long Player, long Mons, long Magatamas);
