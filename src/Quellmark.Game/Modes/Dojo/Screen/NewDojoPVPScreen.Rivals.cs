namespace Quellmark.Game.Modes;

// The rivals tab: the player's standing, the rivals' cards, the day's fights and the set's beaten rivals.
partial class NewDojoPVPScreen
{
    /// <summary>The market's place of the dojo store.</summary>
    private const int DojoStorePlace = 3;

    public void OpenRivalsMain()
    {
        if (Player.current_dojo_season is { id: not 0 } season)
        {
            // The day of the end as the language writes one: the rule shows the server's text, which read "2027-03-29" in French.
            _time_finish_season.Text = $"{Loc.Text("Dojo_Rival_FinishDate")}  {TimeTexts.Day(GetTimeWithoutHours(season.end_timestamp))}";
        }

        _rivals_main_go.SetActive(true);
        _rivals_fight_go.SetActive(false);
        SetDataMainRival();
    }

    public void SetDataMainRival()
    {
        SetDataHeaderGeneral();
        Permanent.LoadingScreen.Close();
        _connecting.SetActive(false);
        _center_data_go.SetActive(true);
        for (var i = 0; i < _list_rival_dojo.Count; i++)
        {
            _list_rival_dojo[i].Root.SetActive(i < ListPlayer.Count);
            if (i < ListPlayer.Count)
            {
                _list_rival_dojo[i].SetData(ListPlayer[i]);
            }
        }

        SetDailyInfo();
        SetRow();
    }

    public void SetDataHeaderGeneral()
    {
        var division = Data.GetDivisionPlayer();
        var ranked = List.dojo_ranking_pos != 0;
        _position_player.Text = Loc.Number(List.dojo_ranking_pos);
        _title_season.Text = Player.current_dojo_season?.name ?? "";
        _points_player.Text = $"{Loc.Number(List.elo)} {Loc.Text("Dojo_RivalsHeader_Points")}";
        _division_player.Text = division.name;
        _dojo_leagueimage_player.Source = LeagueEmblem(division);
        _go_data_position.SetActive(ranked);
        _go_data_league.SetActive(ranked);
    }

    /// <summary>The connecting state, while the first list of a visit is on its way.</summary>
    public void SetDataMainRivalFalse()
    {
        _title_season.Text = "";
        _rivals_main_go.SetActive(true);
        _rivals_fight_go.SetActive(false);
        _center_data_go.SetActive(false);
        _connecting.SetActive(true);
        _tabs.Select(Rivals);
    }

    public void SetDailyInfo() => _daily.Show(List);

    public void SetDailyInfoFight() => _daily_fight.Show(List);

    public void SetRow()
    {
        var beaten = GetVictoryRow();
        _row_victory.FillAmount = beaten / (float)RivalsInSet;
        _row_victory.Caption.Text = $"{beaten}/{RivalsInSet} {Loc.Text("Dojo_In_A_Row")}";
        // The whole set's reward names every coin it pays, the gold too.
        _reward_victory_row.SetCoins(List.dojo_bonus_win_streak.minor_pvp_coins, List.dojo_bonus_win_streak.major_pvp_coins);
    }

    /// <summary>The emblem of a division's league; none before the dojo's divisions are known.</summary>
    private static string LeagueEmblem(DojoDivision division) =>
        division.id_dojo_division_cluster == 0 ? "" : Database.instance._SOC._icons.GetDojoLeague($"{division.id_dojo_division_cluster}");

    public int GetVictoryRow() => ListPlayer.Count(rival => rival.IsDefeated);

    /// <summary>
    /// Opens the armory on the dojo's outfit. A footer that ignores the press leaves the armory shut, and so the samurai
    /// in his own outfit: only the armory puts it back when it closes.
    /// </summary>
    public void OpenArmoryDojo()
    {
        DressArmory(EquipmentTypeEquipped.Dojo);
        if (!FooterController.instance.TryPress(FooterController.ArmoryTab))
        {
            DressArmory(EquipmentTypeEquipped.Normal);
        }
    }

    private static void DressArmory(EquipmentTypeEquipped outfit)
    {
        var app = AppController.instance;
        app.ChangeToEquipmentEquipped(outfit);
        app.ActualizeStatsPlayer();
        Lobby.Canvas<TavernScreen>()._typeEquipped = outfit;
    }

    public void OpenMarketAcces() => FooterController.instance.PressAction(FooterController.MarketTab, DojoStorePlace);

    public void OpenBattleLog()
    {
        _notification_battle_log.SetActive(false);
        _battle_log.SetActive(true);
    }

    public void OpenInformationLeague() => _league_info.SetActive(true);

    public void OpenBonificationPopup() => _bonus.SetActive(true);

    public void OpenDojoInformation() => PopUpController.instance.Inform(Loc.Text("Dojo_Information_AboutAll"));
}
