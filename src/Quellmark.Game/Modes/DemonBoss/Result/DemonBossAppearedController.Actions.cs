namespace Quellmark.Game.Modes;

// Fighting again, by hand or automatically, and the ways out.
partial class DemonBossAppearedController
{
    private const float SecondsOfLock = 0.5f, SecondsToScreen = 0.25f, SecondsToEnergy = 0.5f;
    private const int LobbyTab = 2;

    private static readonly Dictionary<byte, string> AutoRefusals = new()
    {
        [2] = "DemonBoss_Auto_Error1_NoPermision",
        [3] = "DemonBoss_Auto_Error2_NotDemon",
        [4] = "DemonBoss_Auto_Error3_NotProgress",
        [5] = "DemonBoss_Auto_Error4_BossDeath",
        [6] = "DemonBoss_Auto_Error6_NoDamage",
        [7] = "DemonBoss_Start_Error_Energy",

        // Another hunter entered the boss since the result was drawn: the warning that the result's own check gives.
        [8] = "DemonBoss_Warning_Inside",
    };

    public void Replay()
    {
        if (!MayFightAgain(ref OnceReplay))
        {
            return;
        }

        Data._DungeonType = DungeonType.DemonBoss;
        Data._DST = DungeonStateTemp.Normal;
        CombatGameController.instance?._currentEnemy?.Object.Destroy();
        ServerController.instance.StartDemonBoss(_datageneral.id, _demontofight.id_user_demon_boss);
    }

    /// <summary>Lets the server fight again with the last fight's damage, never more than the life left.</summary>
    public void AutoDungeon()
    {
        if (!MayFightAgain(ref OnceAuto))
        {
            return;
        }

        var last = Report();
        var repeat = DemonBossReport.Automatic(last, yourdamage, _demontofight.enemy_life_percentage, _demontofight.enemy_child_vitality);
        if (!ReferenceEquals(repeat, last))
        {
            yourdamage = repeat.damage_done;
            CombatGameController.instance?._DBCC?.SetFinisDemonBoss(
                repeat.halfrelease_count, repeat.fullrelease_count, repeat.fullcounter_count, repeat.is_no_damage_received, repeat.damage_done);
        }

        ServerController.instance.AutoDemonBossDungeon(
            _datageneral.id, _demontofight.id_user_demon_boss,
            repeat.fullcounter_count, repeat.fullrelease_count, repeat.halfrelease_count, repeat.is_no_damage_received);
    }

    public void Continue()
    {
        SetActive(false);
        Time.Scale = 1;
        PermanentCanvasController.instance.LoadLobbyScene();
        FromAuto = OnceTime = false;
    }

    /// <summary>A fight's result goes with its fight, whichever way the fight is left for the lobby.</summary>
    public void LeaveWithTheFight()
    {
        if (Root.ActiveSelf && IsResult(_state))
        {
            SetActive(false);
            FromAuto = OnceTime = false;
        }
    }

    /// <summary>The Demon Bosses screen: at once over the lobby, and from a fight's scene on the way back to it.</summary>
    public void OpenDemonBoss()
    {
        if (Scenes.ActiveName != GameScenes.Lobby)
        {
            // The lobby opens the demon bosses when it is back from one of their fights.
            Data._DungeonType = DungeonType.DemonBoss;
            Continue();
            return;
        }

        var canvas = PermanentCanvasController.instance;
        if (canvas.IsOpen<RewardScreen>())
        {
            canvas.RewardScreen.ContinueReset();
        }

        canvas.Hide<RewardScreen>();
        SetActive(false);
        FooterController.instance?.PressAction(LobbyTab);
        After(SecondsToScreen, () => CanvasLobbyController.instance?.OpenDemonBossScreen());
    }

    /// <summary>Later ordinary bosses are announced by the small banner.</summary>
    public void ContinueFromAppear()
    {
        SetActive(false);
        Prefs.SetInt(AppearLiteKey, 1);
    }

    public void OpenDemonBossEnergy() => PermanentCanvasController.instance.OpenDemonBossEnergy();

    /// <summary>No energy opens its shop; a boss that someone else is fighting cannot be entered.</summary>
    private bool MayFightAgain(ref bool once)
    {
        if (Data.loginModel.db_energy == 0)
        {
            OpenDemonBossEnergy();
            return false;
        }

        if (once)
        {
            return false;
        }

        if (_demontofight.id_user_inside != 0 && _demontofight.id_user_inside != Data.loginModel.id_user)
        {
            PopUpController.instance.Inform(Loc.Text("DemonBoss_Warning_Inside"));
            return false;
        }

        once = true;
        After(SecondsOfLock, () => (OnceReplay, OnceAuto) = (false, false));
        return true;
    }

    private void StartFightListener()
    {
        // The demon boss screen's start answers with the same event: only a start sent while this window shows is taken here.
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        if (Data.error_code_start_demon_boss != 1)
        {
            PopUpController.instance.Warn(DemonBossStart.Refusal(Data.error_code_start_demon_boss));
            return;
        }

        // The reply's own row holds the damage that others dealt since this fight.
        if (Data.gdbm is { } lists)
        {
            var (boss, row) = DemonBossBoard.ToFight(lists, _datageneral.id, _demontofight, Data.loginModel.id_user);
            DemonBossStart.Prepare(boss, row);
        }

        SetActive(false);
        PermanentCanvasController.instance.LoadSceneLoader(SceneLoaderType.DungeonToDungeon);
    }

    private void CheckIsLife()
    {
        if (Data.error_code_auto_demon_boss != 1)
        {
            PopUpController.instance.Warn(AutoRefusals.GetValueOrDefault(Data.error_code_auto_demon_boss, "Warning_Unknown"));
            return;
        }

        After(SecondsToEnergy, SetNumberEnergy);
        FromAuto = true;
        var beaten = Data._demonboss_tofight?.enemy_life_percentage <= 0;
        if (beaten)
        {
            SetDataFinishWinScreen();
        }
        else
        {
            SetDataFinishScreen();
        }

        Root.Shake(ShakeSeconds, beaten ? StrongShake : MildShake, ShakeVibrato);
        SetFalseAll();
        Run(ShowDemonAppear());
    }
}
