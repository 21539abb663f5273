namespace Quellmark.Game.Modes;

/// <summary>One room of the map. Entering it puts up what it holds, until it is clean.</summary>
public abstract class DungeonRoom(RoomTypeEnum kind, string cleanIcon) : RunComponent
{
    /// <summary>How long a room without an enemy keeps the player from moving on.</summary>
    protected const float SettleSeconds = 0.75f;

    public int id;

    /// <summary>The variant of the scenery that dresses it.</summary>
    public int Assets;

    /// <summary>The asset name of the enemy or boss who waits here.</summary>
    public string Element = "";

    public RoomTypeEnum Kind => kind;

    public MapCell Cell { get; set; }

    public RoomIcon Icon { get; set; } = null!;

    /// <summary>Its picture on the minimap once it is clean.</summary>
    public string RoomSprite => $"dungeon/map/{cleanIcon}";

    protected static DungeonController Controller => DungeonController.instance;

    protected bool Clean { get; set; }

    protected bool Passed { get; set; }

    public bool GetClean() => Clean;

    public virtual bool GetCleanSpecial() => Clean;

    public virtual void SetCleanTrue() => Clean = Passed = true;

    public abstract void SpawnElement();

    public bool IsBoss() => kind == RoomTypeEnum.BOSS_ROOM;

    public bool IsITEM() => kind == RoomTypeEnum.ITEM_ROOM;

    public bool IsStart() => kind == RoomTypeEnum.START_ROOM;

    public bool isEnemy() => kind == RoomTypeEnum.ENEMY_ROOM;

    public virtual bool IsChest() => false;

    protected static void BeginSpawning()
    {
        Fight.InstantiatingEnemy = true;
        Onboarding.CheckSwipeNavigation();
        Controller.ShowMiniMap(false);
    }

    protected static void EndSpawning() => Fight.InstantiatingEnemy = false;

    protected static void ReopenMap()
    {
        Controller.ChangeNextSprites();
        Controller.ShowMiniMap(true);
    }
}

/// <summary>Where a run begins. It is clean from the moment that the player leaves it.</summary>
public sealed class DungeonRoomStart() : DungeonRoom(RoomTypeEnum.START_ROOM, "start")
{
    public override void SpawnElement() => Fight.DCC.InstantiateNPC("Objects/ChestStart");
}
