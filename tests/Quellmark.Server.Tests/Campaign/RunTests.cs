/*
 * Drives campaign and hard-road runs through the game's endpoints against an in-process
 * TestBackend and checks what each reply pays, charges or refuses. A run is two posts: the start
 * opens it and stores a seed in the account's progress, then PlayFight is called, then the finish
 * report is judged against that open run. Tests that depend on the omamori draw replace the stored
 * seed between the two posts, since the start would otherwise decide it. The limits are tested
 * from both sides: one step beyond is refused, the exact value is taken.
 */
using Quellmark.Server.Campaign;
using Quellmark.Server.Pace;
using Quellmark.Server.Shop;

namespace Quellmark.Server.Tests.Campaign;

public sealed class RunTests : IDisposable
{
    /// <summary>
    /// Each entry spoils an honest report for dungeon 3 in one respect, and its key names the
    /// theory case. Two entries sit one step over the limit: 439 mons where 438 is taken, and 58
    /// experience where 57 is. An entry changes the report in place, so it must be handed a fresh
    /// one.
    /// </summary>
    private static readonly Dictionary<string, Action<DungeonFinishedPostModel>> Cheats = new()
    {
        ["another dungeon"] = report => report.id_dungeon = 2,
        ["five stars"] = report => report.id_status = 5,
        ["negative mons"] = report => report.reward_mons = -1,
        ["too many mons"] = report => report.reward_mons = 439,
        ["huge essence"] = report => report.reward_essence = 1e300,
        ["more experience"] = report => report.reward_experience = 58,
        ["too many barrels"] = report => report.dungeon_chest_type_id_list = [2, 2, 2],
        ["an unknown chest"] = report => report.dungeon_chest_type_id_list = [9],
        ["a piece without a chest"] = report => report.reward_dungeon_chest_equipment_rarity = [1],
        ["a chest above the table"] = report =>
            (report.dungeon_chest_type_id_list, report.reward_dungeon_chest_equipment_rarity) = ([4], [3]),
        ["a drop above the table"] = report => report.reward_equipment_list = [new(101, 3)],
        ["a drop of another set"] = report => report.reward_equipment_list = [new(210, 1)],
        ["two boss drops"] = report => report.reward_equipment_list = [new(101, 1), new(101, 1)],
        ["a better potion"] = report => report.reward_usable_item_list = [11],
        ["a gem"] = report => report.reward_gems_list = [1],
        ["a potion never owned"] = report => report.usable_item_used_list = [new() { id_usable_item = 5, quantity = 1 }],
        ["a potion undrunk"] = report => report.usable_item_used_list = [new() { id_usable_item = 1, quantity = -5 }],
    };

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no account, clock or open
    /// run carries over from one case to the next.
    /// </summary>
    private readonly TestBackend _backend = new();

