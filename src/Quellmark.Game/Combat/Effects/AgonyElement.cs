namespace Quellmark.Game.Combat;

/// <summary>A nail of the agony counter: its effect drives it in, and then it stands in the enemy.</summary>
public sealed class AgonyElement(GameObject nail) : Component
{
    private const float FlightSeconds = 0.25f;

    /// <summary>The first nail comes from above on the left; each next one from so many degrees further round.</summary>
    private const float FirstAngle = -12;
    private const float AngleApart = 52;

    public static GameObject Template(int number)
    {
        var driven = new StagedEffect("counters/nail-driven") { LocalEuler = new(0, 0, FirstAngle - (AngleApart * (number - 1))) };
        return driven.With(new AgonyElement(driven.AddChild(new StagedEffect("counters/nail"))));
    }

    protected override void OnShow()
    {
        nail.SetActive(false);
        After(FlightSeconds, () => nail.SetActive(true));
    }
}
