namespace Quellmark.Game.Modes;

/// <summary>
/// What the barrel training throws next and when: a barrel or, now and then, a bomb, at one of three spots, each pause
/// drawn between bounds that tighten twice as the twenty seconds go on.
/// </summary>
public sealed class BarrelPacing
{
    public const float PlaySeconds = BarrelThrows.PlaySeconds;
    public const int BombPercent = 15;
    public const float BombRestSeconds = 8;
    public const float PauseAfterBomb = 0.25f;
    public const int Spots = 3;

    /// <summary>With this little time left nothing more is thrown.</summary>
    public const float LastThrowSeconds = BarrelThrows.LastThrowSeconds;

    /// <summary>The server counts the most barrels that a training can throw from these paces.</summary>
    private static readonly IReadOnlyList<(float Min, float Max)> Paces = BarrelThrows.Paces;

    /// <summary>Seconds of play after which the pauses tighten to the next pace.</summary>
    public const float SecondsPerPace = BarrelThrows.SecondsPerPace;

    public float MinTimeBarrel { get; private set; } = Paces[0].Min;

    public float MaxTimeBarrel { get; private set; } = Paces[0].Max;

    public int probabilityBomb { get; private set; } = BombPercent;

    /// <summary>The last drawn pause.</summary>
    public float TimeWaitNextBomb { get; private set; } = 2;

    public void Tighten(int pace) => (MinTimeBarrel, MaxTimeBarrel) = Paces[Math.Clamp(pace, 0, Paces.Count - 1)];

    /// <summary>The bomb chance comes back after its rest.</summary>
    public void RestoreBombs() => probabilityBomb = BombPercent;

    public static bool MayThrow(float timeLeft) => timeLeft > LastThrowSeconds;

    /// <summary>Draws, in this order, the spot, bomb or barrel, the slash a barrel asks for, and the pause before the next.</summary>
    public Throw Next(Func<int, int, int> range, Func<float, float, float> between)
    {
        var spot = range(0, Spots);
        var isBomb = range(0, 100) < probabilityBomb;
        var slash = 0;
        if (isBomb)
        {
            probabilityBomb = 0;
        }
        else
        {
            slash = range(0, Spots);
        }

        TimeWaitNextBomb = between(MinTimeBarrel, MaxTimeBarrel);
        return new Throw(spot, isBomb, slash, TimeWaitNextBomb + (isBomb ? PauseAfterBomb : 0));
    }

    public readonly record struct Throw(int Spot, bool IsBomb, int Slash, float Delay);
}
