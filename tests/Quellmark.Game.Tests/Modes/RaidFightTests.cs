/*
 * Runs whole duels in a raid room prepared by InRoom, then checks the fight's clock, the enemy's
 * life and the finish report sent to the backend. The duel advances only when a test ticks or
 * waits, so each test first waits for the state it needs: the enemy present, events allowed, the
 * battle begun. The last two theories call RaidFightReport's static rules without a duel.
 */
namespace Quellmark.Game.Tests.Modes;

/// <summary>A raid room fight: the room's enemy enters with the life the room has left, under a clock of its own.</summary>
public class RaidFightTests
{
    /// <summary>
    /// Both are percentages. They differ so that a report with the two swapped would fail.
    /// </summary>
    private const float RoomLife = 40, PlayerLife = 80;

    /// <summary>
    /// The moon god calls back when his descent ends. Were he set up at the banner's end too, the clock would run through
    /// his descent and the second set-up would give the room back the life taken in between.
    /// </summary>
    [Fact]
    public void The_moon_god_is_set_up_once_when_his_descent_ends_and_keeps_the_wounds_taken_after()
    {
        using var duel = Duel.Start(InRoom("Tsukuyomi"));
        var fight = duel.Fight._RBCC;
        duel.WaitUntil(() => duel.Fight._currentEnemy is Tsukuyomi, seconds: 20);
        var god = (Tsukuyomi)duel.Fight._currentEnemy!;
        var setUpInDescent = false;
        // Looks at every frame of the descent, since a set-up that came and went between two
        // checks would otherwise be missed.
        while (god.Animator.GetBool("isAppear"))
        {
            setUpInDescent |= fight.CanMakeEvent;
            duel.Tick();
        }

        Assert.Equal((false, RaidFightReport.FightLength), (setUpInDescent, fight.TimerDemon));

        duel.WaitUntil(() => fight.CanMakeEvent && !fight.CheckingInit && duel.Fight.isInBattle, seconds: 5);
        duel.Wait(0.5f);
        // The wound goes to 0.3, below the room's 0.4, so a second set-up would lift the life back
        // by more than the 0.02 allowed further down.
        god.Stats._CRRHP = god.Stats.getVTGameplay() * 0.3f;
        duel.Wait(1);
        Assert.Equal(1, fight.SetUps);
        Assert.Equal(0.3f, god.Stats._CRRHP / god.Stats.getVTGameplay(), 0.02f);
        // The band leaves room for the 1.5 seconds waited above and for the frames around them; a
        // clock started again after the wound would read higher.
        Assert.InRange(fight.TimerDemon, 87.5f, 89);
    }

    [Fact]
    public void The_first_ending_alone_is_reported_with_the_rooms_life_left()
    {
        using var duel = Duel.Start(InRoom("Yuki Onna"));
        var fight = duel.Fight._RBCC;
        duel.WaitUntil(() => fight.CanMakeEvent && duel.Fight.isInBattle, seconds: 30);
        var enemy = duel.Fight._currentEnemy!;
        Assert.Equal(RoomLife / 100, enemy.Stats._CRRHP / enemy.Stats.getVTGameplay(), 0.001f);

        // The second state must change nothing: TimeUp stays, and a single finish request goes
        // out.
        fight.SetStateRaidBoss(RaidFightReport.TimeUp);
        fight.SetStateRaidBoss(RaidFightReport.Lost);
        duel.Wait(0.2f);

        Assert.Equal(RaidFightReport.TimeUp, fight.StateRaid);
        var report = DataManager.instance._finishraidboss;
        Assert.Equal((RoomLife, 7, PlayerLife), (report.boss_hp, report.id_raid_boss, MathF.Round(report.user_life_percentage)));
        Assert.Single(duel.Backend.Requests, sent => sent.Endpoint == "finish_fight_clan_raid_boss_room.php");
    }

    /// <summary>
    /// A fall marks all the tries held before as lost and leaves none. A win or a run-out clock
    /// takes one: 3 leaves 2.
    /// </summary>
    [Theory]
    [InlineData(RaidFightReport.Lost, 3, 3, 0)]
    [InlineData(RaidFightReport.Lost, 1, 1, 0)]
    [InlineData(RaidFightReport.Won, 3, 0, 2)]
    [InlineData(RaidFightReport.Won, 1, 0, 0)]
    [InlineData(RaidFightReport.TimeUp, 2, 0, 1)]
    public void The_result_marks_the_tries_lost_with_a_fall_or_left_after_one_is_spent(int state, int before, int lost, int left) =>
        Assert.Equal((lost, left), RaidFightReport.TryMarks(state, before));

    /// <summary>
    /// 50 of 200 gives 25, while 300 of 200 would give 150 and is held to 100. A life of null
    /// counts as full, even with a maximum of 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 100)]
    [InlineData(50f, 200, 25)]
    [InlineData(-5f, 200, 0)]
    [InlineData(300f, 200, 100)]
    public void A_share_of_life_is_kept_between_nought_and_a_hundred(float? life, float maximum, float share) =>
        Assert.Equal(share, RaidFightReport.LifeShare(life, maximum));

    /// <summary>
    /// The setup's own enemy is null, so the one that enters comes from DemonBossModel, whose name
    /// and asset name are both the given kind.
    /// </summary>
    private static DuelSetup InRoom(string kind) => new DuelSetup { Enemy = null }.With(data =>
    {
        data._DungeonType = DungeonType.RaidBoss;
        data._DungeonTypeRaidBoss = RaidBossDungeonType.Boss;
        data._RoomRaid = new RaidBossModel { id = 7, level = 10, boss_vitality_factor = 1, boss_strength_factor = 1, boss_defense_factor = 1, id_usable_item = 6 };
        // The entry carries the logged-in player's id, which ties the 80 percent of life to the
        // player who fights.
        data._RoomRaid.user_raid_boss_list.Add(new() { id_user = data.loginModel.id_user, user_life_percentage = PlayerLife });
        data.grbm.raid_boss = data._RoomRaid;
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
        (data.percentageRaidboss, data.RaidBossID, data.RaidBossIDRoom, data.NumberAttemptsRaidBoss) = (RoomLife, 7, 3, 3);
    });
}
