using System.Globalization;

namespace Quellmark.Journeys;

/// <summary>The guild's provisions, given by two members each in a game of his own.</summary>
public sealed class ProvisionsJourneys
{
    /// <summary>
    /// A member's gift shows in the other member's provisions popup: at its opening, and while it stands, where it showed
    /// the guild's provisions as the other's sign-in had them, whatever the members gave since.
    /// </summary>
    [Journey("provisions-given-by-another-member")]
    public void Another_members_gift_shows_in_the_guilds_provisions_at_the_opening_and_while_the_popup_stands()
    {
        using var founder = GuildJourneys.Founder();
        using var member = GuildJourneys.Recruit(founder);
        GuildJourneys.Found(founder, open: true);
        GuildJourneys.Join(member);

        Give(member, seconds: 2);
        var first = Provisions(member);
        Assert.True(first > 0);
        founder.Tap("Guild_Provisions");
        founder.WaitUntil(() => Provisions(founder) == first, what: "the member's gift in the leader's provisions");
        founder.Shot("given-by-the-member");

        member.Tap("Close");
        Give(member, seconds: 4);
        var both = Provisions(member);
        Assert.True(both > first);
        founder.WaitUntil(() => Provisions(founder) == both, seconds: 10, what: "the member's second gift while the popup stands");
    }

    private static void Give(GameSession game, float seconds)
    {
        game.Tap("Guild_Provisions");
        game.Hold("Provisions_Mons_Plus", seconds);
        var before = Provisions(game);
        game.Tap("ProvisionsContribute");
        game.WaitUntil(() => Provisions(game) > before, what: "the gift taken");
    }

    private static long Provisions(GameSession game) =>
        long.Parse(((Label)game.WaitFor("ProvisionsTotal")).PlainText, NumberStyles.AllowThousands, Loc.Numbers);
}
