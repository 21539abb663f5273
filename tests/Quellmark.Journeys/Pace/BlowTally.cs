namespace Quellmark.Journeys.Pace;

/// <summary>
/// The blows that the samurai lands in a play, read frame by frame from the life of the foe he fights: how many took some
/// of it, and the most that one frame's blows took. Blows of one frame (a slash and its thorns) count as one.
/// </summary>
internal sealed class BlowTally
{
    private object? _foe;
    private double _life;

    public int Blows { get; private set; }

    public double Heaviest { get; private set; }

    /// <summary>Reads the foe's life once more; called on every frame of the play.</summary>
    public void Sample()
    {
        if (CombatGameController.instance?._currentEnemy is not { } foe)
        {
            return;
        }

        var life = Math.Max(foe.Stats._CRRHP + foe.Stats._ExtraCurrentHP, 0);
        if (ReferenceEquals(foe, _foe) && life < _life)
        {
            Blows++;
            Heaviest = Math.Max(Heaviest, _life - life);
        }

        (_foe, _life) = (foe, life);
    }

    public override string ToString() => $"{Blows} blows, heaviest {Heaviest:0}";
}
