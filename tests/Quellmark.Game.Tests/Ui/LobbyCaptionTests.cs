using Quellmark.Server;

namespace Quellmark.Game.Tests;

/// <summary>The captions of the lobby's free offers, read down their column.</summary>
public sealed class LobbyCaptionTests
{
    /// <summary>
    /// Every caption of the column breaks before its "free", as the others do: the demon ticket's broke in Vietnamese
    /// inside "miễn phí", leaving "phí" alone on its line.
    /// </summary>
    [Fact]
    public void The_free_offers_captions_break_alike_in_Vietnamese()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Profile>().Locale = "VI");
        game.Wait(1);

        Label Caption(string key) => game.Shown.OfType<Label>().Single(label => label.PlainText == Loc.Text(key));
        var (ticket, summon) = (Caption("NotificationLobby_NotificationTicket"), Caption("NotificationLobby_DailyPull"));
        Assert.Equal(summon.LineCount, ticket.LineCount);
        Assert.Equal(summon.LineRects[^1].Width, ticket.LineRects[^1].Width, 1f);
    }
}
