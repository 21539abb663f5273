namespace Quellmark.Game.Progression;

/// <summary>Black essence flowing into a copy of a demon, frame by frame, while the button is held.</summary>
public sealed class EssencePour(OniModel demon, Func<int, double> needAt)
{
    private const int FramesPerLevel = 40;
    private const float DoubleAfter = 2, TripleAfter = 4;

    private double _speed;
    private float _heldSeconds;

    public OniModel Demon => demon;

    /// <summary>What this pour has taken out of the wallet so far.</summary>
    public double Taken { get; private set; }

    /// <summary>
    /// What the pour on its way to the server took from the purse. The purse shows it spent at once, but only the answer
    /// spends it: a good answer brings the purse as the server holds it, and a refusal gives this back. It is the running
    /// world's, as two players in one process each pour their own.
    /// </summary>
    public static double Unanswered
    {
        get => DataManager.instance.EssenceUnanswered;
        set => DataManager.instance.EssenceUnanswered = value;
    }

    /// <summary>What the pours on the screen have taken from the purse and not sent yet, which a reply meanwhile does not know of.</summary>
    public static double Unsent
    {
        get => DataManager.instance.BlackEssencePouredUnsent;
        set => DataManager.instance.BlackEssencePouredUnsent = value;
    }

    /// <summary>The demon's record as it stood before the pour on its way to the server, which the lists show grown meanwhile.</summary>
    public static OniModel? StoodBefore
    {
        get => DataManager.instance.DemonBeforePour;
        set => DataManager.instance.DemonBeforePour = value;
    }

    /// <summary>The server has taken the pour: what it took and what the demon was are no longer needed.</summary>
    public static void Answered()
    {
        Unanswered = 0;
        StoodBefore = null;
    }

    /// <summary>
    /// The server refused the pour: the essence it took goes back to the purse, and the demon, which the lists and its card
    /// showed grown by it, stands again as the server holds it, where it kept the levels that were never bought.
    /// </summary>
    public static void GiveBack()
    {
        DataManager.instance.loginModel.black_essence += Unanswered;
        Unanswered = 0;
        if (StoodBefore is { } before && DemonLists.All.FindIndex(oni => oni.id == before.id) is >= 0 and var index)
        {
            DemonLists.All[index] = before;
        }

        StoodBefore = null;
        foreach (var card in World.Current.FindAll<InfoOniController>())
        {
            card.ShowAsHeld();
        }

        EventManager.TriggerEvent(GameEvents.CheckEssence);
        EventManager.TriggerEvent(GameEvents.ActualizeDemonStats);
    }

    /// <summary>Starts a hold, at the slowest speed.</summary>
    public void Press()
    {
        _heldSeconds = 0;
        SetSpeed();
    }

    /// <summary>Pours one frame's worth out of the wallet, and says whether that filled a level.</summary>
    public bool Pour(ref double wallet, float seconds)
    {
        var missing = needAt(demon.oni_level) - demon.current_experience;
        var poured = Math.Min(Math.Min(_speed, wallet), missing);
        var isFull = poured >= missing;
        wallet -= poured;
        Taken += poured;
        demon.current_experience = isFull ? 0 : demon.current_experience + poured;
        if (isFull)
        {
            demon.oni_level++;
            SetSpeed();
        }

        _heldSeconds += seconds;
        return isFull;
    }

    private void SetSpeed()
    {
        var multiplier = _heldSeconds switch { > TripleAfter => 3, >= DoubleAfter => 2, _ => 1 };
        _speed = Math.Max(1, Math.Floor(needAt(demon.oni_level) / FramesPerLevel * multiplier));
    }
}
