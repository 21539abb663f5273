namespace Quellmark.Game.Ui;

/// <summary>An icon in a frame whose colour, pattern and pips tell its rarity.</summary>
public sealed class RarityFrame : Widget
{
    /// <summary>The frame's picture is this much bigger than the frame, for its glow and horns.</summary>
    private const float Overhang = 180f / 136;
    private const float IconShare = 0.8f;

    private readonly Picture _frame;

    public RarityFrame(float size = 160, RarityLook? rarity = null, string icon = "")
    {
        this.Size(size);
        _frame = AddChild(new Picture().Size(size * Overhang).Float());
        Icon = AddChild(new Picture(icon).Size(size * IconShare));
        Rarity = rarity;
    }

    public Picture Icon { get; }

    /// <summary>Null is an empty slot.</summary>
    public RarityLook? Rarity
    {
        get;
        set => _frame.Source = $"rarity/{(field = value)?.ToString().ToLowerInvariant() ?? "empty"}";
    }
}
