namespace Quellmark.Game.Modes;

/// <summary>
/// The rift's canvas in the dungeon scene: the blessing that each empty room offers, the victory and defeat panels with
/// the retry paid in tickets, and the popup of a report that the server turned down.
/// </summary>
public sealed partial class RiftCanvasDungeonScreen : View
{
    /// <summary>The minimap's mark on a room whose blessing was left for later.</summary>
    public const string BlessingRoom = "dungeon/map/blessing";

    private const int TicketsShown = 10;
    private const int TaiyoKatana = 3, RiftsForTaiyo = 99;

    /// <summary>The server's code for a report that finds no run open: the level was given up, or played to its end, on another device.</summary>
    private const uint NoRunOpen = 0;

    public readonly List<int> _list_buff_droped = [];
    public int _buff_selected = -1;
    public FinishRiftModel _frm = new();
    private EmptyRoom? _empty_room_go;

    private static DataManager Data => DataManager.instance;

    private static CombatRiftController Rift => CombatGameController.instance._combat_rift;

    private static LevelCursedRift Level => Data._actual_level_rift;

    public string GetDescriptionBuff(int value) => RiftBuffs.KeyOf(value) is { Length: > 0 } key ? Loc.Text(key) : "";

    /// <summary>An empty room opens the level's one offer of three blessings; the clock waits meanwhile.</summary>
    public void OpenBuffScreen(EmptyRoom empty_room)
    {
        // A level already reported offers no blessing.
        if (CombatGameController.instance.GetWSFinish)
        {
            return;
        }

        Rift.PauseTimer(false);
        _empty_room_go = empty_room;
        SetActive(true);
        SetFalseAll();
        _buff_screen.SetActive(true);
        if (_list_buff_droped.Count == 0)
        {
            _list_buff_droped.AddRange(RiftBuffs.Draw(() => Rng.Range(0, RiftBuffs.Count)));
        }

        for (var option = 0; option < RiftBuffs.Offered; option++)
        {
            _ticks_checkbox[option].SetActive(false);
            _list_texts_buffs[option].Text = GetDescriptionBuff(_list_buff_droped[option]);
            _icons_buffs[option].Source = RiftBuffs.IconOf(_list_buff_droped[option]);
        }

        _buff_selected = -1;
        CheckButton();
    }

    public void CheckButton() => _button_continue.Interactable = _buff_selected >= 0;

    public void PressOptionBuff(int buff)
    {
        foreach (var tick in _ticks_checkbox)
        {
            tick.SetActive(false);
        }

        _buff_selected = _list_buff_droped[buff];
        _ticks_checkbox[buff].SetActive(true);
        CheckButton();
    }

    public void Continue()
    {
        if (_buff_selected < 0)
        {
            return;
        }

        _buff_screen.SetActive(false);
        _empty_room_go?.SetTrueClean();
        ApplyBoost();
        _empty_room_go?.AdvanceAfterBuff();
        Rift.init_timer = true;
    }

    /// <summary>Leaves without a blessing: the room stays as it was, and offers the same three again.</summary>
    public void Comeback()
    {
        _buff_screen.SetActive(false);
        _empty_room_go?.AdvanceAfterBuff();
        Rift.init_timer = true;
    }

    public void ApplyBoost()
    {
        if (_buff_selected is >= 0 and < RiftBuffs.Count)
        {
            RiftBuffs.Table[_buff_selected](Sides.Player);
        }
    }

    /// <summary>The rift's answer to a win, once the player's state is taken in.</summary>
    public void SetVictoryScreen(FinishRiftModel frm)
    {
        Data._quantity_rifts++;
        CheckPopupTaiyo();
        _frm = frm;
        SetFalseAll();
        _victory_screen.SetActive(true);
        _rift_tickets_victory.Text = Tickets;
        _rift_level_actual.Text = Loc.Number(Level._level_rift);
        _time_text.Text = Rift.GetTextTimer();
        _time_text.Color = Rift.LevelCompletedTime() ? InTime : Late;
        _actual_level_enemy_rift.SetData(Level._level_enemy);
        _list_victory.Refill([.. RiftRewards.OfVictory(Level, frm).Select(RewardCell)]);
        _rift_improved_go.SetActive(false);
        if (frm.user_rift_season.rift_level != Level._level_rift && frm.rift_list.Count > 0)
        {
            _obtained_rift_level_improved.Text = LevelChange(frm.user_rift_season.rift_level - Level._level_rift);
            _rift_level_improved.Text = Loc.Number(frm.user_rift_season.rift_level);
            _next_level_enemy_rift.SetData(frm.rift_list[0].enemy_level);
            _rift_improved_go.SetActive(true);
        }

        _points_text.Text = $"{Loc.Text("Rift_Victory_Points")} {Loc.Number(frm.points_weekly_to_add)}";
    }

