namespace Quellmark.Protocol;

/// <summary>The permanent missions.</summary>
public class GetQuesListModel : UserReply
{
    public List<QuestModel> quest_list = [];
}

/// <summary>A permanent mission.</summary>
public class QuestModel
{
    public int id;
    public string description = "";
    public int reward_magatamas;
    public int reward_experience;
    public int reward_mons;
    public int reward_raid_ticket_quantity;
    public int id_quest_type;
    public int pos_quest_type;
    public bool is_complete;
}

/// <summary>The reply to claiming one mission or all of them.</summary>
public class ReclaimQuestModel : UserReply
{
    public List<QuestModel> quest_list = [];
    public List<LevelUpModel> level_up_list = [];

    /// <summary>
    /// The missions that this claim paid, with their rewards: a claim of all pays only those still unclaimed, and another
    /// device may have claimed some of those that the screen showed finished.
    /// </summary>
    public List<QuestModel> reclaimed_quest_list = [];
}

/// <summary>The reply to claiming a daily quest.</summary>
public class ReclaimDailyQuestModel : UserReply
{
    public DailyListModel daily_list = new();
    public List<LevelUpModel> level_up_list = [];
}

/// <summary>The reply to claiming every daily quest.</summary>
public class ReclaimAllDailyQuestModel : UserReply
{
    public DailyListModel daily_list = new();
    public List<LevelUpModel> level_up_list = [];
    public InAppPurchaseListModel in_app_purchase_list = new();

    /// <summary>
    /// What this claim paid: the league's omamoris and the subscriptions' magatamas of the day that another device had not
    /// claimed first.
    /// </summary>
    public int reclaimed_raid_tickets;
    public int reclaimed_magatamas;
}

/// <summary>The reply to claiming the day's raid tickets.</summary>
public class ReclaimDailyRaidTicketsModel : UserReply
{
    public int new_raid_ticket_loot;
}
