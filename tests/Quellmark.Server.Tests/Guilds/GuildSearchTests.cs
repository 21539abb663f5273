using System.Reflection;
using Quellmark.Server.Gates;
using Quellmark.Server.Tests.Raid;
using Quellmark.Server.Tests.Storage;

namespace Quellmark.Server.Tests.Guilds;

/// <summary>
/// A search of the guilds lists those whose name holds the text, those with room first, then the fullest, then the oldest.
/// It read and sorted every guild whose name held the text before it listed the first of them: one or two letters, or a
/// word that most names hold, cost as much more as there were guilds on the server.
/// </summary>
public sealed class GuildSearchTests : IDisposable
{
    private const string List = "get_clan_list.php", Exit = "exit_clan.php";

    /// <summary>
    /// One letter, two, a word and a run of letters across the blank, which every guild of the test holds in its name
    /// ("Kyoto Fox 17") and none of the server's own.
    /// </summary>
    private static readonly string[] HeldByAll = ["x", "yo", "kyoto", "to f"];

    /// <summary>A text whose every run of three letters is held by the guilds of one name or the other, and the whole by neither.</summary>
    private const string Rare = "to fox kyo";

    /// <summary>Every other guild's name, whose words come the other way round.</summary>
    private static string Turned(int place) => place % 2 == 0 ? $"Kyoto Fox {place + 1}" : $"Fox Kyoto {place + 1}";

    /// <summary>The units of the store's work by which one search's reading of the same rows may differ from another's.</summary>
    private const int Slack = 2;

    private readonly TestBackend _backend = new(measuresStoreWork: true);
    private readonly List<double> _guilds = [];

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// The store's work of each search when five times as many guilds hold its text costs what it does among few; and so
    /// does a text that one guild holds whole, where every guild holds its first letters, and one whose every run of three
    /// letters half the guilds hold ("Kyoto Fox 3" and "Fox Kyoto 4" for "to fox kyo"), which one guild holds and none
    /// of the rest. Five times as many guilds, there, read five times as many names.
    /// </summary>
    [SqliteFact]
    public void A_search_that_many_guilds_answer_costs_no_more_than_one_that_few_do()
    {
        var seeker = Seeker(_backend);
        string[] texts = [.. HeldByAll, "fox nara", Rare, "x kyoto f"];
        var (nara, rare) = (Found(_backend, "Kyoto Fox Nara").clan_lobby_info.clan_id, Found(_backend, "Kyoto Fox Kyoto").clan_lobby_info.clan_id);
        _guilds.AddRange([nara, rare]);
        Found(_backend, _guilds, 80, Turned);
        var few = texts.ToDictionary(text => text, text => Work(seeker, text));
        Found(_backend, _guilds, 400, Turned);
        var many = texts.ToDictionary(text => text, text => Work(seeker, text));
        Assert.All(texts, text => Assert.True(many[text] <= (few[text] * 1.1) + Slack, $"\"{text}\": {many[text]} where {few[text]} among few"));
        Assert.Equal([rare], Search(seeker, _guilds, Rare));
        Assert.Equal([nara], Search(seeker, _guilds, "fox nara"));
    }

    /// <summary>
    /// Guilds that members join move up a search's list, the full ones go to its end and those left come back to their
    /// place, whatever the text; a rename moves the guild to what its new name holds.
    /// </summary>
    [Fact]
    public void A_search_lists_those_with_room_first_then_the_fullest_then_the_oldest()
    {
        var seeker = Seeker(_backend);
        var founders = Found(_backend, _guilds, 40);
        var (fuller, full) = (_guilds[25], _guilds[3]);
        var joined = Join(_backend, fuller, 2);
        Join(_backend, full, GuildRules.MaxMembers - 1);
        double[] withRoom = [.. _guilds.Where(guild => guild != fuller && guild != full)];
        Assert.All(HeldByAll, text => Assert.Equal([fuller, .. withRoom[..(GuildRules.Listed - 1)]], Search(seeker, _guilds, text)));
        Assert.Equal([_guilds[39], full], Search(seeker, _guilds, "fox 4"));

        joined.ForEach(member => Assert.Equal(1, member.Post<ExitClanModel>(Exit).code));
        Assert.Equal(_guilds.Where(guild => guild != full).Take(GuildRules.Listed), Search(seeker, _guilds, "yo"));

        founders[39].SetCount(Goods.Magatamas, GuildRules.RenamePrice);
        Assert.Equal(1, founders[39].Post<ChangeClanSettingsModel>("change_clan_settings.php", Terms("Nara Crane")).code);
        Assert.Equal([full], Search(seeker, _guilds, "fox 4"));
        Assert.Equal([_guilds[39]], Search(seeker, _guilds, "nara c"));
        Assert.DoesNotContain(_guilds[39], Search(seeker, _guilds, "x"));
    }

