namespace Quellmark.Journeys.Modes;

/// <summary>The days that the dojo names, written as the player's language writes a day of the calendar.</summary>
public sealed class DojoDaysJourneys
{
    /// <summary>
    /// In a French game the rivals' header names the season's last day, and the hall of fame the last season's first and
    /// last, as a French reader writes them: both stood as the server wrote them, "2027-03-29", in every language.
    /// </summary>
    [Journey("dojo-days-in-french")]
    public void The_season_end_and_the_hall_of_fames_season_read_as_french_days()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.SpeakIn("French");

        DojoJourneys.OpenDojo(game);
        var end = DataManager.instance.loginModel.current_dojo_season.end_timestamp;
        game.WaitFor($"NewDojoPVPScreen > Fin de saison  {French(end)}");

        game.Tap("Dojo_Tab_HallOfFame");
        game.WaitFor("HallOfFameController > HallPlace1");
        var season = HallSeasons.GetLastSeasonModel(DataManager.instance.gdhof.dojo_hall_of_fame_list);
        game.WaitFor($"HallOfFameController > Saison  {French(season.dojo_season_start_timestamp)} \u2013 {French(season.dojo_season_end_timestamp)}");
        game.Shot("dojo-days-in-french");
    }

    /// <summary>"2027-03-29 00:00:00" or "2027-03-29_00:00:00" as "29/03/2027".</summary>
    private static string French(string timestamp)
    {
        var day = timestamp[..10].Split('-');
        return $"{day[2]}/{day[1]}/{day[0]}";
    }
}
