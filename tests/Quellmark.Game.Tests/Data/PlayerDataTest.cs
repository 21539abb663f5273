/*
 * Sets up a fresh world for each test, with Store, App and Items in its scene and a clock that
 * moves only when told to. The helpers write to the login first and then have Items load from it,
 * as Own and Wear do. Stats in a built row end in .9, so a value that was rounded instead of cut
 * shows up at once in an assertion.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;

namespace Quellmark.Game.Tests;

/// <summary>A world with the three holders of the player's data, a clock to set, and rows to build items from.</summary>
public abstract class PlayerDataTest : IDisposable
{
    protected PlayerDataTest()
    {
        World = new World(new WorldOptions { Clock = Clock });
        Store = World.SceneRoot.AddObject(new DataManager());
        App = World.SceneRoot.AddObject(new AppController());
        Items = World.SceneRoot.AddObject(new Database());
    }

    /// <summary>
    /// Initialised before the constructor body runs, so the world can be given it there.
    /// </summary>
    protected FakeTimeProvider Clock { get; } = new();

    protected World World { get; }

    protected DataManager Store { get; }

    protected AppController App { get; }

    protected Database Items { get; }

    /// <summary>
    /// Read through Store on each use, so it follows when a test puts a new login model in place.
    /// </summary>
    protected LoginModel Login => Store.loginModel;

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// AdjustTime can also move the clock backwards and does not fire timers. The added Z makes the
    /// text read as UTC whatever the machine's time zone.
    /// </summary>
    protected void At(string utc) => Clock.AdjustTime(DateTimeOffset.Parse(utc + "Z", CultureInfo.InvariantCulture));

    /// <summary>A weapon of strength 100, or an armour piece of defence 20 and life 50.</summary>
    protected EquipmentModel Row(double id, EquipType slot, int tier = 1, ColorType dye = ColorType.None, int set = 2) => new()
    {
        equipment_id = id,
        equipment_base_id = set * 10,
        equipment_base_name = "Ronin",
        equipment_set_id = set,
        equipment_level = 1,
        equipment_type_name = slot.ToString(),
        equipment_type_id = Store.GetIDTypeEquipment((int)slot),
        equipment_rarity_id = tier,
        equipment_rarity_name = RarityTiers.NameOf(tier),
        equipment_color_type_id = (int)dye,
        equipment_color_type_name = dye.ToString(),
        equipment_color_type_bonus_3_pcs = 5,
        equipment_color_type_bonus_5_pcs = 15,
        equipment_strength_children = [new() { child_stat_quantity = 100.9 }],
        equipment_defense_children = [new() { child_stat_quantity = 20.9 }],
        equipment_vitality_children = [new() { child_stat_quantity = 50.9 }],
        fullcounter = [new() { id = 7, last_name = "of Thunder" }],
    };

    protected void Own(params EquipmentModel[] rows)
    {
        Login.inventory_equipment.AddRange(rows);
        Items.LoadInventory();
    }

    /// <summary>
    /// The ids are listed as equipped before Own loads the rows, because loading is what puts the
    /// pieces into the worn slots.
    /// </summary>
    protected void Wear(params EquipmentModel[] rows)
    {
        Login.equipment_equipped.AddRange(rows.Select(row => new EquipmentEquippedModel { id_equipment = row.equipment_id }));
        Own(rows);
    }

    /// <summary>
    /// The first chain is finished, so the mission with the given id is the current one. The list
    /// is replaced, not extended, so a later call sets the player to another mission.
    /// </summary>
    protected void OnMission(uint id, bool forced = false) => Login.only_current_onboarding_quest_chain_list =
    [
        new() { quest_list = [new() { id = 1, is_finished = true }] },
        new() { quest_list = [new() { id = id, frontend_type = (byte)(forced ? 1 : 0), rewards_list = [new()] }] },
    ];
}
