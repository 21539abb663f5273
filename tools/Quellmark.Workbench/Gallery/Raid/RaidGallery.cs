/*
 * Pictures the guild raid from the first notice to the results. Most entries first bring the
 * server to the wanted state through RaidParty, whose members post their requests without any
 * screen, then restart the game in the lobby so that it comes up with that state, and walk to the
 * raid. From there they tap through popups, mostly by way of Show. Raids, clusters, rooms and
 * members are tapped by names that end in their ids, so the ids returned by the party's methods
 * lead to the right controls.
 */
namespace Quellmark.Workbench;

/// <summary>The guild raid: its notice without a guild, the islands in both season layouts, the selection and its popups, the room map.</summary>
public static class RaidGallery
{
    [Gallery("raid/no-guild")]
    public static void NoGuild(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        // No party is made here, so the player reaches the raid without a guild.
        page.Walk(game, RaidParty.ToTheRaid);
        page.Screen(game, "notice");
    }

    [Gallery("raid/islands")]
    public static void Islands(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        // Made only for what its constructor does: it founds the guild. With no members and no
        // call to Open, the islands are still closed.
        _ = new RaidParty(game, 0);
        game.RestartInLobby();
        page.Walk(game, RaidParty.ToTheRaid);
        game.Wait(2);
        page.Screen(game, "season-5");
        Show(page, game, "island", "RaidIsland1", close: "Close");
        // Left open on purpose, because the next tap is on a button of this popup.
        Show(page, game, "island-veiled", "RaidIsland3");
        game.Tap("RaidOpenIsland");
        game.Wait(0.5f);
        page.Screen(game, "island-too-dear");
        game.Wait(3);
        game.Tap("Close");
        game.Tap("Back");
        // Changes the season only in the game's own data, and does so after leaving the raid, so
        // that entering it again builds the screen for the other layout.
        DataManager.instance.loginModel.current_raid_boss_island_season.id = 4;
        game.Tap("PlayScreenController > RaidBoss");
        game.Wait(2);
        page.Screen(game, "season-4");
        Show(page, game, "open-confirm", "RaidIsland1");
        game.Tap("RaidOpenIsland");
        game.Wait(0.5f);
        page.Screen(game, "open-confirm");
        game.Tap("RaidConfirmOpenIsland");
        game.Wait(2);
        page.Screen(game, "selection");
    }

    [Gallery("raid/selection")]
    public static void Selection(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        // Four members and the founder make up the five that the small mine takes.
        var party = new RaidParty(game, 4);
        party.Open();
        game.RestartInLobby();
        page.Walk(game, RaidParty.ToTheRaid);
        game.Wait(2);
        page.Screen(game, "tiles");
        Show(page, game, "cluster", $"RaidCluster{RaidParty.SmallMine}");
        game.Tap("RaidCreate");
        game.Wait(2);
        page.Screen(game, "created");
        Show(page, game, "cluster-with-raid", $"RaidCluster{RaidParty.SmallMine}");
        // The raid was created by a tap, so no call returned its id. It is read from the game's
        // own list, where the newest raid stands last.
        var raid = DataManager.instance.grblm.raid_boss_list.Last().id;
        // The members register behind the game's back. Going out to the islands and in again below
        // makes the screen show them before the raid is opened.
        foreach (var member in party.Members)
        {
            member.Post<ApplyClanRaidBossToPendingModel>(RaidParty.Apply, new { id_raid_boss = raid, is_apply = 1 });
        }

        game.Tap("Close");
        game.Tap("RaidToIslands");
        game.Wait(1);
        game.Tap("RaidBackToIsland");
        game.Wait(2);
        game.Tap($"RaidCluster{RaidParty.SmallMine}");
        Show(page, game, "registration", $"Raid{raid}");
        // Tapped before any member is chosen, to bring up the message about a short line-up. The
        // same button starts the raid once all four are chosen.
        game.Tap("RaidStart");
        game.Wait(0.5f);
        page.Screen(game, "line-up-short");
        game.Wait(3);
        foreach (var member in party.Members)
        {
            game.Tap($"RaidMember{member.Id}");
        }

        page.Screen(game, "line-up-full");
        game.Tap("RaidStart");
        game.Wait(2);
        page.Screen(game, "map-after-start");
    }

    /// <summary>A guild of its founder alone: the cluster says it is too small for a line-up, and who can fill one.</summary>
    [Gallery("raid/small-guild")]
    public static void SmallGuild(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var party = new RaidParty(game, 0);
        party.Open();
        game.RestartInLobby();
        page.Walk(game, RaidParty.ToTheRaid);
        game.Wait(2);
        Show(page, game, "cluster", $"RaidCluster{RaidParty.SmallMine}");
    }

    /// <summary>A raid created, its line-up short: its creator reads when the guild's own players of the server register.</summary>
    [Gallery("raid/waiting-room")]
    public static void WaitingRoom(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var party = new RaidParty(game, 4);
        party.Open();
        // Only one of the four members registers, which leaves the five places of the mine
        // unfilled.
        var raid = party.Recruit(RaidParty.SmallMine, 1);
        game.RestartInLobby();
        page.Walk(game, RaidParty.ToTheRaid);
        game.Wait(2);
        game.Tap($"RaidCluster{RaidParty.SmallMine}");
        Show(page, game, "short", $"Raid{raid}");
    }

