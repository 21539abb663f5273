/*
 * Checks the reward screen that ends a cursed run: the pictures it draws for the pieces taken
 * home, and the best floor it names. The pieces come from two lists on the shared AppController,
 * which must be filled before the screen is added.
 */
using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.Modes;

public sealed class CursedRewardScreenTests
{
    private static Element Piece(EquipType slot, int set)
    {
        var piece = Element.NewPiece(slot)!;
        (piece.SET, piece.RarityID, piece.ColorID) = (set, 5, 2);
        piece.FullCounter.id = 1;
        return piece;
    }

    [Fact]
    public void Every_piece_taken_home_is_drawn_from_its_own_set()
    {
        using var net = new Connection();
        var app = AppController.instance;
        app._DropedElements.AddRange([Piece(EquipType.Weapon, 3), Piece(EquipType.Helmet, 4), Piece(EquipType.Weapon, 2)]);
        app._DropedElementsCursed.AddRange([Piece(EquipType.Weapon, 5), Piece(EquipType.Breastplate, 3)]);

        var screen = net.Add(new CursedRewardScreen());
        net.Wait(3);

        // Hidden widgets are searched too, because the fifth piece belongs to a second page. The
        // order proves that the ordinary drops come before the cursed ones.
        var drawn = screen.Root.Descendants(includeHidden: true).OfType<Picture>()
            .Select(picture => picture.Source).Where(source => source.StartsWith("equipment/", StringComparison.Ordinal));
        Assert.Equal(
            ["equipment/3/weapon/1", "equipment/4/helmet/2", "equipment/2/weapon/1", "equipment/5/weapon/1", "equipment/3/breastplate/2"],
            drawn);
    }

    /// <summary>
    /// The floor index is zero-based, so index 13 is floor 14 and beats a best of 12.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 5)]
    [InlineData(12, 9, 12)]
    [InlineData(12, 13, 14)]
    public void The_best_floor_is_the_accounts_or_the_one_just_reached_when_that_is_deeper(int accountBest, int floorIndex, int best) =>
        Assert.Equal(best, CursedRewardRules.Best(accountBest, floorIndex));
}
