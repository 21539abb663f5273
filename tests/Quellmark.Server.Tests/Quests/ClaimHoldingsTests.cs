/*
 * Plants a known number of dyes and demon boss tickets on a prepared account, makes a claim of one
 * kind through its endpoint, and looks for the same numbers in the reply. Holding does the
 * planting and AssertCarried the check, so each test differs only in how it comes to a claim that
 * is due.
 */
using Quellmark.Server.BattlePass;
using Quellmark.Server.Missions;

namespace Quellmark.Server.Tests;

/// <summary>
/// The game takes a claim's dyes and demon boss tickets as the reply lists them: a list left empty reads on the device as
/// none held, so every claim that carries them carries them whole.
/// </summary>
public sealed class ClaimHoldingsTests : IDisposable
{
    /// <summary>
    /// The amounts must not be zero, since AssertCarried reads a missing row as 0.
    /// </summary>
    private const int Colour = 2, DyeHeld = 150, TicketsHeld = 3;

    private readonly TestBackend _backend = new(seed: 1);

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void Quest_and_bar_claims_carry_the_dyes_and_tickets_held()
    {
        var player = Holding(_backend.Prepare(Prepared.Novice));
        // All three plays are needed to finish quest 2, and its claim must come before that of the
        // bar's step, which is paid for with the quest's points.
        player.Play(1);
        player.Play(2);
        player.Play(3);
        var quests = player.Post<ClaimQuestSystemRewardsModel>(
            "claim_quest_system_rewards.php", new ClaimQuestSystemRewardsPostModel { id_quest_system_list = [2] });
        AssertCarried(quests.inventory_color_ink, quests.inventory_demon_boss_ticket);
        var step = player.Post<ClaimQuestSystemBarRewardsModel>("claim_quest_system_bar_rewards.php", new { id_quest_system_bar_rewards = 1 });
        AssertCarried(step.inventory_color_ink, step.inventory_demon_boss_ticket);
    }

    [Fact]
    public void A_battle_pass_claim_carries_the_dyes_and_tickets_held()
    {
        var player = Holding(_backend.Prepare(Prepared.EndOfActOne));
        // The reward's id is read from the server's own list, so none is fixed here. Single fails
        // unless there is exactly one pass.
        var pass = player.Post<GetBattlePassModel>("get_battle_pass.php").battle_pass_list.Single();
        var reply = player.Post<ClaimBattlePassRewardsModel>(
            "claim_battle_pass_rewards.php", new { id_battle_pass_rewards = pass.rewards_list.First(row => !row.is_premium).id });
        AssertCarried(reply.inventory_color_ink, reply.inventory_demon_boss_ticket);
    }

    [Fact]
    public void A_mission_claim_carries_the_dyes_held()
    {
        var player = Holding(_backend.Prepare(Prepared.New));
        // Marks mission 1 as finished directly in the account, so that it can be claimed without a
        // fight.
        player.Edit(account => account.Get<MissionLog>().LastFinished = 1);
        var reply = player.Post<ClaimOnboardingQuestModel>("claim_onboarding_quest.php", new { id_onboarding_quest = 1 });
        AssertCarried(reply.inventory_color_ink, tickets: null);
    }

    private static TestClient Holding(TestClient player)
    {
        player.Edit(account =>
        {
            account.Grant(new Reward { Dyes = new Lot(Colour, DyeHeld) });
            var counts = account.Get<Purse>().Counts;
            // The inner table is keyed by boss type. TryAdd makes it where it is missing and
            // leaves one that is there, and the next line then sets type 1 to 3, whatever it held.
            counts.TryAdd(Goods.DemonBossTicket, []);
            counts[Goods.DemonBossTicket][1] = TicketsHeld;
        });
        return player;
    }

    private static void AssertCarried(List<InventoryColorInk> dyes, List<InventoryDemonBossTicketModel>? tickets)
    {
        // The comparison is exact, so a claim that itself paid dyes of this colour would fail here
        // too.
        Assert.Equal((uint)DyeHeld, dyes.Find(row => row.id_equipment_color_type == Colour)?.quantity ?? 0);
        if (tickets is not null)
        {
            Assert.Equal(TicketsHeld, tickets.Find(row => row.id_demon_boss_type == 1)?.quantity ?? 0);
        }
    }
}
