using System.Globalization;
using Quellmark.Server;
using Quellmark.Server.Katanas;

namespace Quellmark.Journeys;

/// <summary>Raising the legendary katanas along their tracks, and what that changes in a fight.</summary>
public sealed class KatanaJourneys
{
    private const int Arashi = 2, Gale = 5, Rain = 7;

    /// <summary>Strength is a percentage of a fixed base: the second level of the Gale gives 1 %.</summary>
    private const float StrengthBase = 37_319.438f;

    /// <summary>
    /// The katanas' own list refused: the hub has nothing of the server's to show, and the refusal leads home, where no
    /// katana can be equipped or drawn from what the list never said.
    /// </summary>
    [Journey("katanas-list-refused")]
    public void AKatanaListRefusedLeadsHome()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, GameSession.WakeKatanas);
        game.Network = direct => new RefusingLine(direct, "get_tenka_sanken.php");
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap("Footer > Katanas");
        game.Tap("RefusalBack");
        game.Wait(1);

        Assert.False(game.Sees(nameof(TenkaSankenController)), "The katanas' hub stayed open after its list was refused.");
        Assert.True(game.CanTap("Play"));
    }

    [Journey("katanas-improve")]
    public void A_raised_branch_costs_once_survives_a_lost_reply_and_a_restart_and_strengthens_the_next_fight()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, GameSession.WakeKatanas).OpenKatanas();
        var coins = game.Account.Count(Goods.KatanaImproveCoin);

        // The first answer is lost: the game asks again with the same request, and the server charges only once.
        var dropped = false;
        game.Backend.DropsReply = endpoint => endpoint.StartsWith("improve_tenka", StringComparison.Ordinal) && !dropped && (dropped = true);
        game.Tap("PassiveTree");
        game.Tap("ImproveKatana");
        game.WaitUntil(() => Gale2(), seconds: 10);
        game.Shot("passive-raised");
        Assert.True(dropped);
        Assert.Equal(2, game.Backend.Requests.Count(request => request.Endpoint.StartsWith("improve_tenka", StringComparison.Ordinal)));
        Assert.Equal(coins - 500, game.Account.Count(Goods.KatanaImproveCoin));
        Assert.Equal(2, Levels(game).LevelOf(Gale));

        // Too few coins: the price turns red, nothing is sent, and the tap says where coins come from.
        game.Account.SetCount(Goods.KatanaImproveCoin, 10);
        game.RestartInLobby().OpenKatanas().Tap("PassiveTree");
        game.WaitFor("Level3");
        var sent = game.Backend.Requests.Count;
        game.Tap("ImproveKatana");
        game.WaitFor("Tenka_Sanken_Coins_Warning");
        game.Wait(1);
        Assert.DoesNotContain(game.Backend.Requests.Skip(sent), request => request.Endpoint.StartsWith("improve", StringComparison.Ordinal));
        Assert.True(Gale2());

        game.TapAndSettle("Footer > Home");
        game.EnterNextDungeon();
        game.WaitUntil(() => CombatGameController.instance?._player?.Stats is { KatanaBonus.STR: > 0 }, seconds: 20);
        Assert.Equal(StrengthBase / 100, CombatGameController.instance._player.Stats.KatanaBonus.STR, precision: 2);
    }

    /// <summary>
    /// The branch raised on the other device while this one shows its next level: the improvement names no level, and the
    /// server charged the level after for the price shown. The button reads the katanas first, raises nothing at the old
    /// price, shows the new level and its price and asks again.
    /// </summary>
    [Journey("katanas-second-device")]
    public void An_improvement_left_open_while_the_other_device_raises_the_branch_asks_again_at_the_new_price()
    {
        using var first = GameSession.InLobby(Prepared.Veteran, GameSession.WakeKatanas).OpenKatanas();
        first.Tap("PassiveTree");
        first.WaitFor("Level2");
        first.WaitFor(PassiveCoins(2).ToString(CultureInfo.InvariantCulture));
        using (var second = GameSession.SecondDevice(first))
        {
            second.OpenKatanas().Tap("PassiveTree");
            second.TapAndSettle("ImproveKatana");
            second.WaitUntil(() => Levels(second).LevelOf(Gale) == 2);
        }

        first.World.Activate();
        var coins = first.Account.Count(Goods.KatanaImproveCoin);
        first.TapAndSettle("ImproveKatana");
        Assert.Equal((2, coins), (Levels(first).LevelOf(Gale), first.Account.Count(Goods.KatanaImproveCoin)));
        first.WaitFor("PriceMoved");
        first.WaitFor(PassiveCoins(3).ToString(CultureInfo.InvariantCulture));
        first.Shot("katana-price-moved");

        first.TapAndSettle("ImproveKatana");
        Assert.Equal((3, coins - PassiveCoins(3)), (Levels(first).LevelOf(Gale), first.Account.Count(Goods.KatanaImproveCoin)));
        Assert.False(first.Sees("PriceMoved"));
    }

    /// <summary>
    /// The other device sells the soul stone that the next level of the branch needs while this one shows its price: the
    /// improve button's reading brings the materials as the server holds them, so the screen shows the stones left, says
    /// that they fall short and sends nothing; the improvement went out on the old count and was refused.
    /// </summary>
    [Journey("katanas-materials-sold-on-the-other-device")]
    public void Materials_sold_on_the_other_device_show_at_the_improve_press_which_then_sends_nothing()
    {
        using var first = GameSession.InLobby(Prepared.Veteran, account =>
        {
            GameSession.WakeKatanas(account);
            account.Get<Purse>().Counts.Remove(Goods.KatanaMaterial);
            account.Grant(new Reward { KatanaMaterials = [new Lot(SoulStone, PassiveStones(2))] });
        }).OpenKatanas();
        first.Tap("PassiveTree");
        first.WaitFor("Level2");
        first.WaitFor($"{PassiveStones(2)}/{PassiveStones(2)}");
        using (var second = GameSession.SecondDevice(first))
        {
            second.OpenKatanas().Tap("Materials");
            second.WaitFor("Tenka_Gacha_Guaranteed");
            second.Tap("SellCell");
            second.TapAndSettle("SellMaterials");
            second.WaitUntil(() => second.Account.Count(Goods.KatanaMaterial, SoulStone) == PassiveStones(2) - 1);
        }

        first.World.Activate();
        var sent = Improvements(first);
        first.Tap("ImproveKatana");
        first.WaitFor(nameof(MaterialsWarningTenka));
        first.Wait(1);
        Assert.Equal(sent, Improvements(first));
        first.Tap($"{nameof(MaterialsWarningTenka)} > Close");
        first.WaitFor($"{PassiveStones(2) - 1}/{PassiveStones(2)}");
        first.Shot("katana-materials-sold");
    }

    /// <summary>
    /// Soul stones sold on the other device while this one had already read them: the material page and the improve screen
    /// each read the materials again at their opening, and show the stones left before anything is pressed.
    /// </summary>
    [Journey("katanas-materials-read-at-opening")]
    public void Materials_sold_on_the_other_device_show_when_the_material_page_and_the_improve_screen_open()
    {
        const int Held = 5;
        using var first = GameSession.InLobby(Prepared.Veteran, account =>
        {
            GameSession.WakeKatanas(account);
            account.Get<Purse>().Counts.Remove(Goods.KatanaMaterial);
            account.Grant(new Reward { KatanaMaterials = [new Lot(SoulStone, Held)] });
        }).OpenKatanas();
        first.Tap("PassiveTree");
        first.WaitFor($"{Held}/{PassiveStones(2)}");
        first.Tap("Back");

        SellAStoneOnTheOtherDevice(first);
        first.Tap("Materials");
        first.WaitFor($"SellCell > {Held - 1}");
        first.Tap("Back");

        SellAStoneOnTheOtherDevice(first);
        first.Tap("PassiveTree");
        first.WaitFor($"{Held - 2}/{PassiveStones(2)}");
        first.Shot("katana-materials-read-at-opening");
    }

    /// <summary>
    /// Whetstone coins spent on the other device, raising a branch, after this one had read the katanas: the hub keeps its
    /// list for the visit but reads the katanas again at each opening, so its header shows the coins left.
    /// </summary>
    [Journey("katanas-coins-read-at-opening")]
    public void Coins_spent_on_the_other_device_show_when_the_hub_opens_again()
    {
        using var first = GameSession.InLobby(Prepared.Veteran, GameSession.WakeKatanas).OpenKatanas();
        var coins = first.Account.Count(Goods.KatanaImproveCoin);
        first.WaitFor(Loc.Number(coins));
        first.TapAndSettle("Footer > Home");
        using (var second = GameSession.SecondDevice(first))
        {
            second.OpenKatanas().Tap("PassiveTree");
            second.TapAndSettle("ImproveKatana");
            second.WaitUntil(() => Levels(second).LevelOf(Gale) == 2);
        }

        first.World.Activate();
        first.OpenKatanas();
        first.WaitFor(Loc.Number(coins - PassiveCoins(2)));
    }

    private static void SellAStoneOnTheOtherDevice(GameSession first)
    {
        var held = first.Account.Count(Goods.KatanaMaterial, SoulStone);
        using (var second = GameSession.SecondDevice(first))
        {
            second.OpenKatanas().Tap("Materials");
            second.WaitFor("Tenka_Gacha_Guaranteed");
            second.Tap("SellCell");
            second.TapAndSettle("SellMaterials");
            second.WaitUntil(() => second.Account.Count(Goods.KatanaMaterial, SoulStone) == held - 1);
        }

        first.World.Activate();
    }

    [Journey("katanas-branches")]
    public void A_chosen_branch_keeps_its_levels_and_a_reset_is_free_once_then_paid_and_never_twice()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, GameSession.WakeKatanas).OpenKatanas();
        game.Tap("PassiveTree");
        game.Tap("ImproveKatana");
        game.WaitUntil(Gale2);
        game.Tap("Branches");
        game.Tap("ChooseBranch3");
        game.WaitUntil(() => Levels(game).Branch == Rain);
        game.Shot("rain-chosen");
        Assert.Equal(2, Levels(game).LevelOf(Gale));

        // The first reset is free, and a lost answer does not give the refund twice.
        var (coins, souls) = (game.Account.Count(Goods.KatanaImproveCoin), game.Account.Count(Goods.KatanaMaterial, 201));
        var dropped = false;
        game.Backend.DropsReply = endpoint => endpoint.StartsWith("reset_tenka", StringComparison.Ordinal) && !dropped && (dropped = true);
        game.Tap("OpenBranch1");
        game.Tap("ResetBranch");
        game.WaitFor("Tenka_Sanken_Reset_Free");
        game.Tap("ConfirmReset");
        game.WaitUntil(() => game.Account.Get<KatanaProgress>().Resets == 1);
        game.OpenKatanasAgain();
        Assert.True(dropped);
        Assert.Equal((coins + 350, souls + 3), (game.Account.Count(Goods.KatanaImproveCoin), game.Account.Count(Goods.KatanaMaterial, 201)));
        Assert.Equal(1, Levels(game).LevelOf(Gale));

        // The next one costs magatamas, and a player who lacks them is told so and sends nothing.
        game.Account.SetCount(Goods.Magatamas, 19_999);
        game.RestartInLobby().OpenKatanas().Tap("PassiveTree");
        game.Tap("ImproveKatana");
        game.WaitUntil(() => Levels(game).LevelOf(Rain) == 2);
        game.Tap("ResetBranch");
        game.WaitFor("Tenka_Sanken_Reset_Price");
        game.Tap("ConfirmReset");
        game.WaitFor("WarningBuy_Text_1");
        Assert.Equal(2, Levels(game).LevelOf(Rain));
        game.Account.SetCount(Goods.Magatamas, 20_000);
        game.RestartInLobby().OpenKatanas().Tap("PassiveTree");
        game.Tap("ResetBranch");
        game.Tap("ConfirmReset");
        game.WaitUntil(() => game.Account.Get<KatanaProgress>().Resets == 2);
        Assert.Equal(0, game.Account.Count(Goods.Magatamas));
    }

    private static bool Gale2() =>
        DataManager.instance.loginModel.tenka_sanken_login_list.Find(katana => katana.id == Arashi)?.tenka_sanken_passive_tree[0].user_level == 2;

    private const int SoulStone = 201;

    /// <summary>The soul stones that a passive level costs, the only material of the first levels.</summary>
    private static int PassiveStones(int level) => Array.Find(KatanaTable.Shared.Passive, row => row.Level == level)!.Materials[SoulStone];

    private static int Improvements(GameSession game) =>
        game.Backend.Requests.Count(request => request.Endpoint.StartsWith("improve_tenka", StringComparison.Ordinal));

    private static long PassiveCoins(int level) => Array.Find(KatanaTable.Shared.Passive, row => row.Level == level)!.Coins;

    private static KatanaLevels Levels(GameSession game) =>
        game.Account.Get<KatanaProgress>().Levels[Arashi];
}
