using Quellmark.Server.Campaign;

namespace Quellmark.Server;

/// <summary>How far a player has been led through the game.</summary>
[Document("tutorials")]
public sealed class Tutorials
{
    // Steps up to the registration are reported before there is an account.
    public const int Registered = 8;
    public const int FirstDungeonWon = 9;
    public const int Finished = 18;

    /// <summary>
    /// The last step that the game reports itself, at the opening's end: the first dungeon's and the grand boss's are the
    /// server's own, from the wins it took. A report of the last step opened the hard road before its grand boss fell.
    /// </summary>
    public const int OpeningEnds = 15;

    /// <summary>The last step of the funnel that was passed.</summary>
    public int Step { get; set; } = Registered;

    /// <summary>The feature tutorials still due. The client never reports one as seen: its feature removes it here.</summary>
    public SortedSet<int> Pending { get; init; } = [];

    public void Reach(int step) => Step = Math.Max(Step, step);

    [Endpoint("complete_tutorial_funnel")]
    private static CompleteTutorialFunnelModel Complete(Visit visit, long id_user, string token, int id_tutorial_funnel)
    {
        Refusal.UnlessWithin(id_tutorial_funnel, 1, OpeningEnds, "step");
        if (id_user == 0)
        {
            return new CompleteTutorialFunnelModel();
        }

        var account = visit.Authenticate(id_user, token);
        account.Get<Tutorials>().Reach(id_tutorial_funnel);
        return new CompleteTutorialFunnelModel { user_data = [account.UserData()] };
    }

    [Hears]
    private static void OnCreated(Account account, AccountCreated _) =>
        account.Get<Tutorials>().Pending.UnionWith(account.World.Player.Start.Tutorials);

    [Hears]
    private static void OnWon(Account account, DungeonWon won) =>
        account.Get<Tutorials>().Reach(won.Dungeon.IsGrandBoss ? Finished : FirstDungeonWon);

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        var tutorials = account.Get<Tutorials>();
        state.last_tutorial_funnel = StepRow(tutorials.Step);
        state.tutorial_funnel_no_lineal_list = [.. tutorials.Pending.Select(id => new TutorialFunnelNoLinealModel { id = id })];
    }

    [Describes]
    private static void Describe(Account _, LoginModel login) =>
        login.all_tutorial_funnel_list = [.. Enumerable.Range(1, Finished).Select(StepRow)];

    private static TutorialFunnelModel StepRow(int step) => new() { id = step, order = step };
}
