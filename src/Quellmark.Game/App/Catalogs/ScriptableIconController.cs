namespace Quellmark.Game.App;

/// <summary>The game's icons and backgrounds, by the key that a screen has at hand.</summary>
public sealed partial class ScriptableIconController
{
    private const int TopGrade = 23;

    /// <summary>The loot bag of a rarity family, 0 to 6.</summary>
    public string GetBag(string id) => $"items/bag/{id}";

    public string GetDyeColor(string id) => $"items/dye/{id}";

    public string GetGemPull(string id) => $"market/gem/{id}";

    public string GetEssencePack(string id) => $"market/essence/{id}";

    /// <summary>The grade of a potential: 1 up to 65, one more for each 5 points up to 165, and the top grade above that.</summary>
    public string GetPotetialLetter(int potential) =>
        $"potential/{potential switch { <= 65 => 1, <= 165 => 2 + (potential - 66) / 5, _ => TopGrade }}";

    public string GetConsumableEssenceImage(int id) =>
        EssenceItem.Find(id) is null ? "" : $"items/essence/{id}";

    public byte GetConsumableEssenceType(int id) => EssenceItem.Find(id)?.Family ?? 0;

    public byte GetConsumableEssenceTypeSize(int id) => EssenceItem.Find(id)?.Size ?? 0;

    public int GetConsumableEssenceTypeEquip(int id) => EssenceItem.Find(id)?.ServerSlot ?? 0;

    // The player's profile, the campaign and the fight.
    public string GetFramePlayer(string id) => $"profile/frame/{id}";

    public string GetPortraitPlayer(string id) => $"profile/portrait/{id}";

    public string GetScenarioBanner(string id) => $"campaign/banner/{id}";

    public string GetBuffUIIcon(string id) => $"buffs/{id}";

    public string GetHelpImage(string id) => $"help/{id}";

    // Stores and offers.
    public string GetChestStore(string id) => $"market/chest/{id}";

    public string GetMagamataIcon(string id) => $"market/magatamas/{id}";

    public string GetCoinSaya(string id) => $"items/saya-coin/{id}";

    public string GetIconSetSaya(string id) => $"equipment/{id}/helmet/1";

    public string GetEquipBox(string id) => $"festivity/box/{id}";

    // Quests and contracts.
    public string GetQuestImageSeason(string id) => $"quests/season/{id}";

    // The game modes.
    public string GetDojoLeague(string id) => $"dojo/league/{id}";

    public string GetNCDChest(string id) => $"cursed/chest/{id}";

    public string GetNCDBackground(string id) => $"cursed/floor/{id}";

    public string GetTenkaSankenImproveImage(string id) => $"katanas/screen/{id}";

    public string GetTenkaSankenIcons(string id) => $"katanas/{id}";
}
