using System.Text.Json.Nodes;
using Quellmark.Server.Market;

namespace Quellmark.Server.Tests.Market;

/// <summary>
/// A reply tells the coins that its request cost, as the server counted the price, so that the game can say so when the
/// player's other device moved it; a repeat of the request tells what the first answer told, and a read tells nothing.
/// </summary>
public sealed class ChargeNoteTests : IDisposable
{
    private const string Stall = "get_oldwoman_store.php";

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public ChargeNoteTests()
    {
        _player = _backend.Prepare(Prepared.EndOfActOne);
        _player.Grant(new Reward { Mons = 100_000, Magatamas = 1000 });
        _player.Send(Stall, new { reset = 0 });
    }

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void A_refresh_tells_the_mons_it_cost_and_its_repeat_tells_the_same()
    {
        var (first, second) = (RefreshPrice(), new { reset = 1, id_request = "refresh-once" });
        var paid = Charged(_player.Send(Stall, second));
        _player.Edit(account => account.Get<Apothecary>().Refreshes++);

        Assert.Equal(new JsonObject { [PriceCharged.Mons] = first }.ToJsonString(), paid);
        Assert.Equal(paid, Charged(_player.Send(Stall, second)));
        Assert.Equal(new JsonObject { [PriceCharged.Mons] = RefreshPrice() }.ToJsonString(), Charged(_player.Send(Stall, new { reset = 1 })));
        Assert.Null(Charged(_player.Send(Stall, new { reset = 0 })));
    }

    [Fact]
    public void A_top_up_tells_the_magatamas_it_cost()
    {
        var before = _player.Count(Goods.Magatamas);
        var told = Charged(_player.Send("buy_mons.php"));
        Assert.Equal(new JsonObject { [PriceCharged.Magatamas] = before - _player.Count(Goods.Magatamas) }.ToJsonString(), told);
    }

    private long RefreshPrice() => MarketTable.Shared.Apothecary.RefreshPrice.RoundedAt(_player.Get<Apothecary>().Refreshes);

    private static string? Charged(Answer answer)
    {
        Assert.Equal(System.Net.HttpStatusCode.OK, answer.Status);
        var text = answer.Text.StartsWith('{') ? answer.Text : Wire.Decompress(answer.Text);
        return JsonNode.Parse(text)?[PriceCharged.Field]?.ToJsonString();
    }
}
