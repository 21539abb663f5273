/*
 * Builds the map's widget tree: a clipped window holds the room icons, and the player's marker is
 * their sibling, so it stays put while they move. The root and the panel both start hidden; LayOut
 * shows the root and ActiveMiniMap the panel, so nothing is seen until both have run.
 */
namespace Quellmark.Game.Modes;

public sealed partial class MiniMap
{
    private readonly Widget _rooms = new Widget().Fill();
    private readonly Label _title = new(Styles.Heading);
    private readonly Label _progress = Kit.Tag();
    /// <summary>
    /// Assigned in Build, so neither may be touched before that has run.
    /// </summary>
    private Widget _panel = null!, _ribbon = null!;

    // Nothing here takes input: swipes and taps on the map are read with the fight's other gestures.
    protected override Widget Build() =>
        new Widget(
            _panel = new Widget(
                new Picture("dungeon/map/scroll").Size(820, 620),
                new Widget(_rooms, new Picture("dungeon/map/you").Size(96).Named("You").With(new MovementIcons()))
                    .Size(690, 500).Set(window => window.Clips = true),
                new Picture("dungeon/map/mist").Size(820, 620),
                _ribbon = new Widget(_title).Size(520, 72).Padded(24, 0).Skinned(Skins.Ribbon).Float(Anchor.Top, y: -6),
                _progress.Float(Anchor.Bottom, y: 14))
            .Size(820, 620).At(Anchor.Top, 40, 356).Hidden())
        .Fill().Hidden();
}
