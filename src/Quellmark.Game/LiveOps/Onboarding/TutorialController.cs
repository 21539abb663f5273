namespace Quellmark.Game.LiveOps;

/// <summary>
/// The training dojo's driver: it starts the lesson, hands it the player's swipes and taps while it runs, and counts the
/// blows that land while full-countering.
/// </summary>
public sealed class TutorialController : Component
{
    /// <summary>The full-counter hits that the lesson counts, at most.</summary>
    public const int MostFullCounterHits = 3;

    /// <summary>The name of a tap among the swipes' directions.</summary>
    public const string BlockInput = "Block";

    public bool isInTutorialBasic { get; private set; }

    public int CounterHitFC { get; private set; }

    public static TutorialController? instance => World.Instance<TutorialController>();

    public void InitTutorialBasic()
    {
        isInTutorialBasic = true;
        DojoController.instance?.StartBasicTutorial();
    }

    /// <summary>A swipe ("UP", "RIGHT", "DOWN", "LEFT") or a tap ("Block").</summary>
    public void SetInput(string type)
    {
        if (isInTutorialBasic)
        {
            DojoController.instance?.SetInputType(type);
        }
    }

    /// <summary>A blow of the full counter has landed.</summary>
    public void AddCounterFullCounterHit()
    {
        CounterHitFC = Math.Min(CounterHitFC + 1, MostFullCounterHits);
        DojoController.instance?.UpdateHitFCUI(CounterHitFC);
    }

    public bool getMissionComplete() => CounterHitFC > 2;

    public void EndTutorialBasic() => isInTutorialBasic = false;

    protected override void OnCreate() => ClaimInstance();
}
