/*
 * Shows the best player of a finished rift season, or a panel with a message when there is none.
 * SetData takes the list and the season's end, switches between the two states, and hands the
 * first entry to Dress, which puts the winner's equipment on the standing figure. Build creates
 * the winner row and the empty panel that SetData switches, so it must have run before SetData is
 * called.
 */
namespace Quellmark.Game.Modes;

/// <summary>The rift's hall of fame: the last season's best with the level reached and the run, or a word while none.</summary>
public sealed class RiftHallOfFame : View
{
    private const int Slots = 5;

    private readonly SamuraiView _player_go = new();
    private readonly Label _title_season = new(Styles.Title.Sized(52));
    private readonly Label _time_season_ends = new(Styles.Figure.Sized(30));
    private readonly PortraitElement _portrait_player = new(140);
    private readonly Label _username = new(Styles.InkTitle with { Wraps = false }) { Literal = true };
    private readonly Label _guild_name = new(Styles.InkCaption with { Wraps = false }) { Literal = true };
    private readonly Label _rift_level = new(Styles.InkFigure), _time_rift_record = new(Styles.InkFigure);
    private Widget _info_player_winner_go = null!, _Text_hotei_go = null!;

    /// <summary>
    /// An empty list leaves the earlier winner here, so read _have_season before relying on it.
    /// </summary>
    public RiftHallOfFameModel _actual_rift_player { get; private set; } = new();

    public bool _have_season { get; private set; }

    public void SetData(List<RiftHallOfFameModel> list, string rift_season_end_timestamp)
    {
        // Only the first entry is shown, so the list must arrive with the winner at its head.
        _have_season = list.Count > 0;
        _info_player_winner_go.SetActive(_have_season);
        _Text_hotei_go.SetActive(!_have_season);
        _title_season.Text = "";
        if (_have_season)
        {
            var winner = _actual_rift_player = list[0];
            _portrait_player.SetPortrait((ushort)winner.id_base_user_logo, (ushort)winner.id_icon_user_logo);
            _username.Text = winner.username;
            // A clan id of 0 means no clan, and the label is blanked so that an earlier winner's
            // guild does not stay.
            _guild_name.Text = winner.id_clan != 0 ? winner.clan_name : "";
            _title_season.Text = winner.rift_season_name;
            _time_rift_record.Text = RiftClock.RunTime(winner.run_time);
            _rift_level.Text = Loc.Format("Rift_Row_Level", winner.rift_level);
            Dress(winner);
        }

        _player_go.SetActive(_have_season);

        // Set outside the winner's branch, since the countdown shows even when the hall is empty.
        _time_season_ends.Text = RiftClock.Countdown(TimeTexts.Until(rift_season_end_timestamp));
    }

    /// <summary>The winner in the pieces that they wear, slot by slot.</summary>
    private void Dress(RiftHallOfFameModel winner)
    {
        var dress = _player_go.Equipment;
        // The loop below only fills slots that have a matching piece, so without this an earlier
        // winner's piece would stay in an empty slot.
        dress.ClearAllElements();
        for (var slot = 0; slot < Slots; slot++)
        {
            var server = DataManager.instance.GetIDTypeEquipment(slot);
            // Pieces carry the server's type id, not the slot index, hence the translation above.
            // If two pieces share a type the later one wins; if none matches, the slot stays bare.
            if (winner.equipment_list.FindLast(piece => piece.id_equipment_type == server) is { } piece)
            {
                dress.EquipElement(slot, piece.id_set, Element.ResourceKey(piece.id_equipment_base, piece.id_equipment_color_type));
            }
        }
    }

    protected override Widget Build() => new Column(
        20,
        _title_season.FillWidth(),
        new Row(8, new Label(Styles.Caption, "Rift_Season_Ends"), new Picture("kit/clock").Size(40), _time_season_ends),
        new Widget(
            new Picture("flags/winner").Size(300).Float(Anchor.TopRight, 40, 20),
            _player_go.Size(640).At(Anchor.Bottom).Hidden()).FillWidth().Grow(),
        _info_player_winner_go = Kit.ListRow(
            _portrait_player,
            new Column(4, _username, _guild_name).Grow(),
            new Column(4, _rift_level, new Row(6, new Picture("kit/clock").Size(36), _time_rift_record))).Hidden(),
        _Text_hotei_go = Kit.Panel(Skins.Washi, new Label(Styles.InkBody, "Rift_HallOfFame_Empty")).Margins(left: 60, right: 60).Hidden())
        .Fill();
}
