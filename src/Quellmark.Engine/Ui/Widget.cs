namespace Quellmark.Engine;

/// <summary>
/// A rectangle of the interface. A plain widget stacks its children on top of one another, each at its anchor. One whose
/// parent is not a widget is laid out on the whole screen.
/// </summary>
public partial class Widget : GameObject
{
    public Widget(params ReadOnlySpan<Widget> children)
    {
        foreach (var child in children)
        {
            AddChild(child);
        }
    }

    /// <summary>Opacity of the widget and everything in it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Draws the widget and everything in it without colour.</summary>
    public bool Greyed { get; set; }

    public Skin? Background { get; set; }

    /// <summary>Multiplies the widget's own picture, skin or text.</summary>
    public virtual Rgba Color { get; set; } = Rgba.White;

    /// <summary>Hides whatever its children draw outside it.</summary>
    public bool Clips { get; set; }

    /// <summary>Rounds the corners that it clips to; half its size makes a disc.</summary>
    public float ClipRadius { get; set; }

    /// <summary>What it scales and turns about, from (0, 0) at the top left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Lifts the widget out of its parent's drawing order: higher layers draw, and take input, over lower ones.</summary>
    public int? Layer
    {
        get;
        set
        {
            field = value;
            OnPlaceChanged();
        }
    }

    /// <summary>The shift from where the layout puts it, with y up.</summary>
    public Vector2 Offset
    {
        get => LocalPosition.AsVector2();
        set => LocalPosition = new Vector3(value, 0);
    }

    public override Vector3 Position
    {
        get => new(ToScreen(Pivot), 0);
        set
        {
            var shift = value - Position;
            Matrix3x2.Invert(ParentWidget?.ToCanvas ?? Matrix3x2.Identity, out var toParent);
            var local = Vector2.TransformNormal(new Vector2(shift.X, -shift.Y), toParent);
            Offset += float.IsFinite(local.X) ? new Vector2(local.X, -local.Y) : Vector2.Zero;
        }
    }

    /// <summary>The box that it covers on the canvas, with y down.</summary>
    public SKRect CanvasRect
    {
        get
        {
            LayOutTree();
            return ToSkia(ToCanvas).MapRect(LocalRect);
        }
    }

    public Widget? ParentWidget => Parent as Widget;

    /// <summary>The names from the root of its layout down to it.</summary>
    public string Path => ParentWidget is not { } parent ? ToString() : Name.Length > 0 ? $"{parent.Path}/{Name}" : parent.Path;

    /// <summary>Its opacity under its parents.</summary>
    public float VisibleAlpha => Alpha * (ParentWidget?.VisibleAlpha ?? 1);

    /// <summary>From its own units, with the origin at its top left, to the canvas with y down.</summary>
    internal Matrix3x2 ToCanvas => ParentWidget is { } parent ? ToParent * parent.ToCanvas : ToParent;

    protected SKRect LocalRect => SKRect.Create(Bounds.Size);

    private Matrix3x2 ToParent => Placed(new Vector2(LocalScale.X, LocalScale.Y));

    /// <summary>As <see cref="ToParent"/>, but at its own size.</summary>
    internal Matrix3x2 ToParentAtOwnSize => Placed(Vector2.One);

    private Matrix3x2 Placed(Vector2 scale)
    {
        var pivot = Pivot * new Vector2(Bounds.Width, Bounds.Height);
        var squash = LocalEuler.Y == 0 ? 1 : MathF.Cos(float.DegreesToRadians(LocalEuler.Y));
        var matrix = Matrix3x2.CreateScale(scale.X * squash, scale.Y, pivot);
        if (Rotation != 0)
        {
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(-Rotation), pivot);
        }

        matrix.Translation += new Vector2(Bounds.Left + LocalPosition.X, Bounds.Top - LocalPosition.Y);
        return matrix;
    }

    /// <summary>A point of the widget, from (0, 0) at its top left to (1, 1), on the screen with y up.</summary>
    public Vector2 ToScreen(Vector2 fraction)
    {
        LayOutTree();
        var point = Vector2.Transform(fraction * new Vector2(Bounds.Width, Bounds.Height), ToCanvas);
        return point with { Y = Screen.Height - point.Y };
    }

    /// <summary>A point of the screen, with y up, in the widget's own units with y down.</summary>
    public Vector2 FromScreen(Vector2 point)
    {
        LayOutTree();
        Matrix3x2.Invert(ToCanvas, out var toLocal);
        return Vector2.Transform(point with { Y = Screen.Height - point.Y }, toLocal);
    }

    internal static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    protected override void OnChildrenChanged() => InvalidateLayout();

    private bool _isInView;

    protected override void OnPlaceChanged()
    {
        if (ActiveInHierarchy != _isInView)
        {
            _isInView = ActiveInHierarchy;
            if (_isInView)
            {
                World.Current.Ui.NoteShown();
            }
        }

        var isLayer = ActiveInHierarchy && (Layer is not null || ParentWidget is null);
        if (isLayer != _isLayer)
        {
            _isLayer = isLayer;
            World.Current.Ui.SetLayerShown(this, isLayer);
        }
    }
}
