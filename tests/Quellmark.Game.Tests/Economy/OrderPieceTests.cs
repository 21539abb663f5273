/*
 * Draws a weapon order piece for each full counter id from 1 to 22, then checks that the counter's
 * name has the colour the player data gives that id and stays legible against its edge and panel.
 */
using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.Economy;

/// <summary>The picture of a weapon in Goro's orders: its full counter's name on the slot's dark panel.</summary>
public sealed class OrderPieceTests
{
    private const int Weapon = 6, Counters = 22;

    [Fact]
    public void Every_counters_name_keeps_its_colour_and_stands_out_from_its_edge()
    {
        using var net = new Connection();
        foreach (var id in Enumerable.Range(1, Counters))
        {
            var piece = new OrderPiece(160);
            piece.Show(new UserGoroOrderSlotAttemptsModel { equipment_type_id = Weapon, equipment_set_id = 2, fullcounter = [new() { id = id, name = $"FC {id}" }] });
            // Single also fails the test if the name is missing or drawn twice.
            var name = piece.Root.Descendants().OfType<Label>().Single(label => label.Text == $"FC {id}");

            Assert.Equal(net.Data.GetColorByIDFC(id), name.Color);
            Assert.True(Legibility.StandsOutFromItsEdge(name), $"counter {id}'s name melts into its edge or the panel");
        }
    }
}
