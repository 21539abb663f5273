namespace Quellmark.Server.DemonBoss;

/// <summary>
/// A share calls the finder's guild (<see cref="Hunters.GuildMates"/>): a member who goes from it, expelled or of his own
/// will, is no longer called by the bosses of those he rode with that he has not struck. Kept, an expelled player still
/// fought his old guild's bosses, took a seat among their fighters and claimed their spoils, and the home page named
/// their calls. A boss that he struck stays his to fight and to claim, as the share that he took is his.
/// </summary>
internal static class GuildCalls
{
    [Hears]
    private static void OnMemberGone(Account account, MemberGone gone)
    {
        var calls = account.Visit.Store.Invitations(gone.Player).Where(call => gone.Mates.Contains(call.Creator)).ToList();
        if (calls.Count == 0)
        {
            return;
        }

        BossVault.Hold(account, calls.Select(call => call.Fight));
        foreach (var (creator, id) in calls)
        {
            if (BossVault.Read(account, creator, id) is { } fight && fight.DamageOf(gone.Player) is null)
            {
                fight.Invited.Remove(gone.Player);
                account.Visit.Store.Uninvite(gone.Player, creator, id);
                BossVault.Write(account, new BossVault.Kept(creator, fight));
            }
        }
    }
}
