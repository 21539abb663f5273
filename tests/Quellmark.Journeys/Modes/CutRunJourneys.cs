using Quellmark.Server;
using Quellmark.Server.Banshee;
using Quellmark.Server.Campaign;
using Quellmark.Server.Demons;
using Quellmark.Server.Dojo;
using Quellmark.Server.Events;
using Quellmark.Server.Festivities;

namespace Quellmark.Journeys.Modes;

/// <summary>What a run or a summon cut off by a closed game cost comes back, or is shown, and the game says so on return.</summary>
public sealed class CutRunJourneys
{
    private const string Notice = "CutRuns_Title";

    /// <summary>From the test clock's morning to the banshee tower's evening hours.</summary>
    private const int EveningHours = 7;

    [Journey("cut-runs")]
    public void An_ink_run_a_hard_run_a_festival_run_and_a_summon_cut_by_a_restart_come_back_as_what_they_cost_or_brought()
    {
        // On a mark, so that the energy given back is not mistaken for a point grown back on the way.
        using var game = GameSession.SignedIn(Prepared.Veteran).OnAWhole(TimeSpan.FromMinutes(GameCalendar.MinutesPerEnergy))
            .Start().WaitForScene(GameScenes.Lobby);

        // The ink run took a try and the colour: both are the player's again, and the colour can be fought at once.
        InkPick.ToPotions(game, set: 1, colour: 2);
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.RestartInLobby();
        game.WaitFor(Notice);
        game.Shot("notice");
        Assert.True(game.Sees("CutRuns_InkDungeon"));
        var day = game.Account.Read(account => account.Get<EventDay>());
        Assert.Equal((0, false, false), (day.Ink.Fights, day.Ink.Open, day.Colours.Exists(colour => colour.IsSpent)));
        game.Tap("Kit_Ok");
        game.WaitForGone(Notice);

        // The hard run's energy comes back.
        game.Account.SetEnergy(50);
        game.Tap("Play");
        game.Tap("HardCampaign");
        game.Tap("HardAct1");
        game.Tap("HardDungeon1");
        game.Tap($"{nameof(EnterDungeonScreenHard)} > Fight");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.True(game.Account.Read(account => account.Energy) < 50);
        game.RestartInLobby();
        game.WaitFor(Notice);
        Assert.Equal((50, 0), game.Account.Read(account => (account.Energy, account.Get<HardProgress>().OpenRun)));
        game.Tap("Kit_Ok");

        // The festival stage's energy comes back too.
        game.Tap("Play");
        game.Tap("Festivity");
        game.Tap("FestivityDungeon1");
        game.Tap("Fight");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.True(game.Account.Read(account => account.Energy) < 50);
        game.RestartInLobby();
        game.WaitFor(Notice);
        Assert.True(game.Sees("Your run on a festival stage ended"));
        Assert.Equal((50, 0), game.Account.Read(account => (account.Energy, account.Get<FestivityBook>().OpenRun)));
        game.Tap("Kit_Ok");

        // The day's free summon, cut before its seal broke: what it brought is named on return.
        game.OpenAltar();
        game.Tap("Oni_Summon_Button_1");
        game.Tap("FREE");
        game.WaitForScene(GameScenes.OniSummon);
        Assert.True(game.Account.Read(account => account.Get<AltarDay>().Claimed));
        game.RestartInLobby();
        game.WaitFor(Notice);
        Assert.True(game.Sees("Your last summon was cut short"));
        game.Tap("Kit_Ok");
        game.RestartInLobby();
        game.Wait(2);
        Assert.False(game.Sees(Notice));
    }

    /// <summary>
    /// A dojo duel cut by a restart is lost, as the next start would count it, and the game says so on return: it spent an
    /// energy and left no word of what became of it.
    /// </summary>
    [Journey("cut-runs-dojo")]
    public void A_dojo_duel_cut_by_a_restart_is_told_as_lost_on_return()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Dojo");
        game.Tap("DojoRival0");
        game.Tap("DojoFight");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.NotNull(game.Account.Read(account => account.Get<DojoStanding>().Open));
        game.RestartInLobby();
        game.WaitFor(Notice);
        Assert.True(game.Sees(Loc.Text("CutRuns_Dojo")), "the cut duel not told");
        Assert.Null(game.Account.Read(account => account.Get<DojoStanding>().Open));
        game.Tap("Kit_Ok");
        game.WaitForGone(Notice);
    }

    /// <summary>A climb of the banshee tower cut by a restart took the day's only fight and said nothing of it.</summary>
    [Journey("cut-runs-banshee")]
    public void A_banshee_climb_cut_by_a_restart_comes_back_and_is_told_on_return()
    {
        using var game = BansheeTowerJourneys.AtNoon();
        game.Backend.Clock.Advance(TimeSpan.FromHours(EveningHours));
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > BansheeTower");
        game.Tap("BansheeEnter");
        game.Tap("BansheeFloor1");
        game.Tap("BansheeEnterFloor");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.Equal(1, game.Account.Read(account => account.Get<BansheeDay>().Fights));
        game.RestartInLobby();
        game.WaitFor(Notice);
        Assert.True(game.Sees(Loc.Text("CutRuns_BansheeTower")), "the cut climb not told");
        Assert.Equal((0, 0), game.Account.Read(account => (account.Get<BansheeDay>().Fights, account.Get<BansheeDay>().OpenFight)));
        game.Tap("Kit_Ok");
        game.WaitForGone(Notice);
        game.Tap("Play");
        game.Tap("BansheeTower");
        game.WaitFor("BansheeEnter");
    }

    /// <summary>
    /// A dojo duel that the fight told lost to time away is not told again at the next sign-in as cut by the game's closing,
    /// which it never was, even when another player's game in the same process signed in between: its sign-in forgot what
    /// this game's fight had told.
    /// </summary>
    [Journey("cut-runs-dojo-told-beside-another-game")]
    public void A_duel_told_lost_to_time_away_is_not_told_again_after_another_game_signed_in_beside_it()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        DojoJourneys.OpenDojo(game);
        game.Tap("DojoRival0");
        game.Tap("DojoFight");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => CombatGameController.instance is { isInBattle: true }, seconds: 30);
        game.Minimise(TimeSpan.FromMinutes(5));
        game.WaitForScene(GameScenes.Lobby, seconds: 20);

        using (GameSession.InLobby())
        {
        }

        game.Minimise(TimeSpan.FromHours(1));
        game.WaitUntil(() => game.Scene == GameScenes.Login, what: "the sign-in after a long absence");
        game.WaitForScene(GameScenes.Lobby);
        Assert.False(game.Eventually(() => game.Sees(Notice), seconds: 3), "The duel that the fight told lost was told again as cut.");
        Assert.Null(game.Account.Read(account => account.Get<DojoStanding>().Open));
    }
}
