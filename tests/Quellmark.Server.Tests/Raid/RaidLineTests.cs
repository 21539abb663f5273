using Quellmark.Protocol.Rules;
using Quellmark.Server.Gates;
using static Quellmark.Server.Tests.Raid.RaidGuild;

namespace Quellmark.Server.Tests.Raid;

/// <summary>
/// What the guild's line is told: what a member changed, once, and never a look. A member's screen that hears a change
/// looks again; were its look told too, every open screen of the guild would ask for ever.
/// </summary>
public sealed class RaidLineTests : IDisposable
{
    private readonly TestBackend _backend = new();
    private readonly List<long> _told = [];

    public RaidLineTests() => _backend.Server.GuildsChanged += guilds =>
    {
        lock (_told)
        {
            _told.AddRange(guilds);
        }
    };

    public void Dispose() => _backend.Dispose();

    private List<long> Told(Action act)
    {
        lock (_told)
        {
            _told.Clear();
        }

        act();
        lock (_told)
        {
            return [.. _told];
        }
    }

    [Fact]
    public void Looks_at_a_running_raid_tell_nothing_while_a_members_fight_and_a_new_name_tell_the_guild_once()
    {
        var guild = new RaidGuild(_backend, 5);
        guild.Open();
        var raid = guild.Field();
        var (member, other) = (guild.Members[1], guild.Members[2]);
        var id = (long)guild.Id;

        // The first look of the day, then looks a minute apart, from the map, its status and the raids' list.
        _backend.Clock.Advance(TimeSpan.FromHours(3));
        foreach (var look in new Action[]
        {
            () => RaidMap(member, raid),
            () => { _backend.Clock.Advance(TimeSpan.FromMinutes(1)); RaidMap(other, raid); },
            () => member.Post<GetRaidBossStatusModel>("get_raid_boss_status.php", new { id_raid_boss = raid }),
            () => other.Post<GetRaidBossListModel>(List),
        })
        {
            Assert.Empty(Told(look));
        }

        Assert.Equal([id], Told(() => Assert.Equal(RaidCodes.Accepted, EnterRoom(member, raid, 2))));
        var room = Room(member, raid, 2).id;
        member.PlayFight();
        Assert.Equal([id], Told(() => member.Post<FinishFightClanRaidBossRoomModel>(Finish, Report(raid, room, enemyLife: 40))));
        Assert.Empty(Told(() => RaidMap(other, raid)));

        var renamed = Told(() => Assert.Equal(1, guild.Leader.Post<ChangeClanSettingsModel>("change_clan_settings.php", RaidGuild.Terms("Heron Gate", "")).code));
        Assert.Equal([id], renamed);
    }

    [Fact]
    public void A_seeded_members_round_that_changes_the_raid_is_told_once_and_the_looks_after_it_nothing()
    {
        var player = _backend.Prepare().Reaching(FeatureGate.Guilds, FeatureGate.Raid);
        var guild = player.Post<GetClanListModel>("get_clan_list.php", new { clan_name = "Lantern Watch" }).clan_list.Single();
        Assert.Equal(1, player.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild.clan_id }).code);
        player.Post<GetRaidBossListModel>(List);

        // A day of rounds played at one look: the seeded open, create and fight, which their members' screens hear.
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal([(long)guild.clan_id], Told(() => player.Post<GetRaidBossListModel>(List)));
        Assert.Empty(Told(() => player.Post<GetRaidBossListModel>(List)));
    }
}
