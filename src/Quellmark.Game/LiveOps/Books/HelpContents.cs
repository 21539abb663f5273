/*
 * Holds the help book's contents as a table, in which each row ties a topic to its subject, a text
 * key prefix and a sequence. Of picks the topics of one subject and Find a single topic; reading
 * Rows on the result then expands its sequence through BookSequence into the rows that
 * BookScreen.AddRows takes. The expansion runs anew at each read, so a malformed sequence throws
 * when its topic's rows are read, not when the table is built. The private helpers set subject and
 * key prefix together, which keeps a topic's keys in line with the subject it is listed under.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>One row of a book's text column: a paragraph's text key, or a picture's name.</summary>
public readonly record struct BookRow(string Text, bool IsImage);

/// <summary>One topic of the help book: its subject, and the paragraphs and pictures that it shows in order.</summary>
public sealed record HelpTopic(MainSubjectHelpType Subject, SubMainSubjectHelpType Topic, string Prefix, string Sequence)
{
    /// <summary>
    /// The rows, read from the sequence: a lone number is a count of paragraphs from 1; otherwise each item is a
    /// paragraph, a range of them ("11-16") or a picture ("img 8").
    /// </summary>
    public IReadOnlyList<BookRow> Rows => BookSequence.Rows(Prefix, Sequence);
}

/// <summary>The help book: seven subjects, and under each its topics in the order of their buttons.</summary>
public static class HelpContents
{
    /// <summary>
    /// This list is kept apart from the topics: a subject left out here can still be found through
    /// Of and Find, and one added here without topic rows gets an empty result from Of.
    /// </summary>
    public static readonly IReadOnlyList<MainSubjectHelpType> Subjects =
    [
        MainSubjectHelpType.Battle, MainSubjectHelpType.Equipment, MainSubjectHelpType.Demons, MainSubjectHelpType.Modes,
        MainSubjectHelpType.Shops, MainSubjectHelpType.TenkaSanken, MainSubjectHelpType.Others,
    ];

    /// <summary>
    /// Order matters only among rows of the same subject, since Of filters without sorting. The
    /// name is part of the text keys and need not match the enum member: EquipmentGold uses
    /// "Golden", so changing a name here means renaming its texts too. A number's meaning depends
    /// on its company: "7" alone gives paragraphs 1 to 7, but in "1-6, img 6, 7, 8" it is paragraph
    /// 7 only. The sequence of BattleBuffs gives 24 rows: 10, 6 and 5 paragraphs, with a picture
    /// after each group.
    /// </summary>
    public static readonly IReadOnlyList<HelpTopic> Topics =
    [
        Battle(SubMainSubjectHelpType.BattleAttack, "Attack", "3"),
        Battle(SubMainSubjectHelpType.BattleTypeAttack, "TypeAttack", "3"),
        Battle(SubMainSubjectHelpType.BattleBlock, "Block", "3"),
        Battle(SubMainSubjectHelpType.BattleFullCounter, "FullCounter", "7"),
        Battle(SubMainSubjectHelpType.BattleCounter, "Counter", "4"),
        Battle(SubMainSubjectHelpType.BattleItems, "Items", "4"),
        Battle(SubMainSubjectHelpType.BattleArmored, "Armored", "6"),
        Battle(SubMainSubjectHelpType.BattlePause, "Pause", "2"),
        Battle(SubMainSubjectHelpType.BattleAuto, "Auto", "6"),
        Battle(SubMainSubjectHelpType.BattleRelease, "Release", "6"),
        Battle(SubMainSubjectHelpType.BattleCombo, "Combo", "4"),
        Battle(SubMainSubjectHelpType.BattleElementalAffinity, "Elemental", "7"),
        Battle(SubMainSubjectHelpType.BattleElementalDamage, "ElementalDamage", "4"),
        Battle(SubMainSubjectHelpType.BattleMultipleHit, "MultipleHit", "4"),
        Battle(SubMainSubjectHelpType.BattleUnblockable, "Unblockable", "1-3, img 1"),
        Battle(SubMainSubjectHelpType.BattleFeint, "Feint", "1-3, img 2"),
        Battle(SubMainSubjectHelpType.BattleHits, "Hits", "8"),
        Battle(SubMainSubjectHelpType.BattleBuffs, "Buffs", "1-10, img 8, 11-16, img 9, 17-21, img 10"),
        Equipment(SubMainSubjectHelpType.EquipmentGeneral, "General", "1, 2, img 3, 3-9, img 4"),
        Equipment(SubMainSubjectHelpType.EquipmentStats, "Stats", "8"),
        Equipment(SubMainSubjectHelpType.EquipmentSetBonus, "SetBonus", "1-6, img 7"),
        Equipment(SubMainSubjectHelpType.EquipmentGold, "Golden", "1-3, img 5"),
        Equipment(SubMainSubjectHelpType.EquipmentImprove, "Improve", "1-6, img 6, 7, 8"),
        Equipment(SubMainSubjectHelpType.EquipmentFusin, "Fusing", "6"),
        Equipment(SubMainSubjectHelpType.EquipmentGorosMastery, "GoroMastery", "6"),
        Demons(SubMainSubjectHelpType.DemonsAcquisition, "Acqusition", "8"),
        Demons(SubMainSubjectHelpType.DemonsGeneral, "General", "7"),
        Demons(SubMainSubjectHelpType.DemonsLevelup, "LevelUP", "3"),
        Demons(SubMainSubjectHelpType.DemonsFuse, "Fuse", "2"),
        Modes(SubMainSubjectHelpType.ModesCampaign, "Campaign", "13"),
        Modes(SubMainSubjectHelpType.ModesHard, "Hard", "5"),
        Modes(SubMainSubjectHelpType.ModesTemporary, "Temporary", "8"),
        Modes(SubMainSubjectHelpType.ModesExploring, "Exploring", "8"),
        Modes(SubMainSubjectHelpType.ModesAuto, "Auto", "2"),
        Modes(SubMainSubjectHelpType.ModesDojo, "Dojo", "16"),
        Modes(SubMainSubjectHelpType.ModesCursedDungeon, "CursedDungeon", "11"),
        Modes(SubMainSubjectHelpType.ModesDailyEvents, "DailyEvent", "4"),
        Modes(SubMainSubjectHelpType.ModesQuest, "Quest", "3"),
        Modes(SubMainSubjectHelpType.ModesRaidBoss, "RaidBoss", "20"),
        Modes(SubMainSubjectHelpType.ModesContracts, "Contracts", "11"),
        Modes(SubMainSubjectHelpType.ModesDemonBoss, "DemonBoss", "7"),
        Shops(SubMainSubjectHelpType.ShopsDaiko, "Daiko", "4"),
        Shops(SubMainSubjectHelpType.ShopsGoro, "Goro", "4"),
        Shops(SubMainSubjectHelpType.ShopsSaya, "Saya", "4"),
        Shops(SubMainSubjectHelpType.ShopsDojo, "Dojo", "3"),
        Shops(SubMainSubjectHelpType.ShopsJin, "Jin", "3"),
        Shops(SubMainSubjectHelpType.ShopsGift, "Gift", "3"),
        Tenka(SubMainSubjectHelpType.TenkaGeneral, "General", "7"),
        Tenka(SubMainSubjectHelpType.TenkaAfilado, "Afilado", "7"),
        Tenka(SubMainSubjectHelpType.TenkaDespertar, "Despertar", "9"),
        Tenka(SubMainSubjectHelpType.TenkaAlma, "Alma", "8"),
        Tenka(SubMainSubjectHelpType.TenkaMateriales, "Materiales", "8"),
        Other(SubMainSubjectHelpType.OtherReforge, "Reforge", "6"),
        Other(SubMainSubjectHelpType.OtherCatalyze, "Catalyze", "3"),
        Other(SubMainSubjectHelpType.OtherTransfiguration, "Transfiguration", "2"),
        Other(SubMainSubjectHelpType.OtherInventory, "Inventory", "7"),
        Other(SubMainSubjectHelpType.OtherSamuraiLeague, "Samurai", "5"),
        Other(SubMainSubjectHelpType.OtherArmory, "Armory", "4"),
        Other(SubMainSubjectHelpType.OtherRanking, "Ranking", "3"),
        Other(SubMainSubjectHelpType.OtherGuilds, "Guild", "5"),
        Other(SubMainSubjectHelpType.OtherVIP, "VIP", "3"),
        Other(SubMainSubjectHelpType.OtherMailBox, "MailBox", "2"),
        Other(SubMainSubjectHelpType.OtherCalendar, "Calendar", "1"),
    ];

    /// <summary>The topics of a subject, in the order of their buttons; the first is the one that opens with it.</summary>
    public static IEnumerable<HelpTopic> Of(MainSubjectHelpType subject) => Topics.Where(topic => topic.Subject == subject);

    /// <summary>
    /// Gives null for a topic with no row, and the first row if a topic were listed twice.
    /// </summary>
    public static HelpTopic? Find(SubMainSubjectHelpType topic) => Topics.FirstOrDefault(row => row.Topic == topic);

    /// <summary>
    /// The prefix ends in an underscore because BookSequence appends the paragraph number directly:
    /// "Attack" with "3" gives HelpText_Battle_Attack_1 to HelpText_Battle_Attack_3.
    /// </summary>
    private static HelpTopic Battle(SubMainSubjectHelpType topic, string name, string sequence) =>
        new(MainSubjectHelpType.Battle, topic, $"HelpText_Battle_{name}_", sequence);

    /// <summary>
    /// The subject inside the prefix keeps equal names apart: "General" is used here, for the
    /// demons and for Tenka, each with its own keys.
    /// </summary>
    private static HelpTopic Equipment(SubMainSubjectHelpType topic, string name, string sequence) =>
        new(MainSubjectHelpType.Equipment, topic, $"HelpText_Equipment_{name}_", sequence);

    private static HelpTopic Demons(SubMainSubjectHelpType topic, string name, string sequence) =>
        new(MainSubjectHelpType.Demons, topic, $"HelpText_Demons_{name}_", sequence);

    /// <summary>
    /// "Auto" is also a battle topic and "Dojo" also a shop, so these keys differ from theirs only
    /// by the Modes part.
    /// </summary>
    private static HelpTopic Modes(SubMainSubjectHelpType topic, string name, string sequence) =>
        new(MainSubjectHelpType.Modes, topic, $"HelpText_Modes_{name}_", sequence);

    private static HelpTopic Shops(SubMainSubjectHelpType topic, string name, string sequence) =>
        new(MainSubjectHelpType.Shops, topic, $"HelpText_Shops_{name}_", sequence);

    /// <summary>
    /// The keys say Tenka where the subject is TenkaSanken, so a prefix cannot be derived from the
    /// enum's name.
    /// </summary>
    private static HelpTopic Tenka(SubMainSubjectHelpType topic, string name, string sequence) =>
        new(MainSubjectHelpType.TenkaSanken, topic, $"HelpText_Tenka_{name}_", sequence);

    /// <summary>
    /// The keys say Other, in the singular, though the subject is Others; the calendar's "1" gives
    /// the single key HelpText_Other_Calendar_1.
    /// </summary>
    private static HelpTopic Other(SubMainSubjectHelpType topic, string name, string sequence) =>
        new(MainSubjectHelpType.Others, topic, $"HelpText_Other_{name}_", sequence);
}
