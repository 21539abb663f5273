namespace Quellmark.Game.Modes;

// The finish report, and the verdict that its reply brings.
partial class RaidBossCombatController
{
    private bool _verdictShown;

    private void SendReport()
    {
        var (fight, player) = (Fight, Sides.Player);
        var report = Data._finishraidboss;
        report.id_user = Data.loginModel.id_user;
        report.token = Data.loginModel.token;
        report.id_raid_boss = Data.RaidBossID;
        report.id_clan_raid_boss_room = Data.RaidBossIDRoom;
        report.user_life_percentage = RaidFightReport.LifeShare(player.Stats._CRRHP, player.Stats.getVTGameplay());
        var enemy = fight._currentEnemy;
        report.boss_hp = RaidFightReport.LifeShare(enemy?.Stats._CRRHP, enemy?.Stats.getVTGameplay() ?? 0);
        report.enemy_killed_list = fight.enemy_killed_list;
        report.ultimate_quantity = fight.NumberUltimatesMaked;
        report.awakening_charged_percentage_to_set = new()
        {
            id_tenka_sanken = Data.GetIDTenkaSankenEquipped(),
            percentage_to_set = fight._combattenka.GetActualCharge(),
        };
        Database.instance.SaveConfigurationInventory();
        ServerController.instance.FinishFightClanRaidBossRoom(report);
    }

    private void SetStateListener()
    {
        if (_verdictShown)
        {
            return;
        }

        _verdictShown = true;
        Time.Scale = 1;
        var code = Data.error_code_FinishRaid;
        if (code != 1)
        {
            var refusal = RaidRefusals.Finish[code];
            RaidBossController.LeaveTheMap(refusal.Landing);
            ShowRefusal(refusal.Key);
            return;
        }

        if (StateRaid == RaidFightReport.Won)
        {
            FmodDungeonController.instance.PlayVictory();
        }

        ShowVerdict(StateRaid, Data._finishraidboss.boss_hp, Data.NumberAttemptsRaidBoss);
    }

    private void ContinueRaidBoss()
    {
        Time.Scale = 1;
        Data.ReturnToRaid = true;
        PermanentCanvasController.instance.LoadLobbyScene();
    }

    /// <summary>
    /// The server did not take the fight: back to the raid, which stands there as the server keeps it, on its map while the
    /// raid runs and on its selection once it is over for the player. A lost sign-in is no code of this reply, and leads to
    /// the sign-in by its own way.
    /// </summary>
    private void ContinueRaidBossErrorCode() => ContinueRaidBoss();
}
