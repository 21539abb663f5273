namespace Quellmark.Game.Modes;

/// <summary>
/// The demon slayer points of one fight, feat by feat, and their sum, of what the server counted. The rule reads the fight's
/// own report; the server takes only the damage that the boss's life left and the feats that the fight can have shown.
/// </summary>
public sealed class DemonSlayerPointsTable : View
{
    private static readonly string[] Feats =
        ["DemonBoss_Points_Damage", "DemonBoss_Points_FullRelease", "DemonBoss_Points_HalfRelease", "DemonBoss_Points_FullCounter", "DemonBoss_Points_NoDamage"];

    /// <summary>The count of the damage row: the damage that the server counted.</summary>
    public const string DamageCounted = nameof(DamageCounted);

    private readonly Label[] _counts = [.. Feats.Select((_, row) => new Label(Styles.Figure).Wide(200).Named(row == 0 ? DamageCounted : ""))];
    private readonly Label[] _points = [.. Feats.Select(_ => new Label(Styles.Figure.In(Theme.PaleGold)).Wide(180))];
    private readonly Picture _noDamageMark = new Picture("kit/check").Size(44);
    private readonly Label _total = new(Styles.Title.In(Theme.Gold));

    /// <summary>Rows for the damage, full and half releases, full counters and a fight without a wound.</summary>
    public static long[] PointsOf(DemonBossFightReply report) =>
    [
        (long)Math.Floor(report.damage_done / (double)DemonSlayerPoints.DamageStep) * DemonSlayerPoints.PerDamageStep,
        report.fullrelease_count * (long)DemonSlayerPoints.PerFullRelease,
        report.halfrelease_count * (long)DemonSlayerPoints.PerHalfRelease,
        report.fullcounter_count * (long)DemonSlayerPoints.PerFullCounter,
        report.is_no_damage_received ? DemonSlayerPoints.PerNoDamageFight : 0,
    ];

    public void Fill(DemonBossFightReply report)
    {
        var points = PointsOf(report);
        long[] counts = [report.damage_done, report.fullrelease_count, report.halfrelease_count, report.fullcounter_count];
        for (var row = 0; row < counts.Length; row++)
        {
            _counts[row].Text = Loc.Number(counts[row]);
        }

        _counts[^1].Text = Loc.Number(report.is_no_damage_received ? DemonSlayerPoints.PerNoDamageFight : 0);
        _noDamageMark.Source = report.is_no_damage_received ? "kit/check" : "kit/close";
        for (var row = 0; row < points.Length; row++)
        {
            _points[row].Text = Loc.Number(points[row]);
        }

        _total.Text = Loc.Number(points.Sum());
    }

    protected override Widget Build() => new Column(
        8,
        [
            .. Feats.Select(FeatRow),
            Kit.Divider(),
            new Row(12, new Label(Styles.Heading, "DemonBoss_Points_Total").Grow(), _total).FillWidth(),
        ]).FillWidth();

    private Widget FeatRow(string feat, int row) => new Row(
        12,
        new Label(Styles.Body.Sized(30) with { Wraps = false }, feat).Grow(),
        row == Feats.Length - 1 ? new Row(8, _noDamageMark, _counts[row]) : _counts[row],
        _points[row]).FillWidth();
}
