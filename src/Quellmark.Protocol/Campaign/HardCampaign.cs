namespace Quellmark.Protocol;

/// <summary>Reply of "get_act_hard_list.php": the acts of the hard campaign.</summary>
public class GetActHardListModel : UserReply
{
    public List<ActHardModel> act_hard_list = [];
}

/// <summary>One hard act.</summary>
public class ActHardModel : ActListing;

/// <summary>Reply of "get_chapter_hard_list.php": the chapters of one hard act.</summary>
// Carries the player, as the normal chapters' reply does, for the top bar over the hard chapter map.
public class GetChapterHardListModel : UserReply
{
    public int player_last_chapter_hard_pos;
    public List<ChapterHardListRowModel> chapter_hard_list = [];
}

/// <summary>One hard chapter.</summary>
public class ChapterHardListRowModel
{
    public int id;
    public int pos;
    public string name = "";
    public int min_level;
    public int current_stars;
    public int total_stars;
    public List<DungeonHardListRowModel> dungeon_hard_list = [];
}

/// <summary>One hard dungeon as the hard map and entry screen show it.</summary>
public class DungeonHardListRowModel : DungeonListing
{
    public int reward_magatamas;
}

/// <summary>Reply of "get_dungeon_hard.php": a hard dungeon before a run.</summary>
public class GetDungeonHardModel : DungeonRunPlan
{
    public int reward_magatamas;
    public List<DungeonHardChestType> dungeon_chest_type_list = [];

    /// <summary>The seed of the run's map, from the server as the run starts.</summary>
    public int drop_seed;
}

/// <summary>One kind of chest of a hard dungeon.</summary>
public class DungeonHardChestType
{
    public int id;
    public string name = "";
    public float percentage;
    public float total_percentage; // running total up to and including this row
}
