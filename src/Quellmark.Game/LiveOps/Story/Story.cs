/*
 * Turns the keys of the English text tables into dialogues, and names the texts and pictures they
 * use. Script reads the tables, LineOf splits each key and copies the role's entry in Cast, and
 * Dialogue hands out the lines. Only the keys are used here; the words are looked up later by the
 * key kept in Text.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>
/// Every dialogue of the game. The English text tables "story-*.yaml" and "tales-*.yaml" are the script: a line's key reads
/// "dialogue.number.role", and may end in ".effect".
/// </summary>
public static class Story
{
    private const int Left = 0, Right = 1;

    /// <summary>
    /// Roles may share a name and differ in portrait: Sensei, HurtSensei and DarkSensei have one
    /// name plate and three pictures.
    /// </summary>
    private static readonly Dictionary<string, EventConversation> Cast = new()
    {
        ["Narrator"] = new(),
        ["You"] = Hero(PortraitType.Samurai),
        ["Pupil"] = Hero(PortraitType.YoungdSamurai),
        ["Sensei"] = Role(CharacterName.Sensei, PortraitType.Sensei),
        ["HurtSensei"] = Role(CharacterName.Sensei, PortraitType.Sensei_injured),
        ["DarkSensei"] = Role(CharacterName.Sensei, PortraitType.Sensei_corrupted),
        ["Nobuo"] = Role(CharacterName.Nobuo, PortraitType.Nobuo),
        ["Ghost"] = Role(CharacterName.Nobuo, PortraitType.Nobuo_ghost),
        ["Kazuo"] = Role(CharacterName.Kazuo, PortraitType.Kazuo),
        ["Oni"] = Role(CharacterName.Oni, PortraitType.LordOni),
        ["Saya"] = Role(CharacterName.Saya, PortraitType.Saya),
        ["Goro"] = Role(CharacterName.Goro, PortraitType.Goro),
        ["Daiko"] = Role(CharacterName.Daiko, PortraitType.Daiko),
        ["Fukuro"] = Role(CharacterName.Fukuro, PortraitType.Fukuro),
        ["Ebisu"] = Role(CharacterName.Ebisu, PortraitType.Ebisu),
        ["Benten"] = Role(CharacterName.Benten, PortraitType.Benten),
        ["Yuki"] = Role(CharacterName.YukiOnna, PortraitType.YukiOnna),
        ["Takara"] = Role(CharacterName.Takara, PortraitType.Takara),
        ["Tsukuyomi"] = Role(CharacterName.Tsukuyomi, PortraitType.Tsukuyomi),
        ["Voice"] = Role(CharacterName.None, PortraitType.None),
    };

    public static IEnumerable<string> Names => Script.Select(dialogue => dialogue.Key);

    /// <summary>
    /// Lines keep the order in which the rows are read; the number in the key is not used. ToLookup
    /// runs at once, so one bad key fails the whole script and not just its own dialogue.
    /// </summary>
    private static ILookup<string, EventConversation> Script => Content.Cached("story", () =>
        Content.Files($"text/{Loc.English}", "story-*.yaml")
            .Concat(Content.Files($"text/{Loc.English}", "tales-*.yaml"))
            .SelectMany(Loc.ReadFile)
            .ToLookup(row => row.Key.Split('.')[0], row => LineOf(row.Key)));

    /// <summary>The lines of a dialogue; none if the story has no such dialogue.</summary>
    public static List<EventConversation> Dialogue(string name) => [.. Script[name]];

    /// <summary>The key of the speaker's name plate in the text tables.</summary>
    public static string SpeakerKey(CharacterName name) => $"Speaker_{name}";

    /// <summary>
    /// Sensei_injured becomes story/portrait/sensei-injured, so renaming a portrait constant also
    /// changes the path of its picture.
    /// </summary>
    public static string PictureOf(PortraitType portrait) => $"story/portrait/{portrait}".ToLowerInvariant().Replace('_', '-');

    /// <summary>
    /// Intro.3.Sensei.Hurt gives a copy of the Sensei entry with the Hurt effect and the full key
    /// as Text. An unknown role or effect throws, as does a key with fewer than three parts or more
    /// than four.
    /// </summary>
    private static EventConversation LineOf(string key) => key.Split('.') switch
    {
        [_, _, var role] => Cast[role] with { Text = key },
        [_, _, var role, var effect] => Cast[role] with { Text = key, Effect = Enum.Parse<EspecialEffect>(effect) },
        _ => throw new FormatException($"Not a line of the story: {key}"),
    };

    /// <summary>
    /// The player's roles stand on the left, and Charactertype.Player makes the plate show the
    /// login name outside onboarding.
    /// </summary>
    private static EventConversation Hero(PortraitType portrait) =>
        Role(CharacterName.Samurai, portrait) with { SlotCharacter = Left, Character = Charactertype.Player };

    private static EventConversation Role(CharacterName name, PortraitType portrait) =>
        new() { Name = name, CharacterName = SpeakerKey(name), Portrait = portrait, SlotCharacter = Right };
}
