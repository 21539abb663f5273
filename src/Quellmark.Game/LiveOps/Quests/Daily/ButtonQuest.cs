/*
 * Shows either a daily extra or a permanent mission in the same row layout. The screen fills a row
 * through SetDaily or SetMision, which choose the badges, the texts and the state of the button. A
 * tap goes through ButtonGO, which passes only the row's ID back to the QuestScreen; the claim or
 * the navigation is decided there.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>One row of the daily quests and missions screen: its text, its reward badges and its button.</summary>
public sealed class ButtonQuest(QuestScreen screen) : View
{
    private const float GuardSeconds = 2;

    private readonly Label Description = new Label(Styles.InkBody.Left).FillWidth();
    private readonly Label _progress = new(Styles.InkCaption);
    private readonly Picture _done = new Picture("kit/check").Size(56);
    private readonly Picture TypeQuestIcon = new Picture().Size(104);
    private readonly Picture WifiIcon = WaitingSign.Wheel(48);
    private readonly Amount Magatama = new(Currency.Magatamas, Styles.InkFigure), Energy = new(Currency.Energy, Styles.InkFigure);
    private readonly Amount Experience = new("kit/star", Styles.InkFigure), Mons = new(Currency.Mons, Styles.InkFigure);
    private readonly Amount Omamoris = new("kit/omamori", Styles.InkFigure);
    /// <summary>
    /// Set in Build, which is why both setters touch Root before they use it.
    /// </summary>
    private TextButton Button = null!;
    private bool once;

    public Daily? daily { get; private set; }

    public Misions? mision { get; private set; }

    /// <summary>
    /// Copied from the row, and the only thing the screen is told on a tap.
    /// </summary>
    public int ID { get; private set; }

    public ButtonQuest SetDaily(Daily row)
    {
        // Reading Root gets the view built; without it Button would still be null below.
        _ = Root;
        (daily, ID) = (row, row.ID);
        TypeQuestIcon.Source = "kit/daruma";
        Description.Text = row.Description;
        // A daily shows at most one badge, picked by its type and not by its amounts.
        Badges(magatama: row.Type == DailyType.VIPMagatama, energy: row.Type == DailyType.Energy, experience: false, mons: false,
            omamoris: row.Type == DailyType.VIPTickets);
        Texts(row.Energy, row.Magatama, row.XP, row.Mons, row.Tickets);
        // A row of type All has nothing to go to, so its button appears only once it is complete.
        Button.SetActive(row.Type != DailyType.All || row.Completed);
        ShowDone(row.Completed, Loc.OutOf(row.Act, row.Needed));
        WifiIcon.SetActive(row.LockedByWifi);
        Root.Name = $"Daily{row.ID}";
        return this;
    }

    public ButtonQuest SetMision(Misions row)
    {
        _ = Root;
        (mision, ID) = (row, row.ID);
        TypeQuestIcon.Source = "kit/scroll";
        Description.Text = row.Description;
        // One main reward is shown beside the experience: mons first, then omamoris, and magatamas
        // only if both are 0. A mission with 50 mons and 2 omamoris shows the mons alone.
        Badges(magatama: row is { Mons: 0, Omamoris: 0 }, energy: false, experience: true, mons: row.Mons > 0, omamoris: row.Omamoris > 0 && row.Mons == 0);
        Texts(row.Energy, row.Magatama, row.XP, row.Mons, row.Omamoris);
        // Badges has just switched the experience on, so a mission that gives none has to hide it
        // afterwards.
        if (row.XP == 0)
        {
            Experience.SetActive(false);
        }

        // Guild and link missions keep their button while incomplete, since it leads to where they
        // are done; others get it for the claim.
        Button.SetActive(row.Completed || row.Type is MisionType.Guild or MisionType.Link);
        ShowDone(row.Completed, "");
        WifiIcon.SetActive(false);
        Root.Name = $"Mission{row.ID}";
        return this;
    }

    public void ButtonGO()
    {
        // A locked row ignores taps until CheckWifi frees it, and a tap that got through blocks
        // further ones for two seconds.
        if (daily is { LockedByWifi: true } || once)
        {
            return;
        }

        once = true;
        After(GuardSeconds, () => once = false);
        screen.GoButtonQuest(ID);
    }

    public void CheckWifi()
    {
        // Clears the lock on the row object itself, so it stays cleared for whoever else holds
        // that row. On a mission, daily is null and the assignment is skipped.
        daily?.LockedByWifi = false;
        WifiIcon.SetActive(false);
    }

    private void Badges(bool magatama, bool energy, bool experience, bool mons, bool omamoris)
    {
        Magatama.SetActive(magatama);
        Energy.SetActive(energy);
        Experience.SetActive(experience);
        Mons.SetActive(mons);
        Omamoris.SetActive(omamoris);
    }

    /// <summary>
    /// Writes all five figures, the hidden ones too; which are seen is up to Badges.
    /// </summary>
    private void Texts(int energy, int magatama, int xp, int mons, int omamoris)
    {
        Energy.Figure.Text = $"+ {Loc.Number(energy)}";
        Magatama.Figure.Text = $"+ {Loc.Number(magatama)}";
        // The rule writes "XP" after the amount in every language; each language writes its own unit, as its other
        // experience figures do, where "XP" was English on a Russian or a Vietnamese row.
        Experience.Figure.Text = Loc.Format("Quest_Experience", xp);
        Mons.Figure.Text = $"+ {Loc.Number(mons)}";
        Omamoris.Figure.Text = $"+ {Loc.Number(omamoris)}";
    }

    /// <summary>
    /// The progress text and the check mark share one place, so exactly one of them is active. The
    /// button's caption and look follow the same flag.
    /// </summary>
    private void ShowDone(bool completed, string progress)
    {
        Button.Caption.Key = completed ? "Quest_Button_2" : "Quest_Button_1";
        Button.Look = completed ? ButtonLook.Buy : ButtonLook.Secondary;
        _progress.SetActive(!completed);
        _progress.Text = progress;
        _done.SetActive(completed);
    }

    /// <summary>
    /// The five badges share one row; the setters then switch them on or off.
    /// </summary>
    protected override Widget Build()
    {
        Button = Kit.Button("Quest_Button_1", ButtonGO, ButtonLook.Secondary).Small(220).Named("QuestButton");
        return Kit.ListRow(
                new Widget(TypeQuestIcon, WifiIcon.Float(Anchor.TopRight, -4, -4)).Size(110),
                new Column(6, Description, new Row(16, Magatama, Energy, Experience, Mons, Omamoris) { Justify = Align.Start }.FillWidth()).Grow(),
                new Column(4, new Widget(_progress, _done).Tall(56), Button))
            .FillWidth();
    }
}
