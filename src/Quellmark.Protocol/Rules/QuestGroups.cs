namespace Quellmark.Protocol;

/// <summary>The groups of the quests page: the values of <see cref="QuestSystemRowModel.id_quest_system_group_type"/>.</summary>
public static class QuestGroups
{
    public const byte Daily = 1, Weekly = 2, BattlePass = 3;
}
