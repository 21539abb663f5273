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

    /// <summary>
    /// The plaques of the home page's left column write their words at the plaques' own size, in every language, where
    /// Spanish "Botín de demonio por reclamar" shrank to the smallest size that text may take, and a dozen others of the
    /// other languages a step or two, each a head below the plaques over it. Those that name another player keep his name,
    /// of the longest that a name may be, to a line of its own, cut short at the plaques' size, over the words: run into one
    /// text, "Tomoe demande de l'aide" shrank to 22 and an eight-letter name took the words down to 20, below the captions'
    /// least size. A festivity's is left out: it keeps its name and its time to a line each.
    /// </summary>
    [Fact]
    public void TheLeftColumnsPlaquesWriteTheirWordsAtTheirOwnSizeInEveryLanguage()
    {
        const string Longest = "Minamoto Yoshitsune ";
        using var game = GameSession.InLobby(Prepared.Veteran);
        DataManager.instance.loginModel.last_player_dojo_attacker.username = Longest;
        DataManager.instance.loginModel.last_demon_boss_invitation.username = Longest;
        var shrunk = new List<string>();
        foreach (var language in Loc.Languages)
        {
            Loc.Language = language;
            foreach (var kind in Enum.GetValues<TypeNotificationLobby>().Except([TypeNotificationLobby.EventFestivity]))
            {
                var plaque = new NotificationLobbyElement(kind);
                game.World.SceneRoot.AddChild(plaque.Root);
                foreach (var words in plaque.Root.Descendants().OfType<Label>().Where(words => words.ShownSize < words.Style.Size))
                {
                    shrunk.Add($"{language}: \"{words.PlainText}\" at {words.ShownSize}");
                }

                plaque.Root.Destroy();
            }
        }

        Assert.True(shrunk.Count == 0, string.Join('\n', shrunk));
    }

    /// <summary>
    /// The padlocks of a new player's play screen say what opens each mode at their captions' own size in every language,
    /// on the narrow cards too: Russian "Откроется на уровне 35" on the hard road's card, and the French and Italian of the
    /// cursed dungeon's and the rift's, shrank a step or two below the captions of the wide cards over them.
    /// </summary>
    [Fact]
    public void ThePlayScreensPadlocksSayWhatOpensEachModeAtTheirOwnSizeInEveryLanguage()
    {
        var shrunk = new List<string>();
        foreach (var language in Loc.Languages)
        {
            using var game = GameSession.InLobby(Prepared.Novice);
            Loc.Language = language;
            game.Tap("Play");
            game.Wait(1);
            var captions = game.Shown.OfType<Label>().Where(label => label.Name == "PadlockCaption").ToList();
            Assert.True(captions.Count >= 5, $"{language}: {captions.Count} padlocks shown");
            shrunk.AddRange(captions.Where(caption => caption.ShownSize < caption.Style.Size)
                .Select(caption => $"{language}: \"{caption.PlainText}\" at {caption.ShownSize} of {caption.Style.Size}"));
        }

        Assert.True(shrunk.Count == 0, string.Join('\n', shrunk));
    }

    /// <summary>
    /// The titles of a veteran's play screen, each mode open, keep to their size in every language, or a step below it, or
    /// take two lines before they shrink further: French "Boss de l'événement" shrank to half its size on one line, Russian
    /// "Проклятое подземелье" and Spanish "Torre de la Banshee" nearly so. The hard road's narrow card is left out: its wheel
    /// stands beneath its lines, and a second line of its title stood over the wheel.
    /// </summary>
    [Fact]
    public void ThePlayScreensTitlesTakeTwoLinesBeforeTheyShrinkInEveryLanguage()
    {
        const float OneStep = 2;
        var shrunk = new List<string>();
        foreach (var language in Loc.Languages)
        {
            using var game = GameSession.InLobby(Prepared.Veteran);
            Loc.Language = language;
            game.Tap("Play");
            game.Wait(1);
            var titles = game.Shown.OfType<ModeCard>().Where(card => card.Name != "HardCampaign").Select(card => card.Title).ToList();
            Assert.True(titles.Count >= 10, $"{language}: {titles.Count} cards shown");
            shrunk.AddRange(titles.Where(title => title.ShownSize < title.Style.Size - OneStep && title.LineCount < 2)
                .Select(title => $"{language}: \"{title.PlainText}\" at {title.ShownSize} of {title.Style.Size} on one line"));
        }

        Assert.True(shrunk.Count == 0, string.Join('\n', shrunk));
    }

    /// <summary>
    /// A guild's name of the longest that the server takes is shown whole on the home page, over two lines where one would
    /// cut it, and never below the look's smallest caption: the Russian lobby cut "Железная цапля" short with an ellipsis at
    /// the smallest size, and a name of twenty letters without a space in the same way. A name that fits one line stays on it.
    /// </summary>
    [Theory]
    [InlineData("Железная цапля Киото", 2)]
    [InlineData("Hérons de la Brume", 2)]
    [InlineData("Hội Diệc Sắt Kyoto", 2)]
    [InlineData("Железнаяцапляизкиото", 2)]
    [InlineData("Hyakkiyagyouwarriors", 2)]
    [InlineData("HộiDiệcSắtKyotoXanh", 2)]
    [InlineData("Héron de fer", 1)]
    [InlineData("Iron", 1)]
    public void TheHomePageShowsAGuildsLongNameWhole(string name, int lines)
    {
        const float SmallestCaption = 24;
        using var game = GameSession.InLobby(Prepared.Veteran);
        var player = DataManager.instance.loginModel;
        (player.user_clan.id, player.user_clan.name, player.clan_users_online_count) = (1, name, 18);
        Loc.Language = "ru";
        CanvasLobbyController.instance._new_lobby.InitLobby();
        game.Wait(0.1f);
        var shown = game.Shown.OfType<Label>().Single(label => label.PlainText == name);
        Assert.False(shown.IsCutShort || shown.Overflows, $"\"{name}\" is cut short or runs out of its box");
        Assert.Equal(lines, shown.LineCount);
        Assert.InRange(shown.ShownSize, SmallestCaption, shown.Style.Size);
    }
}
