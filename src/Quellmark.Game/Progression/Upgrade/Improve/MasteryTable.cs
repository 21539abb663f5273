/*
 * Fills a popup with the mastery multiplier of a piece's type and a list of multipliers at fixed
 * levels. SetData writes the part that depends on the piece, and OnShow builds the list. The
 * labels and the grid are created with the object and only arranged by Build, so SetData does not
 * depend on Build having run.
 */
namespace Quellmark.Game.Progression;

/// <summary>Explains the mastery boost: its multiplier at ten milestones, and the player's own for a piece's slot.</summary>
public sealed class MasteryTable : View
{
    private static readonly int[] Milestones = [9, 20, 37, 58, 75, 81, 87, 91, 96, 100];

    private readonly SuggestedLevel SugestedLevel = new(height: 76);
    private readonly Label _textBoostInfoMultiply = new(Styles.InkBody);
    private readonly Label _text_mastery_Actual = new(Styles.Title.In(Theme.Gold));
    private readonly Grid _list_mastery = new(2, 12);

    private static DataManager Data => DataManager.instance;

    /// <summary>A multiplier as short as it is, with the language's decimal mark: 1.25, 1,25.</summary>
    public static string Plain(float multiplier) => multiplier.ToString(Loc.Numbers);

    /// <summary>
    /// Level and multiplier are both looked up by the piece's type, so two pieces of one type show
    /// the same figures. It does not open the popup; the caller has to do that.
    /// </summary>
    public void SetData(Element ActElement)
    {
        var multiplier = Plain(Data.GetBonusTypeEssence(ActElement.GetTypeID()));
        SugestedLevel.SetData(Data.GetMaxLevelBonusType(ActElement.GetTypeID()));
        _textBoostInfoMultiply.Text = Loc.Text("Improve_Boost_Text2") + multiplier;
        _text_mastery_Actual.Text = $"X{multiplier}";
    }

    public void Close() => SetActive(false);

    /// <summary>
    /// The rows are made again at each showing and replace the earlier ones, so the list does not
    /// grow.
    /// </summary>
    protected override void OnShow() => _list_mastery.Refill(Milestones.Select(Milestone));

    protected override Widget Build() =>
        Kit.Popup("Upgrade_Mastery", Close,
                new Row(24, new Picture("upgrade/hammer").Size(96), SugestedLevel, _text_mastery_Actual)
                    .Padded(48, 22).Skinned(Skins.Indigo),
                _textBoostInfoMultiply,
                _list_mastery)
            .OnLayer(Layers.Popups).Hidden();

    private static Widget Milestone(int level)
    {
        var badge = new SuggestedLevel();
        // Goes through Plain like the player's own multiplier, so both are written with the same
        // decimal mark.
        var multiplier = new Label(Styles.InkFigure).Saying($"X{Plain(Data.GetMultiplyMasteryByLVL(level))}");
        var row = new Row(16, badge, multiplier.Grow()).Size(370, 76).Padded(24, 0).Skinned(Skins.WashiWell);
        badge.SetData(level);
        return row;
    }
}
