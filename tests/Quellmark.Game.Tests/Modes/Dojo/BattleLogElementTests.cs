using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests;

/// <summary>A row of the dojo's battle log as the player reads it.</summary>
public sealed class BattleLogElementTests
{
    private const int Counters = 22, Pieces = 6;

    /// <summary>The attacker's full counter keeps its colour and reads on its dark tag, the darker counters' too.</summary>
    [Fact]
    public void Every_attackers_full_counter_keeps_its_colour_and_stands_out_from_its_edge()
    {
        using var net = new Connection();
        foreach (var id in Enumerable.Range(1, Counters))
        {
            var attacker = new PlayerDojo { Elements = [.. Enumerable.Range(0, Pieces).Select(_ => new Element())] };
            attacker.Elements[EquipController.WeaponSlot] = new Element { _Equipped = true, FullCounter = new() { id = id, name = $"FC {id}" } };
            var row = new BattleLogElement(new PlayerDojoLog { _player = attacker }, () => { }, () => { });
            var name = row.Root.Descendants().OfType<Label>().Single(label => label.Text == $"FC {id}");

            Assert.Equal(net.Data.GetColorByIDFC(id), name.Color);
            Assert.True(Legibility.StandsOutFromItsEdge(name), $"counter {id}'s name melts into its tag");
        }
    }
}
