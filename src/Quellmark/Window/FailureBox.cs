using System.Text;
using static SDL.SDL3;

namespace Quellmark.Window;

/// <summary>Says in a box of the system's own why a game that had opened its window has to stop.</summary>
internal static unsafe class FailureBox
{
    /// <summary>For when even the launch texts cannot be read.</summary>
    public const string EnglishTitle = "Quellmark could not go on";

    /// <summary>The box breaks lines only where it is told to, and a long line would run off a small screen.</summary>
    private const int LongestLine = 48;

    /// <summary>Waits until the player has read it. Where no box can be shown, it returns at once.</summary>
    public static void Show(string title, string problem) =>
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, Wrapped(problem), null);

    internal static string Wrapped(string text)
    {
        var (wrapped, line) = (new StringBuilder(), 0);
        foreach (var word in text.Split(' '))
        {
            var breaks = line > 0 && line + 1 + word.Length > LongestLine;
            wrapped.Append(breaks ? "\n" : line > 0 ? " " : "").Append(word);
            line = (breaks ? 0 : line + (line > 0 ? 1 : 0)) + word.Length;
        }

        return wrapped.ToString();
    }
}
