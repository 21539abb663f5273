using System.Globalization;
using System.Net;
using System.Text;

namespace Quellmark.Game.Tests.Net;

/// <summary>
/// A reply that was held up on the way arrives after the reply to a later request. Its transfer ends on another thread
/// while the game's clock runs, so these go alone: beside the tests running in parallel on a loaded machine, one waited
/// 30 s in vain for its transfer to be read.
/// </summary>
[Collection(RepliesInRealTime.Name)]
public sealed class LateReplyTests : IDisposable
{
    private readonly Connection _net = new();
    private readonly TaskCompletionSource<HttpResponseMessage> _late = new();

    public void Dispose() => _net.Dispose();

    [Fact]
    public void A_late_listing_brings_back_neither_the_old_stock_nor_the_old_mons()
    {
        _net.Peer.Answer = () => _late.Task;
        _net.Server.GetOldWoman(0);
        _net.Ask(server => server.GetOldWoman(1), Listing(revision: 2));

        Arrive(Listing(revision: 1));

        Assert.Equal((1, 2000), (_net.Data.oldwomanStoreModel!.num_resets, _net.Data.loginModel.mons));
        Assert.False(_net.IsWaiting);
    }

    [Fact]
    public void A_late_purchase_takes_back_neither_the_potions_nor_the_mons_of_a_newer_one()
    {
        _net.Peer.Answer = () => _late.Task;
        _net.Server.BuyPotion(1, 1);
        _net.Ask(server => server.BuyPotion(1, 2), Purchase(revision: 2));

        Arrive(Purchase(revision: 1));

        Assert.Equal(20, Assert.Single(AppController.instance.InventoryPotions)._TotalObjects);
        Assert.Equal((1, 2000), (_net.Data.oldwomanStoreModel!.num_resets, _net.Data.loginModel.mons));
    }

    [Fact]
    public void A_late_claim_adds_its_new_pieces_but_neither_its_old_potions_nor_its_old_portraits()
    {
        _net.Peer.Answer = () => _late.Task;
        _net.Server.ClaimWorkersMission(1, 1);
        _net.Ask(server => server.ClaimWorkersMission(2, 1), Claim(revision: 2, piece: 7));

        Arrive(Claim(revision: 1, piece: 8));

        Assert.Equal([7, 8], AppController.instance._Inventory.Select(piece => (int)piece.ID).Order());
        Assert.Equal(20, Assert.Single(AppController.instance.InventoryPotions)._TotalObjects);
        Assert.Equal([1, 2], _net.Data.loginModel.inventory_portrait.base_logo_list);
    }

