namespace Quellmark.Game.Tests.LiveOps;

/// <summary>The preview of a festivity's dungeon, as it opens from the festivity's list.</summary>
public sealed class FestivityPreviewTests
{
    /// <summary>The fight button's word and its energy stand apart in every language: French's "Combattre" ran under the cost.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("it")]
    [InlineData("ru")]
    public void The_fight_buttons_word_stands_clear_of_its_cost(string language)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        Loc.Language = language;
        game.Wait(1);
        CanvasLobbyController.instance.OpenChristmasEvent();
        game.Wait(2);
        game.Tap("FestivityDungeon1");
        game.Wait(0.5f);

        var fight = game.Shown.Single(widget => widget.Name == "Fight");
        var word = fight.Descendants().OfType<Label>().Single(label => label.PlainText == Loc.Text("Festivity_Play"));
        var cost = fight.Descendants().OfType<Amount>().Single();
        Assert.False(word.TextRect.IntersectsWith(cost.CanvasRect), $"\"{word.PlainText}\" at {word.TextRect} runs under its cost at {cost.CanvasRect}");
    }
}
