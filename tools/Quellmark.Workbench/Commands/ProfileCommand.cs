using System.CommandLine;
using Microsoft.Extensions.Time.Testing;
using Quellmark.Server;
using Quellmark.Server.Campaign;

namespace Quellmark.Workbench;

/// <summary>
/// Prepares a profile for the real game at a chosen point of play, so that anyone can try the late modes in the window:
/// its server's account, made by the server's own rules, and the settings of a device that has signed in to it.
/// </summary>
internal static class ProfileCommand
{
    private static readonly Dictionary<string, Prepared> Kinds = new()
    {
        ["new"] = Prepared.Novice,
        ["veteran"] = Prepared.Veteran,
        ["full-armoury"] = Prepared.FullInventory,
    };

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
        var command = new Command("profile", "Prepares a profile that the game opens with --profile DIR") { folder, kind, act };
        command.SetAction(parsed => Prepare(parsed.GetRequiredValue(folder), Kinds[parsed.GetRequiredValue(kind)], parsed.GetValue(act)));
        return command;
    }

    private static int Prepare(string folder, Prepared kind, int? act)
    {
        if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
        {
            Console.Error.WriteLine($"{folder} is not empty: a profile is prepared in a new folder.");
            return 1;
        }

        if (act is { } asked && (asked < 1 || asked > CampaignPositions.Acts))
        {
            Console.Error.WriteLine($"There is no act {act}: the campaign has {CampaignPositions.Acts}.");
            return 1;
        }

        Directory.CreateDirectory(folder);
        using (var backend = new TestBackend(clock: new FakeTimeProvider(DateTimeOffset.UtcNow), folder: folder))
        {
            var player = backend.Prepare(kind, GameSession.DeviceId);
            if (act is { } reached)
            {
                player.Edit(account => account.WinThrough(CampaignPositions.FirstOfAct(reached) - 1));
            }
        }

        var settings = SettingsStore.Open(Path.Combine(folder, "settings.json"));
        GameSession.RememberSignIn(settings);
        settings.Save();
        Console.WriteLine($"Prepared. Play it with: dotnet run -c Release --project src/Quellmark -- --profile {Path.GetFullPath(folder)}");
        return 0;
    }
}
