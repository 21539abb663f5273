namespace Quellmark.Game.Ui;

/// <summary>Adds one point to the client's copy of an energy at each mark of the clock, as the server does to its own.</summary>
public sealed class EnergyRefill(int periodSeconds)
{
    private bool onceincrement;

    /// <summary>The energy after this frame. A mark lasts a second, in which a whole period is left to the next.</summary>
    public int Advance(int energy, int cap, int secondsToMark)
    {
        var isDue = secondsToMark == periodSeconds && !onceincrement;
        onceincrement = secondsToMark == periodSeconds;
        return isDue && energy < cap ? energy + 1 : energy;
    }
}
