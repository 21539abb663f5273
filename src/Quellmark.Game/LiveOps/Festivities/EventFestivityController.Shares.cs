namespace Quellmark.Game.LiveOps;

// What only some festivities show on the screen: the bars of the points rewards, the fortune boxes (festivity 10), the
// ranking (festivities 31 and 33) and the set of festivity 3. The bars, the boxes and the ranking each implement their
// share in a file of their own.
public sealed partial class EventFestivityController
{
    private const int BansheeFestivity = 3, FortuneBoxFestivity = 10, FrameRankingFestivity = 31;

    /// <summary>Makes a bar for each points reward in <c>ContentBar</c>, and slides the row to the current one.</summary>
    partial void FillBarElements();

    /// <summary>Hides the fortune boxes' widgets and the ranking's button, as every festivity starts.</summary>
    partial void HideShares();

    /// <summary>Shows what the festivity's id asks for, after a fill: the ranking's button, the fortune boxes' widgets.</summary>
    partial void CheckEventAfter();

    /// <summary>Shows the ranking panel.</summary>
    partial void OpenRanking();

    /// <summary>After automatic runs the ranking is fetched again when next shown.</summary>
    partial void MarkRankingStale();
}
