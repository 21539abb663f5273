/*
 * Lays out the auto button and its three companion switches once, in Build, and wires each press
 * to the driver. The pictures and labels are kept in fields because Refresh repaints them whenever
 * the driver reports a change. The three companion buttons are created only in Build, so it has to
 * run before the first Refresh shows or hides them.
 */
namespace Quellmark.Game.Combat;

public sealed partial class AutoCombatButtons
{
    /// <summary>
    /// The small width is also the step between the switches: speed floats at -74 and potions at
    /// -148, so they sit edge to edge.
    /// </summary>
    private const float Large = 124;
    private const float Small = 74;

    private readonly Widget _glow = Kit.Glow(Theme.Gold, 220);
    private readonly Picture _face = new Picture().Size(Large);
    private readonly Picture _arrows = new Picture("hud/auto-arrows").Size(Large);
    private readonly Label _title = new Label(Styles.SmallFigure, "AUTO").Wide(104);
    private readonly Label _level = new Label(Styles.SmallFigure.Sized(24)).Float(Anchor.Top, 0, 4);
    /// <summary>
    /// The first star is lit for plain auto, the second once auto may fire the ultimate.
    /// </summary>
    private readonly Picture[] _marks = [new Picture().Size(28), new Picture().Size(28)];
    private readonly Label _speedText = new(Styles.SmallFigure);
    private readonly Picture _noPotions = new Picture("hud/forbidden").Size(Small);
    private readonly Picture _cursedFace = new Picture().Size(Large);
    private Button _speed = null!;
    private Button _potions = null!;
    private Button _cursed = null!;

    protected override Widget Build() => new Widget(
        _glow,
        new Button(driver.ButtonActivateAuto, _face, _arrows, _title, _level, new Row(0, _marks[0], _marks[1]).Float(Anchor.Bottom))
            .Size(Large).Named("Auto"),
        _speed = new Button(driver.PressAutoSpeed, SmallFace(), _speedText)
            .Size(Small).Float(Anchor.Left, -Small).Named("AutoSpeed"),
        _potions = new Button(driver.PressNotUsePotion, SmallFace(), new Picture("kit/potion").Size(44), _noPotions)
            .Size(Small).Float(Anchor.Left, -2 * Small).Named("AutoPotions"),
        _cursed = new Button(driver.PressCursed, _cursedFace, new Label(Styles.SmallFigure.Sized(24), "AUTO_Floors").Wide(100))
            .Size(Large).Float(Anchor.BottomLeft, 270, 640).Named("AutoFloors"))
        .Size(Large);

    private static Picture SmallFace() => new Picture(Medallion("indigo")).Size(Small);
}
