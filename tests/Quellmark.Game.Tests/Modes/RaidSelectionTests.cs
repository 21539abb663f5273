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
        Assert.Contains(Loc.Text("RaidBoss_Status_Refused"), texts);
        Assert.DoesNotContain("Hanzo of the Reeds", texts);
    }

    /// <summary>A refused room fight says why; a room already cleared or full reloads the map, any other refusal leaves the raid.</summary>
    [Theory]
    [InlineData(2, "RaidBoss_NotInclan", false)]
    [InlineData(3, "RaidBoss_NoMap", false)]
    [InlineData(4, "RaidBoss_MobDead", true)]
    [InlineData(5, "RaidBoss_RoomFull", true)]
    [InlineData(6, "RaidBoss_ResetBoss", false)]
    [InlineData(0, "Warning_Unknown", false)]
    [InlineData(7, "Warning_Unknown", false)]
    public void A_refused_room_fight_says_why_and_goes_back_as_its_code_says(byte code, string warning, bool staysInRaid)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var hub = Shown(game, CanvasLobbyController.instance.Canvas<RaidBossController>());

        DataManager.instance.error_code_StartRaid = code;
        EventManager.TriggerEvent(RaidRequests.StartFightClanRaidBossRoom.Success);
        game.Wait(0.5f);

        Assert.True(game.Sees(Loc.Text(warning)), warning);
        Assert.Equal(staysInRaid, hub.Root.ActiveSelf);
        Assert.False(DataManager.instance.StartRaidBoss);
    }

    /// <summary>An island's opening and closing, refused: each code from 0 to 8 (7 for the closing) but 1 has its warning.</summary>
    [Theory]
    [InlineData(true, new byte[] { 0, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(false, new byte[] { 0, 2, 3, 4, 5, 6, 7 })]
    public void A_refused_island_says_why_by_its_code(bool opening, byte[] codes)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var hub = Shown(game, CanvasLobbyController.instance.Canvas<RaidBossController>());
        var (kind, prefix) = opening
            ? (IslandRequests.OpenClanRaidBossIsland.Success, "RaidBoss_Warning_OpenIsland_")
            : (IslandRequests.CloseClanRaidBossIsland.Success, "RaidBoss_Warning_CloseIsland_");
        foreach (var code in codes)
        {
            (DataManager.instance._error_code_open, DataManager.instance._error_code_close) = (code, code);
            EventManager.TriggerEvent(kind);
            game.Wait(0.5f);
            Assert.True(game.Sees(Loc.Text($"{prefix}{code}")), $"{prefix}{code}");
            game.Tap($"{prefix}{code}");
            game.Wait(0.5f);
        }

        Assert.True(hub.Root.ActiveSelf);
    }

    /// <summary>A call for help that the server turns down says why, code by code.</summary>
    [Theory]
    [InlineData(1, "RaidBoss_NotInclan")]
    [InlineData(2, "RaidBoss_WrongRoom")]
    [InlineData(3, "RaidBoss_UserNotAvaliable")]
    public void A_refused_call_for_help_says_why(byte code, string warning)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        _ = Shown(game, CanvasLobbyController.instance.Canvas<RaidBossController>());

        DataManager.instance.error_code_AskHelp = code;
        EventManager.TriggerEvent(RaidRequests.AskForHelpClanRaidBossRoom.Success);
        game.Wait(0.5f);

        Assert.True(game.Sees(Loc.Text(warning)), warning);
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
