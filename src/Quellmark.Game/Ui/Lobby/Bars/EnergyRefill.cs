namespace Quellmark.Game.Ui;

/// <summary>
/// The client's copy of an energy that the server gives a point of at every mark of its clock, up to a cap: it grows by the
/// marks that the server's clock has passed since it was last counted, as the server counts them. Changed on purpose: the
/// rule adds a point only when a frame sees a mark's first second, so a game minimised across the mark, or a lobby left
/// open for days with the day's popup closed, showed fewer points than the server held until its next reply. The marks may
/// fall some minutes into each span (the game day's turn) and give more than a point each (the rift's tickets).
/// </summary>
public sealed class EnergyRefill(int minutesPerMark, int pointsPerMark = 1, int minutesIntoSpan = 0)
{
    /// <summary>The mark up to which the energy is counted; none before a reply told it.</summary>
    private long? _counted;

    /// <summary>
    /// A reply has told the energy as the server held it at <paramref name="describedAt"/>, by the server's own clock. A
    /// reply written before a mark and read after it holds none of that mark's point, which the next frame then counts; one
    /// written after a mark that the game's copy of the clock has not reached yet holds it, and no frame counts it again.
    /// </summary>
    public void Told(DateTime describedAt) => _counted = MarkOf(describedAt);

    /// <summary>The energy at <paramref name="serverNow"/>. A mark passed is counted once, however many frames see it.</summary>
    public int Advance(int energy, int cap, DateTime serverNow)
    {
        var (mark, counted) = (MarkOf(serverNow), _counted);
        _counted = Math.Max(mark, counted ?? mark);
        return counted is { } since && mark > since && energy < cap ? (int)Math.Min(cap, energy + ((mark - since) * pointsPerMark)) : energy;
    }

    private long MarkOf(DateTime time) => (time.Ticks - (minutesIntoSpan * TimeSpan.TicksPerMinute)) / (minutesPerMark * TimeSpan.TicksPerMinute);
}
