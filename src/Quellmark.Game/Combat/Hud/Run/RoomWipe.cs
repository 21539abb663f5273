/*
 * Slides one stretched picture of ink along the path that the direction picks, then hides the view
 * when the move completes.
 */
namespace Quellmark.Game.Combat;

/// <summary>The stroke of ink that sweeps the screen between two rooms.</summary>
public sealed class RoomWipe : View
{
    /// <summary>By the camera's direction: left, top, right, bottom.</summary>
    private static readonly (Vector2 From, Vector2 To)[] Paths =
    [
        (new(900, 0), new(-1200, 0)),
        (new(0, -1800), new(0, 1800)),
        (new(-900, 0), new(1200, 0)),
        (new(0, 1800), new(0, -1800)),
    ];

    private readonly Picture _ink = new Picture(fit: PictureFit.Stretch).Fill();

    public void Sweep(int direction)
    {
        // A direction outside 0 to 3 has no path and shows no wipe.
        if (direction < 0 || direction >= Paths.Length)
        {
            return;
        }

        var (from, to) = Paths[direction];
        // A path that starts at X 0 runs vertically: direction 1 goes from -1800 to 1800.
        _ink.Source = from.X == 0 ? "hud/wipe-vertical" : "hud/wipe-sideways";
        // A sweep still under way must stop first, or it would go on pulling the ink from its new
        // start.
        _ink.KillTweens();
        _ink.Offset = from;
        SetActive(true);
        _ink.MoveTo(to.X, to.Y, 0.2f).Delayed(0.01f).OnComplete(() => SetActive(false));
    }

    protected override Widget Build() => new Widget(_ink).Fill().Hidden();
}
