namespace Quellmark.Server.Tests.Quests;

/// <summary>
/// A sign-in gives back the energy of a run that it cuts, so that energy was never spent: a forged client that started a
/// run and signed in, again and again, finished the day's, the week's and the battle pass's quests of energy spent while
/// its energy stayed as it was.
/// </summary>
public sealed class GivenBackEnergyTests : IDisposable
{
    private const ushort SpendThirty = 5, SpendTwoHundredFifty = 105, SpendHundred = 203;

    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void Energy_given_back_at_a_sign_in_counts_as_none_spent_and_energy_spent_still_counts()
    {
        var player = _backend.Prepare(Prepared.Veteran);

        // A new week, whose quests have counted nothing of the veteran's making.
        var now = _backend.Clock.GetUtcNow().UtcDateTime;
        _backend.Clock.SetUtcNow(GameCalendar.DayStart(now).AddDays(GameCalendar.DaysLeftInWeek(now) + 1));
        player.SetEnergy(100);
        for (var cut = 0; cut < 30; cut++)
        {
            player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 290 });
            player.Login();
        }

        Assert.Equal(100, player.UserData.current_energy);
        Assert.Equal([0u, 0u, 0u], Spent(player));

        var run = player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 290 });
        player.PlayFight();
        player.Post<DungeonFinishedModel>("dungeonfinished.php", new DungeonFinishedPostModel { id_dungeon = 290, id_status = 4 });
        var spent = (uint)(100 - player.UserData.current_energy);
        Assert.True(spent > 0 && run.id == 290);
        Assert.Equal([spent, spent, spent], Spent(player));
    }

    private static uint[] Spent(TestClient player)
    {
        var quests = player.Post<GetQuestSystemModel>("get_quest_system.php").quest_system.quest_list.ToDictionary(quest => quest.id);
        return [quests[SpendThirty].progress_count, quests[SpendTwoHundredFifty].progress_count, quests[SpendHundred].progress_count];
    }
}
