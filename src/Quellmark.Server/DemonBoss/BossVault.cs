using System.Text.Json;

namespace Quellmark.Server.DemonBoss;

/// <summary>
/// Where bosses are kept: each in a document of its own under its finder's account, so that whoever fights it changes
/// that document alone, under a hold on the boss, and never the finder's other documents.
/// </summary>
public static class BossVault
{
    /// <summary>The names of the bosses' documents start so, and none past <see cref="PrefixEnd"/>.</summary>
    internal const string Prefix = "demon-boss/", PrefixEnd = "demon-boss0";

    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    /// <summary>A boss and the player who found it.</summary>
    public sealed record Kept(long Creator, BossFight Fight);

    /// <summary>A boss as its document holds it.</summary>
    internal static BossFight Parsed(string json) => JsonSerializer.Deserialize<BossFight>(json, Format)!;

    /// <summary>
    /// The bosses that other finders shared with the player, each with its finder, from the player's own calls: never a
    /// read of every boss on the server. In the order of their finders, then of their documents' names.
    /// </summary>
    public static List<(long Creator, long Id)> Inviting(Account account) =>
    [
        .. account.Visit.Store.Invitations(account.Id)
            .OrderBy(call => call.Creator).ThenBy(call => Prefix + call.Fight, StringComparer.Ordinal),
    ];

    /// <summary>
    /// Shares the boss with those players, who find it among the bosses that call them, and with the server's hunters,
    /// who look at no list: the boss names them, and their rounds are played from it. A call of theirs would be a row
    /// that no request ever reads or takes away, one more for each boss shared.
    /// </summary>
    public static void Invite(Account account, Kept kept, IReadOnlyList<long> players, IReadOnlyList<long> seeded)
    {
        kept.Fight.Invited.AddRange(players.Concat(seeded));
        foreach (var player in players)
        {
            account.Visit.Store.Invite(player, kept.Creator, kept.Fight.Id);
        }
    }

    /// <summary>Holds the bosses until the request ends, all at once, as holds of one kind must be taken.</summary>
    public static void Hold(Account account, IEnumerable<long> fights) =>
        account.Hold([.. fights.Select(fight => new Held(HeldKind.DemonBoss, fight))]);

    public static BossFight? Read(Account account, long creator, long fight) =>
        account.Visit.Store.ReadDocument(creator, Prefix + fight) is { } json ? Taken(account, creator, fight, json) : null;

    /// <summary>
    /// A boss as it is stored, for reading only, which goes back on the shelf at once: a reader that changed it would
    /// change what the next request takes.
    /// </summary>
    public static BossFight? Look(Account account, long creator, long fight)
    {
        if (account.Visit.Store.ReadDocument(creator, Prefix + fight) is not { } json)
        {
            return null;
        }

        var boss = Taken(account, creator, fight, json);
        account.Visit.Shelf?.Put(creator, Prefix + fight, json, boss);
        return boss;
    }

    private static BossFight Taken(Account account, long creator, long fight, string json) =>
        account.Visit.Shelf?.Take(creator, Prefix + fight, json) as BossFight ?? Parsed(json);

    /// <summary>
    /// A held boss that is over for every hunter goes, with the calls that still name it: nobody can claim it, the
    /// rankings count its blows from their own rows, and its document and calls would stay for good, unread.
    /// </summary>
    public static void Drop(Account account, Kept kept)
    {
        account.Visit.Store.DeleteDocument(kept.Creator, Prefix + kept.Fight.Id);
        foreach (var called in kept.Fight.Invited)
        {
            account.Visit.Store.Uninvite(called, kept.Creator, kept.Fight.Id);
        }
    }

    /// <summary>Writes a held boss back, when it changed, and the hunters' shares of it that changed.</summary>
    public static void Write(Account account, Kept kept)
    {
        var json = JsonSerializer.Serialize(kept.Fight, Format);
        var stored = account.Visit.Store.ReadDocument(kept.Creator, Prefix + kept.Fight.Id);
        if (stored != json)
        {
            account.Visit.Store.WriteDocument(kept.Creator, Prefix + kept.Fight.Id, json);
            BossShares.Keep(account, kept, stored is null ? null : Parsed(stored));
        }
    }
}
