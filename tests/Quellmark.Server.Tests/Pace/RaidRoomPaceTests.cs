using Quellmark.Protocol.Rules;
using Quellmark.Server.Pace;
using Quellmark.Server.Raid;
using Quellmark.Server.Tests.Raid;
using static Quellmark.Server.Tests.Raid.RaidGuild;

namespace Quellmark.Server.Tests.Pace;

/// <summary>
/// A raid room's fight opens as a demon boss's does: the loading screen's cover once its start is answered, the scene's
/// opening, the yokai's whole entrance and its squaring up, and where the yokai's kind plays an entrance of its own, as the
/// first mine's boss does, that entrance too. The game offers no automatic fight in a raid, so all of it, and the
/// felling, runs at the clock's pace. Reckoned at the automatic fight's speed and from the entrance alone, the bound took
/// a quarter of the quickest real fight.
/// </summary>
public sealed class RaidRoomPaceTests : IDisposable
{
    /// <summary>The first mine's boss's room, and the rooms that clear the way to it from the start.</summary>
    private const int BossRoom = 8;

    private static readonly int[] WayToTheBoss = [2, 5, 6];

    /// <summary>How far short of the bound the refused report comes, which is far less than any wait that the bound counts.</summary>
    private static readonly TimeSpan Short = TimeSpan.FromMilliseconds(50);

    private readonly TestBackend _backend = new();
    private readonly RaidGuild _guild;

    public RaidRoomPaceTests() => _guild = new RaidGuild(_backend, 5);

    public void Dispose() => _backend.Dispose();

    [Theory]
    [InlineData(2)]
    [InlineData(BossRoom)]
    public void A_room_cleared_before_its_scene_opened_and_its_yokai_came_in_at_the_clocks_pace_is_refused(int number)
    {
        _guild.Open();
        var raid = _guild.Field();
        if (number == BossRoom)
        {
            foreach (var (member, way) in _guild.Members.Skip(2).Zip(WayToTheBoss))
            {
                Assert.Equal(RaidCodes.Accepted, RaidGuild.Fight(member, raid, way, enemyLife: 0).error_code);
            }
        }

        var fighter = _guild.Members[1];
        Assert.Equal(RaidCodes.Accepted, EnterRoom(fighter, raid, number));
        var room = Room(fighter, raid, number).id;
        var earliest = fighter.Read(account => FightPace.Earliest(Cleared(number == BossRoom), Strikers.InFight(account)));
        Assert.InRange(earliest.TotalSeconds, FightPace.SceneCoverSeconds + FightPace.DemonBossReadySeconds, RaidTable.Shared.Rules.HoldSeconds);

        _backend.Clock.Advance(earliest - Short);
        Assert.Equal(RaidCodes.Finish.TooSoon, fighter.Post<FinishFightClanRaidBossRoomModel>(Finish, Report(raid, room, enemyLife: 0)).error_code);
        Assert.Equal(100, Room(fighter, raid, number).enemy_life_percentage);

        _backend.Clock.Advance(Short);
        Assert.Equal(RaidCodes.Accepted, fighter.Post<FinishFightClanRaidBossRoomModel>(Finish, Report(raid, room, enemyLife: 0)).error_code);
        Assert.Equal(0, Room(fighter, raid, number).enemy_life_percentage);
    }

    /// <summary>The fight that takes the whole life of the first mine's room of that kind, at the cluster's defence.</summary>
    private static PacedFight Cleared(bool boss)
    {
        var table = RaidTable.Shared;
        var cluster = table.Cluster(SmallMine)!.Value.Cluster;
        var kind = boss ? table.Factors.Boss.Vitality : table.Factors.Enemy.Vitality;
        var life = RaidLife.Full(RoomLife.Vitality(cluster), kind, boss, table.Season.Id);
        Assert.Contains(cluster.Boss, FightPace.BossesWithOwnEntrance);
        return TimedBossPace.Fight(life, table.Defense.At(cluster.Level), FightPace.WithoutAuto, ownEntrance: boss, modeBoost: GuildBoosts.WinnerFlag);
    }
}
