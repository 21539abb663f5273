using System.CommandLine;
using Microsoft.Extensions.Time.Testing;
using Quellmark.Server;
using Quellmark.Server.Campaign;

namespace Quellmark.Workbench;

/// <summary>
/// Prepares a profile for the real game at a chosen point of play, so that anyone can try the late modes in the window:
/// its server's account, made by the server's own rules, and the settings of a device that has signed in to it. With
/// several players, their profiles share a server folder of their own, for one shared server, and the players share a
/// guild that the server's own players have joined.
/// </summary>
internal static class ProfileCommand
{
    private static readonly Dictionary<string, Prepared> Kinds = new()
    {
        ["new"] = Prepared.Novice,
        ["veteran"] = Prepared.Veteran,
        ["full-armoury"] = Prepared.FullInventory,
    };

    /// <summary>The players' names, in the order of their profiles' folders.</summary>
    private static readonly string[] Names = ["Musashi", "Kojiro", "Ginchiyo", "Nobutsuna", "Tadakatsu", "Masako"];

    private const string ServerFolder = "server";
    private const string Address = "http://127.0.0.1:5170";

    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "The profile's folder, for the game's --profile; it must not hold a profile yet" };
        var kind = new Option<string>("--as")
        {
            Description = "new: level 1 past the lesson; veteran: level 60 in act 9, rich; full-armoury: the veteran without a free slot",
            DefaultValueFactory = _ => "veteran",
        };
        kind.AcceptOnlyFromAmong([.. Kinds.Keys]);
        var act = new Option<int?>("--act") { Description = "Wins the campaign up to the start of this act, 1 to 13, if the account is not past it", HelpName = "N" };
        var players = new Option<int>("--players")
        {
            Description = $"Prepares this many players, 2 to {Names.Length}, in DIR/player-1 and on, on one server in DIR/{ServerFolder}, in one guild",
            DefaultValueFactory = _ => 1,
            HelpName = "N",
        };
        var command = new Command("profile", "Prepares a profile that the game opens with --profile DIR") { folder, kind, act, players };
        command.SetAction(parsed =>
        {
            var (where, shape, reached, count) = (parsed.GetRequiredValue(folder), Kinds[parsed.GetRequiredValue(kind)], parsed.GetValue(act), parsed.GetValue(players));
            return Refusal(where, reached, count) is { } refused ? Refuse(refused) : count == 1 ? Prepare(where, shape, reached) : Together(where, shape, reached, count);
        });
        return command;
    }

    private static string? Refusal(string folder, int? act, int players) =>
        Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any() ? $"{folder} is not empty: a profile is prepared in a new folder."
        : act is { } asked && (asked < 1 || asked > CampaignPositions.Acts) ? $"There is no act {act}: the campaign has {CampaignPositions.Acts}."
        : players < 1 || players > Names.Length ? $"--players takes 1 to {Names.Length}."
        : null;

    private static int Refuse(string refusal)
    {
        Console.Error.WriteLine(refusal);
        return 1;
    }

    private static int Prepare(string folder, Prepared kind, int? act)
    {
        Directory.CreateDirectory(folder);
        using (var backend = new TestBackend(clock: new FakeTimeProvider(DateTimeOffset.UtcNow), folder: folder))
        {
            Shape(backend.Prepare(kind, GameSession.DeviceId), act);
        }

        SignIn(folder, GameSession.DeviceId);
        Console.WriteLine($"Prepared. Play it with: dotnet run -c Release --project src/Quellmark -- --profile {Path.GetFullPath(folder)}");
        return 0;
    }

    /// <summary>
    /// The players' accounts on one server, made on a clock that starts as far back as the seeded players may take to join
    /// their guild; then the clock is brought to now and each player signs in once, so that they come back today.
    /// </summary>
    private static int Together(string folder, Prepared kind, int? act, int count)
    {
        var server = Path.Combine(folder, ServerFolder);
        Directory.CreateDirectory(server);
        var devices = Enumerable.Range(1, count).Select(player => $"player-{player}").ToList();
        var clock = new FakeTimeProvider(DateTimeOffset.UtcNow - GuildTogether.LongestGathering);
        using (var backend = new TestBackend(clock: clock, folder: server))
        {
            var players = devices.Select(device => backend.Prepare(kind, device)).ToList();
            foreach (var (player, name) in players.Zip(Names))
            {
                Shape(player, act);
                player.Edit(account => account.Get<Quellmark.Server.Profile>().Name = name);
            }

            GuildTogether.Gather(backend, players);
            clock.SetUtcNow(DateTimeOffset.UtcNow);
            devices.ForEach(device => backend.Returning(device));
        }

        devices.ForEach(device => SignIn(Path.Combine(folder, device), device));
        var full = Path.GetFullPath(folder);
        Console.WriteLine($"Prepared {count} players in the guild {GuildTogether.Name}: {string.Join(", ", Names.Take(count))}; {Names[0]} leads it, {Names[1]} is its officer.");
        Console.WriteLine($"Start their server: dotnet run -c Release --project src/Quellmark.Server -- --data {Path.Combine(full, ServerFolder)} --urls {Address}");
        Console.WriteLine($"Then each player:   dotnet run -c Release --project src/Quellmark -- --profile {Path.Combine(full, devices[0])} --server {Address}/");
        return 0;
    }

    private static void Shape(TestClient player, int? act)
    {
        if (act is { } reached)
        {
            player.Edit(account => account.WinThrough(CampaignPositions.FirstOfAct(reached) - 1));
        }
    }

    private static void SignIn(string folder, string device)
    {
        Directory.CreateDirectory(folder);
        var settings = SettingsStore.Open(Path.Combine(folder, "settings.json"));
        GameSession.RememberSignIn(settings, device);
        settings.Save();
    }
}
