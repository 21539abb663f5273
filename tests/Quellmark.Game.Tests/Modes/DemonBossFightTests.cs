namespace Quellmark.Game.Tests.Modes;

/// <summary>A great boss as the demon boss: the fight brings it in itself, at the share of life that the server keeps.</summary>
public class DemonBossFightTests
{
    private const float Share = 35;

    [Fact]
    public void The_moon_god_is_set_up_once_his_descent_is_over_and_the_clock_waits_for_it()
    {
        using var duel = Duel.Start(AsDemonBoss("Tsukuyomi"));
        var fight = duel.Fight._DBCC;
        duel.WaitUntil(() => duel.Fight._currentEnemy is Tsukuyomi, seconds: 20);
        var god = (Tsukuyomi)duel.Fight._currentEnemy!;
        var setUpInDescent = false;
        while (god.Animator.GetBool("isAppear"))
        {
            setUpInDescent |= fight.CanMakeEvent;
            duel.Tick();
        }

        Assert.Equal((false, DemonBossReport.FightLength(0)), (setUpInDescent, fight.TimerDemon));

        duel.WaitUntil(() => fight.CanMakeEvent && duel.Fight.isInBattle, seconds: 5);
        duel.Wait(0.5f);
        Assert.Equal(Share / 100, god.Stats._CRRHP / god.Stats.getVTGameplay(), 0.001f);
        Assert.InRange(god.Fase, 5, 6);
        Assert.InRange(fight.TimerDemon, 119, 119.9f);
    }

    /// <summary>He mends a fortieth of his life now and then, but only what was taken since the fight set his life.</summary>
    [Theory]
    [InlineData(true, 0.30f, true)]
    [InlineData(true, 0.34f, false)]
    [InlineData(false, 0.30f, false)]
    public void The_moon_god_mends_his_wounds_only_as_a_demon_boss(bool demonBoss, float left, bool mends)
    {
        using var duel = Duel.Start(demonBoss ? AsDemonBoss("Tsukuyomi") : new() { Enemy = "Tsukuyomi", Boss = true, Difficulty = 3 });
        var fight = duel.Fight._DBCC;
        duel.WaitUntil(() => duel.Fight._currentEnemy is Tsukuyomi && duel.Fight.isInBattle && (!demonBoss || fight.CanMakeEvent), seconds: 30);
        duel.Wait(0.5f);
        var god = duel.Fight._currentEnemy!;
        god.Stats._attackMaxCd = god.Stats._currAttackCd = 1000;
        god.Stats._CRRHP = god.Stats.getVTGameplay() * left;
        for (var action = 0; action < 60; action++)
        {
            god.EnemyAttack();
        }

        Assert.Equal(mends, god.Stats._CRRHP > god.Stats.getVTGameplay() * left);
    }

    /// <summary>
    /// A boss left untouched reports its share and no damage. This fight has no row on the server, which refuses its report
    /// as a fight it never started.
    /// </summary>
    [Fact]
    public void The_first_ending_is_reported_once_and_a_refusal_warns_and_leads_back_to_the_lobby()
    {
        using var duel = Duel.Start(AsDemonBoss("Yuki Onna"));
        var fight = duel.Fight._DBCC;
        duel.WaitUntil(() => fight.CanMakeEvent && duel.Fight.isInBattle, seconds: 30);
        fight.SetStateDemonBoss(DemonBossReport.TimeUp);
        fight.SetStateDemonBoss(DemonBossReport.Lost);
        duel.Wait(0.2f);

        Assert.Equal(DemonBossReport.TimeUp, fight.statefinish);
        var report = fight._finishdemonboss;
        Assert.Equal((Share, 0u, false), (report.boss_hp, report.damage_done, report.is_no_damage_received));
        Assert.Single(duel.Backend.Requests, sent => sent.Endpoint == "finish_demon_boss.php");
        Assert.True(duel.Sees(Loc.Text("DemonBoss_Finish_Error3_NotProgress")));
        duel.Wait(0.9f);
        Assert.Equal(GameScenes.Dungeon, Scenes.ActiveName);
        duel.WaitUntil(() => Scenes.ActiveName == GameScenes.Lobby, seconds: 10);
    }

    private static DuelSetup AsDemonBoss(string kind) => new DuelSetup { Enemy = null }.With(data =>
    {
        data._DungeonType = DungeonType.DemonBoss;
        data.DemonBossModel = new EnemyModel
        {
            id = 1,
            level = 10,
            name = kind,
            asset_name = kind,
            is_boss = true,
            id_difficulty = 3,
            child_strength = 100,
            child_defense = 100,
            child_vitality = 20_000,
        };
        (data.percentage_demon_boss, data._life_demon_boss) = (Share, 20_000);
    });
}
