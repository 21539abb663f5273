/*
 * Maps each raid request's refusal codes to a text key and a landing, one static table per
 * request, built once when the class is first used. A table is given the code class it covers, and
 * its rows come from Row. Keys built with nameof hold only the constant's last name, so requests
 * that share a name share a text; a literal such as "Start_NoOmamori" gives one request its own
 * wording. The landing is chosen per table even where the text is shared: NoRaid leaves in Enter,
 * reloads in Status and stays in Surrender.
 */
using static Quellmark.Game.Net.RefusalLanding;
using Codes = Quellmark.Protocol.Rules.RaidCodes;

namespace Quellmark.Game.Modes;

/// <summary>
/// What the raid's screens say of each code that the server refuses with, request by request, and where it leaves the
/// player. The server's codes are its own, so each text is named after the code it explains rather than numbered: one
/// text may explain the same code of several requests, and never another code's.
/// </summary>
public static class RaidRefusals
{
    /// <summary>
    /// Builds the text key by prefixing the name, so nameof(Codes.Open.NoGuild) gives
    /// "RaidRefusal_NoGuild" and "Open_NotAllowed" gives "RaidRefusal_Open_NotAllowed". Renaming a
    /// code constant therefore changes the key of its nameof rows, and the text must be renamed
    /// with it, while literal names stay as they are. A row that names no landing gets Stays.
    /// </summary>
    private static RefusalRow Row(string name, RefusalLanding landing = Stays) => new($"RaidRefusal_{name}", landing);

    /// <summary>
    /// NotAllowed and RaidsUnderway carry the request's name because Close has codes of the same
    /// names with texts of their own; a bare nameof in both tables would merge them.
    /// </summary>
    public static readonly RefusalTable<byte> Open = new(typeof(Codes.Open))
    {
        [Codes.Open.NoGuild] = Row(nameof(Codes.Open.NoGuild), Leaves),
        [Codes.Open.NotAllowed] = Row("Open_NotAllowed"),
        [Codes.Open.AlreadyOpen] = Row(nameof(Codes.Open.AlreadyOpen), Reloads),
        [Codes.Open.NoSuchIsland] = Row(nameof(Codes.Open.NoSuchIsland), Reloads),
        [Codes.Open.TooLittleCorruption] = Row(nameof(Codes.Open.TooLittleCorruption)),
        [Codes.Open.TooFewProvisions] = Row(nameof(Codes.Open.TooFewProvisions)),
        [Codes.Open.RaidsUnderway] = Row("Open_RaidsUnderway"),
    };

    /// <summary>
    /// NotOpen leaves, where its counterpart AlreadyOpen in the table above only reloads.
    /// </summary>
    public static readonly RefusalTable<byte> Close = new(typeof(Codes.Close))
    {
        [Codes.Close.NoGuild] = Row(nameof(Codes.Close.NoGuild), Leaves),
        [Codes.Close.NotAllowed] = Row("Close_NotAllowed"),
        [Codes.Close.NotOpen] = Row(nameof(Codes.Close.NotOpen), Leaves),
        [Codes.Close.RaidsUnderway] = Row("Close_RaidsUnderway"),
    };

    /// <summary>
    /// InAnotherRaid and NoOmamori share their texts with Register, and TooFewSupplies with Start,
    /// so a change of wording must suit both requests. The two cluster codes reload; what the
    /// player lacks or may not do stays.
    /// </summary>
    public static readonly RefusalTable<byte> Create = new(typeof(Codes.Create))
    {
        [Codes.Create.NoGuild] = Row(nameof(Codes.Create.NoGuild), Leaves),
        [Codes.Create.InAnotherRaid] = Row(nameof(Codes.Create.InAnotherRaid)),
        [Codes.Create.TooFewSupplies] = Row(nameof(Codes.Create.TooFewSupplies)),
        [Codes.Create.NoOmamori] = Row(nameof(Codes.Create.NoOmamori)),
        [Codes.Create.NotAllowed] = Row("Create_NotAllowed"),
        [Codes.Create.ClusterFull] = Row(nameof(Codes.Create.ClusterFull), Reloads),
        [Codes.Create.NoSuchCluster] = Row(nameof(Codes.Create.NoSuchCluster), Reloads),
    };

