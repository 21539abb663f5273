namespace Quellmark.Game.Data;

// The names that things go by on every screen.
public partial class DataManager
{
    private const int ShortMoneyAbove = 10000, Thousand = 1000;
    private const int FullCounterKinds = 22;

    /// <summary>The katanas' subject of the help book keeps their own name in every language.</summary>
    public const string TenkaSankenTitle = "Tenka Sanken";

    private static readonly string[] HelpGroups = ["Battle", "Equipment", "Demons", "Modes", "Shops", "Other", "Tenka"];

    private static ScriptableIconController Icons => Database.instance._SOC._icons;

    /// <summary>
    /// An amount in few characters: thousands, rounded up, once it is above 10,000. Changed on purpose: the rule has no unit
    /// above the thousand, so a purse of three million read "3080K"; from a thousand thousands on it reads in millions, three
    /// figures rounded up as the thousands are ("3.08M"), and each language writes its units and its decimal mark. Below
    /// 10,000 it is written with the language's thousands mark, as every figure the player reads is: "2125" read as another
    /// kind of figure beside the "2,089" of a fight's coins.
    /// </summary>
    public string GetMoneyByK(double money) => money switch
    {
        > ShortMoneyAbove when Math.Ceiling(money / Thousand) < Thousand => Loc.Format("Forms_ThousandsShort", Math.Ceiling(money / Thousand)),
        > ShortMoneyAbove => Loc.Format("Forms_MillionsShort", Millions(money)),
        _ => Loc.Number(money),
    };

    /// <summary>Millions to three figures, rounded up, with no trailing zeros: 1M, 3.08M, 12.4M, 250M.</summary>
    private static string Millions(double money)
    {
        var millions = (decimal)money / (Thousand * Thousand);
        var scale = millions < 10 ? 100m : millions < 100 ? 10m : 1m;
        return (Math.Ceiling(millions * scale) / scale).ToString("0.##", Loc.Numbers);
    }

    public string GetNameFCByID(int id) => id is >= 1 and <= FullCounterKinds ? Loc.Text($"FC_{id}") : "";

    /// <summary>The name of a tier that the forge works with, from Rare to the first Divine.</summary>
    public string GetRarityNameById(int id) => id is >= 4 and <= 14
        ? Loc.Text($"Forge_DeployRarity_{RarityTiers.FamilyOf(id) + 1}")
            + (RarityTiers.StepOf(id) is > 0 and var step ? $" +{step}" : "")
        : "";

    /// <summary>The name of a forge gem's rarity, which goes by the first tier of a family.</summary>
    public string GetNameById(int id) =>
        id is >= 1 and <= 14 && RarityTiers.StepOf(id) == 0 ? Loc.Text($"InfoGemma_Rarity{RarityTiers.FamilyOf(id) + 1}") : "";

    /// <summary>The name of a store good.</summary>
    public string GetNameByReward(ElementRewardVIP element) => element switch
    {
        { GemQuantity: >= RarityTiers.FragmentsPerForgeGem } => GemName("Magatama_General_GemForge", element.RarityGem),
        { GemQuantity: > 0 } => GemName("Magatama_General_GemFragments", element.RarityGem),
        { Essence: > 0 } => Loc.Text("Dojo_Store_Name_1"),
        { Magatamas: > 0 } => Loc.Text("Store_Goods_Magatamas"),
        { Mons: > 0 } => Loc.Text("Store_Goods_Mons"),
        { Omamoris: > 0 } => Loc.Text("Store_Goods_Omamoris"),
        { OmamorisRaid: > 0 } => Loc.Text("Dojo_Store_Name_2"),
        { Energy: > 0 } => Loc.Text("Dojo_Store_Name_3"),
        { BlackEssence: > 0 } => Loc.Text("Dojo_Store_Name_4"),
        { HasOni: true } => Loc.Text("Dojo_Store_Name_5"),
        { Frame: > 0 } => Loc.Text("Dojo_Store_Name_6"),
        { Portrait: > 0 } => Loc.Text("Dojo_Store_Name_7"),
        { TicketsOni: > 0 } => Loc.Text("Dojo_Store_Name_8"),
        { TicketsOni5Stars: > 0 } => Loc.Text("Dojo_Store_Name_9"),
        { MaterialTenkaQuantity: > 0 } => GetNameTenkaSankenMaterial(element.MaterialTenkaID),
        { ImproveTenkaCoin: > 0 } => Loc.Text("Dojo_Store_Name_TSImprove"),
        { GachaTenkaCoin: > 0 } => Loc.Text("Dojo_Store_Name_TSGacha"),
        { DyeType: > 0 } => Loc.Text("Dojo_Store_Name_10"),
        { TicketDiscoverDemonBoss: > 0 } => Loc.Text("Info_DB_Discover_TItle"),
        { IDConsumableEssence: > 0 } => GetNameEssenceItem(element.IDConsumableEssence),
        _ => "",
    };

