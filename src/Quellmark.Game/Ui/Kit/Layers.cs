namespace Quellmark.Game.Ui;

/// <summary>What draws over what, from the bottom up. A root without a layer is on <see cref="Screens"/>.</summary>
public static class Layers
{
    public const int Screens = 0;

    /// <summary>The lobby's top bar and footer.</summary>
    public const int Bars = 100;

    /// <summary>Screens that cover the bars.</summary>
    public const int FullScreens = 200;
    /// <summary>The loading screen as it fades out: beneath the popups that the scene opened under it, over the rest.</summary>
    public const int FadingLoading = 299;

    public const int Popups = 300;
    public const int Rewards = 400;

    /// <summary>A purchase offered over the rewards: the magatamas for more of the chests just opened.</summary>
    public const int OverRewards = 410;

    /// <summary>A demon boss that a run uncovered, announced over the run's rewards.</summary>
    public const int Announcements = 420;

    /// <summary>The popup queue: warnings must be seen over any dialog.</summary>
    public const int Queue = 450;
    public const int Information = 500;

    /// <summary>Flying coins and particles over the interface.</summary>
    public const int Effects = 600;
    public const int Dialogue = 700;
    public const int Tutorial = 800;
    public const int Loading = 900;

    /// <summary>The connecting overlay and the input blocker.</summary>
    public const int Blocker = 1000;
    public const int Errors = 1100;
}
