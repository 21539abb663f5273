namespace Quellmark.Game.Tests.Modes;

/// <summary>What the raid's screens and popups show the player when a reply comes in.</summary>
public class RaidSelectionTests
{
    /// <summary>The island's mine and cave levels against the player's resistance, for the kind of raid the player is in.</summary>
    [Theory]
    [InlineData(false, 0u, 150u, 149.6f, true)] // a fraction below the level is cut off, and still below it
    [InlineData(false, 0u, 150u, 150f, false)]
    [InlineData(false, 0u, 150u, 150.9f, false)]
    [InlineData(false, 150u, 0u, 100f, false)] // a cave raid reads the cave's level
    [InlineData(true, 150u, 0u, 100f, true)]
    [InlineData(true, 0u, 150u, 100f, false)] // a mine raid reads the mine's
    public void The_danger_mark_shows_while_the_resistance_is_below_the_islands_level_for_the_raid_held(
        bool mine, uint mineLevel, uint caveLevel, float resistance, bool shown)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var select = Shown(game, new SelectRaidController());
        var data = DataManager.instance;
        data.loginModel.raid_boss_island_for_login = [new() { corruption_level_mine = mineLevel, corruption_level = caveLevel, corruption_to_cleanse_bar = 10 }];
        data.grbm.is_mine = mine;
        var stats = AppController.instance.PlayerStats;
        stats.AddCorruptionResistance(resistance - stats.GetRaidSetMulTavern());

        EventManager.TriggerEvent(PendingRaidRequests.GetRaidBossList.Success);
        game.Wait(0.1f);

