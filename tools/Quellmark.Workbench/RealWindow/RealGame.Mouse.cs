using System.Globalization;
using SkiaSharp;

namespace Quellmark.Workbench;

/// <summary>A control as a headless twin of the game found it: its path, and a point of the screen that reaches it.</summary>
internal sealed record Spot(string Path, Vector2 Point)
{
    /// <summary>Waits until the twin could press the control, and presses it there.</summary>
    public static Spot Rehearse(Driver twin, string control)
    {
        var point = Driver.MiddleOf(twin.Reach(control));
        var spot = new Spot(twin.World.Ui.WidgetAt(point)!.Path, point);
        twin.Tap(control);
        return spot;
    }
}

// The mouse. It learns what is on the screen by moving and reading what the game says that it is over.
internal sealed partial class RealGame
{
    private const float PixelsPerUnit = 0.5f;
    private const float SwipeLength = 300;
    private const string PointerEntry = "Pointer: ";
    private const int WheelUp = 4, WheelDown = 5;

    /// <summary>A player's pause between clicks; nothing depends on its length.</summary>
    private static readonly TimeSpan Thinking = TimeSpan.FromSeconds(0.4);

    private string? _window;
    private SKPointI _mouse;
    private SKPointI? _origin;

    public bool IsAt(Spot spot) => LookAt(spot.Point) == spot.Path;

    /// <summary>The path of the control under a point of the canvas, "" where there is none.</summary>
    public string Over(Vector2 point) => LookAt(point);

    /// <summary>The colours that the window shows at points of the canvas.</summary>
    public SKColor[] ColoursAt(IReadOnlyList<Vector2> points)
    {
        var scale = PixelsPerUnit * display.Density;
        var origin = WindowOrigin();
        return display.ColoursAt([.. points.Select(point => Screen.ToDrawing(point) is var place
            ? new SKPointI(origin.X + (int)(place.X * scale), origin.Y + (int)(place.Y * scale))
            : default)]);
    }

    /// <summary>
    /// How many lines of text a box of the system's own shows: bands of rows with ink, between its icon on the left and its
    /// button in the middle, where every line of its text starts.
    /// </summary>
    public int LinesInBox(string title)
    {
        const int Ink = 80, Inset = 2;
        var box = display.WindowArea(title);
        var (from, width) = (box.Left + (box.Width * 3 / 20), box.Width * 7 / 20);
        var rows = Enumerable.Range(box.Top + Inset, box.Height - (2 * Inset)).ToList();
        var colours = display.ColoursAt([.. rows.SelectMany(y => Enumerable.Range(from, width).Select(x => new SKPointI(x, y)))]);
        var (lines, inLine) = (0, false);
        for (var row = 0; row < rows.Count; row++)
        {
            var inked = colours.AsSpan(row * width, width).ToArray().Any(colour => Math.Max(colour.Red, Math.Max(colour.Green, colour.Blue)) < Ink);
            lines += inked && !inLine ? 1 : 0;
            inLine = inked;
        }

        return lines;
    }

    /// <summary>Where the window's corner lies on the display.</summary>
    private SKPointI WindowOrigin()
    {
        if (_origin is { } known)
        {
            return known;
        }

        MoveTo(Vector2.Zero);
        var position = display.Xdotool($"getwindowgeometry {_window!.Split('\n')[0]}").Split("Position: ")[1].Split(' ')[0].Split(',');
        _origin = new SKPointI(int.Parse(position[0], CultureInfo.InvariantCulture), int.Parse(position[1], CultureInfo.InvariantCulture));
        return _origin.Value;
    }

    /// <summary>Does something to the game's window, such as "windowunmap --sync", or "windowsize" with "300 600".</summary>
    public void ActOnWindow(string action, string arguments = "")
    {
        MoveTo(Vector2.Zero);
        foreach (var window in _window!.Split('\n'))
        {
            display.Xdotool($"{action} {window} {arguments}".TrimEnd());
        }
    }

    /// <summary>Clicks the spot if it is there to be clicked, as often as it takes to bring the next one up.</summary>
    public void Go(Spot from, Spot to) => WaitUntil(to.Path, () => IsAt(to), () =>
    {
        TryClick(from);
        Thread.Sleep(Thinking);
    });

    /// <summary>
    /// Like <see cref="Go"/>, for a next control that a list may hold below or above where it stands: once the click is
    /// done, the wheel turns over the spot, a notch at a time, down for a while and then up, until the control is there.
    /// </summary>
    public void GoScrolling(Spot from, Spot to)
    {
        const int notchesEachWay = 10;
        var turned = 0;
        WaitUntil(to.Path, () => IsAt(to), () =>
        {
            if (!TryClick(from))
            {
                var button = turned++ / notchesEachWay % 2 == 0 ? WheelDown : WheelUp;
                display.Xdotool($"{MoveTo(to.Point)} click {button}");
            }

            Thread.Sleep(Thinking);
        });
    }

