using Microsoft.Extensions.Logging;
using Quellmark.Engine;
using Quellmark.Game.App;
using Quellmark.Game.Services;
using Quellmark.Window;

namespace Quellmark;

internal sealed record LaunchOptions(string ProfileDirectory, string? ServerUrl, string DeepLink, bool UseOpenGl, bool Verbose, string Enemy = "", double? DemonBossAppear = null, string TestScene = "", bool WriteLog = false);

/// <summary>Something that keeps the game from starting, worded for the player.</summary>
/// <param name="message">In English, for the terminal and the profile's log.</param>
/// <param name="evenWithoutWindow">
/// Said in a box even when no window has opened yet, as a player who started the game from a desktop would see nothing
/// else. Mistakes on the command line are not: whoever typed them has the terminal.
/// </param>
internal sealed class LaunchException(string message, bool evenWithoutWindow = false) : Exception(message)
{
    public bool EvenWithoutWindow { get; } = evenWithoutWindow;

    /// <summary>The key of what the box says in the launch texts, and its places; none for what no box says.</summary>
    public (string Key, object[] Places)? Saying { get; init; }
}

/// <summary>Puts the profile, the server, the window and the game together, and runs them until the window closes.</summary>
internal static class Launcher
{
    private static bool _windowWasOpen;

    /// <summary>The profile's settings once read, which keep the language that the game last spoke.</summary>
    private static SettingsStore? _settings;

    public static int Run(LaunchOptions options)
    {
        try
        {
            Play(options);
            return 0;
        }
        catch (LaunchException problem)
        {
            var refused = Refuse(problem.Message);

            // Started from a desktop, the player has no terminal: a window that flashed up and went would say nothing.
            if (_windowWasOpen || problem.EvenWithoutWindow)
            {
                // A copy turned away from a profile that another plays on may still read the language it speaks.
                _settings ??= SettingsStore.Peek(Path.Combine(options.ProfileDirectory, Profile.SettingsFile));
                var (title, text) = InPlayersLanguage(problem);
                FailureBox.Show(title, text);
            }

            return refused;
        }
    }

    /// <summary>
    /// The box's title and text in the language that the game last spoke, or the system's; in English where the box can
    /// draw no letter beyond ASCII; in the English of the message when the content's launch texts cannot be read, as a box
    /// must say something whatever went wrong.
    /// </summary>
    private static (string Title, string Text) InPlayersLanguage(LaunchException problem)
    {
        var english = char.ToUpperInvariant(problem.Message[0]) + problem.Message[1..];
        try
        {
            var language = BoxLetters.DrawsEveryLetter() ? LaunchTexts.LanguageOf(_settings, Environment.GetEnvironmentVariable) : Loc.English;
            return (LaunchTexts.Text(language, LaunchTexts.Title),
                problem.Saying is var (key, places) ? LaunchTexts.Text(language, key, places) : english);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException or TypeInitializationException
            or YamlDotNet.Core.YamlException or KeyNotFoundException or FormatException)
        {
            return (FailureBox.EnglishTitle, english);
        }
    }

    public static int Refuse(string message)
    {
        Console.Error.WriteLine($"Quellmark: {message}");
        return 1;
    }

    private static void Play(LaunchOptions options)
    {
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
        GameWorld.KeepPicturesIn(profile.Directory);
        var remote = options.ServerUrl is { } url ? ServerLink.RemoteAddress(url) : null;
        using var start = new WorldStart(
            () => remote is null ? ServerLink.Local(profile, options.DemonBossAppear) : ServerLink.Remote(remote),
            link => StartWorld(options, profile, link, addresses));
        using var window = GameWindow.Open(options.UseOpenGl, start.Sized);
        _windowWasOpen = true;
        profile.Log.LogInformation("Drawing with {Renderer}", window.RendererName);

        using var world = start.Take();
        using var audio = new AudioDevice(Mixer.Current);
        new GameLoop(window, audio, world).Run(everyFrame: start.Link.ThrowIfServerFailed, afterFirstPicture: () =>
        {
            start.Link.StartServer();
            GameWorld.CompileAsLastTime(profile.Directory);
            GameWorld.ReadRestAhead();
            audio.RenderAhead();
        });
        start.Link.WaitForRequests();
    }

    private static World StartWorld(LaunchOptions options, Profile profile, ServerLink link, Task<Dictionary<string, string>> addresses)
    {
        _settings = profile.Settings;
        var worldOptions = new WorldOptions { Seed = Random.Shared.Next(), Settings = _settings, Logger = profile.Log, Strict = false };
        var world = GameWorld.Start(worldOptions, Settings(options, profile, link) with { Addresses = new TableReadAhead(addresses) }, link);
        world.Provide<IAddressOpener>(new SystemAddressOpener());

        // The audio device opens after the window; the first frame's music waits for it, and goes if there is none.
        Mixer.Current.IsConnected = true;
        return world;
    }

    private static GameSettings Settings(LaunchOptions options, Profile profile, ServerLink link) => new()
    {
        ServerUrl = link.Url,
        ProfileDirectory = profile.Directory,
        Credentials = SettingsStore.Open(Path.Combine(profile.Directory, "credentials.json")),
        ServiceRecords = SettingsStore.Open(Path.Combine(profile.Directory, "services.json")),
        DeepLink = options.DeepLink,
        Enemy = options.Enemy,
        TestScene = options.TestScene,
        WriteLog = options.WriteLog,
        CountryCode = GameSettings.CountryOf(Environment.GetEnvironmentVariable("LANG")),
        ReadsArtAhead = true,
    };
}
