using Quellmark.Server;

namespace Quellmark.Game.Tests.Progression;

/// <summary>The armoury's question before a sale, as each language asks it.</summary>
public sealed class SaleQuestionTests
{
    /// <summary>
    /// Spanish opens its question and closes it on the amount; French keeps its blank before the mark; English writes
    /// none: the amount once ended in " ?" in every language, as "Vender por 190 ?".
    /// </summary>
    [Theory]
    [InlineData("ES", "¿Vender por", "?")]
    [InlineData("FR", "Vendre pour", "\u00a0?")]
    [InlineData("US", "Sell for", "?")]
    public void The_sale_asks_its_question_as_the_language_writes_it(string country, string question, string mark)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Profile>().Locale = country);
        var helmet = game.Account.Get<Inventory>().Pieces.Find(piece => piece is { Slot: PieceSlot.Helmet, Level: 1 } && !game.Account.Get<Inventory>().IsWorn(piece))!;
        game.OpenArmory();
        game.OpenSlot(EquipType.Helmet);
        game.Tap($"Piece{helmet.Id}");
        game.Tap("Armory_Sell");
        game.Wait(0.5f);

        var asked = game.Shown.OfType<Label>().Single(label => label.PlainText == question);
        var amount = asked.ParentWidget!.Children.OfType<Widget>().SelectMany(child => child.Descendants().Prepend(child)).OfType<Label>()
            .Single(label => label != asked && label.PlainText.EndsWith('?'));
        var figure = amount.PlainText[..^mark.Length];
        Assert.True(amount.PlainText.EndsWith(mark, StringComparison.Ordinal) && char.IsDigit(figure[^1]), $"The amount reads \"{amount.PlainText}\"");
    }
}
