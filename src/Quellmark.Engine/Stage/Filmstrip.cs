/*
 * Collects rows of captioned paint callbacks and later draws them as one picture. The static
 * factories pick eight moments for each clip or effect and turn each into a Cell. AddRow stores
 * the cells, and nothing is painted until Draw runs their callbacks. Width and Height follow from
 * the stored rows, so rows must be added before Save, which sizes its bitmap by them.
 */
namespace Quellmark.Engine;

/// <summary>A contact sheet of puppets or effects: captioned rows of frames, for looking at motion without playing it.</summary>
public sealed class Filmstrip(SKRect frame, float scale)
{
    private const int Frames = 8;
    private const float CaptionHeight = 24;
    private const float CaptionSize = 15;

    private static readonly SKRect PuppetFrame = new(-620, -1020, 620, 200);
    private static readonly SKRect EffectFrame = new(-540, -540, 540, 540);
    private static readonly Rgba[] Backgrounds = [Rgba.Hex("#4a6a9c"), Rgba.Hex("#436192")];

    private readonly List<Cell[]> _rows = [];

    /// <summary>
    /// The longest row sets the width, and an empty sheet counts as one cell. The product is cut to
    /// whole pixels: eight effect cells at the defaults come to 8 * 1080 * 0.22 = 1900.8, so 1900.
    /// </summary>
    public int Width => (int)(_rows.Select(row => row.Length).DefaultIfEmpty(1).Max() * frame.Width * scale);

    public int Height => (int)(Math.Max(_rows.Count, 1) * RowHeight);

    private float RowHeight => (frame.Height * scale) + CaptionHeight;

    /// <summary>A row for each clip of a puppet whose name holds <paramref name="filter"/>.</summary>
    public static Filmstrip Puppet(string name, string filter = "")
    {
        var clips = ClipSet.Load(name);
        return Puppet(new Puppet(name), clips, clips.Clips.Where(clip => clip.Name.Contains(filter, StringComparison.Ordinal)));
    }

    public static Filmstrip Puppet(Puppet puppet, ClipSet set, IEnumerable<Clip> clips, SKRect? frame = null, float scale = 0.2f)
    {
        var strip = new Filmstrip(frame ?? PuppetFrame, scale);
        foreach (var clip in clips)
        {
            strip.AddRow(Moments(clip).Select((time, index) => Pose(Caption(clip, time, index), puppet, set, clip, time)));
        }

        return strip;
    }

    /// <summary>A row for each effect.</summary>
    public static Filmstrip Effects(IEnumerable<string> names, SKRect? frame = null, float scale = 0.22f)
    {
        var strip = new Filmstrip(frame ?? EffectFrame, scale);
        foreach (var name in names)
        {
            var (effect, recipe) = (new Effect(name), EffectRecipe.Find(name) ?? throw new MissingContentException("effect", name));
            // Each sample lies 0.4 of a step into its eighth, which avoids both ends: a length of
            // 1 gives 0.05, 0.175 and so on to 0.925. A looping effect is followed through two
            // lengths, in steps twice as long.
            var ages = Enumerable.Range(0, Frames).Select(index => (index + 0.4f) / Frames * (recipe.Loop ? 2 : 1) * recipe.Length);
            strip.AddRow(ages.Select((age, index) =>
                new Cell(index == 0 ? name : $"{age:0.00}", canvas => effect.PaintAt(canvas, age, 1))));
        }

        return strip;
    }

    /// <summary>One frame of a puppet, for a line-up.</summary>
    public static Cell Pose(string caption, Puppet puppet, ClipSet set, Clip clip, float time = 0) =>
        new(caption, canvas => puppet.Paint(canvas, canvas.Density(), set, new Playhead(clip, time, time)));

    /// <summary>
    /// Copying runs a lazy sequence once, here, rather than at each later read of the rows.
    /// </summary>
    public void AddRow(IEnumerable<Cell> cells) => _rows.Add([.. cells]);

    public void Draw(SKCanvas canvas)
    {
        var font = Fonts.Get(Typeface.Body, CaptionSize);
        using var ink = new SKPaint { Color = Rgba.White, IsAntialias = true };
        canvas.DrawColor(StageCanvas.Ink);
        foreach (var (row, cells) in _rows.Index())
        {
            foreach (var (column, cell) in cells.Index())
            {
                canvas.Save();
                // The origin goes below the caption strip, so the caption sits at a negative
                // height, in sheet pixels. The scale and shift after it switch to art pixels, in
                // which the clip confines the background and the figure to the cell.
                canvas.Translate(column * frame.Width * scale, (row * RowHeight) + CaptionHeight);
                canvas.DrawText(cell.Caption, 6, -6, SKTextAlign.Left, font, ink);
                canvas.Scale(scale);
                canvas.Translate(-frame.Left, -frame.Top);
                canvas.ClipRect(frame);
                canvas.DrawColor(Backgrounds[column % Backgrounds.Length]);
                cell.Paint(canvas);
                canvas.Restore();
            }
        }
    }

    /// <summary>Writes a PNG. A world must be running.</summary>
    public void Save(string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>The keys and the events, with the longest gaps between them halved until the row is full.</summary>
    private static IEnumerable<float> Moments(Clip clip)
    {
        var times = clip.Keys.Select(key => key.Time).Concat(clip.Cues.Select(cue => cue.Time))
            .Append(0).Append(clip.Length).Distinct().Order().ToList();
        float GapAfter(int index) => times[index + 1] - times[index];
        while (times.Count < Frames)
        {
            // Ties go to the earliest gap. A clip of length 1 with nothing in between grows from 0
            // and 1 by 0.5, 0.25, 0.75, 0.125, 0.375 and 0.625.
            var widest = Enumerable.Range(0, times.Count - 1).MaxBy(GapAfter);
            times.Insert(widest + 1, times[widest] + (GapAfter(widest) / 2));
        }

        while (times.Count > Frames)
        {
            // Drops the inner moment whose two neighbours lie closest together; the range spares
            // the first and the last. A cue whose moment goes is not captioned.
            times.RemoveAt(Enumerable.Range(1, times.Count - 2).MinBy(index => GapAfter(index - 1) + GapAfter(index)));
        }

        return times;
    }

    /// <summary>
    /// Exact equality works because Moments passes the cues' times on unchanged.
    /// </summary>
    private static string Caption(Clip clip, float time, int index) =>
        $"{(index == 0 ? clip.Name : $"{time:0.00}")} {clip.Cues.LastOrDefault(cue => cue.Time == time)?.Name}";

    /// <summary>One frame; it paints in art pixels.</summary>
    public sealed record Cell(string Caption, Action<SKCanvas> Paint);
}
