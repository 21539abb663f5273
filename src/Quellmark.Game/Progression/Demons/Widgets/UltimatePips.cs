namespace Quellmark.Game.Progression;

/// <summary>One pip for each ultimate level after the first.</summary>
public sealed class UltimatePips : Row
{
    private const int FirstLevel = 2;

    private readonly Picture[] _pips;

    public UltimatePips(float size)
        : base(size / 8)
    {
        _pips = [.. Enumerable.Range(0, 4).Select(_ => AddChild(new Picture("demons/pip").Size(size)))];
    }

    public Picture OfLevel(int level) => _pips[level - FirstLevel];

    public void Show(OniModel oni, int level)
    {
        _pips[^1].SetActive(oni.id_oni_rarity == DemonRarity.SixStars);
        Paint(1, int.MaxValue, Rgba.White);
        Paint(1, level, DataManager.instance.GetColorFuseUlti(oni.id_oni_elemental_type));
    }

    /// <summary>Colours the levels above one, up to and with the other.</summary>
    public void Paint(int above, int upTo, Rgba color)
    {
        for (var level = Math.Max(above + 1, FirstLevel); level <= Math.Min(upTo, _pips.Length + 1); level++)
        {
            OfLevel(level).Color = color;
        }
    }
}
