namespace Quellmark.Game.Combat;

/// <summary>Darkens the scenery behind the fighters for a full counter or an ultimate, in which the oni looms over them.</summary>
public sealed class Dusk : Component
{
    private const float FallsPerSecond = 9;
    private const float LiftsPerSecond = 3;
    private const float OniOpacity = 0.78f;
    private const float OniWidth = 8.8f;

    /// <summary>From the enemy's feet.</summary>
    private static readonly Vector3 VeilPlace = new(0, 0, 1.5f);
    private static readonly Vector3 OniPlace = new(-5.5f, 10.2f, 1);

    private readonly Effect _veil = new("ultimates/dusk") { Order = 0, Alpha = 0 };
    private readonly Sprite _oni = new() { Width = OniWidth, Alpha = 0 };
    private float _liftsAt;
    private bool _oniCalled;

    public void FallFor(float realSeconds) => _liftsAt = Time.RealNow + realSeconds;

    /// <summary>Keeps the equipped oni in the dark until the ultimate ends.</summary>
    public void CallOni()
    {
        _oni.Picture = UltimateBanners.PortraitOf(Sides.Player._OniSystem._oniEquipped);
        _oniCalled = true;
    }

    protected override void OnCreate()
    {
        Object.AddObject(_veil).Object.LocalPosition = VeilPlace;
        Object.AddObject(_oni);
    }

    protected override void OnFrame()
    {
        _oniCalled &= Sides.Player.MakingUlti;
        _veil.Alpha = Approach(_veil.Alpha, _oniCalled || Time.RealNow < _liftsAt ? 1 : 0, FallsPerSecond);
        _oni.Alpha = Approach(_oni.Alpha, _oniCalled ? OniOpacity : 0, LiftsPerSecond);
        _oni.Object.LocalPosition = OniPlace + (Vector3.UnitY * (_oni.Alpha + (0.15f * MathF.Sin(Time.Now * 2))));
    }

    private static float Approach(float alpha, float goal, float risesPerSecond) =>
        alpha + Math.Clamp(goal - alpha, -LiftsPerSecond * Time.RealDeltaTime, risesPerSecond * Time.RealDeltaTime);
}