    /// <summary>
    /// Every code but NoGuild reloads, since each says that the raid is no longer the pending one
    /// the screen shows.
    /// </summary>
    public static readonly RefusalTable<byte> Pending = new(typeof(Codes.Pending))
    {
        [Codes.Pending.NoGuild] = Row(nameof(Codes.Pending.NoGuild), Leaves),
        [Codes.Pending.NoSuchRaid] = Row(nameof(Codes.Pending.NoSuchRaid), Reloads),
        [Codes.Pending.Started] = Row(nameof(Codes.Pending.Started), Reloads),
        [Codes.Pending.Finished] = Row(nameof(Codes.Pending.Finished), Reloads),
    };

    /// <summary>
    /// AlreadyIn and NotIn are opposite cases of one request, and both reload because the player's
    /// registration differs from what was shown. Full stays, unlike ClusterFull in Create.
    /// </summary>
    public static readonly RefusalTable<byte> Register = new(typeof(Codes.Register))
    {
        [Codes.Register.NoGuild] = Row(nameof(Codes.Register.NoGuild), Leaves),
        [Codes.Register.Started] = Row(nameof(Codes.Register.Started), Reloads),
        [Codes.Register.AlreadyIn] = Row(nameof(Codes.Register.AlreadyIn), Reloads),
        [Codes.Register.NoOmamori] = Row(nameof(Codes.Register.NoOmamori)),
        [Codes.Register.InAnotherRaid] = Row(nameof(Codes.Register.InAnotherRaid)),
        [Codes.Register.NotIn] = Row(nameof(Codes.Register.NotIn), Reloads),
        [Codes.Register.NoSuchRaid] = Row(nameof(Codes.Register.NoSuchRaid), Reloads),
        [Codes.Register.Full] = Row(nameof(Codes.Register.Full)),
        [Codes.Register.CreatorStays] = Row(nameof(Codes.Register.CreatorStays)),
    };

    /// <summary>
    /// InAnotherRaid and NoOmamori have texts apart from those that Create and Register share.
    /// NoLongerThere reloads, and RaidLineUp.Keep is what drops picks who are no longer registered;
    /// WrongCount leaves the screen as it is.
    /// </summary>
    public static readonly RefusalTable<byte> Start = new(typeof(Codes.Start))
    {
        [Codes.Start.NoGuild] = Row(nameof(Codes.Start.NoGuild), Leaves),
        [Codes.Start.Started] = Row(nameof(Codes.Start.Started), Reloads),
        [Codes.Start.NotCreator] = Row(nameof(Codes.Start.NotCreator)),
        [Codes.Start.NotRegistered] = Row(nameof(Codes.Start.NotRegistered), Reloads),
        [Codes.Start.InAnotherRaid] = Row("Start_InAnotherRaid"),
        [Codes.Start.WrongCount] = Row(nameof(Codes.Start.WrongCount)),
        [Codes.Start.NoLongerThere] = Row(nameof(Codes.Start.NoLongerThere), Reloads),
        [Codes.Start.NoOmamori] = Row("Start_NoOmamori"),
        [Codes.Start.TooFewSupplies] = Row(nameof(Codes.Start.TooFewSupplies)),
    };

    /// <summary>
    /// Adds no text of its own: each key here is also used by another table, so editing one changes
    /// what those requests say too.
    /// </summary>
    public static readonly RefusalTable<byte> Disband = new(typeof(Codes.Disband))
    {
        [Codes.Disband.NoGuild] = Row(nameof(Codes.Disband.NoGuild), Leaves),
        [Codes.Disband.NotCreator] = Row(nameof(Codes.Disband.NotCreator)),
        [Codes.Disband.Started] = Row(nameof(Codes.Disband.Started), Reloads),
        [Codes.Disband.NoSuchRaid] = Row(nameof(Codes.Disband.NoSuchRaid), Reloads),
    };

    /// <summary>
    /// The codes that turn on the state of the rooms reload, as RaidMap.CanOpen judges only by the
    /// rooms it is handed, which may lag behind the server. NoRaid and RaidOver leave, there being
    /// no raid left to enter.
    /// </summary>
    public static readonly RefusalTable<byte> Enter = new(typeof(Codes.Enter))
    {
        [Codes.Enter.NoGuild] = Row(nameof(Codes.Enter.NoGuild), Leaves),
        [Codes.Enter.NoRaid] = Row(nameof(Codes.Enter.NoRaid), Leaves),
        [Codes.Enter.RoomCleared] = Row(nameof(Codes.Enter.RoomCleared), Reloads),
        [Codes.Enter.RoomTaken] = Row(nameof(Codes.Enter.RoomTaken), Reloads),
        [Codes.Enter.RaidOver] = Row(nameof(Codes.Enter.RaidOver), Leaves),
        [Codes.Enter.NoTriesLeft] = Row(nameof(Codes.Enter.NoTriesLeft)),
        [Codes.Enter.Unreachable] = Row(nameof(Codes.Enter.Unreachable), Reloads),
        [Codes.Enter.InAnotherRoom] = Row(nameof(Codes.Enter.InAnotherRoom), Reloads),
        [Codes.Enter.NoOmamori] = Row("Enter_NoOmamori"),
    };

