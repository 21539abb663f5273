/*
 * Adds the fortune box's state to a festivity's row, only when that festivity has boxes.
 */
namespace Quellmark.Server.Festivities;

internal static partial class FestivityRows
{
    static partial void AddBox(Account account, RunningFestivity festivity, EventFestivityModel row)
    {
        if (festivity.Row.HasBox)
        {
            row.event_festivity_box = FortuneBoxes.Model(account, festivity);
        }
    }
}
