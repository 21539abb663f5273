namespace Quellmark.Protocol;

/// <summary>An event dungeon that is open.</summary>
public class GetEventEnabledModel
{
    public int id;
    public string name = "";
}

/// <summary>A limited event.</summary>
public class EventLimitedModel
{
    public int id;
    public string name = "";
    public string start_datetime = "";
    public string end_datetime = "";
    public int daily_start_hour;
    public int daily_end_hour;
}

/// <summary>A festivity event running.</summary>
public class CurrentEventFestivityModel
{
    public int id;
    public string name = "";
    public bool is_clan_raid_boss_ranking_enabled;
    public bool is_weekly_quest_enabled;
    public bool is_weekly_clan_quest_enabled;
    public bool is_box_enabled;
    public string start_timestamp = "";
    public string end_timestamp = "";
    public int remaining_seconds_end;
    public string frontend_end_timestamp = "";
    public int frontend_remaining_seconds_end;
}

/// <summary>The player's daily state in the barrel event and in the ink dungeon.</summary>
public class EventDailyUserInfoModel
{
    public EventBarrelEventDailyUserInfoModel event_barrel = new();
    public EventDungeonInkEventDailyUserInfoModel event_dungeon_ink = new();
}

/// <summary>Today's fights and resets in a daily event.</summary>
public abstract class EventDailyCounters
{
    public uint fight_count;
    public uint resets_fight_count;
    public uint resets_cooldown_count;
    public string cooldown_last_fight_timestamp = "";
}

/// <summary>Today's counters in the barrel event.</summary>
public class EventBarrelEventDailyUserInfoModel : EventDailyCounters;

/// <summary>Today's counters in the ink dungeon.</summary>
public class EventDungeonInkEventDailyUserInfoModel : EventDailyCounters;

/// <summary>A battle pass.</summary>
public class LoginBattlePassModel
{
    public uint id;
    public string name = "";
    public int id_oni;
    public OniModel oni = new();
    public string start_timestamp = "";
    public string end_timestamp = "";
    public uint points;
    public uint points_week;
    public uint max_points_week;
    public bool have_premium;
    public bool has_to_claim;
}