    [Gallery("raid/map")]
    public static void RoomMap(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var party = new RaidParty(game, 4);
        party.Open();
        // Registers all four members and starts the raid, so the walk below ends on the room map
        // and not on the clusters.
        var raid = party.Field(RaidParty.SmallMine, 4);
        // The two fights give the map different rooms: room 2 is cleared, while room 3 keeps 55 of
        // its enemy's life and its fighter has none left. Room 4 stays untouched for its own
        // picture. Two members fight, so the damage list has two entries.
        party.Fight(party.Members[0], raid, 2, enemyLife: 0, damage: 42_000);
        party.Fight(party.Members[1], raid, 3, enemyLife: 55, damage: 18_000, ownLife: 0);
        game.RestartInLobby();
        page.Walk(game, RaidParty.ToTheRaid);
        game.Wait(2);
        page.Screen(game, "small");
        Show(page, game, "room", "RaidRoom4");
        game.Tap("RaidRoomBack");
        Show(page, game, "room-cleared", "RaidRoom2");
        game.Tap("RaidRoomBack");
        Show(page, game, "damage", "RaidDamageList", close: "Close");
        // Closed with the refusal, because giving up the raid here would take away the map that
        // the last picture needs.
        Show(page, game, "surrender", "RaidSurrender", close: "RaidConfirmNo");
        game.Tap("RaidZoom");
        game.Wait(0.5f);
        page.Screen(game, "zoomed");
    }

    /// <summary>A room's fight paused: the menu says that the room's clock runs on, and shows what is left of it.</summary>
    [Gallery("raid/fight-paused")]
    public static void FightPaused(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var party = new RaidParty(game, 4);
        party.Open();
        party.Field(RaidParty.SmallMine, 4);
        game.RestartInLobby();
        page.Walk(game, RaidParty.ToTheRaid);
        game.Wait(2);
        game.Tap("RaidRoom2");
        game.Tap("RaidFight");
        game.Wait(0.5f);
        // The warning does not come up before every fight, so it is confirmed only if its button
        // can be tapped after the half second.
        if (game.CanTap("RaidDangerFight"))
        {
            game.Tap("RaidDangerFight");
        }

        game.WaitForScene(GameScenes.Dungeon);
        // The loaded scene is not enough: the pattern also waits for a controller to exist, for
        // the battle to run and for events to be allowed. It does not hold while the instance is
        // null.
        game.WaitUntil(() => CombatGameController.instance is { isInBattle: true, _RBCC.CanMakeEvent: true }, seconds: 30);
        game.Tap("Pause");
        game.Wait(3);
        page.Screen(game, "paused");
    }

    /// <summary>A raid of ten on the larger map, with rooms cleared deep into it.</summary>
    [Gallery("raid/map-large")]
    public static void LargeMap(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var party = new RaidParty(game, 9);
        party.Open();
        var raid = party.Field(RaidParty.LargeMine, 9);
        // Zip ends with the shorter list, so only the first five of the nine members fight. Damage
        // grows with the room: room 2 gets 32,000 and room 10 gets 40,000.
        foreach (var (member, room) in party.Members.Zip([2, 5, 6, 8, 10]))
        {
            party.Fight(member, raid, room, enemyLife: 0, damage: 30_000 + (room * 1_000));
        }

        game.RestartInLobby();
        page.Walk(game, RaidParty.ToTheRaid);
        game.Wait(2);
        page.Screen(game, "large");
        // A level drag from the middle of the screen to 200 from its left edge, spread over 20
        // frames.
        game.Drag(new(Quellmark.Engine.Screen.Width / 2, 900), new(200, 900), frames: 20);
        game.Wait(1);
        page.Screen(game, "large-panned");
    }

    /// <summary>A raid won and one given up, each opened from its cluster: the results, the claim paid and greyed, the lost raid's grey claim.</summary>
    [Gallery("raid/results")]
    public static void Results(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var party = new RaidParty(game, 4);
        party.Open();
        var won = party.Win(RaidParty.SmallMine);
        // Fielded on the same cluster after the first raid is won. Both are then reached through
        // one cluster and told apart by their ids.
        var lost = party.Field(RaidParty.SmallMine, 4);
        party.Fight(party.Members[0], lost, 2, enemyLife: 40, damage: 9_000, ownLife: 0);
        party.GiveUp(lost);
        game.RestartInLobby();
        page.Walk(game,
        [
            .. RaidParty.ToTheRaid,
            new(Tap: $"RaidCluster{RaidParty.SmallMine}", Settle: 1),
            new(Tap: $"Raid{won}", Title: "won", Settle: 2),
            new(Tap: "RaidClaim", Title: "claimed", Settle: 1.5f),
            new(Tap: "Close"),
            new(Tap: $"RaidCluster{RaidParty.SmallMine}", Settle: 1),
            new(Tap: $"Raid{lost}", Title: "lost", Settle: 2),
        ]);
    }

    /// <summary>
    /// Taps a control, gives its popup two seconds and pictures it. Without a close name the popup
    /// stays open, so the caller can go on tapping inside it or leave by another button.
    /// </summary>
    private static void Show(Page page, GameSession game, string title, string tap, string? close = null)
    {
        game.Tap(tap);
        game.Wait(2);
        page.Screen(game, title);
        if (close is not null)
        {
            game.Tap(close);
        }
    }
}
