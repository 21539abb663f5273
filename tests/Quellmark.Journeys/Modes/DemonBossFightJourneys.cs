using Quellmark.Server;
using Quellmark.Server.DemonBoss;

namespace Quellmark.Journeys.Modes;

/// <summary>Timed fights against a demon boss whose life the server keeps, in the real dungeon scene.</summary>
public sealed class DemonBossFightJourneys
{
    private const string Start = "start_demon_boss.php", List = "get_demon_boss.php";
    private const string Finish = "finish_demon_boss.php";

    /// <summary>A fifth of a level 1 boss's 10,400 life, taken by an earlier fight.</summary>
    private const uint EarlierDamage = 2080;

    [Journey("demon-boss-fight")]
    public void The_boss_enters_at_its_share_and_the_clock_ends_a_fight_whose_damage_the_server_stores()
    {
        using var duel = Duel.Start(Hunt());
        var fight = duel.Fight._DBCC;
        duel.WaitUntil(() => fight.CanMakeEvent && duel.Fight.isInBattle, seconds: 30);
        var boss = duel.Fight._currentEnemy!;
        Assert.Equal(0.8f, boss.Stats._CRRHP / boss.Stats.getVTGameplay(), precision: 3);
        Assert.Equal(DemonBossReport.FightLength(0), fight.TimerDemon, precision: 0);

        // The plate names the boss as the hunt does, whichever yokai plays it.
        var hunted = DataManager.instance.GetDemonBossEnemyModelFunction(DataManager.instance._demonboss_datageneral!, DataManager.instance._demonboss_tofight!);
        Assert.True(hunted.enemy_name.Length > 0 && duel.Sees(hunted.enemy_name));
        duel.Shot("fighting");

        for (var blow = 0; blow < 3; blow++)
        {
            duel.Slash(SlashType.Center);
            duel.Wait(0.6f);
        }

        duel.WaitUntil(() => fight.EndDemon, seconds: 130);
        var window = PermanentCanvasController.instance.Dialog<DemonBossAppearedController>();
        duel.WaitUntil(() => window.Root.ActiveInHierarchy, seconds: 10);
        duel.Wait(3);
        duel.Shot("result");

        // The plate and the fight's bar dimmed behind it name one life: the one that the server counted.
        var counted = (long)Math.Round(StoredRow(duel.Account, fight._finishdemonboss.id_user_demon_boss) is var held ? held.enemy_child_vitality * held.enemy_life_percentage / 100 : 0);
        Assert.StartsWith($"{Loc.Number(counted)} /", ((Label)duel.WaitFor("BossLifeFigure")).PlainText);
        Assert.Equal(((Label)duel.WaitFor("BossLifeFigure")).PlainText, ((Label)duel.WaitFor("EnemyLife > Life")).PlainText);

        var report = fight._finishdemonboss;
        Assert.True(report.damage_done > 0);
        Assert.Equal(StateAppearDemonBoss.Finish, window._state);
        var stored = StoredRow(duel.Account, report.id_user_demon_boss);
        Assert.Equal(report.boss_hp, stored.enemy_life_percentage, precision: 1);
        Assert.Equal(EarlierDamage + report.damage_done, Assert.Single(stored.user_total_damage_done_list).total_damage_done);

        // The warning names the damage that the automatic fight repeats: the one that the server counted.
        Assert.Equal(report.damage_done, window.yourdamage);
        Assert.Contains(Loc.Number(report.damage_done), WarningOf(duel, window));

        // An automatic fight repeats that damage on the server, without the scene, once even when its answer is lost.
        var energy = DataManager.instance.loginModel.db_energy;
        duel.Backend.DropsReply = sent => sent == "auto_demon_boss_dungeon.php";
        duel.Tap("AutoDemonBoss");
        duel.WaitFor("Connection_Text", seconds: 20);
        duel.Backend.DropsReply = _ => false;
        duel.Tap("Connection_Retry");
        duel.WaitUntil(() => DataManager.instance.loginModel.db_energy < energy);
        duel.Wait(3);
        duel.Shot("automatic");
        var repeated = StoredRow(duel.Account, report.id_user_demon_boss);
        Assert.Equal(EarlierDamage + (2 * report.damage_done), Assert.Single(repeated.user_total_damage_done_list).total_damage_done);
        Assert.Equal(repeated.enemy_life_percentage, DataManager.instance.percentage_demon_boss, precision: 2);
        Assert.Equal(report.damage_done, window.yourdamage);
        Assert.Equal(energy - 1, duel.Account.Login().db_energy);
    }

