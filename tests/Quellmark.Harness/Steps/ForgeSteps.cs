using Quellmark.Server;

namespace Quellmark.Harness;

/// <summary>The forge tab and its screens.</summary>
public static class ForgeSteps
{
    /// <summary>A veteran whose worn helmet is in the first colour, with a hundred dye of one colour and a little of another.</summary>
    public static GameSession WithDyes(int plenty, int scarce) =>
        GameSession.InLobby(Prepared.Veteran, account =>
        {
            var inventory = account.Get<Inventory>();
            inventory.Piece(inventory.Worn[PieceSlot.Helmet]).Dye = 1;
            account.Grant(new Reward { Dyes = new(plenty, DyeRules.Price) });
            account.Grant(new Reward { Dyes = new(scarce, DyeRules.Price - 1) });
        });

    /// <summary>A veteran with that many magatamas and fragments of the common rarity.</summary>
    public static GameSession WithFragments(int common, long magatamas) =>
        GameSession.InLobby(Prepared.Veteran, account =>
        {
            account.Spend(Goods.Magatamas, account.Count(Goods.Magatamas));
            account.Get<Purse>().Counts.Remove(Goods.Fragments);
            account.Grant(new Reward { Magatamas = magatamas, Fragments = new(RarityTiers.FirstTierOf(0), common) });
        });

    extension(GameSession game)
    {
        /// <summary>The pieces whose cells the forge shows, in list order.</summary>
        public List<double> ForgeCells => [.. game.Shown.Select(widget => widget.Get<SmithyCell>()).OfType<SmithyCell>().Select(cell => cell.ID)];

        public void OpenForge()
        {
            game.TapAndSettle("Footer > Forge");
            game.TapAndSettle("ForgeLobby > Forge");
        }

        public long WornHelmet => game.Account.Get<Inventory>().Worn[PieceSlot.Helmet];

        public void OpenReforge()
        {
            game.TapAndSettle("Footer > Forge");
            game.TapAndSettle("ForgeLobby > Reforge");
        }

        public void OpenDye()
        {
            game.TapAndSettle("Footer > Forge");
            game.TapAndSettle("ForgeLobby > Dye");
        }
    }
}
