namespace Quellmark.Game.Tests.Net;

/// <summary>A floor of either cursed dungeon leaves the player as many potions as the server holds for him.</summary>
public sealed class FloorPotionTests : IDisposable
{
    private const int Held = 15;
    private const int Kind = 4;
    private const int OtherKind = 7;

    /// <summary>Each dungeon's floor report, sent with the floor won or lost, answered with the potions granted.</summary>
    private static readonly Dictionary<string, Action<Connection, int, List<UsableItemModel>>> Floors = new()
    {
        ["new cursed"] = (net, isWin, granted) => net.Ask(
            server => server.FinishCurDungeonFloor(new FinishCurDungeonFloorPostModel { is_win = isWin }),
            new FinishCurDungeonFloorModel { user_data = Connection.GoodPlayer, new_reward_usable_items_loot = granted }),
        ["classic cursed"] = (net, isWin, granted) => net.Ask(
            server => server.FinishFloorDungeon(new FinishCursedDungeonFloorPostModel { id_last_floor = 1, is_win = isWin }),
            new FinishCursedDungeonFloorModel { user_data = Connection.GoodPlayer, new_reward_usable_items_loot = granted }),
    };

    /// <summary>Potions picked up (counted on pickup), the kinds of the reply's new potions (a row each), and what is held after.</summary>
    private static readonly (int IsWin, int[] PickedUp, int[] Granted, int Expected)[] Cases =
    [
        (1, [Kind], [Kind], Held + 1),
        (1, [Kind, Kind], [Kind, Kind], Held + 2),
        (0, [Kind], [], Held),
        (1, [], [Kind], Held + 1),
        (1, [OtherKind], [Kind], Held + 1),

        // A chest of three puts one in the bar; the server grants all three.
        (1, [Kind], [Kind, Kind, Kind], Held + 3),
    ];

    private readonly Connection _net = new();

    public static TheoryData<string, int> FloorCases
    {
        get
        {
            var cases = new TheoryData<string, int>();
            foreach (var floor in Floors.Keys)
            {
                Enumerable.Range(0, Cases.Length).ToList().ForEach(index => cases.Add(floor, index));
            }

            return cases;
        }
    }

    public void Dispose() => _net.Dispose();

    [Theory]
    [MemberData(nameof(FloorCases))]
    public void Potions_picked_up_on_a_floor_are_counted_once_whatever_the_server_granted(string floor, int index)
    {
        var (isWin, pickedUp, granted, expected) = Cases[index];
        var app = AppController.instance;
        app.InventoryPotions = [Potion(Kind, Held)];
        foreach (var kind in pickedUp)
        {
            app.PickUpPotion(Potion(kind, 1));
        }

        Floors[floor](_net, isWin, [.. granted.Select(kind => new UsableItemModel { id_usable_item = kind, quantity = 1, id_usable_item_type = 1 })]);

        Assert.Equal(expected, app.InventoryPotions.Single(potion => potion.IDObject == Kind)._TotalObjects);
        Assert.DoesNotContain(app.InventoryPotions, potion => potion.IDObject == OtherKind && potion._TotalObjects > 0);
        Assert.Empty(_net.Data.loginModel.inventory_usable_item);
    }

    private static EquipableObject Potion(int kind, int count) =>
        new() { IDObject = kind, IDType = ObjectType.Potion, PW = 245, _TotalObjects = count, _TotalUsable = count };
}
