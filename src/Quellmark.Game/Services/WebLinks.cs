namespace Quellmark.Game.Services;

/// <summary>Hands an address to the system's browser or mail program. A world without one opens nothing.</summary>
public interface IAddressOpener
{
    void Open(Uri address);
}

/// <summary>The game's web and mail addresses. They are settings, and a button hides while its address is unset.</summary>
public static class WebLinks
{
    public static string Privacy => Named("privacy");

    public static string Terms => Named("terms");

    public static string Discord => Named("discord");

    /// <summary>An e-mail address.</summary>
    public static string Contact => Named("contact");

    public static string ContactSubject => Named("contact-subject");

    public static string Named(string name) => World.Service<GameSettings>().Addresses.GetValueOrDefault(name, "");

    public static bool IsSet(string address) => address.Length > 0;

    /// <summary>Opens only https: an address may come from a server, and other schemes can start programs.</summary>
    public static void Open(string address) => Open(address, Uri.UriSchemeHttps);

    /// <summary>Whether <see cref="Open(string)"/> would open the address.</summary>
    public static bool CanOpen(string address) => Is(address, Uri.UriSchemeHttps, out _);

    public static void Mail(string recipient, string subject) =>
        Open($"mailto:{recipient}?subject={Uri.EscapeDataString(subject)}", Uri.UriSchemeMailto);

    private static void Open(string address, string scheme)
    {
        if (Is(address, scheme, out var uri))
        {
            World.OptionalService<IAddressOpener>()?.Open(uri);
        }
        else
        {
            Log.Warning($"Refused to open an address that is not {scheme}");
        }
    }

    private static bool Is(string address, string scheme, out Uri uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri!) && uri.Scheme == scheme;
}
