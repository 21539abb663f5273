/*
 * Checks the price, the effect and the refusals of dyeing a piece of equipment. Each test has its
 * own veteran player; Armour picks a piece that takes dye and sets its colour in the store,
 * SetCount sets the dye at hand, and Dye reads the stored colour back after the posts.
 */
namespace Quellmark.Server.Tests.Armory;

public sealed class DyeTests : IDisposable
{
    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public DyeTests() => _player = _backend.Prepare(Prepared.Veteran);

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void A_dye_takes_a_hundred_of_the_new_colour_and_a_repeat_changes_nothing()
    {
        var id = Armour(colour: 2);
        _player.SetCount(Goods.Dye, 150, 3);
        // Both posts carry the same id_request, so the second is a repeat and must not be charged:
        // 150 - 100 leaves 50, not a refusal for want of dye.
        var fields = new { id_equipment = id, id_equipment_color_type = 3, id_request = "dye-1" };

        var reply = _player.Post<InkEquipmentModel>("ink_equipment.php", fields);
        var again = _player.Post<InkEquipmentModel>("ink_equipment.php", fields);

        Assert.Equal((3, 50L), (Dye(id), _player.Count(Goods.Dye, 3)));
        Assert.Equal(3, reply.equipment.equipment_color_type_id);
        // Colour 3 is at index 2, as the list starts with colour 1.
        Assert.Equal([0u, 0u, 50u, 0u, 0u], reply.inventory_color_ink.Select(row => row.quantity));
        Assert.Equal(reply.inventory_color_ink.Select(row => row.quantity), again.inventory_color_ink.Select(row => row.quantity));
        Assert.Equal(50u, _player.Login().inventory_color_ink[2].quantity);
    }

    [Fact]
    public void What_cannot_be_dyed_is_refused_and_costs_nothing()
    {
        var id = Armour(colour: 2);
        var weapon = _player.Get<Inventory>().Pieces.First(it => it.IsWeapon).Id;
        // Colour 4 is one short of the price, while colour 2 is fully paid for, so its refusal
        // must come from the piece already having that colour.
        _player.SetCount(Goods.Dye, DyeRules.Price - 1, 4);
        _player.SetCount(Goods.Dye, DyeRules.Price, 2);

        (object Fields, string Reason)[] cases =
        [
            (new { id_equipment = id, id_equipment_color_type = 4 }, "not enough Dye"),
            (new { id_equipment = id, id_equipment_color_type = 2 }, "that colour already"),
            (new { id_equipment = id, id_equipment_color_type = 6 }, "dye"),
            (new { id_equipment = id, id_equipment_color_type = 0 }, "dye"),
            (new { id_equipment = weapon, id_equipment_color_type = 2 }, "takes no dye"),
            (new { id_equipment = 987_654_321d, id_equipment_color_type = 2 }, "not your piece"),
        ];
        Assert.All(cases, it => Assert.Contains(it.Reason, _player.Refused("ink_equipment.php", it.Fields), StringComparison.Ordinal));
        Assert.Equal((2, DyeRules.Price - 1L, (long)DyeRules.Price), (Dye(id), _player.Count(Goods.Dye, 4), _player.Count(Goods.Dye, 2)));
    }

    private int Dye(long id) => _player.Get<Inventory>().Piece(id).Dye;

    /// <summary>
    /// Weapons and the undyed set are passed over because they would be refused for another reason
    /// than the one under test.
    /// </summary>
    private long Armour(int colour)
    {
        var id = _player.Get<Inventory>().Pieces.First(it => !it.IsWeapon && it.Set.Id != DyeRules.UndyedSet).Id;
        _player.Edit(account => account.Get<Inventory>().Piece(id).Dye = colour);
        return id;
    }
}
