using System.Net;
using System.Text.Json.Nodes;
using Quellmark.Protocol.Rules;
using Quellmark.Server.Pace;
using static Quellmark.Server.Tests.Raid.RaidGuild;
using RaidTable = Quellmark.Server.Raid.RaidTable;
using RaidWeeks = Quellmark.Server.Boards.RaidWeeks;
using WeeklyQuestRow = Quellmark.Server.Raid.WeeklyQuestRow;
using WeeklyQuests = Quellmark.Server.Raid.WeeklyQuests;

namespace Quellmark.Server.Tests.Raid;

/// <summary>What the server believes of a room fight's report: only what the fight could have shown.</summary>
public sealed class RaidReportTests : IDisposable
{
    /// <summary>
    /// The yokai of the first mine's ordinary rooms: 6,000 + 900 a level at level 12 is 16,800, which comes on as a
    /// boss's (x 1.73 = 29,064) and, in the fifth island season, with a quarter more: 36,330.
    /// </summary>
    private const double RoomYokaiLife = 36_330;

    private readonly TestBackend _backend = new();
    private readonly RaidGuild _guild;

    public RaidReportTests() => _guild = new RaidGuild(_backend, 5);

    public void Dispose() => _backend.Dispose();

    [Theory]
    [InlineData("damage_done", "1e39", "damage_done is not a finite number")]
    [InlineData("damage_done", "1e400", "damage_done is not a finite number")]
    [InlineData("damage_done", "-1", "damage_done is negative")]
    [InlineData("boss_hp", "3.4e39", "boss_hp is not a finite number")]
    [InlineData("boss_hp", "-0.5", "boss_hp out of range")]
    [InlineData("boss_hp", "100.5", "boss_hp out of range")]
    [InlineData("user_life_percentage", "-1e38", "user_life_percentage out of range")]
    [InlineData("awakening_charged_percentage_to_set", "{\"id_tenka_sanken\":1,\"percentage_to_set\":1e39}",
        "awakening_charged_percentage_to_set.percentage_to_set is not a finite number")]
    public void A_number_no_fight_could_show_is_refused_naming_its_field_and_the_room_stays_held(string field, string value, string reason)
    {
        _guild.Open();
        var raid = _guild.Field();
        var fighter = _guild.Members[1];
        Assert.Equal(RaidCodes.Accepted, EnterRoom(fighter, raid, 2));
        var room = Room(fighter, raid, 2).id;
        var before = _backend.Server.Dump();

        var report = JsonNode.Parse(fighter.Body(Report(raid, room, enemyLife: 50)))!;
        report[field] = JsonNode.Parse(value);
        var answer = _backend.Send(Finish, report.ToJsonString());

        Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
        Assert.Contains(reason, answer.Text);
        Assert.Equal(before, _backend.Server.Dump());
        // The fight is still the fighter's to report truly.
        fighter.PlayFight();
        Assert.Equal(RaidCodes.Accepted, fighter.Post<FinishFightClanRaidBossRoomModel>(Finish, Report(raid, room, enemyLife: 50)).error_code);
    }

    [Fact]
    public void A_fights_damage_counts_at_most_the_life_it_took_from_the_room()
    {
        _guild.Open();
        var raid = _guild.Field();
        var (first, second, third) = (_guild.Members[1], _guild.Members[2], _guild.Members[3]);

        // A tenth of the room for 200,000: a tenth of its yokai's life is all it could have been.
        Fight(first, raid, 2, enemyLife: 90, damage: 200_000);
        // Honest numbers count as they stand, and a last blow past the life left counts only what was left.
        Fight(second, raid, 2, enemyLife: 40, damage: 12_000);
        Fight(third, raid, 2, enemyLife: 0, damage: 3.4e38f);
        // A fight that took nothing did nothing.
        Fight(first, raid, 3, enemyLife: 100, damage: 50_000);

        var list = RaidMap(first, raid).user_raid_boss_list.ToDictionary(member => (long)member.id_user, member => (double)member.damage_done);
        Assert.Equal(RoomYokaiLife / 10, list[first.Id], 1);
        Assert.Equal(12_000, list[second.Id], 1);
        Assert.Equal(RoomYokaiLife * 0.4, list[third.Id], 1);
        Assert.Equal(0, Room(first, raid, 3).user_clan_raid_boss_room.Single().damage_done);

        // So no report of its own finishes the week's quest of 200,000 damage.
        var heavy = RaidTable.Shared.WeeklyQuests.Personal.Single(quest => quest.Kind == WeeklyQuestRow.Damage);
        var quest = first.Post<GetWeeklyQuestModel>("get_weekly_quest.php").weekly_quest_list.Single(row => row.id == heavy.Id);
        Assert.Equal((3633u, false), (quest.progress_count, quest.is_finished));
        Assert.Contains("not finished", first.Refused("claim_weekly_quest.php", new { id_weekly_quest = heavy.Id }));
    }

