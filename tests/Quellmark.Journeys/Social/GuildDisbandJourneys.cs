namespace Quellmark.Journeys;

/// <summary>A guild of two real players that its leader disbands by taps, as the member left in it sees it.</summary>
public sealed class GuildDisbandJourneys
{
    /// <summary>
    /// The leader leaves his guild by taps while its member stands in the guild's hub in his own game: the guild is
    /// disbanded, the member's hub turns to a player's without a guild while it stands, his inbox holds the letter that
    /// says why, and the guild is no longer found.
    /// </summary>
    [Journey("guild-disbanded-two-players")]
    public void A_guild_disbanded_by_its_leaders_taps_leaves_the_member_outside_with_the_letter()
    {
        const string GuildName = GuildJourneys.GuildName;
        using var founder = GuildJourneys.Founder();
        using var member = GuildJourneys.Recruit(founder);
        GuildJourneys.Found(founder, open: true);
        GuildJourneys.Join(member);
        founder.WaitFor("2/50");

        founder.Tap("Guild_Profile");
        founder.Tap("Guild_Leave");
        founder.Tap("ConfirmDisband > Guild_Confirm");
        founder.WaitUntil(() => founder.Account.UserData.user_clan.id == 0);

        member.WaitFor("Guild_Find");
        Assert.False(member.Sees("Guild_Chat"));
        member.Tap("Guild_InboxNoGuild");
        member.WaitFor($"{GuildName} is no more");
        member.Shot("disbanded-letter");
        member.Tap("Back");
        member.Tap("Guild_Find");
        member.Type(GuildName.Split(' ')[0].ToLowerInvariant());
        member.Tap("Guild_Search");
        member.Wait(1);
        Assert.False(member.Sees(GuildName));
    }
}
