using System.Runtime.InteropServices;

namespace Quellmark.Engine;

/// <summary>
/// Everything that decides what a widget and its children draw, written down in order, so that two frames can be
/// compared exactly: numbers by value, and other things by their own equality.
/// </summary>
public sealed class LookRecord
{
    /// <summary>Closes the children of a widget, so that a widget moved under its sibling never looks the same.</summary>
    private static readonly object EndOfChildren = new();

    private readonly List<double> _numbers = [];
    private readonly List<object?> _things = [];

    public void Add(double number) => _numbers.Add(number);

    public void Add(float number) => _numbers.Add(number);

    public void Add(bool flag) => _numbers.Add(flag ? 1 : 0);

    public void Add(Rgba color)
    {
        Add(color.R);
        Add(color.G);
        Add(color.B);
        Add(color.A);
    }

    public void Add(Edges edges)
    {
        Add(edges.Left);
        Add(edges.Top);
        Add(edges.Right);
        Add(edges.Bottom);
    }

    public void Add(Vector2 vector)
    {
        Add(vector.X);
        Add(vector.Y);
    }

    public void Add(object? thing) => _things.Add(thing);

    internal void AddEndOfChildren() => _things.Add(EndOfChildren);

    internal void Add(in Matrix3x2 matrix)
    {
        Add(new Vector2(matrix.M11, matrix.M12));
        Add(new Vector2(matrix.M21, matrix.M22));
        Add(matrix.Translation);
    }

    internal bool SameAs(LookRecord other)
    {
        if (!CollectionsMarshal.AsSpan(_numbers).SequenceEqual(CollectionsMarshal.AsSpan(other._numbers)) || _things.Count != other._things.Count)
        {
            return false;
        }

        for (var index = 0; index < _things.Count; index++)
        {
            if (!Equals(_things[index], other._things[index]))
            {
                return false;
            }
        }

        return true;
    }

    internal void Clear()
    {
        _numbers.Clear();
        _things.Clear();
    }

    internal void CopyFrom(LookRecord other)
    {
        Clear();
        _numbers.AddRange(other._numbers);
        _things.AddRange(other._things);
    }
}
