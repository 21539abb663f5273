/*
 * Builds its star pictures once, then shows a rating by swapping their sources.
 */
namespace Quellmark.Game.Ui;

/// <summary>So many stars, of which the first few are lit.</summary>
public sealed class StarRow : Row
{
    private readonly Picture[] _stars;

    public StarRow(int count, float size = 40, int lit = 0)
        : base(size / 12)
    {
        _stars = [.. Enumerable.Range(0, count).Select(_ => AddChild(new Picture().Size(size)))];
        // Must come after _stars is filled, since the setter walks that array.
        Lit = lit;
    }

    public int Lit
    {
        get;
        set
        {
            field = value;
            for (var index = 0; index < _stars.Length; index++)
            {
                // With 3 of 5, indexes 0 to 2 are lit; a value above the count lights all.
                _stars[index].Source = index < value ? "kit/star" : "kit/star-empty";
            }
        }
    }

    public Picture this[int index] => _stars[index];
}