    /// <summary>The guilds of a store that kept no runs of their names are found by every search once it is brought up to date.</summary>
    [Fact]
    public void Guilds_founded_before_their_names_runs_were_kept_are_found()
    {
        var folder = Directory.CreateTempSubdirectory("quellmark-guild-runs");
        try
        {
            List<double> guilds = [];
            using (var before = new TestBackend(folder: folder.FullName))
            {
                Found(before, guilds, 3);
                Join(before, guilds[2], 1);
            }

            // Back to the schema before the runs' step, which runs again when the store is opened.
            var steps = (string[])typeof(GameServer).Assembly.GetType("Quellmark.Server.Schema")!
                .GetField("Migrations", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
            var step = Array.FindIndex(steps, sql => sql.Contains("guild_name_runs", StringComparison.Ordinal));
            const string Gone = "DROP TABLE guild_name_runs;";
            TestStores.Execute(folder.FullName, $"{Gone} PRAGMA user_version = {step}", $"{Gone} UPDATE schema_version SET version = {step}");

            using var after = new TestBackend(folder: folder.FullName);
            var seeker = Seeker(after);
            Assert.All(HeldByAll, text => Assert.Equal([guilds[2], guilds[0], guilds[1]], Search(seeker, guilds, text)));
            Assert.Equal([guilds[1]], Search(seeker, guilds, "kyoto fox 2"));
            Assert.Empty(Search(seeker, guilds, "kyoto fox 4"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static TestClient Seeker(TestBackend backend) => backend.Prepare().Reaching(FeatureGate.Guilds);

    /// <summary>The guilds of the test that the text finds, in the order of the list.</summary>
    private static List<double> Search(TestClient seeker, List<double> guilds, string text) =>
        [.. seeker.Post<GetClanListModel>(List, new { clan_name = text }).clan_list.Select(guild => guild.clan_id).Where(guilds.Contains)];

    /// <summary>
    /// Founds guilds named "Kyoto Fox 1" and on (or by <paramref name="name"/> from their place), each by a founder of its
    /// own, until there are so many; answers the founders.
    /// </summary>
    private static List<TestClient> Found(TestBackend backend, List<double> guilds, int count, Func<int, string>? name = null)
    {
        name ??= place => $"Kyoto Fox {place + 1}";
        List<TestClient> founders = [];
        while (guilds.Count < count)
        {
            var founder = backend.Prepare().Reaching(FeatureGate.Guilds);
            guilds.Add(Found(founder, name(guilds.Count)).clan_lobby_info.clan_id);
            founders.Add(founder);
        }

        return founders;
    }

    private static CreateClanModel Found(TestBackend backend, string name) => Found(backend.Prepare().Reaching(FeatureGate.Guilds), name);

    private static CreateClanModel Found(TestClient founder, string name)
    {
        founder.SetCount(Goods.Magatamas, GuildRules.CreatePrice);
        var founded = founder.Post<CreateClanModel>("create_clan.php", Terms(name));
        Assert.Equal(1, founded.code);
        return founded;
    }

    private static object Terms(string name) => RaidGuild.Terms(name, "Blades at dawn");

    /// <summary>So many new members of an open guild.</summary>
    private static List<TestClient> Join(TestBackend backend, double guild, int count) => [.. Enumerable.Range(0, count).Select(_ =>
    {
        var member = backend.Prepare().Reaching(FeatureGate.Guilds);
        Assert.Equal(1, member.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }).code);
        return member;
    })];

    private long Work(TestClient seeker, string text)
    {
        var before = _backend.Server.StoreWork;
        Search(seeker, _guilds, text);
        return _backend.Server.StoreWork - before;
    }
}
