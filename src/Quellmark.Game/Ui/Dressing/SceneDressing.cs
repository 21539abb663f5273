namespace Quellmark.Game.Ui;

/// <summary>Scrolls a tiled picture by so many tiles a second.</summary>
public class BackgroundController(Vector2 scroll) : Component
{
    protected override void OnFrame() => ((Picture)Object).TileOffset += scroll * Time.DeltaTime;
}

/// <summary>Water that falls.</summary>
public sealed class WaterfallOffset(float scrollSpeed = 0.5f) : BackgroundController(new Vector2(0, scrollSpeed));

/// <summary>Water that flows.</summary>
public sealed class WaterOffset(float scrollSpeed = 0.5f) : BackgroundController(new Vector2(scrollSpeed, 0));

/// <summary>Orbits the place where <paramref name="root"/> stood at the start, by so many degrees a second about an axis.</summary>
public sealed class RotateAround(GameObject root, float angle, Vector3 vector) : Component
{
    private Vector3 InitPos;

    /// <summary>Holds the object still while a tornado carries it.</summary>
    public bool Tornado { get; set; }

    protected override void OnStart() => InitPos = root.Position;

    protected override void OnStep()
    {
        if (!Tornado)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(vector), float.DegreesToRadians(angle * Time.StepLength));
            Object.Position = InitPos + Vector3.Transform(Object.Position - InitPos, turn);
        }
    }
}

/// <summary>Makes the fog on its object thick already when the scene opens.</summary>
public sealed class FogFastStart : Component
{
    private const float HeadStartSeconds = 15;

    protected override void OnStart() => Object.Get<Effect>()?.PlayFrom(HeadStartSeconds);
}

/// <summary>Hides its object once the effect on it has played out.</summary>
public sealed class ParticleSystemDesactivate : Component
{
    protected override void OnFrame() => Object.SetActive(Object.Get<Effect>() is { IsPlaying: true });
}
