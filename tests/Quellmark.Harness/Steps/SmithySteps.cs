using Quellmark.Server;

namespace Quellmark.Harness;

/// <summary>A player with helmets to upgrade, and the taps that put one on the anvil.</summary>
public static class SmithySteps
{
    public const long Funds = 50_000;

    /// <summary>Starts in the lobby with a worn helmet of a tier, spare twins of it, and plenty to spend; on its own line if given.</summary>
    public static GameSession WithHelmet(
        int tier, int twins = 0, Action<Account, Piece>? prepare = null, Func<HttpMessageHandler, HttpMessageHandler>? network = null)
    {
        var game = GameSession.SignedIn(Prepared.EndOfActOne, account =>
        {
            var inventory = account.Get<Inventory>();
            var order = new PieceOrder { Base = inventory.Pieces.First(piece => piece.Slot == PieceSlot.Helmet).Base, Tier = tier };
            var helmets = Enumerable.Range(0, twins + 1).Select(_ => order.Roll(account.NewId(), account.Random)).ToList();
            inventory.Pieces.RemoveAll(piece => piece.Slot == PieceSlot.Helmet);
            inventory.Pieces.AddRange(helmets);
            inventory.Wear(helmets[0]);
            Array.ForEach([Goods.Essence, Goods.Mons, Goods.Magatamas], goods => account.Spend(goods, account.Count(goods)));
            account.Grant(new Reward { Essence = Funds, Mons = Funds, Magatamas = (int)Funds });
            prepare?.Invoke(account, helmets[0]);
        });
        game.Network = network ?? game.Network;
        return game.Start().WaitForScene(GameScenes.Lobby);
    }

    extension(GameSession game)
    {
        /// <summary>The helmets as the server has them, the worn one first.</summary>
        public List<Piece> Helmets => game.Account.Get<Inventory>().Pieces.FindAll(piece => piece.Slot == PieceSlot.Helmet);

        public void OpenSmithy(string button = "Armory_Improve")
        {
            game.OpenArmory();
            game.OpenSlot(EquipType.Helmet);
            game.TapAndSettle(button);
        }

        public void AddMaterial(string cell)
        {
            game.Tap($"Smithy > {cell}");
            game.TapAndSettle("Upgrade_Add");
        }
    }
}
