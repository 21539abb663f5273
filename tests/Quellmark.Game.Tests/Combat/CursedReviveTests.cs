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
        duel.Fight.RebornPlayer();
        duel.Wait(0.1f);

        Assert.Equal(DungeonState.Dead, duel.Fight._DungeonState);
        Assert.DoesNotContain(sent, endpoint => endpoint.Contains("buy_resurrect", StringComparison.Ordinal));
        Assert.Contains(sent, endpoint => endpoint.Contains("finish_cursed_dungeon_floor", StringComparison.Ordinal));
    }
}
