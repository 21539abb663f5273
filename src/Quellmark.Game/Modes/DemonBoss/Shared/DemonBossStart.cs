namespace Quellmark.Game.Modes;

/// <summary>Hands a demon boss fight to the dungeon scene, once the server has let the player in.</summary>
public static class DemonBossStart
{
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
