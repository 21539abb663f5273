using Microsoft.Extensions.Logging;
using Quellmark.Engine;
using Quellmark.Game.App;
using Quellmark.Game.Services;
using Quellmark.Window;

namespace Quellmark;

internal sealed record LaunchOptions(string ProfileDirectory, string? ServerUrl, string DeepLink, bool UseOpenGl, bool Verbose);

/// <summary>Something that keeps the game from starting, worded for the player.</summary>
internal sealed class LaunchException(string message) : Exception(message);

/// <summary>Puts the profile, the server, the window and the game together, and runs them until the window closes.</summary>
internal static class Launcher
{
    public static int Run(LaunchOptions options)
    {
        try
        {
            Play(options);
            return 0;
        }
        catch (LaunchException problem)
        {
            return Refuse(problem.Message);
        }
    }

    public static int Refuse(string message)
    {
        Console.Error.WriteLine($"Quellmark: {message}");
        return 1;
    }

    private static void Play(LaunchOptions options)
    {
        GameWorld.ReadAhead();
        var addresses = Task.Run(() => Content.Yaml<Dictionary<string, string>>("addresses.yaml"));
        using var profile = Profile.Open(options.ProfileDirectory, options.Verbose);
        try
        {
            Play(options, profile, addresses);
        }
        catch (LaunchException problem)
        {
            // The terminal may be gone by the time the player asks why, so the profile's log keeps it too.
            profile.Log.LogError("The game could not start: {Problem}", problem.Message);
            throw;
        }
    }

    private static void Play(LaunchOptions options, Profile profile, Task<Dictionary<string, string>> addresses)
    {
        using var link = options.ServerUrl is { } url ? ServerLink.Remote(url) : ServerLink.Local(profile);
        using var window = GameWindow.Open(options.UseOpenGl);
        profile.Log.LogInformation("Drawing with {Renderer}", window.RendererName);

        var worldOptions = new WorldOptions { Seed = Random.Shared.Next(), Settings = profile.Settings, Logger = profile.Log, Strict = false };
        using var world = GameWorld.Start(worldOptions, Settings(options, profile, link) with { Addresses = addresses.Result }, link);
        world.Provide<IAddressOpener>(new SystemAddressOpener());
        using var audio = new AudioDevice(Mixer.Current);
        new GameLoop(window, audio, world).Run(everyFrame: link.ThrowIfServerFailed, afterFirstPicture: () =>
        {
            GameWorld.ReadRestAhead();
            audio.RenderAhead();
        });
        link.WaitForRequests();
    }

    private static GameSettings Settings(LaunchOptions options, Profile profile, ServerLink link) => new()
    {
        ServerUrl = link.Url,
        ProfileDirectory = profile.Directory,
        Credentials = SettingsStore.Open(Path.Combine(profile.Directory, "credentials.json")),
        ServiceRecords = SettingsStore.Open(Path.Combine(profile.Directory, "services.json")),
        DeepLink = options.DeepLink,
        CountryCode = GameSettings.CountryOf(Environment.GetEnvironmentVariable("LANG")),
        ReadsArtAhead = true,
    };
}
