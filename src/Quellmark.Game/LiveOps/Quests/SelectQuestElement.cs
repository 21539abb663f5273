/*
 * Draws one tab of the quests page with its title, time left and red dot. Build lays the tab out
 * in its resting look; Refresh then sets the background and the dot from the group being shown and
 * the page's claimable quests. A press only tells the page which group to select.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>The tab of one group of quests, with the time until they start afresh.</summary>
public sealed class SelectQuestElement(int group, NewQuestController page) : View
{
    private static readonly Skin Resting = new FlatSkin(Theme.Night, 22, Theme.Blue, 4);

    private readonly Widget _notification = Kit.RedDot();

    /// <summary>
    /// Worked out at each read. A battle pass group without a pass falls to the last arm, with no
    /// title and no time.
    /// </summary>
    private (string? TitleKey, string Time, Rgba Highlight) Look => group switch
    {
        QuestGroups.Daily => ("Quest_Footer_1", TimeToday, Rgba.Bytes(92, 140, 97)),
        QuestGroups.Weekly => ("Quest_Weekly_Title", DaysThisWeek + TimeToday, Rgba.Bytes(102, 142, 185)),
        QuestGroups.BattlePass when QuestRules.Pass is { } pass =>
            ("Quest_ExtraBP_Title", QuestRules.PassTimeLeft(pass), Rgba.Bytes(142, 103, 186)),
        _ => (null, "", Theme.Ink),
    };

    private static DataManager Data => DataManager.instance;

    private static string TimeToday => HoursAndMinutes(Data.GetTimeToMonth());

    /// <summary>
    /// With less than a second left the days are omitted, leaving hours and minutes alone.
    /// </summary>
    private static string DaysThisWeek => Data.getSecondsLeft() < 1 ? "" : WholeDays(Data.GetDaysToSunday());

    /// <summary>
    /// Takes the hour and minute parts, not totals: 26 hours 5 minutes reads as 2 and 5.
    /// </summary>
    private static string HoursAndMinutes(TimeSpan left) =>
        TimeTexts.Say((left.Hours, TimeTexts.Hours), (left.Minutes, TimeTexts.Minutes));

    /// <summary>
    /// Trims first so that exactly one space separates the days from the hours.
    /// </summary>
    private static string WholeDays(int days) => TimeTexts.Say((days, TimeTexts.Days)).TrimEnd() + " ";

    public void PressButton() => page.SelectMainQuest(group);

    public void Refresh(int shownGroup)
    {
        Root.Background = shownGroup == group ? new FlatSkin(Look.Highlight, 22, Theme.Gold, 5) : Resting;
        _notification.SetActive(page.HaveMissionsToClaim(group));
    }

    protected override Widget Build() =>
        new Button(PressButton,
            new Column(0,
                new Label(Styles.Button, Look.TitleKey),
                new Row(8, new Picture("kit/clock").Size(30), new Label(Styles.SmallFigure.In(Theme.PaleGold)).Saying(Look.Time))),
            _notification)
        .Tall(112).Grow().Skinned(Resting);
}
