using System.Globalization;
using Quellmark.Server.DemonBoss;
using Quellmark.Server.Gates;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Tests.DemonBoss;

/// <summary>One boss, two real players and the server's own hunters, on a virtual clock.</summary>
public sealed class DemonBossTests : IDisposable
{
    private const string Invoke = "invoke_demon_boss.php", Start = "start_demon_boss.php", Finish = "finish_demon_boss.php";
    private const string Auto = "auto_demon_boss_dungeon.php", Share = "invite_demon_boss.php", Claim = "claim_demon_boss_reward.php";
    private const string List = "get_demon_boss.php";

    private readonly TestBackend _backend = new();
    private readonly TestClient _finder, _friend;

    public DemonBossTests()
    {
        _finder = _backend.Prepare(Prepared.EndOfActOne);
        _friend = _backend.Prepare(Prepared.EndOfActOne);
        _friend.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 });
    }

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void A_ticket_finds_a_boss_at_full_life_and_without_one_nothing_changes()
    {
        _finder.Refused(Invoke, new { id_demon_boss_type = 1 });
        _finder.SetCount(Goods.DemonBossTicket, 1, kind: 1);

        var reply = _finder.Post<InvokeDemonBossModel>(Invoke, new { id_demon_boss_type = 1 });

        var boss = Assert.Single(reply.demon_boss_list);
        var fight = Assert.Single(boss.progress_list);
        var life = boss.is_great_demon ? 9000f + (1400f * 50) : 9000f + 1400f;
        Assert.Equal((100f, life, (double)_finder.Id), (fight.enemy_life_percentage, fight.enemy_child_vitality, fight.id_user_creator));
        Assert.Empty(reply.inventory_demon_boss_ticket);
        Assert.Equal(0, _finder.Count(Goods.DemonBossTicket, kind: 1));
    }

    /// <summary>
    /// A great demon reads "50" on its card and is a level-50 boss in life, strength and pay, whoever finds it; its fall
    /// raises a level-1 finder to 2, as any boss of the finder's own level does.
    /// </summary>
    [Fact]
    public void A_great_demon_found_at_level_one_has_the_life_and_pay_of_level_fifty()
    {
        var table = DemonBossTable.Shared;
        var tengu = table.Bosses.Single(boss => boss.Great && boss.FromLevel == 1);
        var id = _finder.Read(account => Hunting.Find(account, tengu).Id);

        var row = _finder.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }).demon_boss_list.Single().progress_list.Single();
        var rewards = Assert.Single(row.rewards_list);
        Assert.Equal((50, 50, 9000f + (1400f * 50)), (row.demon_boss_level, rewards.demon_boss_level, row.enemy_child_vitality));
        Assert.Equal((140f + (14 * 50), (uint)table.Pay.Mons.RoundedAt(50)), (row.enemy_child_strength, rewards.mons));

        Fight(_finder, tengu.Id, id, damage: uint.MaxValue);
        Assert.Equal(2, _finder.Read(account => account.Get<Hunt>().Level));
    }

    /// <summary>The great yokai come only to hunters of the demon slayer league.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(30, false)]
    [InlineData(31, true)]
    [InlineData(50, true)]
    public void Only_a_demon_slayers_tickets_and_runs_find_the_great_yokai(int level, bool found)
    {
        _finder.Edit(account => account.Get<Hunt>().Level = level);

        var assets = _finder.Read(account => Hunting.Findable(account, 1)).Select(boss => boss.Enemies[0].Asset).ToList();

        Assert.Equal(found, new[] { "Yuki Onna", "Ayakashi", "Tsukuyomi" }.All(assets.Contains));
        Assert.Contains("Katawaguruma", assets);
    }

    [Fact]
    public void Two_players_wear_down_one_life_and_each_claims_once()
    {
        RideTogether();
        var (boss, fight) = Found();
        Fight(_finder, boss, fight, damage: 2080);
        Assert.Equal(1, _finder.Post<InviteDemonBossModel>(Share, Ids(boss, fight)).error_code);

        var seen = _friend.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 });
        var shared = Assert.Single(seen.demon_boss_invited_list.SelectMany(kind => kind.progress_list), row => row.id_user_demon_boss == fight);
        Assert.Equal(80, shared.enemy_life_percentage, precision: 3);

        var last = Fight(_friend, boss, fight, damage: 999_999);
        var row = last.demon_boss_invited_list.SelectMany(kind => kind.progress_list).Single(row => row.id_user_demon_boss == fight);
        Assert.Equal((0f, (double)_friend.Id), (row.enemy_life_percentage, row.id_user_last_hit));
        Assert.Equal([(_friend.Id, 8320d, 1), (_finder.Id, 2080d, 2)], row.user_total_damage_done_list.Select(
            damage => ((long)damage.id_user, damage.total_damage_done, (int)damage.pos)));

        var coins = _finder.Count(Goods.MinorDemonBossCoin);
        var claimed = _finder.Post<ClaimDemonBossRewardModel>(Claim, Ids(boss, fight));
        Assert.True(claimed.is_user_creator && !claimed.is_user_last_hit);
        Assert.Equal(coins + Spoils.Pay(Stored(fight), _finder.Id, _finder.Id).Coins, _finder.Count(Goods.MinorDemonBossCoin));
        _finder.Refused(Claim, Ids(boss, fight));
        Assert.True(_friend.Post<ClaimDemonBossRewardModel>(Claim, Ids(boss, fight)).is_user_last_hit);
    }

    /// <summary>
    /// A fight that took nothing of the boss, a report of nothing sent at once or a fight given up before a blow, is no
    /// share of it: it was paid the mons, essence and coins of every fighter once the others felled the boss, with the
    /// feats it named, and took a seat. Nor is a later fight's share of nothing made more by the feats it names.
    /// </summary>
    [Fact]
    public void A_fight_that_took_nothing_takes_no_seat_no_feats_and_no_share_of_the_pay()
    {
        RideTogether();
        var (boss, fight) = Found();
        Fight(_finder, boss, fight, damage: 2080);
        _finder.Post<InviteDemonBossModel>(Share, Ids(boss, fight));
        var (mons, coins) = (_friend.Count(Goods.Mons), _friend.Count(Goods.MinorDemonBossCoin));

        Assert.Equal(1, _friend.Post<StartDemonBossModel>(Start, Ids(boss, fight)).error_code);
        _friend.PlayFight();
        var report = Report(boss, fight, 0);
        (report.fullcounter_count, report.fullrelease_count) = (40, 9);
        var nothing = _friend.Post<FinishDemonBossModel>(Finish, report);
        Assert.Equal((1, 0u, (ushort)0, (ushort)0), (nothing.error_code, nothing.damage_done, nothing.fullcounter_count, nothing.fullrelease_count));
        var row = nothing.demon_boss_invited_list.SelectMany(kind => kind.progress_list).Single(row => row.id_user_demon_boss == fight);
        Assert.Equal((double)_finder.Id, Assert.Single(row.user_total_damage_done_list).id_user);
        Assert.Equal(1, row.user_participated_count);

        Fight(_finder, boss, fight, damage: 999_999);
        _friend.Refused(Claim, Ids(boss, fight));
        Assert.Equal((mons, coins), (_friend.Count(Goods.Mons), _friend.Count(Goods.MinorDemonBossCoin)));
        Assert.Null(Stored(fight).DamageOf(_friend.Id));
    }

    [Fact]
    public void A_beaten_boss_that_shows_a_katana_bag_pays_its_materials_at_the_claim_and_one_that_does_not_pays_none()
    {
        var bags = 0;
        for (var hunt = 0; hunt < 6; hunt++)
        {
            var (boss, fight) = Found();
            var last = Fight(_finder, boss, fight, damage: 999_999);
            var row = last.demon_boss_list.SelectMany(kind => kind.progress_list).Single(row => row.id_user_demon_boss == fight);
            var materials = _finder.Read(account => account.Get<Purse>().Kinds(Goods.KatanaMaterial).Sum(kind => kind.Count));
            var loot = _finder.Post<ClaimDemonBossRewardModel>(Claim, Ids(boss, fight)).product_gacha_tenka_sanken_loot;
            var gained = _finder.Read(account => account.Get<Purse>().Kinds(Goods.KatanaMaterial).Sum(kind => kind.Count)) - materials;
            Assert.Equal(row.has_product_gacha_tenka_sanken_dropped, loot.Count > 0);
            Assert.Equal(loot.Count(find => find.id_tenka_sanken_material_type != 0), gained);
            Assert.Equal(0, last.demon_boss_list.Single(kind => kind.id == boss).id_product_gacha_tenka_sanken_reward);
            bags += loot.Count > 0 ? 1 : 0;
        }

        // The finder's katanas sleep at the end of act one: no boss leaves them a bag.
        Assert.Equal(0, bags);

        // A veteran's are awake: some of the bosses leave one, and it pays what it shows.
        var veteran = _backend.Prepare(Prepared.Veteran);
        veteran.Edit(account => account.WinThrough(
            Quellmark.Server.Campaign.CampaignTable.Shared.Act(Quellmark.Server.Katanas.KatanaTable.Shared.UnlockAct).FirstDungeon));
        for (var hunt = 0; hunt < 8; hunt++)
        {
            veteran.SetCount(Goods.DemonBossTicket, 1, kind: 1);
            var found = veteran.Post<InvokeDemonBossModel>(Invoke, new { id_demon_boss_type = 1 }).demon_boss_list
                .SelectMany(kind => kind.progress_list.Select(row => (kind.id, row.id_user_demon_boss))).Last();
            var last = Fight(veteran, found.id, found.id_user_demon_boss, damage: 9_999_999);
            var row = last.demon_boss_list.SelectMany(kind => kind.progress_list).Single(row => row.id_user_demon_boss == found.id_user_demon_boss);
            var claimed = veteran.Post<ClaimDemonBossRewardModel>(Claim, Ids(found.id, found.id_user_demon_boss));
            var loot = claimed.product_gacha_tenka_sanken_loot;
            Assert.Equal(row.has_product_gacha_tenka_sanken_dropped, loot.Count > 0);

            // The reply holds the materials as they stand after the bag, which the game takes whole.
            var held = veteran.Read(account => account.Get<Purse>().Kinds(Goods.KatanaMaterial).Where(kind => kind.Count > 0)
                .Select(kind => ((uint)kind.Kind, (uint)kind.Count)).Order().ToList());
            Assert.Equal(held, claimed.inventory_tenka_sanken_material_list.Where(stack => stack.quantity > 0)
                .Select(stack => ((uint)stack.id_tenka_sanken_material_type, stack.quantity)).Order().ToList());

            // Its start view shows the odds of the bag that it may leave.
            var shown = last.demon_boss_list.Single(kind => kind.id == found.id);
            Assert.NotEqual(0, shown.id_product_gacha_tenka_sanken_reward);
            Assert.Equal(shown.id_product_gacha_tenka_sanken_reward, shown.product_gacha_tenka_sanken_reward.id);
            Assert.NotEmpty(shown.product_gacha_tenka_sanken_reward.product_gacha_tenka_sanken_material_list);
            bags += loot.Count > 0 ? 1 : 0;
        }

        Assert.InRange(bags, 1, 7);
    }

    /// <summary>
    /// A level 1 boss pays 1650 mons and 11 coins to everyone, 6 for finding it and 6 for the last hit; its pool of 8
    /// goes 100 % to the first place (8) and 80 % to the second (ceil 6.4 = 7).
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, 11 + 8 + 6 + 6)]
    [InlineData(false, false, 2, 11 + 7)]
    [InlineData(false, true, 2, 11 + 7 + 6)]
    public void A_fighter_is_paid_for_the_place_and_only_the_extras_that_they_earned(
        bool isFinder, bool isLastHit, int place, long coins)
    {
        const long Player = 7, Other = 8;
        var fight = new BossFight { Kind = 1, Level = 1, Vitality = 1000 };
        fight.Hit(place == 1 ? Player : Other, 300);
        fight.Hit(place == 1 ? Other : Player, 200);
        fight.LastHit = isLastHit ? Player : Other;

        var pay = Spoils.Pay(fight, Player, isFinder ? Player : Other);

        Assert.Equal((1650, coins), (pay.Mons, pay.Coins));
    }

    /// <summary>
    /// A report deals no more of the boss's life than the samurai's heaviest blow at every quickest slash can have dealt
    /// since his start: a boss felled 0.02 s after it was entered paid its reward and topped the season's ranking. The
    /// fight comes after the loading screen's cover and the scene's opening, on the clock, since no speed can be chosen
    /// under the screen; then the fight's own opening wait, the boss's whole entrance and its set-up run at the fastest
    /// speed, save what of them the scene's opening already ran.
    /// </summary>
    [Fact]
    public void Damage_dealt_sooner_than_it_can_have_been_is_refused_and_the_boss_stays_the_fighters()
    {
        var great = DemonBossTable.Shared.Bosses.Single(boss => boss.Great && boss.FromLevel == 1);
        var (boss, fight) = (great.Id, (double)_finder.Read(account => Hunting.Find(account, great).Id));
        Assert.Equal(1, _finder.Post<StartDemonBossModel>(Start, Ids(boss, fight)).error_code);
        var life = Stored(fight).LifePoints;
        var earliest = Felled(great, fight, life, SetUpAtOnce) + Rounding;
        Assert.InRange(earliest, TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(DemonBossTable.Shared.InsideSeconds));
        var before = _backend.Server.Dump();

        Assert.Equal(7, _finder.Post<FinishDemonBossModel>(Finish, Report(boss, fight, uint.MaxValue)).error_code);
        _backend.Clock.Advance(earliest - TimeSpan.FromSeconds(1));
        Assert.Equal(7, _finder.Post<FinishDemonBossModel>(Finish, Report(boss, fight, (uint)life)).error_code);
        Assert.Equal(before, _backend.Server.Dump());

        _backend.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(1, _finder.Post<FinishDemonBossModel>(Finish, Report(boss, fight, (uint)life)).error_code);
        Assert.True(Stored(fight).IsBeaten);
    }

    /// <summary>
    /// A boss whose yokai plays an entrance of its own once it is brought in (Wanyudo's burning wheel, Tsukuyomi's
    /// descent) is set up only when that entrance ends: a report sent once it could have fallen had it been set up as the
    /// whole entrance ended is refused and changes nothing, and taken once its own entrance is counted too.
    /// </summary>
    [Theory]
    [InlineData("Wanyudo")]
    [InlineData("Tsukuyomi")]
    public void A_boss_with_an_entrance_of_its_own_is_struck_no_sooner_than_that_entrance_ends(string name)
    {
        const uint Dealt = 5_000;
        var kind = Array.Find(DemonBossTable.Shared.Bosses, boss => boss.Name == name)!;
        var fight = (double)_finder.Read(account => Hunting.Find(account, kind).Id);
        Assert.Contains(kind.EnemyAt(Stored(fight).Level).Asset, FightPace.BossesWithOwnEntrance);
        Assert.Equal(1, _finder.Post<StartDemonBossModel>(Start, Ids(kind.Id, fight)).error_code);
        var (setUpAtOnce, afterItsOwn) = (Felled(kind, fight, Dealt, SetUpAtOnce), Felled(kind, fight, Dealt, SetUpAfterItsOwn));
        Assert.True(afterItsOwn - setUpAtOnce >= TimeSpan.FromSeconds(0.5), $"{afterItsOwn} against {setUpAtOnce}");
        var before = _backend.Server.Dump();

        _backend.Clock.Advance(setUpAtOnce + TimeSpan.FromSeconds(0.05));
        Assert.Equal(7, _finder.Post<FinishDemonBossModel>(Finish, Report(kind.Id, fight, Dealt)).error_code);
        Assert.Equal(before, _backend.Server.Dump());

        _backend.Clock.Advance(afterItsOwn - setUpAtOnce - TimeSpan.FromSeconds(0.05) + Rounding);
        Assert.Equal(1, _finder.Post<FinishDemonBossModel>(Finish, Report(kind.Id, fight, Dealt)).error_code);
        Assert.Equal(Dealt, Stored(fight).DamageOf(_finder.Id)!.Total);
    }

    /// <summary>From a boss's standing at the whole entrance's end to its being struck: set up at once, then squared up.</summary>
    private const float SetUpAtOnce = FightPace.TimedBossSetUpSeconds + FightPace.TimedBossEngageSeconds;

    /// <summary>The same for a boss with an entrance of its own: that entrance, then the set-up, as it stands to fight.</summary>
    private const float SetUpAfterItsOwn = FightPace.GreatBossOwnEntranceSeconds + FightPace.TimedBossSetUpSeconds;

    /// <summary>A moment more than a sum of the bound's parts, which the seconds' rounding may leave short of the whole.</summary>
    private static readonly TimeSpan Rounding = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// The soonest, from the start, that the finder can have dealt that damage to a boss of that kind: the loading screen's
    /// cover and the scene's opening on the clock, since no speed can be chosen under the screen; then the fight's own
    /// opening wait, the boss's whole entrance and what comes before it is struck, at the fastest speed, save what of them
    /// the scene's opening already ran; then the felling.
    /// </summary>
    private TimeSpan Felled(BossRow kind, double fight, long damage, float beforeStruck)
    {
        var felled = new PacedFoe(damage, DemonBossTable.Shared.Defense.At(Stored(fight).Level), ArrivalSeconds: 0);
        var opening = FightPace.SceneCoverSeconds + FightPace.SceneCurtainWaits.Sum() + FightPace.LoadingFadeSeconds;
        var coming = FightPace.TimedBossOpeningSeconds + FightPace.BossEntranceWaits.Sum() + beforeStruck - (opening - FightPace.SceneCoverSeconds);
        var elements = kind.Enemies.Select(enemy => enemy.Element).ToArray();
        return _finder.Read(account => FightPace.Earliest(new PacedFight(0, [felled], FoeElements: elements), Strikers.InFight(account)))
            + TimeSpan.FromSeconds(opening + (coming / FightPace.FastestTimeScale));
    }

    [Fact]
    public void The_fighter_inside_holds_the_boss_and_a_report_counts_no_more_than_its_life()
    {
        RideTogether();
        var (boss, fight) = Found();
        Fight(_finder, boss, fight, damage: 1000);
        _finder.Post<InviteDemonBossModel>(Share, Ids(boss, fight));
        Assert.Equal(1, _finder.Post<StartDemonBossModel>(Start, Ids(boss, fight)).error_code);
        Assert.Equal(5, _friend.Post<StartDemonBossModel>(Start, Ids(boss, fight)).error_code);
        var auto = new { id_user_demon_boss = fight, id_demon_boss = boss, fullcounter_count = 0, fullrelease_count = 0, halfrelease_count = 0, is_no_damage_received = 0 };
        Assert.Equal(8, _friend.Post<AutoDemonBossDungeonModel>(Auto, auto).error_code);
        _friend.PlayFight();
        Assert.Equal(5, _friend.Post<FinishDemonBossModel>(Finish, Report(boss, fight, 10)).error_code);

        _backend.Clock.Advance(TimeSpan.FromSeconds(DemonBossTable.Shared.InsideSeconds));
        Assert.Equal(1, _friend.Post<StartDemonBossModel>(Start, Ids(boss, fight)).error_code);
        _friend.PlayFight();
        Assert.Equal(1, _friend.Post<FinishDemonBossModel>(Finish, Report(boss, fight, uint.MaxValue)).error_code);
        Assert.Equal(10_400 - 1000, Stored(fight).DamageOf(_friend.Id)!.Total);

        // The finder's fight outlived its hold, and the boss fell to the friend meanwhile: its report is told that the
        // boss has fallen, not that another hunter is fighting it, with nobody inside.
        Assert.Equal(6, _finder.Post<FinishDemonBossModel>(Finish, Report(boss, fight, 10)).error_code);
    }

    [Fact]
    public void Energy_pays_for_each_fight_and_comes_back_one_an_hour_up_to_ten()
    {
        var (boss, fight) = Found();
        _finder.Edit(account => (account.Get<Hunt>().Energy, account.Get<Hunt>().EnergySince) = (0, account.Now));
        Assert.Equal(9, _finder.Post<StartDemonBossModel>(Start, Ids(boss, fight)).error_code);

        // The fight's own minutes bring the clock up to the hour's end, and no further.
        _backend.Clock.Advance(TimeSpan.FromMinutes(119) - TestClient.FightLength);
        Assert.Equal(1, _finder.Login().db_energy);
        Fight(_finder, boss, fight, damage: 100);
        Assert.Equal(0, _finder.Login().db_energy);

        _backend.Clock.Advance(TimeSpan.FromHours(15));
        Assert.Equal(10, _finder.Login().db_energy);
    }

    [Fact]
    public void A_start_whose_fight_never_reported_is_entered_again_for_the_energy_paid_and_a_report_counts_once()
    {
        var (boss, fight) = Found();
        _finder.Edit(account => (account.Get<Hunt>().Energy, account.Get<Hunt>().EnergySince) = (1, account.Now));
        Assert.Equal(1, _finder.Post<StartDemonBossModel>(Start, Ids(boss, fight)).error_code);
        Assert.Equal(1, _finder.Post<StartDemonBossModel>(Start, Ids(boss, fight)).error_code);
        Assert.Equal(0, _finder.Login().db_energy);

        _finder.PlayFight();
        Assert.Equal(1, _finder.Post<FinishDemonBossModel>(Finish, Report(boss, fight, 500)).error_code);
        _finder.PlayFight();
        Assert.Equal(5, _finder.Post<FinishDemonBossModel>(Finish, Report(boss, fight, 500)).error_code);
        Assert.Equal(9, _finder.Post<StartDemonBossModel>(Start, Ids(boss, fight)).error_code);
        Assert.Equal((500, 0L), (Stored(fight).DamageOf(_finder.Id)!.Total, Stored(fight).InsideAt(_backend.Clock.GetUtcNow().UtcDateTime)));
    }

    [Fact]
    public void An_automatic_fight_repeats_the_last_damage_and_needs_a_fight_first()
    {
        var (boss, fight) = Found();
        var fields = new { id_user_demon_boss = fight, id_demon_boss = boss, fullcounter_count = 1, fullrelease_count = 0, halfrelease_count = 0, is_no_damage_received = 0 };
        Assert.Equal(6, _finder.Post<AutoDemonBossDungeonModel>(Auto, fields).error_code);

        Fight(_finder, boss, fight, damage: 1500);
        Assert.Equal(1, _finder.Post<AutoDemonBossDungeonModel>(Auto, fields).error_code);

        Assert.Equal((3000d, 2), (Stored(fight).DamageOf(_finder.Id)!.Total, Stored(fight).DamageOf(_finder.Id)!.Fights));
    }

    /// <summary>A share calls the finder's guild and the server's hunters, not a stranger who hunts too.</summary>
    [Fact]
    public void A_share_calls_the_finders_guild_and_the_servers_hunters_but_no_stranger()
    {
        RideTogether();
        var stranger = _backend.Prepare(Prepared.EndOfActOne);
        stranger.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 });
        var (boss, fight) = Found();
        Fight(_finder, boss, fight, damage: 2080);
        _finder.Post<InviteDemonBossModel>(Share, Ids(boss, fight));

        bool Sees(TestClient player) => player.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }).demon_boss_invited_list
            .SelectMany(kind => kind.progress_list).Any(row => row.id_user_demon_boss == fight);
        Assert.Equal((true, false), (Sees(_friend), Sees(stranger)));
        Assert.Equal(DemonBossTable.Shared.Seeded.JoinPerShare + 1, Stored(fight).Invited.Count);
    }

    [Fact]
    public void A_hunters_list_reads_the_bosses_that_call_him_and_none_of_the_others_on_the_server()
    {
        RideTogether();
        var (boss, fight) = Found();
        Fight(_finder, boss, fight, damage: 2080);
        _finder.Post<InviteDemonBossModel>(Share, Ids(boss, fight));

        long ReadByList()
        {
            var before = _backend.Server.DocumentsRead;
            var list = _friend.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 });
            Assert.Contains(list.demon_boss_invited_list.SelectMany(kind => kind.progress_list), row => row.id_user_demon_boss == fight);
            return _backend.Server.DocumentsRead - before;
        }

        var alone = ReadByList();
        var kind = DemonBossTable.Shared.Bosses.First(boss => !boss.Great);
        foreach (var stranger in Enumerable.Range(0, 12).Select(_ => _backend.Prepare(Prepared.EndOfActOne)))
        {
            stranger.Read(account => Hunting.Find(account, kind));
        }

        Assert.Equal(alone, ReadByList());
    }

    [Fact]
    public void The_server_hunters_wear_a_shared_boss_down_while_its_finder_is_away_or_it_escapes()
    {
        var (boss, fight) = Found();
        Fight(_finder, boss, fight, damage: 500);
        _finder.Post<InviteDemonBossModel>(Share, Ids(boss, fight));

        _backend.Clock.Advance(TimeSpan.FromHours(6));
        var later = _finder.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 });
        var row = later.demon_boss_list.SelectMany(kind => kind.progress_list).Single();
        var hunters = row.user_total_damage_done_list.Where(damage => damage.id_user != _finder.Id).ToList();
        Assert.NotEmpty(hunters);
        Assert.All(hunters, hunter => Assert.Contains(later.user_info_invited_list, player => player.id == hunter.id_user && player.username.Length > 0));

        // They wear whole sets, so the lists can show them with a hero power.
        Assert.All(hunters, hunter => Assert.Equal(6, later.user_info_invited_list.Single(player => player.id == hunter.id_user).equipment_equipped_info.Count));
        Assert.True(row.enemy_life_percentage < 95);

        _backend.Clock.Advance(TimeSpan.FromHours(DemonBossTable.Shared.LifetimeHours));
        var end = Stored(fight);
        Assert.True(end.IsBeaten || end.HasEscaped(_backend.Clock.GetUtcNow().UtcDateTime));
    }

    [Fact]
    public void An_escaped_boss_cannot_be_fought_and_leaves_the_list()
    {
        var (boss, fight) = Found();
        _backend.Clock.Advance(TimeSpan.FromHours(DemonBossTable.Shared.LifetimeHours));

        Assert.Equal(7, _finder.Post<StartDemonBossModel>(Start, Ids(boss, fight)).error_code);
        Assert.Empty(_finder.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }).demon_boss_list);
    }

    [Fact]
    public void The_rankings_order_the_season_by_damage_and_by_feats_and_the_hall_keeps_the_last_best()
    {
        RideTogether();
        var (boss, fight) = Found();
        Fight(_finder, boss, fight, damage: 2000);
        _finder.Post<InviteDemonBossModel>(Share, Ids(boss, fight));
        Assert.Equal(1, _friend.Post<StartDemonBossModel>(Start, Ids(boss, fight)).error_code);
        var feats = Report(boss, fight, 5000);
        (feats.fullcounter_count, feats.fullrelease_count, feats.halfrelease_count, feats.is_no_damage_received) = (3, 2, 1, true);
        _friend.PlayFight();
        _friend.Post<FinishDemonBossModel>(Finish, feats);

        var damage = _finder.Post<GetDemonBossRankingModel>("get_demon_boss_ranking.php");
        Assert.Equal([(_friend.Id, 5000d, 1), (_finder.Id, 2000d, 2)], damage.top_ten_user_list.Select(row => ((long)row.id, row.dojo_season_points, row.dojo_ranking_pos)));
        Assert.Equal((2, 2000d), (damage.user_demon_boss_season_pos, damage.demon_boss_season_points));
        Assert.Equal((long)_friend.Id, (long)Assert.Single(damage.above_user_list).id);

        // Three full counters, two full and one half release and a fight without a hit: 300 + 1600 + 350 + 1000.
        var slayers = _friend.Post<GetDemonBossDemonSlayerRankingModel>("get_demon_boss_demon_slayer_ranking.php");
        Assert.Equal((1, 3250d, 3u), (slayers.user_demon_boss_demon_slayer_pos, slayers.demon_boss_demon_slayer_points, slayers.user_demon_boss_slayer_ranking_info.total_fullcounter_count));
        Assert.Equal(3256, DemonSlayerPoints.Of(250_000, 3, 2, 1, 1));
        var row = slayers.top_ten_user_list.Single(entry => (long)entry.id == _friend.Id);
        Assert.Equal((5000d, 3u, 2u, 1u, 1u), (row.total_damage_done, row.total_fullcounter_count, row.total_fullrelease_count,
            row.total_halfrelease_count, row.total_is_no_damage_received_count));

        Assert.Empty(_finder.Post<GetDemonBossHallOfFameModel>("get_demon_boss_hall_of_fame.php").demon_boss_hall_of_fame_list);
        _backend.Clock.Advance(TimeSpan.FromDays(DemonBossTable.Shared.Season.Days));
        var hall = _finder.Post<GetDemonBossHallOfFameModel>("get_demon_boss_hall_of_fame.php");
        var champion = Assert.Single(hall.demon_boss_hall_of_fame_list);
        Assert.Equal(((long)_friend.Id, (byte)1), ((long)champion.id_user, champion.pos));

        // The champion stands in what they wear, one piece a slot.
        var worn = _friend.Post<GetPreviewEquipmentUserModel>("get_preview_equipment_user.php", new { id_user_to_preview = _friend.Id });
        Assert.Equal(worn.user_to_preview.equipment_equipped_info.Count, champion.equipment_list.Count);
        Assert.Equal(champion.equipment_list.Count, champion.equipment_list.Select(piece => piece.id_equipment_type).Distinct().Count());
        Assert.Empty(_finder.Post<GetDemonBossRankingModel>("get_demon_boss_ranking.php").top_ten_user_list);
    }

    /// <summary>
    /// The season's rankings are the server's, not a boss's: two hunters who share nothing, each in no guild, each fought
    /// a boss of his own, and each stands on both rankings as the other sees them.
    /// </summary>
    [Fact]
    public void Hunters_who_share_no_boss_stand_on_each_others_rankings()
    {
        var kind = DemonBossTable.Shared.Bosses.First(boss => !boss.Great);
        foreach (var (hunter, damage, counters) in new[] { (_finder, 2000u, (ushort)1), (_friend, 3000u, (ushort)2) })
        {
            var fight = hunter.Read(account => Hunting.Find(account, kind).Id);
            var report = Report(kind.Id, fight, damage);
            report.fullcounter_count = counters;
            Assert.Equal(1, hunter.Post<StartDemonBossModel>(Start, Ids(kind.Id, fight)).error_code);
            hunter.PlayFight();
            Assert.Equal(1, hunter.Post<FinishDemonBossModel>(Finish, report).error_code);
        }

        foreach (var hunter in new[] { _finder, _friend })
        {
            var damage = hunter.Post<GetDemonBossRankingModel>("get_demon_boss_ranking.php").top_ten_user_list;
            Assert.Equal([(_friend.Id, 3000d), (_finder.Id, 2000d)], damage.Select(row => ((long)row.id, row.dojo_season_points)));
            var slayers = hunter.Post<GetDemonBossDemonSlayerRankingModel>("get_demon_boss_demon_slayer_ranking.php").top_ten_user_list;
            Assert.Equal([_friend.Id, _finder.Id], slayers.Select(row => (long)row.id));
        }
    }

    /// <summary>
    /// A hunter who deletes his account leaves the season's rankings and its hall, though his blows stay in the boss he
    /// fought: he stood first on both as a nameless row, and was the champion of the season after.
    /// </summary>
    [Fact]
    public void A_hunter_who_deleted_his_account_leaves_the_rankings_and_the_hall()
    {
        RideTogether();
        var (boss, fight) = Found();
        Fight(_finder, boss, fight, damage: 2000);
        _finder.Post<InviteDemonBossModel>(Share, Ids(boss, fight));
        var feats = Report(boss, fight, 5000);
        feats.fullcounter_count = 3;
        Assert.Equal(1, _friend.Post<StartDemonBossModel>(Start, Ids(boss, fight)).error_code);
        _friend.PlayFight();
        _friend.Post<FinishDemonBossModel>(Finish, feats);

        _friend.Post<UserReply>("delete_account.php");
        var damage = _finder.Post<GetDemonBossRankingModel>("get_demon_boss_ranking.php");
        Assert.Equal([_finder.Id], damage.top_ten_user_list.Select(row => (long)row.id));
        Assert.Equal(1, damage.user_demon_boss_season_pos);
        var slayers = _finder.Post<GetDemonBossDemonSlayerRankingModel>("get_demon_boss_demon_slayer_ranking.php");
        Assert.DoesNotContain(slayers.top_ten_user_list, row => (long)row.id == _friend.Id);

        _backend.Clock.Advance(TimeSpan.FromDays(DemonBossTable.Shared.Season.Days));
        var hall = _finder.Post<GetDemonBossHallOfFameModel>("get_demon_boss_hall_of_fame.php");
        Assert.Equal(_finder.Id, (long)Assert.Single(hall.demon_boss_hall_of_fame_list).id_user);
    }

    [Fact]
    public void A_season_over_pays_each_hunter_once_by_mail_for_their_places_in_both_rankings()
    {
        RideTogether();
        var (boss, fight) = Found();
        Fight(_finder, boss, fight, damage: 2000);
        _finder.Post<InviteDemonBossModel>(Share, Ids(boss, fight));
        Assert.Equal(1, _friend.Post<StartDemonBossModel>(Start, Ids(boss, fight)).error_code);
        var feats = Report(boss, fight, 5000);
        (feats.fullcounter_count, feats.fullrelease_count) = (3, 2);
        _friend.PlayFight();
        _friend.Post<FinishDemonBossModel>(Finish, feats);
        // The guild's own letters of the raid week are not the hunt's.
        static List<PersonalMailBox> Letters(TestClient player) =>
            [.. player.Post<GetPersonalMailModel>("get_personal_mail.php").personal_mail_box_list.Where(letter => letter.title == SeasonPrizes.Title)];

        Assert.Empty(Letters(_finder));
        _backend.Clock.Advance(TimeSpan.FromDays(DemonBossTable.Shared.Season.Days));
        _finder.Login();
        _finder.Login();
        _friend.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 });

        // The friend dealt more and did feats: first in both rankings. The finder did no feat: second in damage only.
        var prizes = DemonBossTable.Shared;
        var finder = Assert.Single(Letters(_finder));
        Assert.Equal(("Place 2 in damage dealt", prizes.SeasonPrizes[1].Magatamas), (finder.description, finder.magatamas));
        Assert.Equal(
            [prizes.SeasonPrizes[0].Magatamas, prizes.SlayerPrizes[0].Magatamas],
            Letters(_friend).Select(letter => letter.magatamas).Order());
        Assert.All(Letters(_friend), letter => Assert.Equal(SeasonPrizes.Title, letter.title));
    }

    /// <summary>
    /// A season's prizes are paid once its places can no longer move: a boss found in its last hours lives on into the
    /// next and counts there till it escapes, so a hunter paid first as the season ended could be passed, and the one who
    /// passed him was paid the first place again.
    /// </summary>
    [Fact]
    public void A_season_is_paid_once_its_last_bosses_are_gone_and_no_place_is_paid_twice()
    {
        RideTogether();
        var end = SeasonEnd();
        _backend.Clock.SetUtcNow(end.AddHours(-2));
        var (boss, fight) = Found();
        Fight(_finder, boss, fight, damage: 3000);
        _finder.Post<InviteDemonBossModel>(Share, Ids(boss, fight));
        Fight(_friend, boss, fight, damage: 1000);
        _backend.Clock.SetUtcNow(end.AddHours(1));
        Assert.Empty(Paid(_finder));
        Fight(_friend, boss, fight, damage: 5000);

        _backend.Clock.SetUtcNow(end + SeasonPrizes.Settling);
        string Place(int place) => string.Format(CultureInfo.InvariantCulture, SeasonPrizes.DamageText, place);
        Assert.Equal((Place(2), Place(1)), (Assert.Single(Paid(_finder)), Assert.Single(Paid(_friend))));
    }

    /// <summary>
    /// A hunter who deletes his account once a season is settled moves no place in it: each hunter is paid his place at
    /// his next sign-in, and one below who signed in after the deletion was paid the place of one who had been paid it.
    /// </summary>
    [Fact]
    public void A_hunter_who_deletes_his_account_after_the_season_is_settled_raises_no_place_in_it()
    {
        var third = _backend.Prepare(Prepared.EndOfActOne);
        RideTogether(third);
        var end = SeasonEnd();
        _backend.Clock.SetUtcNow(end.AddDays(-2));
        var (boss, fight) = Found();
        Fight(_finder, boss, fight, damage: 3000);
        _finder.Post<InviteDemonBossModel>(Share, Ids(boss, fight));
        Fight(_friend, boss, fight, damage: 5000);
        Fight(third, boss, fight, damage: 1000);
        _backend.Clock.SetUtcNow(end + SeasonPrizes.Settling);
        string Place(int place) => string.Format(CultureInfo.InvariantCulture, SeasonPrizes.DamageText, place);
        Assert.Equal(Place(2), Assert.Single(Paid(_finder)));
        _friend.Post<UserReply>("delete_account.php");
        Assert.Equal(Place(3), Assert.Single(Paid(third)));
    }

    private DateTime SeasonEnd() => _finder.Read(account => DateTime.Parse(
        Hunting.Season(account).end_timestamp, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal));

    /// <summary>The player's letters of the season's damage prizes, as his next sign-in leaves them.</summary>
    private static string[] Paid(TestClient player)
    {
        player.Login();
        return
        [
            .. player.Post<GetPersonalMailModel>("get_personal_mail.php").personal_mail_box_list
                .Where(letter => letter.title == SeasonPrizes.Title && letter.description.Contains("damage", StringComparison.Ordinal))
                .Select(letter => letter.description),
        ];
    }

    /// <summary>The friend, and any other hunter named, join the finder's guild, whom the finder's shares call.</summary>
    private void RideTogether(params TestClient[] others)
    {
        var guild = _finder.FoundGuild("Night Hunters").clan_lobby_info.clan_id;
        foreach (var hunter in others.Prepend(_friend))
        {
            hunter.Reaching(FeatureGate.Guilds);
            hunter.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild });
        }
    }

    /// <summary>A level-1 boss of 10,400 life, found as a ticket finds one; a great demon would be of level 50.</summary>
    private (uint Boss, double Fight) Found()
    {
        var kind = DemonBossTable.Shared.Bosses.First(boss => !boss.Great);
        return (kind.Id, _finder.Read(account => Hunting.Find(account, kind).Id));
    }

    private static object Ids(uint boss, double fight) => new { id_demon_boss = boss, id_user_demon_boss = fight };

    private static FinishDemonBossPostModel Report(uint boss, double fight, uint damage) =>
        new() { id_demon_boss = boss, id_user_demon_boss = fight, damage_done = damage };

    private static FinishDemonBossModel Fight(TestClient player, uint boss, double fight, uint damage)
    {
        Assert.Equal(1, player.Post<StartDemonBossModel>(Start, Ids(boss, fight)).error_code);
        player.PlayFight();
        var reply = player.Post<FinishDemonBossModel>(Finish, Report(boss, fight, damage));
        Assert.Equal(1, reply.error_code);
        return reply;
    }

    private BossFight Stored(double fight) => _finder.Read(account => BossVault.Read(account, _finder.Id, (long)fight)!);
}
