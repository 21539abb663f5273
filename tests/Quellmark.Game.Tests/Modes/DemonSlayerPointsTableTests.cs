namespace Quellmark.Game.Tests.Modes;

/// <summary>The demon slayer points of a fight, as its result screen writes them.</summary>
public sealed class DemonSlayerPointsTableTests : IDisposable
{
    private readonly Driver _driver = Driver.Empty();

    public void Dispose() => _driver.Dispose();

    /// <summary>
    /// Every figure is written as the language writes numbers: the unharmed fight's count once read "1000" beside the
    /// "1,000" of its points.
    /// </summary>
    [Fact]
    public void Every_figure_of_the_table_is_written_in_the_languages_way()
    {
        var table = new DemonSlayerPointsTable();
        table.Root.Spawn();
        table.Fill(new FinishDemonBossModel { damage_done = 50_320, fullcounter_count = 12, is_no_damage_received = true });
        _driver.Tick();

        var figures = _driver.Shown.OfType<Label>().Select(label => label.PlainText).Where(text => text.Any(char.IsDigit)).ToList();
        Assert.Equal(["50,320", "0", "0", "0", "0", "0", "12", "1,200", "1,000", "1,000", "2,200"], figures);
    }
}
