/*
 * Lays out the dojo's hall: a season heading, three places side by side and the portrait reward
 * below. Podiums, plates and labels exist from construction, while the three wrapping widgets are
 * set in Build. What changes starts hidden; OnShow hides it again, and drawing the reply raises
 * the places and fills the plates.
 */
namespace Quellmark.Game.Social;

partial class HallOfFameController
{
    /// <summary>
    /// Three places of 330 with two gaps of 8 take 1006 across.
    /// </summary>
    private const float PlaceWidth = 330, PortraitSize = 96;

    private readonly HallPodium _player_firstposition = new(1, PlaceWidth, 600, 210);
    private readonly HallPodium _player_secondposition = new(2, PlaceWidth, 540, 160);
    private readonly HallPodium _player_thirdposition = new(3, PlaceWidth, 540, 120);
    private readonly HallPlate _data_player_first = new(PortraitSize, compact: true);
    private readonly HallPlate _data_player_second = new(PortraitSize, compact: true);
    private readonly HallPlate _data_player_third = new(PortraitSize, compact: true);
    private readonly Label _title_season = new(Styles.Title.Sized(52));
    private readonly Label _duration_season = new(Styles.Figure.Sized(30).In(Theme.Mist));
    private readonly PortraitElement _portrait_reward = new(120);
    private Widget _season_information_go = null!, _no_season = null!, _portrait_reward_go = null!;

    /// <summary>
    /// Kept in place order, because SetDataPlayerHall reads it at place - 1: place 2 takes index 1,
    /// whatever the order on screen.
    /// </summary>
    private HallPlate[] Plates => [_data_player_first, _data_player_second, _data_player_third];

    /// <summary>
    /// The season's heading and the no-season panel share one slot of fixed height, so the places
    /// below do not move when SetDataSeasonInfo shows one or the other.
    /// </summary>
    protected override Widget Build() => new Column(
        16,
        new Widget(
            _season_information_go = new Column(6, _title_season.FillWidth(), _duration_season.FillWidth()).FillWidth().Hidden(),
            _no_season = Kit.Panel(Skins.Washi, new Label(Styles.InkBody, "Dojo_HallOfFame_NoSeason")).Margins(left: 60, right: 60).Hidden())
            .FillWidth().Tall(150),
        new Row(
            8,
            Place(_player_secondposition, _data_player_second),
            Place(_player_firstposition, _data_player_first),
            Place(_player_thirdposition, _data_player_third)).FillWidth().Grow(),
        _portrait_reward_go = Kit.ListRow(
            _portrait_reward,
            new Column(
                4,
                new Label(Styles.InkHeading with { Align = Align.Start }, "Dojo_HallOfFame_Reward_1").FillWidth(),
                new Label(Styles.InkCaption with { Align = Align.Start }, "Dojo_HallOfFame_Reward_2").FillWidth()).Grow())
            .Margins(bottom: 12).Hidden())
        .Fill();

    /// <summary>A podium with its name plate under it, keeping its room while it waits to rise.</summary>
    private static Widget Place(HallPodium podium, HallPlate plate) =>
        new Widget(new Column(8, podium.Root.Hidden(), plate.Root.Hidden()).At(Anchor.Bottom)).Wide(PlaceWidth).FillHeight();
}
