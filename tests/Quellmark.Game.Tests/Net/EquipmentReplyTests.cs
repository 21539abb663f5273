/*
 * Checks how equip, unequip and fuse replies change the two records of gear: the pieces in
 * AppController's inventory, with their worn flag, and the loadout lists in loginModel. Every test
 * starts from three weapons with piece 1 worn in the main loadout, sends one request through
 * Connection.Ask, then compares both records and, in some tests, the events raised.
 */
namespace Quellmark.Game.Tests.Net;

public sealed class EquipmentReplyTests : IDisposable
{
    private const int WeaponType = 6;

    private readonly Connection _net = new();

    public EquipmentReplyTests()
    {
        // The login data is filled before LoadInventory, which turns it into the inventory that
        // Worn reads.
        _net.Data.loginModel.inventory_equipment = [Samples.Weapon(1), Samples.Weapon(2), Samples.Weapon(3)];
        _net.Data.loginModel.equipment_equipped = [new() { id_equipment = 1, id_character = 1 }];
        Database.instance.LoadInventory();
        _net.Watch(GameEvents.EquipWS, GameEvents.UnEquipWS, GameEvents.EquipErrorWS);
    }

    /// <summary>
    /// Evaluated anew at each use, so it shows the flags as they stand after the reply.
    /// </summary>
    private static IEnumerable<double> Worn => AppController.instance._Inventory.Where(piece => piece._Equipped).Select(piece => piece.ID);

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// Loadout 1 swaps piece 1 for 2 in the main list and leaves the dojo list empty; loadout 2
    /// keeps 1 in the main list and puts 2 in the dojo's. Piece 2 is the one worn either way.
    /// </summary>
    [Theory]
    [InlineData(1, new double[] { 2 }, new double[0])]
    [InlineData(2, new double[] { 1 }, new double[] { 2 })]
    public void Equipping_rewrites_one_loadout_after_the_armory_has_seated_the_piece(byte loadout, double[] main, double[] dojo)
    {
        EventManager.StartListening(GameEvents.EquipWS, AppController.instance.AddElementsforInventory);

        _net.Ask(server => server.Equip(2, WeaponType, loadout), new EquipModel { equipment = Samples.Weapon(2) });

        Assert.Equal([2], Worn);
        Assert.Equal(main, _net.Data.loginModel.equipment_equipped.Select(row => row.id_equipment));
        Assert.Equal(dojo, _net.Data.loginModel.dojo_equipment_equipped);
    }

    [Fact]
    public void Taking_a_piece_off_strikes_it_from_the_loadout()
    {
        // A piece of -1 asks for removal. The loadout row stays in the list with its id_equipment
        // set to 0.
        _net.Ask(server => server.Equip(-1, WeaponType, 1), Connection.GoodReply);

        Assert.Equal(["UnEquipWS"], _net.Events);
        Assert.Empty(Worn);
        Assert.Equal(0, _net.Data.loginModel.equipment_equipped[0].id_equipment);
    }

    /// <summary>
    /// The last reply carries mons of 5 but no equipment, so mons staying at 0 shows that nothing
    /// of a rejected reply is applied.
    /// </summary>
    [Theory]
    [InlineData(-1, "<html>")]
    [InlineData(-1, "{}")]
    [InlineData(2, """{"user_data":{"email":"a","mons":5}}""")]
    public void A_bad_reply_changes_neither_the_gear_nor_the_player(double piece, string reply)
    {
        _net.Ask(server => server.Equip(piece, WeaponType, 1), reply);

        // A failure may be announced once per try, hence Distinct.
        Assert.Equal(["EquipErrorWS"], _net.Events.Distinct());
        Assert.Equal([1], Worn);
        Assert.Equal(0, _net.Data.loginModel.mons);
    }

    [Fact]
    public void A_fusion_replaces_the_piece_and_removes_its_sacrifices()
    {
        // Kept to compare by reference: the fused piece has the same ID, so only identity shows
        // that the object was replaced.
        var before = AppController.instance._Inventory[0];
        var reply = new FuseModel
        {
            user_data = Connection.GoodPlayer,
            equipment = Samples.Weapon(1),
            equipment_to_sacrifice_list = [new() { id = 2 }, new() { id = 3 }],
        };

        _net.Ask(server => server.Fuse(1, 2, 3, 0), reply);

        Assert.NotSame(before, Assert.Single(AppController.instance._Inventory));
        Assert.Equal([1], Worn);
    }
}
