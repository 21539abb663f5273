namespace Quellmark.Game.Modes;

// What the server answers to a fight's start, a call for help, a surrender and the island's opening and closing.
partial class RaidBossController
{
    private const int StartAccepted = 1;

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

        // A refusal that changes nothing of the room, as tries or omamoris run out, leaves its panel open where the tap was.
        var refusal = RaidRefusals.Enter[code];
        Warn(refusal.Key);
        if (refusal.Landing != RefusalLanding.Stays)
        {
            BackStart();
        }

        Land(refusal.Landing);
    }

    /// <summary>A refusal leaves the player on the raid's screen that asked, asked afresh where it has changed.</summary>
    private void Land(RefusalLanding landing)
    {
        LeaveTheMap(landing);
        if (landing == RefusalLanding.Leaves)
        {
            CloseAllRaid();
        }
        else if (landing == RefusalLanding.Reloads && _LRC.Root.ActiveSelf)
        {
            _LRC.OpenRaidBoss();
        }
    }

    /// <summary>
    /// A refusal that leaves the raid says that the player fights in it no more: it is over, its boss fallen, given up or
    /// its week ended, or he is out of it. Held inside it still, every opening of the raid drew its map as if it ran, and
    /// each of its fights met the same refusal.
    /// </summary>
    internal static void LeaveTheMap(RefusalLanding landing)
    {
        if (landing == RefusalLanding.Leaves)
        {
            Player.id_raid_boss_that_is_inside = 0;
        }
    }

    private void ListenerAskHelp()
    {
        if (Data.error_code_AskHelp == 0)
        {
            FollowRoom();
            ShowHelpButtons();
            _LRC.ActualizeRoomAfterAsk();
            ShowHelpChoices();
        }
        else
        {
            var refusal = RaidRefusals.Help[Data.error_code_AskHelp];
            Warn(refusal.Key);
            Land(refusal.Landing);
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
            var refusal = RaidRefusals.Surrender[Data.error_code_SurrenderClanRaidBossModel];
            Warn(refusal.Key);
            Land(refusal.Landing);
        }
    }

    private void CallbackOpenIsland()
    {
        var code = Data._error_code_open;
        if (code == 1)
        {
            ShowOnly(_SRC);
        }
        else
        {
            var refusal = RaidRefusals.Open[code];
            Warn(refusal.Key, 0);
            if (refusal.Landing == RefusalLanding.Leaves)
            {
                CloseAllRaid();
            }
            else if (refusal.Landing == RefusalLanding.Reloads)
            {
                BackToIslands();
            }
        }
    }

    private void CallBackCloseIsland()
    {
        var code = Data._error_code_close;
        if (code == 1)
        {
            CloseAllRaid();
        }
        else
        {
            var refusal = RaidRefusals.Close[code];
            Warn(refusal.Key, 0);
            if (refusal.Landing == RefusalLanding.Leaves)
            {
                CloseAllRaid();
            }
        }
    }

    /// <summary>No island listed: the guild's closed, or the player is no longer in one, as the refusal's record says.</summary>
    private void CallbackErrorListIsland()
    {
        CloseAllRaid();
        Warn(ClanRules.InGuild(Player) ? "RaidBoss_Warning_OpenedIsland_Error" : "RaidRefusal_NoGuild", 0);
    }
}
