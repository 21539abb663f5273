using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;
using Quellmark.Server.DemonBoss;
using Quellmark.Server.Dojo;
using Quellmark.Server.Gates;
using Quellmark.Server.Rift;
using Quellmark.Server.Tests.Dojo;
using Quellmark.Server.Tests.Raid;

namespace Quellmark.Server.Tests.Pace;

/// <summary>
/// One samurai fights one fight at a time, whatever its mode: a duel, a demon boss, a raid room and a rift level are timed
/// by holds of their own, and a fight of each is taken no sooner than the least times of the fights of other modes taken
/// since its start, as every run of rooms is. Held to its own hold alone, each of them was taken beside a dungeon run, and a
/// forged client that kept one of each open was paid for them all in the time of one.
/// </summary>
public sealed class OneFightAtATimeTests : IDisposable
{
    private static readonly TimeSpan Rounding = TimeSpan.FromMilliseconds(1);

    private readonly TestBackend _backend = new(seed: 3);

    public void Dispose() => _backend.Dispose();

    /// <summary>A mode's fight: its start, and its won report, which answers whether the server took it.</summary>
    private sealed record Fight(Action Start, Func<bool> Won);

    [Theory]
    [InlineData("campaign", "duel")]
    [InlineData("duel", "campaign")]
    [InlineData("campaign", "demon boss")]
    [InlineData("demon boss", "raid room")]
    [InlineData("raid room", "rift")]
    [InlineData("rift", "campaign")]
    public void Fights_of_two_modes_started_together_are_taken_only_one_after_the_other(string first, string second)
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(account => account.WinThrough(CampaignPositions.FirstOfAct(ActGate.Rift) - 1));
        var (one, other) = (Of(first, player), Of(second, player));
        one.Start();
        other.Start();
        var (oneLeast, otherLeast) = (Least(one, first), Least(other, second));
        var longer = oneLeast > otherLeast ? oneLeast : otherLeast;

        _backend.Clock.Advance(longer + Rounding);
        Assert.True(one.Won(), $"{first} was refused");
        Assert.False(other.Won(), $"{second} was taken beside {first}");

        _backend.Clock.Advance(oneLeast + otherLeast - longer + Rounding);
        Assert.True(other.Won(), $"{second} was refused after {first}");
    }

    /// <summary>The soonest that the server takes the mode's open fight, as it judged a win sent at once, which it refused.</summary>
    private TimeSpan Least(Fight fight, string name)
    {
        var judged = _backend.Paces.Count;
        Assert.False(fight.Won(), $"{name} was taken at once");
        var judgment = Assert.Single(_backend.Paces.Skip(judged));
        Assert.True(judgment.Soonest > TimeSpan.FromSeconds(1), $"{name} is taken after {judgment.Soonest}");
        return judgment.Soonest;
    }

    private Fight Of(string mode, TestClient player) => mode switch
    {
        "campaign" => Campaign(player),
        "duel" => Duel(player),
        "demon boss" => DemonBoss(player),
        "raid room" => RaidRoom(player),
        _ => Rift(player),
    };

    private static Fight Campaign(TestClient player) => new(
        () => player.Send("get_dungeon.php", new { id_dungeon = 200 }),
        () => player.Send("dungeonfinished.php", new DungeonFinishedPostModel { id_dungeon = 200, id_status = 3, enemies_killed = 1 }).Status
            == System.Net.HttpStatusCode.OK);

    private static Fight Duel(TestClient player)
    {
        var list = player.Dojo();
        var (rival, isBot) = list.users_rivals_list.Select(rival => (rival.id_user_rival, 0))
            .Concat(list.users_bot_rivals_list.Select(bot => (bot.id, 1))).First();
        return new(
            () => player.Post<StartDojoFightModel>("start_dojo_fight.php", new { id_user_rival = rival, is_bot = isBot, id_dojo_fight_log = 0 }),
            () => player.Send("finish_dojo_fight.php", new { id_user_rival = rival, is_win = 1, is_bot = isBot }).Status == System.Net.HttpStatusCode.OK);
    }

    private static Fight DemonBoss(TestClient player)
    {
        var great = DemonBossTable.Shared.Bosses.Single(boss => boss.Great && boss.FromLevel == 1);
        var fight = player.Read(account => Hunting.Find(account, great).Id);
        var life = player.Read(account => BossVault.Read(account, player.Id, fight)!.LifePoints);
        var ids = new { id_demon_boss = great.Id, id_user_demon_boss = (double)fight };
        var report = new FinishDemonBossPostModel { id_demon_boss = great.Id, id_user_demon_boss = fight, damage_done = (uint)life };
        return new(
            () => Assert.Equal(1, player.Post<StartDemonBossModel>("start_demon_boss.php", ids).error_code),
            () => player.Post<FinishDemonBossModel>("finish_demon_boss.php", report).error_code == 1);
    }

    private Fight RaidRoom(TestClient player)
    {
        var guild = new RaidGuild(_backend, 4);
        Assert.Equal(1, player.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild.Id }).code);
        guild.Members.Insert(1, player);
        guild.Open();
        var raid = guild.Field();
        double room = 0;
        return new(
            () =>
            {
                Assert.Equal(RaidCodes.Accepted, RaidGuild.EnterRoom(player, raid, 2));
                room = RaidGuild.Room(player, raid, 2).id;
            },
            () => player.Post<FinishFightClanRaidBossRoomModel>(RaidGuild.Finish, RaidGuild.Report(raid, room, enemyLife: 0)).error_code
                == RaidCodes.Accepted);
    }

    private static Fight Rift(TestClient player) => new(
        () => player.Post<StartRiftModel>("start_rift.php", new { id_rift = 1 }),
        () => player.Post<FinishRiftModel>(
            "finish_rift.php", new FinishRiftPostModel { id_rift = 1, is_win = 1, run_time = 999, enemy_killed_list = [new() { id = 1, quantity = 2 }] })
            .error_code == RiftEndpoints.Accepted);
}
