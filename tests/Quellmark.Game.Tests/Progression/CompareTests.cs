namespace Quellmark.Game.Tests.Progression;

/// <summary>The comparison of two pieces, which the server makes.</summary>
public sealed class CompareTests
{
    /// <summary>A screen left with no piece chosen, as one that a chest's reward screen returns to, asks nothing of the server.</summary>
    [Fact]
    public void Only_two_pieces_held_are_sent_to_be_compared()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var canvas = PermanentCanvasController.instance;
        var held = AppController.instance._Inventory[0];
        foreach (var piece in new[] { new Element(), held })
        {
            canvas.TempEl = piece;
            canvas.Compare((int)CompareType.None);
            game.Wait(1);
        }

        var sent = game.Backend.Requests.Where(request => request.Endpoint.StartsWith("compare_equipment", StringComparison.Ordinal)).ToList();
        var only = Assert.Single(sent);
        Assert.Equal(System.Net.HttpStatusCode.OK, only.Answer.Status);
        Assert.Contains($"{held.ID:0}", only.Body, StringComparison.Ordinal);
    }
}
