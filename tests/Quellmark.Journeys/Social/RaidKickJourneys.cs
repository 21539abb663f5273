namespace Quellmark.Journeys;

/// <summary>A member put out of his guild by the leader's taps while a screen of the guild's raids stands open in his own game.</summary>
public sealed class RaidKickJourneys
{
    /// <summary>A second after, in which no other word of the expulsion may come.</summary>
    private const int AfterwardsFrames = 60;

    /// <summary>A raid screen that the member stands on, made ready by the leader on the server's side, and how he reaches it.</summary>
    private sealed record Place(string Name, Func<TestClient, GameSession, int> Ready, Action<GameSession, int> Reach);

    private static readonly Place[] Places =
    [
        new("the running raid's map", (leader, member) => FieldRaid(leader, member, start: true), (member, _) =>
        {
            RaidJourneys.OpenRaid(member);
            member.WaitFor("RaidRoom1");
            member.Tap("RaidRoom2");
            member.WaitFor("RaidFight");
        }),
        new("the island's raids", (leader, member) => FieldRaid(leader, member, start: false), (member, _) =>
        {
            RefusedRaidJourneys.ToTheCluster(member);
            member.WaitFor("CreateRaidBossController");
        }),
        new("a recruiting raid's line-up", (leader, member) => FieldRaid(leader, member, start: false, create: true), (member, raid) =>
        {
            RefusedRaidJourneys.ToTheCluster(member);
            member.Tap($"Raid{raid}");
            member.WaitFor("RaidRegister");
        }),
    ];

    /// <summary>
    /// The leader expels a member by taps in his own game while the member stands on a screen of their guild's raids: the
    /// member's screen, told on the guild's line, gives way to the play screen, whose raid card no longer names the guild,
    /// and says that he is no longer in a guild. The map said that the raid could not be shown and to try again shortly,
    /// the island's raids and a line-up that the guild's island had closed, and the card still named the guild.
    /// </summary>
    [Journey("raid-member-expelled-on-its-screens")]
    public void A_member_expelled_while_a_raid_screen_stands_is_told_why_and_led_out_of_it()
    {
        foreach (var place in Places)
        {
            using var leader = GameSession.InLobby(Prepared.Veteran);
            using var member = GameSession.Beside(leader, kind: Prepared.Veteran);
            var raid = place.Ready(leader.Account, member);
            member.RestartInLobby();
            place.Reach(member, raid);
            member.WaitUntil(() => PhotonChatController.instance is { isActive: true }, what: "the guild's line open");

            leader.RestartInLobby();
            leader.Tap("GuildBox");
            GuildJourneys.Expel(leader, member.Account.Id);

            member.World.Activate();
            var said = new HashSet<string>();
            member.WaitUntil(
                () =>
                {
                    said.UnionWith(member.Shown.OfType<Label>().Select(label => label.PlainText));
                    return said.Contains(Loc.Text("RaidRefusal_NoGuild")) && member.Sees("PlayScreenController > RaidBoss");
                },
                seconds: 5,
                what: $"on {place.Name}, the member told that he is no longer in a guild and led to the play screen");
            for (var frame = 0; frame < AfterwardsFrames; frame++)
            {
                member.Tick();
                said.UnionWith(member.Shown.OfType<Label>().Select(label => label.PlainText));
            }

            foreach (var wrong in new[] { "RaidBoss_WrongError", "RaidBoss_Warning_OpenedIsland_Error" })
            {
                Assert.False(said.Contains(Loc.Text(wrong)), $"On {place.Name}, the expelled member read \"{Loc.Text(wrong)}\"");
            }

            member.WaitFor($"PlayScreenController > {Loc.Text("PlayScreen_Raid_NoClan")}");
            member.Shot($"expelled-on-{place.Name.Replace(' ', '-').Replace("'", "")}");
        }
    }

    /// <summary>
    /// The leader expels a member by taps in his own game while the member fights a room of their raid in his: the fight's
    /// report is refused, its result says that he is no longer in a guild, and its one way leads back to the raid's screen
    /// as it stands for a player in no guild: a way to join one, and back to a play screen whose card no longer names his.
    /// </summary>
    [Journey("raid-member-expelled-in-a-fight")]
    public void A_member_expelled_in_a_room_fight_is_told_why_and_led_to_a_lobby_that_works()
    {
        using var leader = GameSession.InLobby(Prepared.Veteran);
        using var member = GameSession.Beside(leader, kind: Prepared.Veteran);
        var raid = FieldRaid(leader.Account, member, start: true);
        member.RestartInLobby();
        RaidJourneys.OpenRaid(member);
        RaidJourneys.EnterRoom(member, 2);

        leader.World.Activate();
        leader.RestartInLobby();
        leader.Tap("GuildBox");
        GuildJourneys.Expel(leader, member.Account.Id);

        member.World.Activate();
        member.Tap("Pause");
        member.Tap("Run_Leave");
        member.WaitFor("RaidRefusal_NoGuild", seconds: 20);
        member.Shot("expelled-in-a-fight");
        member.Tap("ContinueRaidError");
        member.WaitForScene(GameScenes.Lobby, seconds: 20);
        member.Wait(2);
        member.Shot("after-the-fight");
        Assert.False(member.Sees("RaidBoss_WrongError"));
        Assert.False(member.Sees("RaidRoom1"));
        member.WaitFor("RaidJoinGuild");
        member.Tap("Back");
        member.WaitFor($"PlayScreenController > {Loc.Text("PlayScreen_Raid_NoClan")}", seconds: 5);
        Assert.Equal(0, member.Account.Post<GetRaidBossModel>("get_raid_boss.php", new { id_raid_boss = raid }).raid_boss.id);
    }

    /// <summary>The leader's guild with the member and three more, its first island open, and a raid of five in its smallest mine.</summary>
    internal static int FieldRaid(TestClient leader, GameSession member, bool start, bool create = false)
    {
        var joiners = new Queue<TestClient>([member.Account]);
        if (start)
        {
            return RaidJourneys.FieldSmallRaid(leader, (kind, device) => joiners.TryDequeue(out var joiner) ? joiner : leader.Backend.Prepare(kind, device), out _);
        }

        var guild = RaidJourneys.Found(leader);
        member.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild });
        leader.Post<OpenClanRaidBossIslandModel>("open_clan_raid_boss_island.php", new { id_raid_boss_island = 1 });
        return create
            ? leader.Post<StartClanRaidBossToPendingModel>("start_clan_raid_boss_to_pending.php", new { id_raid_boss_cluster = RaidJourneys.SmallMine }).raid_boss_list.Last().id
            : 0;
    }
}
