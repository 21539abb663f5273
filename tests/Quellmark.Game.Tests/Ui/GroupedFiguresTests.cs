using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.Ui;

/// <summary>Figures that the server's numbers fill, written as the game writes every figure, with the thousands mark.</summary>
public sealed class GroupedFiguresTests
{
    [Fact]
    public void The_pass_counts_its_points_of_a_thousand_with_the_mark_in_the_lobby_and_its_help()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        DataManager.instance.loginModel.login_battle_pass_list = [new LoginBattlePassModel { points = 2500 }];
        var block = new BattlePassInfoLobby();
        block.Root.Spawn();
        block.SetInfo();

        Assert.Contains("500/1,000", block.Root.Descendants().OfType<Label>().Select(label => label.PlainText));

        new BattlePassController().OpenInfo();
        game.Wait(0.5f);
        Assert.Contains(game.Shown.OfType<Label>(), label => label.PlainText.Contains("Every 1,000 points is a level", StringComparison.Ordinal));
    }

    /// <summary>
    /// The play screen's dojo card counts the player's duel points with the mark and in the language's forms: it read
    /// "20000 puntos" in Spanish, and "1 points" for a single point.
    /// </summary>
    [Theory]
    [InlineData("en", 20000, "20,000 points")]
    [InlineData("es", 20000, "20.000 puntos")]
    [InlineData("ru", 20000, "20\u00A0000 очков")]
    [InlineData("ru", 1, "1 очко")]
    [InlineData("en", 1, "1 point")]
    public void The_play_screens_dojo_card_counts_the_points_with_the_mark(string language, uint elo, string shown)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        DataManager.instance.loginModel.elo = elo;
        Loc.Language = language;
        game.Tap("Play");
        game.Wait(1);
        Assert.Contains(shown, game.Shown.OfType<Label>().Select(label => label.PlainText));
    }

    [Theory]
    [InlineData(false, "12,345")]
    [InlineData(true, "2,500")]
    public void A_guilds_place_and_points_in_the_raid_week_are_written_with_the_mark(bool corruption, string points)
    {
        using var net = new Connection();
        var row = new RaidRankingRow();
        row.Fill(new RaidRankRow(new RankingClanModel { points = 12345, corruption = 2500, id_clan_base_logo = 1, id_clan_icon_logo = 1 }, 1200, IsOwn: false, IsTopZone: false), corruption);

        var texts = row.Root.Descendants().OfType<Label>().Select(label => label.Text).ToList();
        Assert.Contains("1,200", texts);
        Assert.Contains(points, texts);
    }

    /// <summary>A remedy among a run's loot says what it heals as the market does: it read "Restores 10534 life".</summary>
    [Fact]
    public void A_remedy_among_the_loot_writes_its_life_with_the_mark()
    {
        using var net = new Connection();
        var remedy = new EquipableObject { IDObject = 1, Quantity = 10534, Name = "Kappa's remedy" };
        var card = LootCard.Of(new RewardElement(remedy, _discovered: true), victory: true);

        Assert.Contains(card.Descendants().OfType<Label>(), label => label.Text.Contains("Restores 10,534 life", StringComparison.Ordinal));
    }

    /// <summary>A place far down a ranking, as the player's own row stands among thousands, is written with the mark.</summary>
    [Fact]
    public void A_place_in_the_thousands_is_written_with_the_mark_in_the_dojo_and_the_rift()
    {
        using var net = new Connection();
        var dojo = new NewButtonRankingDojo();
        dojo.FillDojo(new RankingDojo { Position = 1234, Username = "Kaito", base_portrait = 1, icon_portrait = 1 });
        var rift = new RankingRiftElement(is_weekly: true, _ => { });
        _ = rift.Root;
        rift.SetData(new RankingUserModel { username = "Kaito", id_base_user_logo = 1, id_icon_user_logo = 1 }, 1234, 10, isplayer: false);

        Assert.Contains("1,234", dojo.Root.Descendants().OfType<Label>().Select(label => label.Text));
        Assert.Contains("1,234", rift.Root.Descendants().OfType<Label>().Select(label => label.Text));
    }

    /// <summary>A festivity's ranking row writes its points and its place with the mark: it read "1317".</summary>
    [Fact]
    public void A_festivitys_row_writes_its_points_and_place_with_the_mark()
    {
        using var net = new Connection();
        var row = new ButtonRankingEvent(_ => { });
        row.SetData(new EventFestivityRankingUserModel { points = 1317, event_festivity_ranking_pos = 1234, id_base_user_logo = 1, id_icon_user_logo = 1 });

        var texts = row.Root.Descendants().OfType<Label>().Select(label => label.Text).ToList();
        Assert.Contains("1,317", texts);
        Assert.Contains("1,234", texts);
    }
}

