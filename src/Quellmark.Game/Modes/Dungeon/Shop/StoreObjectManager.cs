namespace Quellmark.Game.Modes;

/// <summary>
/// The in-dungeon shop's four potion slots of the run. Nothing in a run calls them: they are what a shop screen or its
/// buttons would use. The slots that the fights use are the potion bar's.
/// </summary>
public sealed class StoreObjectManager : Component
{
    public const int Slots = 4;

    public bool[] Used { get; } = new bool[Slots];

    /// <summary>The scene's one; a second destroys itself.</summary>
    public static StoreObjectManager instance => World.Instance<StoreObjectManager>();

    private static AppController App => AppController.instance;

    /// <summary>The active inventory holds more than three potions.</summary>
    public static bool IsInventoryFull() => App.GetInventoryActive().Count(IsHeld) > Slots - 1;

    /// <summary>Puts a potion in the first free slot; it joins the potions of the run whether or not a slot was free.</summary>
    public void AddObject(EquipableObject objecte)
    {
        var slot = Array.IndexOf(Used, false);
        if (slot >= 0)
        {
            (objecte._position, objecte._Equipped, Used[slot]) = (slot, true, true);
            App.AddInventoryActive(objecte);
        }

        App.InventoryPotions.Add(objecte);
    }

    /// <summary>Drinks the potion of a slot, when the fight allows it: it leaves the run's potions and frees the slot.</summary>
    public void ExecuteAbility(int pos)
    {
        if (CombatGameController.instance?.CanUseObject() != true)
        {
            return;
        }

        var active = App.GetInventoryActive();
        for (var slot = 0; slot < active.Length; slot++)
        {
            if (active[slot] is { } held && IsHeld(held) && held._position == pos)
            {
                App.RemoveInventoryActive(slot);
            }
        }

        App.InventoryPotions.RemoveAll(potion => potion._position == pos);
        Used[pos] = false;
    }

    protected override void OnCreate() => ClaimInstance();

    protected override void OnStart()
    {
        foreach (var held in App.GetInventoryActive().Where(IsHeld))
        {
            Used[Math.Clamp(held!._position, 0, Slots - 1)] = true;
        }
    }

    private static bool IsHeld(EquipableObject? item) => item is { IDType: not ObjectType.None };
}