    public void SetDefeatedScreen(FinishRiftModel frm)
    {
        CheckPopupTaiyo();
        _frm = frm;
        SetFalseAll();
        _defeated_screen.SetActive(true);
        _rift_tickets_defeated.Text = Tickets;
        _rift_level_defeated.Text = Loc.Number(Level._level_rift);
        _time_defeated.Text = Rift.GetTextTimer();
        _actual_level_enemy_defeated.SetData(Level._level_enemy);
        _lose_level_defeated.Text = LevelChange(frm.user_rift_season.rift_level - Level._level_rift);
        _down_rift_defeated.Text = Loc.Number(frm.user_rift_season.rift_level);

        // A reply that names no next rift has no enemy level to show.
        _down_enemy_go.SetActive(frm.rift_list.Count > 0);
        if (frm.rift_list.Count > 0)
        {
            _actual_level_enemy_defeated_down.SetData(frm.rift_list[0].enemy_level);
        }
    }

    /// <summary>The report was turned down: its reason, for the codes that have one; the way out is the lobby.</summary>
    public void SetErrorFinish(uint errorcode)
    {
        SetFalseAll();
        warning_popup_error_code.SetActive(true);
        if (errorcode is 0 or 2 or 3 or 4)
        {
            // Changed on purpose: the rule gives a report that finds no run open the armoury's "something went wrong, try
            // again", which told neither that the run had ended on another device nor why nothing here sends it again.
            text_error_code_finish.Text = Loc.Text(errorcode == NoRunOpen ? "FinishRift_ErrorCode_NoRun" : $"FinishRift_ErrorCode_{errorcode}");
        }
    }

    public void CheckPopupTaiyo()
    {
        if (!Data.GetHasTenkaById(TaiyoKatana) && Data._quantity_rifts > RiftsForTaiyo)
        {
            Data._activating_popup_taiyo = true;
        }
    }

    public void ContinueVictory() => PermanentCanvasController.instance.LoadLobbyScene();

    public void GotoLobby() => PermanentCanvasController.instance.LoadLobbyScene();

    public void OpenRetryPotions()
    {
        if (Data.loginModel.rift_tickets > 0)
        {
            PermanentCanvasController.instance.OpenPopupsPotionRiftDungeon();
        }
    }

    /// <summary>Another try at the level the result left: for a ticket, the scene loads again when the server agrees.</summary>
    public void Retry()
    {
        // Without a next rift in the reply there is nothing to start again.
        if (Data.loginModel.rift_tickets == 0 || _frm.rift_list.Count == 0)
        {
            return;
        }

        Data.SetDungeonAfterFinish(_frm.rift_list[0]);
        Data.SetLevelCursedRift(_frm);
        ServerController.instance.StartRift(_frm.rift_list[0].id);
    }

    public void SetFalseAll()
    {
        foreach (var panel in new[] { _buff_screen, _victory_screen, _defeated_screen, warning_popup_error_code })
        {
            panel.SetActive(false);
        }
    }

    private static string Tickets => $"{Data.loginModel.rift_tickets}/{TicketsShown}";

    /// <summary>
    /// Changed on purpose: the change of level is a counted text of its own way, up, down or none, where the pieces of one
    /// sentence read "Level change: 0 level(s)".
    /// </summary>
    private static string LevelChange(int change) => change switch
    {
        > 0 => Loc.Count("Rift_Victory_Climb", change),
        < 0 => Loc.Count("Rift_Defeat_Drop", -change),
        _ => Loc.Text("Rift_Defeat_Holds"),
    };

    private static Widget RewardCell(ElementRewardVIP reward)
    {
        var cell = new ButtonRewardVIP(120);
        var shown = cell.Root;
        cell.SetReward(reward);
        return shown;
    }
}
