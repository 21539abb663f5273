/*
 * Numbers the help and story subjects and their topics, and DataManager builds the text keys of
 * their titles from these names and positions, so reordering or renaming a member changes which
 * title is shown.
 */
namespace Quellmark.Game.Data;

/// <summary>The subjects of the help screen.</summary>
public enum MainSubjectHelpType { Battle, Equipment, Demons, Modes, Shops, TenkaSanken, Others }

/// <summary>The topics of the help screen; each name starts with its subject.</summary>
public enum SubMainSubjectHelpType
{
    /// <summary>
    /// A topic's number is its place among those sharing its prefix in HelpGroups; a name with none
    /// of those prefixes gets an empty title.
    /// </summary>
    BattleAttack, BattleTypeAttack, BattleBlock, BattleFullCounter, BattleCounter, BattleItems, BattleArmored, BattlePause,
    BattleAuto, BattleRelease, BattleCombo, BattleElementalAffinity, BattleElementalDamage, BattleMultipleHit,
    BattleUnblockable, BattleFeint, EquipmentGeneral, EquipmentStats, EquipmentSetBonus, EquipmentGold, EquipmentImprove,
    EquipmentFusin, EquipmentGorosMastery, DemonsAcquisition, DemonsGeneral, DemonsLevelup, DemonsFuse, ModesCampaign,
    ModesHard, ModesTemporary, ModesExploring, ModesAuto, ModesDojo, ModesCursedDungeon, ModesDailyEvents, ModesQuest,
    ModesRaidBoss, ModesContracts, ModesDemonBoss, ShopsDaiko, ShopsGoro, ShopsSaya, ShopsDojo, ShopsJin, ShopsGift,
    OtherReforge, OtherCatalyze, OtherTransfiguration, OtherInventory, OtherSamuraiLeague, OtherArmory, OtherRanking,
    OtherGuilds, OtherVIP, OtherMailBox, OtherCalendar, TenkaGeneral, TenkaAfilado, TenkaDespertar, TenkaAlma,
    /// <summary>
    /// Declared last, these two Battle topics count on from BattleFeint, the 16th, as 17 and 18, so
    /// the earlier Battle numbers stay put.
    /// </summary>
    TenkaMateriales, BattleHits, BattleBuffs,
}

/// <summary>The story lines.</summary>
public enum MainSubjectScreenStoryType { Campaign, Banshee }

/// <summary>The chapters of the story lines.</summary>
public enum SubMainSubjectScreenStoryType
{
    /// <summary>
    /// Values below BansheeI are campaign chapters: ActXIII is 12 and reads Campaign_13, while
    /// BansheeI is 13 and reads Banshee_1.
    /// </summary>
    ActI, ActII, ActIII, ActIV, ActV, ActVI, ActVII, ActVIII, ActIX, ActX, ActXI, ActXII, ActXIII, BansheeI, BansheeII,
    BansheeIII, BansheeIV, BansheeV,
}