    /// <summary>
    /// The server's hold of the boss runs on while the game is in the background, and so does the fight's clock: the
    /// player comes back to the time the server still gives, and a fight whose time ran out meanwhile ends by time.
    /// </summary>
    [Journey("demon-boss-away")]
    public void The_fights_clock_counts_the_time_that_the_game_spent_in_the_background()
    {
        using var duel = Duel.Start(Hunt());
        var fight = duel.Fight._DBCC;
        duel.WaitUntil(() => fight.CanMakeEvent && duel.Fight.isInBattle, seconds: 30);
        var left = fight.TimerDemon;
        Away(duel, TimeSpan.FromSeconds(20));
        duel.Wait(0.5f);
        Assert.Equal(left - 20.5f, fight.TimerDemon, tolerance: 0.5f);
        Assert.True(duel.Sees($"{TimedBossFight.ShownSeconds(fight.TimerDemon)}"), "the clock on the screen");

        Away(duel, TimeSpan.FromSeconds(fight.TimerDemon + 5));
        duel.WaitUntil(() => fight.EndDemon, seconds: 0.5f);
        Assert.Equal(DemonBossReport.TimeUp, fight.statefinish);
        var window = PermanentCanvasController.instance.Dialog<DemonBossAppearedController>();
        duel.WaitUntil(() => window.Root.ActiveInHierarchy, seconds: 10);
        duel.Shot("time-up-while-away");
        Assert.Equal(StateAppearDemonBoss.Finish, window._state);
    }

    /// <summary>The window is minimised for so long, as a player who answers the phone would.</summary>
    private static void Away(Duel duel, TimeSpan away)
    {
        duel.World.SetPaused(true);
        duel.Backend.Clock.Advance(away);
        duel.World.SetPaused(false);
    }

    [Journey("demon-boss-fall")]
    public void A_samurai_who_falls_reports_what_he_took_without_the_no_damage_mark()
    {
        using var duel = Duel.Start(Hunt());
        var fight = duel.Fight._DBCC;
        duel.WaitUntil(() => fight.CanMakeEvent && duel.Fight.isInBattle, seconds: 30);
        duel.Slash(SlashType.Center);
        duel.Player.Stats._CRRHP = 1;
        var window = PermanentCanvasController.instance.Dialog<DemonBossAppearedController>();
        duel.WaitUntil(() => window.Root.ActiveInHierarchy, seconds: 60);
        duel.Wait(3);
        duel.Shot("fallen");

        // The event boss's finish answers with the same event: its defeat stays out of a demon boss fight.
        Assert.False(duel.Sees("DB_DefeatTitle"));
        Assert.Equal((DemonBossReport.Lost, StateAppearDemonBoss.FinishLose), (fight.statefinish, window._state));
        Assert.False(fight._finishdemonboss.is_no_damage_received);
        Assert.Equal(EarlierDamage + fight._finishdemonboss.damage_done,
            Assert.Single(StoredRow(duel.Account, fight._finishdemonboss.id_user_demon_boss).user_total_damage_done_list).total_damage_done);
    }

