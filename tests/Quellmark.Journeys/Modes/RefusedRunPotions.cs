using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>
/// A run whose report the server refuses: the server took none of the potions drunk in it and granted none picked up in
/// it, and the game puts them back as it holds them. Played twice, once drinking a slotted potion and once finding one.
/// The refusal is read for longer than the victory's count, and the lobby it leads to takes taps.
/// </summary>
internal static class RefusedRunPotions
{
    /// <param name="report">The endpoint of the run's report, which the line refuses.</param>
    /// <param name="enter">Takes the player from the lobby into the run, with the potion of this kind in its first slot.</param>
    public static void Hold(string report, Action<GameSession, int> enter)
    {
        foreach (var (drinks, finds) in new[] { (true, false), (false, true) })
        {
            using var game = GameSession.SignedIn(Prepared.Veteran);
            game.Network = direct => new RefusingLine(direct, report);
            game.Start().WaitForScene(GameScenes.Lobby);
            var potion = AppController.instance.InventoryPotions.First(potion => potion._TotalObjects > 0);
            var kind = (int)potion.IDObject;
            enter(game, kind);
            game.WaitForScene(GameScenes.Dungeon);
            game.PlayRun(until: () => CombatGameController.instance.isInBattle);
            if (finds)
            {
                ObjectManager.instance.AddObject(potion);
            }

            if (drinks)
            {
                game.WaitUntil(() => CombatGameController.instance.CanUseObject());
                game.TapAt(Driver.MiddleOf(game.Reach("Potion0")));
                Assert.Single(CombatGameController.instance.usable_item_used_list);
            }

            game.PlayRun(until: () => game.CanTap("RefusalBack"));
            game.Wait(Modes.RefusedReportJourneys.ReadingSeconds);
            game.Tap("RefusalBack");
            game.WaitForScene(GameScenes.Lobby);
            Modes.RefusedReportJourneys.AssertLobbyFree(game);
            Assert.Equal(
                (drinks, finds, game.Account.Count(Goods.Potion, kind)),
                (drinks, finds, (long)AppController.instance.InventoryPotions.Single(potion => potion.IDObject == kind)._TotalObjects));
        }
    }
}
