namespace Quellmark.Server.Pace;

/// <summary>
/// One report judged by its fight's pace: the mode's name, how long the fight ran as the server counts it, and the soonest
/// that it could have been won. The report is taken when it ran at least that long.
/// </summary>
public readonly record struct PaceJudgment(string Mode, TimeSpan Ran, TimeSpan Soonest)
{
    public bool Holds => Ran >= Soonest;

    /// <summary>
    /// Judges a fight and lets the server's keeper hear of it (<see cref="ServerOptions.OnPaceJudged"/>): a refusal
    /// that should not have been shows there, with how far the fight fell short.
    /// </summary>
    internal static bool Judge(Account account, string mode, TimeSpan ran, TimeSpan soonest)
    {
        var judgment = new PaceJudgment(mode, ran, soonest);
        account.Visit.Options.OnPaceJudged?.Invoke(judgment);
        return judgment.Holds;
    }
}
