namespace Quellmark.Server.Dojo;

/// <summary>
/// The attacks on a samurai's dojo build, newest first: each is a row of the defender's log and names their last
/// attacker. Attackers write it under its own hold, so its owner changes it under that hold as well.
/// </summary>
[Document("dojo-defence")]
public sealed class DojoDefence
{
    private const int Kept = 30;

    /// <summary>Entry ids count from 1 in each log, so the game's single-precision copy of the newest stays exact.</summary>
    public int LastId { get; set; }

    public List<DefenceEntry> Entries { get; init; } = [];

    /// <summary>The seeded players' last turn played against this build, counted in their turns since 1970; 0 before the first look.</summary>
    public long SeededTurn { get; set; }

    /// <summary>
    /// Writes the attack into the defender's log. A defender who deleted his account while the duel was fought keeps no
    /// log: his deletion holds it, so the attack waits for his going and is then written nowhere, where writing it into
    /// the account that went failed the attacker's report.
    /// </summary>
    internal static void Record(Account attacker, long defenderId, bool attackerWon, bool isRevenge)
    {
        attacker.Hold(new Held(HeldKind.DojoDefence, defenderId));
        if (!attacker.Visit.Store.ExistingAccounts([defenderId]).Contains(defenderId))
        {
            return;
        }

        var log = attacker.Visit.Open(defenderId).Get<DojoDefence>();
        log.Add(attacker.Id, attackerWon, isRevenge, attacker.Now);
    }

    internal void Add(long attacker, bool attackerWon, bool isRevenge, DateTime at)
    {
        Entries.Insert(0, new DefenceEntry { Id = ++LastId, Attacker = attacker, AttackerWon = attackerWon, IsRevenge = isRevenge, At = at });
        if (Entries.Count > Kept)
        {
            Entries.RemoveRange(Kept, Entries.Count - Kept);
        }
    }

    /// <summary>An attack that the attacker won and that has not been avenged yet, by an attacker still in the game.</summary>
    internal static bool Avengeable(Account account, long entry, long attacker) =>
        Standing(account).Find(row => row.Id == entry) is { AttackerWon: true, Avenged: false } found && found.Attacker == attacker;

    /// <summary>
    /// The log without the attacks of those who have deleted their accounts since: they have left the game, with nothing
    /// of theirs to show and no one to avenge oneself on.
    /// </summary>
    private static List<DefenceEntry> Standing(Account account)
    {
        var entries = account.Get<DojoDefence>().Entries;
        if (entries.Count == 0)
        {
            return entries;
        }

        var kept = account.Visit.Store.ExistingAccounts(entries.Select(entry => entry.Attacker));
        return entries.FindAll(entry => kept.Contains(entry.Attacker));
    }

    /// <summary>Marks the attack avenged; false when it already was, so that a revenge pays once.</summary>
    internal static bool Avenge(Account account, long entry)
    {
        account.Hold(new Held(HeldKind.DojoDefence, account.Id));
        if (account.Get<DojoDefence>().Entries.Find(row => row.Id == entry) is not { Avenged: false } found)
        {
            return false;
        }

        found.Avenged = true;
        return true;
    }

    internal static List<DojoFightLogDefenderModel> Rows(Account account)
    {
        // An attacker who came often is described once, and every attacker's place is counted in one look at the board.
        var attackers = new Dictionary<long, UserRivalsModel>();
        var entries = Standing(account);
        var ids = entries.Select(entry => entry.Attacker).ToList();
        var board = DojoRivals.Places(account, ids);
        account.Visit.OpenAll(ids);
        return
        [
            .. entries.Select(entry => new DojoFightLogDefenderModel
            {
                id = entry.Id,
                id_user_attacker = entry.Attacker,
                user_rival = attackers.TryGetValue(entry.Attacker, out var known) ? known : attackers[entry.Attacker] = Attacker(account, board.GetValueOrDefault(entry.Attacker), entry.Attacker),
                is_win = entry.AttackerWon,
                is_revenge = entry.IsRevenge,
                has_revenged = entry.Avenged,
                timestamp = entry.At.ToTimestamp(),
            }),
        ];
    }

    private static UserRivalsModel Attacker(Account account, DojoRow? place, long id)
    {
        var attacker = account.Visit.Open(id);
        return DojoBuilds.Row(attacker, attacker.Get<DojoStanding>().Points, DojoRivals.PlaceOf(place));
    }

    public static LastPlayerDojoAttackerModel LastAttacker(Account account) =>
        Standing(account) is [var newest, ..]
            ? new LastPlayerDojoAttackerModel { id = newest.Id, username = account.Visit.Open(newest.Attacker).Get<Profile>().Name }
            : new LastPlayerDojoAttackerModel();
}

public sealed class DefenceEntry
{
    public int Id { get; set; }
    public long Attacker { get; set; }
    public bool AttackerWon { get; set; }
    public bool IsRevenge { get; set; }
    public bool Avenged { get; set; }
    public DateTime At { get; set; }
}
