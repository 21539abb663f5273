using System.Runtime.InteropServices;

namespace Quellmark.Window;

/// <summary>
/// The system's OpenGL driver is large: Mesa's brings a whole compiler along, and loading it was half of the time that
/// the window took to open. It is loaded on another thread while the command line is read, and the window finds it loaded.
/// Mesa's drivers are one library under many names, so loading it by one name serves whichever card it drives.
/// </summary>
internal static class GraphicsDriver
{
    private const string DriversVariable = "LIBGL_DRIVERS_PATH";
    private const string MesaDriver = "swrast_dri.so";
    private static readonly string[] Libraries = ["libGL.so.1", "libGLX_mesa.so.0"];

    public static void LoadAhead()
    {
        if (OperatingSystem.IsLinux())
        {
            _ = Task.Run(Load);
        }
    }

    /// <summary>What fails to load here is looked for again, and reported, when the window opens.</summary>
    private static void Load()
    {
        foreach (var library in Libraries)
        {
            _ = NativeLibrary.TryLoad(library, out _);
        }

        if (MesaFolders().Select(folder => Path.Combine(folder, MesaDriver)).FirstOrDefault(File.Exists) is { } driver)
        {
            _ = NativeLibrary.TryLoad(driver, out _);
        }
    }

    /// <summary>Where Mesa looks for its drivers: the folders that the player names, or the usual ones.</summary>
    private static IEnumerable<string> MesaFolders() =>
        Environment.GetEnvironmentVariable(DriversVariable) is { Length: > 0 } named
            ? named.Split(':', StringSplitOptions.RemoveEmptyEntries)
            : [$"/usr/lib/{MultiarchFolder}/dri", "/usr/lib64/dri", "/usr/lib/dri"];

    private static string MultiarchFolder => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.Arm64 => "aarch64-linux-gnu",
        Architecture.Arm => "arm-linux-gnueabihf",
        _ => "x86_64-linux-gnu",
    };
}
