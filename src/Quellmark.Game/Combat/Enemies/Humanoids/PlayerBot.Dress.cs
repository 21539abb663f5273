/*
 * Fills the six equipment slots with one of three fixed sets, each a set number with its pieces in
 * slot order. Begin picks the set by dungeon, and SetEquipEventFestivity swaps in the third one.
 * Both go through Wear, which only writes the data; ArmoryController.InitBots has to run after it.
 */
namespace Quellmark.Game.Combat;

// What he wears: the cursed set under the cursed dungeons' roofs, the old set elsewhere.
public sealed partial class PlayerBot
{
    private static readonly (int Set, (string Resource, int Id)[] Pieces) Normal =
        (4, [("18_6", 30), ("17_6", 29), ("19_6", 31), ("20_6", 32), ("21_6", 33), ("22_12", 34)]);

    private static readonly (int Set, (string Resource, int Id)[] Pieces) Cursed =
        (6, [("30_2", 30), ("29_2", 29), ("31_2", 31), ("32_2", 32), ("33_2", 33), ("34_4", 34)]);

    private static readonly (int Set, (string Resource, int Id)[] Pieces) Festivity =
        (8, [("42_4", 42), ("41_4", 41), ("43_4", 43), ("44_4", 44), ("45_4", 45), ("40_12", 40)]);

    /// <summary>The festivity's set, which a festivity's scene puts on him.</summary>
    public void SetEquipEventFestivity()
    {
        Wear(Festivity);
        ArmoryController.InitBots(this);
    }

    protected override void Begin()
    {
        // The set must be written before base.Begin, because Bot.Begin passes these slots to
        // ArmoryController.InitBots.
        Wear(FightMode.Current is DungeonType.Cursed or DungeonType.NewCursed ? Cursed : Normal);
        base.Begin();
    }

    private void Wear((int Set, (string Resource, int Id)[] Pieces) set)
    {
        foreach (var (slot, (resource, id)) in set.Pieces.Index())
        {
            var piece = Elements[slot];
            (piece.SET, piece.IDResources, piece.ID, piece._Equipped) = (set.Set, resource, id, true);
        }
    }
}
