namespace Quellmark.Engine;

// What a window paints before the camera shows it.
public sealed partial class Camera
{
    /// <summary>
    /// Walks a branch that is not on the stage as if it were a child of <paramref name="parent"/>, seen from where the
    /// camera stands now, so that a window paints its sprites' bitmaps in the background before they first come into view,
    /// as a room dressed only on the tap that walks into it. A headless world, or one yet to draw, has nothing to do.
    /// </summary>
    public void Foresee(GameObject branch, GameObject parent)
    {
        var (cache, pixelsPerUnit) = (RasterCache.Current, World.Current.Ui.PixelsPerUnit);
        if (!cache.WorksInBackground || pixelsPerUnit <= 0)
        {
            return;
        }

        var area = Screen.Bounds;
        using var canvas = new SKNoDrawCanvas((int)MathF.Ceiling(area.Width * pixelsPerUnit), (int)MathF.Ceiling(area.Height * pixelsPerUnit));
        canvas.Scale(pixelsPerUnit);
        cache.IsLookingAhead = true;
        try
        {
            CollectSprites(branch, branch.LocalMatrix * OnStage(parent));
            var eye = OnStage(Object).Translation;
            for (var index = 0; index < _visible.Count; index++)
            {
                Paint(canvas, area, _visible[index], eye);
            }
        }
        finally
        {
            _visible.Clear();
            cache.IsLookingAhead = false;
        }
    }

    /// <summary>The sprites of a branch, shown or not, placed as <see cref="Collect"/> places them.</summary>
    private void CollectSprites(GameObject branch, in Matrix4x4 world)
    {
        for (var index = 0; index < branch.Components.Count; index++)
        {
            if (branch.Components[index] is Sprite { Enabled: true, Opacity: > 0 } sprite)
            {
                _visible.Add(new Placed(sprite, world, Carried: false));
            }
        }

        for (var index = 0; index < branch.Children.Count; index++)
        {
            if (branch.Children[index] is { ActiveSelf: true } child and not Widget)
            {
                CollectSprites(child, child.LocalMatrix * world);
            }
        }
    }
}