    /// <summary>A finish refused leaves the fight for the raid's map, where the raid stands as the server keeps it.</summary>
    public static readonly RefusalTable<byte> Finish = new(typeof(Codes.Finish))
    {
        [Codes.Finish.NoGuild] = Row(nameof(Codes.Finish.NoGuild), Leaves),
        [Codes.Finish.NoRaid] = Row(nameof(Codes.Finish.NoRaid), Leaves),
        [Codes.Finish.NotInside] = Row(nameof(Codes.Finish.NotInside), Reloads),
        [Codes.Finish.RaidOver] = Row(nameof(Codes.Finish.RaidOver), Leaves),
        [Codes.Finish.NoSuchRoom] = Row(nameof(Codes.Finish.NoSuchRoom), Reloads),
        [Codes.Finish.TooSoon] = Row(nameof(Codes.Finish.TooSoon), Reloads),
    };

    /// <summary>A map read for a raid that the player can no longer see: the map gives way to the play screen.</summary>
    public static readonly RefusalTable<byte> Map = new(typeof(Codes.Map))
    {
        [Codes.Map.NoGuild] = Row(nameof(Codes.Map.NoGuild), Leaves),
        [Codes.Map.NoRaid] = Row(nameof(Codes.Map.NoRaid), Leaves),
    };

    /// <summary>
    /// NoRaid has the same text here as in Map but reloads instead of leaving.
    /// </summary>
    public static readonly RefusalTable<byte> Status = new(typeof(Codes.Status))
    {
        [Codes.Status.NoGuild] = Row(nameof(Codes.Status.NoGuild), Leaves),
        [Codes.Status.NoRaid] = Row(nameof(Codes.Status.NoRaid), Reloads),
    };

    /// <summary>
    /// NotCreator is worded apart from the text that Start and Disband share.
    /// </summary>
    public static readonly RefusalTable<byte> Help = new(typeof(Codes.Help))
    {
        [Codes.Help.NoGuild] = Row(nameof(Codes.Help.NoGuild), Leaves),
        [Codes.Help.WrongRoom] = Row(nameof(Codes.Help.WrongRoom), Reloads),
        [Codes.Help.NotAvailable] = Row(nameof(Codes.Help.NotAvailable), Reloads),
        [Codes.Help.NotCreator] = Row("Help_NotCreator"),
    };

    /// <summary>
    /// NoRaid stays here, while Over leaves.
    /// </summary>
    public static readonly RefusalTable<byte> Surrender = new(typeof(Codes.Surrender))
    {
        [Codes.Surrender.NoGuild] = Row(nameof(Codes.Surrender.NoGuild), Leaves),
        [Codes.Surrender.NoRaid] = Row(nameof(Codes.Surrender.NoRaid)),
        [Codes.Surrender.NotCreator] = Row("Surrender_NotCreator"),
        [Codes.Surrender.Over] = Row(nameof(Codes.Surrender.Over), Leaves),
    };

    /// <summary>
    /// RaidClaimOffer.Refusal works out NotParticipant, AlreadyClaimed and Lost beforehand from
    /// this same code class; it never returns the other three. All but NoGuild stay, so the results
    /// remain on screen.
    /// </summary>
    public static readonly RefusalTable<byte> Claim = new(typeof(Codes.Claim))
    {
        [Codes.Claim.NoGuild] = Row(nameof(Codes.Claim.NoGuild), Leaves),
        [Codes.Claim.NoSuchRaid] = Row(nameof(Codes.Claim.NoSuchRaid)),
        [Codes.Claim.NotOver] = Row(nameof(Codes.Claim.NotOver)),
        [Codes.Claim.NotParticipant] = Row(nameof(Codes.Claim.NotParticipant)),
        [Codes.Claim.AlreadyClaimed] = Row(nameof(Codes.Claim.AlreadyClaimed)),
        [Codes.Claim.Lost] = Row(nameof(Codes.Claim.Lost)),
    };
}
