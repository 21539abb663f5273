namespace Quellmark.Server.DemonBoss;

/// <summary>
/// A share calls the finder's guild (<see cref="Hunters.GuildMates"/>): a member who goes from it, expelled or of his own
/// will, is no longer called by the bosses of those he rode with that he has not struck, and his own bosses no longer
/// call those of them who have not struck them. Kept, an expelled player still fought his old guild's bosses, took a seat
/// among their fighters and claimed their spoils, and the home page named their calls; and his old guild still fought
/// the bosses that he found before he went, in a hunt that was no longer theirs. A boss that a hunter struck stays his
/// to fight and to claim, as the share that he took is his.
/// </summary>
internal static class GuildCalls
{
    [Hears]
    private static void OnMemberGone(Account account, MemberGone gone)
    {
        var calls = account.Visit.Store.Invitations(gone.Player).Where(call => gone.Mates.Contains(call.Creator)).ToList();
        var finder = gone.Player == account.Id ? account : account.Visit.Open(gone.Player);
        var own = finder.Get<Hunt>().Bosses.ToList();
        if (calls.Count == 0 && own.Count == 0)
        {
            return;
        }

        BossVault.Hold(account, calls.Select(call => call.Fight).Concat(own));
        foreach (var (creator, id) in calls)
        {
            Withdraw(account, creator, id, [gone.Player]);
        }

        foreach (var id in own)
        {
            Withdraw(account, gone.Player, id, gone.Mates);
        }
    }

    /// <summary>The boss no longer calls those of these hunters who have not struck it.</summary>
    private static void Withdraw(Account account, long creator, long id, IReadOnlyCollection<long> hunters)
    {
        if (BossVault.Read(account, creator, id) is not { } fight)
        {
            return;
        }

        var withdrawn = fight.Invited.Where(hunter => hunters.Contains(hunter) && fight.DamageOf(hunter) is null).ToList();
        foreach (var hunter in withdrawn)
        {
            fight.Invited.Remove(hunter);
            account.Visit.Store.Uninvite(hunter, creator, id);
        }

        if (withdrawn.Count > 0)
        {
            BossVault.Write(account, new BossVault.Kept(creator, fight));
        }
    }
}
