namespace Quellmark.Game.Modes;

/// <summary>Takes the player's wish to move, finds the room on that side, and scrolls the map to it.</summary>
public sealed partial class DungeonCamera : RunComponent
{
    private const float RequestGuardSeconds = 0.2f;
    private const float DirectMoveSeconds = 0.75f;
    private const int ScrollSteps = 5;

    /// <summary>By side: the hint of the tutorial dungeon that a move that way has made needless.</summary>
    private static readonly int[] HintOfSide = [1, 3, 0, 2];

    /// <summary>The map takes swipes and taps; false during fights and between rooms.</summary>
    public bool CanInput = true;

    /// <summary>No move is under way.</summary>
    public bool CanSpam = true;

    private bool _askedJustNow;
    private Vector2 _scrollStep;
    private int _scrollStepsLeft;

    private static DungeonController Controller => DungeonController.instance;

    private static Dungeon Map => Controller.currentDungeon;

    public void SetInput() => CanInput = true;

    public void DeactiveInput() => CanInput = false;

    public void SetInput(DungeonCamDirEnum direction)
    {
        if (Fight.DCC.GetIsMoving() || Fight.InstantiatingEnemy || _askedJustNow || Map.roomList.Count == 0)
        {
            return;
        }

        _askedJustNow = true;
        After(RequestGuardSeconds, () => _askedJustNow = false);
        if (!CanInput || !CanSpam)
        {
            return;
        }

        if (Map.GetRoomInThisPosition(Map.CurrentRoom.Cell.Towards(direction)) is { } next)
        {
            GoToNextRoom(next, direction);
        }

        Controller.ChangeNextSprites();
    }

    /// <summary>Goes straight to any room, as auto-combat does.</summary>
    public void MoveToSpecificRoom(int id)
    {
        if (CanSpam && Map.roomList.Count > 0)
        {
            After(DirectMoveSeconds, () => CanSpam = true);
            GoToNextRoom(Map.roomList.ElementAtOrDefault(id) ?? Map.roomList[0], DungeonCamDirEnum.LEFT);
        }
    }

    protected override void OnStart()
    {
        if (FightMode.Current is DungeonType.Campaign or DungeonType.CampaignHard
            && SceneryRules.BackgroundOf(Model.id_dungeon_scene) is { } color)
        {
            Object.Get<Camera>()!.Background = color;
        }
    }

    protected override void OnStep()
    {
        if (_scrollStepsLeft > 0)
        {
            _scrollStepsLeft--;
            Controller._MiniMap.Scroll(_scrollStep);
        }
    }

    private void GoToNextRoom(DungeonRoom next, DungeonCamDirEnum direction)
    {
        var left = Map.CurrentRoom;
        CanSpam = false;
        Fight.DCC.NextRoom(left, next, direction);
        Map.currentRoomId = next.id;
        (_scrollStep, _scrollStepsLeft) = ((left.Icon.Offset - next.Icon.Offset) / ScrollSteps, ScrollSteps);
        Fight._UICController.SetFadeBeetwen((int)direction);
        Onboarding.CheckSwipeNavigation();
        if (Onboarding.BGW)
        {
            Onboarding.NavigationsBools[HintOfSide[(int)direction]] = true;
        }
    }
}
