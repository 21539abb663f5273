namespace Quellmark.Engine;

/// <summary>A perspective view of the stage, looking along +z from its object.</summary>
public sealed partial class Camera : Component, IBackdrop
{
    private const float NearPlane = 0.3f;

    private readonly List<Placed> _visible = [];
    private float _shakeLeft;
    private float _shakeAmount;
    private float _shakeDecrease;

    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 50;

    /// <summary>Where the camera's own height falls in the picture, from 0 at the top to 1 at the bottom.</summary>
    public float Horizon { get; set; } = 0.5f;

    /// <summary>Enlarges the picture about its middle, for a close-up.</summary>
    public float Zoom { get; set; } = 1;

    public Rgba Background { get; set; } = Rgba.Clear;

    /// <summary>Keeps its drawing inside the area that it is given.</summary>
    public bool Clips { get; set; } = true;

    /// <summary>Among the scene's cameras, lower ones are drawn first.</summary>
    public int Order { get; init; }

    /// <summary>The one branch to draw; null for the camera's diorama, or else the scene.</summary>
    public GameObject? Root { get; set; }

    /// <summary>How far a running shake has thrown the view in this frame.</summary>
    public Vector3 ShakeOffset => _shakeLeft > 0
        ? new Vector3(Noise.Signed((uint)Time.Frame, 1), Noise.Signed((uint)Time.Frame, 2), 0) * _shakeAmount
        : Vector3.Zero;

    /// <summary>
    /// Jolts the view by up to <paramref name="amount"/> world units. It counts real time, so it shows in a hit-stop.
    /// </summary>
    public void Shake(float seconds, float amount, float decrease = 1) =>
        (_shakeLeft, _shakeAmount, _shakeDecrease) = (seconds, amount, decrease);

    /// <summary>
    /// Stands back from a point of the parent's space until <paramref name="height"/> units there fill the picture.
    /// </summary>
    public void Frame(Vector3 center, float height)
    {
        Horizon = 0.5f;
        Object.LocalPosition = center - new Vector3(0, 0, height * FocalLength(1));
    }

    /// <summary>A world point on the whole screen, with y up as widgets and the pointer have it.</summary>
    public Vector2 WorldToScreen(Vector3 point)
    {
        var place = Project(point, Screen.Bounds);
        return new Vector2(place.X, Screen.Bounds.Height - place.Y);
    }

    /// <summary>A world point in a picture that fills <paramref name="area"/>, with y down.</summary>
    public SKPoint Project(Vector3 point, SKRect area) => Project(point - Object.Position, area, out _);

    public void Draw(SKCanvas canvas, SKRect area) => Draw(canvas, area, isBackdrop: false);

    void IBackdrop.Draw(SKCanvas canvas, SKRect area)
    {
        if (Object.GetInParents<Diorama>() is null)
        {
            Draw(canvas, area, isBackdrop: true);
        }
    }

    /// <summary>A backdrop is drawn straight onto the screen, under a plain rectangular clip, so only it keeps a still view's back.</summary>
    private void Draw(SKCanvas canvas, SKRect area, bool isBackdrop)
    {
        var saved = canvas.Save();
        if (Clips || Background.A > 0)
        {
            canvas.ClipRect(area);
        }

        if (Background.A > 0)
        {
            canvas.DrawColor(Background, SKBlendMode.SrcOver);
        }

        var root = Root ?? Object.GetInParents<Diorama>()?.Object ?? World.Current.SceneRoot;
        Collect(root, OnStage(root), carried: false);
        var eye = OnStage(Object).Translation + ShakeOffset;
        for (var index = isBackdrop ? DrawStillBack(canvas, area, eye) : 0; index < _visible.Count; index++)
        {
            Paint(canvas, area, _visible[index], eye);
        }

        _visible.Clear();
        canvas.RestoreToCount(saved);
    }

    protected override void OnHide() => ForgetStillBack();

    protected override void OnFrame() => _shakeLeft -= _shakeLeft > 0 ? Time.RealDeltaTime * _shakeDecrease : 0;

    /// <summary>A diorama is a space of its own: the widget that holds it may move or shrink without changing the view.</summary>
    private static Matrix4x4 OnStage(GameObject? placed) =>
        placed is null || placed.Get<Diorama>() is not null ? Matrix4x4.Identity : placed.LocalMatrix * OnStage(placed.Parent);

    private float FocalLength(float height) => height / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    private SKPoint Project(Vector3 fromEye, SKRect area, out float unit)
    {
        unit = FocalLength(area.Height) * Zoom / Math.Max(fromEye.Z, NearPlane);
        var horizon = area.MidY + ((Horizon - 0.5f) * area.Height * Zoom);
        return new SKPoint(area.MidX + (fromEye.X * unit), horizon - (fromEye.Y * unit));
    }

    private void Collect(GameObject branch, in Matrix4x4 world, bool carried)
    {
        for (var index = 0; index < branch.Components.Count; index++)
        {
            if (branch.Components[index] is Renderer { IsShown: true, Opacity: > 0 } renderer)
            {
                Insert(new Placed(renderer, world, carried));
            }
        }

        for (var index = 0; index < branch.Children.Count; index++)
        {
            if (branch.Children[index] is { ActiveSelf: true } child and not Widget && child.Get<Diorama>() is null)
            {
                Collect(child, child.LocalMatrix * world, carried || branch.Get<Puppet>() is not null);
            }
        }
    }

    private void Insert(in Placed placed)
    {
        var index = _visible.Count;
        while (index > 0 && placed.IsBehind(_visible[index - 1]))
        {
            index--;
        }

        _visible.Insert(index, placed);
    }

    private void Paint(SKCanvas canvas, SKRect area, in Placed placed, Vector3 eye)
    {
        // A puppet moves what it carries as it is drawn, which is after the collecting.
        var world = placed.Carried ? OnStage(placed.Renderer.Object) : placed.World;
        if (world.M43 - eye.Z < NearPlane)
        {
            return;
        }

        var origin = Project(world.Translation - eye, area, out var unit);
        var pixel = unit / Renderer.PixelsPerUnit;
        var saved = canvas.Save();
        canvas.Concat(new SKMatrix(
            world.M11 * pixel, -world.M21 * pixel, origin.X, -world.M12 * pixel, world.M22 * pixel, origin.Y, 0, 0, 1));
        if (canvas.Density() is var density and > 0.001f)
        {
            placed.Renderer.Paint(canvas, density);
        }

        canvas.RestoreToCount(saved);
    }

    private readonly record struct Placed(Renderer Renderer, Matrix4x4 World, bool Carried)
    {
        public bool IsBehind(in Placed other) =>
            Renderer.Order == other.Renderer.Order ? World.M43 > other.World.M43 + 0.001f : Renderer.Order < other.Renderer.Order;
    }
}
