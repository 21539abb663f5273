namespace Quellmark.Game.Modes;

/// <summary>What the demon boss window is showing.</summary>
public enum StateAppearDemonBoss
{
    /// <summary>The result of a fight that ended by time.</summary>
    Finish = 0,
    FinishVictory = 1,
    FinishLose = 2,

    /// <summary>A boss that a run uncovered, full screen.</summary>
    Appear = 3,

    /// <summary>The same as a small banner that slides in and out.</summary>
    AppearLite = 4,
}
