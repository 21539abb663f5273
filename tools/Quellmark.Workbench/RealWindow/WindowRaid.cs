using Microsoft.Extensions.Time.Testing;
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>
/// A guild raid between two programs on one server, each in a window of its own: the officer who started it and a
/// member of his line-up land on its room map, each fights a room of the same map, and the member's damage list shows
/// what both dealt. The rooms' life is the server's, shared by the two.
/// </summary>
internal static class WindowRaid
{
    private const int SmallMine = 11, OfficersRoom = 2, MembersRoom = 3;

    /// <summary>The rest of the small mine's line-up, besides the two players.</summary>
    private const int OtherMembers = 3;

    /// <summary>
    /// The room's yokai falls to a strong samurai's swipes within seconds, or within a minute when it resists his blade;
    /// this leaves time for a slow machine.
    /// </summary>
    private static readonly TimeSpan LongestFight = TimeSpan.FromMinutes(2);

    private const float FullLife = 100;
    private static readonly TimeSpan BetweenSwipes = TimeSpan.FromSeconds(0.4);
    private static readonly Vector2 Ground = new(540, 960);

    public static void TwoPlayers(RealGame game)
    {
        var folder = Path.Combine(game.Folder, "server");
        var raid = PrepareServer(folder);
        using (var server = new ListeningServer(folder))
        using (var second = new WindowPair(game, "member"))
        {
            // The two programs start and sign in while their twins learn the way. Both walk into their rooms at once, and
            // fight once both are in: the member's map is then of rooms that all still stand, as his twin learnt it.
            game.ChangeSettings(WindowPlays.SignInWithOneInvitation);
            game.Start("--server", server.Url);
            second.Game.Start("--server", server.Url);
            var (officersWay, membersWay) = Rehearse();
            Parallel.Invoke(() => WalkIn(game, officersWay, "officer"), () => WalkIn(second.Game, membersWay, "member"));
            Parallel.Invoke(() => FightOut(game, officersWay, "officer"), () => FightOut(second.Game, membersWay, "member"));
            second.Game.Go(membersWay.DamageList, membersWay.Close);
            second.Game.Settle();
            second.Game.Shot("damage-list");
            second.Game.Close();
            game.Close();
        }

        using var stored = new TestBackend(folder: folder);
        var seen = stored.Returning(WindowPair.SecondDevice).Post<GetRaidBossModel>("get_raid_boss.php", new { id_raid_boss = raid }).raid_boss;
        foreach (var (device, room) in new[] { (GameSession.DeviceId, OfficersRoom), (WindowPair.SecondDevice, MembersRoom) })
        {
            var player = stored.Returning(device).Id;
            if (seen.user_raid_boss_list.Find(row => row.id_user == player) is not { damage_done: > 0 }
                || seen.clan_raid_boss_room.Single(row => row.id_room == room).enemy_life_percentage >= FullLife)
            {
                throw new JourneyException($"The fight in room {room} left no mark on the raid that both players share.");
            }
        }
    }

    /// <summary>The two players' accounts on the server that both programs will play against, their raid under way.</summary>
    private static int PrepareServer(string folder)
    {
        using var backend = new TestBackend(clock: new FakeTimeProvider(DateTimeOffset.UtcNow), folder: folder);
        var officer = backend.Prepare(Prepared.Veteran, GameSession.DeviceId);
        var member = backend.Prepare(Prepared.Veteran, WindowPair.SecondDevice);
        officer.Edit(WindowPlays.Strengthen);
        member.Edit(WindowPlays.Strengthen);
        var raid = FieldRaid(backend, officer, member);
        SignInGreetings.OnlyTheInvitation(officer);
        SignInGreetings.OnlyTheInvitation(member);
        return raid;
    }

    /// <summary>A walk to a room's fight, the fight's own buttons, and what the map shows after it.</summary>
    private sealed record RoomFight(string[] Controls, Spot[] Way, Spot Pause, Spot Continue, Spot DamageList, Spot Close);

    private static (RoomFight Officer, RoomFight Member) Rehearse()
    {
        // Both games start on a raid under way, as the programs do, and land on its map. The member walks in while the
        // officer stands in his room, as the member's program does: the map that he learns is of rooms that all still stand.
        using var officer = GameSession.SignedIn(Prepared.Veteran, WindowPlays.Strengthen);
        using var member = GameSession.NextTo(officer, WindowPair.SecondDevice, Prepared.Veteran, WindowPlays.Strengthen);
        FieldRaid(officer.Backend, officer.Account, member.Account);
        var (officersWay, officersPause) = RehearseWalkIn(WindowPlays.StartAsTheProgram(officer), OfficersRoom);
        var (membersWay, membersPause) = RehearseWalkIn(WindowPlays.StartAsTheProgram(member), MembersRoom);
        return (RehearseFight(officer, officersWay, officersPause), RehearseFight(member, membersWay, membersPause));
    }

