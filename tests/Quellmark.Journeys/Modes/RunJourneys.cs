/*
 * Plays dungeon runs through the game client and compares what the client shows or reports with
 * what the server account holds. Each journey opens its own session in the lobby, enters a
 * dungeon, sometimes shaping the run's plan first, and lets PlayRun drive it to its end or to an
 * `until` condition. Journeys that check a won run's rewards first wait for GetWSFinish, because
 * the account is compared only once the finish call is through. Counts taken before entering let
 * the assertions measure just what the run changed.
 */
using Quellmark.Server;
using Quellmark.Server.Campaign;
using Quellmark.Server.Pace;

namespace Quellmark.Journeys.Modes;

/// <summary>Whole runs against the real server, from the first room to what the server has stored.</summary>
public sealed class RunJourneys
{
    private const int Dungeon = 9;

    /// <summary>
    /// Looked up on each use, so it follows the current controller when a journey enters a dungeon
    /// again.
    /// </summary>
    private static CombatGameController Fight => CombatGameController.instance;

    [Journey("run-win")]
    public void EveryRoomTheBossAndTheAltarEarnThreeStarsAndWhatTheHudCounted()
    {
        using var game = GameSession.InLobby();
        var monsBefore = game.Account.UserData.mons;
        game.EnterDungeon(Dungeon, plan => plan.Holding(ContainerKind.CoinBarrel));
        // Rebuilds the map from the account's open seed, so it has to follow EnterDungeon.
        game.WalksTheServersMap(account => RunMaps.Campaign(new Server.Campaign.Dungeon(Dungeon), account.Get<CampaignProgress>().OpenSeed));
        game.Shot("map");

        game.PlayRun();
        game.Shot("altar");
        game.WaitUntil(() => Fight is { GetWSFinish: true, CanFinish: true });

        // Stars is indexed from zero while dungeons count from one, so dungeon 9 is read at index
        // 8.
        Assert.Equal(3, game.Account.Get<CampaignProgress>().Stars[Dungeon - 1]);
        // Without coins from chests, the total below could match while leaving that share
        // untested.
        Assert.True(Fight.DCC.Mons.FromChests > 0);
        Assert.Equal(Fight.DCC.GetTotalMoney(), game.Account.UserData.mons - monsBefore);
    }

    /// <summary>
    /// Each won run reports the omamori that its seeded draw finds, once in five runs, and the server pays that one: runs
    /// on auto until one finds it, and a few besides that find none.
    /// </summary>
    [Journey("run-omamori")]
    public void EachRunReportsTheOmamoriThatItsDrawFindsAndTheServerPaysIt()
    {
        using var game = GameSession.InLobby();
        var (runs, found) = (0, 0);
        // Stops at the first count of at least four runs with a find among them: a first find on
        // run 2 still plays to run 4, one on run 7 ends there, and run 20 ends the loop
        // regardless.
        while ((runs < LeastOmamoriRuns || found == 0) && runs < MostOmamoriRuns)
        {
            // Emptying the count makes the check after the run an exact 1 or 0, and refilling
            // energy keeps repeated entries from running short.
            game.Account.SetCount(Goods.Omamoris, 0);
            game.Account.SetEnergy(100);
            game.EnterDungeon(Dungeon);
            // Taken from the seed while the run is open, so the expectation is fixed before the
            // client reports anything.
            var finds = RunDraws.FindsOmamori(game.Account.Get<CampaignProgress>().OpenSeed);
            game.PlayRun(new() { OnAuto = true });
            game.WaitUntil(() => Fight.GetWSFinish);
            Assert.Equal((finds, finds ? 1 : 0), (Fight.FinishDungeon.reward_raid_ticket, game.Account.Count(Goods.Omamoris)));
            (runs, found) = (runs + 1, found + (finds ? 1 : 0));
            game.RestartInLobby();
        }

        Assert.True(found > 0, $"no omamori in {runs} runs");
    }

    /// <summary>
    /// At one find in five, twenty independent draws all miss with a chance of 0.8^20, about 1%.
    /// </summary>
    private const int LeastOmamoriRuns = 4, MostOmamoriRuns = 20;

    [Journey("run-auto")]
    public void AutoCombatPlaysARunToItsEndAndBringsTheChestsPieceHome()
    {
        using var game = GameSession.InLobby();
        var piecesBefore = game.Account.Get<Server.Inventory>().Pieces.Count;
        game.EnterDungeon(5, plan => plan.Holding(ContainerKind.EquipmentChest));

        game.PlayRun(new() { OnAuto = true });
        game.WaitUntil(() => Fight.GetWSFinish);

        Assert.Equal(DungeonState.Winner, Fight._DungeonState);
        // Rules out a pass where no bag dropped and no piece was granted.
        Assert.NotEmpty(AppController.instance._DropedBags);
        Assert.Equal(piecesBefore + AppController.instance._DropedBags.Count, game.Account.Get<Server.Inventory>().Pieces.Count);
    }

    [Journey("run-drawn-pieces")]
    public void TheBagsThatALateRunsChestsThrowAreThePiecesTheServerGrants()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        // Ids held beforehand single out the granted pieces afterwards, whatever their place in
        // the inventory.
        var before = game.Account.Get<Server.Inventory>().Pieces.Select(piece => piece.Id).ToHashSet();
        game.EnterDungeon(290, plan => plan.Holding(ContainerKind.EquipmentChest));

        game.PlayRun();
        game.WaitUntil(() => Fight.GetWSFinish);