    /// <summary>The great yokai that a demon slayer's ticket finds fight as themselves, and the server keeps what each took.</summary>
    [Journey("demon-boss-great")]
    public void A_demon_slayer_fights_each_great_yokai_and_the_server_stores_its_damage()
    {
        foreach (var kind in new[] { "Yuki Onna", "Ayakashi", "Tsukuyomi" })
        {
            using var duel = Duel.Start(GreatHunt(kind));
            var fight = duel.Fight._DBCC;
            duel.WaitUntil(() => fight.CanMakeEvent && duel.Fight.isInBattle, seconds: 30);
            var boss = duel.Fight._currentEnemy!;
            Assert.Equal(kind, boss.NameEnemy);
            Assert.Equal(kind == "Ayakashi" ? Scenery.Harbour : Database.instance.dungeonModel!.id_dungeon_scene, Database.instance.dungeonModel!.id_dungeon_scene);
            duel.Wait(2);
            duel.Shot(kind.Replace(' ', '-').ToLowerInvariant());
            for (var blow = 0; blow < 6; blow++)
            {
                duel.Slash((SlashType)(blow % 3));
                duel.Wait(0.6f);
            }

            var window = PermanentCanvasController.instance.Dialog<DemonBossAppearedController>();
            duel.WaitUntil(() => window.Root.ActiveInHierarchy, seconds: 130);
            duel.Wait(3);
            duel.Shot($"{kind.Replace(' ', '-').ToLowerInvariant()}-result");
            var report = fight._finishdemonboss;
            var stored = StoredRow(duel.Account, report.id_user_demon_boss);
            Assert.Equal(report.boss_hp, stored.enemy_life_percentage, precision: 1);
            Assert.Equal(report.damage_done, Assert.Single(stored.user_total_damage_done_list).total_damage_done);
        }
    }

    /// <summary>Lands three slashes once the fight has begun, and waits out the fight to its result, which it shoots.</summary>
    private static (FinishDemonBossPostModel Report, DemonBossAppearedController Result) ThreeBlowsToTheResult(Duel duel, string shot)
    {
        var fight = duel.Fight._DBCC;
        duel.WaitUntil(() => fight.CanMakeEvent && duel.Fight.isInBattle, seconds: 30);
        for (var blow = 0; blow < 3; blow++)
        {
            duel.Slash(SlashType.Center);
            duel.Wait(0.6f);
        }

        var window = PermanentCanvasController.instance.Dialog<DemonBossAppearedController>();
        duel.WaitUntil(() => window.Root.ActiveInHierarchy, seconds: 130);
        duel.Wait(3);
        duel.Shot(shot);
        return (fight._finishdemonboss, window);
    }

    /// <summary>
    /// The boss's list was read before another hunter's fight left it a sliver of its life: the server counts only the
    /// damage that the sliver lets count, and the demon slayer's points are of that, where the table added up the fight's
    /// own report.
    /// </summary>
    [Journey("demon-boss-slayer-points")]
    public void A_demon_slayers_points_are_those_of_the_damage_that_the_server_counted()
    {
        using var duel = Duel.Start(SlayersHunt());
        var (report, _) = ThreeBlowsToTheResult(duel, "slayer-points");
        var counted = Assert.Single(StoredRow(duel.Account, report.id_user_demon_boss).user_total_damage_done_list).total_damage_done;
        Assert.True(report.damage_done > counted, "the fight took more than the sliver");
        var shown = duel.Shown.Where(widget => widget.Name == DemonSlayerPointsTable.DamageCounted).OfType<Label>().Single();
        Assert.Equal(Loc.Number((long)counted), shown.PlainText);
    }

    /// <summary>
    /// The boss's list was read before another hunter's fight left it a sliver of its life: the result names the damage
    /// that the server counted and the boss fallen to it, where it named the fight's own reckoning and the boss alive.
    /// </summary>
    [Journey("demon-boss-counted-result")]
    public void A_fights_result_shows_the_damage_the_server_counted_and_the_boss_fallen_to_it()
    {
        using var duel = Duel.Start(SliverHunt(slayer: false));
        var (report, window) = ThreeBlowsToTheResult(duel, "counted-result");
        var stored = StoredRow(duel.Account, report.id_user_demon_boss);
        var counted = (long)Assert.Single(stored.user_total_damage_done_list).total_damage_done;
        Assert.True(report.damage_done > counted, "the fight took more than the sliver");
        Assert.Equal(0, stored.enemy_life_percentage);

        Assert.Equal((StateAppearDemonBoss.FinishVictory, counted), (window._state, window.yourdamage));
        var texts = duel.Shown.OfType<Label>().Where(label => label.IsUnder(window.Root)).Select(label => label.PlainText).ToList();
        Assert.Contains(Loc.Number(counted), texts);
        Assert.Contains($"{Loc.Number(0)} / {Loc.Number((long)Math.Round(stored.enemy_child_vitality))}", texts);
    }

    /// <summary>A boss, entered at once, whose life another fight has all but taken since its list was read.</summary>
    private static DuelSetup SlayersHunt() => SliverHunt(slayer: true);

