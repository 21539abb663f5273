namespace Quellmark.Game.Modes;

/// <summary>One set that the ink dungeons offer today, and which of its five colours were fought for.</summary>
public sealed class SetList
{
    public const int Colours = 5;

    public int ID { get; init; }
    public string Name { get; init; } = "";
    public int Level { get; init; }
    public bool[] ColorsUsed { get; } = new bool[Colours];
    public int Position { get; init; }
    public int IDEvent { get; init; }
    public int TypeElement { get; init; }

    /// <summary>A colour is spent once a run for it started or won today.</summary>
    public static SetList From(RowEventDungeonInkModel row, int position, IReadOnlyList<UserEventDungeonInkModel> fought)
    {
        var set = new SetList
        {
            ID = row.equipment_set_id,
            Name = row.equipment_set_name,
            Level = row.event_dungeon_ink_level,
            Position = position,
            IDEvent = row.event_dungeon_ink_id,
            TypeElement = row.id_elemental_type,
        };
        for (var colour = 1; colour <= Colours; colour++)
        {
            set.ColorsUsed[colour - 1] = fought.Any(it =>
                it.id_event_dungeon_ink == set.IDEvent && it.id_color_type == colour && (it.is_combat_init || it.is_defeated));
        }

        return set;
    }
}
