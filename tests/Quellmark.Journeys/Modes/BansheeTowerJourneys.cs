using Quellmark.Server;
using Quellmark.Server.Banshee;
using Quellmark.Server.Pace;

namespace Quellmark.Journeys;

/// <summary>The banshee tower: closed by day, one climb of an evening, and a climb bought back for magatamas.</summary>
public sealed class BansheeTowerJourneys
{
    private const string Continue = "RewardScreen > Continue";

    [Journey("banshee-tower")]
    public void TheTowerIsClimbedToItsRewardOutOfTriesAndBoughtBack()
    {
        using var game = AtNoon();
        OpenTower(game);
        game.WaitFor("BansheeClosed");
        game.Shot("closed");
        game.Tap("BansheeClosed");
        game.WaitFor("Opens at 18:00");
        game.Tap("BansheeTower > Back");

        game.Backend.Clock.Advance(TimeSpan.FromHours(7));
        var pieces = game.Account.Get<Inventory>().Pieces.Count;
        var before = game.Account.Get<Inventory>().Pieces.Select(piece => piece.Id).ToHashSet();
        OpenTower(game);
        game.Tap("BansheeEnter");
        game.Tap("BansheeEnterFloor");
        Assert.False(game.Sees("EnterDungeon_Play"));
        game.Tap("BansheeFloor1");
        game.Shot("floors");
        game.Tap("BansheeEnterFloor");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.WalksTheServersMap(account =>
            RunMaps.Banshee(BansheeTable.Shared.Level(account.Get<BansheeDay>().OpenFight), account.Get<BansheeDay>().OpenSeed));
        game.PlayRun();
        game.WaitFor(Continue, seconds: 60);
        game.Shot("reward");

        // The bags that the chests and the boss threw are the pieces that the server drew and granted.
        var granted = game.Account.Get<Inventory>().Pieces.Where(piece => !before.Contains(piece.Id)).Select(piece => piece.Tier);
        Assert.Equal(AppController.instance._DropedBags.Select(bag => bag.RarityID).Order(), granted.Order());
        game.Tap(Continue);
        game.WaitForScene(GameScenes.Lobby);
        Assert.True(game.Account.Get<Inventory>().Pieces.Count > pieces);
        Assert.Equal((1, 0), (game.Account.Get<BansheeDay>().Fights, game.Account.Get<BansheeDay>().OpenFight));

        game.RestartInLobby();
        OpenTower(game);
        game.WaitFor("Banshee_Already");
        game.Shot("climbed");
        var (magatamas, price) = (game.Account.Count(Goods.Magatamas), game.Account.Get<BansheeDay>().ResetPrice());
        game.Tap("BansheeReset");
        game.Shot("reset");
        game.Tap("ConfirmBansheeReset");
        game.WaitFor("BansheeEnter");
        Assert.Equal((magatamas - price, 0), (game.Account.Count(Goods.Magatamas), game.Account.Get<BansheeDay>().Fights));
    }

    /// <summary>
    /// The play screen's tower card says when the tower opens, and by evening that it stands open, its dot lit for the
    /// evening's climb, after the player's other words with the server as after his sign-in: a reply of any other kind once
    /// took the hours off the card, and its dot, until the next sign-in.
    /// </summary>
    [Journey("banshee-card-keeps-its-hours")]
    public void The_play_screens_tower_card_keeps_its_hours_and_its_dot_after_other_replies()
    {
        using var game = AtNoon();
        game.Tap("NewLobbyScreen > Play");
        game.WaitFor("BansheeTower > Opens at 18:00");
        game.Tap("Home");

        game.Tap("Energy > Plus");
        game.TapAndSettle("BuyEnergy > Buy");
        game.Tap("NewLobbyScreen > Play");
        game.Wait(1);
        Assert.True(game.Sees("BansheeTower > Opens at 18:00"), "The tower's card lost its hours after the energy's purchase.");
        game.Tap("Home");

        game.Backend.Clock.Advance(TimeSpan.FromHours(7));
        game.Tap("NewLobbyScreen > Play");
        game.WaitFor("BansheeTower > Open until 22:00");
        Assert.True(game.WaitFor("BansheeTower").Find("RedDot") is Widget { ActiveInHierarchy: true }, "The tower's card has no dot for the evening's climb.");
        game.Shot("evening-card");
    }

    [Journey("banshee-tower-dropped")]
    public void ALostResetReplyIsSentAgainAndChargedOnce()
    {
        using var game = AtNoon(account => account.Get<BansheeDay>().Fights = 1);
        game.Backend.Clock.Advance(TimeSpan.FromHours(7));
        var magatamas = game.Account.Count(Goods.Magatamas);
        OpenTower(game);
        game.Tap("BansheeReset");
        game.Backend.DropsReply = _ => true;
        game.Tap("ConfirmBansheeReset");
        game.WaitFor("Connection_Retry");
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");
        game.WaitFor("BansheeEnter");
        Assert.Equal(1, game.Account.Get<BansheeDay>().Resets);
        Assert.True(game.Account.Count(Goods.Magatamas) < magatamas);
    }

