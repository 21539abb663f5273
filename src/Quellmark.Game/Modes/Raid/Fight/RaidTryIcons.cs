namespace Quellmark.Game.Modes;

/// <summary>The raid's three tries: each is lost, still left, or spent before this fight.</summary>
public sealed class RaidTryIcons : Row
{
    private readonly (Picture Lost, Picture Left)[] _marks;

    public RaidTryIcons()
        : base(36)
    {
        _marks = [.. Enumerable.Range(0, RaidFightReport.Tries).Select(_ => (Mark("raid/try-lost"), Mark("raid/try-left")))];
        foreach (var (lost, left) in _marks)
        {
            AddChild(new Widget(new Picture("raid/try").Size(112), lost, left).Size(112));
        }
    }

    /// <summary>The first icons show the lost tries, or those still left.</summary>
    public void Show((int Lost, int Left) marks)
    {
        for (var i = 0; i < _marks.Length; i++)
        {
            _marks[i].Lost.SetActive(i < marks.Lost);
            _marks[i].Left.SetActive(i < marks.Left);
        }
    }

    private static Picture Mark(string art) => (Picture)new Picture(art).Size(112).Float().Hidden();
}
