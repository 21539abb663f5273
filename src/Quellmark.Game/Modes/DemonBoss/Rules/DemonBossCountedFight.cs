namespace Quellmark.Game.Modes;

/// <summary>What the server counted of a fight against a demon boss, as its reply names it.</summary>
public static class DemonBossCountedFight
{
    /// <summary>
    /// The fight's boss as the reply holds it, found or shared, after the damage that counted; none when the reply is of
    /// another fight or holds no boss at all.
    /// </summary>
    public static DemonBossProgressModel? Row(DemonBossListsReply reply, DemonBossProgressModel fought) =>
        reply.demon_boss_list.Concat(reply.demon_boss_invited_list)
            .SelectMany(boss => boss.progress_list)
            .FirstOrDefault(row => row.id_user_demon_boss == fought.id_user_demon_boss);
}
