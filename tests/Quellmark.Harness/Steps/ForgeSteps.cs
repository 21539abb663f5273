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

    extension(GameSession game)
    {
        public long WornHelmet => game.Account.Get<Inventory>().Worn[PieceSlot.Helmet];

        public void OpenDye()
        {
            game.TapAndSettle("Footer > Forge");
            game.TapAndSettle("ForgeLobby > Dye");
        }
    }
}
