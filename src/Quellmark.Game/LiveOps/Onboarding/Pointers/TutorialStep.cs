namespace Quellmark.Game.LiveOps;

/// <summary>One thing that a tutorial waits for the player to do.</summary>
public abstract record TutorialStep;

/// <summary>Read a dialogue.</summary>
public sealed record Talk(string Dialogue) : TutorialStep;

/// <summary>Look at a page of pictures, and click it away.</summary>
public sealed record Look(Func<Widget> Page) : TutorialStep;

/// <summary>Press a control. The next step follows after <see cref="Delay"/>, or without one when a screen reports the result.</summary>
public sealed record Point(string CaptionKey, Func<Widget?> Target, float? Delay = null) : TutorialStep
{
    /// <summary>What is done to the screen before the pointer shows.</summary>
    public Action? Prepare { get; init; }

    /// <summary>What the press does, where that is not what the control does.</summary>
    public Action? Press { get; init; }

    /// <summary>Once this fails, there is nothing to teach and the tutorial ends.</summary>
    public Func<bool>? Needs { get; init; }

    /// <summary>What the press leads to is there already, as a page that the player opened first: the step is passed.</summary>
    public Func<bool>? Done { get; init; }

    /// <summary>The control is to be held down, as often as it takes for a screen to report.</summary>
    public bool IsHeld { get; init; }

    /// <summary>The request whose answer moves the step on: the step's patience waits while it is on its way.</summary>
    public RequestKind? Answered { get; init; }

    /// <summary>The press leads to a scene that the player must be free to click through.</summary>
    public bool LeavesLobby { get; init; }
}

/// <summary>A tutorial's steps, and what follows the last.</summary>
public sealed record Tutorial(params TutorialStep[] Steps)
{
    public Action<PressHereController>? Then { get; init; }
}
