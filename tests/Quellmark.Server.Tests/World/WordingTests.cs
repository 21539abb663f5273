/*
 * Checks that game texts are translated, from two sides. Through the backend, a player picks a
 * locale and the replies are searched by EnglishLeft for texts that the words would still change.
 * On disk, WordsFolder finds the content, Words loads one language as a map from English text to
 * translation, and TextsOf collects the shown texts of the YAML tables, which must all be keys of
 * each map. The English text itself is the key, so rewording a table means changing the key in
 * every language.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Quellmark.Server.Tests.World;

/// <summary>The texts of the world's tables reach a player in the language of the request.</summary>
public sealed partial class WordingTests : IDisposable
{
    /// <summary>
    /// EnglishLeft skips these reply fields, even where the words hold a translation for their
    /// value.
    /// </summary>
    private static readonly string[] Untouched = ["username", "email", "token", "equipment_type_name", "equipment_rarity_name", "rarity_name", "code"];

    /// <summary>
    /// A table's text is only checked when it stands under one of these keys, so a new kind of
    /// shown field has to be added here. A list hands its key down to its items, while a nested
    /// mapping goes by its own keys.
    /// </summary>
    private static readonly string[] ShownFields = ["name", "description", "title", "text", "chapters", "dyes", "gem", "lore", "ultimate", "weapon"];

    /// <summary>
    /// Tables of what the seeded players wrote themselves (names, guilds), which every reader sees alike; but for the
    /// guilds' descriptions and the members' talk in the chat, which read as the game's own.
    /// </summary>
    private static readonly string[] PlayersOwnWords = ["guilds.yaml"];

    private readonly TestBackend _backend = new();

    /// <summary>
    /// The first value is the locale that the account stores, the second the language whose words
    /// it should get.
    /// </summary>
    public static TheoryData<string, string> Locales => new() { { "ES", "es" }, { "RU", "ru" }, { "FR", "fr" }, { "VI", "vi" }, { "IT", "it" } };

    public void Dispose() => _backend.Dispose();

    [Theory]
    [MemberData(nameof(Locales))]
    public void AnAccountsLanguageSpeaksInEveryReplyAndLeavesNoWorldTextInEnglish(string locale, string language)
    {
        var words = Wording.Of(language);
        var player = _backend.Prepare(Prepared.Veteran);
        player.Post<UserReply>("change_locale_language.php", new { locale_language = locale });

        var acts = player.Post<GetActListModel>("get_act_list.php").act_list;
        Assert.Equal(words.Say("The Whispering Grove"), acts[0].name);
        // Say gives back a text it cannot translate, so the equality above would also hold for a
        // missing translation. This line rules that out.
        Assert.NotEqual("The Whispering Grove", acts[0].name);
        foreach (var reply in new[] { player.Send("get_act_list.php"), player.Send("get_dungeon.php", new { id_dungeon = 1 }), player.Send("loginguest.php", new { email = player.DeviceId }) })
        {
            // A reply comes either as plain JSON or compressed, and an opening brace tells which.
            var left = EnglishLeft(JsonNode.Parse(reply.Text.StartsWith('{') ? reply.Text : Wire.Decompress(reply.Text)), "", words).ToList();
            // The joined message names each field and text left over, so one run shows the whole
            // list.
            Assert.True(left.Count == 0, string.Join("\n", left));
        }
    }

    [Fact]
    public void TheRequestsLanguageComesBeforeTheAccountsAndPiecesAreNamedByPattern()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Post<UserReply>("change_locale_language.php", new { locale_language = "ES" });
        // Handle is called directly in order to pass the request's language list. Russian ranks
        // first there and wins over the Spanish stored on the account.
        var russian = _backend.Server.Handle(_backend.BaseUrl, "get_act_list.php", player.Body(), "ru-RU,ru;q=0.9,en;q=0.5");
        Assert.Equal(Wording.Of("ru").Say("The Whispering Grove"), Wire.Read<GetActListModel>(russian.Text).act_list[0].name);
        // The login goes the other way: although the request says Russian, the act's name is
        // expected in the account's Spanish.
        var login = _backend.Server.Handle(_backend.BaseUrl, "loginguest.php", TestClient.Form(new { email = player.DeviceId }), "ru");
        Assert.Equal("El Camino en Llamas", Wire.Read<LoginModel>(login.Text).last_campaign_info.act_name);
        // English asked for by the request also beats the account's language; it does not count as
        // no choice.
        var english = _backend.Server.Handle(_backend.BaseUrl, "get_act_list.php", player.Body(), "en-GB");
        Assert.Equal("The Whispering Grove", Wire.Read<GetActListModel>(english.Text).act_list[0].name);

        // A piece's name changes its word order with the language: "Wanderer Greaves" becomes
        // "Grebas de Errante", type before set. "Sickle" comes back unchanged.
        Assert.Equal(("Grebas de Errante", "Casco de Ronin", "Sickle"), (Wording.Of("es").Say("Wanderer Greaves"), Wording.Of("es").Say("Ronin Helmet"), Wording.Of("es").Say("Sickle")));
        // Neither German nor the US locale leads to a translation here, so the text stays English.
        Assert.Equal("Wanderer Greaves", Wording.For("de-DE", "US").Say("Wanderer Greaves"));
        Assert.Equal("es", Wording.LanguageOfLocale("MX"));
    }

    [Fact]
    public void EveryLanguageWordsTheSameTextsWithTheSamePlaces()
    {
        // Spanish only serves as the yardstick: since every key list must equal it, all are equal
        // to each other. Sorting takes the order of the files out of the comparison.
        var english = Words("es").Keys.Order(StringComparer.Ordinal).ToList();
        foreach (var language in Wording.Languages)
        {
            var words = Words(language);
            Assert.Equal(english, words.Keys.Order(StringComparer.Ordinal));
            // A translation that drops or doubles a {0} would lose or repeat the number or name
            // put there, so key and value must hold equally many.
            var faults = words.Where(word => Place().Matches(word.Key).Count != Place().Matches(word.Value).Count).Select(word => $"{language}: {word.Key}");
            Assert.Empty(faults);
        }
    }

    [Fact]
    public void EveryTextOfTheWorldsTablesHasItsWordsInEveryLanguage()
    {
        // The tables lie one folder above the words. GetFiles does not descend, so the word files
        // are not read as tables.
        var world = Directory.GetParent(WordsFolder(new DirectoryInfo(AppContext.BaseDirectory)))!.FullName;
        var texts = Directory.GetFiles(world, "*.yaml").Where(file => !PlayersOwnWords.Contains(Path.GetFileName(file))).SelectMany(file =>
        {
            var yaml = new YamlDotNet.RepresentationModel.YamlStream();
            yaml.Load(new StringReader(File.ReadAllText(file)));
            return yaml.Documents.SelectMany(document => TextsOf(document.RootNode, ""));
        }).ToHashSet();
        // The guilds' file is left out as a whole above, so its descriptions are added back by
        // themselves, and the chat talk after them.
        texts.UnionWith(SeededGuildDescriptions());
        texts.UnionWith(Quellmark.Server.SeededWorld.Table.Chatter);
        // Two known texts prove that the collecting works; with an empty set the loop below would
        // pass without checking anything.
        Assert.Contains("The Whispering Grove", texts);
        Assert.Contains("Wrath", texts);
        foreach (var language in Wording.Languages)
        {
            // Only one direction is checked: a table text without words is a fault, words without
            // a table text are not.
            Assert.Empty(texts.Except(Words(language).Keys).Order(StringComparer.Ordinal).Select(text => $"{language}: {text}"));
        }
    }

    /// <summary>A seeded guild's description is the table's text, so it is said in the reader's language, where it stayed English.</summary>
    [Theory]
    [MemberData(nameof(Locales))]
    public void A_seeded_guilds_description_reaches_a_player_in_the_players_language(string locale, string language)
    {
        // The player is first brought to the guilds' feature gate, since the test asks for the
        // guild list.
        var player = _backend.Prepare(Prepared.Veteran).Reaching(Quellmark.Server.Gates.FeatureGate.Guilds);
        player.Post<UserReply>("change_locale_language.php", new { locale_language = locale });
        var guild = player.Post<GetClanListModel>("get_clan_list.php", new { clan_name = "Lantern Watch" }).clan_list.Single();
        const string English = "We keep the lamps lit on the night roads. Everyone is welcome.";
        // The expected text is looked up in the word file, not through Say, so a missing entry
        // throws and cannot pass as English.
        Assert.Equal(Words(language)[English], guild.clan_description);
        Assert.Equal("Lantern Watch", guild.clan_name);
    }

    /// <summary>
    /// Texts that the server puts together from a number or a name, a demon's ultimate and a potion's healing, reach the
    /// player in his language, the demon named as the list names him.
    /// </summary>
    [Theory]
    [InlineData("ES", "Libera a Fubuki en un gran ataque de agua.", "Libera a Ira en un gran ataque de fuego.", "Restaura 301 de vida.")]
    [InlineData("RU", "Высвобождает Fubuki одной мощной атакой воды.", "Высвобождает Гнев одной мощной атакой огня.", "Восстанавливает 301 здоровья.")]
    public void The_texts_that_the_server_puts_together_reach_a_player_in_the_players_language(string locale, string fubuki, string wrath, string potion)
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Post<UserReply>("change_locale_language.php", new { locale_language = locale });

        // The two demons cover both kinds of name: Fubuki stays as it is within the translated
        // sentence, while the other's name is translated too, as "Ira" or "Гнев".
        var demons = player.Post<GetOniModel>("get_oni.php").oni_list;
        Assert.Equal(fubuki, demons.Single(demon => demon.id == 277).description_oni_ultimate);
        Assert.Equal(wrath, demons.Single(demon => demon.id == 262).description_oni_ultimate);
        Assert.Equal(potion, player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 1 }).reward_usable_item_list.Single().description);
    }

    private static IEnumerable<string> SeededGuildDescriptions()
    {
        var yaml = new YamlDotNet.RepresentationModel.YamlStream();
        yaml.Load(new StringReader(File.ReadAllText(Path.Combine(Directory.GetParent(WordsFolder(new DirectoryInfo(AppContext.BaseDirectory)))!.FullName, "guilds.yaml"))));
        var guilds = (YamlDotNet.RepresentationModel.YamlSequenceNode)((YamlDotNet.RepresentationModel.YamlMappingNode)yaml.Documents[0].RootNode)["guilds"];
        return guilds.Children.Select(guild => ((YamlDotNet.RepresentationModel.YamlMappingNode)guild)["description"].ToString());
    }

    /// <summary>The shown texts of a table: its names, descriptions and titles. A yokai's name is given as it stands.</summary>
    private static IEnumerable<string> TextsOf(YamlDotNet.RepresentationModel.YamlNode node, string field) => node switch
    {
        YamlDotNet.RepresentationModel.YamlMappingNode row => row.Children.SelectMany(entry => TextsOf(entry.Value, entry.Key.ToString())),
        YamlDotNet.RepresentationModel.YamlSequenceNode list => list.Children.SelectMany(item => TextsOf(item, field)),
        YamlDotNet.RepresentationModel.YamlScalarNode { Value: { Length: > 0 } text } when ShownFields.Contains(field) => [text],
        _ => [],
    };

    /// <summary>
    /// Reads the file afresh from the content folder, without going through Wording, so the checks
    /// see the words as they are written.
    /// </summary>
    private static Dictionary<string, string> Words(string language) =>
        new YamlDotNet.Serialization.Deserializer().Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(WordsFolder(new DirectoryInfo(AppContext.BaseDirectory)), $"{language}.yaml")));

    /// <summary>
    /// Climbs from the test's output folder towards the root until a parent holds
    /// content/world/words, and throws once there is no parent left. The "is var" pattern always
    /// matches and only names the path for both branches.
    /// </summary>
    private static string WordsFolder(DirectoryInfo from) =>
        Path.Combine(from.FullName, "content", "world", "words") is var folder && Directory.Exists(folder)
            ? folder
            : WordsFolder(from.Parent ?? throw new DirectoryNotFoundException("There is no content/world/words above the tests."));

    /// <summary>
    /// A text counts as left in English when Say would still change it, so translated texts and
    /// those without words pass. Array items are judged by the array's field name, and nulls,
    /// numbers and flags yield nothing.
    /// </summary>
    private static IEnumerable<string> EnglishLeft(JsonNode? node, string field, Wording words) => node switch
    {
        JsonObject record => record.SelectMany(entry => EnglishLeft(entry.Value, entry.Key, words)),
        JsonArray list => list.SelectMany(item => EnglishLeft(item, field, words)),
        JsonValue value when value.TryGetValue(out string? text) && !Untouched.Contains(field) && words.Say(text) != text => [$"{field}: {text}"],
        _ => [],
    };

    /// <summary>
    /// Matches the literal {0} only; other placeholders are not counted.
    /// </summary>
    [GeneratedRegex(@"\{0\}")]
    private static partial Regex Place();
}
