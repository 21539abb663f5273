/*
 * Draws one calendar cell, either a day or a week's large gift, and hands itself to the reclaim
 * callback when tapped. Its state comes from comparing its day with the player's last claimed day.
 * Build reads that state once for colours, skin and tapping, so a cell shows later progress only
 * when CalendarController makes new ones.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>One day of the calendar: claimed, today's, or still to come.</summary>
public sealed class CalendarElement(CalendarModel calendar, bool isweek, Action<CalendarElement> reclaim) : View
{
    private static readonly Rgba Spent = new(0.5f, 0.5f, 0.5f, 1);

    public CalendarModel Day => calendar;

    public CalendarGift Gift { get; } = CalendarGift.Of(calendar, isweek);

    /// <summary>
    /// With day 9 claimed last and nothing claimed today, only day 10 passes. It is read afresh at
    /// each call, so Reclaim can check it again at the tap.
    /// </summary>
    public bool IsAvailable => !Player.has_reclaimed_calendar_today && calendar.day == Player.last_id_calendar + 1;

    private static LoginModel Player => DataManager.instance.loginModel;

    private bool IsClaimed => calendar.day <= Player.last_id_calendar;

    /// <summary>
    /// A week's cell counts weeks: day 14 gives 14 / 7 = 2.
    /// </summary>
    private string Title => isweek
        ? $"{Loc.Text("Calendar_Text1")} {calendar.day / CalendarController.DaysInWeek}"
        : $"{Loc.Text("Calendar_Text2")} {calendar.day}";

    protected override void OnCreate() => Root.Name = $"Day{calendar.day}";

    protected override Widget Build()
    {
        var iconSize = isweek ? 92 : 132;
        var text = (isweek ? Styles.SmallFigure : Styles.Heading).In(IsClaimed ? Spent : Theme.Paper);
        var icon = new Picture(Gift.Icon).Size(iconSize).Colored(IsClaimed ? new Rgba(0, 0, 0, 0.5f) : Rgba.White);
        var prize = new Widget(Kit.Glow(IsAvailable ? Theme.PaleGold : Theme.Teal.WithAlpha(IsClaimed ? 0 : 0.5f), iconSize * 1.8f), icon);
        var cell = new Button(() => reclaim(this), new Column(6, new Label(text).Saying(Title), prize, new Label(text).Saying(Gift.Amount)))
            .Size(isweek ? 156 : 260, isweek ? 224 : 284).Padded(12, 0)
            .Skinned(IsClaimed ? Skins.Slate : IsAvailable ? Skins.Crimson : Skins.Indigo);
        // Claimed and coming days ignore taps; only the available one answers.
        cell.Reacts = cell.Clicks = IsAvailable;
        if (IsClaimed)
        {
            prize.AddChild(new Picture("kit/check").Size(iconSize * 0.7f));
        }
        else if (IsAvailable)
        {
            cell.AddChild(Kit.Tag("Calendar_Collect", Skins.Button(ButtonLook.Gold)).Padded(28, 8).Float(Anchor.Bottom, y: -26));
        }

        return cell;
    }
}
