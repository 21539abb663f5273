using SkiaSharp;

namespace Quellmark.Workbench;

/// <summary>Marks a static method that takes a <see cref="Page"/> as a gallery entry. Name it "area/thing".</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GalleryAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>One gallery entry's pictures. Each is named after the entry, and after its own title if it has one.</summary>
public sealed class Page(string folder, string name)
{
    private const float SettleSeconds = 0.5f;

    private readonly List<string> _problems = [];

    public string Name => name;

    internal List<Tile> Pictures { get; } = [];

    /// <summary>
    /// Whether a screen is painted as well as checked. The checks read the laid-out widgets, not the pixels, so a run that
    /// only checks a language's texts and layouts leaves the pictures of its screens out.
    /// </summary>
    internal static bool PaintsScreens { get; set; } = true;

    /// <summary>The whole screen as it is now, checked for overflowing text, misplaced controls and English left in another language.</summary>
    public void Screen(Driver driver, string title = "")
    {
        driver.World.Activate();
        _problems.AddRange(LayoutLint.Problems(driver).Concat(LanguageLint.Problems(driver)).Select(problem => $"{title}: {problem}"));
        if (PaintsScreens)
        {
            Picture(Shots.Render(driver.World), title);
        }
    }

    /// <summary>Walks a screen through its states, one <see cref="Step"/> after another, taking each state's picture.</summary>
    public void Walk(Driver driver, IEnumerable<Step> steps)
    {
        foreach (var step in steps)
        {
            step.Take(driver, this);
        }
    }

    /// <summary>A widget on its own in an empty world, once it has settled.</summary>
    public void Screen(Func<Widget> build, string title = "")
    {
        using var driver = Driver.Empty();
        build().Spawn();
        driver.Wait(SettleSeconds);
        Screen(driver, title);
    }

    /// <summary>The next so many seconds as a row of frames, of the whole screen or of <paramref name="crop"/> (y down).</summary>
    public void FilmStrip(Driver driver, float seconds, string title = "", int frames = 8, SKRect? crop = null) =>
        Sheet(Film(driver, seconds, frames, crop), Math.Min(frames, 8), title);

    /// <summary>Labelled pictures side by side, as one picture.</summary>
    public void Sheet(IReadOnlyList<Tile> tiles, int columns, string title = "") => Picture(ContactSheet.Compose(tiles, columns), title);

    public void Picture(SKImage image, string title = "")
    {
        var fullName = title.Length == 0 ? name : $"{name}-{title}";
        using (image)
        {
            Shots.Save(image, Path.Combine(folder, $"{fullName}.png"));
            Pictures.Add(new Tile(fullName, ContactSheet.Thumbnail(image)));
        }
    }

    /// <summary>The frames of a film strip, for putting several strips on one <see cref="Sheet"/>.</summary>
    public static List<Tile> Film(Driver driver, float seconds, int frames = 8, SKRect? crop = null, string label = "")
    {
        const float frameWidth = 240;
        var scale = frameWidth / (crop ?? Engine.Screen.Bounds).Width;
        var film = new List<Tile>();
        for (var frame = 1; frame <= frames; frame++)
        {
            driver.Wait(seconds / frames);
            film.Add(new Tile($"{label} {seconds * frame / frames:0.00} s", Shots.Render(driver.World, scale, crop)));
        }

        return film;
    }

    internal void Fill(Action<Page> entry)
    {
        entry(this);
        if (_problems.Count > 0)
        {
            throw new JourneyException(string.Join("\n  ", _problems.Distinct()));
        }
    }
}

/// <summary>A picture with its label.</summary>
public sealed record Tile(string Name, SKImage Image);
