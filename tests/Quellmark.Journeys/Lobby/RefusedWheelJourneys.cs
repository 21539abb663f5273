namespace Quellmark.Journeys;

/// <summary>Screens that wait for their reading under a wheel of their own, each reading turned down by the server.</summary>
public sealed class RefusedWheelJourneys
{
    /// <summary>Past act 11, where the modes of the late game open.</summary>
    private const int PastActEleven = 430;

    private static readonly TimeSpan ToGuildFestival = TimeSpan.FromDays(26);

    /// <summary>
    /// Each reading refused says why with its way back, and its screen's wheel comes down with the refusal, where it once
    /// turned until the screen was left; asked again on a good line, the reading goes out.
    /// </summary>
    [Journey("wheels-refused")]
    public void Each_refused_reading_takes_its_screens_wheel_down() => GameSession.Refusing(
        new("get_demon_boss.php", Veteran, _ => { }, game => game.OpenMode("DemonBoss"))
        {
            Again = game => game.Tap("RefreshDemonBoss"),
        },
        new("get_weekly_quest.php", AtTheGuildFestival, game => game.OpenMode("Festivity"), game => game.Tap("TournamentQuests"))
        {
            Again = game =>
            {
                game.Tap("QuestRaidBossController > Close");
                game.Tap("TournamentQuests");
            },
        });

    /// <summary>A veteran in the lobby on a day of the guilds' festival, whose quests run by the raid's week.</summary>
    private static GameSession AtTheGuildFestival()
    {
        var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(ToGuildFestival);
        return game;
    }

    private static GameSession Veteran() => GameSession.InLobby(Prepared.Veteran, account => account.WinThrough(PastActEleven));
}
