using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>An officer's open inbox and member's profile while the leader, in his own game, changes where the officer stands.</summary>
public sealed class GuildInboxJourneys
{
    private const string Inbox = "inbox", Profile = "profile";
    private const string TryAgain = "That did not work. Try again in a moment.";

    /// <summary>
    /// An officer's inbox stands open on an application, or his profile of a recruit, while the leader, in his game,
    /// lowers him to recruit or puts him out: on a line that tells his screens, the application or the profile gives way
    /// at once; on one that tells them late, his Accept or Kick is refused with its own reason and leads to the guild as
    /// it stands. Put out, each read "That did not work. Try again in a moment.", a call to try again that could never
    /// succeed.
    /// </summary>
    [Journey("guild-inbox-taken-from-an-officer")]
    public void An_officers_open_inbox_and_profile_give_way_with_their_reason_once_the_leader_lowers_or_expels_him()
    {
        foreach (var (screen, hears, expelled, reads) in new[]
        {
            (Inbox, true, false, ""),
            (Inbox, false, false, "Only the leader and officers answer applications."),
            (Inbox, true, true, ""),
            (Inbox, false, true, "You are no longer in this guild, so the application was not answered."),
            (Profile, true, true, ""),
            (Profile, false, true, "You are no longer in this guild, so nothing was changed."),
        })
        {
            using var leader = GuildJourneys.Founder();
            using var officer = GameSession.NextTo(leader, kind: Prepared.Veteran, prepare: account => account.Get<Profile>().Name = "Tomoe");
            officer.HearsGuildChanges = hears;
            officer.Start().WaitForScene(GameScenes.Lobby);
            var (recruit, applicant) = Guild(leader, officer);
            var (row, act) = screen == Inbox ? ($"Request_{applicant.Id}", $"Request_{applicant.Id} > Accept") : ("Guild_Kick", "Guild_Kick");
            officer.Tap("Back");
            officer.Tap("GuildBox");
            if (screen == Inbox)
            {
                officer.Tap("Guild_Inbox");
            }
            else
            {
                officer.Tap("Guild_Members");
                officer.Tap($"Member_{recruit.Id}");
            }

            officer.WaitFor(row);
            Lower(leader, officer, expelled);
            officer.World.Activate();
            officer.Wait(1);
            if (!hears)
            {
                officer.Tap(act);
                if (screen == Profile)
                {
                    officer.Tap("ConfirmKick > Guild_Confirm");
                }

                officer.WaitFor(reads, seconds: 5);
                officer.Shot($"{screen}-{(expelled ? "expelled" : "lowered")}");
            }

            Assert.False(officer.Sees(TryAgain), $"the {screen}'s refusal read as a call to try again");
            officer.WaitForGone(row, seconds: 5);
            officer.WaitFor(expelled ? "Guild_Find" : "Guild_Members");
            Assert.Equal((0d, GuildJourneys.GuildName), (applicant.UserData.user_clan.id, recruit.UserData.user_clan.name));
        }
    }

    /// <summary>
    /// The leader's guild, closed, with the officer, a recruit who joined it while it was open, and an application waiting;
    /// the officer's game stands on its hub.
    /// </summary>
    private static (TestClient Recruit, TestClient Applicant) Guild(GameSession leader, GameSession officer)
    {
        GuildJourneys.Found(leader, open: true);
        GuildJourneys.Join(officer);
        var guild = leader.Account.UserData.user_clan.id;
        Assert.Equal(1, leader.Account.Post<ChangeUserClanRolModel>("change_user_clan_rol.php", new { id_user_to_change_rol = officer.Account.Id, id_clan_rol = (int)GuildRole.Officer }).code);
        var recruit = leader.Backend.Prepare(Prepared.Veteran);
        Assert.Equal(1, recruit.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }).code);
        leader.Tap("Guild_Edit");
        leader.Tap("Guild_Closed");
        leader.Tap("Guild_Save");
        leader.WaitUntil(() => !leader.Account.Post<GetClanLobbyModel>("get_clan_lobby.php").clan_lobby_info.clan_is_open, what: "the guild closed");
        var applicant = leader.Backend.Prepare(Prepared.Veteran);
        Assert.Equal(2, applicant.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }).code);
        return (recruit, applicant);
    }

    /// <summary>The leader, by taps in his game, puts the officer out or lowers him to recruit.</summary>
    private static void Lower(GameSession leader, GameSession officer, bool expelled)
    {
        leader.World.Activate();
        if (expelled)
        {
            GuildJourneys.Expel(leader, officer.Account.Id);
            return;
        }

        leader.Tap("Guild_Members");
        leader.Tap($"Member_{officer.Account.Id}");
        leader.Tap("Guild_Rank");
        leader.Tap($"Rank{(int)GuildRole.Recruit}");
        leader.WaitUntil(() => officer.Account.UserData.user_clan.id_clan_rol == (int)GuildRole.Recruit, what: "the officer lowered");
    }
}
