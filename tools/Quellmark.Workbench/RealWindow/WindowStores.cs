using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>The mode stores, played with the real mouse.</summary>
internal static class WindowStores
{
    private const int StoreLevel = 65;
    private const long Coins = 500, MonsPrice = 50;

    /// <summary>The dojo's store sells a bag of mons from its goods, and the server keeps the coins that it took.</summary>
    public static void DojoStore(RealGame game)
    {
        using var twin = WindowPlays.StartTwin(Rich);
        string[] controls =
            ["Close", "Footer > Market", "DojoTab", "GeneralStore", "DojoStoreController > Product2 > BuyProduct", "ConfirmBuy", "CloseReward"];
        var way = Array.ConvertAll(controls, control => Spot.Rehearse(twin, control));

        var player = WindowPlays.Prepare(game, game.Folder, Rich);
        game.Start();
        WindowPlays.Walk(game, controls, way);
        game.Settle();
        game.Shot("bought");
        game.Close();
        using var stored = new GameServer(new ServerOptions { DataDirectory = game.Folder });
        Xunit.Assert.Equal(Coins - MonsPrice, stored.WithAccount(player, account => account.Count(Goods.MinorPvpCoin)));
    }

    private static void Rich(Account account)
    {
        account.Grant(new Reward { Experience = account.World.Player.ExperienceFor(StoreLevel) - account.Get<Vitals>().Experience });
        account.Get<Purse>().Counts[Goods.MinorPvpCoin] = new() { [0] = Coins };
    }
}
