using Quellmark.Server;
using Quellmark.Server.Cursed;
using Quellmark.Server.Cursed.Clusters;

namespace Quellmark.Journeys.Modes;

/// <summary>A full armoury met by a claim or a start: the warning answers the tap at once, before anything is sent.</summary>
public sealed class FullArmoryJourneys
{
    /// <summary>Fills the armoury until only a few places are left.</summary>
    internal static void NearlyFull(Account account, int freeSlots = 5)
    {
        var inventory = account.Get<Inventory>();
        while (inventory.FreeSlots > freeSlots)
        {
            account.Grant(new Reward { Piece = new PieceOrder { Base = 70, Tier = 1 } });
        }
    }

    /// <summary>
    /// An expedition taken home while a padlock's warning still shows: the full armoury's warning comes at once, over the
    /// expedition it speaks of, and its Go on takes home what the claim asked for. Queued behind the padlock's warning, it
    /// came only after the expedition, live beneath, had been sent deeper and lost its floor, and its Go on was refused.
    /// </summary>
    [Journey("cursed-expedition-full-armory-over-a-warning")]
    public void An_expeditions_full_armory_warning_comes_at_once_over_a_padlocks_warning()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<CursedRun>().BestFloor = 12);
        game.Account.SetCount(Goods.Omamoris, 5);
        game.OpenCursedFloors();
        game.Tap("Idle");
        game.Tap("IdleStart");
        game.WaitFor("IdleTimer");
        game.Account.Edit(account =>
        {
            NearlyFull(account);
            var idle = account.Get<CursedRun>().Idle!;
            (idle.FightEnds, idle.EndFloor) = (account.Now, idle.StartFloor + 1);
        });
        game.RestartInLobby(TimeSpan.FromMinutes(1));
        game.OpenCursedFloors();
        game.WaitFor("IdleClaim");

        game.Tap("Katanas > PadLock");
        game.Tap("IdleClaim");
        game.Wait(0.3f);
        Assert.True(game.CanTap("GoOn"), game.DescribeScreen());
        Assert.False(game.CanTap("IdleDeeper"), "The expedition beneath the full armoury's warning could still be sent deeper.");

        var pieces = game.Account.Get<Inventory>().Pieces.Count;
        game.Tap("GoOn");
        game.WaitForScene(GameScenes.Store);
        Assert.Null(game.Account.Get<CursedRun>().Idle);
        Assert.True(game.Account.Get<Inventory>().Pieces.Count > pieces);
        Assert.All(game.Backend.Requests, request => Assert.Equal(System.Net.HttpStatusCode.OK, request.Answer.Status));
    }

    /// <summary>
    /// A cluster's expedition home from its five floors, with room in the armoury for two of their five pieces: its claim
    /// warns first, as the classic dungeon's does, and goes on at the player's word, keeping what fits. It was sent at
    /// once, and three pieces were left behind without a word.
    /// </summary>
    [Journey("cluster-expedition-full-armory")]
    public void A_cluster_expeditions_claim_that_would_not_fit_warns_before_it_is_sent()
    {
        const int Room = 2;
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            account.Get<ClusterRun>().Cleared[1] = 5;
            var idle = new ClusterExploration
            {
                Id = account.NewId(),
                Cluster = 1,
                Started = account.Now.AddHours(-1),
                FightEnds = account.Now.AddMinutes(-15),
                Day = account.Today,
                Won = ClusterIdleRules.Floors,
                Mons = 1000,
                Essence = 500,
                Tries = ClusterIdleRules.Floors,
            };
            idle.Pieces.AddRange(Enumerable.Range(0, ClusterIdleRules.Floors).Select(_ => new PieceOrder { Base = 70, Tier = 1 }));
            account.Get<ClusterExplorations>().Idle = idle;
            NearlyFull(account, Room);
        });
        game.OpenCursedDungeon();
        game.Tap("NCDIdleClaimAll");
        game.WaitFor("GoOn");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "reclaim_cur_dungeon_idle.php");

        var pieces = game.Account.Get<Inventory>().Pieces.Count;
        game.Tap("GoOn");
        game.WaitUntil(() => game.Account.Read(account => account.Get<ClusterExplorations>().Idle) is null, what: "the claim");
        Assert.Equal(pieces + Room, game.Account.Get<Inventory>().Pieces.Count);
    }

    /// <summary>
    /// A gem dungeon entered with a full armoury warns before its run, whose chests' pieces find no room: it started at
    /// once, and what its chests showed was left behind without a word.
    /// </summary>
    [Journey("gem-dungeon-full-armory")]
    public void A_gem_dungeon_entered_with_a_full_armory_warns_before_its_run()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => NearlyFull(account, freeSlots: 0));
        game.RestartInLobby(TimeSpan.FromDays(2));
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Gems");
        game.Tap("GemEnter2");
        game.WaitFor("GoOn");
        Assert.Equal(GameScenes.Lobby, Scenes.ActiveName);
        game.Tap("GoOn");
        game.WaitForScene(GameScenes.Dungeon);
    }
}