    /// <summary>Whether the spot comes up within the time, looking now and then.</summary>
    public bool Shows(Spot spot, TimeSpan within)
    {
        for (var deadline = Age + within; Age < deadline; Thread.Sleep(Thinking))
        {
            if (IsAt(spot))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Presses a key of the real keyboard, by its name for xdotool, such as "Escape".</summary>
    public void Press(string key) => display.Xdotool($"key {key}");

    /// <summary>The window's size in pixels, as the display has it.</summary>
    public SKSizeI WindowSize()
    {
        MoveTo(Vector2.Zero);
        var geometry = display.Xdotool($"getwindowgeometry {_window!.Split('\n')[0]}").Split("Geometry: ")[1].Split('x');
        return new SKSizeI(int.Parse(geometry[0], CultureInfo.InvariantCulture), int.Parse(geometry[1], CultureInfo.InvariantCulture));
    }

    /// <summary>Types on the real keyboard into whatever has the focus, a word at a time, with the space key between.</summary>
    public void Type(string text)
    {
        var words = text.Split(' ');
        for (var index = 0; index < words.Length; index++)
        {
            display.Xdotool(index == 0 ? $"type --delay 40 {words[index]}" : $"key space type --delay 40 {words[index]}");
        }
    }

    public bool TryClick(Spot spot)
    {
        var isThere = IsAt(spot);
        if (isThere)
        {
            display.Xdotool("mousedown 1 sleep 0.05 mouseup 1");
        }

        return isThere;
    }

    public void WaitFor(Spot spot) => WaitUntil(spot.Path, () => IsAt(spot));

    /// <summary>Clicks a point of the canvas whatever is there, as a player taps the stage: a chest, or a block.</summary>
    public void ClickAt(Vector2 point) => display.Xdotool($"{MoveTo(point)} mousedown 1 sleep 0.05 mouseup 1");

    /// <summary>Presses the button over the spot once it is there, and keeps it down.</summary>
    public void PressAndHold(Spot spot)
    {
        WaitFor(spot);
        display.Xdotool("mousedown 1");
    }

    public void LetGo() => display.Xdotool("mouseup 1");

    /// <summary>Hides or shows the window without moving the mouse, which would end a hold.</summary>
    public void Hide(bool hidden)
    {
        foreach (var window in _window!.Split('\n'))
        {
            display.Xdotool($"{(hidden ? "windowunmap" : "windowmap")} --sync {window}");
        }
    }

    public void Swipe(Vector2 from, Vector2 direction)
    {
        var (start, middle, end) = (from, from + (direction * SwipeLength / 2), from + (direction * SwipeLength));
        display.Xdotool($"{MoveTo(start)} mousedown 1 sleep 0.03 {MoveTo(middle)} sleep 0.03 {MoveTo(end)} sleep 0.03 mouseup 1");
    }

    /// <summary>Lets the game run for some frames, however long they take, so that a picture is not of a fade.</summary>
    public void Settle()
    {
        const int looks = 8;
        for (var look = 0; look < looks; look++)
        {
            LookAt(Vector2.One * 4);
            Thread.Sleep(Thinking / 8);
        }
    }

    private string LookAt(Vector2 point)
    {
        var seen = ReadLog().Count;
        string? Entry() => ReadLog().Skip(seen).LastOrDefault(line => line.Contains(PointerEntry.TrimEnd()));
        display.Xdotool(MoveTo(point));
        var askedAt = Age;
        WaitUntil("the game to notice the mouse", () => Entry() is not null, () =>
        {
            // A window that has only just appeared can miss a move. Asking again is safe: the place is the same.
            if (Age - askedAt > Thinking * 4)
            {
                askedAt = Age;
                display.Xdotool(MoveTo(point));
            }
        });
        return Entry()!.Split(PointerEntry).ElementAtOrDefault(1) ?? "";
    }

    /// <summary>A mouse that is there already goes a pixel aside, since only a move is reported.</summary>
    private string MoveTo(Vector2 point)
    {
        WaitForLog("the first picture");
        _window ??= display.Xdotool("search --onlyvisible --name ^Quellmark$");
        var place = Screen.ToDrawing(point);
        var scale = PixelsPerUnit * display.Density;
        var pixel = new SKPointI((int)(place.X * scale), (int)(place.Y * scale));
        _mouse = pixel == _mouse ? pixel + new SKPointI(1, 0) : pixel;
        return $"mousemove --window {_window} {_mouse.X} {_mouse.Y}";
    }
}
