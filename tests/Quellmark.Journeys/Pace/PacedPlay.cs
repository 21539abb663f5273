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
/// <param name="CutsEntrance">On auto, switches it off for the boss's entrance and cuts it short, as the mode lets him.</param>
/// <param name="WalksByHand">On auto, walks the shortest way to the boss himself, and lets auto fight in each room.</param>
/// <param name="WithUltimate">On auto, lets auto fire the ultimate too.</param>
/// <param name="Reports">How many of the mode's reports are played through: the floors of a run that goes on floor by floor.</param>
/// <param name="OnceOnAuto">A control that the player taps once auto runs at its top speed, as auto across the cursed floors.</param>
/// <param name="Foe">The foe that the play is set against, where the mode's own draw would bring another.</param>
/// <param name="Perfect">By hand in a duel, as a perfect hand plays it (<see cref="RunStyle.Perfect"/>).</param>
/// <param name="Draw">The seed of the game and its server, which deals the rival and every roll of the fight.</param>
/// <param name="FromNoon">Counts <paramref name="Later"/> from a noon, as the tower's evening is, whatever the clock's start.</param>
internal sealed record PacedPlay(
    string Name,
    RealBuild[] Builds,
    Action<GameSession> Enter,
    Action<Server.Account>? Prepare = null,
    TimeSpan Later = default,
    (int Level, int Act) Opens = default,
    bool OnAuto = true,
    bool CutsEntrance = false,
    bool WalksByHand = false,
    bool WithUltimate = false,
    int Reports = 1,
    string? OnceOnAuto = null,
    string? Foe = null,
    bool FromNoon = false,
    bool Perfect = false,
    int Draw = 1)
{
    /// <summary>The way that the play takes, where the mode is played more than one way, and the foe that it was set.</summary>
    public string Way =>
        $"{(WalksByHand ? "walked" : CutsEntrance ? "entrance cut" : "")}{(WithUltimate ? " ultimate" : "")}{(Perfect ? " perfect hand" : "")}{(Foe is null ? "" : $" {Foe}")}{(Draw == 1 ? "" : $" draw {Draw}")}".Trim();

    public string Title => Way == "" ? Name : $"{Name}, {Way}";
}

internal static partial class PacedPlays
{
    /// <summary>The longest fight of any mode, a demon boss's included, on the game's clock.</summary>
    private const float LongestFight = 400;

    /// <summary>
    /// As fast as a quick player plays: straight for the boss, each control tapped as soon as it can be, and on auto at
    /// its top speed.
    /// </summary>
    public static readonly RunStyle Quickest = new() { AtTopSpeed = true, Explores = false, Quick = true };

    /// <summary>
    /// Plays the mode once and answers every pace judgment that the server made meanwhile, with the blows that the samurai
    /// landed to earn them; where a <paramref name="timeline"/> is given, every frame of the run is read into it.
    /// </summary>
    public static (IReadOnlyList<PaceJudgment> Judged, BlowTally Blows) Measure(PacedPlay play, RealBuild build, RunTimeline? timeline = null)
    {
        var blows = new BlowTally();
        using var game = GameSession.SignedIn(FastestRealPlay.Kind(build), seed: play.Draw, prepare: account =>
        {
            FastestRealPlay.Strengthen(account, build);
            account.Reach(play.Opens.Level, Math.Max(play.Opens.Act, 1));
            play.Prepare?.Invoke(account);
        });
        if (play.FromNoon)
        {
            game.AtNoon();
        }

        game.Backend.Clock.Advance(play.Later);
        game.Start().WaitForScene(GameScenes.Lobby);
        if (timeline is not null)
        {
            var frame = game.RunFrame;
            game.RunFrame = world =>
            {
                frame(world);
                timeline.Sample(game.Backend.Clock.GetUtcNow(), Judged(game));
            };
        }

        play.Enter(game);
        if (timeline is not null)
        {
            timeline.CampaignSeed = game.Account.Read(account => account.Get<Server.Campaign.CampaignProgress>().OpenSeed);
            timeline.CampaignDungeon = DataManager.instance.DungeonID;
        }

        var style = Quickest with { OnAuto = play.OnAuto, CutsEntrance = play.CutsEntrance, WalksByHand = play.WalksByHand, WithUltimate = play.WithUltimate, Perfect = play.Perfect };
        if (play.OnceOnAuto is { } control)
        {
            // Auto plays on while the player's hand goes to the control.
            game.PlayRun(style, until: () => Tallied(game, blows, Judged(game).Count > 0 || CombatGameController.instance is { IsInAuto: true, _AGC._speed_automatic: AutomaticSpeed.x8 }));
            game.Tap(control);
        }

        game.PlayRun(style, until: () => Tallied(game, blows, Judged(game).Count > 0));
        for (var reports = 1; ; reports++)
        {
            var judged = reports;
            game.WaitUntil(() => Tallied(game, blows, Judged(game).Count >= judged), seconds: LongestFight);
            if (reports == play.Reports)
            {
                break;
            }

            GoDeeper(game, style, until: () => Tallied(game, blows, Judged(game).Count > judged));
        }

        return (Judged(game), blows);
    }

    /// <summary>The play's condition, the foe's life read on the way.</summary>
    private static bool Tallied(GameSession game, BlowTally blows, bool done)
    {
        blows.Sample(game.Backend.Clock.GetUtcNow());
        return done;
    }

    /// <summary>
    /// From a won floor to the next: on auto across floors the game goes on by itself and plays the floor on auto, but where
    /// it asks whether to go deeper the player says so at once, the cluster's question confirmed at once too, and puts auto
    /// on again at its top speed.
    /// </summary>
    private static void GoDeeper(GameSession game, RunStyle style, Func<bool> until)
    {
        var floor = CombatGameController.instance;
        game.WaitUntil(() => CombatGameController.instance != floor || game.CanTap("Stay") || game.CanTap("GoDeeperNCD"), seconds: LongestFight);
        if (game.CanTap("GoDeeperNCD"))
        {
            game.Tap("GoDeeperNCD");
            game.Tap("ConfirmGoDeeper");
            game.WaitUntil(() => CombatGameController.instance != floor, seconds: LongestFight);
            game.PlayRun(style, until);
        }
        else if (game.CanTap("Stay"))
        {
            game.Tap("Stay");
            game.WaitUntil(() => CombatGameController.instance != floor, seconds: LongestFight);
            game.PlayRun(style, until);
        }
    }

    private static List<PaceJudgment> Judged(GameSession game)
    {
        lock (game.Backend.Paces)
        {
            return [.. game.Backend.Paces];
        }
    }
}
