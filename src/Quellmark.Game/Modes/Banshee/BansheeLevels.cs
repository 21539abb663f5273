/*
 * Draws one tower floor as a full-width button with its name above its level text; a press hands
 * the floor's ID, not its Level, to the select callback, and the button's name carries the same
 * ID.
 */
namespace Quellmark.Game.Modes;

/// <summary>One floor of the tower in its level list.</summary>
public sealed class BansheeLevels(BansheeLevel level, Action<int> select) : View
{
    public int _ID => level.ID;

    protected override Widget Build() =>
        new Widget(new Button(() => select(level.ID),
            new Row(24,
                new Picture("banshee/floor").Size(120),
                new Column(0,
                    new Label(Styles.InkTitle.Sized(52).Left).Saying(level.Name).FillWidth(),
                    new Label(Styles.InkCaption.Left).Saying(Loc.Format("Banshee_Level", level.Level)).FillWidth()).Grow())
            .FillWidth().Padded(28, 16))
        .FillWidth().Tall(170).Skinned(Skins.Washi).Named($"BansheeFloor{level.ID}")).FillWidth();
}
