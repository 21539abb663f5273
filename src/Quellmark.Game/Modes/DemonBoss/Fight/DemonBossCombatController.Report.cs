/*
 * Reports the end of a demon boss fight to the server and acts on the answer.
 * SendFinishEventDemonBoss sends what FillReport gathers from the fight, the player's side and the
 * shared data. SetStateListener then reads the answer's code: 1 opens the result window through
 * ShowResult, and any other warns the player and loads the lobby. Two flags guard this path, one
 * against reports sent too close together and one against handling a success twice.
 */
namespace Quellmark.Game.Modes;

// The finish report, and what its reply leads to.
partial class DemonBossCombatController
{
    private const float SecondsBetweenReports = 1, SecondsToLobby = 1.25f;

    /// <summary>
    /// Keyed by the reply's error code; 1 is absent because it means success.
    /// </summary>
    private static readonly Dictionary<byte, string> Refusals = new()
    {
        [2] = "DemonBoss_Finish_Error1_NoPermision",
        [3] = "DemonBoss_Finish_Error2_NotDemon",
        [4] = "DemonBoss_Finish_Error3_NotProgress",
        [5] = "DemonBoss_Finish_Error4_UserInside",
        [6] = "DemonBoss_Finish_Error5_BossDeath",
        [7] = "DemonBoss_Finish_Error6_TooSoon",
    };

    /// <summary>
    /// Set while a report is less than SecondsBetweenReports old. It clears itself, so a later call
    /// can send again.
    /// </summary>
    private bool sendfinishonce;
    /// <summary>
    /// Set by the first accepted reply and not cleared here, so later replies change nothing; a
    /// refusal leaves it unset.
    /// </summary>
    private bool SetAppear;

    private void SendFinishEventDemonBoss()
    {
        if (sendfinishonce)
        {
            return;
        }

        sendfinishonce = true;
        After(SecondsBetweenReports, () => sendfinishonce = false);
        // The report is also kept in a field, beyond this call.
        ServerController.instance.FinishDemonBoss(_finishdemonboss = FillReport());
        AssetBundleController.instance.LoadIcons();
    }

    private FinishDemonBossPostModel FillReport()
    {
        var (fight, player) = (Fight, Sides.Player);
        var boss = fight._currentEnemy;
        var vitality = boss?.Stats.getVTGameplay() ?? 0;
        // Worked out once, because the boss's life, the damage done and the no-damage flag below
        // must all rest on the same figure. Without a current enemy, vitality is 0 and the life
        // passed in is null.
        var bossHp = DemonBossReport.BossHp(boss?.Stats._CRRHP, vitality);
        Database.instance.SaveConfigurationInventory();
        return new FinishDemonBossPostModel
        {
            id_user = Data.loginModel.id_user,
            token = Data.loginModel.token,
            id_user_demon_boss = Data.id_user_demon_boss,
            id_demon_boss = Data.id_demon_boss,
            boss_hp = bossHp,
            usable_item_used_list = fight.usable_item_used_list,
            enemy_killed_list = fight.enemy_killed_list,
            damage_done = DemonBossReport.DamageDone(Data.percentage_demon_boss, bossHp, vitality, Data._life_demon_boss),
            ultimate_quantity = fight.NumberUltimatesMaked,
            awakening_charged_percentage_to_set = new()
            {
                id_tenka_sanken = Data.GetIDTenkaSankenEquipped(),
                percentage_to_set = fight._combattenka.GetActualCharge(),
            },
            fullcounter_count = player.GetNumberFC(),
            fullrelease_count = (ushort)player._OniSystem.FullReleases,
            halfrelease_count = (ushort)player._OniSystem.HalfReleases,
            is_no_damage_received = DemonBossReport.NoDamage(player.PerfectCombat(), statefinish, Data.percentage_demon_boss, bossHp),
        };
    }

    private void SetStateListener()
    {
        if (SetAppear)
        {
            return;
        }

        // Game time returns to normal speed on success and refusal alike, before anything else is
        // shown.
        Time.Scale = 1;
        var code = Data.error_code_finish_demon_boss;
        if (code == 1)
        {
            SetAppear = true;
            FmodDungeonController.instance.PlayVictory();
            ShowResult();
            return;
        }

        // A code outside the table, such as 9, gets the general warning. The lobby loads 1.25
        // seconds later, which leaves time to read it.
        PopUpController.instance.Warn(Refusals.GetValueOrDefault(code, "Warning_Unknown"));
        After(SecondsToLobby, PermanentCanvasController.instance.LoadLobbyScene);
    }

    private void ShowResult()
    {
        var result = PermanentCanvasController.instance.Dialog<DemonBossAppearedController>();
        // statefinish, set by the fight and not by the reply, picks the window's content. Any
        // other state returns before the window is raised or activated.
        switch (statefinish)
        {
            case DemonBossReport.TimeUp:
                result.SetDataFinishScreen();
                break;
            case DemonBossReport.Won:
                result.SetDataFinishWinScreen();
                break;
            case DemonBossReport.Lost:
                result.SetDataFinishLoseScreen();
                break;
            default:
                return;
        }

        // Reached only once the content is set, so the window appears already filled.
        result.Root.BringToFront();
        result.SetActive(true);
    }
}
