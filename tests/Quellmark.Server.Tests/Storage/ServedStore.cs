using System.Diagnostics;
using System.Net.Sockets;
using Quellmark.Server.Campaign;

namespace Quellmark.Server.Tests.Storage;

/// <summary>A store of the run for servers in this process and in others, with players that only play the first dungeon.</summary>
public abstract class ServedStore : IDisposable
{
    protected const int FirstDungeonEnergy = 4;

    protected DirectoryInfo Profile { get; } = Directory.CreateTempSubdirectory("quellmark-");

    protected ServerOptions Options => TestStores.Lease(new ServerOptions { DataDirectory = Profile.FullName }).Options;

    /// <summary>How the server program is told of the same store.</summary>
    protected string[] StoreArguments => Options.Postgres is { } connection ? ["--postgres", connection] : ["--data", Profile.FullName];

    public void Dispose()
    {
        Profile.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Whether a request met a server that was gone or going. The client mostly says so as an HttpRequestException, but a
    /// connection that the dying server reset between its accepting and the client's first look at it comes out as the
    /// socket's own fault, and one cut while the reply is read as an IOException.
    /// </summary>
    protected static bool IsCutOff(Exception fault) => fault is HttpRequestException or IOException or SocketException;

    protected static Task<string> AutoResolve(string url, LoginModel login, int request) => Post(
        url + "auto_dungeon.php",
        TestClient.Form(new { login.id_user, login.token, id_request = request, id_dungeon = 1, quantity = 1 }));

    protected static async Task<string> Post(string url, string form)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var response = await http.PostAsync(url, new StringContent(form));
        return await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
    }

    protected Process StartProcess() => Process.Start(
        new ProcessStartInfo(
            "dotnet", [typeof(LocalServer).Assembly.Location, "--urls", "http://127.0.0.1:0", .. StoreArguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

    /// <summary>
    /// A player at the top level, so that only runs change the energy, with a thousand runs' worth of everything.
    /// </summary>
    /// <param name="runs">How many runs the omamoris pay for, if not a thousand.</param>
    protected LoginModel PreparePlayer(string device = "device", int? runs = null)
    {
        using var server = new GameServer(Options);
        var login = Wire.Read<LoginModel>(server.Handle("", "loginguest.php", $"email={device}").Text);
        return server.WithAccount((long)login.id_user, account =>
        {
            account.WinThrough(1);
            account.Grant(new Reward { Experience = int.MaxValue, Omamoris = 1000, Energy = 1000 * FirstDungeonEnergy });
            if (runs is { } paid)
            {
                account.Get<Purse>().Counts[Goods.Omamoris][0] = paid;
            }

            (login.raid_tickets, login.current_energy) = ((int)account.Count(Goods.Omamoris), account.Energy);
            return login;
        });
    }

    /// <summary>The runs that were stored, after checking that three different documents agree on their number.</summary>
    protected int RunsStored(LoginModel before)
    {
        using var server = new GameServer(Options);
        return server.WithAccount((long)before.id_user, account =>
        {
            var runs = account.Get<CampaignProgress>().Wins - 1;
            Assert.Equal(before.raid_tickets - runs, account.Count(Goods.Omamoris));
            Assert.Equal(before.current_energy - runs * FirstDungeonEnergy, account.Energy);
            return runs;
        });
    }
}
