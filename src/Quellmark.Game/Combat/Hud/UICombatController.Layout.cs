/*
 * Creates the HUD's widgets and nests them in Build into groups that can be hidden on their own.
 * Life bars, attack bar, potions, buffs and katana sit under Combat, while coins, bags, stars and
 * the cursed run's view stay beside it. The other half of the class writes to these same fields,
 * and the public widgets let other combat code reach into the HUD.
 */
namespace Quellmark.Game.Combat;

public sealed partial class UICombatController
{
    private readonly LifeGauge _playerLife = LifeGauge.ForPlayer();
    private readonly EnemyPlate _enemyPlate = new();
    private readonly CampaignStars _stars = new();
    private readonly LootBags _bags = new();
    private readonly CursedRunHud _cursed = new();
    private readonly RoomWipe _wipe = new();
    private readonly Bar _cooldown = new(Waiting, height: 26);
    private readonly Amount _money = new(Currency.Mons, Styles.Figure.Sized(32));
    private readonly Amount _essence = new(Currency.Essence, Styles.Figure.Sized(32));
    /// <summary>
    /// Starts hidden because ActivateFadeLife compares the wanted state with this one, and begins
    /// the pulse only on a change.
    /// </summary>
    private readonly Picture _lowLife = new Picture("hud/low-life", PictureFit.Stretch).Fill().Hidden();
    /// <summary>
    /// The inner holder that SetActiveLife switches, which leaves the active state of HUDLife
    /// itself alone.
    /// </summary>
    private readonly Widget _life = new Widget().Fill();

    public CanvasUltimateController Ultimate { get; } = new();

    public CombatTenkaSankenController Katana { get; } = new();

    public UIBuffController Buffs { get; } = new();

    public PaintDamageController Paint { get; } = new();

    /// <summary>Everything that belongs to fighting, as opposed to the run's loot and stars.</summary>
    public Widget Combat { get; } = new Widget().Fill();

    public Widget HUDLife { get; } = new Widget().Fill();

    public Widget EnemyBarLife { get; } = new Widget().Fill();

    /// <summary>The attack cooldown bar with its emblem.</summary>
    public Widget AttackBar { get; } = new Widget().Size(640, 44).At(Anchor.BottomLeft, 96, 138);

    public Column Coins { get; } = new Column(12).At(Anchor.TopLeft, 28, 284).Retained();

    /// <summary>
    /// ShowSummary moves this root under the cursed summary, so its parent isn't the same for the
    /// whole run.
    /// </summary>
    public Widget Bags => _bags.Root;

    /// <summary>Room for the run's four potion slots, each 108 wide.</summary>
    public Row PotionSlots { get; } = new Row(12) { Justify = Align.Start }.Size(472, 112).At(Anchor.BottomLeft, 28, 18).Retained();

    /// <summary>Room for the auto-combat buttons.</summary>
    public Widget AutoSlot { get; } = new Widget().Size(124).At(Anchor.BottomLeft, 652, 10).Retained();

    /// <summary>The shade along the top of the screen, lifted while a katana is awake.</summary>
    public Widget Shade { get; } = new Picture("hud/shade", PictureFit.Stretch).FillWidth().Tall(330).At(Anchor.Top);

    protected override Widget Build()
    {
        Coins.Refill([Pill(_money), Pill(_essence)]);
        EnemyBarLife.AddChild(_enemyPlate.Root);
        HUDLife.AddChild(_life);
        // The enemy's bar, the player's gauge and the crest share this parent, so SetActiveLife
        // hides or shows them together.
        _life.Refill(
        [
            EnemyBarLife,
            _playerLife.Size(690, 50).At(Anchor.BottomLeft, 70, 188).Named("PlayerLife"),
            new Picture("hud/crest").Size(92).At(Anchor.BottomLeft, 14, 166),
        ]);
        // The bar begins 34 in from the left, so the emblem, 52 wide, overlaps only its beginning.
        AttackBar.Refill([_cooldown.FillWidth().Margins(left: 34), new Picture("hud/slash").Size(52).Float(Anchor.Left)]);
        Combat.Refill(
        [
            new Picture("hud/band", PictureFit.Stretch).FillWidth().Tall(290).At(Anchor.Bottom),
            HUDLife, AttackBar, PotionSlots, AutoSlot, Buffs, Katana,
        ]);
        // The cursed view must stay outside Combat: SetCursedBarLife switches Combat off just
        // before it shows the summary, which would vanish with it. The bags are outside too, and
        // remain visible when fighting ends.
        return new Widget(_lowLife, Shade, Paint, Combat, Coins, _bags, _stars, _cursed, Ultimate, _wipe).Fill();
    }

    /// <summary>
    /// Dresses the amount it is given and hands it back, so what ActMoney writes to the field
    /// appears in the pill.
    /// </summary>
    private static Amount Pill(Amount amount) =>
        amount.Skinned(Skins.Pill).Padded(new Edges(0, 0, 20, 0)).At(Anchor.Left).Set(pill => pill.Icon.Size(52));
}
