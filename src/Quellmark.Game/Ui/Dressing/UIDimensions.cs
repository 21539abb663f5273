namespace Quellmark.Game.Ui;

public enum ScreenShape
{
    /// <summary>About 9:16, which every layout is drawn for.</summary>
    Authored,
    Shape_3_4,
    Shape_10_16,
    Shape_6_10,
    Shape_9_18,
    TallPhone,
}

/// <summary>Moves and scales one element, or widens a camera, on a canvas of another shape than 9:16.</summary>
public sealed class UIDimensions(float aspect = Screen.Aspect) : Component
{
    private const float NarrowBelow = 0.68f;

    /// <summary>Where the element goes on each shape. A 0 keeps the element's own value.</summary>
    public Dictionary<ScreenShape, (Vector2 Position, Vector2 Scale)> Placements { get; } = [];

    /// <summary>Shop screens have more to fit, and take the next wider shape's values on tall screens.</summary>
    public bool Purchase { get; init; }

    public bool SkipNarrowScreens { get; init; }

    public bool NotScaledDefault { get; init; }

    /// <summary>A camera to adjust in place of the element.</summary>
    public Camera? Camera1 { get; init; }

    public float FieldOfView { get; init; }

    /// <summary>A landscape window shows the portrait canvas letterboxed, so it is laid out as drawn.</summary>
    public ScreenShape Shape => aspect switch
    {
        > 1 => ScreenShape.Authored,
        > 0.7f and <= 1 => ScreenShape.Shape_3_4,
        >= 0.625f and <= 0.65f => ScreenShape.Shape_10_16,
        >= 0.58f and <= 0.61f => ScreenShape.Shape_6_10,
        >= 0.53f and <= 0.58f => ScreenShape.Authored,
        >= 0.48f and <= 0.53f => Purchase ? ScreenShape.Shape_6_10 : ScreenShape.Shape_9_18,
        >= 0.4f and <= 0.5f when Purchase => ScreenShape.Shape_9_18,
        _ => NotScaledDefault ? ScreenShape.Authored : ScreenShape.TallPhone,
    };

    protected override void OnStart()
    {
        if (SkipNarrowScreens && aspect < NarrowBelow)
        {
            return;
        }

        if (Camera1 is not null)
        {
            Camera1.FieldOfView = Shape == ScreenShape.Shape_3_4 ? FieldOfView : Camera1.FieldOfView;
        }
        else if (Shape != ScreenShape.Authored)
        {
            Apply(Placements.GetValueOrDefault(Shape));
        }
    }

    private static Vector3 OrOwn(Vector2 given, Vector3 own) => new(given.X == 0 ? own.X : given.X, given.Y == 0 ? own.Y : given.Y, own.Z);

    private void Apply((Vector2 Position, Vector2 Scale) placement)
    {
        if (Shape == ScreenShape.TallPhone && placement.Position.Y == 0)
        {
            placement.Position.X = Placements.GetValueOrDefault(ScreenShape.Shape_6_10).Position.X;
        }

        Object.LocalPosition = OrOwn(placement.Position, Object.LocalPosition);
        Object.LocalScale = OrOwn(placement.Scale, Object.LocalScale);
    }
}
