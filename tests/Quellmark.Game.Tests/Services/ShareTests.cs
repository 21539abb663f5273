namespace Quellmark.Game.Tests;

/// <summary>Sharing a page through the outside account, which the local stand-in answers.</summary>
public sealed class ShareTests
{
    [Fact]
    public void The_stand_in_shows_the_page_that_would_be_shared_and_closes_when_it_is_shared()
    {
        const string page = "https://quellmark.example/festivity/1";
        using var game = GameSession.InLobby(Prepared.Novice);
        FacebookController.instance.Share(page);
        game.WaitFor("LocalShare_Confirm");
        Assert.Contains(game.Shown.OfType<Label>(), label => label.Text == page);
        Assert.True(game.Sees(Loc.Format("LocalShare_Text", Loc.Text(OutsideAccount.Facebook.TitleKey))));

        game.Tap("LocalShare_Confirm");
        game.WaitForGone("LocalShare_Confirm");
        Assert.True(game.CanTap("Play"));
    }
}
