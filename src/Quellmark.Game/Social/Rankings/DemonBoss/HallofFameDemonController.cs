/*
 * Shows the winner of the demon boss season as a dressed figure with name, portrait and guild.
 * Each showing writes the season texts from the login data, then either draws the reply already
 * held or asks the server for it. The reply's event runs SetDataListener, which dresses the figure
 * and shows the winner's row. Once a reply has come, it is used again at each later showing.
 */
namespace Quellmark.Game.Social;

/// <summary>
/// The demon boss hall of fame: the last season's winner standing in the armour they wore, under the winner's flag, or a
/// dark figure in the demon set while nobody has won.
/// </summary>
public sealed class HallofFameDemonController : View
{
    /// <summary>The set and pieces that the dark figure wears, slot by slot.</summary>
    private const int AkumaSet = 15;
    /// <summary>
    /// The index is the slot, so "84_4" goes to slot 0 and "87_4" to slot 4. The length also bounds
    /// the loop that dresses a real winner, so removing an entry would leave that slot bare for
    /// winners too.
    /// </summary>
    private static readonly string[] AkumaPieces = ["84_4", "83_4", "85_4", "86_4", "87_4"];

    private readonly SamuraiView _player_model = new();
    private readonly Label _title_season = new(Styles.Title.Sized(52));
    private readonly Label _subtitle_season = new(Styles.Heading);
    private readonly Label _time_season = new(Styles.Figure.Sized(30));
    private readonly PortraitElement _portrait_player = new(112);
    private readonly Label _username = new(Styles.InkTitle with { Wraps = false }) { Literal = true };
    private readonly Label _guild_name = new(Styles.InkCaption with { Wraps = false }) { Literal = true };
    private Widget _go_player_info = null!;
    /// <summary>
    /// GetingData is true while a request is out and keeps another showing from sending a second
    /// one. GetData is true once a reply has been drawn.
    /// </summary>
    private bool _listening, GetData, GetingData;

    private static DataManager Data => DataManager.instance;

    public void OpenFlagRewards() => PermanentCanvasController.instance.Dialog<DemonBossRewardsSeasonController>().OpenType(1);

    protected override void OnShow()
    {
        // Registers at the first showing only, so that opening the hall again does not add the
        // same listener once more.
        if (!_listening)
        {
            _listening = true;
            EventManager.StartListening("GetDemonBossHallOfFameWS", SetDataListener);
        }

        // Both stay hidden until SetDataListener has run, so that no undressed figure or empty row
        // shows during the wait.
        _go_player_info.SetActive(false);
        _player_model.SetActive(false);
        var login = Data.loginModel;
        _title_season.Text = login.current_demon_boss_store_season.name;
        // A season id of 0 means that no season is running, and the line is then blank instead of
        // counting down to an end.
        _time_season.Text = login.current_demon_boss_season.id != 0 ? TimeTexts.BossSeason(TimeTexts.Until(login.current_demon_boss_season.end_timestamp)) : "";
        _subtitle_season.Text = login.current_demon_boss_season.name;
        if (GetData)
        {
            SetDataListener();
        }
        else if (!GetingData)
        {
            GetingData = true;
            ServerController.instance.GetDemonBossHallOfFame();
        }
    }

    /// <summary>
    /// Runs from the reply's event and directly from OnShow when the data is already here, so it
    /// must be able to redraw everything from scratch.
    /// </summary>
    private void SetDataListener()
    {
        (GetData, GetingData) = (true, false);
        _player_model.SetActive(true);
        // Only the first entry counts; an empty list gives null, which selects the dark figure
        // below.
        var winner = Data.gdbhof.demon_boss_hall_of_fame_list.FirstOrDefault();
        var dress = _player_model.Equipment;
        // Needed because a slot for which the winner has no piece is skipped below and would
        // otherwise keep what the figure wore before.
        dress.ClearAllElements();
        for (var slot = 0; slot < AkumaPieces.Length; slot++)
        {
            // The winner's pieces carry the server's type number, not the slot index, so each slot
            // is translated before the search.
            var server = Data.GetIDTypeEquipment(slot);
            if (winner is null)
            {
                dress.EquipElement(slot, AkumaSet, AkumaPieces[slot]);
            }
            else if (winner.equipment_list.FindLast(piece => piece.id_equipment_type == server) is { } piece)
            {
                // When the winner has several pieces of one type, FindLast picks the last of them.
                dress.EquipElement(slot, piece.id_set, Element.ResourceKey(piece.id_equipment_base, piece.id_equipment_color_type));
            }
        }

        // Without a winner the figure is a dark shape, as the hall keeps its place for whoever wins.
        _player_model.Color = winner is null ? Theme.Ink : Rgba.White;
        _go_player_info.SetActive(winner is not null);
        if (winner is not null)
        {
            _portrait_player.SetPortrait(winner.id_base_user_logo, winner.id_icon_user_logo);
            _username.Text = winner.username;
            // A clan id of 0 means no guild, and the label is emptied so that no earlier name
            // stays in it.
            _guild_name.Text = winner.id_clan != 0 ? winner.clan_name : "";
        }
    }

    protected override Widget Build() => new Column(
        12,
        _title_season.FillWidth(),
        _subtitle_season.FillWidth(),
        new Row(8, new Picture("kit/clock").Size(40), _time_season),
        new Widget(
            new Picture("flags/winner").Size(360).Float(Anchor.TopRight, 40, 20),
            _player_model.Size(700).At(Anchor.Bottom)).FillWidth().Grow(),
        _go_player_info = Kit.ListRow(_portrait_player, new Column(4, _username, _guild_name).Grow(),
            Kit.IconButton("flags/winner", OpenFlagRewards, size: 96)).Margins(bottom: 12).Hidden())
        .Fill();
}
