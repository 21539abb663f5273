namespace Quellmark.Journeys.Modes;

/// <summary>The dojo's masters, by difficulty, as a samurai of level 60 finds them.</summary>
public sealed class DojoMastersJourneys
{
    /// <summary>
    /// The difficulty that opens at level 71 stands greyed beside the open ones, its padlock and level on it; a tap on it
    /// changes neither the chosen difficulty nor its masters.
    /// </summary>
    [Journey("dojo-masters-locked-difficulty")]
    public void A_locked_difficulty_looks_shut_and_a_tap_on_it_keeps_the_masters_shown()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        DojoJourneys.OpenDojo(game);
        game.Tap("Dojo_Tab_NonPlayers");
        game.WaitFor("DojoMaster0");
        var masters = CanvasLobbyController.instance.Canvas<NewDojoPVPScreen>().Root.AllInChildren<NPCDojoController>().Single();
        Assert.True(game.WaitFor("DojoDifficulty4").Greyed, "the difficulty of level 71 looked as open as the others");
        Assert.All(Enumerable.Range(1, 3), open => Assert.False(game.WaitFor($"DojoDifficulty{open}").Greyed, $"difficulty {open}, open, greyed"));
        var shown = masters.ListPlayer.ConvertAll(master => master.username);

        game.Tap("DojoDifficulty4");
        game.Wait(1);
        Assert.Equal(0, masters.ActualTab);
        Assert.Equal(shown, masters.ListPlayer.ConvertAll(master => master.username));
        game.Shot("locked-difficulty");
    }
}