    private static (List<(string Control, Spot Spot)> Way, Spot Pause) RehearseWalkIn(GameSession twin, int room)
    {
        string[] controls = ["Close", "Play", "PlayScreenController > RaidBoss", $"RaidRoom{room}", "RaidFight"];
        var way = Array.ConvertAll(controls, control => (control, Spot.Rehearse(twin, control))).ToList();
        twin.Wait(0.5f);
        if (twin.CanTap("RaidDangerFight"))
        {
            way.Add(("RaidDangerFight", Spot.Rehearse(twin, "RaidDangerFight")));
        }

        twin.WaitForScene(GameScenes.Dungeon);
        twin.WaitUntil(() => CombatGameController.instance is { isInBattle: true, _RBCC.CanMakeEvent: true }, seconds: 30);
        return (way, WindowPair.Seen(twin, "Pause"));
    }

    private static RoomFight RehearseFight(GameSession twin, List<(string Control, Spot Spot)> way, Spot pause)
    {
        while (!twin.CanTap("ContinueRaid"))
        {
            twin.Swipe(Vector2.UnitX, Ground);
            twin.Wait(0.4f);
        }

        var carryOn = Spot.Rehearse(twin, "ContinueRaid");
        twin.WaitForScene(GameScenes.Lobby);
        var damageList = Spot.Rehearse(twin, "RaidDamageList");
        return new RoomFight([.. way.Select(step => step.Control)], [.. way.Select(step => step.Spot)], pause, carryOn, damageList, WindowPair.Seen(twin, "Close"));
    }

    /// <summary>Walks into the room, up to its fight.</summary>
    private static void WalkIn(RealGame game, RoomFight fight, string name)
    {
        WindowPlays.Walk(game, fight.Controls, fight.Way);
        game.WaitFor(fight.Pause);
        game.Settle();
        game.Shot($"{name}-fight");
    }

    /// <summary>Swipes at the room's enemy until it falls, and comes back to the map.</summary>
    private static void FightOut(RealGame game, RoomFight fight, string name)
    {
        for (var until = game.Age + LongestFight; !game.IsAt(fight.Continue); Thread.Sleep(BetweenSwipes))
        {
            if (game.Age > until)
            {
                throw new JourneyException($"The {name}'s room never fell to his swipes.");
            }

            game.Swipe(Ground, Vector2.UnitX);
        }

        game.Settle();
        game.Shot($"{name}-result");
        game.Go(fight.Continue, fight.DamageList);
        game.Settle();
        game.Shot($"{name}-map");
    }

    /// <summary>
    /// The officer's guild, the second player and three more veterans in it; an island opened, a raid of the small mine
    /// created, its line-up registered and started. Both players' games find it under way.
    /// </summary>
    private static int FieldRaid(TestBackend backend, TestClient officer, TestClient member)
    {
        var guild = WindowGuilds.Found(officer, "Tide Lanterns", "We row out at dawn").clan_lobby_info.clan_id;
        List<TestClient> lineUp = [member, .. Enumerable.Range(0, OtherMembers).Select(_ => backend.Prepare(Prepared.Veteran))];
        lineUp.ForEach(joining => joining.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }));
        officer.Post<OpenClanRaidBossIslandModel>("open_clan_raid_boss_island.php", new { id_raid_boss_island = 1 });
        var raid = officer.Post<StartClanRaidBossToPendingModel>("start_clan_raid_boss_to_pending.php", new { id_raid_boss_cluster = SmallMine })
            .raid_boss_list.Last().id;
        lineUp.ForEach(joining => joining.Post<ApplyClanRaidBossToPendingModel>("apply_clan_raid_boss_to_pending.php", new { id_raid_boss = raid, is_apply = 1 }));
        officer.Post<StartRaidBossModel>("start_raid_boss.php", new StartRaidBossPostModel
        {
            id_raid_boss = raid,
            id_user_to_participate_list = [.. lineUp.Select(joining => (double)joining.Id)],
        });
        return raid;
    }
}
