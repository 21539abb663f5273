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
        set.Retake(fought);
        return set;
    }

    /// <summary>Marks the colours spent as the player's rows of a reading tell them, and no others.</summary>
    public void Retake(IReadOnlyList<UserEventDungeonInkModel> fought)
    {
        for (var colour = 1; colour <= Colours; colour++)
        {
            ColorsUsed[colour - 1] = IsSpent(fought, IDEvent, colour);
        }
    }

    public static bool IsSpent(IReadOnlyList<UserEventDungeonInkModel> fought, int dungeon, int colour)
    {
        foreach (var row in fought)
        {
            if (row.id_event_dungeon_ink == dungeon && row.id_color_type == colour && (row.is_combat_init || row.is_defeated))
            {
                return true;
            }
        }

        return false;
    }
}
