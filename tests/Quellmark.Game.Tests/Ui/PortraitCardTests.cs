namespace Quellmark.Game.Tests;

/// <summary>The names on the demons' cards, as the languages write them, on the cards of the list and of the quick picker.</summary>
public sealed class PortraitCardTests
{
    /// <summary>One step of the type scale below a name's own size.</summary>
    private const float OneStep = 2;

    /// <summary>
    /// A name of two words keeps to its size, or a step below it, taking a second line where one would shrink it further:
    /// Russian "Жнец приливов" and "Владыка они" shrank a head below "Kasha" beside them in the picker. A name of one word
    /// keeps to one line, shrinking as it must.
    /// </summary>
    [Theory]
    [InlineData(232f, "Жнец приливов", 2)]
    [InlineData(196f, "Жнец приливов", 2)]
    [InlineData(196f, "Владыка они", 1)]
    [InlineData(232f, "Всадник Сатурна", 2)]
    [InlineData(196f, "Cavaliere di Saturno", 2)]
    [InlineData(196f, "Segador de las mareas", 2)]
    [InlineData(196f, "Avare violet", 1)]
    [InlineData(196f, "Veuve hurlante", 2)]
    [InlineData(232f, "Гнев", 1)]
    [InlineData(196f, "Kasha", 1)]
    [InlineData(232f, "Daidarabotchi", 1)]
    public void ADemonsNameKeepsToItsSizeOnItsCard(float width, string name, int lines)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var card = new PortraitCard(width, DemonLooks.MostStars);
        game.World.SceneRoot.AddChild(card);
        card.ShowName(name);
        var caption = card.Caption;
        Assert.False(caption.IsCutShort || caption.Overflows, $"\"{name}\" is cut short or runs out of its plate");
        if (name.Contains(' ', StringComparison.Ordinal))
        {
            Assert.True(caption.ShownSize >= caption.Style.Size - OneStep, $"\"{name}\" shrank to {caption.ShownSize} on a card of {width}, its size {caption.Style.Size}");
        }

        Assert.Equal(lines, caption.LineCount);
    }
}
