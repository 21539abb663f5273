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
}