    /// <summary>
    /// Only the names travel as theory data, and the test looks its delegate up again by name;
    /// strings let the runner list each case apart, which delegates would not.
    /// </summary>
    public static TheoryData<string> CheatNames => [.. Cheats.Keys];

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// The reply is checked in three places: the loot of this run, the account's new totals, and
    /// the inventory that a later login shows.
    /// </summary>
    [Fact]
    public void A_won_run_pays_what_it_found_and_opens_the_next_dungeon()
    {
        var player = _backend.Prepare();
        player.SetCount(Goods.Potion, 1, kind: 1);
        player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 1 });
        // This must follow the start, which opens the run, and come before the map is read,
        // because the number of yokai rooms is worked out from the same OpenSeed.
        Draws(player, findsOmamori: true);
        // The rooms are counted on the map of the replaced seed; the report then adds one kill for
        // the boss.
        var yokai = player.Read(account =>
            RunMaps.Campaign(new Dungeon(1), account.Get<CampaignProgress>().OpenSeed).Count(RoomTypeEnum.ENEMY_ROOM));
        player.PlayFight();
        var reply = player.Post<DungeonFinishedModel>("dungeonfinished.php", new DungeonFinishedPostModel
        {
            id_dungeon = 1,
            id_status = 2,
            enemies_killed = yokai + 1,
            reward_mons = 111,
            reward_essence = 57,
            reward_raid_ticket = true,
            dungeon_chest_type_id_list = [2],
            reward_equipment_list = [new(100, 2)],
            usable_item_used_list = [new() { id_usable_item = 1, quantity = 1 }],
        });

        var (loot, user) = (reply.new_items_loot, reply.user_data);
        // The run pays 148 mons where the report named 111, and 42 experience that the report left
        // out, so the reply's loot has to be read rather than the posted figures.
        Assert.Equal((148, 57, 42), (loot.reward_mons, loot.reward_essence, loot.reward_experience));
        // 648 mons are the 148 of this run on top of the 500 that the prepared account held.
        Assert.Equal((648, 57, 42), (user.mons, user.essence, user.total_experience_earned));
        // The report's raid ticket is an omamori under its wire name; the position moves from 1 to
        // 2 because the dungeon was won.
        Assert.Equal((56, 4, 2, 9), (user.current_energy, user.raid_tickets, user.last_dungeon_pos, user.last_tutorial_funnel.id));
        // The one potion was drunk, and its row comes back with quantity 0 instead of dropping out
        // of the list.
        Assert.Equal(0, Assert.Single(reply.inventory_usable_item).quantity);
        var katana = Assert.Single(loot.new_reward_equipment_loot);
        Assert.Equal(("Levy Blade", "Magic"), (katana.equipment_base_name, katana.equipment_rarity_name));
        // Comparing the JSON covers every serialized field at once, and the last place of the
        // login's inventory is where the new piece is expected.
        Assert.Equal(Wire.ToJson(katana), Wire.ToJson(player.Login().inventory_equipment[^1]));
    }

    /// <summary>
    /// Status 4 is a defeat in a report, and the chapter list uses the same number for a dungeon
    /// without a win.
    /// </summary>
    [Fact]
    public void A_defeat_wins_nothing_and_a_worse_win_takes_no_stars_away()
    {
        var player = _backend.Prepare();
        var lost = player.Play(1, status: 4);
        // The defeat still costs energy: 56 is left, as after the win in the test above, while
        // position and experience stay where they were.
        Assert.Equal(
            (1, 0, 56), (lost.user_data.last_dungeon_pos, lost.user_data.total_experience_earned, lost.user_data.current_energy));
        Assert.Empty(lost.new_items_loot.new_reward_equipment_loot);

        // The better win has to come first: two stars and then one must leave two, which a plain
        // overwrite would turn into one.
        player.Play(1, status: 2);
        player.Play(1, status: 1);
        var chapter = player.Post<ChapterListModel>("get_chapter_list.php", new { act_id = 1 }).chapter_list[0];
        Assert.Equal([2, 4, 4, 4, 4, 4, 4, 4], chapter.dungeon_list.Select(row => row.id_status));
    }

    [Theory]
    [MemberData(nameof(CheatNames))]
    public void A_report_beyond_the_dungeons_table_is_refused(string cheat)
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        // The open run is of dungeon 3, so the case that names dungeon 2 is refused for a mismatch
        // with it.
        player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 3 });
        var report = Honest();
        Cheats[cheat](report);

        player.PlayFight();
        // The refusal must leave the run open: the honest report that follows finishes this same
        // run without a new start. It also shows that the one altered detail caused the refusal.
        player.Refused("dungeonfinished.php", report);
        player.PlayFight();
        player.Post<DungeonFinishedModel>("dungeonfinished.php", Honest());

        // Built anew at each call, so the cheat applied to the first report cannot leak into the
        // second. Its 438 mons and 57 experience are the highest values that the cheats then
        // exceed by one.
        static DungeonFinishedPostModel Honest() => new()
        {
            id_dungeon = 3,
            id_status = 3,
            reward_mons = 438,
            reward_experience = 57,
            reward_equipment_list = [new(101, 2)],
        };
    }

    /// <summary>
    /// The steps depend on their order, since each refusal has its own reason: no run was started,
    /// dungeon 2 is not open yet, the run was already closed by its report, and 3 energy do not pay
    /// for a run that costs 4.
    /// </summary>
    [Fact]
    public void A_run_needs_its_turn_its_energy_and_its_start()
    {
        var player = _backend.Prepare();
        var report = new DungeonFinishedPostModel { id_dungeon = 1, id_status = 3 };
        player.PlayFight();
        player.Refused("dungeonfinished.php", report);
        player.Refused("get_dungeon.php", new { id_dungeon = 2 });
        player.Play(1);
        player.PlayFight();
        player.Refused("dungeonfinished.php", report);
        player.SetEnergy(3);
        player.Refused("get_dungeon.php", new { id_dungeon = 1 });
    }

    /// <summary>
    /// The first refusal comes after a win with two stars; the later Play, at its default status,
    /// lifts that bar, so the next refusals are about quantity and energy.
    /// </summary>
    [Fact]
    public void Auto_resolve_charges_each_run_and_needs_three_stars()
    {
        var player = _backend.Prepare();
        player.Play(1, status: 2);
        player.Refused("auto_dungeon.php", new { id_dungeon = 1, quantity = 1 });
        player.Play(1);
        player.Refused("auto_dungeon.php", new { id_dungeon = 1, quantity = 4 });
        // At 4 energy a run, 11 cannot pay three runs (12) but pays two (8), which leaves the 3
        // asserted below. Experience is likewise twice 42, so 84.
        player.SetEnergy(11);
        player.Refused("auto_dungeon.php", new { id_dungeon = 1, quantity = 3 });

        var before = player.UserData;
        var reply = player.Post<DungeonFinishedModel>("auto_dungeon.php", new { id_dungeon = 1, quantity = 2 });
        Assert.Equal(
            (3, 1, 84), (reply.user_data.current_energy, reply.user_data.raid_tickets, reply.new_items_loot.reward_experience));
        // The mons are compared with the balance before the call, so the test needs no fixed
        // amount for what the automatic runs found.
        Assert.Equal(before.mons + reply.new_items_loot.reward_mons, reply.user_data.mons);
    }

    /// <summary>
    /// Dungeon 4 allows three attempts a day here. A reset is refused while attempts are left, and
    /// four runs at once are refused although 8 omamoris would cover them.
    /// </summary>
    [Fact]
    public void Elite_attempts_run_out_and_come_back_for_magatamas_or_at_six()
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        var elite = new { id_dungeon = 4 };
        player.SetCount(Goods.Omamoris, 8);
        player.Refused("reset_dungeon_attemps.php", elite);
        player.Refused("auto_dungeon.php", new { id_dungeon = 4, quantity = 4 });
        player.Post<DungeonFinishedModel>("auto_dungeon.php", new { id_dungeon = 4, quantity = 3 });
        player.Refused("get_dungeon.php", elite);

        // The price is 21: 20 magatamas are refused, and 21 are taken down to 0.
        player.SetCount(Goods.Magatamas, 20);
        player.Refused("reset_dungeon_attemps.php", elite);
        player.SetCount(Goods.Magatamas, 21);
        var reset = player.Post<ResetDungeonAttempsModel>("reset_dungeon_attemps.php", elite);
        Assert.Equal((0, 0, 4), (reset.user_data.magatamas, reset.dungeon.attempts, reset.dungeon.total_attempts));

        player.Post<DungeonFinishedModel>("auto_dungeon.php", new { id_dungeon = 4, quantity = 3 });
        // The attempts come back exactly 18 hours after this point: one second earlier the dungeon
        // is still shut, and that last second opens it with 0 attempts used.
        _backend.Clock.Advance(TimeSpan.FromHours(18) - TimeSpan.FromSeconds(1));
        player.Refused("get_dungeon.php", elite);
        _backend.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(0, player.Post<DungeonModel>("get_dungeon.php", elite).attempts);
    }

    /// <summary>
    /// A reset is priced by the resets that the dungeon's wins have used, counted in the day's attempts as the game counts
    /// them, VIP perk and all: a VIP's price was counted in threes, and charged a rung above the one shown.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 26)]
    [InlineData(8, 5, 21)]
    [InlineData(8, 10, 26)]
    [InlineData(8, 15, 31)]
    public void A_reset_costs_the_price_of_the_rung_that_the_days_attempts_have_reached(int vipLevel, int wins, long price)
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        player.Edit(account =>
        {
            account.Get<PurchaseLedger>().VipExp = PurchaseLedger.VipPointsOf(account, vipLevel);
            // All attempts are marked as used because a reset is refused while any is left; the
            // wins below then decide the price.
            account.Get<Attempts>().Used[4] = Attempts.MaxOf(account);
            // The wins divided by the day's attempts give the rung. Level 0 has 3 attempts, so 6
            // wins are rung 2 at 26; level 8 has 5, so 5, 10 and 15 wins are rungs 1, 2 and 3 at
            // 21, 26 and 31.
            account.Get<CampaignProgress>().LimitedWins[4] = wins;
        });
        player.SetCount(Goods.Magatamas, 100);
        var reset = player.Post<ResetDungeonAttempsModel>("reset_dungeon_attemps.php", new { id_dungeon = 4 });
        Assert.Equal(100 - price, reset.user_data.magatamas);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(4, 4)]
    [InlineData(8, 5)]
    public void A_VIP_perk_adds_its_whole_part_to_the_elite_attempts_of_a_day(int vipLevel, int attempts)
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        player.Edit(account => account.Get<PurchaseLedger>().VipExp = PurchaseLedger.VipPointsOf(account, vipLevel));
        // Omamoris and energy are set high enough for the accepted batch, so that the number of
        // attempts is what ends the day.
        player.SetCount(Goods.Omamoris, 10);
        player.SetEnergy(100);
        // One run above the limit is refused as a whole and uses nothing up, since the full number
        // of attempts still goes through next.
        player.Refused("auto_dungeon.php", new { id_dungeon = 4, quantity = attempts + 1 });
        player.Post<DungeonFinishedModel>("auto_dungeon.php", new { id_dungeon = 4, quantity = attempts });
        player.Refused("get_dungeon.php", new { id_dungeon = 4 });
    }

    /// <summary>
    /// The purse holds its own room and one omamori more for each VIP level: the state says the cap that the game's
    /// counters read from the same perk, and an omamori found in a run is kept only up to it.
    /// </summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(5, 13)]
    public void The_omamori_cap_holds_the_VIP_perk_as_the_game_shows_it(int vipLevel, int cap)
    {
        var player = _backend.Prepare();
        player.Edit(account => account.Get<PurchaseLedger>().VipExp = PurchaseLedger.VipPointsOf(account, vipLevel));
        // One below the cap, so the first find fills the purse and the second has no room: the
        // count reads cap both times.
        player.SetCount(Goods.Omamoris, cap - 1);
        var login = player.Login();
        // A login without a matching VIP level, or a level without this perk, counts as 0, which
        // leaves the base of 8. The cast below drops any fraction of the perk.
        var perk = login.iap_vip_list.Find(level => level.id == login.id_iap_vip)?.iap_vip_perk_list
            .Find(row => row.id_iap_vip_perk_type == OmamoriPurse.CapacityPerk)?.value ?? 0;

        Assert.Equal((cap, cap), (login.max_inventory_raid_tickets, 8 + (int)perk));
        Assert.Equal(cap, FindOmamori(player).user_data.raid_tickets);
        Assert.Equal(cap, FindOmamori(player).user_data.raid_tickets);
    }

    /// <summary>
    /// A won run finds an omamori once in five, by its seed's draw, which the game's report follows: a forged report that
    /// claims one on every run is paid one only where the draw finds it, on the campaign and on the hard road alike.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_report_claims_an_omamori_only_where_its_runs_draw_finds_one(bool hard)
    {
        var player = _backend.Prepare(Prepared.Veteran);
        // From an empty purse, the count after a run is just what that run paid.
        player.SetCount(Goods.Omamoris, 0);
        // Starts a run on the chosen road, sets its seed, claims an omamori whatever the draw
        // says, and returns how many the account then holds.
        int Won(bool finds)
        {
            if (hard)
            {
                player.Post<GetDungeonHardModel>("get_dungeon_hard.php", new { id_dungeon_hard = 1 });
                // The hard road keeps its open seed in its own progress record, so Draws, which
                // sets the campaign's, would not reach it.
                player.Edit(account => account.Get<HardProgress>().OpenSeed = SeedThat(finds));
                player.PlayFight();
                return player.Post<DungeonHardFinishedModel>("dungeon_hard_finished.php", new DungeonHardFinishedPostModel
                {
                    id_dungeon_hard = 1,
                    id_status = 3,
                    enemies_killed = 1,
                    reward_raid_ticket = true,
                }).user_data.raid_tickets;
            }

            player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 200 });
            Draws(player, finds);
            player.PlayFight();
            return player.Post<DungeonFinishedModel>("dungeonfinished.php", new DungeonFinishedPostModel
            {
                id_dungeon = 200,
                id_status = 3,
                enemies_killed = 1,
                reward_raid_ticket = true,
            }).user_data.raid_tickets;
        }

        // The purse is not emptied between the calls, so the run that finds nothing goes first and
        // 1 is the second run's alone.
        Assert.Equal(0, Won(finds: false));
        Assert.Equal(1, Won(finds: true));
    }

    /// <summary>Gives the open campaign run a seed whose draw finds an omamori, or one whose draw finds none.</summary>
    private static void Draws(TestClient player, bool findsOmamori) =>
        player.Edit(account => account.Get<CampaignProgress>().OpenSeed = SeedThat(findsOmamori));

    /// <summary>
    /// The lowest matching seed from 1 to 100, so a test gets the same one at each run; First
    /// throws if none matches.
    /// </summary>
    private static int SeedThat(bool findsOmamori) => Enumerable.Range(1, 100).First(seed => RunDraws.FindsOmamori(seed) == findsOmamori);

    /// <summary>
    /// Plays dungeon 1 once on a seed that finds an omamori. The kills are the plan's least number
    /// of enemies plus the boss.
    /// </summary>
    private static DungeonFinishedModel FindOmamori(TestClient player)
    {
        var plan = player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 1 });
        Draws(player, findsOmamori: true);
        player.PlayFight();
        return player.Post<DungeonFinishedModel>("dungeonfinished.php", new DungeonFinishedPostModel
        {
            id_dungeon = 1,
            id_status = 3,
            enemies_killed = plan.min_enemy_room + 1,
            reward_raid_ticket = true,
        });
    }

    /// <summary>
    /// The dungeon is taken from the prepared account's own position, so the run can be started
    /// wherever that preparation stands.
    /// </summary>
    [Fact]
    public void Loot_that_does_not_fit_is_left_behind()
    {
        var player = _backend.Prepare(Prepared.FullInventory);

        Assert.Empty(player.Play(player.Get<CampaignProgress>().Position).new_items_loot.new_reward_equipment_loot);
    }
}
