namespace Quellmark.Game.Data;

// Which features are still locked, and what their padlocks say.
public partial class DataManager
{
    private const int TestAccountCursedPosition = 8;

    public bool CheckisBlocked(CheckBlockType type) => GateOf(type).Locked;

    /// <summary>
    /// A festivity runs and the player has its level: the one rule of every way into it, since the server refuses a
    /// festivity's every request below that level.
    /// </summary>
    public bool IsFestivityOpen =>
        !CheckisBlocked(CheckBlockType.EventFestivity) && loginModel.current_event_festivity_list.Count > 0;

    /// <summary>The text on the feature's padlock.</summary>
    public string GetNameByType(CheckBlockType type) => GateOf(type) switch
    {
        { TextKey: null } => "",
        { Level: > 0 } gate => $"{Loc.Text(gate.TextKey)} {gate.Level}",
        var gate => Loc.Text(gate.TextKey),
    };

    /// <summary>The campaign dungeon that the player has reached, as a running number.</summary>
    public int GetPositionDungeon() => CampaignPositions.Of(loginModel.last_chapter_pos, loginModel.last_dungeon_pos);

    public int GetActualAct() => CampaignPositions.ActOf(GetPositionDungeon());

    public bool BlockByDungeon(int iddungeon) => GetPositionDungeon() < iddungeon;

    /// <summary>Whether the player is still on an earlier onboarding mission.</summary>
    public bool BlockByMission(int idmission) =>
        GetActualMissionTutorial() is { rewards_list.Count: > 0 } mission && mission.id < idmission;

    /// <summary>Whether the player has locked that piece against being sold or sacrificed.</summary>
    public bool IsLocked(double ID) => loginModel.id_equipment_favorite_list.Contains(ID);

    private Gate GateOf(CheckBlockType type) => type switch
    {
        CheckBlockType.Ranking => LevelGate(1),
        CheckBlockType.AutoGamePlay or CheckBlockType.Auto => LevelGate(2),
        // Meant: the gate table locks the daily events' cards (and the tower's beside them) below level 8, a level after the
        // lobby's own warning for the daily event; the cards are the way in, so the red dots of these events wait for it too.
        CheckBlockType.Event => LevelGate(8),
        CheckBlockType.Guild => LevelGate(12),
        CheckBlockType.ForgeFooter or CheckBlockType.Forge => LevelGate(20),
        CheckBlockType.Dojo or CheckBlockType.DojoMarket => LevelGate(22),
        CheckBlockType.EventFestivity => LevelGate(25),
        CheckBlockType.Transfiguration or CheckBlockType.HardCampaign => LevelGate(35),
        CheckBlockType.ArmorRaidBoss => LevelGate(45),
        CheckBlockType.Reforge => LevelGate(50),
        CheckBlockType.DojoArmor => LevelGate(65) with { TextKey = null },

        CheckBlockType.Improved => new(BlockByMission(7), "Block_Improve"),
        CheckBlockType.MerchantFooter => new(BlockByMission(12), "Block_MerchantFooter"),
        CheckBlockType.QuestFooter => new(BlockByMission(13), "Block_QuestFooter"),
        CheckBlockType.Contracts => new(BlockByMission(17), "Block_Contracts"),
        CheckBlockType.DemonBoss => new(GetActualMissionTutorial().id is > 0 and < 20 || BlockByMission(21), "Block_DemonBoss"),

        CheckBlockType.MerchantChest => new(BeforeAct(4), "Block_MerchantChest"),
        CheckBlockType.MerchantEquipment => new(BeforeAct(5), "Block_MerchantEquipment"),
        CheckBlockType.Cursed => new(BeforeCursedAct(5), "Block_MerchantEquipment"),
        CheckBlockType.InsertEquipment => new(BeforeAct(6), "Block_InsertGear"),
        CheckBlockType.RaidBoss => Settings.IsRelease ? new(BeforeAct(8), "Block_RaidBoss") : LevelGate(30),
        CheckBlockType.TenkaSanken => new(!GetHasTenkaSanken() || BeforeAct(10), "Block_Tenka_Sanken"),
        CheckBlockType.Rift => new(BeforeCursedAct(12), "Block_Cursed"),
        CheckBlockType.ArmorDemonBoss => new(BeforeAct(13), "Block_Demon_Boss_Armor"),
        _ => default,
    };

    private Gate LevelGate(int level) => new(loginModel.level < level, "Block_Level", level);

    private bool BeforeAct(int act) => GetActualAct() < act;

    private bool BeforeCursedAct(int act) =>
        !Settings.IsRelease && loginModel.id_user == Settings.TestAccountId
            ? BlockByDungeon(TestAccountCursedPosition)
            : BeforeAct(act);

    private readonly record struct Gate(bool Locked, string? TextKey, int Level = 0);
}
