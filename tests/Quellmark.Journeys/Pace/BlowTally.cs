namespace Quellmark.Journeys.Pace;

/// <summary>
/// The blows that the samurai lands in a play, read frame by frame from the life of the foe he fights: how many took some
/// of it, the most that one frame's blows took, and how long on the server's clock each foe took from its first blow to
/// its last, the part of a fight that the server's bound reckons at the heaviest blow at every quickest slash. Blows of one
/// frame (a slash and its thorns) count as one.
/// </summary>
internal sealed class BlowTally
{
    private object? _foe;
    private double _life;
    private DateTimeOffset? _firstBlow, _lastBlow;
    private TimeSpan _felled;

    public int Blows { get; private set; }

    public double Heaviest { get; private set; }

    /// <summary>From each foe's first blow to its last, summed over the foes.</summary>
    public TimeSpan Felling => _felled + (_lastBlow - _firstBlow ?? TimeSpan.Zero);

    /// <summary>Reads the foe's life once more, at that moment of the server's clock; called on every frame of the play.</summary>
    public void Sample(DateTimeOffset now)
    {
        if (CombatGameController.instance?._currentEnemy is not { } foe)
        {
            return;
        }

        var life = Math.Max(foe.Stats._CRRHP + foe.Stats._ExtraCurrentHP, 0);
        if (!ReferenceEquals(foe, _foe))
        {
            _felled = Felling;
            (_firstBlow, _lastBlow) = (null, null);
        }
        else if (life < _life)
        {
            Blows++;
            Heaviest = Math.Max(Heaviest, _life - life);
            (_firstBlow, _lastBlow) = (_firstBlow ?? now, now);
        }

        (_foe, _life) = (foe, life);
    }

    public override string ToString() => $"{Blows} blows, heaviest {Heaviest:0}, felling {Felling.TotalSeconds:0.00} s";
}
