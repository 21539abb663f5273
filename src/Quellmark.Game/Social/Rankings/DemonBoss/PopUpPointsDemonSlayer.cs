/*
 * Shows what five feats paid one demon slayer, with a total below, either for another player's
 * ranking row or for the player's own totals. Both setters reduce their source to a
 * SlayerBreakdown and pass it to Fill, which writes labels that exist from construction. Build
 * only lays those same labels out beside their captions.
 */
namespace Quellmark.Game.Social;

/// <summary>How one demon slayer's season points add up: each feat's share, and the points that the ranking shows.</summary>
public sealed class PopUpPointsDemonSlayer : View
{
    /// <summary>
    /// Captions pair with figures by index: entry 3, the damage line, takes figures[3], which is
    /// _100k_damage. Change both arrays together, since a sixth caption here would index past the
    /// end of figures.
    /// </summary>
    private static readonly string[] Feats =
        ["DemonBoss_Points_Line_FullCounter", "DemonBoss_Points_Line_FullRelease", "DemonBoss_Points_Line_HalfRelease", "DemonBoss_Points_Line_Damage", "DemonBoss_Points_Line_NoDamage"];

    private readonly Label _fc_points = Figure(), _full_points = Figure(), _half_release = Figure(), _100k_damage = Figure(), _perfect_combat = Figure();
    private readonly Label _total_points = new(Styles.InkTitle.In(Theme.Crimson));
    private readonly Label _username = new(Styles.InkHeading with { Wraps = false }) { Literal = true };

    public void SetData(RankingUserModel ranking, double points) => Fill(ranking.username, SlayerBreakdown.Of(ranking), points);

    /// <summary>
    /// The counts come from the player's own totals, and the name from the login model.
    /// </summary>
    public void SetDataPlayer(UserDemonBossSlayerRankingInfo player, double points) =>
        Fill(DataManager.instance.loginModel.username, SlayerBreakdown.Of(player), points);

    public void Close() => SetActive(false);

    /// <summary>The total is the row's own points, not the sum of the lines.</summary>
    private void Fill(string username, SlayerBreakdown feats, double points)
    {
        // Damage arrives here already turned into points: with steps of 100,000, a total of
        // 250,000 gives 2 times PerDamageStep.
        _username.Text = username;
        (_fc_points.Text, _full_points.Text, _half_release.Text) = (Loc.Number(feats.FullCounters), Loc.Number(feats.FullReleases), Loc.Number(feats.HalfReleases));
        (_100k_damage.Text, _perfect_combat.Text) = (Loc.Number(feats.Damage), Loc.Number(feats.Perfect));
        _total_points.Text = Loc.Number(points);
    }

    private static Label Figure() => new(Styles.InkFigure.Sized(34));

    protected override Widget Build()
    {
        Label[] figures = [_fc_points, _full_points, _half_release, _100k_damage, _perfect_combat];
        return Kit.Popup(
            "DemonBoss_Points_Title", Close,
            [
                _username,
                .. Feats.Select((feat, row) => new Row(12, new Label(Styles.InkBody.Sized(32) with { Wraps = false, Align = Align.Start }, feat).Grow(), figures[row]).FillWidth()),
                Kit.Divider(),
                new Row(12, new Label(Styles.InkHeading with { Align = Align.Start }, "DemonBoss_Points_Total").Grow(), _total_points).FillWidth(),
            ]).OnLayer(Layers.Popups).Named("PopUpPointsDemonSlayer");
    }
}
