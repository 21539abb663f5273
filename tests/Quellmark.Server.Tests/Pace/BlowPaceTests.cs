using Quellmark.Server.Campaign;
using Quellmark.Server.Events;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Tests.Pace;

/// <summary>
/// A fight's bound takes the samurai's blows as heavy as what he owns lets them be: the improved stun only where some
/// weapon of his stuns and some demon of his improves it, the strong element only where one of his demons' elements beats
/// the foe's, and neither for a samurai whose katanas still sleep and who has neither.
/// </summary>
public sealed class BlowPaceTests : IDisposable
{
    /// <summary>The day's great boss that the fights take on.</summary>
    private const int Boss = 5;

    /// <summary>A demon of the earth whose passive improves the stun.</summary>
    private const int StunDemon = 109;

    /// <summary>The new samurai's own set, whose weapon a stunning one is forged of.</summary>
    private const int FirstSet = 10;

    /// <summary>Where the lobby lets a new samurai fight the day's great bosses, his katanas still asleep.</summary>
    private const int Level = 30, Act = 8;

    /// <summary>A demon whose passive raises strength from the fight's start.</summary>
    private const int ThunderDemon = 1001;

    /// <summary>The campaign's first dungeon fought by hand, a win's status there, and the kills it reports: its yokai and the boss.</summary>
    private const int VeteranDungeon = FightPace.FirstCampaignDungeonWithoutAuto, Won = 3, CampaignKills = 3;

    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(0.05);

    private readonly TestBackend _backend = new(seed: 5);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// A new samurai's half of a great boss, forged to arrive once the heaviest blows that any samurai can deal could have
    /// taken it, was paid: it is refused, and changes nothing, and his real fight is taken from the moment that his own blows
    /// could have dealt it. Given a stunning weapon and a demon that improves it, he is bound by the stun's blows again,
    /// and taken from then on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_samurai_wears_a_great_boss_down_no_sooner_than_his_own_blows_can(bool stuns)
    {
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        var player = _backend.Prepare(Prepared.EndOfActOne);
        player.Edit(account => account.Reach(Level, Act));
        if (stuns)
        {
            player.Edit(GiveTheStun);
        }

        Assert.True(player.Post<StartEventDemonBossModel>("start_event_demon_boss.php", new { id_event_demon_boss = Boss }).whole_entrance);
        var (heaviest, own, unstunned) = player.Read(account =>
        {
            var row = EventsTable.Shared.EventBoss(Boss);
            var boss = EventRows.BossEnemy(row);
            var fight = RunPace.Worn(boss, 50, RunLife.EventBoss(row, boss), wholeEntrance: true);
            var striker = Strikers.InFight(account);
            return (
                FightPace.Earliest(fight, striker with { ImprovedStun = true, Awakens = true }), FightPace.Earliest(fight, striker),
                FightPace.Earliest(fight, striker with { ImprovedStun = false }));
        });
        var report = new FinishEventDemonBossPostModel { id_event_demon_boss = Boss, boss_hp = 50 };
        var before = _backend.Server.Dump();

        if (!stuns)
        {
            _backend.Clock.Advance(heaviest + Moment);
            Assert.Contains(FightPace.TooSoon, player.Refused("finish_event_demon_boss.php", report));
            Assert.Equal(before, _backend.Server.Dump());
            Assert.True(own - heaviest >= TimeSpan.FromSeconds(1), $"{own} against {heaviest}");
            _backend.Clock.Advance(own - heaviest - (2 * Moment));
        }
        else
        {
            Assert.True(unstunned - own >= TimeSpan.FromSeconds(1), $"{own} against {unstunned} without the stun");
            _backend.Clock.Advance(own - Moment);
        }

        Assert.Contains(FightPace.TooSoon, player.Refused("finish_event_demon_boss.php", report));
        _backend.Clock.Advance(Moment + TimeSpan.FromMilliseconds(1));
        Assert.Equal(50f, player.Post<FinishEventDemonBossModel>("finish_event_demon_boss.php", report).event_demon_boss.boss_hp);
    }

    /// <summary>
    /// A veteran at the campaign's last dungeons, who owns a weapon of the extra attack and a demon whose passive raises his
    /// strength, and whose katanas have woken, fells their armoured foes sooner than his strength as it is would: his real
    /// win, sent before his unraised blows could have felled them, is taken.
    /// </summary>
    [Fact]
    public void A_veteran_whose_kit_raises_his_strength_fells_at_his_raised_pace()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(account =>
        {
            var weapon = new PieceOrder { Base = PieceBase.Of(FirstSet, PieceSlot.Weapon), Tier = 2, Counter = StrengthRaises.ExtraAttackCounter };
            account.WinThrough(VeteranDungeon - 1);
            account.Grant(new Reward { Piece = weapon });
            account.Grant(new Reward { Demon = ThunderDemon });
            account.ForgoTheKiss();
        });
        player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = VeteranDungeon });
        var (raised, bare) = player.Read(account =>
        {
            var fight = CampaignPace.Claimed(new Dungeon(VeteranDungeon), account.Get<CampaignProgress>().OpenSeed, CampaignKills, won: true);
            var striker = Strikers.InFight(account);
            return (FightPace.Earliest(fight, striker), FightPace.Earliest(fight, striker with { StrengthRaise = 1 }));
        });

        _backend.Clock.Advance(bare - Moment);
        var report = new DungeonFinishedPostModel { id_dungeon = VeteranDungeon, id_status = Won, enemies_killed = CampaignKills };
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send("dungeonfinished.php", report).Status);
        Assert.True(bare - raised >= TimeSpan.FromSeconds(0.2), $"{raised} against {bare} at his bare strength");
    }

    /// <summary>A weapon of his own set whose full counter stuns, and a demon that improves the stun.</summary>
    private static void GiveTheStun(Account account)
    {
        var weapon = new PieceOrder { Base = PieceBase.Of(FirstSet, PieceSlot.Weapon), Tier = 2, Counter = StunBlows.StunCounter };
        account.Grant(new Reward { Piece = weapon });
        account.Grant(new Reward { Demon = StunDemon });
    }
}
