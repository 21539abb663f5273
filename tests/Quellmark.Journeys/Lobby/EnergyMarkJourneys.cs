using Quellmark.Journeys.Modes;
using Quellmark.Server;
using Quellmark.Server.DemonBoss;
using Quellmark.Server.Dojo;

namespace Quellmark.Journeys.Lobby;

/// <summary>The energies that grow back on the server's clock, shown as it holds them after the game was put away.</summary>
public sealed class EnergyMarkJourneys
{
    /// <summary>
    /// On a device ten minutes ahead, the dojo open five minutes before the server's hour: minimised across the hour, and
    /// then for days across the day's turn with its popup closed, the game counts the energies as the server does. The
    /// headers gave a point only when a frame saw an hour's first second, the campaign's energy counted the time played, which
    /// stops while the game is away, and the lobby showed 3 dojo energy where the server held 5.
    /// </summary>
    [Journey("energies-back-across-a-minimise")]
    public void The_energies_grow_back_as_the_server_counts_them_across_a_minimise_and_days_away()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        ToTheHoursLastMinutes(game, TimeSpan.FromMinutes(5));
        LeaveEnergies(game, (10, 3, 4));
        game.DeviceAhead = TimeSpan.FromMinutes(10);
        game.RestartInLobby();
        DojoJourneys.OpenDojo(game);
        AssertTheEnergiesAreTheServers(game, (10, 3, 4));
        Assert.True(game.Sees($"HeaderDojoElement > {Loc.OutOf(3, RedDots.FullDojoEnergy)}"));

        // Across the server's hour and two of its five-minute marks, too short a time away to sign in again.
        game.Minimise(TimeSpan.FromMinutes(10)).Wait(1);
        AssertTheEnergiesAreTheServers(game, (12, 4, 5));
        Assert.True(game.Sees($"HeaderDojoElement > {Loc.OutOf(4, RedDots.FullDojoEnergy)}"));

        // Days away, and the day's popup closed: the lobby stays, and shows the energies that the hours filled.
        game.Minimise(TimeSpan.FromDays(3));
        game.WaitFor("ChangeDay_Restart", seconds: 20);
        game.Tap("ChangeDayPopup > Close");
        game.Wait(1);
        var full = game.Account.Login();
        AssertTheEnergiesAreTheServers(game, (full.max_energy, RedDots.FullDojoEnergy, DataManager.DemonBossEnergyCap));
        Assert.True(game.Sees($"HeaderDojoElement > {Loc.OutOf(RedDots.FullDojoEnergy, RedDots.FullDojoEnergy)}"));
    }

    /// <summary>
    /// The server's hour over, the dojo's list asked for ten seconds before it and its reply held on a slow line until after
    /// it: the reply tells the energies as the server held them before the hour, and the game counts the hour's points on
    /// them. Counted from the reply's arrival, the hour was taken as counted, and the dojo showed 3 energy where the server
    /// held 4 until the next reply.
    /// </summary>
    [Journey("energies-told-late-across-the-hour")]
    public void A_reply_written_before_the_hour_and_read_after_it_shows_the_points_of_the_hour()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var line = default(ReplyLine)!;
        game.Network = direct => line = new ReplyLine(direct, "get_dojo_list");
        ToTheHoursLastMinutes(game, TimeSpan.FromMinutes(2));
        LeaveEnergies(game, (10, 3, 4));
        game.Start().WaitForScene(GameScenes.Lobby);
        ToTheHoursLastMinutes(game, TimeSpan.FromSeconds(10));
        game.Wait(1);

        line.IsHolding = true;
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Dojo");
        game.WaitUntil(() => line.Held == 1);
        var now = game.Backend.Clock.GetUtcNow();
        Assert.True(now.Minute == 59, $"the dojo's list was asked for at {now:HH:mm:ss}, not before the hour");
        game.Backend.Clock.Advance(TimeSpan.FromSeconds(70 - now.Second));
        game.Wait(1);
        line.IsHolding = false;
        line.LetGo(newest: false);
        game.WaitFor("DojoRival0");
        DojoJourneys.Claim(game);
        AssertTheEnergiesAreTheServers(game, (11, 4, 5));
        Assert.True(game.Sees($"HeaderDojoElement > {Loc.OutOf(4, RedDots.FullDojoEnergy)}"));
    }

    /// <summary>Moves the server's clock on to so long before an hour's end, past the hour before the day's turn.</summary>
    private static void ToTheHoursLastMinutes(GameSession game, TimeSpan beforeTheHour)
    {
        var now = game.Backend.Clock.GetUtcNow();
        var there = new DateTimeOffset(now.Year, now.Month, now.Day, now.Hour, 0, 0, TimeSpan.Zero).AddHours(1) - beforeTheHour;
        there = there <= now ? there.AddHours(1) : there;
        there = there.Hour == GameCalendar.DayStartHour - 1 ? there.AddHours(1) : there;
        game.Backend.Clock.Advance(there - now);
    }

    /// <summary>The campaign's, the dojo's and the demon bosses' energies, as the server holds them from now on.</summary>
    private static void LeaveEnergies(GameSession game, (int Campaign, int Dojo, int DemonBoss) left) =>
        game.Account.Edit(account =>
        {
            (account.Get<Vitals>().Energy, account.Get<Vitals>().EnergyCountedAt) = (left.Campaign, account.Now);
            (account.Get<DojoStanding>().Energy, account.Get<DojoStanding>().EnergySince) = (left.Dojo, account.Now);
            (account.Get<Hunt>().Energy, account.Get<Hunt>().EnergySince) = (left.DemonBoss, account.Now);
        });

    private static void AssertTheEnergiesAreTheServers(GameSession game, (int Campaign, int Dojo, int DemonBoss) expected)
    {
        var (held, shown) = (game.Account.Login(), DataManager.instance.loginModel);
        Assert.Equal(expected, (held.current_energy, (int)held.pvp_energy, (int)held.db_energy));
        Assert.Equal(expected, (shown.current_energy, (int)shown.pvp_energy, (int)shown.db_energy));
    }
}
