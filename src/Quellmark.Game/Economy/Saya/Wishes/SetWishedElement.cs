/*
 * Builds one set's block in the wish list: a heading with its name and grades, and a grid with a
 * button for each candidate. It does not keep the choice itself: a tap passes the candidate and
 * its check mark to onPick, and the receiver shows or hides the marks.
 */
using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

/// <summary>One set in the list of wishes, with the pieces that can be picked from it.</summary>
public sealed class SetWishedElement(
    PreviewEquipmentSetModel set, IEnumerable<ElementRewardVIP> candidates, bool isStriped, Action<Widget, ElementRewardVIP> onPick) : View
{
    private const int PerRow = 5;
    private const float CellSize = 140;

    /// <summary>The lowest and highest grade that a set's pieces come in.</summary>
    public static Row Potentials(int set, TextStyle style) =>
        new(4,
            new Picture(Icons.GetPotetialLetter(DataManager.instance.GetPotentialMinByID(set))).Size(60),
            new Label(style).Saying("-"),
            new Picture(Icons.GetPotetialLetter(DataManager.instance.GetPotentialMaxByID(set))).Size(60));

    /// <summary>
    /// The set's name is read from its first piece, so a set without pieces gets a blank heading.
    /// </summary>
    protected override Widget Build() =>
        new Column(12,
            new Row(16,
                new Picture(Icons.GetIconSetSaya($"{set.id_equipment_set}")).Size(76),
                new Label(Styles.InkHeading).Saying(set.preview_equipment_base_list.FirstOrDefault()?.equipment_set_name ?? ""),
                Potentials(set.id_equipment_set, Styles.InkFigure),
                new Spacer(),
                Kit.Button("Wished_Preview", () => NewSayaShopController.instance.OpenPreview(set), ButtonLook.Secondary).Small(200)).FillWidth(),
            new Grid(PerRow, 14, [.. candidates.Select(ElementWishedSet)]))
        { Background = isStriped ? Skins.WashiWell : null }.FillWidth().Padded(24, 16);

    /// <summary>
    /// The mark starts hidden and is captured by the button's action, which lets the receiver
    /// switch it without searching the grid. The slot ignores input, so the tap goes to the button
    /// around it.
    /// </summary>
    private Button ElementWishedSet(ElementRewardVIP candidate)
    {
        var mark = new Widget(new Picture("kit/check").Size(56).Float(Anchor.TopRight, -8, -8))
            .Fill().Skinned(new FlatSkin(Rgba.Clear, 16, Theme.Vermilion, 8)).Hidden();
        return new Button(() => onPick(mark, candidate), WishedScreenSayaController.Slot(candidate, CellSize), mark)
            .Size(CellSize + 16).Named($"Wish{candidate._Element.IDResources}");
    }
}