    [Fact]
    public void A_late_reply_still_brings_potions_that_no_later_reply_has_brought()
    {
        _net.Peer.Answer = () => _late.Task;
        _net.Server.ClaimWorkersMission(1, 1);
        _net.Ask(server => server.BuyEnergy(), Player(revision: 2));

        Arrive(Claim(revision: 1, piece: 8));

        Assert.Equal(10, Assert.Single(AppController.instance.InventoryPotions)._TotalObjects);
        Assert.Equal(2000, _net.Data.loginModel.mons);
    }

    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 10)]
    public void A_late_reply_brings_back_no_gem_list_that_a_later_reply_replaced(bool laterBringsGems, int held)
    {
        _net.Peer.Answer = () => _late.Task;
        _net.Server.FuseGemForge(1, 1);
        if (laterBringsGems)
        {
            _net.Ask(server => server.FuseGemForge(2, 1), new FuseGemForgeModel { user_data = Player(revision: 2), inventory_gem_forge = Gems(2) });
        }
        else
        {
            _net.Ask(server => server.BuyEnergy(), Player(revision: 2));
        }

        Arrive(new FuseGemForgeModel { user_data = Player(revision: 1), inventory_gem_forge = Gems(1) });

        Assert.Equal(held, Assert.Single(_net.Data.loginModel.inventory_gem_forge).quantity);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_quest_board_brings_back_no_quest_that_was_claimed_since(bool lateFromEnergy)
    {
        _net.Data.gqsm = new GetQuestSystemModel { quest_system = Board(isClaimed: false) };
        _net.Peer.Answer = () => _late.Task;
        if (lateFromEnergy)
        {
            _net.Server.ReclaimEnergy(1, 0, 0);
        }
        else
        {
            _net.Server.GetQuestSystem();
        }

        _net.Ask(
            server => server.ClaimQuestSystemRewards([QuestId], 0),
            new ClaimQuestSystemRewardsModel { user_data = Player(revision: 2), quest_system = Board(isClaimed: true) });

        Arrive(lateFromEnergy
            ? new GetReclaimEnergyModel { user_data = Player(revision: 1), quest_system = Board(isClaimed: false) }
            : new GetQuestSystemModel { user_data = Player(revision: 1), quest_system = Board(isClaimed: false) });

        Assert.True(Assert.Single(_net.Data.gqsm!.quest_system.quest_list).is_claimed);
    }

    [Fact]
    public void A_late_claim_of_the_battle_pass_brings_back_no_season_that_a_later_reply_told_has_ended()
    {
        _net.Peer.Answer = () => _late.Task;
        _net.Server.ClaimBattlePassRewards(1);
        _net.Ask(server => server.GetBattlePassAfresh(), new GetBattlePassModel { user_data = Player(revision: 2), battle_pass_list = [Season(2)] });

        Arrive(new ClaimBattlePassRewardsModel
        {
            user_data = Player(revision: 1),
            battle_pass_list = [Season(1)],
            id_battle_pass_season = 1,
            has_to_claim = true,
        });

        Assert.Equal((2u, 2u), (_net.Data.gbpm!.battle_pass_list[0].id, Assert.Single(_net.Data.loginModel.login_battle_pass_list).id));
        Assert.False(_net.Data.loginModel.login_battle_pass_list[0].has_to_claim);
    }

    /// <summary>
    /// A ranking of the league or of a festivity held up on its way behind a later reading of it: the later one stands, as
    /// the held-up one may tell of a week or a festivity that has ended since.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_ranking_brings_back_no_standing_that_a_later_reading_replaced(bool festivity)
    {
        _net.Peer.Answer = () => _late.Task;
        if (festivity)
        {
            _net.Server.GetEventFestivityRanking(1);
            _net.Ask(server => server.GetEventFestivityRanking(2), new GetEventFestivityRankingModel { user_data = Player(revision: 2), user_event_festivity_pos = 2 });
            Arrive(new GetEventFestivityRankingModel { user_data = Player(revision: 1), user_event_festivity_pos = 1 });
        }
        else
        {
            _net.Server.GetDivisionRanking();
            _net.Ask(server => server.GetDivisionRankingAfresh(), new GetDivisionRankingModel { user_data = Player(revision: 2), user_division_ranking_pos = 2 });
            Arrive(new GetDivisionRankingModel { user_data = Player(revision: 1), user_division_ranking_pos = 1 });
        }

        Assert.Equal(2, festivity ? _net.Data.gefrm!.user_event_festivity_pos : _net.Data.gdivrm!.user_division_ranking_pos);
    }

    /// <summary>
    /// A reload of the festivity held up on its way behind a claim of its points tree: the node stays claimed and the points
    /// stay spent, in the festivity and in the lobby's count, where the reload put back the tree of before the claim.
    /// </summary>
    [Fact]
    public void A_late_reload_of_the_festivity_brings_back_no_node_that_a_later_claim_took()
    {
        _net.Data.loginModel.current_event_festivity_list = [new() { id = FestivityId }];
        _net.Data.gefm = Festivity(Tree(claimed: false));
        _net.Peer.Answer = () => _late.Task;
        _net.Server.GetEventFestivity();
        _net.Ask(
            server => server.ClaimEventFestivityPointsReward(NodeId),
            new ClaimEventFestivityPointsRewardModel { user_data = Player(revision: 2), user_event_festivity = Tree(claimed: true), has_claimed = true });

        Arrive(Festivity(Tree(claimed: false), revision: 1));

        var progress = _net.Data.gefm!.event_festivity_list[0].user_event_festivity;
        Assert.True(Assert.Single(progress.event_festivity_points_reward_list).has_claimed);
        Assert.Equal((SpentPoints, SpentPoints), (progress.points, _net.Data.loginModel.user_event_festivity.points));
    }

    /// <summary>
    /// A reading of the videos, held up on its way behind a claim of one, brings back neither the count nor the wait of
    /// before the claim: the lobby offered the next video at once, and the server refused its claim as too soon.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_reading_of_the_videos_brings_back_no_wait_that_a_later_claim_began(bool energy)
    {
        var (before, after) = (DataManager.UtcNow.AddMinutes(-1), DataManager.UtcNow.AddMinutes(5));
        _net.Peer.Answer = () => _late.Task;
        if (energy)
        {
            _net.Server.ReadEnergyVideosAgain();
            _net.Ask(server => server.ClaimEnergyRewardedVideo(RewardedAdsController.Watched), EnergyVideos(revision: 2, count: 1, waitSeconds: 300));
            Arrive(EnergyVideos(revision: 1, count: 0, waitSeconds: 0));
            Assert.Equal(1, _net.Data.loginModel.energy_rewarded_video_list.count);
            Assert.False(VideoRules.EnergyVideoOffered(_net.Data.loginModel.energy_rewarded_video_list), "an energy video offered inside the server's wait");
            return;
        }

        _net.Server.ReadVideosAgain();
        _net.Ask(server => server.ClaimRewardedVideo(RewardedAdsController.Watched), MagatamaVideos(revision: 2, count: 1, after));
        Arrive(MagatamaVideos(revision: 1, count: 0, before));
        Assert.Equal(1, _net.Data.loginModel.rewarded_video_list.count);
        Assert.False(VideoRules.MagatamaVideoOffered(_net.Data.loginModel.rewarded_video_list), "a video offered inside the server's wait");
    }

    private static ClaimRewardedVideoModel MagatamaVideos(long revision, int count, DateTime end) => new()
    {
        user_data = Player(revision),
        rewarded_video_list = new() { count = count, end_timestamp = end.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), magatamas_list = [10, 10, 10, 10, 10] },
    };

    private static ClaimEnergyRewardedVideoModel EnergyVideos(long revision, int count, int waitSeconds) => new()
    {
        user_data = Player(revision),
        energy_rewarded_video_list = new() { count = count, remaining_seconds = waitSeconds, energy_list = [5, 5, 5] },
    };

    private const int FestivityId = 1, NodeId = 9;
    private const double SpentPoints = 100;

    private static GetEventFestivityModel Festivity(UserEventFestivityModel progress, long revision = 0) => new()
    {
        user_data = Player(revision),
        event_festivity_list = [new() { id = FestivityId, user_event_festivity = progress }],
    };

    private static UserEventFestivityModel Tree(bool claimed) => new()
    {
        points = claimed ? SpentPoints : SpentPoints * 3,
        event_festivity_points_reward_list = [new() { id = NodeId, id_event_festivity_type = FestivityId, min_points = 200, has_claimed = claimed }],
    };

    private static BattlePassModel Season(uint id) => new() { id = id, name = $"Season {id}", end_timestamp = "2030-01-01 00:00:00" };

    /// <summary>
    /// A reply of the worker missions held up on its way behind a later start: it brings back neither the slot free that
    /// the start filled nor the squad's demons at home.
    /// </summary>
    [Theory]
    [InlineData(nameof(WorkerRequests.GetWorkersMission))]
    [InlineData(nameof(WorkerRequests.StartWorkerMission))]
    [InlineData(nameof(WorkerRequests.ClaimWorkersMission))]
    public void A_late_reply_of_the_worker_missions_brings_back_no_slot_that_a_later_start_filled(string late)
    {
        _net.Data.gwmm = new GetWorkersMissionsModel { workers_mission_slot_unlocked = 2, workers_missions_list = [Job(Sent), Job(Other)] };
        _net.Peer.Answer = () => _late.Task;
        Action<ServerController> ask = late switch
        {
            nameof(WorkerRequests.GetWorkersMission) => server => server.GetWorkersMissionReward(),
            nameof(WorkerRequests.StartWorkerMission) => server => server.StartWorkerMission(Order(Other, slot: 2)),
            _ => server => server.ClaimWorkersMission(Other, WorkerRequests.PlainClaim),
        };
        ask(_net.Server);
        _net.Ask(server => server.StartWorkerMission(Order(Sent, slot: 1)), new StartWorkerMissionModel
        {
            user_data = Player(revision: 2),
            workers_missions_list = [Job(Sent, slot: 1), Job(Other)],
        });

        List<WorkersMissionsModel> before = [Job(Sent), Job(Other)];
        Arrive(late switch
        {
            nameof(WorkerRequests.GetWorkersMission) => new GetWorkersMissionsModel { user_data = Player(revision: 1), workers_missions_list = before },
            nameof(WorkerRequests.StartWorkerMission) => new StartWorkerMissionModel { user_data = Player(revision: 1), workers_missions_list = before },
            _ => new ClaimWorkersMissionModel { user_data = Player(revision: 1), workers_missions_list = before },
        });

        Assert.Equal(Sent, ContractController.GetMission(1)?.id);
        Assert.True(ContractController.IsInOtherMissionDemon(Demon));
    }

    [Fact]
    public void A_late_list_of_the_worker_missions_brings_back_no_slot_locked_that_a_later_purchase_opened()
    {
        _net.Data.gwmm = new GetWorkersMissionsModel { workers_mission_slot_unlocked = 2 };
        _net.Peer.Answer = () => _late.Task;
        _net.Server.GetWorkersMissionReward();
        _net.Ask(server => server.BuyWorkersMissionSlot(), new BuyWorkersMissionSlotModel
        {
            user_data = Player(revision: 2),
            workers_mission_slot_unlocked = 3,
            unlock_price_list = [new() { slot_num = 4, price = 200 }],
        });

        Arrive(new GetWorkersMissionsModel
        {
            user_data = Player(revision: 1),
            workers_mission_slot_unlocked = 2,
            unlock_price_list = [new() { slot_num = 3, price = 100 }, new() { slot_num = 4, price = 200 }],
        });

        Assert.Equal((3, 200), (ContractController.gwmm.workers_mission_slot_unlocked, ContractController.PriceOf(4)));
        Assert.Equal(0, ContractController.PriceOf(3));
    }

    private const ushort Sent = 1, Other = 2;
    private const int Demon = 5;

    private static WorkersMissionsModel Job(ushort id, byte slot = 0) =>
        new() { id = id, progress = slot == 0 ? new() : new() { id = id, id_slot = slot, id_oni_list = [Demon] } };

    private static StartWorkerMissionPostModel Order(ushort mission, byte slot) =>
        new() { id_slot = slot, id_workers_mission = mission, id_oni_list = [mission == Sent ? Demon : Demon + 1] };

    /// <summary>A reply of Goro's store held up on its way behind a later order: it brings back no slot free that the order filled.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_reply_of_goros_store_brings_back_no_slot_free_that_a_later_order_filled(bool lateIsListing)
    {
        _net.Data.ggsm = new GetGoroStoreModel { goro_order_slot_list = [Slot(1, ordered: false), Slot(2, ordered: true)] };
        _net.Peer.Answer = () => _late.Task;
        if (lateIsListing)
        {
            _net.Server.GetGoroStore(0);
        }
        else
        {
            _net.Server.ReclaimGoroOrder(2, 1, 0);
        }

        _net.Ask(server => server.StartGoroOrder(1, 1), new StartGoroOrderModel
        {
            user_data = Player(revision: 2),
            goro_order_slot_list = [Slot(1, ordered: true), Slot(2, ordered: true)],
        });

        List<GoroOrderSlotModel> before = [Slot(1, ordered: false), Slot(2, ordered: false)];
        Arrive(lateIsListing
            ? new GetGoroStoreModel { user_data = Player(revision: 1), goro_order_slot_list = before }
            : new ReclaimGoroOrderModel { user_data = Player(revision: 1), goro_order_slot_list = before });

        Assert.True(_net.Data.ggsm!.goro_order_slot_list.Single(slot => slot.slot == 1).is_in_order);
    }

    private static GoroOrderSlotModel Slot(int slot, bool ordered) => new() { id = slot, slot = slot, is_enabled = true, is_in_order = ordered };

    [Fact]
    public void A_late_list_of_the_missions_brings_back_no_mission_that_a_later_claim_paid()
    {
        _net.Peer.Answer = () => _late.Task;
        _net.Server.GetPermanentQuest();
        _net.Ask(server => server.ReclaimPermanentQuest(3), new ReclaimQuestModel { user_data = Player(revision: 2), quest_list = [Mission(4)] });

        Arrive(new GetQuesListModel { user_data = Player(revision: 1), quest_list = [Mission(3)] });

        Assert.Equal([4], _net.Data.quest_list!.Select(mission => mission.id));
    }

    private static QuestModel Mission(int id) => new() { id = id, is_complete = true };

    /// <summary>
    /// A read of the mailbox held up on its way behind claims of a letter of the player's own and of one to every player: it
    /// offers neither again. The quiet read after a purchase's lost replies goes without the overlay.
    /// </summary>
    [Fact]
    public void A_late_read_of_the_mailbox_offers_again_no_letter_claimed_since()
    {
        _net.Data._gpml = new GetPersonalMailModel { personal_mail_box_list = [new() { id = LetterId }] };
        _net.Data.loginModel.general_mail_box = [new() { id = LetterId }];
        _net.Peer.Answer = () => _late.Task;
        _net.Server.ReadOwnStateQuietly();
        _net.Ask(server => server.ReclaimPersonalMail(LetterId), new ReclaimPersonalMailModel { user_data = Player(revision: 2) });
        _net.Ask(
            server => server.ReclaimGeneralMailBox(LetterId),
            new ReclaimGeneralMailBoxModel { user_data = Player(revision: 3), general_mail_box = [new() { id = LetterId, is_reclaimed = true }] });

        Arrive(
            new GetPersonalMailModel
            {
                user_data = Player(revision: 1),
                personal_mail_box_list = [new() { id = LetterId }],
                general_mail_box = [new() { id = LetterId }],
            },
            answered: 3);

        Assert.True(Assert.Single(_net.Data._gpml!.personal_mail_box_list).is_reclaimed);
        Assert.True(Assert.Single(_net.Data.loginModel.general_mail_box).is_reclaimed);
    }

    private const int LetterId = 3;

    [Fact]
    public void A_late_reading_of_the_pick_a_demon_event_brings_back_no_choice_that_a_later_pick_made()
    {
        _net.Peer.Answer = () => _late.Task;
        _net.Server.GetEmotionalKidnapping();
        _net.Ask(server => server.ChooseEmotionalKidnapping(1), new ChooseEmotionalKidnappingModel
        {
            user_data = Player(revision: 2),
            emotional_kidnapping = Pick(chosen: true),
        });

        Arrive(new GetEmotionalKidnappingModel { user_data = Player(revision: 1), emotional_kidnapping = Pick(chosen: false) });

        Assert.True(Assert.Single(_net.Data.loginModel.emotional_kidnapping.emotional_kidnapping_type_list).progress.has_selected);
    }

    private static EmotionalKidnappingModel Pick(bool chosen) =>
        new() { emotional_kidnapping_type_list = [new() { id = 1, id_oni = 6, is_enable = true, progress = new() { has_selected = chosen } }] };

    /// <summary>
    /// A listing or a purchase of a mode's store held up on its way behind a later purchase: it brings back no stock that the
    /// later purchase bought. The stores ask without the overlay, so a second purchase goes out while the first is on its way.
    /// </summary>
    [Theory]
    [InlineData("dojo", true)]
    [InlineData("dojo", false)]
    [InlineData("demon boss", true)]
    [InlineData("demon boss", false)]
    [InlineData("island", true)]
    [InlineData("island", false)]
    public void A_late_reply_of_a_mode_store_brings_back_no_stock_that_a_later_purchase_bought(string store, bool lateIsListing)
    {
        var (listing, purchase, buy, bought) = ModeStore(store);
        _net.Peer.Answer = () => _late.Task;
        if (lateIsListing)
        {
            listing.Ask(_net.Server);
        }
        else
        {
            buy(_net.Server, 2);
        }

        _net.Ask(server => buy(server, 1), purchase(2, 1));

        Arrive(lateIsListing ? listing.Reply(1) : purchase(1, 0));

        Assert.Equal(1, bought());
    }

    private sealed record StoreListing(Action<ServerController> Ask, Func<long, object> Reply);

    /// <summary>A store's listing, its purchase (at a revision, with so many of product 1 bought), how it buys, and how many of product 1 it holds bought.</summary>
    private (StoreListing Listing, Func<long, int, object> Purchase, Action<ServerController, int> Buy, Func<int> Bought) ModeStore(string store) => store switch
    {
        "dojo" => (
            new(server => server.GetDojoStore(), revision => new GetDojoStoreModel { user_data = Player(revision), product_pvp_store_list = [new() { id = 1 }] }),
            (revision, times) => new BuyProductPVPStoreModel { user_data = Player(revision), product_pvp_store_list = [new() { id = 1, current_purchase_times = (ushort)times }] },
            (server, id) => server.BuyProductPVPStore(id),
            () => _net.Data.gdsm.product_pvp_store_list.Single().current_purchase_times),
        "demon boss" => (
            new(server => server.GetDemonBossStore(), revision => new GetDemonBossStoreModel { user_data = Player(revision), product_demon_boss_store_list = [new() { id = 1 }] }),
            (revision, times) => new BuyProductDemonBossStoreModel { user_data = Player(revision), product_demon_boss_store_list = [new() { id = 1, current_purchase_times = (ushort)times }] },
            (server, id) => server.BuyProductDemonBossStore(id),
            () => _net.Data.gdbsm.product_demon_boss_store_list.Single().current_purchase_times),
        _ => (
            new(server => server.GetRaidBossIslandStore(), revision => new GetRaidBossIslandStoreModel { user_data = Player(revision), product_raid_boss_island_store_list = [new() { id = 1 }] }),
            (revision, times) => new BuyProductRaidBossIslandStoreModel { user_data = Player(revision), product_raid_boss_island_store_list = [new() { id = 1, current_purchase_times = (ushort)times }] },
            (server, id) => server.BuyProductRaidBossIslandStore(id),
            () => _net.Data.grbism.product_raid_boss_island_store_list.Single().current_purchase_times),
    };

    /// <summary>
    /// A listing or a purchase of the old man's store held up on its way behind a later purchase: it brings back neither the
    /// piece that the later purchase bought nor the magatamas of before it. His purchases ask without the overlay.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_late_reply_of_the_old_mans_store_brings_back_no_piece_nor_magatamas_that_a_later_purchase_spent(bool lateIsListing)
    {
        _net.Peer.Answer = () => _late.Task;
        if (lateIsListing)
        {
            _net.Server.GetOldMan(0);
        }
        else
        {
            _net.Server.BuyEquipment(2);
        }

        _net.Ask(server => server.BuyEquipment(1), OldmanPurchase(revision: 2, sold: true));

        Arrive(lateIsListing ? OldmanStall(revision: 1, sold: false) : OldmanPurchase(revision: 1, sold: false));

        Assert.True(Assert.Single(_net.Data.oldmanStoreModel!.product_equipment_wanted_list).is_purchased);
        Assert.Equal(SpentMagatamas, _net.Data.loginModel.magatamas);
    }

    private const double SpentMagatamas = 50;

    private static OldmanStoreModel OldmanStall(long revision, bool sold) => new()
    {
        revision = revision,
        user_magatamas = sold ? SpentMagatamas : SpentMagatamas * 2,
        product_equipment_wanted_list = [new() { id = 1, is_purchased = sold }],
    };

    private static BuyProductOldmanStoreModel OldmanPurchase(long revision, bool sold)
    {
        var stall = OldmanStall(revision, sold);
        var player = Player(revision);
        player.magatamas = stall.user_magatamas;
        return new BuyProductOldmanStoreModel { user_data = player, oldman_store = stall };
    }

    /// <summary>
    /// A listing or a purchase of Saya's store held up on its way behind a later purchase: it brings back neither the coins
    /// nor the chests of before it. The store asks without the overlay.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_late_reply_of_sayas_store_brings_back_no_coins_that_a_later_purchase_spent(bool lateIsListing)
    {
        _net.Data.gssm = new GetSayaStoreModel { product_chest_saya_list = [Chest(opened: 0)] };
        _net.Peer.Answer = () => _late.Task;
        if (lateIsListing)
        {
            _net.Server.GetSayaStore();
        }
        else
        {
            _net.Server.BuyProductChestSaya(1, 0, 0);
        }

        _net.Ask(server => server.BuyProductChestSaya(1, 0, 1), ChestBought(revision: 2, coins: 40, opened: 2));

        Arrive(lateIsListing
            ? new GetSayaStoreModel { user_data = Player(revision: 1), inventory_saya_coin = Coins(100), product_chest_saya_list = [Chest(opened: 0)] }
            : ChestBought(revision: 1, coins: 70, opened: 1));

        Assert.Equal(40u, Assert.Single(_net.Data.inventory_saya_coin).quantity);
        Assert.Equal("2", Assert.Single(_net.Data.gssm!.product_chest_saya_list).name);
    }

    [Fact]
    public void A_late_wish_in_sayas_store_brings_back_no_wish_that_a_later_one_replaced()
    {
        _net.Data.gssm = new GetSayaStoreModel();
        _net.Peer.Answer = () => _late.Task;
        _net.Server.ChangeUserSayaStoreEquipmentWished(1, 10, 0, 0);
        _net.Ask(server => server.ChangeUserSayaStoreEquipmentWished(1, 20, 0, 0), Wish(revision: 2, piece: 20));

        Arrive(Wish(revision: 1, piece: 10));

        Assert.Equal(20, Assert.Single(_net.Data.gssm!.user_saya_store_equipment_wished_list).id_equipment_base);
    }

    private static List<InventorySayaCoinModel> Coins(uint quantity) => [new() { id_saya_coin_type = 1, quantity = quantity }];

    /// <summary>A chest whose name tells how many times it has been bought, so that a test sees which reply brought it.</summary>
    private static ProductChestSayaModel Chest(int opened) => new() { id = 1, name = $"{opened}" };

    private static BuyProductChestSayaModel ChestBought(long revision, uint coins, int opened) => new()
    {
        user_data = Player(revision),
        equipment_looted = [Samples.Weapon(100 + revision)],
        inventory_saya_coin = Coins(coins),
        product_chest_saya_list = [Chest(opened)],
    };

    private static ChangeUserSayaStoreEquipmentWishedModel Wish(long revision, int piece) => new()
    {
        user_data = Player(revision),
        user_saya_store_equipment_wished_list = [new() { id_product_chest_saya = 1, id_equipment_base = piece }],
    };

    [Fact]
    public void A_late_purchase_brings_back_no_reward_of_the_high_spenders_chain_that_was_claimed_since()
    {
        _net.Peer.Answer = () => _late.Task;
        _net.Server.BuyProductGiftShop(1, "pack", "receipt");
        _net.Ask(
            server => server.ClaimIapWhaleRewards(1),
            new ClaimIapWhaleRewardsModel { user_data = Player(revision: 2), in_app_purchase_list = Chain(isClaimed: true) });

        Arrive(new BuyProductGiftShopModel { user_data = Player(revision: 1), in_app_purchase_list = Chain(isClaimed: false) });

        Assert.True(Assert.Single(_net.Data.loginModel.in_app_purchase_list.iap_whale_rewards_list).is_claimed);
    }

    [Theory]
    [InlineData(OldUser)]
    [InlineData(NewUser)]
    public void A_reply_to_a_request_made_before_a_sign_in_changes_nothing_of_the_new_account(double namedUser)
    {
        _net.Peer.Answer = () => _late.Task;
        _net.Server.ClaimWorkersMission(1, 1);
        SignIn(NewUser, revision: 3);

        Arrive(Claim(revision: 900, piece: 8, user: namedUser));

        AssertUntouchedNewAccount();
    }

    [Fact]
    public void A_reply_that_names_another_player_changes_nothing()
    {
        SignIn(NewUser, revision: 3);
        _net.Peer.Answer = () => _late.Task;
        _net.Server.ClaimWorkersMission(1, 1);

        Arrive(Claim(revision: 900, piece: 8, user: OldUser));

        AssertUntouchedNewAccount();
    }

    [Fact]
    public void A_sign_in_starts_every_list_afresh_so_the_new_account_takes_its_own_older_revisions()
    {
        _net.Ask(server => server.ClaimWorkersMission(1, 1), Claim(revision: 900, piece: 8, user: OldUser));
        SignIn(NewUser, revision: 3);

        _net.Ask(server => server.ClaimWorkersMission(2, 1), Claim(revision: 4, piece: 9, user: NewUser));

        Assert.Equal(40, Assert.Single(AppController.instance.InventoryPotions)._TotalObjects);
        Assert.Equal([9], AppController.instance._Inventory.Select(piece => (int)piece.ID));
    }

    [Fact]
    public void A_request_of_the_account_signed_out_of_is_not_tried_again_for_the_new_one()
    {
        var failed = new TaskCompletionSource<HttpResponseMessage>();
        _net.Peer.Answer = () => failed.Task;
        _net.Server.ClaimWorkersMission(1, 1);
        SignIn(NewUser, revision: 3);

        failed.SetException(new HttpRequestException("connection reset"));
        _net.Wait(1);

        Assert.Single(_net.Peer.Heard, sent => sent.Line.Contains("claim_workers_mission", StringComparison.Ordinal));
        Assert.Null(_net.Error);
    }

    private const double OldUser = 42, NewUser = 7;

    /// <summary>The new account holds what its sign-in brought, and nobody's mons, pieces or potions beside.</summary>
    private void AssertUntouchedNewAccount()
    {
        Assert.Equal((NewUser, 30), (_net.Data.loginModel.id_user, _net.Data.loginModel.mons));
        Assert.Empty(AppController.instance._Inventory);
        Assert.Empty(AppController.instance.InventoryPotions);
        Assert.Equal(30, Assert.Single(_net.Data.loginModel.inventory_usable_item).quantity);
        Assert.DoesNotContain("ClaimWorkersMissionWS", _net.Events);
    }

    private void SignIn(double user, long revision)
    {
        _net.Watch(WorkerRequests.ClaimWorkersMission.Success);
        _net.Web.loginType = LoginType.Guest;
        _net.Ask(server => server.Login(), new LoginModel
        {
            id_user = user,
            email = "another@example.org",
            revision = revision,
            mons = 10 * revision,
            inventory_usable_item = Potions(revision),
            server_date_milliseconds = "1800000000000",
        });
        Assert.Equal(user, _net.Data.loginModel.id_user);
    }

    private const ushort QuestId = 5;

    private static QuestSystemModel Board(bool isClaimed) =>
        new() { quest_list = [new() { id = QuestId, is_finished = true, is_claimed = isClaimed }] };

    private static InAppPurchaseListModel Chain(bool isClaimed) =>
        new() { iap_whale_count = 2, iap_whale_rewards_list = [new() { id = 1, min_iap_whale_count = 1, is_enable = true, is_claimed = isClaimed }] };

    private static List<InventoryGemForge> Gems(long revision) => [new() { id_rarity = 1, quantity = 10 * (int)revision }];

    /// <summary>
    /// A demon boss fight's finish held up on the way arrives after a katana was equipped, potions bought and the bosses
    /// read again: the katanas, potions and bosses stay those of the later replies, and the result still reads what the
    /// server counted of the fight.
    /// </summary>
    [Fact]
    public void A_late_finish_of_a_demon_boss_fight_brings_back_no_katanas_nor_potions_that_later_replies_replaced()
    {
        _net.Peer.Answer = () => _late.Task;
        _net.Server.FinishDemonBoss(new FinishDemonBossPostModel());
        _net.Ask(server => server.EquipTenkaSanken(1), new EquipTenkaSankenModel { user_data = Player(revision: 2), tenka_sanken_login_list = Katanas(revision: 2) });
        _net.Ask(server => server.BuyPotion(1, 2), Purchase(revision: 3));
        _net.Ask(server => server.GetDemonBoss(0), new GetDemonBossModel { user_data = Player(revision: 4), demon_boss_list = [new() { id = 4 }] });

        Arrive(
            new FinishDemonBossModel
            {
                error_code = 1,
                user_data = Player(revision: 1),
                damage_done = 500,
                demon_boss_list = [new() { id = 1 }],
                tenka_sanken_login_list = Katanas(revision: 1),
                inventory_usable_item = Potions(revision: 1),
            },
            answered: 4);

        Assert.Equal(2, Assert.Single(_net.Data.loginModel.tenka_sanken_login_list).awakening_level);
        Assert.DoesNotContain(_net.Data.loginModel.inventory_usable_item, potion => potion.quantity == 10);
        Assert.Equal(30, Assert.Single(AppController.instance.InventoryPotions)._TotalObjects);
        Assert.Equal(4u, Assert.Single(_net.Data.gdbm!.demon_boss_list).id);
        Assert.Equal((4000, 500u), (_net.Data.loginModel.mons, _net.Data.DemonBossCounted.damage_done));
    }

    /// <summary>
    /// A reply that sets the potions, held up on its way behind a purchase of them: a run resolved by the server or a sale
    /// brings back no list of before the purchase, and a floor of either cursed dungeon adds no potions that the purchase's
    /// list counts already.
    /// </summary>
    [Theory]
    [InlineData("auto-resolve")]
    [InlineData("cursed floor")]
    [InlineData("cluster floor")]
    [InlineData("sale")]
    public void A_late_reply_brings_back_no_potions_that_a_later_purchase_replaced(string late)
    {
        var (ask, reply) = LatePotions(late);
        _net.Peer.Answer = () => _late.Task;
        ask(_net.Server);
        _net.Ask(server => server.BuyPotion(1, 2), Purchase(revision: 2));

        Arrive(reply);

        Assert.Equal(20, Assert.Single(AppController.instance.InventoryPotions)._TotalObjects);
    }

    /// <summary>How the late reply is asked for, and the reply itself, naming the potions of revision 1 as a list or a grant.</summary>
    private static (Action<ServerController> Ask, object Reply) LatePotions(string late) => late switch
    {
        "auto-resolve" => (
            server => server.AutoResolve(1, 1),
            new DungeonFinishedModel { user_data = Player(revision: 1), inventory_usable_item = Potions(revision: 1) }),
        "cursed floor" => (
            server => server.FinishFloorDungeon(new()),
            new FinishCursedDungeonFloorModel { user_data = Player(revision: 1), new_reward_usable_items_loot = Potions(revision: 1) }),
        "cluster floor" => (
            server => server.FinishCurDungeonFloor(new() { is_win = 1 }),
            new FinishCurDungeonFloorModel { user_data = Player(revision: 1), new_reward_usable_items_loot = Potions(revision: 1) }),
        _ => (
            server => server.SellUsableItem(new() { usable_item_to_sell_list = [new() { id_usable_item = 1, quantity = 1 }] }),
            new SellUsableItemModel { user_data = Player(revision: 1), inventory_usable_item = Potions(revision: 1) }),
    };

    /// <summary>
    /// A reading of the raid and a room's finish, one held up behind the other: the raid's rooms stay as the later reply
    /// told them. Both go without the overlay, and the held-up one brought back rooms as they stood before the other.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_late_reply_of_the_raid_brings_back_no_rooms_that_a_later_reply_told(bool lateIsReading)
    {
        object Reading(long revision) => new GetRaidBossModel { user_data = Player(revision), raid_boss = Rooms(revision) };
        object Finish(long revision) => new FinishFightClanRaidBossRoomModel { error_code = 1, user_data = Player(revision), raid_boss = Rooms(revision) };
        Action<ServerController> read = server => server.GetRaidBoss(1), finish = server => server.FinishFightClanRaidBossRoom(new());

        _net.Peer.Answer = () => _late.Task;
        (lateIsReading ? read : finish)(_net.Server);
        _net.Ask(lateIsReading ? finish : read, lateIsReading ? Finish(revision: 2) : Reading(revision: 2));

        Arrive(lateIsReading ? Reading(revision: 1) : Finish(revision: 1));

        Assert.Equal(2, Assert.Single(_net.Data.grbm.raid_boss.clan_raid_boss_room).id);
    }

    /// <summary>
    /// A reading of the raid's standing and a room's finish, one held up behind the other: the player's fights and life in
    /// the raid stay as the later reply counted them. Both go without the overlay.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_late_reply_of_the_raid_brings_back_no_fights_that_a_later_reply_counted(bool lateIsStatus)
    {
        LoginRaidBossInfoModel Fights(long revision) => new() { id_raid_boss = 1, fights_count = (byte)revision };
        object Status(long revision) => new GetRaidBossStatusModel { user_data = Player(revision), login_raid_boss_info = Fights(revision) };
        object Finish(long revision) =>
            new FinishFightClanRaidBossRoomModel { error_code = 1, user_data = Player(revision), login_raid_boss_info = Fights(revision) };
        Action<ServerController> read = server => server.GetRaidBossStatus(1), finish = server => server.FinishFightClanRaidBossRoom(new());

        _net.Peer.Answer = () => _late.Task;
        (lateIsStatus ? read : finish)(_net.Server);
        _net.Ask(lateIsStatus ? finish : read, lateIsStatus ? Finish(revision: 2) : Status(revision: 2));

        Arrive(lateIsStatus ? Status(revision: 1) : Finish(revision: 1));

        Assert.Equal(2, _net.Data.loginModel.login_raid_boss_info.fights_count);
    }

    private static RaidBossModel Rooms(long revision) => new() { id = 1, clan_raid_boss_room = [new() { id = (int)revision }] };

    /// <summary>
    /// A daily event's fight and the day's reading, one held up behind the other: the boss's and the barrels' fights and
    /// tries stay as the later reply counted them, where the late one put back its own.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_late_reply_of_a_daily_event_brings_back_no_fights_that_a_later_reply_counted(bool boss, bool lateIsReading)
    {
        object Reading(long revision) => new GetEventsModel
        {
            user_data = Player(revision),
            event_demon_boss = new() { fight_count = (int)revision },
            event_barrel = new() { fight_count = (int)revision },
        };
        object Finish(long revision) => boss
            ? new FinishEventDemonBossModel { user_data = Player(revision), event_demon_boss = new() { fight_count = (int)revision } }
            : new FinishEvenBarrelModel { user_data = Player(revision), event_barrel = new() { fight_count = (int)revision } };
        Action<ServerController> finish = boss ? server => server.FinishEventDemonBoss(new()) : server => server.FinishEventBarrel(1);

        _net.Ask(server => server.GetEvents(), Reading(revision: 1));
        _net.Peer.Answer = () => _late.Task;
        (lateIsReading ? server => server.GetEvents() : finish)(_net.Server);
        _net.Ask(lateIsReading ? finish : server => server.GetEvents(), lateIsReading ? Finish(revision: 3) : Reading(revision: 3));
        Arrive(lateIsReading ? Reading(revision: 2) : Finish(revision: 2), answered: 3);

        var events = _net.Data.gem!;
        Assert.Equal(3, boss ? events.event_demon_boss.fight_count : events.event_barrel.fight_count);
    }

    [Fact]
    public void A_late_player_brings_all_but_the_mons_that_a_newer_listing_told()
    {
        _net.Peer.Answer = () => _late.Task;
        _net.Server.ClaimWorkersMission(1, 1);
        _net.Ask(server => server.GetOldWoman(0), Listing(revision: 2));

        Arrive(Claim(revision: 1, piece: 8));

        Assert.Equal((2000, 100), (_net.Data.loginModel.mons, _net.Data.loginModel.essence));
    }

    private const double SocketedPiece = 1, SetGem = 51;

    /// <summary>
    /// An improvement held up on the way arrives after the reply that set a gem into the same piece: the piece keeps its
    /// gem. The gem's reply carried no revision, so the improvement's, though older, put the piece back without it.
    /// </summary>
    [Fact]
    public void A_late_improvement_takes_back_no_gem_set_after_it()
    {
        _net.Data.loginModel.inventory_equipment = [Socketed(gem: 0)];
        Database.instance.LoadInventory();
        _net.Peer.Answer = () => _late.Task;
        _net.Server.Improve(SocketedPiece, 2, 0, 0);
        _net.Ask(server => server.AddGem(SocketedPiece, SetGem), GemSet(revision: 2));

        Arrive(new ImproveModel { user_data = Player(revision: 1), equipment = Socketed(gem: 0) });

        Assert.Equal(SetGem, AppController.instance._Inventory.Single(piece => piece.ID == SocketedPiece).GemEquipped.ID);
    }

    /// <summary>The gem's reply as the server writes it: the piece, the gem set and the player with its revision.</summary>
    private static string GemSet(long revision) =>
        "{\"gem_id_added_list\":[" + SetGem.ToString(CultureInfo.InvariantCulture) + "],"
        + Wire.ToJson(new ImproveModel { user_data = Player(revision), equipment = Socketed(SetGem) })[1..];

    private static EquipmentModel Socketed(double gem)
    {
        var piece = Samples.Weapon(SocketedPiece);
        piece.gem = gem == 0 ? [] : [new() { gem_id = gem, gem_type_id = 1, gem_level = 1, children_stat = [new(), new(), new()] }];
        return piece;
    }

    private static OldwomanStoreModel Listing(long revision) => new()
    {
        revision = revision,
        num_resets = (int)revision - 1,
        user_mons = 1000 * revision,
        product_usable_items_list = [new()],
    };

    /// <summary>
    /// The cursed floors read, their answer held up past the skip of the expedition's walk: the floors brought back no walk
    /// on its way, where it stood again with its skip, which the server refused as the walk was over.
    /// </summary>
    [Fact]
    public void A_late_reading_of_the_cursed_floors_brings_back_no_walk_that_was_skipped_since()
    {
        _net.Data.getCursedDungeonModel = new GetCursedDungeonModel { user_cursed_dungeon_idle_session = [Walk(secondsLeft: 600)] };
        _net.Peer.Answer = () => _late.Task;
        _net.Server.GetCursedDungeon(0, 1);
        _net.Ask(server => server.SkipCursedDungeonIdle(), new SkipCursedDungeonIdleModel
        {
            user_data = Player(revision: 2),
            user_cursed_dungeon_idle_session = [Walk(secondsLeft: 0)],
        });

        Arrive(new GetCursedDungeonModel { user_data = Player(revision: 1), user_cursed_dungeon_idle_session = [Walk(secondsLeft: 590)] });

        Assert.Equal(0, Assert.Single(_net.Data.getCursedDungeonModel!.user_cursed_dungeon_idle_session).idle_remaining_seconds);
        Assert.Equal(0, _net.Data.loginModel.cur_dungeon_idle_remaining_seconds);
    }

    private static UserCursedDungeonIdleSessionModel Walk(int secondsLeft) =>
        new() { id = 1, id_floor_end_idle = 5, start_id_floor_bonus = 5, idle_remaining_seconds = secondsLeft };

    private static UserDataModel Player(long revision, double user = 0) =>
        new() { id_user = user, revision = revision, email = "samurai@example.org", mons = 1000 * revision, essence = 100 * revision };

    private static List<TenkaSankenModel> Katanas(long revision) => [new() { id = 1, has_it = true, awakening_level = (ushort)revision }];

    private static List<UsableItemModel> Potions(long revision) => [new() { id_usable_item = 1, quantity = 10 * (int)revision }];

    private static BuyProductOldwomanStoreModel Purchase(long revision) => new()
    {
        user_data = Player(revision),
        oldwoman_store = Listing(revision),
        user_inventory_usable_item = Potions(revision),
    };

    private static ClaimWorkersMissionModel Claim(long revision, double piece, double user = 0) => new()
    {
        user_data = Player(revision, user),
        inventory_usable_item = Potions(revision),
        equipment_looted = [Samples.Weapon(piece)],
        inventory_portrait = new() { base_logo_list = [.. Enumerable.Range(1, (int)revision)] },
    };

    /// <summary>
    /// Lets the held-up reply arrive. The transfer ends on another thread, so the game waits until it has been read,
    /// a frame at a time so that nothing times out meanwhile.
    /// </summary>
    private void Arrive(object reply, int answered = 2)
    {
        using var read = new ManualResetEventSlim();
        _late.SetResult(new HttpResponseMessage { Content = new SignallingContent(Wire.ToJson(reply), read) });
        Assert.True(read.Wait(TimeSpan.FromSeconds(30)));
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                _net.Wait(1 / 60f);
                return _net.Logged.Count(line => line.StartsWith("Answered", StringComparison.Ordinal)) == answered;
            },
            TimeSpan.FromSeconds(15)));
    }

    private sealed class SignallingContent(string text, ManualResetEventSlim read) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            await stream.WriteAsync(Encoding.UTF8.GetBytes(text));
            read.Set();
        }

        protected override bool TryComputeLength(out long length)
        {
            length = Encoding.UTF8.GetByteCount(text);
            return true;
        }
    }
}
