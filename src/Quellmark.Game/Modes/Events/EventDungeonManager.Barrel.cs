namespace Quellmark.Game.Modes;

// The barrel training: two seconds to get ready, twenty of barrels and bombs, the count reported two seconds later.
public partial class EventDungeonManager
{
    private const float SecondsToBanner = 0.5f, SecondsToPlay = BarrelThrows.ReadySeconds, SecondsToReport = 2;

    // Above the stage in front of the samurai, from which barrels and bombs fall past him.
    private static readonly Vector3[] PositionsBarrel =
        [DuelStage.At(600, -180, depth: 24), DuelStage.At(760, -220, depth: 25), DuelStage.At(920, -180, depth: 26)];

    private readonly BarrelPacing _pacing = new();

    /// <summary>Everything thrown during the training.</summary>
    public List<GameObject> ListBarrels { get; } = [];

    public EventCollider ColliderBarrels { get; } = new();

    public bool EventActive { get; private set; }

    public float EventTime { get; private set; } = BarrelPacing.PlaySeconds;

    public int NumberBarrels { get; private set; }

    /// <summary>A barrel cut with the slash it asked for; only those of the play time count.</summary>
    public void BarrelCut()
    {
        if (EventTime > 0)
        {
            NumberBarrels++;
        }
    }

    private void StartBarrelEvent()
    {
        var fight = Fight;
        fight.Inventory.SetActive(false);
        fight.CrossExit.SetActive(true);
        fight.Combat.SetActive(false);
        fight.isInBattle = false;
        After(SecondsToBanner, CDFight);
        After(SecondsToPlay, InitBarrelEvent);
    }

    private void CDFight()
    {
        _barrelTime.Text = $"{TimedBossFight.ShownSeconds(EventTime)}";
        _barrelClock.SetActive(true);
        _eventHud.SetActive(true);
        _getReady.SetActive(true);
    }

    private void InitBarrelEvent()
    {
        var fight = Fight;
        fight.isInBattle = true;
        _getReady.SetActive(false);
        Run(CDTimeMax());
        ColliderBarrels.Active = true;
        if (Database.instance.dungeonModel is { } dungeon)
        {
            dungeon.chest_reward_essence = Events.event_barrel.barrel_reward_essence;
        }

        EventActive = true;
        InvokeElement();
        _eventHud.SetActive(true);
        _barrelClock.SetActive(true);
        fight.DCamera.DeactiveInput();
        fight.Minimap.SetActive(false);
        fight._player.Stats.SetDexterityEvent();

        // The samurai keeps his own clips: they already cut at every height that the barrels fall past.
    }

    private IEnumerator<Wait> CDTimeMax()
    {
        for (var pace = 1; pace <= 2; pace++)
        {
            yield return Wait.Seconds(BarrelPacing.SecondsPerPace);
            _pacing.Tighten(pace);
        }
    }

    private void InvokeElement()
    {
        if (!EventActive || !BarrelPacing.MayThrow(EventTime))
        {
            return;
        }

        var next = _pacing.Next(Rng.Range, Rng.Range);
        var spot = Fight.DCC.RoomOrigin + PositionsBarrel[next.Spot];
        if (next.IsBomb)
        {
            var bomb = EnemyKinds.Make("Bambomb");
            bomb.Get<BombEnemy>()!.TypeLaunch = 3;
            bomb.Get<BombEnemy>()!.BombEvent = true;
            ListBarrels.Add(bomb.Spawn(spot));
            After(BarrelPacing.BombRestSeconds, _pacing.RestoreBombs);
        }
        else
        {
            var barrel = EnemyKinds.Make("BarrelCoins");
            var coin = barrel.Get<BarrelCoin>()!;
            (coin.isBarrelEvent, coin.TypeSlash) = (true, next.Slash);
            ListBarrels.Add(barrel.Spawn(spot));
        }

        After(next.Delay, InvokeElement);
    }

    private void TimerBarrels()
    {
        EventTime -= Time.StepLength;
        _barrelTime.Text = $"{TimedBossFight.ShownSeconds(EventTime)}";
        ColliderBarrels.Step(ListBarrels);
        if (EventTime <= 0)
        {
            EventActive = false;
            EndServiceBarrel();
            _barrelTime.Key = "Barrel_Timeout";
        }
    }

    private void EndServiceBarrel()
    {
        // The time is up and the count goes out: the run is decided. A pause taken now stopped the clock under the result,
        // and the menu held it stopped through the lobby's loading, whose wait never ended.
        Fight.EndDungeon = true;
        EndCDBarrel();
        FmodDungeonController.instance.PlayVictory();
        After(SecondsToReport, CDCooldown);
    }

    private void EndCDBarrel()
    {
        Fight.isInBattle = false;
        ColliderBarrels.Active = false;
        ListBarrels.ForEach(thrown => thrown.Destroy());
        ListBarrels.Clear();
        Fight._currentEnemy = null;
    }

    private void CDCooldown()
    {
        Fight.isInBattle = false;
        ServerController.instance.FinishEventBarrel(NumberBarrels);
    }

    private void OpenPopUPEndEventBarrel()
    {
        // Every event run listens from the scene's start; only the barrel yard takes the barrels' finish as its own.
        if (!FightMode.IsEvent(EventDungeonType.Barrel))
        {
            return;
        }

        Fight.isInBattle = false;
        EndCDBarrel();
        _barrelCount.Text = Loc.Number(NumberBarrels);
        _barrelEssence.Text = Loc.Number(Events.event_barrel.barrel_reward_essence * NumberBarrels);
        _barrelResult.SetActive(true);
    }
}
