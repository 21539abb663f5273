using static Quellmark.Game.Combat.SwipeDirection;

namespace Quellmark.Game.Combat;

/// <summary>A named run of swipes; completing one that is worth anything adds that many slashes to the combo.</summary>
public sealed record ComboSequence(string Name, int BonusHits, params SwipeDirection[] Steps)
{
    public static readonly ComboSequence[] All =
    [
        new("Thunder", 1, UP, DOWN),
        new("Gale", 0, LEFT, RIGHT, LEFT),
        new("Undertow", 0, DOWN, DOWN, RIGHT),
    ];
}

/// <summary>The swipes of one combo window, matched against the sequences as they come.</summary>
public sealed class ComboChain(IEnumerable<ComboSequence> sequences)
{
    private readonly List<ComboSequence> _open = [.. sequences];
    private readonly List<ComboSequence> _completed = [];
    private readonly List<SwipeDirection> _DirectionCombos = [];
    private int _positionCombo;

    /// <summary>The last swipe completed a sequence that a longer one may still replace.</summary>
    private bool MakedCombo;

    /// <summary>The direction of every hit, in order.</summary>
    public IReadOnlyList<SwipeDirection> Directions => _DirectionCombos;

    public int Hits => _DirectionCombos.Count;

    public IReadOnlyList<ComboSequence> Completed => _completed;

    public bool HasOpenSequence => _open.Count > 0;

    /// <summary>
    /// Counts a swipe, and answers whether it followed a sequence. The swipe that completes the last one counts twice.
    /// </summary>
    public bool Add(SwipeDirection direction)
    {
        _open.RemoveAll(sequence => _positionCombo >= sequence.Steps.Length || sequence.Steps[_positionCombo] != direction);
        var followed = HasOpenSequence;
        if (followed && MakedCombo)
        {
            _completed.RemoveAt(_completed.Count - 1);
        }

        _positionCombo++;
        var finished = _open.Find(sequence => sequence.Steps.Length == _positionCombo);
        if (finished is not null)
        {
            _open.Remove(finished);
            _completed.Add(finished);
        }

        MakedCombo = finished is not null;
        _DirectionCombos.Add(direction);
        if (followed && !HasOpenSequence)
        {
            _DirectionCombos.Add(direction);
        }

        return followed;
    }
}
