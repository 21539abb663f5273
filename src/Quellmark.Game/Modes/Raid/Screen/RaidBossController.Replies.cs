namespace Quellmark.Game.Modes;

// What the server answers to a fight's start, a call for help, a surrender and the island's opening and closing.
partial class RaidBossController
{
    private const int StartAccepted = 1, MobDead = 4, RoomFull = 5;

    private static readonly Dictionary<byte, string> StartRefusals = new()
    {
        [2] = "RaidBoss_NotInclan",
        [3] = "RaidBoss_NoMap",
        [MobDead] = "RaidBoss_MobDead",
        [RoomFull] = "RaidBoss_RoomFull",
        [6] = "RaidBoss_ResetBoss",
    };

    private static readonly Dictionary<byte, string> HelpRefusals = new()
    {
        [1] = "RaidBoss_NotInclan",
        [2] = "RaidBoss_WrongRoom",
        [3] = "RaidBoss_UserNotAvaliable",
    };

    private static void Warn(string key, int priority = 5) => PopUpController.instance.Warn(key, priority);

    private void InitEventListener()
    {
        var code = Data.error_code_StartRaid;
        if (code == StartAccepted)
        {
            Data.StartRaidBoss = true;
            OnceFightServer = true;
            PermanentCanvasController.instance.LoadDungeonScene();
            return;
        }

        Warn(StartRefusals.GetValueOrDefault(code, "Warning_Unknown"));
        BackStart();
        if (code is MobDead or RoomFull)
        {
            _LRC.OpenRaidBoss();
        }
        else
        {
            CloseAllRaid();
        }
    }

    private void ListenerAskHelp()
    {
        if (Data.error_code_AskHelp == 0)
        {
            ShowHelpButtons();
            _LRC.ActualizeRoomAfterAsk();
            ShowHelpChoices();
        }
        else if (HelpRefusals.TryGetValue(Data.error_code_AskHelp, out var key))
        {
            Warn(key);
        }
    }

    /// <summary>A refused surrender says why and leaves the map as it was.</summary>
    private void ListenerSurrender()
    {
        if (Data.error_code_SurrenderClanRaidBossModel == 1)
        {
            CloseAllRaid();
        }
        else
        {
            Warn(Data.error_code_SurrenderClanRaidBossModel is >= 2 and <= 5
                ? $"RaidBoss_Warning_Surrender_{Data.error_code_SurrenderClanRaidBossModel}"
                : "Warning_Unknown");
        }
    }

    private void CallbackOpenIsland()
    {
        var code = Data._error_code_open;
        if (code == 1)
        {
            ShowOnly(_SRC);
        }
        else if (code is 0 or (>= 2 and <= 8))
        {
            Warn($"RaidBoss_Warning_OpenIsland_{code}", 0);
        }
    }

    private void CallBackCloseIsland()
    {
        var code = Data._error_code_close;
        if (code == 1)
        {
            CloseAllRaid();
        }
        else if (code is 0 or (>= 2 and <= 7))
        {
            Warn($"RaidBoss_Warning_CloseIsland_{code}", 0);
        }
    }

    private void CallbackErrorListIsland()
    {
        CloseAllRaid();
        Warn("RaidBoss_Warning_OpenedIsland_Error", 0);
    }
}
