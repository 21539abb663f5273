namespace Quellmark.Harness;

/// <summary>
/// The language of a device in the harness: English, or the one that QUELLMARK_LANGUAGE names. Its country code is the
/// one that the game sends for it, so that the game, its first texts and the prepared account all speak it.
/// </summary>
public static class DeviceLanguage
{
    public static string Folder => new WorldOptions().Language;

    public static string Country => Languages.InFolder(Folder) is { } language ? Languages.LocaleOf(language) : "US";

    /// <summary>A record of the server's as a reply brings it to this device: its texts in the device's language.</summary>
    public static T AsSent<T>(T record) where T : notnull =>
        (T)Wire.FromJson(Quellmark.Server.Wording.Of(Folder).Translate(Wire.ToJson(record)), record.GetType());
}
