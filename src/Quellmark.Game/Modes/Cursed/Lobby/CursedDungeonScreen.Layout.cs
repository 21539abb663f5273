/*
 * Lays out the cursed dungeon's lobby, which the class's other half fills and switches. Build puts
 * a scrolling list above a footer with the idle and daruma buttons, and adds the two panels that
 * those buttons open. InstantiateElements empties the list and adds one FloorRow per floor shown,
 * while ShowConnecting fills it with two Placeholders until the floors arrive. A row's start
 * button leads back to Start, which decides whether the potions open.
 */
namespace Quellmark.Game.Modes;

public sealed partial class CursedDungeonScreen
{
    private static readonly Rgba SpentCaption = Rgba.Bytes(129, 146, 168);

    private readonly Column _list = new Column(20).FillWidth();
    private ScrollView _scroll = null!;
    /// <summary>
    /// OnShow hides it until the floors are in; CheckIconIDLE then shows it unless the day's run is
    /// done.
    /// </summary>
    private Widget _idle = null!;
    private Widget _idleLock = null!;
    /// <summary>
    /// Stands only below IdleLevel; a lock set by the floor condition in IdleLocked appears without
    /// it.
    /// </summary>
    private Widget _idleLockCaption = null!;
    private Widget _idleDot = null!;
    private readonly DarumaBonusScreen _daruma = new();
    private IDLECursedController _idlePopup = null!;

    protected override Widget Build() =>
        new Widget(
            Kit.Screen("Cursed_Title", CloseScreen,
                _scroll = Kit.Scroll(_list),
                new Row(32,
                    _idle = new Widget(
                        Kit.Button("Cursed_Idle", OpenIDLE, ButtonLook.Secondary).Named("Idle"),
                        _idleLock = new Row(8,
                            new Picture("kit/lock").Size(56),
                            _idleLockCaption = new Label(Styles.Caption).Saying(Loc.Format("Cursed_IdleLevel", IdleLevel)))
                            .Float(Anchor.Top, 0, -40).Hidden(),
                        _idleDot = Kit.RedDot()),
                    Kit.IconButton("kit/daruma", OpenDaruma).Named("Daruma")).Margins(top: 16, bottom: 16)).BetweenBars(),
            _daruma.Root.Hidden(),
            _idlePopup = new IDLECursedController(this))
        .Fill();

    private static Widget Placeholder(string key) =>
        Kit.Panel(Skins.Indigo, new Picture("cursed/torch").Size(90, 150), new Label(Styles.Heading, key)).FillWidth().Tall(300);

    /// <summary>
    /// InstantiateElements works out best, bonus and actual once per drawing, as floor numbers
    /// counted from 1. With best 12 and checkpoints on floors 11 and 13, floor 11 gets a lit torch
    /// and a start button, while floor 13 gets neither because it lies past the best.
    /// </summary>
    private Widget FloorRow(int floor, int best, int bonus, int actual)
    {
        var isLast = floor == CursedFloorList.LastFloor;
        // CheckPoints counts from 0, so floor 11 reads index 10; a floor past the list's end
        // counts as no checkpoint.
        var checkpoint = Data.CheckPoints.ElementAtOrDefault(floor - 1);
        var canStart = floor == 1 || CursedFloorList.CanStartOn(floor, checkpoint, best);
        // Only the floors a run may start on burn: floor 1, each checkpoint reached, and the last floor.
        var lit = isLast || floor == 1 || (checkpoint && floor <= best);
        var level = Dungeon.cursed_dungeon_floor_list.ElementAtOrDefault(floor - 1)?.level ?? 0;
        return new Row(24,
                new Widget(
                    new Picture(lit ? "cursed/torch-lit" : "cursed/torch").Size(96, 160),
                    new Label(Styles.Title.Sized(44)).Saying($"{floor}").Float(Anchor.Bottom, 0, 8)).Size(120, 180),
                // The floors' levels line up down the list, whatever stands at the row's end.
                new Column(6,
                    new Label(Styles.Heading with { Align = Align.Start }).Saying($"{Loc.Text("Tavern_Level")} {level}").FillWidth(),
                    floor == best ? Kit.Tag("Cursed_Best", Skins.RedTag).At(Anchor.Left) : new Widget()).Grow(),
                floor == bonus ? DarumaMark() : new Widget(),
                canStart && !isLast ? StartButton(floor, highlighted: floor == actual) : new Widget().Wide(TextButton.StandardWidth))
            .Skinned(Skins.Indigo).Padded(28, 12).FillWidth().Named($"Floor{floor}");
    }

    /// <summary>
    /// The greying is fixed when the row is built, so a change of DoneToday shows only once the
    /// list is drawn again. Start checks DoneToday for itself and answers with a warning.
    /// </summary>
    private TextButton StartButton(int floor, bool highlighted)
    {
        var button = Kit.Button("Cursed_StartHere", () => Start(floor), highlighted ? ButtonLook.Primary : ButtonLook.Secondary);
        button.Greyed = DoneToday;
        if (DoneToday)
        {
            button.Caption.Color = SpentCaption;
        }

        return button.Named($"Start{floor}");
    }

    private static Widget DarumaMark()
    {
        // Only the list's first bonus is shown, on whichever row matches the bonus floor; an empty
        // list falls back to a new model.
        var bonus = Dungeon.cursed_dungeon_bonus_list.FirstOrDefault() ?? new();
        return new Column(4,
            new Picture(CampaignParts.ChestPicture(bonus.bonus_product_chest.id_product_chest_type)).Size(96),
            new Label(Styles.Caption).Saying(bonus.bonus_product_chest.product_chest_tier_name).Wide(200),
            Kit.Tag(skin: Skins.RedTag).Saying(Loc.Times(bonus.multy_magatamas))).Named("DarumaMark");
    }
}