    private static DuelSetup SliverHunt(bool slayer) => new()
    {
        Enemy = null,
        PlayerNumbers = new(Strength: 100, Defense: 2000, Life: 1_000_000),
        OnServer = account => account.Get<Hunt>().Level = slayer ? DemonBossTable.Shared.DemonSlayerFrom : 1,
        BeforeSceneAs = (account, data) =>
        {
            var kind = DemonBossTable.Shared.Bosses.First(boss => !boss.Great);
            var found = account.Read(stored => Hunting.Find(stored, kind).Id);
            Assert.Equal(1, account.Post<StartDemonBossModel>(Start, new { id_demon_boss = kind.Id, id_user_demon_boss = (double)found }).error_code);
            data.gdbm = account.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 });
            DemonBossStart.Prepare(data.gdbm.demon_boss_list[0], data.gdbm.demon_boss_list[0].progress_list[0]);
            account.Edit(stored =>
            {
                var fight = BossVault.Read(stored, stored.Id, found)!;
                fight.Life = 0.001f;
                BossVault.Write(stored, new BossVault.Kept(stored.Id, fight));
            });
        },
    };

    /// <summary>A great yokai found by a hunter of the demon slayer league, and entered at once.</summary>
    private static DuelSetup GreatHunt(string kind) => new()
    {
        Enemy = null,
        PlayerNumbers = new(Strength: 100, Defense: 2000, Life: 1_000_000),
        BeforeSceneAs = (account, data) =>
        {
            account.Edit(stored =>
            {
                stored.Get<Hunt>().Level = DemonBossTable.Shared.DemonSlayerFrom;
                Hunting.Find(stored, DemonBossTable.Shared.Bosses.Single(boss => boss.Enemies[0].Asset == kind));
            });
            data.gdbm = account.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 });
            var boss = data.gdbm.demon_boss_list.Single(boss => boss.enemy_list[0].enemy_asset_name == kind);
            var row = boss.progress_list[0];
            Assert.Equal(1, account.Post<StartDemonBossModel>(Start, new { id_demon_boss = boss.id, id_user_demon_boss = row.id_user_demon_boss }).error_code);
            DemonBossStart.Prepare(boss, row);
        },
    };

    /// <summary>A boss found with a ticket and worn to 80 % by an earlier fight, which the server lets the player into.</summary>
    private static DuelSetup Hunt() => new()
    {
        Enemy = null,
        PlayerNumbers = new(Strength: 100, Defense: 2000, Life: 1_000_000),
        BeforeSceneAs = (account, data) =>
        {
            // A boss of the hunter's own level: a great demon would come at level 50, and a fifth of it is more.
            var kind = DemonBossTable.Shared.Bosses.First(boss => !boss.Great);
            var fight = account.Read(stored => Hunting.Find(stored, kind).Id);
            var ids = new { id_demon_boss = kind.Id, id_user_demon_boss = (double)fight };
            Assert.Equal(1, account.Post<StartDemonBossModel>(Start, ids).error_code);
            var earlier = new FinishDemonBossPostModel { id_demon_boss = kind.Id, id_user_demon_boss = fight, damage_done = EarlierDamage };
            account.PlayFight(TestClient.ShortFight);
            Assert.Equal(1, account.Post<FinishDemonBossModel>(Finish, earlier).error_code);
            Assert.Equal(1, account.Post<StartDemonBossModel>(Start, ids).error_code);
            data.gdbm = account.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 });
            var (boss, row) = (data.gdbm.demon_boss_list[0], data.gdbm.demon_boss_list[0].progress_list[0]);
            DemonBossStart.Prepare(boss, row);
        },
    };

    private static string WarningOf(Duel duel, DemonBossAppearedController window) => duel.Shown.OfType<Label>()
        .Single(label => label.IsUnder(window.Root) && label.PlainText.StartsWith(Loc.Text("DB_Warning_Auto"), StringComparison.Ordinal)).PlainText;

    private static DemonBossProgressModel StoredRow(TestClient account, double id) =>
        account.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }).demon_boss_list
            .SelectMany(boss => boss.progress_list).Single(row => row.id_user_demon_boss == id);
}
