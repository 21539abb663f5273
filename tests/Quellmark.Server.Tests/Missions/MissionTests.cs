/*
 * Plays the onboarding missions through the game's requests and checks which mission is current
 * and what a claim pays. Each test has its own backend and new player, since xUnit builds the
 * class anew for each test. It acts from the start or lets At jump to a mission, then reads
 * progress back through Place, a claim's reply or the MissionLog.
 */
using Quellmark.Server.Missions;

namespace Quellmark.Server.Tests.Missions;

public sealed class MissionTests : IDisposable
{
    private const string ClaimPath = "claim_onboarding_quest.php";
    private const string ProgressPath = "add_progress_onboarding_quest.php";

    private readonly TestBackend _backend = new(seed: 1);

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void Missions_finish_in_order_and_what_was_done_beforehand_counts()
    {
        var player = _backend.Prepare(Prepared.New);
        player.Edit(account => account.WinThrough(2));
        Assert.Equal((1, 1u), Place(player));

        player.Edit(account => account.EquipDemon(6));
        // One demon put on moves the place from 1 to 4: missions 2 and 3 finish in the same step,
        // without a further deed.
        Assert.Equal((4, 4u), Place(player));

        // A piece taken off is none put on, in either outfit.
        foreach (var type in (int[])[1, 2])
        {
            player.Post<UserReply>("equip.php", new { id_equipment = -1, id_equipment_type = (int)PieceSlot.Helmet, type });
        }

        Assert.Equal((4, 4u), Place(player));

        var katana = player.Get<Inventory>().Pieces.Last(piece => piece.IsWeapon);
        player.Post<UserReply>("equip_tutorial.php", new { id_equipment = katana.Id, id_equipment_type = (int)PieceSlot.Weapon });
        Assert.Equal((5, 5u), Place(player));

        // The claim comes while mission 5 is current and carries the first chain to its end:
        // position 7 is one past its six missions. The finished chain stays listed while it has
        // rewards unclaimed.
        var chains = Claim(player, 2).user_data.only_current_onboarding_quest_chain_list;
        Assert.Equal([(1, 7, true), (2, 1, false)], chains.Select(chain => ((int)chain.id, (int)chain.current_pos, chain.is_finished)));
    }

    [Fact]
    public void A_mission_pays_once_and_only_when_finished()
    {
        var player = At(mission: 7);
        // 0 lies below the first mission, 7 is current but unfinished, and 17 and 99 lie beyond
        // it.
        foreach (var id in (int[])[0, 7, 17, 99])
        {
            player.Refused(ClaimPath, new { id_onboarding_quest = id });
        }

        Assert.Equal(500 + 300, Claim(player, 1).user_data.mons);
        player.Refused(ClaimPath, new { id_onboarding_quest = 1 });

        // Range(2, 5) gives missions 2 to 6, and ToList sends each claim once, in order. With
        // mission 1 paid above, the last reply lists chain 2 alone.
        var last = Enumerable.Range(2, 5).Select(id => Claim(player, id)).ToList()[^1];
        Assert.Equal(2, Assert.Single(last.user_data.only_current_onboarding_quest_chain_list).id);
    }

    /// <summary>A piece put on equips one, in either outfit; taking a piece off does not.</summary>
    [Fact]
    public void Only_a_piece_put_on_finishes_the_equipping_mission()
    {
        const int Equipping = 4, TakeOff = -1, Main = 1, Dojo = 2;
        var player = At(Equipping);
        var worn = player.Get<Inventory>().Worn;
        var slot = worn.Keys.First(slot => slot != PieceSlot.Weapon);
        player.Post<EquipModel>("equip.php", new { id_equipment = TakeOff, id_equipment_type = (int)slot, type = Main });
        Assert.Equal(Equipping, player.Get<MissionLog>().Current!.Id);

        // The weapon's id was read before the removal, which took another slot's piece. The check
        // accepts any later mission, as one deed may finish several.
        player.Post<EquipModel>("equip.php", new { id_equipment = worn[PieceSlot.Weapon], id_equipment_type = (int)PieceSlot.Weapon, type = Dojo });
        Assert.True(player.Get<MissionLog>().Current!.Id > Equipping);
    }

    [Theory]
    [InlineData(8, 8)]
    [InlineData(9, 10)]
    public void The_client_may_report_only_potions_and_only_for_their_mission(int mission, int next)
    {
        var player = At(mission);
        player.Refused(ProgressPath, new { id_onboarding_quest_type = (int)MissionType.OpenChests, quantity = 1 });
        player.Refused(ProgressPath, new { id_onboarding_quest_type = (int)MissionType.CarryPotions, quantity = -1 });
        // The grant covers the 2 reported next, as a report counts no more potions than are held.
        // Mission 8 stays current after it, while mission 9 gives way to 10.
        player.Edit(account => account.Grant(new Reward { Potions = new Lot(1, 2) }));
        player.Post<UserReply>(ProgressPath, new { id_onboarding_quest_type = (int)MissionType.CarryPotions, quantity = 2 });
        Assert.Equal(next, player.Get<MissionLog>().Current!.Id);
    }

    [Fact]
    public void Potions_carried_are_held_to_the_potions_held()
    {
        var player = At(9);
        player.Edit(account =>
        {
            // ToList takes the kinds before Spend changes the purse they are read from.
            foreach (var (kind, count) in account.Get<Purse>().Kinds(Goods.Potion).ToList())
            {
                account.Spend(Goods.Potion, count, kind);
            }
        });

        player.Post<UserReply>(ProgressPath, new { id_onboarding_quest_type = (int)MissionType.CarryPotions, quantity = 8 });
        Assert.Equal(9, player.Get<MissionLog>().Current!.Id);
        player.Refused(ClaimPath, new { id_onboarding_quest = 9 });

        player.Edit(account => account.Grant(new Reward { Potions = new Lot(1, 1) }));
        player.Post<UserReply>(ProgressPath, new { id_onboarding_quest_type = (int)MissionType.CarryPotions, quantity = 8 });
        Assert.Equal(10, player.Get<MissionLog>().Current!.Id);
    }

    private static ClaimOnboardingQuestModel Claim(TestClient player, int id) =>
        player.Post<ClaimOnboardingQuestModel>(ClaimPath, new { id_onboarding_quest = id });

    /// <summary>The first chain's position, and the id of the current mission.</summary>
    private static (int, uint) Place(TestClient player)
    {
        var reply = player.Post<GetOnboardingQuestChainModel>("get_onboarding_quest_chain.php", new { });
        var chain = reply.user_data.only_current_onboarding_quest_chain_list[0];
        // First throws when the chain has no unfinished mission, so Place needs one left in the
        // first chain listed.
        return (chain.current_pos, chain.quest_list.First(mission => !mission.is_finished).id);
    }

    /// <summary>
    /// Writes the log without doing the deeds: At(7) sets LastFinished to 6, which leaves missions
    /// 1 to 6 finished and unclaimed.
    /// </summary>
    private TestClient At(int mission)
    {
        var player = _backend.Prepare(Prepared.New);
        player.Edit(account => account.Get<MissionLog>().LastFinished = mission - 1);
        return player;
    }
}
