namespace Quellmark.Game.Modes;

/// <summary>
/// The dojo's battle log: the attacks of other players on the player's dojo build, newest as the server orders them, with
/// revenge on those that won and are not yet avenged.
/// </summary>
public sealed class BattleLogController(NewDojoPVPScreen dojo) : View
{
    private readonly Column List = new Column(12).FillWidth();
    private readonly List<PlayerDojoLog> _list_log = [];
    private Widget _empty = null!;

    /// <summary>
    /// The dojo list whose rows the log shows. A list read since, as a refused revenge reads it, brings the log as the server
    /// keeps it: taken once a screen, the log went on offering a revenge taken on another device.
    /// </summary>
    private GetDojoListModel? _takenFrom;

    public IReadOnlyList<PlayerDojoLog> Entries => _list_log;

    protected override void OnShow()
    {
        if (!ReferenceEquals(_takenFrom, DataManager.instance.gdlm))
        {
            LoadLogList();
        }

        ListButtons();
    }

    /// <summary>Takes the entries of the last dojo list, once: the list's rows are then spent.</summary>
    public void LoadLogList()
    {
        _list_log.Clear();
        var list = _takenFrom = DataManager.instance.gdlm ??= new();
        foreach (var row in list.dojo_fight_log_defender)
        {
            _list_log.Add(new PlayerDojoLog
            {
                _player = DataManager.instance.RivalOf(row.user_rival),
                id = row.id,
                id_user_attacker = row.id_user_attacker,
                is_win = row.is_win,
                is_revenge = row.is_revenge,
                has_revenged = row.has_revenged,
                timestamp = row.timestamp,
            });
        }

        list.dojo_fight_log_defender = [];
    }

    public void Close()
    {
        dojo.ForgetBattleLog();
        SetActive(false);
    }

    /// <summary>Takes revenge on an attacker: the fight view opens against him, and this popup closes.</summary>
    public void OpenFight(PlayerDojoLog entry)
    {
        SetActive(false);
        dojo.OpenRivalsFightFromVengeance(entry._player, entry.id);
    }

    protected override Widget Build() =>
        Kit.Popup(
                "Dojo_Log_Title", Close,
                new Widget(Kit.Scroll(List).Fill().Named("DojoLogList"), _empty = new Label(Styles.InkBody, "Dojo_Log_Empty").Wide(600).Hidden())
                    .Size(880, 1150))
            .OnLayer(Layers.Popups).Named("BattleLogController");

    private void ListButtons()
    {
        List.Refill(_list_log.Select((entry, i) =>
            new BattleLogElement(entry, () => OpenFight(entry), () => dojo.InspectAttacker(entry._player.ID)).Root.Named($"DojoLogRow{i}")));
        _empty.SetActive(_list_log.Count == 0);
    }
}
