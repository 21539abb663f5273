namespace Quellmark.Game.Modes;

// The fight view: both fighters dressed side by side, their cards, markers and demons, the arrows and FIGHT.
partial class NewDojoPVPScreen
{
    private readonly List<GameObject> _Demon_flagsPlayer = [], _Demon_flagsRival = [];

    /// <summary>
    /// The fight view of a rival of the list, or of a master: a plain duel, whatever view came before. A revenge refused and
    /// its rivals read again shows the list, and a rival picked there went out as that revenge, on him.
    /// </summary>
    public void OpenRivalsFight(int id)
    {
        _from_battle_log = false;
        OpenRivalsFight(id, ListPlayer[id]);
    }

    public void OpenRivalsFight(int id, PlayerDojo player)
    {
        Lobby.SetActualScreen(TypeScreenActual.Dojo_Rivals_Fight);
        _temp_player = player;
        _arrow_left.SetActive(true);
        _arrow_right.SetActive(true);
        _button_preview_screen.SetActive(player.isBot != 1);
        _league_rival_fight.Source = LeagueEmblem(Data.GetDivisionPlayer());
        _league_rival_fight.SetActive(Player.dojo_ranking_pos != 0);
        CheckIconsBrokenArmored(player);
        SetDailyInfoFight();
        _demon_info_player.Root.SetActive(false);
        _demon_info_rival.Root.SetActive(false);
        _npc.SetActive(false);
        _header_general.SetActive(false);
        _tabs.SetActive(false);
        _actual_position_fight = id;
        _rivals_main_go.SetActive(false);
        _rivals_fight_go.SetActive(true);
        EquipPlayer();
        SetRivalFight(player);
        ShowRivalPlace(true);
        _in_a_row_fight.SetActive(true);
        if (Player.oni_equipped is { id: not 0 } oni)
        {
            _demon_info_player.Root.SetActive(true);
            _demon_info_player.SetData(oni);
        }

        if (InNPC)
        {
            // A master holds no place in the ranking: neither the place nor its caption shows.
            ShowRivalPlace(false);
            _in_a_row_fight.SetActive(false);
        }
        else if (_from_battle_log)
        {
            _in_a_row_fight.SetActive(false);
            _arrow_left.SetActive(false);
            _arrow_right.SetActive(false);
        }
    }

    /// <summary>The fight view of an attacker from the battle log, to take revenge on.</summary>
    public void OpenRivalsFightFromVengeance(PlayerDojo player, double logid)
    {
        _from_battle_log = true;
        _log_id_vengance = logid;
        OpenRivalsFight(_actual_position_fight, player);
    }

    /// <summary>The battle log has closed: its revenge view is no longer the one to come back to.</summary>
    public void ForgetBattleLog() => _from_battle_log = false;

    public void BacktoRivalMain()
    {
        Lobby.SetActualScreen(TypeScreenActual.Dojo_Rivals);
        _arrow_back_to_lobby.SetActive(true);
        _rivals_fight_go.SetActive(false);
        _tabs.SetActive(true);
        if (InNPC)
        {
            _npc.SetActive(true);
        }
        else
        {
            _rivals_main_go.SetActive(true);
            _battle_log.SetActive(_from_battle_log);
        }

        _header_general.SetActive(true);
    }

    /// <summary>Steps through the rivals not yet beaten; with every rival beaten the arrows stay where they are.</summary>
    public void ChangeRival(int id)
    {
        _actual_position_fight = DojoRivalRules.Step(_actual_position_fight, id, ListPlayer);
        OpenRivalsFight(_actual_position_fight);
    }

    public bool GetCanFight() => !ListPlayer[_actual_position_fight].IsDefeated;

    public void FIGHT()
    {
        if (Player.pvp_energy == 0)
        {
            HeaderRefs.instance.HeaderDojo.OpenPopUp();
            return;
        }

        if (InNPC)
        {
            if (!GetCanFight())
            {
                return;
            }

            var master = ListPlayer[_actual_position_fight];
            (Data.VIPBot, Data.FinishDojoNPC, Data.DifficultyNPC) = (master.VIP, true, master.IDDifficultyNPC);
            ServerController.instance.StartDojoNPCFight((ushort)master.ID);
        }
        else if (_from_battle_log)
        {
            Data.VIPBot = _temp_player.VIP;
            Data._dojo_fight_from_vengeance = true;
            ServerController.instance.StartDojoFight(_temp_player.ID, _temp_player.isBot, _log_id_vengance);
        }
        else
        {
            if (!GetCanFight())
            {
                return;
            }

            Data._dojo_fight_datamanager = true;
            Data.SetPositionDojoFight(_actual_position_fight);
            Data.StartFightAgainst(ListPlayer[_actual_position_fight]);
        }
    }

