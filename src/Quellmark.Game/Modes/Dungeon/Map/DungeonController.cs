namespace Quellmark.Game.Modes;

/// <summary>Draws the floor's map when the scene starts, and switches between walking that map and fighting.</summary>
public sealed partial class DungeonController(MiniMap miniMap) : RunComponent
{
    private const int TutorialSceneries = 5;
    private const float SecondsBackToMap = FightPace.BackToMapSeconds;

    /// <summary>The scales through which the attack bar pops in, each with the seconds that it takes to get there.</summary>
    private static readonly (float Scale, float Seconds)[] Pop = [(1.3f, 0.05f), (0.95f, 0.03f), (1.15f, 0.02f), (1, 0.03f)];

    private FloorPlan? _plan;

    public static DungeonController instance => World.Instance<DungeonController>();

    /// <summary>Whether the mode is played room by room; the others are one fight in one place.</summary>
    public static bool HasMap => !FightMode.InSenseiCombat && FightMode.Current switch
    {
        DungeonType.ShowUltimate or DungeonType.TestDungeon or DungeonType.Arena or DungeonType.RaidBoss or DungeonType.DemonBoss
            or DungeonType.Training => false,
        DungeonType.Event => Fight.GetIsInInkDungeon(),
        _ => true,
    };

    public MiniMap _MiniMap => miniMap;

    /// <summary>It has no rooms in a mode without a map.</summary>
    public Dungeon currentDungeon { get; private set; } = new();

    public string GetActualBoss() => _plan?.Boss ?? "";

    public int GetNumberEnemies() => currentDungeon.Count(RoomTypeEnum.ENEMY_ROOM);

    public void ShowMiniMap(bool show)
    {
        if (FightMode.InSenseiCombat)
        {
            return;
        }

        if (show)
        {
            miniMap.ActiveMiniMap();
            CheckCooldownAttackBar(false, true);
            if (currentDungeon.roomList.Count > 0)
            {
                DungeonCombatController.instance.DressAhead(currentDungeon.NeighboursOf(currentDungeon.CurrentRoom));
            }
        }
        else
        {
            miniMap.OffMiniMap();
        }
    }

    public void ChangeNextSprites() => miniMap.Reveal(currentDungeon);

    /// <summary>Brings the fighting HUD out, with or without the ultimate, or puts it away.</summary>
    public void CheckCooldownAttackBar(bool bol, bool ulti)
    {
        if (!FightMode.InSenseiCombat)
        {
            ShowLifeAndPowers(bol, ulti);
        }

        var bar = Fight._UICController.AttackBar;
        bar.SetActive(bol);
        if (bol)
        {
            Fight._player.InitCombat();
            bar.Scale = 0.1f;
            PopIn(bar, step: 0);
        }
        else
        {
            ReadyAhead([Fight.HUDLife, Fight.UltimateCanvasObject, bar]);
        }
    }

    /// <summary>
    /// While the map is walked, the fight's HUD is painted unseen as it will come out, so that the frame that brings the
    /// next enemy in finds its bitmaps made and the card ready for its draws.
    /// </summary>
    private static void ReadyAhead(GameObject[] parts)
    {
        foreach (var part in parts)
        {
            if (part is Widget hidden)
            {
                World.Current.Foresee(hidden);
                World.Current.Warm(hidden);
            }
        }
    }

    /// <summary>The room's fight or find is over: the map comes back in a moment.</summary>
    public void CooldownActivate()
    {
        if (currentDungeon.roomList.Count > 0)
        {
            var room = currentDungeon.CurrentRoom;
            After(SecondsBackToMap, () => ReturnToMap(room));
        }
    }

    /// <summary>Walks into the neighbouring room whose icon lies under a tap.</summary>
    public void CheckTap(Vector2 position)
    {
        if (currentDungeon.roomList.Count == 0)
        {
            return;
        }

        foreach (var (side, _) in currentDungeon.NeighboursOf(currentDungeon.CurrentRoom).Where(next => next.Room.Icon.IsNear(position)))
        {
            Fight.DCamera.SetInput(side);
        }
    }

    protected override void OnCreate()
    {
        if (!ClaimInstance() || !HasMap)
        {
            return;
        }

        if (Onboarding.BGW)
        {
            Model.id_dungeon_scene = Rng.Range(1, TutorialSceneries + 1);
        }

        using var drawing = Rng.Seeded(RiftResume.MapSeed);
        _plan = FloorPlan.Draw(Model, App._DInf._Floor, FightMode.Current, Onboarding.BGW, Data._actual_level_rift);
        if (AskedEnemy.GreatBoss is { } boss)
        {
            _plan = _plan.WithBoss(boss);
        }
    }

    // By now the scenery has been chosen, which the rooms' variants depend on, and nothing has yet asked about a room.
    protected override void OnShow()
    {
        if (_plan is not null && currentDungeon.roomList.Count == 0)
        {
            using (Rng.Seeded(RiftResume.MapSeed))
            {
                currentDungeon = DungeonGenerator.Generate(_plan, MapSeed);
            }

            currentDungeon.roomList.ForEach(room => Object.AddObject(room));
            miniMap.LayOut(currentDungeon, MapTitle());
        }
    }

    protected override void OnStart()
    {
        if (_plan is not null)
        {
            ShowMiniMap(true);
            ChangeNextSprites();
        }
    }

    /// <summary>The seed that the server gave the run, from which it lays out the same map to judge the run's report.</summary>
    private static int MapSeed => RiftResume.MapSeed ?? Model.drop_seed;

    /// <summary>The ribbon over the map: the cursed floor's own name, the cluster's floor number, or the dungeon's name.</summary>
    private static string MapTitle() => FightMode.Current switch
    {
        DungeonType.Cursed => Data._CursedInfo.Title,
        DungeonType.NewCursed => $"{Loc.Text("NCD_Dungeon_Floor")} {Data._actual_floor}",
        _ => Model.name,
    };

    private static void ShowLifeAndPowers(bool shown, bool withUltimate)
    {
        if (!shown)
        {
            OverlayParticles.ResetBars();
            Fight.SetFalseUltimate();
            Fight._combattenka.SetFalse();
        }
        else if (withUltimate)
        {
            Fight.ChecActivateUlti();
        }

        Fight.HUDLife.SetActive(shown);
        if (shown)
        {
            // The plate of the enemy before was put away when it fell.
            Fight.EnemyBarLife.SetActive(true);
            Fight.CheckBombs();
        }
    }

    private static void PopIn(GameObject bar, int step)
    {
        if (step < Pop.Length)
        {
            bar.ScaleTo(Pop[step].Scale, Pop[step].Seconds).OnComplete(() => PopIn(bar, step + 1));
        }
    }

    private void ReturnToMap(DungeonRoom room)
    {
        // A cut barrel asks twice; the later answer must not clear the room that the player has entered since.
        if (Fight.EndDungeon || room != currentDungeon.CurrentRoom)
        {
            return;
        }

        room.SetCleanTrue();
        ChangeNextSprites();
        Fight.isInBattle = false;
        ShowMiniMap(true);
        Fight.UIDectector.EnableInput = true;
    }
}
