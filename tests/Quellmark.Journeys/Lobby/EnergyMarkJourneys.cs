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
        var now = game.Backend.Clock.GetUtcNow();
        var toMinute55 = TimeSpan.FromMinutes(55) - TimeSpan.FromMinutes(now.Minute) - TimeSpan.FromSeconds(now.Second);
        game.Backend.Clock.Advance(toMinute55 + TimeSpan.FromHours(toMinute55 < TimeSpan.Zero || now.Hour == GameCalendar.DayStartHour - 1 ? 1 : 0));
        game.Account.Edit(account =>
        {
            (account.Get<Vitals>().Energy, account.Get<Vitals>().EnergyCountedAt) = (10, account.Now);
            (account.Get<DojoStanding>().Energy, account.Get<DojoStanding>().EnergySince) = (3, account.Now);
            (account.Get<Hunt>().Energy, account.Get<Hunt>().EnergySince) = (4, account.Now);
        });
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

    private static void AssertTheEnergiesAreTheServers(GameSession game, (int Campaign, int Dojo, int DemonBoss) expected)
    {
        var (held, shown) = (game.Account.Login(), DataManager.instance.loginModel);
        Assert.Equal(expected, (held.current_energy, (int)held.pvp_energy, (int)held.db_energy));
        Assert.Equal(expected, (shown.current_energy, (int)shown.pvp_energy, (int)shown.db_energy));
    }
}