    /// <summary>A gem's name with its rarity where the language puts it; a gem of no rarity's first tier is named plainly.</summary>
    private string GemName(string key, int rarity) => GetNameById(rarity) is { Length: > 0 } named
        ? Loc.Format($"{key}_Named", named)
        : Loc.Text($"{key}_Title");

    /// <summary>The name of a stone or talisman, by its id.</summary>
    public string GetNameEssenceItem(int id)
    {
        var size = Icons.GetConsumableEssenceTypeSize(id);
        var slot = SlotOfServerType(Icons.GetConsumableEssenceTypeEquip(id));
        return Icons.GetConsumableEssenceType(id) == EssenceItem.Stone
            ? GetNameStoneObjects(size, slot)
            : GetNameTalismanObjects(size, slot);
    }

    public string GetNameTalismanObjects(int idtype, EquipType equip) => EssenceItemName("Talisman", idtype, equip);

    public string GetNameStoneObjects(int idtype, EquipType equip) => EssenceItemName("Stone", idtype, equip);

    public string GetNameArmorObjects(EquipType equip) => StoreSlot(equip) is { } slot ? Loc.Text($"Dojo_Store_Armor{slot}") : "";

    public string GetNameArmorObjectsOld(EquipType equip) =>
        StoreSlot(equip) is { } slot ? Loc.Text($"Dojo_Store_Armor{slot}_OldSeason") : "";

    public string GetNameFromMainSubjectType(MainSubjectHelpType _type) => _type switch
    {
        >= MainSubjectHelpType.Battle and <= MainSubjectHelpType.Shops => Loc.Text($"HelpText_MainSubject_{(int)_type + 1}"),
        MainSubjectHelpType.TenkaSanken => TenkaSankenTitle,
        MainSubjectHelpType.Others => Loc.Text("HelpText_MainSubject_6"),
        _ => "",
    };

    /// <summary>The title of a help topic. The topics of a group are numbered in the order in which they are declared.</summary>
    public string GetNameFromSubMainSubjectType(SubMainSubjectHelpType subtype)
    {
        static string? GroupOf(SubMainSubjectHelpType topic) =>
            Array.Find(HelpGroups, group => topic.ToString().StartsWith(group, StringComparison.Ordinal));

        if (GroupOf(subtype) is not { } group)
        {
            return "";
        }

        var number = Enum.GetValues<SubMainSubjectHelpType>().Count(topic => topic <= subtype && GroupOf(topic) == group);
        return Loc.Text($"HelpText_SubMain_{group}_{number}");
    }

    public string GetNameFromStoryScreenType(MainSubjectScreenStoryType _type) =>
        Enum.IsDefined(_type) ? Loc.Text($"ScreenStory_MainSubject_{(int)_type + 1}") : "";

    public string GetNameFromSubMainSubjectTypeStoryScreen(SubMainSubjectScreenStoryType subtype) => subtype switch
    {
        _ when !Enum.IsDefined(subtype) => "",
        < SubMainSubjectScreenStoryType.BansheeI => Loc.Text($"StoryScreen_SubMain_Campaign_{(int)subtype + 1}"),
        _ => Loc.Text($"StoryScreen_SubMain_Banshee_{subtype - SubMainSubjectScreenStoryType.BansheeI + 1}"),
    };

    private static string EssenceItemName(string kind, int size, EquipType equip)
    {
        if (StoreSlot(equip) is not { } slot)
        {
            return "";
        }

        var sizeKey = $"Dojo_Store_Consumable_Generic{kind}{(size == EssenceItem.Great ? 1 : 2)}";
        return $"{Loc.Text(sizeKey)} {Loc.Text($"Dojo_Store_Consumable_{kind}Type{slot}")}";
    }

    /// <summary>The number that the stores' texts give a slot.</summary>
    private static int? StoreSlot(EquipType equip) => equip switch
    {
        EquipType.Breastplate => 1,
        EquipType.Forearm => 2,
        EquipType.Legs => 3,
        EquipType.Helmet => 4,
        EquipType.Trousers => 5,
        EquipType.Weapon => 6,
        _ => null,
    };
}
