/*
 * Checks the revive and give-up presses of a fight in the cursed dungeon by the requests that they
 * send and the state that they leave. The first two tests record endpoints through a DropsRequest
 * callback that returns true, so they look at the client's side alone. The last lets requests
 * through to the server's account and compares its revive count and balance with the prices that
 * the client showed.
 */
using Quellmark.Server;
using Quellmark.Server.Cursed;

namespace Quellmark.Game.Tests.Combat;

public sealed class CursedReviveTests
{
    [Fact]
    public void A_revive_press_holds_off_the_next_for_three_seconds()
    {
        using var duel = Duel.Start(new DuelSetup().In(DungeonType.Cursed));
        DataManager.instance.loginModel.magatamas = 1_000_000;
        List<string> sent = [];
        duel.Backend.DropsRequest = endpoint => { sent.Add(endpoint); return true; };

        duel.Fight.RebornPlayer();
        duel.Wait(1);
        Assert.True(duel.Fight.OnceResurrect);
        Assert.Contains(sent, endpoint => endpoint.Contains("buy_resurrect", StringComparison.Ordinal));
        // With the second already waited this makes 3.2 s since the press, just past the
        // three-second guard.
        duel.Wait(2.2f);
        Assert.False(duel.Fight.OnceResurrect);
    }

    [Fact]
    public void A_give_up_blocks_revives_and_reports_the_floor_lost()
    {
        using var duel = Duel.Start(new DuelSetup().In(DungeonType.Cursed));
        List<string> sent = [];
        duel.Backend.DropsRequest = endpoint => { sent.Add(endpoint); return true; };

        duel.Fight.NotRebornPlayer();
        // This press comes after the give-up, so it must send no purchase; the assertions below
        // look for the finished floor instead.
        duel.Fight.RebornPlayer();
        duel.Wait(0.1f);

        Assert.Equal(DungeonState.Dead, duel.Fight._DungeonState);
        Assert.DoesNotContain(sent, endpoint => endpoint.Contains("buy_resurrect", StringComparison.Ordinal));
        Assert.Contains(sent, endpoint => endpoint.Contains("finish_cursed_dungeon_floor", StringComparison.Ordinal));
    }

    /// <summary>
    /// Presses 1 s apart send one request and 4 s apart two, and each revive costs what the offer showed: the second the
    /// floor ahead's price times the factor of the next attempt, as the server charges it.
    /// </summary>
    [Fact]
    public void Revives_are_sent_once_per_guard_and_cost_what_the_offer_shows()
    {
        using var duel = Duel.Start(new DuelSetup
        {
            OnServer = account => account.Get<CursedRun>().Open = new() { Id = account.NewId(), StartFloor = 1, LastFloor = 7 },
            BeforeSceneAs = (client, data) =>
            {
                data.getCursedDungeonModel = client.Post<GetCursedDungeonModel>("get_cursed_dungeon.php", new { start = 0, id_cursed_dungeon_floor = 0 });
                data.FillDungeonInfo();
            },
        }.In(DungeonType.Cursed));
        const long Held = 1_000_000;
        duel.Account.SetCount(Goods.Magatamas, Held);
        // Client and server hold separate balances, and both must start equal for the charge to be
        // compared.
        DataManager.instance.loginModel.magatamas = Held;
        int Sent() => duel.Backend.Requests.Count(sent => sent.Endpoint == "buy_resurrect.php");
        // The first price has to be read before the press, because a revive raises the next offer.
        var (first, floorPrice) = (DataManager.instance.GetCursedDungeonResurrectPrice(), DataManager.instance.GetBuyResurrectPrice(8));

        duel.Fight.RebornPlayer();
        duel.Wait(1);
        var second = DataManager.instance.GetCursedDungeonResurrectPrice();
        duel.Fight.RebornPlayer();
        // The presses fall at 0, 1 and 4 s. The count is taken just before the third, so it shows
        // that the second sent nothing, neither at once nor later.
        duel.Wait(3);
        Assert.Equal(1, Sent());
        duel.Fight.RebornPlayer();
        duel.Wait(0.5f);

        Assert.Equal(2, Sent());
        Assert.Equal(2, duel.Account.Read(account => account.Get<CursedRun>().Open!.Resurrections));
        Assert.Equal((long)(DataManager.instance.GetFactorByAttempts(2) * floorPrice), (long)second);
        Assert.True(second > first);
        Assert.Equal(Held - (long)first - (long)second, duel.Account.Count(Goods.Magatamas));
    }
}
