/*
 * Builds one cell of the calendar strip, with the gift on top, the bead on its cord below and the
 * day's label last. The look is settled once, in Build, from the values given to the constructor,
 * so a change of day or of claims needs a new cell; PickYourDemonScreen makes them afresh each
 * time it fills the strip.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>One day on the way to the demon: its gift over a bead on a cord.</summary>
public sealed class BarPickYourDemon(EmotionalKidnappingRewardsModel row, bool claimed, int total, int progress) : View
{
    /// <summary>
    /// The screen also multiplies by this width to scroll to today's cell, so cells must stay this
    /// wide.
    /// </summary>
    public const float CellWidth = 216;

    private const float GiftSize = 156;
    private const float BeadSize = 30;
    private const float TodayGiftScale = 1.25f;
    private const float TodayBeadScale = 2.2f;

    protected override Widget Build()
    {
        var isToday = row.day == progress;
        var cell = ButtonRewardVIP.Of(DataManager.instance.GetRewardVIPFromQuestReward(row), GiftSize * (isToday ? TodayGiftScale : 1));
        var gift = new Widget(cell).Size(CellWidth, 208);
        if (claimed)
        {
            cell.UnableElement();
            gift.AddChild(new Picture("kit/check").Size(88));
        }

        // Today's red goes before the gold of a claimed day, so today's bead stays red once its
        // gift is taken.
        var bead = new Picture($"kit/medallion-{(isToday ? "red" : claimed ? "gold" : "night")}");
        return new Column(2,
                gift,
                new Widget(
                    Cord(isLit: row.day <= progress, isShown: row.day > 1).At(Anchor.Left),
                    Cord(isLit: row.day < progress, isShown: row.day < total).At(Anchor.Right),
                    bead.Size(BeadSize * (isToday ? TodayBeadScale : 1))).Size(CellWidth, 66),
                new Label(Styles.Figure.In(claimed || isToday ? Theme.Gold : Theme.Mist)).Saying($"{Loc.Text("Calendar_Text2")} {row.day}"))
            .Wide(CellWidth);
    }

    /// <summary>
    /// An unshown half stays in place at alpha 0. With progress 5, cell 5 has its left half lit (5
    /// &lt;= 5) and its right half dark (5 &lt; 5 fails), so the gold ends at today's bead.
    /// </summary>
    private static Widget Cord(bool isLit, bool isShown) =>
        new Widget { Alpha = isShown ? 1 : 0 }.Size(CellWidth / 2, 12).Skinned(new FlatSkin(isLit ? Theme.Gold : Theme.Ink));
}
