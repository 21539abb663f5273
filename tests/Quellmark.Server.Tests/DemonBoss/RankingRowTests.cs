/*
 * Plays one demon boss fight through the server's endpoints, then checks the guild shown on the
 * hunter's row in the damage and slayer rankings. The order matters: the ticket and guild come
 * first, the invocation returns both ids that start and finish must send, and the rankings are
 * read last.
 */
namespace Quellmark.Server.Tests.DemonBoss;

public sealed class RankingRowTests : IDisposable
{
    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void A_hunter_in_a_guild_carries_its_name_and_emblem_into_both_rankings()
    {
        var hunter = _backend.Prepare(Prepared.Veteran);
        hunter.Edit(account => account.GiveDemonBossTickets(1));
        hunter.FoundGuild("Ink and Steel");
        var boss = hunter.Post<InvokeDemonBossModel>("invoke_demon_boss.php", new { id_demon_boss_type = 1 }).demon_boss_list.Single();
        var fight = boss.progress_list[0].id_user_demon_boss;
        hunter.Post<StartDemonBossModel>("start_demon_boss.php", new { id_demon_boss = boss.id, id_user_demon_boss = fight });
        hunter.PlayFight();
        hunter.Post<FinishDemonBossModel>("finish_demon_boss.php", new FinishDemonBossPostModel
        {
            id_demon_boss = boss.id,
            id_user_demon_boss = fight,
            damage_done = 1000,
            fullcounter_count = 1,
        });

        // Single also demands that this hunter stands alone on each board, which holds because the
        // test has its own backend.
        var damage = hunter.Post<GetDemonBossRankingModel>("get_demon_boss_ranking.php").top_ten_user_list.Single();
        var feats = hunter.Post<GetDemonBossDemonSlayerRankingModel>("get_demon_boss_demon_slayer_ranking.php").top_ten_user_list.Single();
        foreach (var row in new[] { damage, feats })
        {
            Assert.NotEqual(0, row.id_clan);
            // Only the name is given above, so the logos and colours must match the guild that
            // FoundGuild creates.
            Assert.Equal(("Ink and Steel", 2u, 5u), (row.clan_name, row.id_clan_base_logo, row.id_clan_icon_logo));
            Assert.Equal(((byte)150, (byte)30, (byte)40, (byte)250), (row.red_base, row.green_base, row.blue_base, row.red_icon));
        }
    }
}
