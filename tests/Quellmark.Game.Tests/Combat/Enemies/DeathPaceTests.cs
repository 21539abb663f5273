namespace Quellmark.Game.Tests.Combat;

/// <summary>
/// The server counts a felled foe's death on the clock before the end altar can be tapped: every kind's death, its own fall
/// included, lasts at least that long at the automatic fight's fastest speed, where a clip in the game's time runs quickest.
/// </summary>
public class DeathPaceTests
{
    /// <summary>Every kind that a run's rooms or its boss can field, in the campaign and at an act's last dungeon.</summary>
    public static TheoryData<string, DungeonType, bool> Deaths()
    {
        var deaths = new TheoryData<string, DungeonType, bool>();
        foreach (var kind in EnemyKinds.Yokai.Append(EnemyKinds.All.First(kind => kind.Name == "TenguBoss")))
        {
            deaths.Add(kind.Name, DungeonType.Campaign, false);
        }

        // A great boss falls for good at an act's last dungeon and elsewhere leaves; the moon god outside the campaign
        // plays his own fall wherever he is beaten.
        foreach (var kind in EnemyKinds.GreatBosses)
        {
            deaths.Add(kind.Name, DungeonType.Campaign, false);
            deaths.Add(kind.Name, DungeonType.Campaign, true);
        }

        deaths.Add("Tsukuyomi", DungeonType.Cursed, false);
        return deaths;
    }

    [Theory]
    [MemberData(nameof(Deaths))]
    public void NoDeathIsOverSoonerThanTheLeastThatTheServerCounts(string name, DungeonType mode, bool lastOfAct)
    {
        using var duel = Duel.Start(new() { Enemy = name, Boss = true, PlayerNumbers = new(100, 100, Life: 50_000) });
        duel.PacifyEnemy();
        DataManager.instance._DungeonType = mode;
        Database.instance.dungeonModel!.is_grand_boss = lastOfAct;
        var fastest = () => Time.Scale = FightPace.FastestTimeScale;

        // Some kinds play dead before they can die, so the blow is dealt again until one fells it.
        duel.WaitUntil(() => { fastest(); duel.Wound(0); return duel.Enemy.DeathBool; }, seconds: 30);
        var fell = Time.RealNow;
        duel.WaitUntil(() => { fastest(); return duel.Fight._currentEnemy is null; }, seconds: 30);

        Assert.True(
            Time.RealNow - fell >= FightPace.LeastDeathSeconds - 1e-3,
            $"{name} was gone {Time.RealNow - fell:0.000} s after its fall, against {FightPace.LeastDeathSeconds} s");
    }

    /// <summary>
    /// The server counts a boss's false death before its fall: struck at every frame from the blow that took it to its
    /// false death's share, at the automatic fight's fastest speed, it falls no sooner in the game's own time.
    /// </summary>
    [Theory]
    [MemberData(nameof(FalseDeaths))]
    public void NoBossThatPlaysDeadFallsSoonerThanItsFalseDeathThatTheServerCounts(string name)
    {
        using var duel = Duel.Start(new() { Enemy = name, Boss = true, PlayerNumbers = new(100, 100, Life: 50_000) });
        duel.PacifyEnemy();
        Time.Scale = FightPace.FastestTimeScale;
        duel.Wound(FalseDeath.Bosses[name].LifeShare);
        var struck = Time.Now;
        duel.WaitUntil(() => { Time.Scale = FightPace.FastestTimeScale; duel.Wound(0); return duel.Enemy.DeathBool; }, seconds: 30);

        Assert.True(
            Time.Now - struck >= FalseDeath.Bosses[name].Seconds - Time.StepLength,
            $"{name} fell {Time.Now - struck:0.000} s of the fight's time after its false death began, against {FalseDeath.Bosses[name].Seconds} s");
    }

    public static TheoryData<string> FalseDeaths() => [.. FalseDeath.Bosses.Keys];

    /// <summary>
    /// Between two foes the server counts no death, only the map's coming back and its slide at the fight's speed: the
    /// automatic fight walks on once its foe has died, but a player who turns it off as the map stands walks on at once,
    /// and the map came back at the automatic fight's fastest speed.
    /// </summary>
    [Fact]
    public void TurnedOffAsTheMapStandsTheAutomaticFightLetsThePlayerWalkOnBeforeTheFoeHasDied()
    {
        using var duel = Duel.Start(new() { Enemy = "Surippa", EnemyNumbers = new(100, 100, Life: 1000) });
        Press(duel, "Auto");
        for (var speed = AutomaticSpeed.normal; speed < AutomaticSpeed.x8; speed++)
        {
            Press(duel, "AutoSpeed");
        }

        duel.WaitUntil(() => duel.Enemy.DeathBool, seconds: 60);
        var fell = Time.RealNow;
        duel.WaitUntil(() => duel.Fight.DCamera.CanInput, seconds: 10);
        var mapStood = Time.RealNow - fell;
        Press(duel, "Auto");
        Press(duel, "Auto");
        var map = DungeonController.instance.currentDungeon;
        var next = map.NeighboursOf(map.CurrentRoom).First().Room;
        duel.TapAt(Driver.MiddleOf(next.Icon));
        duel.WaitUntil(() => map.currentRoomId == next.id, seconds: 1);

        Assert.False(duel.Fight.IsInAuto);
        Assert.True(Time.RealNow - fell < FightPace.LeastDeathSeconds && !duel.Enemy.IsDestroyed, $"walked on {Time.RealNow - fell:0.00} s after the fall");
        Assert.True(
            mapStood >= (FightPace.BetweenFoesSeconds / FightPace.FastestTimeScale) - 1e-3,
            $"the map stood {mapStood:0.000} s after the fall");
    }

    /// <summary>A press and a release, with no pause after them.</summary>
    private static void Press(Duel duel, string control) => duel.TapAt(Driver.MiddleOf(duel.Reach(control)));
}
