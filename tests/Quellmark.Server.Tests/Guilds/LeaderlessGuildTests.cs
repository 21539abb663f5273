using System.Reflection;
using Quellmark.Server.Gates;
using Quellmark.Server.Tests.Raid;

namespace Quellmark.Server.Tests.Guilds;

/// <summary>
/// A leader's deletion once took him out of his guild and left it standing, led by no one. A store that holds such guilds
/// disbands each as his leaving would have, once it is brought up to date: its members are in no guild and told so by
/// mail, its name is free again, and a guild that has its leader stays.
/// </summary>
public sealed class LeaderlessGuildTests
{
    [Fact]
    public void A_guild_whose_leader_deleted_his_account_before_is_disbanded_as_his_leaving_would_have()
    {
        var folder = Directory.CreateTempSubdirectory("quellmark-leaderless");
        try
        {
            string member, led, gone;
            using (var before = new TestBackend(folder: folder.FullName))
            {
                var leader = Founder(before);
                var guild = Found(leader, "Crimson Lotus");
                member = Join(before, guild).DeviceId;
                led = Join(before, Found(Founder(before), "Silent Crane")).DeviceId;

                // The deletion as it was: the leader's place and account went, and the guild stood on.
                gone = $"""
                    UPDATE guilds SET members = members - 1 WHERE id = {guild};
                    UPDATE guild_name_runs SET members = members - 1 WHERE guild = {guild};
                    DELETE FROM accounts WHERE id = {leader.Id};
                    """;
            }

            var steps = (string[])typeof(GameServer).Assembly.GetType("Quellmark.Server.Schema")!
                .GetField("Migrations", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
            var step = Array.FindIndex(steps, sql => sql.Contains("{LeaderlessDisbanded}", StringComparison.Ordinal));
            TestStores.Execute(folder.FullName, $"{gone} PRAGMA user_version = {step}", $"{gone} UPDATE schema_version SET version = {step}");

            using var after = new TestBackend(folder: folder.FullName);
            var left = after.Returning(member);
            Assert.Equal(0, left.Login().user_clan.id);
            Assert.Equal("Crimson Lotus is no more", left.UserData.mail_box_list[0].title);
            Assert.DoesNotContain("Crimson Lotus", left.Post<GetClanListModel>("get_clan_list.php", new { clan_name = "lotus" }).clan_list.Select(guild => guild.clan_name));
            left.SetCount(Goods.Magatamas, GuildRules.CreatePrice);
            Found(left, "Crimson Lotus");

            var stayed = after.Returning(led).Login();
            Assert.Equal("Silent Crane", stayed.user_clan.name);
            Assert.DoesNotContain(stayed.mail_box_list, mail => mail.title.EndsWith("is no more", StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static TestClient Founder(TestBackend backend)
    {
        var founder = backend.Prepare().Reaching(FeatureGate.Guilds);
        founder.SetCount(Goods.Magatamas, GuildRules.CreatePrice);
        return founder;
    }

    private static double Found(TestClient founder, string name)
    {
        var founded = founder.Post<CreateClanModel>("create_clan.php", RaidGuild.Terms(name, "Blades at dawn"));
        Assert.Equal(1, founded.code);
        return founded.clan_lobby_info.clan_id;
    }

    private static TestClient Join(TestBackend backend, double guild)
    {
        var member = backend.Prepare().Reaching(FeatureGate.Guilds);
        Assert.Equal(1, member.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }).code);
        return member;
    }
}
