namespace Quellmark.Game.Testbed;

/// <summary>
/// The prototype's combo timer: a circle that shrinks while the combo window runs. Its scale follows the time left one
/// frame behind, as the prototype drew it.
/// </summary>
public sealed class SphereGameController(Widget sphere) : Component
{
    public const float MaxTime = 1;
    private const float FirstSpeed = 6, SlowestSpeed = 1;

    /// <summary>The circle runs. Nothing opens it: the prototype's scenes never did.</summary>
    public bool Active { get; private set; }

    public float ActTime { get; private set; } = MaxTime;

    public float speed { get; private set; } = FirstSpeed;

    public float valor { get; private set; } = 1;

    /// <summary>Adds to the speed at which the time runs out, never below the slowest.</summary>
    public void setSpeed(float added) => speed = Math.Max(SlowestSpeed, speed + added);

    protected override void OnStart() => ActTime = MaxTime;

    protected override void OnFrame()
    {
        if (!Active)
        {
            sphere.SetActive(false);
            return;
        }

        ActTime -= Time.DeltaTime * speed;
        sphere.LocalScale = new Vector3(valor, valor, 1);
        valor = ActTime / MaxTime;
    }
}
