namespace Quellmark.Game.Modes;

/// <summary>Last season's podium, as the corruption ranking marks it.</summary>
public static class CorruptionStanding
{
    /// <summary>The place of the guild's first row of last season's hall of fame; 0 when it has none.</summary>
    public static int LastSeasonPlace(IEnumerable<RaidBossHallOfFameModel> hallOfFame, uint guild) =>
        hallOfFame.FirstOrDefault(row => row.id_clan == guild)?.pos ?? 0;
}
