namespace Quellmark.Game.Tests.Net;

/// <summary>A floor of the new cursed dungeon leaves the player as many potions as the server holds for him.</summary>
public sealed class ClusterFloorPotionTests : IDisposable
{
    private const int Held = 15;
    private const int Kind = 4;
    private const int OtherKind = 7;

    private readonly Connection _net = new();

    public void Dispose() => _net.Dispose();

    /// <param name="pickedUp">The kinds picked up on the floor, counted on pickup.</param>
    /// <param name="granted">The kinds of the reply's new potions, one row each.</param>
    [Theory]
    [InlineData(1, new[] { Kind }, new[] { Kind }, Held + 1)]
    [InlineData(1, new[] { Kind, Kind }, new[] { Kind, Kind }, Held + 2)]
    [InlineData(0, new[] { Kind }, new int[0], Held)]
    [InlineData(1, new int[0], new[] { Kind }, Held + 1)]
    [InlineData(1, new[] { OtherKind }, new[] { Kind }, Held + 1)]
    public void Potions_picked_up_on_a_floor_are_counted_once_whatever_the_server_granted(
        int isWin, int[] pickedUp, int[] granted, int expected)
    {
        var app = AppController.instance;
        app.InventoryPotions = [Potion(Kind, Held)];
        foreach (var kind in pickedUp)
        {
            app.PickUpPotion(Potion(kind, 1));
        }

        var reply = new FinishCurDungeonFloorModel
        {
            user_data = Connection.GoodPlayer,
            new_reward_usable_items_loot = [.. granted.Select(kind => new UsableItemModel { id_usable_item = kind, quantity = 1, id_usable_item_type = 1 })],
        };
        _net.Ask(server => server.FinishCurDungeonFloor(new FinishCurDungeonFloorPostModel { is_win = isWin }), reply);

        Assert.Equal(expected, app.InventoryPotions.Single(potion => potion.IDObject == Kind)._TotalObjects);
        Assert.DoesNotContain(app.InventoryPotions, potion => potion.IDObject == OtherKind && potion._TotalObjects > 0);
        Assert.Empty(_net.Data.loginModel.inventory_usable_item);
    }

    private static EquipableObject Potion(int kind, int count) =>
        new() { IDObject = kind, IDType = ObjectType.Potion, PW = 245, _TotalObjects = count, _TotalUsable = count };
}