    /// <summary>
    /// The climb bought back and climbed again meanwhile on the player's other device makes the next reset dearer: the
    /// question shows that price, and the reset pays it. It showed the first reset's price, and the server charged more.
    /// </summary>
    [Journey("banshee-tower-reset-elsewhere")]
    public void AResetBoughtOnAnotherDeviceRaisesThePriceThatTheQuestionShowsAndPays()
    {
        using var game = AtNoon(account => account.Get<BansheeDay>().Fights = 1);
        game.Backend.Clock.Advance(TimeSpan.FromHours(7));
        OpenTower(game);
        game.WaitFor("Banshee_Already");
        game.Account.Post<GetBansheeTowerModel>("get_banshee_tower.php", new { reset = 1 });
        game.Account.Edit(account => account.Get<BansheeDay>().Fights = 1);

        var (magatamas, price) = (game.Account.Count(Goods.Magatamas), game.Account.Get<BansheeDay>().ResetPrice());
        game.Tap("BansheeReset");
        game.WaitFor($"ConfirmBansheeReset > {Loc.Number(price)}");
        game.Tap("ConfirmBansheeReset");
        game.WaitFor("BansheeEnter");
        Assert.Equal((magatamas - price, 2), (game.Account.Count(Goods.Magatamas), game.Account.Get<BansheeDay>().Resets));
    }

    /// <summary>
    /// The question of a reset left open while the other device resets and climbs again: nothing reads while it stands, so
    /// its confirmation reads the tower first, resets nothing at the old price, shows the new one and asks again.
    /// </summary>
    [Journey("banshee-tower-reset-left-open")]
    public void AResetQuestionLeftOpenWhileTheOtherDeviceResetsAsksAgainAtTheNewPriceAndPaysIt()
    {
        using var game = AtNoon(account => account.Get<BansheeDay>().Fights = 1);
        game.Backend.Clock.Advance(TimeSpan.FromHours(7));
        OpenTower(game);
        game.Tap("BansheeReset");
        var before = game.Account.Get<BansheeDay>().ResetPrice();
        game.WaitFor($"ConfirmBansheeReset > {Loc.Number(before)}");
        game.Account.Post<GetBansheeTowerModel>("get_banshee_tower.php", new { reset = 1 });
        game.Account.Edit(account => account.Get<BansheeDay>().Fights = 1);

        var (magatamas, price) = (game.Account.Count(Goods.Magatamas), game.Account.Get<BansheeDay>().ResetPrice());
        Assert.True(price > before);
        game.ConfirmAtMovedPrice("ConfirmBansheeReset", Goods.Magatamas, magatamas, price);
        game.Tap("ConfirmBansheeReset");
        game.WaitFor("BansheeEnter");
        Assert.Equal((magatamas - price, 2), (game.Account.Count(Goods.Magatamas), game.Account.Get<BansheeDay>().Resets));
    }

    [Journey("banshee-tower-lost-report")]
    public void AClimbWhoseReportIsLostIsSentAgainAndPaysItsPiecesOnce()
    {
        using var game = AtNoon();
        game.Backend.Clock.Advance(TimeSpan.FromHours(7));
        var pieces = game.Account.Get<Inventory>().Pieces.Count;
        OpenTower(game);
        game.Tap("BansheeEnter");
        game.Tap("BansheeFloor2");
        game.Tap("BansheeEnterFloor");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.Backend.DropsReply = endpoint => endpoint == "finish_banshee_tower.php";
        game.PlayRun();
        game.WaitFor("Connection_Retry", seconds: 60);
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");
        game.WaitFor(Continue, seconds: 20);
        var found = game.Account.Get<Inventory>().Pieces.Count - pieces;
        Assert.True(found > 0);
        Assert.Equal(found, DataManager.instance.fbtm!.new_reward_equipment_loot.Count);
    }

    /// <summary>A veteran in the lobby at noon, when the tower is shut, its evening seven hours on; prepared at noon.</summary>
    internal static GameSession AtNoon(Action<Account>? prepare = null)
    {
        var game = GameSession.SignedIn(Prepared.Veteran).AtNoon();
        game.Account.Edit(prepare ?? (_ => { }));
        return game.Start().WaitForScene(GameScenes.Lobby);
    }

    /// <summary>From the lobby, or from the play screen that the tower's Back returns to.</summary>
    private static void OpenTower(GameSession game)
    {
        if (!game.Sees(nameof(PlayScreenController)))
        {
            game.Tap("Play");
        }

        game.Tap("BansheeTower");
        game.WaitFor(nameof(BansheeTower));
    }
}