        Assert.Equal(shown, select.Root.Find("RaidDanger")!.ActiveSelf);
    }

    /// <summary>
    /// A refused status names no one: the list kept from an earlier raid is not this raid's, so the popup says why
    /// and draws none of it.
    /// </summary>
    [Fact]
    public void A_refused_status_shows_why_and_not_the_members_of_the_raid_looked_at_before()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        _ = Shown(game, new SelectRaidController());
        DataManager.instance.user_raid_boss_list = [new() { id_user = 77, username = "Hanzo of the Reeds", user_life_percentage = 80 }];
        var raid = new RaidBossListModel { id = 5, name = "Mine of Ash", max_players = 5, clan_raid_boss = new() { id = 9, is_started = true, creator_id_user = 77 } };

        // Without a guild the server refuses to tell who fights in the raid.
        var popup = RaidPopups.Open<InitRaidBossController>();
        popup.SetDataStatus(raid, StatusSelectRaid.Opened);
        game.Wait(0.5f);

        var texts = popup.Root.Descendants().OfType<Label>().Where(label => label.ActiveInHierarchy).Select(label => label.Text).ToList();
        Assert.NotEqual(0, DataManager.instance.error_code_getStatus);
        Assert.Contains(Loc.Text(RaidRefusals.Status[Protocol.Rules.RaidCodes.Status.NoGuild].Key), texts);
        Assert.DoesNotContain("Hanzo of the Reeds", texts);
    }

    /// <summary>
    /// Each code that the server refuses a room fight, a call for help or the island's opening and closing with shows its
    /// own text, and leaves the player on the raid's screen unless the refusal leaves nothing there to show.
    /// </summary>
    [Theory]
    [InlineData("Enter")]
    [InlineData("Help")]
    [InlineData("Open")]
    [InlineData("Close")]
    public void A_refused_raid_request_says_why_by_its_code_and_leaves_the_player_where_the_tap_was(string kind)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var data = DataManager.instance;
        var (table, reply, answer) = kind switch
        {
            "Enter" => (RaidRefusals.Enter, RaidRequests.StartFightClanRaidBossRoom.Success, (Action<byte>)(code => data.error_code_StartRaid = code)),
            "Help" => (RaidRefusals.Help, RaidRequests.AskForHelpClanRaidBossRoom.Success, code => data.error_code_AskHelp = code),
            "Open" => (RaidRefusals.Open, IslandRequests.OpenClanRaidBossIsland.Success, code => data._error_code_open = code),
            _ => (RaidRefusals.Close, IslandRequests.CloseClanRaidBossIsland.Success, code => data._error_code_close = code),
        };
        foreach (var (code, refusal) in table)
        {
            var hub = Shown(game, CanvasLobbyController.instance.Canvas<RaidBossController>());
            answer(code);
            EventManager.TriggerEvent(reply);
            game.Wait(0.5f);

            Assert.True(game.Sees(Loc.Text(refusal.Key)), $"{kind} {code}: {refusal.Key}");
            Assert.Equal(refusal.Landing != RefusalLanding.Leaves, hub.Root.ActiveSelf);
            Assert.False(data.StartRaidBoss);
            game.Tap(refusal.Key);
            game.Wait(0.5f);
        }
    }

    /// <summary>
    /// A cluster says how large a line-up its raids need, and a player who sees no create button is told why, where it
    /// would stand: a recruit that the leader, officers and veterans create raids, a player in a raid or registered for
    /// one that each player sails in one raid at a time.
    /// </summary>
    [Theory]
    [InlineData(3, "", 10, "RaidBoss_Create_NotRank")]
    [InlineData(1, "inside", 10, "RaidBoss_Create_InOther")]
    [InlineData(2, "registered", 10, "RaidBoss_Create_Registered")]
    [InlineData(1, "", 1, "RaidBoss_Create_GuildTooSmall")] // told before a raid is made that could never start
    [InlineData(1, "", 5, null)]
    [InlineData(4, "", 10, null)]
    public void A_cluster_says_how_large_its_line_up_is_and_why_its_player_may_not_create_a_raid(int rank, string elsewhere, int members, string? why)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var data = DataManager.instance;
        data.loginModel.user_clan.id_clan_rol = rank;
        data.grblm.clan_member_count = (ushort)members;
        data.loginModel.id_raid_boss_that_is_inside = (ushort)(elsewhere == "inside" ? 40 : 0);
        data.grblm.raid_boss_list = elsewhere == "registered"
            ? [new() { id = 41, id_raid_boss_cluster = 12, is_user_in_pending = true, clan_raid_boss = new() { id = 41, creator_id_user = 77 } }]
            : [];
        var popup = RaidPopups.Open<CreateRaidBossController>();
        popup.SetData(new RaidBossClusterModel { id = 11, name = "Ash Mine", level = 12, max_players = 5, reward_supplies = 10 });
        game.Wait(0.5f);

        Assert.Equal(why is null, game.CanTap("RaidCreate"));
        Assert.True(game.Sees(Loc.Text(why is null ? "RaidBoss_Cluster_NoRaids" : "RaidBoss_Cluster_NoRaids_Yet")));
        Assert.Equal(why is not null, game.Sees("RaidNoCreate"));
        if (why is not null)
        {
            Assert.True(game.Sees(Loc.Format(why, members, 5)), why);
        }

        Assert.True(game.Sees(Loc.Format("RaidBoss_Cluster_LineUp", 5, 4)));
    }

    /// <summary>
    /// The creator of a raid whose line-up is short reads who can fill it and when: a guild too small for it, the members
    /// who register themselves and the server's own players at their next round, or that the guild has none of those.
    /// </summary>
    [Theory]
    [InlineData(1, 0u, "RaidBoss_Register_TooSmall")]
    [InlineData(6, 1800u, "RaidBoss_Register_NextRound")]
    [InlineData(6, 0u, "RaidBoss_Register_NoRound")]
    public void A_short_line_up_tells_its_creator_who_fills_it_and_when(int members, uint round, string note)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        _ = Shown(game, new SelectRaidController());
        var me = DataManager.instance.loginModel.id_user;
        var creator = new ClanRaidBossModel { id = 9, creator_id_user = me, creator_username = "Musashi" };
        var raid = new RaidBossListModel { id = 5, name = "Ash Mine", level = 12, max_players = 5, clan_raid_boss = creator };
        var popup = RaidPopups.Open<InitRaidBossController>();
        popup.SetData(raid, StatusSelectRaid.Recruiting);
        DataManager.instance.gpcrbm = new()
        {
            clan_raid_boss = creator,
            pending_user_clan_raid_boss_list = [new() { id_user = me, username = "Musashi" }],
            clan_member_count = (ushort)members,
            seeded_round_seconds = round,
        };
        DataManager.instance.error_code_GetPending = 1;
        EventManager.TriggerEvent(PendingRaidRequests.GetPendingClanRaidBoss.Success);
        game.Wait(0.5f);

        var said = note switch
        {
            "RaidBoss_Register_TooSmall" => Loc.Format(note, 1, 5),
            "RaidBoss_Register_NextRound" => Loc.Format(note, 1, 5, TimeTexts.Short(TimeSpan.FromMinutes(30))),
            _ => Loc.Format(note, 1, 5),
        };
        Assert.True(game.Sees(said), said);
    }

    /// <summary>The raid's level stands under its own caption, apart from its leader, whose name it once read as his level.</summary>
    [Fact]
    public void The_raids_level_is_named_as_the_raids_not_set_beside_its_leaders_name()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        _ = Shown(game, new SelectRaidController());
        var raid = new RaidBossListModel { id = 5, name = "Ash Mine", level = 12, max_players = 5, clan_raid_boss = new() { id = 9, creator_id_user = 77, creator_username = "Musashi" } };
        var popup = RaidPopups.Open<InitRaidBossController>();
        popup.SetData(raid, StatusSelectRaid.RecruitingMember);
        game.Wait(0.5f);

        var shown = popup.Root.Descendants().OfType<Label>().Where(label => label.ActiveInHierarchy).ToList();
        Assert.DoesNotContain(shown, label => label.Text == Loc.Format("Header_Level", 12));
        var level = popup.Root.Find("RaidLevel")!;
        Assert.Contains(level.Descendants().OfType<Label>(), label => label.Text == Loc.Text("RaidBoss_Raid_Level"));
        Assert.Contains(level.Descendants().OfType<Label>(), label => label.Text == "12");
    }

    private static T Shown<T>(GameSession game, T view) where T : View
    {
        if (view.Root.Parent is null)
        {
            CanvasLobbyController.instance.Root.AddChild(view.Root);
        }

        view.SetActive(true);
        game.Wait(0.5f);
        return view;
    }
}
