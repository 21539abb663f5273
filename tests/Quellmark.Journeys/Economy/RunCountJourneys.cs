namespace Quellmark.Journeys.Economy;

/// <summary>A campaign run's own counter against what its result shows and what the server paid.</summary>
public sealed class RunCountJourneys
{
    /// <summary>
    /// What the run counted as it was won is what the server pays and the result shows: through every room, and straight
    /// to the boss past its rooms, which is paid the yokai it felled.
    /// </summary>
    [Journey("run-count-is-paid-walked-or-skipped")]
    public void A_won_runs_counter_is_what_its_result_shows_and_the_server_paid_walked_or_skipped()
    {
        foreach (var explores in new[] { true, false })
        {
            var released = new TaskCompletionSource();
            using var game = GameSession.SignedIn(Prepared.Veteran);
            game.Network = direct => new HeldReply(direct, "dungeonfinished.php", released.Task);
            game.Start().WaitForScene(GameScenes.Lobby);
            var before = game.Account.UserData.mons;
            game.EnterDungeon(5);
            game.PlayRun(new() { Explores = explores }, until: () => game.Account.UserData.mons != before);
            var counted = DungeonCombatController.instance.GetTotalMoney();
            released.SetResult();
            game.WaitFor("RewardScreen > Continue");
            game.Wait(1);
            var paid = game.Account.UserData.mons - before;
            Assert.True(counted == paid, $"{(explores ? "Walked" : "Skipped")}: the run counted {counted} mons; the server paid {paid}");
            Assert.True(game.Sees($"{Currency.Mons} > +{paid:N0}"), game.DescribeScreen());
        }
    }
}
