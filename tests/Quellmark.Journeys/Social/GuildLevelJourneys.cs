using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>What a guild's open screens show of a mate who grows meanwhile.</summary>
public sealed class GuildLevelJourneys
{
    /// <summary>
    /// A mate reaches a new level while the founder's members tab stands open: the tab shows the new level as the server
    /// counts it, where it showed the old one until the tab was opened again.
    /// </summary>
    [Journey("guild-mates-level-heard")]
    public void A_mates_new_level_shows_on_the_open_members_tab()
    {
        using var founder = GuildJourneys.Founder();
        using var mate = GuildJourneys.Recruit(founder);
        GuildJourneys.Found(founder, open: true);
        GuildJourneys.Join(mate);
        founder.World.Activate();
        founder.Tap("Guild_Members");
        var row = $"Member_{mate.Account.Id}";
        var level = mate.Account.Read(account => account.Level);
        founder.WaitFor($"{row} > {Loc.Format("Guild_Level", level)}");

        mate.Account.Edit(account => account.Grant(new Reward
        {
            Experience = account.World.Player.ExperienceFor(level + 1) - account.Get<Vitals>().Experience,
        }));
        Assert.Equal(level + 1, mate.Account.Read(account => account.Level));
        founder.WaitFor($"{row} > {Loc.Format("Guild_Level", level + 1)}", seconds: 5);
    }
}
