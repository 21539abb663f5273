namespace Quellmark.Game.Tests;

/// <summary>The gallery's eye for a screen laid out wrong, beyond its texts.</summary>
public sealed class LayoutLintTests : IDisposable
{
    private readonly Driver _driver = Driver.Empty();

    public void Dispose() => _driver.Dispose();

    /// <summary>A popup placed in the box of the panel that opens it, as Goro's orders placed theirs in the slots' panel.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_laid_in_a_panels_box_is_seen_and_one_over_the_screen_is_not(bool mended)
    {
        var popup = Kit.Popup("GoroOrder_Choose_Title", () => { }, new Label(Styles.InkBody, "GoroOrder_Choose_Text").FillWidth());
        var holder = new Widget(popup);
        _ = mended ? holder.Fill() : holder.FillWidth().Tall(200);
        holder.Spawn();
        _driver.Tick();

        var seen = LayoutLint.Problems(_driver).Where(problem => problem.Contains("laid in a box", StringComparison.Ordinal));
        Assert.Equal(mended ? 0 : 1, seen.Count());
    }
}
