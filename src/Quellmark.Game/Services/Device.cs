using System.Runtime.InteropServices;

namespace Quellmark.Game.Services;

/// <summary>What the game tells its server about the machine that it runs on.</summary>
public sealed class Device
{
    private const string IdFile = "device-id";

    private string? _id;

    /// <summary>Stays the same when the stored settings are cleared: a guest account is found by it.</summary>
    public static string Id => World.Shared<Device>()._id ??= LoadId();

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>Gives this world's device a known identifier, for a game that runs without a profile.</summary>
    public static void SetId(string id) => World.Shared<Device>()._id = id;

    private static string LoadId()
    {
        if (World.Service<GameSettings>().ProfileDirectory is not { } profile)
        {
            return $"device{World.Current.Random.Next()}";
        }

        var path = Path.Combine(profile, IdFile);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
        {
            return stored;
        }

        var id = Guid.NewGuid().ToString("N");
        AtomicFile.Write(path, id);
        return id;
    }
}
