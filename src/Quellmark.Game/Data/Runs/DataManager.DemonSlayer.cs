namespace Quellmark.Game.Data;

// The demon slayer league: players whose demon boss level has passed 30.
public partial class DataManager
{
    private const int LastOrdinaryDemonBossLevel = 30;

    public bool GetIsInDemonSlayer() => loginModel.current_demon_boss_level > LastOrdinaryDemonBossLevel;

    /// <summary>A boss of this level counts as demon slayer for a player in the league.</summary>
    public bool GetIsInDemonSlayer(int level) => level > LastOrdinaryDemonBossLevel && GetIsInDemonSlayer();
}
