namespace Quellmark.Game.App;

/// <summary>How this run of the game was set up by whoever started it.</summary>
public sealed partial record GameSettings
{
    /// <summary>The game server's address until the version check names another. It ends in "/".</summary>
    public string ServerUrl { get; init; } = "http://127.0.0.1/";

    /// <summary>False opens the test paths: the developer sign-in, fight keys and looser feature gates.</summary>
    public bool IsRelease { get; init; } = true;

    /// <summary>Where the device's own files live; null keeps them in memory.</summary>
    public string? ProfileDirectory { get; init; }

    /// <summary>Tokens, in a file of their own.</summary>
    public SettingsStore Credentials { get; init; } = new();

    /// <summary>What the stand-ins for outside services keep.</summary>
    public SettingsStore ServiceRecords { get; init; } = new();

    /// <summary>Web and mail addresses by name: privacy, terms, discord, contact and the like.</summary>
    public IReadOnlyDictionary<string, string> Addresses { get; init; } = new Dictionary<string, string>();

    /// <summary>Whether art is read and rasterised in the background. A headless run wants its few pictures whole instead.</summary>
    public bool ReadsArtAhead { get; init; }

    /// <summary>The link that the game was opened with, if any.</summary>
    public string DeepLink { get; init; } = "";

    /// <summary>The yokai that every enemy room puts up, asked for by whoever tests a fight; empty for everybody else.</summary>
    public string Enemy { get; init; } = "";

    /// <summary>The developers' test scene asked for on the command line; empty for everybody else.</summary>
    public string TestScene { get; init; } = "";

    /// <summary>Whether fights write the developers' combat log to the profile folder; off for everybody else.</summary>
    public bool WriteLog { get; init; }
}