    /// <summary>A master's fight, or a revenge, has started on the server: the screen hands the rival to the arena.</summary>
    public void FightListener()
    {
        if (Data._dojo_fight_datamanager || !IsShown)
        {
            return;
        }

        FmodLobbyController.instance.PlaySFX(FmodSFXLobbyEmitterType.ButtonPlay);
        Data.HandOver(_from_battle_log ? _temp_player : ListPlayer[_actual_position_fight], asPlayer: _from_battle_log);
        Lobby.OpenArena();
    }

    private void ShowRivalPlace(bool shown) => (_position_rival_fight.ParentWidget ?? _position_rival_fight).SetActive(shown);

    public void CheckIconsBrokenArmored(PlayerDojo player)
    {
        var (mine, theirs) = (AppController.instance.PlayerStats, player.Stats);
        _broken_icon_rival.SetActive(mine.GetWillBrokenArena(theirs.GetSTRGameplayEnemyArena()));
        _broken_icon_player.SetActive(theirs.GetWillBrokenArena(mine.GetSTRGameplay()));
        _armored_icon_rival.SetActive(mine.GetWillArmoredArena(theirs.getDEFGameplay(), theirs.GetPVPSetMul()));
        _armored_icon_player.SetActive(theirs.GetWillArmoredArena(mine.getDEFGameplay(), mine.GetPVPSetMul()));
    }

    public void EquipPlayer()
    {
        _player_model.Wearing(AppController.instance._Elements);
        RemakeFlag(_player_model, _Demon_flagsPlayer, Data.GetTypeDemonFlag(Player.id_user, Player.user_clan.id));
    }

    public void SetRivalFight(PlayerDojo player)
    {
        _rival_model.Wearing(player.Elements);
        _player_fight.SetDataPlayer();
        _rival_fight.SetData(player);
        RemakeFlag(_rival_model, _Demon_flagsRival, Data.GetTypeDemonFlag(player.ID, player.id_clan));
        _position_player_fight.Text = PlayerDojo.PositionText(List.dojo_ranking_pos);
        _position_rival_fight.Text = PlayerDojo.PositionText(player.RankingPosition);
        if (player.oni is { id: not 0 } oni)
        {
            _demon_info_rival.Root.SetActive(true);
            _demon_info_rival.SetData(oni);
        }
    }

    private static void RemakeFlag(SamuraiView model, List<GameObject> flags, DemonFlagType kind)
    {
        flags.ForEach(flag => flag.Destroy());
        flags.Clear();
        if (kind != DemonFlagType.None)
        {
            flags.Add(model.Figure.AddChild(Database.instance._SOC._prefabs.GetDemonFlag(kind)));
        }
    }

    public void OpenInspect()
    {
        var id = _from_battle_log ? _temp_player.ID : ListPlayer[_actual_position_fight].ID;
        if (id == Player.id_user)
        {
            return;
        }

        (PreviewFromFight, PreviewFromLog, Data.GetPreviewdojo) = (true, false, true);
        ServerController.instance.GetPreviewEquipmentUser(id, 2);
    }

    /// <summary>Shows the gear of an attacker from the battle log; closing it comes back to the log.</summary>
    public void InspectAttacker(double id)
    {
        if (id != Player.id_user)
        {
            (PreviewFromFight, PreviewFromLog, Data.GetPreviewdojo) = (true, true, true);
            ServerController.instance.GetPreviewEquipmentUser(id, 2);
        }
    }

    /// <summary>The rival's gear has come: the preview shows it, and closing it comes back here.</summary>
    public void OpenInspectCallback()
    {
        if (!IsShown || !PreviewFromFight || Data.gpeum is not { } reply)
        {
            return;
        }

        SetActive(false);
        var preview = Lobby.Canvas<PreviewScreen>();
        preview.SetActive(true);
        preview.ActivateFromDojo();
        var user = reply.user_to_preview;
        preview.InitInspectScreen(user.equipment_equipped_info, false, false, user.username, $"{user.level}", Loc.Number(user.hero_power),
            user.id_division_type, user.id_iap_vip);
    }
}
