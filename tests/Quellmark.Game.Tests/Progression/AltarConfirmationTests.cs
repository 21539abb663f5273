using Quellmark.Server;

namespace Quellmark.Game.Tests;

/// <summary>The altar's confirmations ask about the banner they were opened on.</summary>
public sealed class AltarConfirmationTests
{
    /// <summary>
    /// The five-star ticket's confirmation open on a banner paged to: a redraw of the top bar, as a reward's flight ends,
    /// takes the altar back to the banner it remembers, and the confirmation goes with the banner it asked about. Left
    /// standing, it pulled on the remembered banner, a god's among them, which the server refused.
    /// </summary>
    [Fact]
    public void The_five_star_tickets_confirmation_goes_when_a_redraw_takes_the_altar_to_another_banner()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Account.SetCount(Goods.AltarTicket, 1, AltarTicketKinds.FiveStar);
        game.RestartInLobby().OpenAltar();
        var altar = game.World.FindAll<OniCanvasController>().Single(screen => screen.IsShown);
        var remembered = altar.ActualPosition;
        do
        {
            game.Tap("NextBanner");
        }
        while (!game.CanTap("SpecialSummon") || altar.ActualPosition == remembered);

        game.Tap("SpecialSummon");
        game.WaitFor("PaySpecial");
        CanvasLobbyController.instance.FillLobbyText();
        game.Wait(0.5f);
        Assert.Equal(remembered, altar.ActualPosition);
        Assert.False(game.CanTap("PaySpecial"), "the ticket's confirmation stood over another banner");
    }
}
