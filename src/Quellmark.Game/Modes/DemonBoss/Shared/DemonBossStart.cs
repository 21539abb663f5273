namespace Quellmark.Game.Modes;

/// <summary>Hands a demon boss fight to the dungeon scene, once the server has let the player in.</summary>
public static class DemonBossStart
{
    private static readonly Dictionary<byte, string> Refusals = new()
    {
        [2] = "DemonBoss_Start_Error1_NoPermision",
        [3] = "DemonBoss_Start_Error2_NotDemon",
        [4] = "DemonBoss_Start_Error3_NotProgress",
        [5] = "DemonBoss_Start_Error4_UserInside",
        [6] = "DemonBoss_Start_Error5_BossDeath",
        [7] = "DemonBoss_Start_Error6_Timeout",
        [8] = "DemonBoss_Start_Error7_MaxPlayers",
        [9] = "DemonBoss_Start_Error_Energy",
    };

    private const byte UserInside = 5, BossDeath = 6, Timeout = 7, MaxPlayers = 8;

    /// <summary>The warning of a start that the server refused, by its code.</summary>
    public static string Refusal(byte code) => Refusals.GetValueOrDefault(code, "Warning_Unknown");

    /// <summary>
    /// Whether a refused start says that the boss changed since its view was drawn, by another hunter or on the player's
    /// other device: entered, felled, escaped or filled with hunters.
    /// </summary>
    public static bool SaysChanged(byte code) => code is UserInside or BossDeath or Timeout or MaxPlayers;

    /// <summary>Whether a refused start says that the boss is no longer there to fight: felled, or escaped.</summary>
    public static bool SaysGone(byte code) => code is BossDeath or Timeout;

    public static void Prepare(DemonBossModel boss, DemonBossProgressModel row)
    {
        var data = DataManager.instance;
        data.IsInvitedDemonBoss = row.id_user_creator != data.loginModel.id_user;
        data._demonboss_tofight = row;
        data._demonboss_datageneral = boss;
        data.percentage_demon_boss = row.enemy_life_percentage;
        data._life_demon_boss = row.enemy_child_vitality;
        data.id_demon_boss = boss.id;
        data.id_user_demon_boss = row.id_user_demon_boss;
        data.FillDemonBossModel(boss, row);
        data._DST = DungeonStateTemp.Normal;
        data._DungeonType = DungeonType.DemonBoss;
    }
}
