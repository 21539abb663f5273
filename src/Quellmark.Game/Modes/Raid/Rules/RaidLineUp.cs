namespace Quellmark.Game.Modes;

/// <summary>The creator's line-up: the creator is always in it and cannot be taken out, and it never exceeds the raid's size.</summary>
public sealed class RaidLineUp(double creator, int size)
{
    private readonly List<double> _picked = [];

    public IReadOnlyList<double> Picked => _picked;

    public int Size => size;

    public bool IsFull => _picked.Count == size;

    /// <summary>The start button's count of the picked against the raid's size, the count in green once it is full.</summary>
    public string Count => IsFull ? $"<color=#4FFF33>{_picked.Count} </color>/{size}" : $"{_picked.Count}/{size}";

    /// <summary>Picks or unpicks a member; answers whether the member is now in the line-up.</summary>
    public bool Toggle(double member)
    {
        if (member != creator && _picked.Contains(member))
        {
            _picked.RemoveAll(id => id == member);
            return false;
        }

        if (_picked.Count < size && !_picked.Contains(member))
        {
            _picked.Add(member);
            return true;
        }

        return member == creator;
    }

    /// <summary>Lets go of the picks who are registered no more, as when another member's change was heard; the creator stays.</summary>
    public void Keep(IEnumerable<double> registered)
    {
        var still = registered.ToHashSet();
        _picked.RemoveAll(id => id != creator && !still.Contains(id));
    }

    /// <summary>The ids sent to start the raid: every pick but the creator, each once.</summary>
    public List<double> Others() => [.. _picked.Where(id => id != creator).Distinct().Select(id => (double)(int)Math.Clamp(id, int.MinValue, int.MaxValue))];

    /// <summary>Only raids of ten or of five, the creator included, can start.</summary>
    public static bool IsStartable(int others) => others is 9 or 4;
}
