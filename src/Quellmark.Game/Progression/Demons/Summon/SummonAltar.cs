namespace Quellmark.Game.Progression;

/// <summary>The sealed urn on its altar, and the rite that lets the spirits out of it.</summary>
public sealed class SummonAltar : Widget
{
    /// <summary>How far below the middle of the screen the urn's mouth lies.</summary>
    public const float MouthDrop = 130;

    private const float BurstsAt = 0.75f, FlashAt = 3.5f, FlashSeconds = 0.2f;
    private const float OrbitHeight = 430, OrbitRadius = 330;

    private readonly Picture _seal = new("demons/altar/seal"), _urn = new("demons/altar/urn-open"), _lid = new("demons/altar/lid");
    private readonly Widget _glow = Kit.Glow(Theme.Teal, 900), _beam, _vessel;
    private readonly Widget _mouth = new Widget().Size(0).Float(Anchor.Center, y: MouthDrop);
    private readonly List<(Widget Wisp, float Born)> _wisps = [];
    private float _elapsed = -1;
    private float _turn;

    public SummonAltar()
    {
        this.Fill();
        IgnoresInput = true;
        AddChild(new Picture("demons/altar/shrine", PictureFit.Cover).Fill());
        AddChild(_seal.Size(860).Colored(Theme.PaleGold).Float(Anchor.Center, y: MouthDrop - OrbitHeight));
        _beam = AddChild(new Widget { Alpha = 0 }.Size(170, 1100).Skinned(new GradientSkin(Theme.Mist.WithAlpha(0), Theme.Paper, 60))
            .Float(Anchor.Center, y: MouthDrop - 520));
        _vessel = AddChild(new Widget(_glow, _urn.Size(520), _lid.Size(520)).Float(Anchor.Center, y: MouthDrop + 150));
        AddChild(_mouth);
        Add(new EveryFrame(Animate));
    }

    /// <summary>The urn rattles, bursts open and pours out light, until a flash hides the dealing of the cards.</summary>
    public IEnumerator<Wait> Perform(Action openPSInit, Action endInvoke)
    {
        _elapsed = 0;
        _vessel.Shake(BurstsAt, 18, 40);
        yield return Wait.Seconds(BurstsAt);
        _lid.MoveTo(480, 1700, 0.6f).Eased(Ease.OutQuad);
        _lid.RotateTo(-200, 0.6f);
        _beam.FadeTo(0.85f, 0.2f);
        _vessel.PunchScale(0.12f, 0.4f);
        _mouth.Burst(Theme.PaleGold, 480, 22);
        yield return Wait.Seconds(FlashAt - BurstsAt);
        openPSInit();
        yield return Wait.Seconds(FlashSeconds);
        _elapsed = -1;
        _wisps.ForEach(spirit => spirit.Wisp.Destroy());
        _wisps.Clear();
        _beam.Alpha = 0;
        this.TintPictures(Rgba.Bytes(96, 96, 140));
        endInvoke();
    }

    /// <summary>Lets one spirit out for each rarity given, in its colour: the first hint of what was drawn.</summary>
    public IEnumerator<Wait> Release(IEnumerable<int> rarities)
    {
        yield return Wait.Seconds(BurstsAt);
        foreach (var rarity in rarities)
        {
            var (color, size) = (DemonLooks.GlowOf(rarity), 110 + 30 * rarity);
            var wisp = new Widget(Kit.Glow(color, size * 2.2f), new Picture("demons/altar/wisp").Size(size).Colored(color)).Float();
            _wisps.Add((_mouth.AddChild(wisp), _elapsed));
            _mouth.Burst(color, 160 + 90 * rarity, 4 + 3 * rarity);
            yield return Wait.Seconds(0.1f);
        }
    }

    private void Animate()
    {
        var progress = Maths.Clamp01(_elapsed / FlashAt);
        _elapsed += _elapsed < 0 ? 0 : Time.DeltaTime;
        _turn += (0.15f + 7 * progress * progress) * Time.DeltaTime;
        _seal.LocalEuler = new Vector3(0, 0, float.RadiansToDegrees(_turn) / 2);
        _seal.Alpha = 0.3f + 0.7f * progress;
        _glow.Alpha = 0.55f + 0.2f * MathF.Sin(Time.Now * 3) + 0.25f * progress;

        // The spirits rise into a ring, which whirls ever faster and closes just before the flash.
        var radius = OrbitRadius * (1 - MathF.Pow(progress, 10));
        for (var index = 0; index < _wisps.Count; index++)
        {
            var (wisp, born) = _wisps[index];
            var risen = 1 - MathF.Pow(1 - Maths.Clamp01((_elapsed - born) / 0.7f), 3);
            var (sin, cos) = MathF.SinCos(-_turn + index * MathF.Tau / 10);
            (wisp.Offset, wisp.Scale) = (new Vector2(sin * radius, OrbitHeight + cos * radius) * risen, risen);
        }
    }
}
