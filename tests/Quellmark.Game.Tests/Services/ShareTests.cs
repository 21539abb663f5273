/*
 * Opens the local share dialog from the lobby, checks the link and the service's title on it, then
 * confirms or closes it and checks the answer passed to the callback.
 */
namespace Quellmark.Game.Tests;

/// <summary>Sharing a page through the outside account, which the local stand-in answers.</summary>
public sealed class ShareTests
{
    [Theory]
    [InlineData("LocalShare_Confirm", true)]
    [InlineData("LocalShareDialog > Close", false)]
    public void The_stand_in_shows_the_page_that_would_be_shared_and_tells_whether_it_was(string button, bool shared)
    {
        const string page = "https://quellmark.example/festivity/1";
        using var game = GameSession.InLobby(Prepared.Novice);
        // Null until the callback runs, so a dialog that closes without answering fails the test
        // instead of passing for false.
        bool? answer = null;
        FacebookController.instance.Share(page, done => answer = done);
        game.WaitFor("LocalShare_Confirm");
        Assert.Contains(game.Shown.OfType<Label>(), label => label.Text == page);
        Assert.True(game.Sees(Loc.Format("LocalShare_Text", Loc.Text(OutsideAccount.Facebook.TitleKey))));

        game.Tap(button);
        game.WaitForGone("LocalShare_Confirm");
        Assert.Equal(shared, answer);
        Assert.True(game.CanTap("Play"));
    }
}
