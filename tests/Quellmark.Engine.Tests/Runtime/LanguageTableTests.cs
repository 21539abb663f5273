using System.Text.RegularExpressions;

namespace Quellmark.Engine.Tests;

/// <summary>Every language says what English says, with the same places to fill and the same colour tags, in letters the typefaces have.</summary>
public sealed partial class LanguageTableTests
{
    public static TheoryData<string> OtherLanguages => [.. Loc.Languages.Where(language => language != Loc.English)];

    public static TheoryData<string> AllLanguages => [.. Loc.Languages];

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void ALanguageHasEveryKeyOfEnglishAndNoOther(string language)
    {
        var english = Tables(Loc.English);
        var tables = Tables(language);
        var rule = CountRuleOf(tables);
        var faults = english.Keys.Where(file => !tables.ContainsKey(file))
            .Select(file => $"{language}/{file} is missing")
            .Concat(tables.SelectMany(table => Differences(language, rule, table.Key, english.GetValueOrDefault(table.Key), table.Value)))
            .ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>A key is written once in a language: of two, the table would quietly keep only the first.</summary>
    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void AKeyIsWrittenOnceInALanguage(string language)
    {
        var faults = Content.Files($"text/{language}", "*.yaml")
            .SelectMany(file => Loc.ReadFile(file).Select(entry => (File: Path.GetFileName(file), entry.Key)))
            .GroupBy(entry => entry.Key).Where(group => group.Count() > 1)
            .Select(group => $"{language}: {group.Key} is in {string.Join(", ", group.Select(entry => entry.File))}")
            .ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Renderings, and French spacings, that a language's word list rules out, each with what the list gives instead, and
    /// the tables where the rule holds (a pattern of a table's name and a text's key, as "story-rift.yaml RiftStory1.2.You";
    /// "words" is the server's words). Only the wrong word can be looked for; the right one has to be read.
    /// </summary>
    public static TheoryData<string, string, string, string> RuledOut => new()
    {
        { "es", ".", @"\bgremio|\basalto|\bsembrad", "clan, incursión, los jugadores del propio servidor" },
        { "it", ".", @"\bincursion|\bmagatamas\b|\bmons\b", "raid; magatama and mon do not change" },
        { "ru", ".", @"^Глава$|главенств|\bглав[аыеуой]{0,2} гильдии|\bвы глава\b|\bмонс", "лидер; мон, моны" },
        { "vi", ".", "bàn thờ", "tế đàn" },
        { "vi", ".", "ngục tối", "hầm ngục (bị nguyền)" },
        { "vi", ".", @"\bbang\b(?! hội)", "bang hội, never bang alone" },

        // Every board's button that claims all its rewards says it one way.
        { "it", ".", @"^ritira tutto$", "Riscuoti tutto, as the quests' board says it" },
        { "vi", ".", @"^nhận tất cả$", "Nhận hết, as the quests' board says it" },

        // The interface and the server's texts speak to the player as "вы", the story's people, Granny Ume and the merchants
        // as "ты": the day's quests read "Пройди 5 подземелий" beside "Пройдите 3 подземелья".
        { "ru", "^(cursed-idle|daily-events|festivity|popups|rift|shop|words)", @"(?<![а-яё])(ты|тебе|тебя|твой|твоя|твоё|твои|твою|твоих|твоим)(?![а-яё])", "вы" },
        { "ru", "^(cursed|daily-events|festivity|popups|rift|shop|words)", @"(?<![а-яё])(заплати|выбери|нажми|подожди|отправь|забирай|унеси|пройди|убей|потрать|загляни|забери)(?![а-яё])", "вы: заплатите, выберите, нажмите, пройдите" },

        // The interface calls the player "bạn"; "ngươi" is the Oni's and the villains' word in the story.
        { "vi", "^cursed", @"\bngươi\b", "bạn" },

        { "fr", ".", " [!?:;]|« | »", "a no-break space before ! ? : ; and inside « »" },

        // The player's gender is never stated, as the interface's words for a fall and a registration show.
        { "fr", "^(?!story|retold)", @"\bvous êtes (tombé|inscrit|arrivé)", "Défaite; votre inscription est faite" },
        { "it", "^(?!story|retold)", @"\bsei (già )?(caduto|arrivato|iscritto)\b", "Sconfitta; la tua iscrizione è fatta" },

        // Nor does the interface give the player, or a player it names, a gender where it says that they are ready, sure,
        // registered, awake, a guest, first or best; nor where a guild's log says who joined or was expelled.
        { "es", "^(?!story|retold)", @"\b(estás|eres|sigues|quedas) (\w+ )?(list|inscrit|segur|despiert|preparad)[oa]s?\b|\bcomo invitad[oa]\b|^¿(list|preparad)[oa]s?\?$|\bbienvenido\b|\bser el primer[oa]?\b|\btermina primer[oa] en\b|\bel mejor de\b|\bmejor cazador|\bfue expulsad[oa]\b", "ya puedes, tienes plaza, sin cuenta, el primer puesto" },
        { "fr", "^(?!story|retold)", @"\bvous êtes (prêt|sûr|certain|entré|premier)|\bvous étiez entré|\ben invitée?\b|\bêtre le premier\b|\bfinissez premier|\ble meilleur (de|chasseur)|\bmeilleur (chasseur|donateur)|\ba été expulsé|\bsoyez vif|\ble premier au sommet", "sans compte, la première place" },
        { "it", "^(?!story|retold)", @"\bsei (pronto|sicuro|primo)\b|\beri entrato\b|\bessere il primo\b|\barriva primo\b|\bil migliore della|\bmiglior (cacciatore|donatore)\b|\bsi è unito\b|\bè stato espulso\b|^benvenuto$|^pronto$|\bil primo a raggiungere", "il primo posto, ti diamo il benvenuto" },
        { "ru", "^(?!story|retold)", @"^(Готов|Нашёл|Опоздал, но не пропал)$|\b(демона первым|начните гостем|Начать гостем)\b|^Лучший (в|охотник|даритель)|^(начал|позвал|захватил|вступил|покинул|потерял) |исключён игроком", "первое место, без аккаунта; the guild's log in the present" },

        // The story's own people say "tu" as its word list has them; the interface and the server's texts say "vous".
        { "fr", "^(raid|guilds|words)", @"\b(tu|ton|ta|tes|toi|te|tien|tienne)\b|\bt'|-toi\b|\bréessaie\b", "vous" },

        // Nor does the story give the player a gender: not in the player's own lines, where the rift's logbook had the player
        // find, hear, notice or be late in the masculine, nor in what its people say of the player (came back, went deeper,
        // a mortal, a stray, welcome, sorry, tired).
        { "ru", @"^(story|retold).* [^ ]+\.You(\.|$)", @"(?<![а-яё])я (\p{L}+ ){0,2}(нашёл|опоздал|слышал|заметил|бежал|видел|пришёл|был|готов|рад)(?![а-яё])", "нашлись следы, я их слышу, у меня на примете" },
        { "ru", "^(story|retold)", @"(?<![а-яё])ты (не |уже |тоже )?(пришёл|дошёл|вернулся|зашёл|прошёл|спускался|слышал|был|готов|рад)(?![а-яё])|\bдля смертного\b|\bУдержал лишь ты\b", "до твоего прихода, глубже тебя не заходил никто, для смертной души" },
        { "es", "^(story|retold)", @"\bestabas muert[oa]\b|\bperr(it)?o callejero\b|\bllamado callejero\b|, callejero\.|\bfuiste el mejor\b|\bbienvenid[oa]\b|\bmal vestid[oa]\b|\bpara un mortal\b|\bestás cansad[oa]\b", "alma callejera, la muerte te sentaba bien, de vuelta en casa, para alguien mortal" },
        { "fr", "^(story|retold)", @"\bbienvenue? chez toi\b|\btu es (revenu|allé)\b|\bpour un mortel\b|\bje suis désolée?\b|\bsois pas désolée?\b|\btoi seule? l'as\b|\bm'a soignée?\b|\bt'ont remarquée?\b|\btu n'es pas obligée?\b|\bon est fatiguée?\b", "te revoilà, personne n'est allé plus loin que toi, une âme mortelle" },
        { "it", "^(story|retold)", @"\bsei (tornat|sces|obbligat)o\b|\bnon sono fuggit[oa]\b|\bmi sono accort[oa] di\b|\bsii rapid[oa]\b|\bper un mortale\b|\bsei tu quell[oa] che\b|\bquando sei vicin[oa]\b|\brandagio\b|\bmi ha (curat|seguit)[oa]\b", "anima randagia, nessuno è sceso più a fondo di te, per chi è mortale" },

        // Fukuro and Benten speak to the player as "вы", and Daiko too in French and Italian, in the rift's logbook as in the acts.
        { "ru", @"^(story|retold).* [^ ]+\.(Fukuro|Benten)(\.|$)", @"(?<![а-яё])(ты|тебе|тебя|тобой|твой|твоя|твоё|твои|твою|твоих|твоим|слышишь|выбирай|возвращайся|не забывай)(?![а-яё])", "вы" },
        { "fr", @"^(story|retold).* [^ ]+\.(Daiko|Fukuro|Benten)(\.|$)", @"\b(tu|ton|ta|tes|toi|te)\b|\bt'(?!ai entendue)|-toi\b|^(prends|choisis|garde|lis|laisse)\b", "vous" },
        { "it", @"^(story|retold).* [^ ]+\.(Daiko|Fukuro|Benten)(\.|$)", @"\b(tu|tuo|tua|tuoi|tue|te|ti)\b(?! ho sentita)|^(prendi|scegli|leggi|lasciali)\b|\btieni d'occhio\b", "voi" },
    };

    [Theory]
    [MemberData(nameof(RuledOut))]
    public void NoTextSaysAWordThatItsLanguagesWordListRulesOut(string language, string tables, string wrong, string right)
    {
        var faults = Content.Files($"text/{language}", "*.yaml").Append($"world/words/{language}.yaml")
            .SelectMany(file => Loc.ReadFile(file)
                .Where(entry => Regex.IsMatch($"{(file.StartsWith("world/", StringComparison.Ordinal) ? "words" : Path.GetFileName(file))} {entry.Key}", tables))
                .Where(entry => Regex.IsMatch(entry.Text, wrong, RegexOptions.IgnoreCase))
                .Select(entry => $"{file} {entry.Key}: \"{entry.Text}\" where the word list says {right}"))
            .ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>English's counted texts have its rule's forms, each with the same places.</summary>
    [Fact]
    public void EnglishCountsWithItsOwnRule()
    {
        var tables = Tables(Loc.English);
        var rule = CountRuleOf(tables);
        var faults = tables.SelectMany(table => table.Value
            .Where(entry => entry.Value.Contains(CountForms.Separator, StringComparison.Ordinal))
            .Where(entry => !FormsAgree(rule, entry.Value, entry.Value))
            .Select(entry => $"en/{table.Key}: {entry.Key} has not the forms of {rule}"))
            .ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData("one-other", new long[] { 0, 1, 2, 21 }, new[] { 1, 0, 1, 1 })]
    [InlineData("zero-one-other", new long[] { 0, 1, 2, 100 }, new[] { 0, 0, 1, 1 })]
    [InlineData("one-few-many", new long[] { 0, 1, 2, 4, 5, 11, 12, 14, 21, 22, 25, 101, 111, 1004, -3 }, new[] { 2, 0, 1, 1, 2, 2, 2, 2, 0, 1, 2, 0, 2, 1, 1 })]
    [InlineData("other", new long[] { 0, 1, 5 }, new[] { 0, 0, 0 })]
    public void ANumberTakesTheFormOfItsRule(string rule, long[] counts, int[] forms) =>
        Assert.Equal(forms, counts.Select(count => CountForms.FormOf(rule, count)));

    [Fact]
    public void ACountedTextIsWrittenInTheFormOfItsNumber()
    {
        using var world = new World();
        Loc.Language = "ru";
        Assert.Equal(
            ["1 осколок", "3 осколка", "11 осколков", "1\u00A0021 осколок"],
            new long[] { 1, 3, 11, 1021 }.Select(count => Loc.Count("Calendar_Text4_Count", count)));
        Loc.Language = "vi";
        Assert.Equal(["1 mảnh ngọc", "7 mảnh ngọc"], new long[] { 1, 7 }.Select(count => Loc.Count("Calendar_Text4_Count", count)));
        Loc.Language = Loc.English;
        Assert.Equal(["0 fragments", "1 fragment"], new long[] { 0, 1 }.Select(count => Loc.Count("Calendar_Text4_Count", count)));
    }

    [Theory]
    [InlineData("Pay {0} for {1} <color=#fff>now</color>", "Paga {1} por {0} <color=#fff>ya</color>", true)]
    [InlineData("Pay {0}", "Paga", false)]
    [InlineData("Pay {0}", "Paga {0} {1}", false)]
    [InlineData("<color=#fff>Fire</color>", "Fuego", false)]
    [InlineData("<color=#fff>Fire</color>", "<color=#000>Fuego</color>", false)]
    [InlineData("{0:0.00} s", "{0:0.00} s", true)]
    [InlineData("{0:0.00} s", "{0} s", false)]
    public void PlacesAndTagsMustAgree(string english, string translated, bool agree) =>
        Assert.Equal(agree, Marks(english).SequenceEqual(Marks(translated)));

    /// <summary>Two spaces in a row show as a gap in the middle of a line, as "Tap to block:  0/3" did.</summary>
    [Fact]
    public void NoTextHoldsTwoSpacesInARow()
    {
        var faults = Content.Files("text", "*.yaml")
            .SelectMany(file => Loc.ReadFile(file).Where(entry => entry.Text.Contains("  ", StringComparison.Ordinal))
                .Select(entry => $"{file} {entry.Key}"))
            .ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The texts of the tables, and the server's words, which the game shows as they come.</summary>
    [Fact]
    public void EveryTextIsInLettersThatBothTypefacesHave()
    {
        var faults = Content.Files("text", "*.yaml").Concat(Content.Files("world/words", "*.yaml"))
            .SelectMany(file => Loc.ReadFile(file).Select(entry => (file, entry.Key, Plain: RichText.Parse(entry.Text).Plain)))
            .SelectMany(entry => Enum.GetValues<Typeface>().SelectMany(face => Fonts.Missing(face, entry.Plain))
                .Distinct().Select(rune => $"{entry.file} {entry.Key}: U+{rune.Value:X4} '{rune}'"))
            .ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void ALabelNotesALetterThatItsTypefaceLacks()
    {
        using var world = new World(new WorldOptions { Strict = false });
        _ = new Label(new TextStyle(Typeface.Body, 30, Rgba.Hex("#ffffff"))) { Text = "Привет, Việt \u0c85" };
        Assert.Equal(["U+0C85"], world.Missing("glyph").Select(name => name.Split(' ')[0]));
    }

    [Fact]
    public void ALabelShownByItsKeyFollowsAChangeOfLanguageAndAWrittenOneStays()
    {
        using var world = new World();
        var style = new TextStyle(Typeface.Body, 30, Rgba.Hex("#ffffff"));
        var (keyed, written) = (new Label(style, "Kit_Ok"), new Label(style) { Text = "Musashi" });
        var english = keyed.Text;
        Loc.Language = "es";
        Assert.Equal((Loc.Text("Kit_Ok"), "Musashi"), (keyed.Text, written.Text));
        Assert.NotEqual(english, keyed.Text);
        keyed.Text = "Tomoe";
        Loc.Language = Loc.English;
        Assert.Equal("Tomoe", keyed.Text);

        // A label follows the language of its own world, not of another that the thread runs meanwhile.
        var second = new Label(style, "Kit_Ok");
        using (new World())
        {
            Loc.Language = "es";
            Assert.Equal(english, second.Text);
        }

        world.Activate();
        Assert.Equal(english, second.Text);
    }

    /// <summary>The places and tags of a text, in order of their kind so that a translation may move them.</summary>
    private static IEnumerable<string> Marks(string text) => Mark().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal);

    /// <summary>
    /// A text has as many forms as English, or, where English counts, as the language's rule has; each form has English's
    /// places and tags.
    /// </summary>
    private static bool FormsAgree(string rule, string english, string translated)
    {
        var forms = translated.Split(CountForms.Separator);
        var expected = english.Contains(CountForms.Separator, StringComparison.Ordinal) ? CountForms.FormsOf(rule) : 1;
        var marks = Marks(english.Split(CountForms.Separator)[0]).ToList();
        return forms.Length == expected && forms.All(form => Marks(form).SequenceEqual(marks));
    }

    private static string CountRuleOf(Dictionary<string, Dictionary<string, string>> tables)
    {
        var rule = tables.GetValueOrDefault("forms.yaml")?.GetValueOrDefault("Forms_Count") ?? "";
        Assert.True(CountForms.IsRule(rule), $"Forms_Count names no rule of {string.Join(", ", CountForms.RuleNames)}: '{rule}'");
        return rule;
    }

    private static IEnumerable<string> Differences(
        string language, string rule, string file, Dictionary<string, string>? english, Dictionary<string, string> translated)
    {
        if (english is null)
        {
            yield return $"{language}/{file} has no English table";
            yield break;
        }

        foreach (var key in english.Keys.Except(translated.Keys))
        {
            yield return $"{language}/{file}: {key} is missing";
        }

        foreach (var key in translated.Keys.Except(english.Keys))
        {
            yield return $"{language}/{file}: {key} is not in English";
        }

        foreach (var (key, text) in translated.Where(entry => english.ContainsKey(entry.Key)))
        {
            if (!FormsAgree(rule, english[key], text))
            {
                yield return $"{language}/{file}: {key} has {string.Join(" | ", text.Split(CountForms.Separator).Select(form => string.Join(" ", Marks(form))))}"
                    + $" where English has {string.Join(" ", Marks(english[key].Split(CountForms.Separator)[0]))} in each of the forms of {rule}";
            }
        }
    }

    private static Dictionary<string, Dictionary<string, string>> Tables(string language) =>
        Content.Files($"text/{language}", "*.yaml").ToDictionary(
            path => Path.GetFileName(path),
            path => Loc.ReadFile(path).DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key, entry => entry.Text));

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}|</?color[^>]*>")]
    private static partial Regex Mark();
}
