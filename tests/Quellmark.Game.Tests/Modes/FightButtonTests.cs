namespace Quellmark.Game.Tests.Modes;

/// <summary>The fight buttons of the campaign's and the hard road's entry screens.</summary>
public sealed class FightButtonTests
{
    /// <summary>Between the word and its cost: the pill stands at the word's side, as on the lobby's Play.</summary>
    private const float MostGap = 40;

    /// <summary>
    /// The cost stands beside the word, clear of it, in short and long words alike: floated at the button's right end, it
    /// stood far from English's "Fight".
    /// </summary>
    [Theory]
    [InlineData("en", false)]
    [InlineData("fr", false)]
    [InlineData("en", true)]
    [InlineData("ru", true)]
    public void The_fight_buttons_cost_stands_beside_its_word(string language, bool hard)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        Loc.Language = language;
        game.Wait(1);
        if (hard)
        {
            game.OpenHardAct(1);
            game.Tap("HardDungeon1");
        }
        else
        {
            game.OpenActs();
            game.Tap("Act1");
            game.Tap("Dungeon1");
        }

        game.Wait(0.5f);
        var fight = game.Shown.Single(widget => widget.Name == "Fight");
        var word = fight.Descendants().OfType<Label>().Single(label => label.PlainText == Loc.Text("EnterDungeon_Play"));
        var cost = fight.Descendants().OfType<Amount>().Single();
        Assert.False(word.TextRect.IntersectsWith(cost.CanvasRect), $"\"{word.PlainText}\" at {word.TextRect} runs under its cost at {cost.CanvasRect}");
        Assert.InRange(cost.CanvasRect.Left - word.TextRect.Right, 0, MostGap);
    }
}
