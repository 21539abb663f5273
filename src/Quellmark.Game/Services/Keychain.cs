namespace Quellmark.Game.Services;

/// <summary>Tokens, kept apart from the settings in a file that only the user can read.</summary>
public static class Keychain
{
    private static SettingsStore Store => World.Service<GameSettings>().Credentials;

    public static string? Read(string key) => Store[key];

    /// <summary>Null deletes.</summary>
    public static void Write(string key, string? secret)
    {
        Store[key] = secret;
        Store.Save();
    }

    /// <summary>The keys that begin with <paramref name="prefix"/>, in order.</summary>
    public static IEnumerable<string> Keys(string prefix) =>
        Store.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    public static string NewSecret() => Guid.NewGuid().ToString("N");
}
