namespace Quellmark.Server.DemonBoss;

/// <summary>Finds the bosses a player may fight, wherever they are kept, and the other players who hunt them.</summary>
internal static class Hunters
{
    private const string SeededDocument = "seeded-hunter";

    /// <summary>
    /// Every boss the player can see, held for the rest of the request: those the player found and those shared with the
    /// player. The server's hunters play what fell due, and a boss that fell to its finder's level raises it.
    /// </summary>
    public static List<BossVault.Kept> Visible(Account account) =>
        Brought(account, BossVault.Inviting(account));

    /// <summary>
    /// The player's own bosses alone, brought up to date as <see cref="Visible"/> brings them, without a look at every
    /// other boss on the server for those that invited the player.
    /// </summary>
    public static List<BossVault.Kept> VisibleOwn(Account account) => Brought(account, []);

    private static List<BossVault.Kept> Brought(Account account, List<(long Creator, long Id)> shared)
    {
        var own = account.Get<Hunt>().Bosses;
        BossVault.Hold(account, own.Concat(shared.Select(call => call.Id)));

        var found = own.Select(id => (Creator: account.Id, Id: id)).Concat(shared)
            .Select(pair => BossVault.Read(account, pair.Creator, pair.Id) is { } fight ? new BossVault.Kept(pair.Creator, fight) : null)
            .OfType<BossVault.Kept>().ToList();
        foreach (var kept in found)
        {
            SeededPlay.CatchUp(account, kept.Fight);
            if (kept.Creator == account.Id)
            {
                Fights.Fell(account, kept.Fight);
            }

            BossVault.Write(account, kept);
        }

        return found;
    }

    /// <summary>The boss of that id, if the player may see it.</summary>
    public static BossVault.Kept? Find(Account account, double fight) =>
        Visible(account).Find(kept => kept.Fight.Id == (long)fight);

    /// <summary>
    /// The real players whom a share calls: the other members of the finder's guild, in the order they joined, so that a
    /// hunt goes to those the finder rides with, not to every stranger who ever hunted, and costs the guild's rows, not
    /// the server's. A player in no guild calls only the server's hunters. The seat holds the guild, so a mate who goes
    /// meanwhile (leaving, expelled, or deleting his account) has gone from it before the members are read, or goes after
    /// his call is written: read without it, a mate who deleted his account was called into the account that went.
    /// </summary>
    public static IEnumerable<long> GuildMates(GuildSeat? seat) =>
        seat is null ? [] : seat.Store.Members(seat.Guild.Id).Select(row => row.Account).Where(id => id != seat.Account.Id);

    /// <summary>The server's own hunters, made as real accounts the first time that they are needed.</summary>
    public static IReadOnlyList<long> Seeded(Account account)
    {
        account.Hold(new Held(HeldKind.DemonBossHunters, 0));
        var store = account.Visit.Store;
        var known = store.AccountsWith(SeededDocument).ToList();
        foreach (var name in DemonBossTable.Shared.Seeded.Names.Skip(known.Count))
        {
            var hunter = account.Visit.Open(store.CreateAccount());
            hunter.Get<SeededHunter>().Name = name;
            var profile = hunter.Get<Profile>();
            (profile.Name, profile.Registered, profile.LastLogin) = (name, account.Now, account.Now);
            known.Add(hunter.Id);
        }

        foreach (var hunter in known.Select(account.Visit.Open).Where(hunter => !hunter.Get<Inventory>().Pieces.Any()))
        {
            Dress(account, hunter);
        }

        return known;
    }

    /// <summary>A hunter of the server's wears a whole set, so that it is shown with a hero power like any player.</summary>
    private static void Dress(Account account, Account hunter)
    {
        var seeded = DemonBossTable.Shared.Seeded;
        var tier = account.Random.Next(seeded.Tiers[0], seeded.Tiers[1] + 1);
        var inventory = hunter.Get<Inventory>();
        foreach (var piece in PieceBase.AllOf(account.Random.Pick(seeded.Sets)))
        {
            hunter.Grant(new Reward { Piece = new PieceOrder { Base = piece, Tier = tier } });
            inventory.Wear(hunter.Granted.Pieces[^1]);
        }
    }

    public static bool IsSeeded(Account account, long player) => account.Visit.Open(player).Get<SeededHunter>().Name.Length > 0;
}
