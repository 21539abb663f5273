namespace Quellmark.Game.Modes;

// Filling the rows and dressing and describing the two samurai.
partial class DojoPVPScreen
{
    private void FillPlayer()
    {
        _ = Root;
        _player_name.Text = Player.username;
        _player_level.Text = Loc.Format("Header_Level", Player.level);
        _player_power.Text = Loc.Number(AppController.instance.PlayerStats.GetHeroPower());
        _player_model.Wearing(AppController.instance._Elements);
    }

    /// <summary>A row for each rival; the rows beyond the list are hidden.</summary>
    private void FillAllButtons()
    {
        for (var position = 0; position < Rows; position++)
        {
            var row = _rows[position];
            row.Root.Scale = 1;
            row.Root.SetActive(position < ListPlayer.Count);
            if (position < ListPlayer.Count)
            {
                row.Fill(ListPlayer[position]);
            }
        }
    }

    private void EquipPlayerRival(PlayerDojo rival)
    {
        _rival_model.Wearing(rival.Elements);
        _rival_name.Text = rival.username;
        _rival_level.Text = Loc.Format("Header_Level", rival.Level);
        _rival_power.Text = Loc.Number(rival.Stats.GetHeroPower());
        var counter = rival.FullCounter;
        _rival_counter.Text = counter?.name ?? "";

        // Edged, as the counter's colour alone was lost on the indigo panel for the darker counters.
        _rival_counter.Style = Styles.Edged(CounterStyle, Data.GetColorByIDFC(counter?.id ?? 0));
        _rival_position_text.Text = PlayerDojo.PositionText(rival.RankingPosition);
        _rival_marker.SetActive(rival.NumberLoses > 0);
    }
}
