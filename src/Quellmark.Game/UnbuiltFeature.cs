namespace Quellmark.Game;

/// <summary>
/// The features not in this version, one a line in the order of the alphabet. Each is named by the <see cref="Unbuilt"/>
/// markers where it would act; when the last marker of one goes, so does its entry.
/// </summary>
public enum UnbuiltFeature
{
    /// <summary>The shop's act advance offer page. Comes with the offers.</summary>
    ActAdvanceOffer,

    /// <summary>The classic cursed dungeon's once-per-visit flag, cleared when the player's gear changes.</summary>
    CursedDungeonVisitFlag,

    /// <summary>The shop's bundle that a player puts together. Comes with the offers.</summary>
    CustomizableBundle,

    /// <summary>The demon packs of one element for sale, which the worker missions' search opens. Comes with the offers.</summary>
    DemonPacks,

    /// <summary>The offer made to a player who lacks the essence for an upgrade. Comes with the offers.</summary>
    EssenceOffer,

    /// <summary>The first purchase's chest in the lobby's header. Comes with the shops.</summary>
    FirstPurchase,

    /// <summary>The gift store. Comes with the shops.</summary>
    GiftStore,

    /// <summary>The guilds' raid tournaments in a festivity. Comes with the raid.</summary>
    GuildRaidTournaments,

    /// <summary>
    /// The shopkeeper's talk inside a dungeon. It cannot be built here: no dungeon of the game puts up a shopkeeper, and
    /// nothing says what the shop sells or says, so the keeper's figure stays without a talk to open.
    /// </summary>
    InDungeonShopTalk,

    /// <summary>The legendary katanas' tutorial: its dialogue, steps and pointers.</summary>
    KatanaTutorial,

    /// <summary>The popups that show an offer at sign-in. Comes with the offers.</summary>
    OfferPopups,

    /// <summary>The guilds' raid boss: its fight and its islands. Comes with the raid.</summary>
    Raid,

    /// <summary>The raid's provisions in the guild hub. Comes with the raid.</summary>
    RaidProvisions,

    /// <summary>The lobby screens' slide-in as they open, which a screen shown again as it was left would skip.</summary>
    ScreenEntryAnimation,

    /// <summary>The shop's special offers page. Comes with the offers.</summary>
    SpecialOffers,

    /// <summary>The shop's page of temporary gifts. Comes with the offers.</summary>
    TemporaryGifts,

    /// <summary>The timed offers. Comes with the offers.</summary>
    TimedOffers,

    /// <summary>The training dojo's poles.</summary>
    TrainingDojo,
}
