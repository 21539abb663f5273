namespace Quellmark.Game.Tests.Combat;

/// <summary>The duel as the modes other than the campaign play it.</summary>
public class ModeFightTests
{
    private static readonly DuelSetup Armed = new DuelSetup().WithOni();

    public static TheoryData<DungeonType> Modes =>
    [
        DungeonType.CampaignHard, DungeonType.Cursed, DungeonType.NewCursed, DungeonType.CursedRift, DungeonType.Event,
        DungeonType.Banshee, DungeonType.EventFestivity,
    ];

    // The demon boss brings in its own boss at its share of life; its timed fights, won, lost and timed out, are journeys
    // of their own against the server's boss. A raid room's fight begins with the server's hold on the room and its life
    // left, so it is fought in its own tests and journeys, against an answering server.

    [Theory]
    [MemberData(nameof(Modes))]
    public void AFightCanBeWonAndLostInEveryMode(DungeonType mode)
    {
        using var duel = Duel.Start(Armed.In(mode));
        duel.Backend.DropsRequest = _ => true;
        duel.Player.Stats.Revive(1);

        duel.Block();
        duel.Counter();
        duel.WaitForRest();

        // There the floor lends the oni.
        if (mode != DungeonType.NewCursed)
        {
            duel.ReleaseOni();
        }

        duel.SlayEnemy();

        duel.Spawn("Surippa", boss: true);
        duel.Player.Stats._CRRHP = 1;
        duel.WaitUntil(() => duel.Fight._DungeonState == DungeonState.Dead, seconds: 60);
    }

    /// <summary>
    /// A cursed floor begins with the share of life that the last one left, of this fight's own maximum: taken of the last
    /// fight's, which a demon's kills had raised, a full life stood above the whole of this one, and the report of the floor
    /// left at once named 108 % of it, which the server refused.
    /// </summary>
    [Theory]
    [InlineData(DungeonType.NewCursed)]
    [InlineData(DungeonType.Cursed)]
    public void ACursedFloorBeginsWithinItsOwnMaximum(DungeonType mode)
    {
        const float RaisedByTheLastFloor = 1.1f;
        using var duel = Duel.Start(Armed.In(mode).With(data =>
        {
            (data._CursedInfo._PlayerLife, AppController.instance._DInf._Floor) = (100, 1);
            var last = AppController.instance.PlayerStats;
            (last._VTB, last._VTPlus) = ((long)(Armed.PlayerNumbers!.Life * RaisedByTheLastFloor), 0);
        }));

        Assert.Equal(Armed.PlayerNumbers!.Life, duel.Player.Stats.MaxLife);

        Assert.InRange(duel.Fight.GetPlayerPercentatge(), 99.9f, 100);
    }

    [Fact]
    public void AFightOpensOverNoLeftoverChoiceOfPotions()
    {
        using var duel = Duel.Start(new() { BeforeScene = _ => PermanentCanvasController.instance.OpenPopUpPotions() });

        Assert.False(PermanentCanvasController.instance.IsOpen<EnterDungeonScreen>());
    }

    /// <summary>The barrel yard's count, answered only once the player has gone into an ink dungeon, stops nothing there.</summary>
    [Fact]
    public void ABarrelCountAnsweredDuringAnotherEventRunLeavesThatRunAsItIs()
    {
        using var duel = Duel.Start(Armed.In(DungeonType.Event));
        var enemy = duel.Fight._currentEnemy;

        EventManager.TriggerEvent(DailyEventRequests.FinishEventBarrel.Success);
        duel.Wait(0.5f);

        Assert.False(duel.Sees("BarrelContinue"));
        Assert.Equal((true, enemy), (duel.Fight.isInBattle, duel.Fight._currentEnemy));
    }

    [Fact]
    public void TheDojoTriplesLifeAndSealsTheOni()
    {
        using var duel = Duel.Start(Armed.In(DungeonType.Arena));

        Assert.Equal(6000, duel.PlayerLife);
        duel.Counter();
        duel.WaitForRest();
        duel.Slash();
        Assert.True(duel.EnemyLife < duel.Enemy.Stats.MaxLife);
        Assert.Equal(1, DataManager.instance.ArenaFCDone);
    }

    [Fact]
    public void ARaidResumesWithTheLifeThatWasLeftAndItsCorruptionEatsAtIt()
    {
        using var duel = Duel.Start((Armed with { Enemy = null }).InRaid(lifePercent: 40, corruption: 3));

        Assert.Equal(800, duel.PlayerLife);
        duel.Spawn("Surippa");
        duel.PacifyEnemy();
        duel.WaitUntil(() => duel.PlayerLife < 800);
    }

    [Fact]
    public void AFestivityLendsOneTalismanAndOneBomb()
    {
        using var duel = Duel.Start(Armed.InFestivity(1));
        duel.PacifyEnemy();
        var oni = duel.Player._OniSystem;

        foreach (var charge in new[] { 100, 0 })
        {
            oni.SetCharge(0);
            duel.Tap("FreeTalisman");
            duel.Wait(1);
            Assert.Equal(charge, oni._currentReleaseCharge);
        }

        duel.Tap("FreeBomb");
        duel.WaitForMove("isStun");
        Assert.False(duel.Fight.InvokeDebugBomb());
    }

    [Fact]
    public void NothingGainedInOneRunIsCarriedIntoTheNext()
    {
        TenkaPassiveID[] passives = [TenkaPassiveID.AddBaseElementalDamage, TenkaPassiveID.FCAddElDmg, TenkaPassiveID.FCPower];
        var katana = Katanas.Owned(2, passives: [.. passives.Select(id => (id, 0f))]);
        using var duel = Duel.Start((Armed with { Counter = FullCounterType.ExtraAttack }).WithKatana(katana));
        var (first, stats) = (duel.Fight, duel.Player.Stats);
        var fresh = Numbers();

        duel.Counter();
        duel.WaitForRest();
        Assert.NotEqual(fresh, Numbers());
        Scenes.Load(GameScenes.Dungeon);
        duel.WaitUntil(() => duel.Fight != first && duel.Fight is { CanBlock: true });
        duel.Wait(15);

        Assert.Equal(fresh, Numbers());

        double[] Numbers() => [stats.GetSTRGameplay(), stats._elementalAtt, stats._EFC, stats.mulAttack];
    }
}
