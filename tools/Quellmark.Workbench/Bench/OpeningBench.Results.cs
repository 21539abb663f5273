using Quellmark.Server.Dojo;

namespace Quellmark.Workbench;

// The result screens, which only a fight played to its end opens: a won raid's results and its claim, and the dojo's
// result after a duel won with a streak and a promotion, after one lost, and after a master's.
internal sealed partial class OpeningBench
{
    /// <summary>Points just short of the eighth division, which a win crosses.</summary>
    private const long BeforePromotion = 2095;

    /// <summary>Wins in a row before the duel: the win makes the first streak that pays.</summary>
    private const int StreakBefore = 4;

    /// <summary>The arena stands this long, drawn, before the result is timed: its own first frames are the duel's.</summary>
    private const float ArenaSettles = 0.3f;

    public static IEnumerable<Figure> RunResults()
    {
        GameWorld.KeepPicturesIn(Profile.FullName);
        GameWorld.ReadAhead();
        GameWorld.ReadRestAhead();
        using var window = new BenchWindow();
        foreach (var figure in RaidResults(window).Concat(DojoResults(window)))
        {
            yield return figure;
        }
    }

    /// <summary>A veteran's guild that has won a raid of five: its cluster, its results and their claim.</summary>
    private static IEnumerable<Figure> RaidResults(BenchWindow window)
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var party = new RaidParty(game, RaidMembers);
        party.Open();
        var raid = party.Win(SmallMine);
        Prepare(game);
        (string, string[])[] tour =
        [
            ("raid results", ["Play", "PlayScreenController > RaidBoss", $"RaidCluster{SmallMine}", $"Raid{raid}"]),
            ("raid claim", ["RaidClaim"]),
        ];
        foreach (var figure in new OpeningBench(window, game).TakeTour(tour))
        {
            yield return figure;
        }
    }

    private static IEnumerable<Figure> DojoResults(BenchWindow window)
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, account =>
        {
            var standing = account.Get<DojoStanding>();
            (standing.Points, standing.Streak) = (BeforePromotion, StreakBefore);
        });
        Prepare(game);
        foreach (var figure in new OpeningBench(window, game).TakeDojoResults())
        {
            yield return figure;
        }
    }

    private static void Prepare(GameSession game)
    {
        game.Options = game.Options with { ReadsArtAhead = true };
        game.Network = direct => new InBackground(direct);
    }

    /// <summary>
    /// A win that extends the streak and promotes, its promotion and rewards, then the next rival fought without lifting
    /// the sword, lost; then a master's duel from the dojo's masters.
    /// </summary>
    private IEnumerable<Figure> TakeDojoResults()
    {
        game.RunFrame = PlayInRealTime;
        game.Start().WaitForScene(GameScenes.Lobby).Wait(1);
        Array.ForEach(["Play", "PlayScreenController > Dojo"], Press);
        game.WaitFor("DojoRival0");
        ClaimTheWeek();
        Array.ForEach(["DojoRival0", "DojoFight"], Press);
        yield return TimeResult(new RunStyle(), "DojoNextFight");
        yield return Time("dojo promotion", () => Settle("DojoNextFight"));
        yield return Time("dojo promotion rewards", () => Settle("DojoPromotionContinue"));

        Press("DojoPromotionRewardsContinue");
        yield return TimeResult(new RunStyle { Fights = false }, "DojoRetry");

        Press("DojoResultDojo");
        game.WaitForScene(GameScenes.Lobby);
        game.WaitFor("DojoRivalList");
        Array.ForEach(["Dojo_Tab_NonPlayers", "DojoMaster0", "DojoFight"], Press);
        yield return TimeResult(new RunStyle(), "DojoResultContinue", master: true);
    }

    /// <summary>
    /// Plays the duel that is loading at full speed, lets the arena stand, then times its result up to its buttons. The
    /// figure is named by the result that showed.
    /// </summary>
    private Figure TimeResult(RunStyle style, string buttons, bool master = false)
    {
        game.RunFrame = world => window.Play(world);
        game.PlayRun(style, until: () => CombatGameController.instance is { EndArena: true });
        game.RunFrame = PlayInRealTime;
        game.Wait(ArenaSettles);
        var figure = Time("dojo result", () =>
        {
            game.WaitFor(buttons, seconds: 10);
            game.Wait(1);
        });
        var result = game.Sees("Dojo_Result_Victory") ? "victory" : "defeat";
        return figure with { What = $"First opening: dojo {(master ? "master " : "")}{result}" };
    }

    private void Settle(string control)
    {
        Press(control);
        game.Wait(1);
    }

    /// <summary>The week's dojo reward, when the week has one to claim, is put away before the tour.</summary>
    private void ClaimTheWeek()
    {
        game.Wait(1);
        if (game.Sees("DojoClaimWeekly"))
        {
            Array.ForEach(["DojoClaimWeekly", "CloseReward"], Press);
        }
    }
}
