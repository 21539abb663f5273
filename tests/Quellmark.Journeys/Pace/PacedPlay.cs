using Quellmark.Server.Pace;

namespace Quellmark.Journeys.Pace;

/// <summary>
/// One mode as the fastest player plays it: the builds that reach it, what the account needs before the game starts,
/// and the way from the lobby into its fight, which then plays on auto at the top speed.
/// </summary>
/// <param name="Enter">From the lobby into the mode's fight, the fight scene loading or up.</param>
/// <param name="Later">How long after the default start the game is started: the day on which the mode runs.</param>
/// <param name="Opens">The level and act from which the lobby lets a new samurai in, who is raised to them in his first gear.</param>
/// <param name="OnAuto">False where the mode has no automatic fight, and a competent hand plays it.</param>
internal sealed record PacedPlay(
    string Name,
    RealBuild[] Builds,
    Action<GameSession> Enter,
    Action<Server.Account>? Prepare = null,
    TimeSpan Later = default,
    (int Level, int Act) Opens = default,
    bool OnAuto = true);

internal static partial class PacedPlays
{
    /// <summary>The longest fight of any mode, a demon boss's included, on the game's clock.</summary>
    private const float LongestFight = 400;

    /// <summary>Plays the mode once and answers every pace judgment that the server made meanwhile.</summary>
    public static IReadOnlyList<PaceJudgment> Measure(PacedPlay play, RealBuild build)
    {
        using var game = GameSession.SignedIn(FastestRealPlay.Kind(build), account =>
        {
            FastestRealPlay.Strengthen(account, build);
            account.Reach(play.Opens.Level, Math.Max(play.Opens.Act, 1));
            play.Prepare?.Invoke(account);
        });
        game.Backend.Clock.Advance(play.Later);
        game.Start().WaitForScene(GameScenes.Lobby);
        play.Enter(game);
        game.PlayRun(new() { OnAuto = play.OnAuto, AtTopSpeed = true, Explores = false }, until: () => Judged(game).Count > 0);
        game.WaitUntil(() => Judged(game).Count > 0, seconds: LongestFight);
        return Judged(game);
    }

    private static List<PaceJudgment> Judged(GameSession game)
    {
        lock (game.Backend.Paces)
        {
            return [.. game.Backend.Paces];
        }
    }
}
