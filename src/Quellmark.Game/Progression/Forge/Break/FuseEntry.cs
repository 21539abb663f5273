namespace Quellmark.Game.Progression;

/// <summary>The way to fuse the gems of one rarity: the next gem, which glows and pulses while the fragments suffice.</summary>
public sealed class FuseEntry(int rarity, Action<int> open) : View
{
    private const float PulseScale = 1.12f, PulseSeconds = 0.6f, Size = 88;

    private readonly Picture _gem = new Picture(FuseGemForge.Gem(rarity + 1)).Size(60);
    private readonly Widget _glow = Kit.Glow(Theme.Gold, 96).Hidden();
    // As wide as the gem's button, so that a long word shrinks on the tag.
    private readonly Label _ready = Kit.Tag("GemFuse_Ready").Wide(Size).Padded(8, 5).Float(Anchor.Bottom, y: -14).Hidden();

    public void Show(bool affordable)
    {
        _glow.SetActive(affordable);
        _ready.SetActive(affordable);
        _gem.KillTweens(complete: true);
        _gem.Scale = 1;
        if (affordable)
        {
            _gem.ScaleTo(PulseScale, PulseSeconds).Looped(LoopMode.BackAndForth);
        }
    }

    protected override Widget Build() =>
        new Button(() => open(rarity), _glow, _gem, _ready).Size(Size);
}
