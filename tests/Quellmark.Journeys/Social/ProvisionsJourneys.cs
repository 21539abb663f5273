using System.Globalization;
using Quellmark.Server;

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

    /// <summary>
    /// The members' resources and demon boss tabs write what each member gave and scored with the thousands mark, as every
    /// figure of the game: a leader who had given 79,000 provisions read "79000".
    /// </summary>
    [Journey("guild-members-figures-grouped")]
    public void The_members_tabs_write_their_figures_with_the_thousands_mark()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var guild = (long)game.Account.FoundGuild(GuildJourneys.GuildName).clan_lobby_info.clan_id;
        game.Account.Edit(account =>
        {
            var held = Server.Raid.RaidVault.Open(account, guild);
            held.Raids.Donated[account.Id] = 79_000;
            Server.Raid.RaidVault.Save(account, held);
        });
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap("GuildBox");
        game.Tap("Guild_Members");
        game.WaitFor($"Member_{game.Account.Id}");
        game.Tap("Guild_Rank_Tab_Resources");
        game.WaitFor($"Member_{game.Account.Id} > {Loc.Number(79_000)}");
        Assert.Empty(TextLint.FigureProblems(game));
    }

    /// <summary>
    /// The leader puts a member out by taps in his own game while the guild's provisions stand open in the member's, some
    /// mons counted out: on a line that tells his screens, the popup gives way to the hub of a player in no guild at once;
    /// on one that tells them late, his Contribute is refused with that reason and the popup gives way, his mons his own.
    /// The popup stood over the hub, its Contribute offered again after each refusal.
    /// </summary>
    [Journey("provisions-open-as-the-member-is-expelled")]
    public void The_provisions_of_a_guild_left_meanwhile_give_way_with_the_reason()
    {
        foreach (var hears in new[] { true, false })
        {
            using var founder = GuildJourneys.Founder();
            using var member = GameSession.NextTo(founder, kind: Prepared.Veteran, prepare: account => account.Get<Profile>().Name = "Tomoe");
            member.HearsGuildChanges = hears;
            member.Start().WaitForScene(GameScenes.Lobby);
            GuildJourneys.Found(founder, open: true);
            GuildJourneys.Join(member);
            member.Tap("Guild_Provisions");
            member.Hold("Provisions_Mons_Plus", 2);
            var mons = member.Account.Count(Goods.Mons);

            GuildJourneys.Expel(founder, member.Account.Id);
            member.World.Activate();
            member.Wait(1);
            if (!hears)
            {
                member.Tap("ProvisionsContribute");
                member.WaitFor(Loc.Text("Clan_MakeContribution_Error_2"));
            }

            member.WaitForGone("ProvisionsContribute");
            member.WaitFor("Guild_Find");
            Assert.Equal(mons, member.Account.Count(Goods.Mons));
        }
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
