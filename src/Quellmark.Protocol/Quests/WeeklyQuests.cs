namespace Quellmark.Protocol;

/// <summary>The player's and the clan's weekly raid quests.</summary>
public class GetWeeklyQuestModel : UserReply
{
    public List<WeeklyQuestModel> weekly_quest_list = [];
    public List<WeeklyClanQuestModel> weekly_clan_quest_list = [];
}

/// <summary>A weekly raid quest with its progress and reward.</summary>
public abstract class WeeklyQuest
{
    public uint id;
    public ushort id_weekly_quest_type;
    public string name_weekly_quest_type = "";
    public byte min_level;
    public string name = "";
    public string description = "";
    public uint min_progress_counter;
    public uint reward_mons;
    public uint reward_magatamas;
    public uint reward_experience;
    public uint reward_raid_omamori;
    public string start_timestamp = "";
    public string end_timestamp = "";
    public uint progress_count;
    public bool is_finished;
    public bool is_reclaimed;
}

/// <summary>A weekly quest of the player's own.</summary>
public class WeeklyQuestModel : WeeklyQuest;

/// <summary>A weekly quest of the clan.</summary>
public class WeeklyClanQuestModel : WeeklyQuest;

/// <summary>The reply to claiming one of the player's weekly quests.</summary>
public class ClaimWeeklyQuestModel : UserReply
{
    public List<LevelUpModel> level_up_list = [];
    public List<WeeklyQuestModel> weekly_quest_list = [];
}

/// <summary>The reply to claiming one of the clan's weekly quests.</summary>
public class ClaimWeeklyClanQuestModel : UserReply
{
    public List<LevelUpModel> level_up_list = [];
    public List<WeeklyClanQuestModel> weekly_clan_quest_list = [];
}
