/*
 * Shows one gem dungeon as a list row. Build lays out the labels, icon and level that Fill later
 * writes to, and a tap hands the slot's number to the entered callback.
 */
namespace Quellmark.Game.Modes;

/// <summary>One gem dungeon's slot: its name, the gem it gives, and the level it asks for.</summary>
public sealed class GemSlot(int slot, Action<int> entered) : View
{
    private readonly Label _name = new(Styles.InkHeading with { Align = Align.Start });
    private readonly Label _gem = new(Styles.InkCaption with { Align = Align.Start });
    private readonly Picture _icon = new Picture().Size(120);
    private readonly SuggestedLevel _level = new();

    public void Fill(GemDungeon dungeon, RewardGemsListRowModel gem)
    {
        _name.Text = dungeon.name;
        _gem.Text = gem.name;
        _icon.Source = ItemArt.Gem(gem.gem_type_id);
        _level.SetData(dungeon.level);
    }

    /// <summary>
    /// The button works before Fill has run, so the callback must cope with a slot number that has
    /// no dungeon.
    /// </summary>
    protected override Widget Build() =>
        Kit.ListRow(
            _icon,
            new Column(6, _name.FillWidth(), _gem.FillWidth(), _level.Root.At(Anchor.Left)).Grow(),
            Kit.Button("Gem_Enter", () => entered(slot)).Small().Named($"GemEnter{slot}"))
        .Named($"GemSlot{slot}");
}
