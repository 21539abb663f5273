namespace Quellmark.Server.DemonBoss;

/// <summary>Finds the bosses a player may fight, wherever they are kept, and the other players who hunt them.</summary>
internal static class Hunters
{
    private const string HuntDocument = "demon-boss-hunt", SeededDocument = "seeded-hunter";

    /// <summary>A boss and the account of its finder, whose document keeps it.</summary>
    public sealed record Found(Account Creator, BossFight Fight);

    /// <summary>Every boss the player can see: found by the player or shared with the player. The seeded hunters play first.</summary>
    public static IEnumerable<Found> Visible(Account account)
    {
        var hunt = account.Get<Hunt>();
        var own = hunt.Bosses.Select(fight => new Found(account, fight));
        var shared = hunt.Shared.Select(link => Resolve(account, link)).OfType<Found>();
        foreach (var found in own.Concat(shared).ToList())
        {
            SeededPlay.CatchUp(found.Creator, found.Fight);
            yield return found;
        }
    }

    /// <summary>The boss of that id, if the player may see it.</summary>
    public static Found? Find(Account account, double fight) => Visible(account).FirstOrDefault(found => found.Fight.Id == (long)fight);

    /// <summary>Other real players who hunt demon bosses, oldest account first.</summary>
    public static IEnumerable<Account> RealHunters(Account account)
    {
        var seeded = account.Visit.Store.AccountsWith(SeededDocument).ToHashSet();
        return account.Visit.Store.AccountsWith(HuntDocument)
            .Where(id => id != account.Id && !seeded.Contains(id))
            .Select(account.Visit.Open);
    }

    /// <summary>The server's own hunters, made as real accounts the first time that they are needed.</summary>
    public static IReadOnlyList<Account> Seeded(Account account)
    {
        var table = DemonBossTable.Shared.Seeded;
        var store = account.Visit.Store;
        var known = store.AccountsWith(SeededDocument).Select(account.Visit.Open).ToList();
        foreach (var name in table.Names.Skip(known.Count))
        {
            var hunter = account.Visit.Open(store.CreateAccount());
            hunter.Get<SeededHunter>().Name = name;
            var profile = hunter.Get<Profile>();
            (profile.Name, profile.Registered, profile.LastLogin) = (name, account.Now, account.Now);
            known.Add(hunter);
        }

        return known;
    }

    private static Found? Resolve(Account account, BossLink link)
    {
        var creator = account.Visit.Open(link.Creator);
        var fight = creator.Get<Hunt>().Bosses.Find(boss => boss.Id == link.Fight);
        return fight is null ? null : new Found(creator, fight);
    }
}
