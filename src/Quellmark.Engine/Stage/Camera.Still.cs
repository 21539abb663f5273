namespace Quellmark.Engine;

/// <summary>
/// While a window's camera and the sprites at the back of its scene (the sky, the ground, the props) stay as they are,
/// they are drawn from one bitmap on the graphics card rather than one by one. The bitmap is painted with the same
/// transform, clip and orientation as the screen, so it holds the same pixels as drawing them would give.
/// </summary>
public sealed partial class Camera
{
    /// <summary>Fewer sprites than this at the back are cheaper to draw than a bitmap of the whole view.</summary>
    private const int LeastStillSprites = 3;

    private int _backLook;
    private int _backCount;
    private SKImage? _back;
    private int _backOf;
    private SKPaint? _backPaint;
    private bool _backIsOpaque;
    private SKNoDrawCanvas? _walk;
    private SKSizeI _walkSize;

    /// <summary>Draws the still sprites at the back from their bitmap, if it holds them as they are now, and says how many they were.</summary>
    private int DrawStillBack(SKCanvas canvas, SKRect area, Vector3 eye)
    {
        if (canvas.Context is not GRRecordingContext card || !RasterCache.Current.WorksInBackground)
        {
            return 0;
        }

        var count = 0;
        while (count < _visible.Count && _visible[count].Renderer is Sprite { Additive: false })
        {
            count++;
        }

        var look = BackLook(canvas, area, eye, count);
        var (wasStill, wasSettled) = (look == _backLook && count == _backCount, IsSettled(count));
        (_backLook, _backCount) = (look, count);
        if (count < LeastStillSprites || !wasStill)
        {
            return 0;
        }

        if (_back is null || _backOf != look)
        {
            if (!wasSettled)
            {
                return 0;
            }

            ForgetStillBack();
            (_back, _backOf) = (PaintBack(card, canvas, area, eye, count), look);
            _backIsOpaque = _back is not null && IsOpaque(_back, canvas.DeviceClipBounds);
            if (_back is null)
            {
                return 0;
            }
        }

        KeepBitmaps(canvas, area, eye, count);
        _backPaint ??= new SKPaint();
        _backPaint.BlendMode = _backIsOpaque ? SKBlendMode.Src : SKBlendMode.SrcOver;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(_back, 0, 0, StageCanvas.Sharp, _backPaint);
        canvas.Restore();
        return count;
    }

    /// <summary>
    /// Walks the sprites without drawing them, so that their own bitmaps stay in the cache for when the view moves again.
    /// </summary>
    private void KeepBitmaps(SKCanvas canvas, SKRect area, Vector3 eye, int count)
    {
        var clip = canvas.DeviceClipBounds;
        if (_walk is null || _walkSize != clip.Size)
        {
            _walk?.Dispose();
            (_walk, _walkSize) = (new SKNoDrawCanvas(clip.Right, clip.Bottom), clip.Size);
        }

        var saved = _walk.Save();
        _walk.ClipRect(clip);
        _walk.SetMatrix(canvas.TotalMatrix);
        for (var index = 0; index < count; index++)
        {
            Paint(_walk, area, _visible[index], eye);
        }

        _walk.RestoreToCount(saved);
    }

    /// <summary>Whether the sprites drew, in the last picture, what they will go on drawing.</summary>
    private bool IsSettled(int count)
    {
        for (var index = 0; index < count; index++)
        {
            if (_visible[index].Renderer is not Sprite { IsSettled: true })
            {
                return false;
            }
        }

        return true;
    }

    private int BackLook(SKCanvas canvas, SKRect area, Vector3 eye, int count)
    {
        var look = new HashCode();
        look.Add(canvas.TotalMatrix);
        look.Add(canvas.DeviceClipBounds);
        look.Add(area);
        look.Add(eye);
        look.Add(Zoom);
        look.Add(Horizon);
        look.Add(FieldOfView);
        for (var index = 0; index < count; index++)
        {
            var placed = _visible[index];
            look.Add(placed.Renderer);
            look.Add(placed.Carried ? OnStage(placed.Renderer.Object) : placed.World);
            look.Add(((Sprite)placed.Renderer).Look());
        }

        return look.ToHashCode();
    }

    /// <summary>Paints the sprites into a bitmap laid out as the screen is, or gives null if the card cannot make one.</summary>
    private SKImage? PaintBack(GRRecordingContext card, SKCanvas canvas, SKRect area, Vector3 eye, int count)
    {
        var clip = canvas.DeviceClipBounds;
        var info = new SKImageInfo(clip.Right, clip.Bottom, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(card, true, info, 0, GRSurfaceOrigin.BottomLeft);
        if (surface is null)
        {
            return null;
        }

        var back = surface.Canvas;
        back.Clear(SKColors.Transparent);
        back.ClipRect(clip);
        back.SetMatrix(canvas.TotalMatrix);
        for (var index = 0; index < count; index++)
        {
            Paint(back, area, _visible[index], eye);
        }

        return surface.Snapshot();
    }

    /// <summary>
    /// Whether the view's back hides all that lies behind it within the clip: it is then written over the screen without
    /// blending, which gives the same pixels. Reading it back once costs less than blending it in every still picture.
    /// </summary>
    private static bool IsOpaque(SKImage back, SKRectI clip)
    {
        using var pixels = new SKBitmap(new SKImageInfo(clip.Width, clip.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var pixmap = pixels.PeekPixels();
        return back.ReadPixels(pixmap, clip.Left, clip.Top) && RasterCache.IsOpaque(pixmap);
    }

    private void ForgetStillBack()
    {
        _back?.Dispose();
        _back = null;
    }
}
