/*
 * Builds the sea chart's fixed widgets and holds the slot positions for its island markers. OnShow
 * picks one of the two season layers and sets the backdrop, and InitScreen fills that layer from
 * the matching slot array.
 */
using System.Numerics;

namespace Quellmark.Game.Modes;

partial class IslandRaidBossController
{
    /// <summary>Where the islands lie on each season's chart, from its centre, in the order that the server lists them.</summary>
    private static readonly Vector2[] Season4Slots = [new(-230, -360), new(230, -120), new(-230, 120), new(230, 360)];

    /// <summary>
    /// InitScreen takes no more islands than the array has slots, so a sixth island in this layout
    /// gets no marker.
    /// </summary>
    private static readonly Vector2[] Season5Slots = [new(0, -380), new(-260, -110), new(260, -10), new(-200, 250), new(220, 400)];

    private readonly Picture _backdrop = new Picture(fit: PictureFit.Cover).Fill();
    private Widget _season4 = null!, _season5 = null!, _coverLeft = null!, _coverRight = null!, _backToIsland = null!;

    protected override Widget Build() => new Widget(
        _backdrop,
        _season4 = new Widget().Fill().Named("IslandsSeason4"),
        _season5 = new Widget().Fill().Named("IslandsSeason5").Hidden(),
        _coverLeft = new Picture("raid/clouds-left").Size(760, 1500).Float(Anchor.Left, -120, 0).Hidden(),
        _coverRight = new Picture("raid/clouds-right").Size(760, 1500).Float(Anchor.Right, -120, 0).Hidden(),
        _backToIsland = Kit.Button("RaidBoss_Islands_BackToIsland", BackToIsland, ButtonLook.Secondary).Named("RaidBackToIsland")
            .Float(Anchor.Bottom, 0, 24).Hidden())
        .Fill().Named("RaidIslands");
}
