namespace Quellmark.Game.Combat;

/// <summary>Where an enemy is met: all that its scaling depends on besides its own record.</summary>
public sealed record EnemySetting(DungeonType Mode)
{
    private const string TutorialWallKey = "WanyudoDied";

    /// <summary>The act of the campaign, or of the hard campaign.</summary>
    public int Act { get; init; }

    /// <summary>How many dungeons into the act the player has come.</summary>
    public int CampaignPosition { get; init; }

    public DungeonModel Dungeon { get; init; } = new();

    /// <summary>The campaign dungeon that was chosen on the map.</summary>
    public int ChosenDungeonId { get; init; }

    /// <summary>The first campaign dungeons use their hand-tuned enemies.</summary>
    public bool UsesTunedDungeons { get; init; }

    public bool NewOnboarding { get; init; }

    /// <summary>Asked by the eighth dungeon's boss: whether it should be the wall that teaches improving gear.</summary>
    public Func<bool> ClaimTutorialWall { get; init; } = () => false;

    public EventDungeonType EventKind { get; init; }

    /// <summary>How far above its bonus floor a cursed run began: 0, 1 beyond five floors, 2 beyond eight.</summary>
    public int CursedOverflow { get; init; }

    public int CursedCluster { get; init; }

    public ElementalType RiftElement { get; init; }

    public RaidBossDungeonType RaidRoomKind { get; init; }

    public RaidBossModel RaidRoom { get; init; } = new();

    public int RaidIsland { get; init; }

    public static EnemySetting Current()
    {
        var data = DataManager.instance;
        var setting = new EnemySetting(FightMode.Current)
        {
            Dungeon = Database.instance.dungeonModel ?? new(),
            CampaignPosition = data.GetPositionDungeon(),
        };
        return setting.Mode switch
        {
            DungeonType.Campaign => setting with
            {
                Act = data.currentActId,
                ChosenDungeonId = data.DungeonID,
                UsesTunedDungeons = CombatGameController.instance.DCC.DebugDungeon,
                NewOnboarding = data.NewOnboarding,
                ClaimTutorialWall = ClaimWallOnce,
            },
            DungeonType.CampaignHard => setting with { Act = data.currentActHardId },
            DungeonType.Event => setting with { EventKind = data._EventType },
            DungeonType.Cursed => setting with { CursedOverflow = data.CursedOverflow() },
            DungeonType.NewCursed => setting with
            {
                CursedCluster = (int)data.GetActualNCDFloor(data._actual_floor)._level_data.id_cur_dungeon_cluster,
            },
            DungeonType.CursedRift => setting with { RiftElement = (ElementalType)data._actual_level_rift.element_type },
            DungeonType.RaidBoss => setting with
            {
                RaidRoomKind = data._DungeonTypeRaidBoss,
                RaidRoom = data._RoomRaid ?? new(),
                RaidIsland = FightMode.RaidIsland,
            },
            _ => setting,
        };
    }

    /// <summary>The wall stands once per account, and only before a player who has not grown stronger.</summary>
    private static bool ClaimWallOnce()
    {
        var data = DataManager.instance;
        var power = AppController.instance.PlayerStats.GetHeroPower();
        var mark = $"{data.loginModel.id_user * 10 + 1:0}";
        var hasGrown =
            data.GetNumberMagicsEquipped() > 2 || Prefs.GetInt(CharacterStats.FirstHeroPowerKey) + 10 < power || power > 309;
        if (hasGrown || Prefs.GetString(TutorialWallKey) == mark)
        {
            return false;
        }

        Prefs.SetString(TutorialWallKey, mark);
        return true;
    }
}
