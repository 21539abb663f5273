namespace Quellmark.Journeys;

/// <summary>The raid's creator asks a member, by taps in his own game, to fight in a room: the call as the member's game shows it.</summary>
public sealed class RaidHelpJourneys
{
    private const string Called = "Your guild needs you", CalledOnTheCard = "your guild calls for help";

    /// <summary>
    /// The creator asks a member to help in a room: the member's lobby and play card call him to the raid. Once he has
    /// spent his three tries in that room without clearing it, or fallen in his first fight there, the call is gone from
    /// both, as his tries are: it called him for good to a fight that the raid would not let him start.
    /// </summary>
    [Journey("raid-help-call-ends-with-the-helpers-tries")]
    public void A_call_for_help_leaves_the_helpers_lobby_once_he_can_no_longer_fight()
    {
        foreach (var (fights, lifeLeft) in new[] { (3, 80f), (1, 0f) })
        {
            using var leader = GameSession.InLobby(Prepared.Veteran);
            using var member = GameSession.Beside(leader, kind: Prepared.Veteran);
            var raid = RaidKickJourneys.FieldRaid(leader.Account, member, start: true);
            leader.RestartInLobby();
            RaidJourneys.OpenRaid(leader);
            leader.WaitFor("RaidRoom1");
            leader.Tap("RaidRoom2");
            leader.Tap($"RaidHelp{member.Account.Id}");
            leader.Tap("RaidRoomSendHelp");
            leader.WaitFor("RaidCancelHelp");

            member.World.Activate();
            member.RestartInLobby();
            member.WaitFor(Called);
            member.Tap("NewLobbyScreen > Play");
            Assert.True(CallsOnTheCard(member), "the helper's play card does not call him");

            for (var fight = 0; fight < fights; fight++)
            {
                FightWithoutClearing(member.Account, raid, room: 2, lifeLeft);
            }

            member.RestartInLobby();
            member.Wait(1);
            member.Shot($"after-{fights}-fights");
            Assert.False(member.Sees(Called), $"after {fights} fights, {lifeLeft}% life left, the lobby calls the helper");
            member.Tap("NewLobbyScreen > Play");
            Assert.False(CallsOnTheCard(member), $"after {fights} fights, {lifeLeft}% life left, the play card calls the helper");
        }
    }

    private static bool CallsOnTheCard(GameSession game)
    {
        game.WaitFor("PlayScreenController > RaidBoss");
        game.Wait(1);
        return game.Shown.OfType<Label>().Any(label => label.ActiveInHierarchy && label.PlainText.EndsWith(CalledOnTheCard, StringComparison.Ordinal));
    }

    /// <summary>A fight in the room, on the server's side, that takes a share of its yokai's life and leaves the fighter with so much of his.</summary>
    private static void FightWithoutClearing(TestClient member, int raid, int room, float lifeLeft)
    {
        var shown = member.Post<GetRaidBossModel>("get_raid_boss.php", new { id_raid_boss = raid }).raid_boss.clan_raid_boss_room.Single(row => row.id_room == room);
        Assert.Equal(1, member.Post<StartFightClanRaidBossRoomModel>("start_fight_clan_raid_boss_room.php", new { id_raid_boss = raid, id_clan_raid_boss_room = shown.id }).error_code);
        member.PlayFight(TestClient.ShortRaidFight);
        Assert.Equal(1, member.Post<FinishFightClanRaidBossRoomModel>("finish_fight_clan_raid_boss_room.php", new FinishFightClanRaidBossRoomPostModel
        {
            id_raid_boss = raid,
            id_clan_raid_boss_room = shown.id,
            boss_hp = shown.enemy_life_percentage - 1,
            damage_done = 100,
            user_life_percentage = lifeLeft,
        }).error_code);
    }
}
