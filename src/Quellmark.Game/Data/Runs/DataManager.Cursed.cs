namespace Quellmark.Game.Data;

// The cursed dungeon: its next floor, its bonus chain, resurrection, and the chest at the end.
public partial class DataManager
{
    private const int LongestBonusChain = 3;
    private const int HighestResurrectLevel = 299;
    private const int FloorsPerCheckPoint = 5;

    /// <summary>For each floor, from the first on, whether a run may start again there.</summary>
    public bool[] CheckPoints =
        [.. Enumerable.Range(1, HighestResurrectLevel + 1).Select(floor => floor % FloorsPerCheckPoint == 0)];

    private GetCursedDungeonModel CursedReply => getCursedDungeonModel ?? new();

    private List<CursedDungeonFloorModel> CursedFloors => CursedReply.cursed_dungeon_floor_list;

    private CurrentSessionModel? OpenCursedRun => CursedReply.user_cursed_dungeon_status.current_session.FirstOrDefault();

    public void FillDungeonCursed()
    {
        FillDungeonInfo();
        FillDungeonModelCursed();
    }

    /// <summary>Takes the floor, the life and the loot so far from the open run.</summary>
    public void FillDungeonInfo()
    {
        _CursedInfo._Floor = OpenCursedRun?.id_last_floor ?? 0;
        if (OpenCursedRun is { } run)
        {
            (_CursedInfo._PlayerLife, _CursedInfo._Essence, _CursedInfo._Mons) = (run.user_life_percentage, run.essence, run.mon);
        }

        NameCursedFloorInPlay();
        _CursedInfo._MaxFloor = CursedReply.user_cursed_dungeon_status.account_last_cursed_dungeon_floor;
        _CursedInfo.BonusChain = GetBonusSessionCursed();
        App._DInf._Floor = _CursedInfo._Floor;
        App._DInf._ChainBonus = Math.Min(_CursedInfo.BonusChain, LongestBonusChain);
    }

    /// <summary>The name and description of the floor after the last one cleared, which the run's map carries.</summary>
    public void NameCursedFloorInPlay()
    {
        var floor = CursedFloor(_CursedInfo._Floor);
        (_CursedInfo.Title, _CursedInfo.Description) = (floor.name, floor.description);
    }

    /// <summary>Makes the coming floor the dungeon to play: its rooms and rewards, and the enemies of every floor.</summary>
    public void FillDungeonModelCursed()
    {
        var floor = CursedFloor(_CursedInfo._Floor);
        var dungeon = Columns.Copy(floor, new DungeonModel(), except:
        [
            nameof(floor.id), nameof(floor.name), nameof(floor.description),
            nameof(floor.duration), nameof(floor.release_date), nameof(floor.expired_date),
        ]);
        dungeon.floor_list =
            [.. CursedFloors.Select((each, index) => new FloorModel { floor_number = index + 1, enemies = each.enemies })];
        dungeon.drop_seed = RunDraws.FloorSeed(OpenCursedRun?.drop_seed ?? 0, _CursedInfo._Floor + 1);
        Database.instance.dungeonModel = dungeon;
    }

    /// <summary>How many floors the open run has cleared since its bonus began.</summary>
    public int GetBonusSessionCursed()
    {
        int RowAfter(int floorId) => Math.Max(CursedFloors.FindLastIndex(floor => floor.id == floorId + 1), 0);

        return OpenCursedRun is { has_bonus: true } run
            ? Math.Max(RowAfter(run.id_last_floor) - RowAfter(run.start_id_floor_bonus), 0)
            : 0;
    }

    /// <summary>
    /// A run begun more than five floors above the floor where the daruma's chain begins has passed the chain by: its
    /// bosses are harder and its mons doubled in the chain's place. A start on a checkpoint above the daruma's floor is
    /// such a run on purpose, measured from the chain's floor that the server names; beyond eight floors the bosses are
    /// harder still.
    /// </summary>
    public bool OverFlowDaruma() => CursedOverflow() >= 1;

    public bool OverFlowDaruma8() => CursedOverflow() >= 2;

    /// <summary>How many curses beyond the first the bosses of the open run bear, by how far above the daruma it began.</summary>
    public int CursedOverflow() => OpenCursedRun is { } run ? CursedLife.Overflow(run.start_id_floor, run.start_id_floor_bonus) : 0;

    /// <summary>The base price of resurrecting on a row of the floor list; -1 when the server names none.</summary>
    public float GetBuyResurrectPrice(int id_floor)
    {
        var level = Math.Clamp(CursedFloor(id_floor).level, 0, HighestResurrectLevel);
        return (float)(CursedReply.cursed_dungeon_resurrect_price_list.Find(row => row.level == level)?.price ?? -1);
    }

    public double GetCursedDungeonResurrectPrice() => GetCursedDungeonResurrectPrice(_CursedInfo._Floor + 1);

    public double GetCursedDungeonResurrectPrice(int floor) =>
        ResetPrice(CursedReply.resurrect_attemps, GetBuyResurrectPrice(floor));

    public bool IsFreeAttemptResurrect() => CursedReply.resurrect_attemps == 0 && GetValueVIP(FreeResurrectionPerk) > 0;

    /// <summary>Ends the run and claims what it gathered.</summary>
    public void ReclaimCursedChest()
    {
        _DungeonType = DungeonType.Cursed;
        once_cursed_reclaim = true;
        ServerController.instance.ReclaimCursed();
    }

    private void ReclaimListener()
    {
        if (!once_cursed_reclaim)
        {
            return;
        }

        if (CombatGameController.instance.Exists())
        {
            CombatGameController.instance.UIDectector.EnableInput = false;
        }

        if (reclaimCursedDungeonModel is { equipment_looted_by_cursed_dungeon_chest.Count: > 0 })
        {
            _chest_type = ChestTypeReclaim.Cursed;
            PermanentCanvasController.instance.LoadSceneLoader(SceneLoaderType.DungeonToChest);
        }
        else
        {
            _chest_type = ChestTypeReclaim.None;
            PermanentCanvasController.instance.InitRewardScreen(RewardType.Cursed);
        }
    }

    /// <summary>A row of the floor list; callers ask one ahead, so beyond the list the last floor answers.</summary>
    private CursedDungeonFloorModel CursedFloor(int row) =>
        CursedFloors.Count == 0 ? new() : CursedFloors[Math.Clamp(row, 0, CursedFloors.Count - 1)];
}
