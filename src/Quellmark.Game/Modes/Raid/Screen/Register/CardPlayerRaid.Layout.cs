/*
 * Lays out the member card as a single button, so that a press anywhere on it goes to Press. Parts
 * that depend on the member or the list, such as the tags, the skull and the pick mark, start
 * hidden. The class's data methods then fill the labels and switch these parts on or off without
 * rebuilding the tree.
 */
namespace Quellmark.Game.Modes;

partial class CardPlayerRaid
{
    private readonly Label _level = new(Styles.SmallFigure), _position = new(Styles.Figure), _power = new(Styles.SmallFigure);
    private readonly Label _name = new(Styles.Heading with { Align = Align.Start, Wraps = false });
    private readonly Label _potionText = new(Styles.SmallFigure), _lastSeen = new(Styles.Caption.Sized(24) with { Align = Align.Start, Wraps = false });
    private readonly Picture _potion = new Picture().Size(48);
    /// <summary>
    /// Shares the portrait's box and lies centred on it, so a knocked-out member's face needs no
    /// second layout.
    /// </summary>
    private readonly Picture _skull = (Picture)new Picture("raid/try-lost").Size(64).Float(Anchor.Center, 0, 0).Hidden();
    private readonly Picture _tick = (Picture)new Picture("kit/check").Size(56).Float().Hidden();
    /// <summary>
    /// One mark for each of three tries; SetDataNormal shows as many as are left and changes their
    /// picture on a knock-out.
    /// </summary>
    private readonly Picture[] _tries = [new Picture("raid/try-left").Size(40), new Picture("raid/try-left").Size(40), new Picture("raid/try-left").Size(40)];
    private readonly PortraitElement _portrait = new(100);
    private readonly GraphicDemonElement _collection = new();
    private readonly Bar _life = new(BarLook.Life, 22);
    /// <summary>
    /// Assigned inside Build and null before it, so the card's tree must exist before these are
    /// switched.
    /// </summary>
    private Widget _panel = null!, _shine = null!, _creatorFlag = null!, _memberFlag = null!, _select = null!, _triesRow = null!;

    protected override Widget Build() => new Button(
        Press,
        _panel = Kit.Panel(
            Skins.Slate,
            new Row(
                14,
                new Widget(_shine = new Picture("kit/rays").Size(96).Float().Hidden(), _position).Size(72),
                new Widget(_portrait, _skull).Size(100),
                new Column(
                    4,
                    new Row(10, _level, _name.Grow(), _creatorFlag = Kit.Tag("RaidBoss_Card_Creator", Skins.RedTag).Hidden(), _memberFlag = Kit.Tag("RaidBoss_Card_Member").Hidden()).FillWidth(),
                    new Row(12, new Picture("stats/power").Size(36), _power, _collection).FillWidth(),
                    new Row(10, _life.Wide(220), _triesRow = new Row(4, _tries), _potion, _potionText).FillWidth(),

                    // A line of its own: beside the collection the longer texts ran over the card's edge.
                    _lastSeen.FillWidth()).Grow(),
                _select = new Widget(new Picture("kit/medallion-night").Size(72), _tick).Size(72).Hidden(),
                _help.Root.Hidden())).FillWidth())
        .FillWidth();
}
