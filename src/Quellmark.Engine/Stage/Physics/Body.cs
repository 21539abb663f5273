namespace Quellmark.Engine;

/// <summary>Ballistics for something thrown or dropped. It collides with nothing but an optional floor.</summary>
public sealed class Body : Component
{
    public const float Gravity = -9.81f;

    /// <summary>Slower than this, in units a second, a bounce is over.</summary>
    private const float RestingSpeed = 0.8f;

    /// <summary>The fastest spin that a torque can give, in degrees a second.</summary>
    private const float FastestSpin = 400;

    private bool _grounded;

    /// <summary>It has come down on its floor.</summary>
    public event Action? Landed;

    public Vector3 Velocity { get; set; }

    /// <summary>Degrees a second about x, y and z.</summary>
    public Vector3 Spin { get; set; }

    public float Mass { get; set; } = 1;

    public bool UseGravity { get; set; } = true;

    public float GravityScale { get; set; } = 1;

    /// <summary>Moved only by code.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>The world height below which it cannot fall.</summary>
    public float? Floor { get; set; }

    /// <summary>The share of its falling speed that a bounce gives back.</summary>
    public float Bounce { get; set; } = 0.35f;

    /// <summary>The share of its speed and spin lost in each second on the floor.</summary>
    public float Friction { get; set; } = 4;

    /// <summary>Pushes for the length of one physics step.</summary>
    public void AddForce(Vector3 force) => Velocity += force * (Time.StepLength / Mass);

    public void AddTorque(Vector3 torque) => Spin = Vector3.Clamp(
        Spin + Vector3.RadiansToDegrees(torque * (Time.StepLength / Mass)), new Vector3(-FastestSpin), new Vector3(FastestSpin));

    protected override void OnStep()
    {
        if (IsKinematic)
        {
            return;
        }

        Velocity += new Vector3(0, UseGravity ? Gravity * GravityScale * Time.StepLength : 0, 0);
        Object.LocalEuler += Spin * Time.StepLength;
        var position = Object.Position + (Velocity * Time.StepLength);
        var wasGrounded = _grounded;
        _grounded = position.Y <= Floor && Velocity.Y <= 0;
        if (_grounded)
        {
            position.Y = Floor!.Value;
            var (kept, rebound) = (Math.Max(1 - (Friction * Time.StepLength), 0), -Velocity.Y * Bounce);
            Velocity = new Vector3(Velocity.X * kept, rebound > RestingSpeed ? rebound : 0, Velocity.Z * kept);
            Spin *= kept;
        }

        Object.Position = position;
        if (_grounded && !wasGrounded)
        {
            Landed?.Invoke();
        }
    }
}
