namespace Quellmark.Game.Tests;

/// <summary>The plaques under the home page's medallions, as each language names them.</summary>
public sealed class LobbyPlaqueTests
{
    /// <summary>The medallions that a veteran's home page names, beside those that count down an offer.</summary>
    private static readonly string[] Named = ["GiftStore", "Rankings", "BattlePass", "MagatamaStore"];

    /// <summary>
    /// The chest's plaque and the medallions' name them at the plaques' own size in every language, where Russian
    /// "Подношения" under the chest shrank to the smallest size that text may take, and "Magatamas" a head below the names
    /// beside it.
    /// </summary>
    [Fact]
    public void TheHomePagesPlaquesNameTheirButtonsWholeAtTheirOwnSizeInEveryLanguage()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        foreach (var language in Loc.Languages)
        {
            Loc.Language = language;
            game.Wait(0.1f);
            var plaques = game.Shown.OfType<SideButton>().Where(button => Named.Contains(button.Name)).Select(button => button.Caption)
                .Append((Label)game.WaitFor("IdleChestName")).ToList();
            Assert.Equal(Named.Length + 1, plaques.Count);
            foreach (var plaque in plaques)
            {
                Assert.True(plaque.ShownSize >= plaque.Style.Size, $"{language}: \"{plaque.PlainText}\" shrank to {plaque.ShownSize} on its plaque of {plaque.Style.Size}");
            }
        }
    }
}
