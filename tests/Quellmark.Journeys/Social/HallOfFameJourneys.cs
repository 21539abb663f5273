using Quellmark.Server.Rift;

namespace Quellmark.Journeys.Social;

/// <summary>The halls of fame by taps: each from its own screen, and the same champions for two players on one server.</summary>
public sealed class HallOfFameJourneys
{
    /// <summary>Past act 11, where the rift opens.</summary>
    private const int PastActEleven = 430;

    [Journey("halls-of-fame")]
    public void Each_hall_opens_from_its_screen_and_two_players_see_the_same_champions()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.WinThrough(PastActEleven));
        var podium = OpenDojoHall(game);
        game.Shot("dojo");
        Assert.Equal(3, podium.Count);

        // The other player's first opening rises place by place too, then shows the same three.
        using var other = GameSession.Beside(game, kind: Prepared.Veteran, prepare: account => account.WinThrough(PastActEleven));
        Assert.Equal(podium, OpenDojoHall(other));

        // A second visit shows the three at once, without holding the player's hands.
        game.Tap("NewDojoPVPScreen > Back");
        game.Tap("PlayScreenController > Dojo");
        game.Tap("Dojo_Tab_HallOfFame");
        game.Wait(0.1f);
        Assert.True(game.Sees("HallOfFameController > HallPlace1"));
        Assert.False(game.Sees("HallTouchBlocker"));

        // Back to the modes, and into the demon bosses' hall: nobody hunted last season, so the demon set keeps the place.
        game.Tap("NewDojoPVPScreen > Back");
        game.Tap("PlayScreenController > DemonBoss");
        game.Tap("DemonBoss_Tab_HallOfFame");
        game.WaitFor("HallofFameDemonController > HallPlace1");
        Assert.False(game.Sees("HallofFameDemonController > HallPlate"));
        game.Shot("demon-boss");

        // Another tab and back: one flag still stands behind the figure, in one set of armour.
        game.Tap("DemonBoss_Tab_Ranking");
        game.Tap("DemonBoss_Tab_HallOfFame");
        game.WaitFor("HallofFameDemonController > HallPlace1");
        var hall = CanvasLobbyController.instance.Canvas<NewDemonBossScreen>().Root.GetInChildren<HallofFameDemonController>()!;
        Assert.Single(hall.Root.AllInChildren<Sprite>(), sprite => sprite.Object.Name == nameof(DemonFlagType.FlagWinner));
        Assert.Equal(HallDress.SetEquipAkuma.Pieces[..HallDress.ArmourSlots], hall.Elements[..HallDress.ArmourSlots].Select(piece => piece.IDResources));
        game.Tap("NewDemonBossScreen > Back");

        // The rift's riders play a season through; its best stands in the rift's hall for both players.
        game.Account.Post<GetRiftWeeklyRankingModel>("get_rift_weekly_ranking.php");
        game.Backend.Clock.Advance(TimeSpan.FromDays(RiftTable.Shared.WeeksPerSeason * 7));
        var champion = RiftChampion(game);
        game.Shot("rift");
        Assert.Equal(champion, RiftChampion(other));
    }

    /// <summary>The dojo's hall, from the play screen's dojo card; the three names on its plates, first to third.</summary>
    private static List<string> OpenDojoHall(GameSession game)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Dojo");
        game.Tap("Dojo_Tab_HallOfFame");
        game.WaitFor("HallOfFameController > HallPlace3");
        Assert.False(game.Sees("HallOfFameController > HallPlace1"));
        Assert.True(game.Sees("HallTouchBlocker"));
        game.Wait(1.5f);
        var names = DataManager.instance.gdhof.dojo_hall_of_fame_list.OrderBy(entry => entry.pos).Select(entry => entry.username).ToList();
        Assert.All(names, name => Assert.True(game.Sees($"HallOfFameController > {name}")));
        Assert.True(game.Sees("HallOfFameController > HallPlace1"));
        return names;
    }

    private static string RiftChampion(GameSession game)
    {
        game.RestartInLobby();
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Rift");
        game.WaitFor("PlayRift");
        game.Tap("Rift_Tab_HallOfFame");
        game.WaitFor("HallOfFameRiftController > HallPlace1");
        var grm = DataManager.instance.grm!;
        var winner = Assert.Single(grm.rift_hall_of_fame_list);
        Assert.True(game.Sees($"HallOfFameRiftController > {winner.username}"));

        // The champion's season is the last one; the countdown beside it belongs to the season that the Season tab shows.
        Assert.NotEqual(grm.current_rift_season.name, winner.rift_season_name);
        Assert.True(game.Sees($"HallOfFameRiftController > {winner.rift_season_name}"));
        Assert.True(game.Sees($"HallOfFameRiftController > {Loc.Format("Rift_Season_Ends", grm.current_rift_season.name)}"));
        return winner.username;
    }
}
