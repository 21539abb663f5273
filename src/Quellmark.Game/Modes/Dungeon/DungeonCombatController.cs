namespace Quellmark.Game.Modes;

/// <summary>The stage's side of a run. This file carries the camera, the samurai and the scenery from one room to the next.</summary>
public sealed partial class DungeonCombatController(Camera camera, ChestController drops) : RunComponent
{
    private const float SecondsBetweenMoves = FightPace.RoomWalkSeconds;

    /// <summary>By side: how far the next room stands from this one. Far enough that nothing left behind can be seen.</summary>
    private static readonly Vector3[] PositionScenario = [new(-60, 0, 0), new(100, 0, 0), new(60, 0, 0), new(-100, 0, 0)];

    private bool _inScenario1 = true;
    private Vector3? _move;
    private DungeonRoom? _destination;

    public static DungeonCombatController instance => World.Instance<DungeonCombatController>();

    public Camera Cam => camera;

    public ChestController _CC => drops;

    /// <summary>The two sets take turns: while one is in view, the other is dressed as the next room.</summary>
    public ScenerySet Scenario1 { get; } = new();

    public ScenerySet Scenario2 { get; } = new ScenerySet().Hidden();

    /// <summary>The end altar, once the boss's room has been entered.</summary>
    public GameObject? Altar { get; private set; }

    /// <summary>How far the room in view stands from the first.</summary>
    public Vector3 RoomOrigin => SetInUse.LocalPosition;

    private ScenerySet SetInUse => _inScenario1 ? Scenario1 : Scenario2;

    private ScenerySet SpareSet => _inScenario1 ? Scenario2 : Scenario1;

    public bool GetIsMoving() => _move is not null;

    public void NextRoom(DungeonRoom from, DungeonRoom to, DungeonCamDirEnum direction)
    {
        from.SetCleanTrue();
        _destination = to;
        Fight.DCamera.DeactiveInput();
        Fight.Transition = true;
        Fight._player.Animator.Rebind();
        Fight._player.Animator.SetBool(FighterFlag.Enter, true);
        Fight.isinBoss = to.IsBoss();
        StartMove(direction);
        ChangeNextAssets(to);
        if (Model.id == 1)
        {
            Fight.ResetAllTabs();
            Fight.TapMap.SetActive(false);
            OverlayParticles.Stop("TapMap");
        }
    }

    /// <summary>The scripted walk of the first lesson, which dresses set 1 or 2 as that variant.</summary>
    public void MoveOnboarding(DungeonCamDirEnum direction, int asset, int scenario)
    {
        Fight._UICController.SetFadeBeetwen(0);
        var animator = Fight._player.Animator;
        Array.ForEach([FighterFlag.Attack, FighterFlag.AttackHigh, FighterFlag.AttackLow], flag => animator.SetBool(flag, false));
        animator.SetBool(FighterFlag.Enter, true);
        StartMove(direction);
        if (scenario is 1 or 2)
        {
            (scenario == 1 ? Scenario1 : Scenario2).Variant = asset;
        }
    }

    protected override void OnCreate()
    {
        if (ClaimInstance())
        {
            Object.AddChild(Scenario1);
            Object.AddChild(Scenario2);
        }
    }

    protected override void OnStart() => CarryLootOver();

    protected override void OnStep()
    {
        if (_move is { } displacement)
        {
            _move = null;
            Arrive(displacement);
        }
    }

    private void StartMove(DungeonCamDirEnum direction)
    {
        _move = PositionScenario[(int)direction];
        SpareSet.LocalPosition = SetInUse.LocalPosition + _move.Value;
        SpareSet.SetActive(true);
        _inScenario1 = !_inScenario1;
    }

    /// <summary>
    /// While the map is walked, the rooms that it leads to are walked by the camera as they will stand, so that their
    /// props' bitmaps are painted by the time a tap walks into one: dressed on the tap, a room's first frame waited for them.
    /// </summary>
    public void DressAhead(IEnumerable<(DungeonCamDirEnum Side, DungeonRoom Room)> next)
    {
        if (SetInUse.Id is not { } scenery || !World.Service<GameSettings>().ReadsArtAhead)
        {
            return;
        }

        var dressed = new HashSet<int> { SetInUse.Variant };
        foreach (var (_, room) in next)
        {
            if (dressed.Add(VariantOf(room)))
            {
                var set = Scenery.Make(scenery, VariantOf(room));
                camera.Foresee(set, SetInUse);
                set.Destroy();
            }
        }
    }

    private static int VariantOf(DungeonRoom room) => room.IsBoss()
        ? SceneryRules.BossVariant(Model.id_dungeon_scene, DungeonController.instance.GetActualBoss()) ?? room.Assets
        : room.Assets;

    private void ChangeNextAssets(DungeonRoom room)
    {
        var scenery = Model.id_dungeon_scene;
        SetInUse.Variant = VariantOf(room);
        Altar?.SetActive(false);
        if (room.IsBoss())
        {
            Altar ??= TrapDoor.Make(scenery).Hidden();
            Altar.SetParent(SetInUse);
            Altar.SetActive(!SceneryRules.HidesAltar(scenery, DungeonController.instance.GetActualBoss()));
            Altar.Get<TrapDoor>()!.CheckPress();
        }
    }

    private void Arrive(Vector3 displacement)
    {
        SpareSet.SetActive(false);
        Fight._player.Object.Position += displacement;
        camera.Object.Position += displacement;
        Fight.PC.ActualizePosition();
        if (FightMode.InSenseiCombat)
        {
            Fight.DCamera.DeactiveInput();
            After(1, Onboarding.NextStateSensei);
            return;
        }

        Fight.DCamera.CanInput = _destination?.GetClean() != false;
        if (!Fight.DCamera.CanInput)
        {
            _destination!.SpawnElement();
        }

        After(SecondsBetweenMoves, () => Fight.DCamera.CanSpam = true);
    }
}
