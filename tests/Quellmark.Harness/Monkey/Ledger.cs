using Quellmark.Server;

namespace Quellmark.Harness;

/// <summary>Compares what the game believes that the player owns with what the server has stored.</summary>
public static class Ledger
{
    public static void AssertClientMatchesServer(GameSession game)
    {
        game.World.Activate();
        var player = DataManager.instance.loginModel;
        var believed = Describe(
            (long)player.mons, (long)player.magatamas, (long)player.essence,
            AppController.instance._Inventory.Select(piece => ((long)piece.ID, piece._LVL)));
        var stored = game.Backend.Server.WithAccount((long)player.id_user, account => Describe(
            account.Count(Goods.Mons), account.Count(Goods.Magatamas), account.Count(Goods.Essence),
            account.Get<Inventory>().Pieces.Select(piece => (piece.Id, piece.Level))));
        if (believed != stored)
        {
            throw game.Failure($"The game shows {believed}\nThe server holds {stored}");
        }
    }

    private static string Describe(long mons, long magatamas, long essence, IEnumerable<(long Id, int Level)> pieces) =>
        $"{mons} mons, {magatamas} magatamas, {essence} essence, and pieces (id, level) {string.Join(' ', pieces.Order())}";
}
