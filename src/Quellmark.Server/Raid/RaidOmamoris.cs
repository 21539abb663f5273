namespace Quellmark.Server.Raid;

/// <summary>
/// Every player starts with a full set of raid-boss omamoris, so that a new member can create a raid or register for one;
/// weekly quests and offers bring more, up to the most a player keeps.
/// </summary>
[Document("raid-omamori-start")]
public sealed class RaidOmamoris
{
    public bool Given { get; set; }

    [Hears]
    private static void OnCreated(Account account, AccountCreated _) => Give(account);

    [Hears]
    private static void OnLogin(Account account, LoggedIn _) => Give(account);

    private static void Give(Account account)
    {
        var start = account.Get<RaidOmamoris>();
        if (!start.Given)
        {
            start.Given = true;
            account.Grant(new Reward { RaidOmamoris = RaidTable.Shared.Rules.MaxOmamoris });
        }
    }
}
