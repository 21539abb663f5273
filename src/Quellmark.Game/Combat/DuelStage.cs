namespace Quellmark.Game.Combat;

/// <summary>Where the camera and the fighters stand in a run's first room. The ground is seen from high above, like a raked stage.</summary>
public static class DuelStage
{
    /// <summary>The world height of the ground.</summary>
    public const float Ground = -11.42f;

    /// <summary>The distance from the camera at which one pixel of art is one unit of the canvas.</summary>
    public const float PlayerDepth = 20;

    private const float CanvasWidth = 1080;
    private const float CanvasHeight = 1920;
    private const float HorizonY = 400;
    private const float FocalLength = PlayerDepth * Renderer.PixelsPerUnit;

    public static Vector3 CameraStart => new(-14.08f, 1.08f, -21.23f);

    public static Vector3 PlayerSpot => Floor(300, 1650);

    public static Vector3 EnemySpot => Floor(760, 1400);

    /// <summary>A boss stands farther back and nearer the middle, or its bulk would not fit on the screen.</summary>
    public static Vector3 BossSpot => Floor(665, 1305);

    /// <summary>A boss's spot so many canvas units to the left, for one whose bulk would leave the window on the right.</summary>
    public static Vector3 BossSpotMovedLeft(float units) => Floor(665 - units, 1305);

    /// <summary>The duel's camera, on an object of its own at its starting place.</summary>
    public static Camera NewCamera() => new GameObject("Camera") { LocalPosition = CameraStart }.Add(new Camera
    {
        FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(CanvasHeight / 2 / FocalLength)),
        Horizon = HorizonY / CanvasHeight,
    });

    /// <summary>The world point that shows at a point of the canvas (y down), so far from the camera.</summary>
    public static Vector3 At(float x, float y, float depth) =>
        CameraStart + (new Vector3(x - (CanvasWidth / 2), HorizonY - y, FocalLength) * (depth / FocalLength));

    /// <summary>The point of the ground that shows at a point of the canvas (y down).</summary>
    public static Vector3 Floor(float x, float y) => At(x, y, (CameraStart.Y - Ground) * FocalLength / (y - HorizonY));

    /// <summary>The scale at which art so far from the camera shows pixel for pixel.</summary>
    public static float ScaleAt(float depth) => depth / PlayerDepth;
}