        var shown = AppController.instance._DropedBags.Select(bag => bag.RarityID).Order().ToList();
        var granted = game.Account.Get<Server.Inventory>().Pieces.Where(piece => !before.Contains(piece.Id)).Select(it => it.Tier);
        Assert.NotEmpty(shown);
        // Both sides are sorted, so order is ignored but duplicates count: tiers 2, 2, 3 do not
        // match 2, 3.
        Assert.Equal(shown, granted.Order());
    }

    [Journey("run-die")]
    public void ASamuraiWhoNeverFightsFallsAndReturnsToTheLobbyWithoutAStar()
    {
        using var game = GameSession.InLobby();
        game.EnterDungeon(Dungeon);

        game.PlayRun(new() { Fights = false });
        game.WaitFor("Run_Defeat");
        game.Wait(0.5f);
        game.Shot("defeat");
        game.Tap("Run_Continue");

        game.WaitForScene(GameScenes.Lobby);
        // The position still at dungeon 9 shows no advance, and an OpenRun of 0 shows the server
        // has closed the run.
        Assert.Equal((Dungeon, 0), (game.Account.Get<CampaignProgress>().Position, game.Account.Get<CampaignProgress>().OpenRun));
    }

    [Journey("run-leave")]
    public void ThePauseMenuHoldsAFightStillAndGivesTheRunUp()
    {
        using var game = GameSession.InLobby();
        // Barrels also count as the current enemy, so they are excluded to pause in a real fight.
        game.EnterDungeon(Dungeon).PlayRun(until: () => Fight._currentEnemy is { } enemy && !enemy.IsBarrel());

        // The pause begins inside this short freeze, and the three-second wait outlasts it: a
        // freeze that restarted time on ending would move Time.Now and fail the check.
        AppController.instance.FreezeScreen(0.3f);
        game.Tap("Pause");
        var pausedAt = Time.Now;
        game.Wait(3);
        game.Shot("paused");
        Assert.Equal(pausedAt, Time.Now);
        game.Tap("Run_Resume");
        Assert.True(Time.Now > pausedAt);

        game.Escape();
        game.Tap("Run_Leave");
        game.WaitFor("Run_Retreat");
        game.Tap("Run_Continue");

        game.WaitForScene(GameScenes.Lobby);
        Assert.Equal((Dungeon, 0), (game.Account.Get<CampaignProgress>().Position, game.Account.Get<CampaignProgress>().OpenRun));
        // A time scale left over from the pause or the freeze would slow or stop the lobby.
        Assert.Equal(1, Time.Scale);
    }

    [Journey("run-pause-connecting")]
    public void ARequestSentBehindThePauseMenuStillShowsThatItIsConnecting()
    {
        using var game = GameSession.InLobby();
        game.EnterDungeon(Dungeon).PlayRun(until: () => Fight._currentEnemy is not null);
        game.Tap("Pause");

        // Raises the connecting state directly, with the menu already open; ConectingFalse has to
        // end it before the run resumes.
        WebServiceController.instance.InitConectionDefault();
        game.Wait(1);
        Assert.True(WebServiceController.instance.IsConecting());
        WebServiceController.instance.ConectingFalse();
        game.Tap("Run_Resume");
        Assert.False(Fight.Paused);
    }

    [Journey("run-potion")]
    public void APotionFromAChestLandsInASlotHealsOnceAndIsReported()
    {
        using var game = GameSession.InLobby();
        var potionsBefore = game.Account.Count(Server.Goods.Potion, kind: 1);
        game.EnterDungeon(5, plan => plan.WithRooms(items: 1).Holding(ContainerKind.PotionChest));
        game.PlayRun(until: () => ObjectManager.instance.GetPotionInside(0));
        var stats = Fight._player.Stats;
        // One point of health leaves room for the heal to show; passing 200 proves it came from
        // the potion.
        stats._CRRHP = 1;

        game.Tap("Potion0");
        Assert.True(stats._CRRHP > 200);
        Assert.False(game.CanTap("Potion0"));
        // Full health again, so the rest of the run does not hinge on the size of the heal.
        stats._CRRHP = stats.getVTGameplay();
        game.PlayRun();
        game.WaitUntil(() => Fight.GetWSFinish);

        Assert.Equal([1], Fight.FinishDungeon.reward_usable_item_list);
        Assert.Equal(1, Assert.Single(Fight.FinishDungeon.usable_item_used_list).quantity);
        // One potion found and one used cancel out, so the stored count ends where it began.
        Assert.Equal(potionsBefore, game.Account.Count(Server.Goods.Potion, kind: 1));
    }

    [Journey("run-empty-chest")]
    public void AChestWithNoPotionToGiveDropsNothingAndTheMapStillReturns()
    {
        using var game = GameSession.InLobby();
        // The chest stays in the room while its reward list is emptied, which is the case under
        // test; Clear comes after Holding so that nothing refills the list.
        game.EnterDungeon(5, plan => plan.WithRooms(items: 1).Holding(ContainerKind.PotionChest).reward_usable_item_list.Clear());

        game.PlayRun(until: () => Fight.isinBoss);

        Assert.True(Fight.isinBoss);
        Assert.False(ObjectManager.instance.GetPotionInside(0));
        // Checked besides the slot, since an entry with id 0 could sit in the inventory list while
        // the slot looks empty.
        Assert.DoesNotContain(AppController.instance.InventoryPotions, potion => potion.IDObject == 0);
    }
}
