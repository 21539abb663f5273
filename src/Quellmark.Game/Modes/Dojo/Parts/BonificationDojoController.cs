/*
 * Shows the win-streak bonus as a popup with one row for each range of wins. Each showing runs
 * SetData, which reads the dojo list held by DataManager, asks DojoStreakBonus for each row's fill
 * and for the row to highlight, and rebuilds the rows through Cell. Nothing refreshes while the
 * popup stands unless SetData is called again.
 */
namespace Quellmark.Game.Modes;

/// <summary>The win-streak bonus: each range of wins without a loss, what it adds, and how far the player's streak has come.</summary>
public sealed class BonificationDojoController : View
{
    private static readonly Rgba Passed = new(190 / 255f, 190 / 255f, 190 / 255f, 1);

    private readonly Column _list = new Column(14).FillWidth();
    private readonly Label _streak = new(Styles.InkHeading);

    public void SetData()
    {
        // With no dojo list held yet, an empty model stands in, so the popup can still be filled.
        var list = DataManager.instance.gdlm ?? new();
        var rows = list.dojo_bonus_win_streak_without_losses_list;
        var streak = list.win_streak_without_losses_count;
        _streak.Text = Loc.Format("Dojo_Bonus_Streak", streak);
        // A streak within no row's range gives 0, so the first row is lit even before it is
        // reached.
        var highlighted = DojoStreakBonus.Highlighted(streak, rows);
        _list.Refill(rows.Select((row, cell) => Cell(cell, row, DojoStreakBonus.Fill(cell, streak, row), cell == highlighted)));
    }

    public void Close() => SetActive(false);

    protected override void OnShow() => SetData();

    protected override Widget Build() =>
        Kit.Popup("Dojo_Bonus_Title", Close, new Label(Styles.InkBody, "Dojo_Bonus_Text").Wide(760), _streak, _list.Wide(780))
            .OnLayer(Layers.Popups).Named("DojoBonusPopup");

    private static Widget Cell(int cell, DojoBonusWinStreakWithoutLossesModel row, float fill, bool highlighted)
    {
        // Rows ahead are dimmed just like those behind; their bars tell them apart, empty ahead
        // and full behind.
        var colour = highlighted ? Rgba.White : Passed;
        // Fill can pass 1: at 5 wins the first row gives 5 / 3, about 1.67, and is held to 1. A
        // row of 4 to 6 wins gives 2 / 3.
        var bar = new Bar(BarLook.Experience, 36) { FillAmount = Math.Clamp(fill, 0, 1) };
        var title = new Label(Styles.SmallFigure, "Dojo_Bonus_Wins") { Color = colour };
        var range = new Label(Styles.Figure.Sized(30)) { Text = DojoStreakBonus.Range(cell, row), Color = colour };
        return Kit.Panel(
                highlighted ? Skins.Crimson : Skins.Indigo,
                new Row(16,
                    new Column(4, new Row(8, title, range), bar.Wide(360)),
                    new Label(Styles.Figure.Sized(30).In(Theme.PaleGold)) { Text = Loc.Format("Dojo_Bonus_Points", row.extra_elo) }.Wide(150),
                    Coins(row)))
            .FillWidth().Named($"DojoBonusRow{cell}");
    }

    /// <summary>The extra coins of a streak row, the gold beside the silver where the row pays it (7 wins and more).</summary>
    private static Widget Coins(DojoBonusWinStreakWithoutLossesModel row)
    {
        var silver = Coin(CoinIcons.MinorPVP, row.extra_minor_pvp_coins);
        return row.extra_major_pvp_coins == 0 ? silver : new Column(2, silver, Coin(CoinIcons.MajorPVP, row.extra_major_pvp_coins));
    }

    private static Widget Coin(string icon, int amount) =>
        new Row(4, new Picture(icon).Size(40), new Label(Styles.Figure.Sized(28)) { Text = $"+{Loc.Number(amount)}" }).Named("DojoBonusCoin");
}
