using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Quellmark.Workbench;

/// <summary>An X server of our own, just big enough for the game to open its window at 540 x 960.</summary>
internal sealed partial class VirtualDisplay : IDisposable
{
    private const int StandardWidth = 540;
    private const int StandardHeight = 1068;

    private readonly DirectoryInfo _frameBuffer = Directory.CreateTempSubdirectory("quellmark-display");
    private readonly Process _server;
    private readonly string _name;
    private readonly int _width, _height;

    /// <param name="density">Pixels per point: the screen is that much larger, and says so to the programs on it.</param>
    public VirtualDisplay(int density = 1)
    {
        (Density, _width, _height) = (density, StandardWidth * density, StandardHeight * density);
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{_width}x{_height}x24", "-fbdir", _frameBuffer.FullName, "-noreset"];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _name = ":" + (_server.StandardOutput.ReadLine() ?? throw new IOException($"Xvfb failed: {_server.StandardError.ReadToEnd()}"));
    }

    public int Density { get; }

    /// <summary>
    /// Starts a program on this display, without sound; a time zone and a system locale, when given, are its own, not
    /// this process's.
    /// </summary>
    public Process Start(string program, IEnumerable<string> arguments, string? zone = null, string? locale = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = _name, ["WAYLAND_DISPLAY"] = "", ["SDL_AUDIO_DRIVER"] = "dummy",
                ["SDL_VIDEO_X11_SCALING_FACTOR"] = $"{Density}",
            },
        };
        if (zone is not null)
        {
            start.Environment["TZ"] = zone;
        }

        if (locale is not null)
        {
            start.Environment["LANG"] = locale;
        }

        return Process.Start(start)!;
    }

    public string Xdotool(string commands)
    {
        using var tool = Start("xdotool", commands.Split(' '));
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output.Trim() : throw new IOException($"xdotool {commands} failed.");
    }

    /// <summary>
    /// The titles of the windows on the screen. A box of the system's own names itself in a form that xdotool cannot read,
    /// so they are listed as the X server's own tool lists them: a line per window, its title in quotes.
    /// </summary>
    public IEnumerable<string> WindowTitles()
    {
        using var tool = Start("xwininfo", ["-root", "-children"]);
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Split('\n').Where(line => line.Count(mark => mark == '"') >= 2)
            .Select(line => line[(line.IndexOf('"') + 1)..line.LastIndexOf('"')]);
    }

    /// <summary>Where the window of that title lies on the screen, in its pixels, as the X server's own tool places it.</summary>
    public SKRectI WindowArea(string title)
    {
        using var tool = Start("xwininfo", ["-root", "-children"]);
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(line => line.Contains($"\"{title}\"", StringComparison.Ordinal));
        if (line is null || Geometry().Match(line) is not { Success: true } place)
        {
            throw new IOException($"No window is titled \"{title}\":\n{output}");
        }

        int Number(int group) => int.Parse(place.Groups[group].ValueSpan, CultureInfo.InvariantCulture);
        return SKRectI.Create(Number(3), Number(4), Number(1), Number(2));
    }

    /// <summary>The server keeps its screen as an XWD file: a header, a table of colours, then the pixels.</summary>
    public void Photograph(string path)
    {
        var pixels = Pixels();
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = byte.MaxValue;
        }

        using var image = SKImage.FromPixelCopy(new SKImageInfo(_width, _height, SKColorType.Bgra8888), pixels);
        Shots.Save(image, path);
    }

    /// <summary>The colours of some pixels of the screen as it is now, as a player's eye would catch them.</summary>
    public SKColor[] ColoursAt(IReadOnlyList<SKPointI> places)
    {
        var pixels = Pixels();
        return [.. places.Select(place =>
        {
            var at = ((Math.Clamp(place.Y, 0, _height - 1) * _width) + Math.Clamp(place.X, 0, _width - 1)) * 4;
            return new SKColor(pixels[at + 2], pixels[at + 1], pixels[at]);
        })];
    }

    private byte[] Pixels()
    {
        const int colorCountAt = 76, bytesPerColor = 12;
        var dump = File.ReadAllBytes(_frameBuffer.GetFiles()[0].FullName);
        var start = BinaryPrimitives.ReadInt32BigEndian(dump) + (BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(colorCountAt)) * bytesPerColor);
        return dump[start..];
    }

    public void Dispose()
    {
        _server.Terminate();
        _server.WaitForExit();
        _server.Dispose();
        _frameBuffer.Delete(recursive: true);
    }

    /// <summary>A window's size and place as the X server's tool writes them: "434x104+51+321".</summary>
    [GeneratedRegex(@"(\d+)x(\d+)\+(-?\d+)\+(-?\d+)")]
    private static partial Regex Geometry();
}

internal static class ProcessExtensions
{
    /// <summary>Asks a process to end, which lets it tidy up as killing it would not.</summary>
    public static void Terminate(this Process process)
    {
        using var signal = Process.Start("sh", ["-c", $"kill {process.Id}"]);
        signal.WaitForExit();
    }
}