    [Fact]
    public void Damage_counters_stop_at_their_largest_rather_than_turn_negative()
    {
        _guild.Open();
        var raid = _guild.Field();
        var fighter = _guild.Members[1];
        fighter.Edit(account =>
        {
            var book = account.Get<WeeklyQuests>();
            book.Week = RaidWeeks.WeekStart(account.Now);
            book.Counts[WeeklyQuestRow.Damage] = long.MaxValue - 10;
        });

        Fight(fighter, raid, 2, enemyLife: 50, damage: 10_000);

        var heavy = RaidTable.Shared.WeeklyQuests.Personal.Single(quest => quest.Kind == WeeklyQuestRow.Damage);
        Assert.Equal(long.MaxValue, fighter.Get<WeeklyQuests>().Counts[WeeklyQuestRow.Damage]);
        var quest = fighter.Post<GetWeeklyQuestModel>("get_weekly_quest.php").weekly_quest_list.Single(row => row.id == heavy.Id);
        Assert.Equal((heavy.Target, true), (quest.progress_count, quest.is_finished));
        fighter.Post<ClaimWeeklyQuestModel>("claim_weekly_quest.php", new { id_weekly_quest = heavy.Id });
    }

    /// <summary>
    /// A fight takes no more of a room's life than the samurai's heaviest blow at every quickest slash can have taken since
    /// he entered: nine rooms and the boss's were cleared in one second, and the raid paid all of its fighters.
    /// </summary>
    [Fact]
    public void A_room_cleared_sooner_than_its_yokai_can_fall_is_refused_and_the_room_stays_held()
    {
        _guild.Open();
        var raid = _guild.Field();
        var fighter = _guild.Members[1];
        Assert.Equal(RaidCodes.Accepted, EnterRoom(fighter, raid, 2));
        var room = Room(fighter, raid, 2).id;
        var defence = RaidTable.Shared.Defense.At(RaidTable.Shared.Cluster(SmallMine)!.Value.Cluster.Level);
        var yokai = TimedBossPace.Fight((long)RoomYokaiLife, defence, FightPace.WithoutAuto, modeBoost: GuildBoosts.WinnerFlag);
        var earliest = fighter.Read(account => FightPace.Earliest(yokai, Strikers.InFight(account)));
        Assert.InRange(earliest, TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(RaidTable.Shared.Rules.HoldSeconds));

        Assert.Equal(RaidCodes.Finish.TooSoon, fighter.Post<FinishFightClanRaidBossRoomModel>(Finish, Report(raid, room, enemyLife: 0)).error_code);
        _backend.Clock.Advance(earliest - TimeSpan.FromSeconds(1));
        Assert.Equal(RaidCodes.Finish.TooSoon, fighter.Post<FinishFightClanRaidBossRoomModel>(Finish, Report(raid, room, enemyLife: 0)).error_code);
        Assert.Equal(100, Room(fighter, raid, 2).enemy_life_percentage);
        Assert.Equal(0, RaidMap(fighter, raid).user_raid_boss_list.Single(member => (long)member.id_user == fighter.Id).damage_done);

        _backend.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(RaidCodes.Accepted, fighter.Post<FinishFightClanRaidBossRoomModel>(Finish, Report(raid, room, enemyLife: 0)).error_code);
        Assert.Equal(0, Room(fighter, raid, 2).enemy_life_percentage);
    }
}
