/*
 * Checks OnSale.Holds against one table of cases, each pairing purchases made and allowed with a
 * start and end time written as text. An empty text leaves that side of the window open.
 */
using System.Globalization;
using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.Economy;

/// <summary>Whether a limited or timed good still sells, by its purchases and the window that its row bounds.</summary>
public sealed class OnSaleTests
{
    [Fact]
    public void A_good_sells_while_purchases_are_left_and_now_lies_in_its_window()
    {
        using var net = new Connection();
        // Times are written relative to the current moment, in whole seconds and without a zone;
        // -0.01 hours is 36 seconds ago.
        string At(double hours) => DataManager.UtcNow.AddHours(hours).ToString("s", CultureInfo.InvariantCulture);
        (int Bought, int Most, string Start, string End, bool Sells)[] cases =
        [
            (0, 1, "", "", true),
            (1, 1, "", "", false),
            (2, 1, "", "", false),
            (0, 3, At(-1), At(1), true),
            (0, 3, At(1), At(2), false),
            (0, 3, At(-2), At(-1), false),
            (0, 3, "", At(-0.01), false),
            (0, 3, At(-1), "", true),
        ];
        foreach (var (bought, most, start, end, sells) in cases)
        {
            // The message names the failing row, which a bare true or false would hide inside the
            // loop.
            Assert.True(sells == OnSale.Holds(bought, most, start, end), $"{bought} of {most} from '{start}' to '{end}'");
        }
    }
}
