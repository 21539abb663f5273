/*
 * Checks where the contents of a reply end up: in the inventory, the held demons, the tickets or
 * the dropped elements, and which events or errors come with them. Most tests pass a request and a
 * prepared reply to the connection's Ask, then read its Data or the shared AppController. Samples
 * supplies replies in which nothing is empty, and a test changes only what it is about.
 */
namespace Quellmark.Game.Tests.Net;

public sealed class RewardReplyTests : IDisposable
{
    /// <summary>
    /// The theory passes only the names and looks the request up here, so a new entry becomes a new
    /// test case by itself.
    /// </summary>
    private static readonly Dictionary<string, Action<ServerController>> Claims = new()
    {
        ["worker mission"] = server => server.ClaimWorkersMission(1, 1),
        ["battle pass"] = server => server.ClaimBattlePassRewards(1),
        ["quest"] = server => server.ClaimQuestSystemRewards([1], 0),
        ["quest bar"] = server => server.ClaimQuestSystemBarRewards(1),
        ["new player's mission"] = server => server.ClaimOnboardingQuest(1),
        ["timed offer"] = server => server.BuyProductIapTemporal(1, 1, "offer", "receipt"),
        ["bundle"] = server => server.BuyProductCustomizableBundleIap(new()),
    };

    private readonly Connection _net = new();

    public static TheoryData<string> ClaimNames => [.. Claims.Keys];

    public void Dispose() => _net.Dispose();

    [Theory]
    [MemberData(nameof(ClaimNames))]
    public void Granted_pieces_potions_and_demons_reach_the_inventory(string claim)
    {
        _net.Data.gom = new GetOniModel();

        // One battle pass sample answers every claim. Samples puts one row in each list, hence
        // exactly one piece, one potion and one demon below.
        _net.Ask(Claims[claim], Samples.Of(typeof(ClaimBattlePassRewardsModel)));

        Assert.Single(AppController.instance._Inventory);
        Assert.Single(AppController.instance.InventoryPotions);
        Assert.Single(_net.Data.gom.oni_list);
        // These grants go straight to the inventory, unlike the chests' pieces further down, which
        // are counted among the dropped elements.
        Assert.Empty(AppController.instance._DropedElements);
    }

    [Fact]
    public void A_high_spenders_demon_joins_the_held_list()
    {
        _net.Data.gom = new GetOniModel();

        _net.Ask(server => server.ClaimIapWhaleRewards(1), Samples.Of(typeof(ClaimIapWhaleRewardsModel)));

        Assert.Single(_net.Data.gom.oni_list);
    }

    /// <summary>
    /// One ticket is held beforehand. A reply without the list leaves that 1, while a list of two
    /// replaces it and gives 2, not 3.
    /// </summary>
    [Theory]
    [InlineData("""{"user_data":{"email":"a"}}""", 1)]
    [InlineData("""{"user_data":{"email":"a"},"altar_oni_tickets_list":[{},{}]}""", 2)]
    public void A_gift_set_stores_its_tickets_when_it_brings_any(string reply, int ticketKinds)
    {
        _net.Data.loginModel.altar_oni_tickets_list = [new()];

        _net.Ask(server => server.BuyProductGiftSet(1, "gift", "receipt", is_free: 0), reply);

        Assert.Equal(ticketKinds, _net.Data.loginModel.altar_oni_tickets_list.Count);
    }

    [Theory]
    [InlineData(10, "BuyProductChestSayaWS", 10)]
    [InlineData(9, "BuyProductChestSayaWSErrorElements", 0)]
    public void Sayas_chests_are_taken_only_by_one_or_by_ten(int pieces, string result, int taken)
    {
        var reply = (BuyProductChestSayaModel)Samples.Of(typeof(BuyProductChestSayaModel));
        // Repeats the sample's only piece to reach the wanted count. Ten are taken; nine raise the
        // error event and none is taken.
        reply.equipment_looted = [.. Enumerable.Repeat(reply.equipment_looted[0], pieces)];
        _net.Watch(GameEvents.BuyProductChestSayaWS, GameEvents.BuyProductChestSayaWSErrorElements);

        _net.Ask(server => server.BuyProductChestSaya(1, 1, 0), reply);

        Assert.Equal([result], _net.Events);
        Assert.Equal(taken, AppController.instance._DropedElements.Count);
    }

    [Theory]
    [InlineData(0, "GetOldManWS")]
    [InlineData(1, "EndUpdateWS")]
    public void Only_a_paid_refresh_of_Goros_store_waits_behind_the_overlay(int reset, string result)
    {
        _net.Peer.Replies(Connection.GoodReply);
        _net.Watch(GameEvents.GetGoroStoreWS, GameEvents.GetOldManWS, GameEvents.EndUpdateWS);

        _net.Server.GetGoroStore(reset);
        // Read before the wait, while the request is still open.
        Assert.Equal(reset == 1, _net.IsBlocked);
        _net.Wait();

        Assert.Equal(["GetGoroStoreWS", result], _net.Events);
    }

    /// <summary>
    /// The reply's user_data is an empty list, which makes the step fail. Step 3 is sent with zeros
    /// for player and token, step 9 with the real ones but a single try, and step 15 is tried twice
    /// and ends in an error.
    /// </summary>
    [Theory]
    [InlineData(3, "id_user=0&token=0&", 1)]
    [InlineData(9, "id_user=42&token=s3cret&", 1)]
    [InlineData(15, "id_user=42&token=s3cret&", 2)]
    public void Only_late_tutorial_steps_are_retried_and_reported(int step, string sender, int tries)
    {
        _net.Ask(server => server.CompleteTutorial(step), """{"user_data":[]}""");

        Assert.StartsWith($"{sender}id_tutorial_funnel={step}&id_request=", _net.Peer.Heard[0].Body);
        Assert.Equal(tries, _net.Peer.Heard.Count);
        Assert.Equal(tries > 1, _net.Error is not null);
    }

    [Fact]
    public void An_ink_dungeon_without_enemies_fails_with_its_own_number()
    {
        // The reply that other requests accept as good brings no enemies, so here it must end in
        // an error.
        _net.Ask(server => server.StartEventDungeonInk(1, 1), Connection.GoodReply);

        Assert.StartsWith("Error 1001 ", _net.Error);
    }

    [Fact]
    public void Leaving_after_a_failed_mission_claim_lets_the_next_one_through()
    {
        // Set by hand as if a claim were under way. The empty reply fails the claim and leaves the
        // flag up, so only RestartTempStats lowers it.
        _net.Data.ClaimedMissionTutorialEvent = true;
        _net.Ask(server => server.ClaimOnboardingQuest(1), "{}");
        Assert.True(_net.Data.ClaimedMissionTutorialEvent);

        _net.Data.RestartTempStats();

        Assert.False(_net.Data.ClaimedMissionTutorialEvent);
    }
}
