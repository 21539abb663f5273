namespace Quellmark.Game.LiveOps;

/// <summary>
/// The training dojo's driver: it starts the lesson, hands it the player's swipes and taps while it runs, and tells when
/// its full counters are all made.
/// </summary>
public sealed class TutorialController : Component
{
    /// <summary>The name of a tap among the swipes' directions.</summary>
    public const string BlockInput = "Block";

    public bool isInTutorialBasic { get; private set; }

    /// <summary>
    /// The lesson's full counters, as its own count holds them, so that the line and the pole go by one count. The blows
    /// that a full counter lands count nothing: by its kind it lands none, one or several.
    /// </summary>
    public int CounterHitFC => DojoController.instance?.FCCount ?? 0;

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

    public bool getMissionComplete() => CounterHitFC >= DojoController.FullCountersToMake;

    public void EndTutorialBasic() => isInTutorialBasic = false;

    protected override void OnCreate() => ClaimInstance();
}
