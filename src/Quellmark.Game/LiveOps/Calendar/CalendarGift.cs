namespace Quellmark.Game.LiveOps;

public enum TypeRewardCalendar { Mons, Essence, Magatamas, GemForge, FragmentsForge, Energy, Chest, SayaCoin }

/// <summary>What a day of the calendar shows. Of several rewards in one row, only the most precious counts.</summary>
public sealed record CalendarGift(TypeRewardCalendar Kind, string Icon, string Amount, ClaimType? Flight = null)
{
    private const int FragmentsPerGem = 100;

    // Gems and fragments are counted in the noun's form for their number ("5 осколков"), where a number, a blank and
    // "Calendar_Text4" would give one form for all; "Calendar_Text4" alone stays the fragments' title.
    public static CalendarGift Of(CalendarModel day, bool isweek) => day switch
    {
        { reward_gem_forge_quantity: >= FragmentsPerGem and var fragments } =>
            new(TypeRewardCalendar.GemForge, Gem(day, whole: true), Loc.Count("Calendar_Text5", fragments / FragmentsPerGem), ClaimType.Gem),
        { reward_gem_forge_quantity: > 0 and var fragments } =>
            new(TypeRewardCalendar.FragmentsForge, Gem(day, whole: false), Loc.Count("Calendar_Text4_Count", fragments), ClaimType.Fragments),
        { reward_id_product_chest: not 0 } => new(TypeRewardCalendar.Chest, CampaignParts.ChestPicture(day.id_product_chest_type), day.product_chest_name),
        { reward_magatamas: > 0 } => new(TypeRewardCalendar.Magatamas, Currency.Magatamas, Loc.Number(day.reward_magatamas), ClaimType.Magatama),
        { reward_energy: > 0 } => new(TypeRewardCalendar.Energy, Currency.Energy, Loc.Number(day.reward_energy), ClaimType.Energy),
        { saya_coin_type_reward_quantity: not 0 and var coins } =>
            new(TypeRewardCalendar.SayaCoin, Database.instance._SOC._icons.GetCoinSaya($"{day.id_saya_coin_type_reward}"), Loc.Number(coins)),
        { reward_mons: <= 0, reward_essence: > 0 and var essence } =>
            new(TypeRewardCalendar.Essence, Currency.Essence, isweek ? $"{Loc.Number(essence)} {Loc.Text("Calendar_Text3")}" : Loc.Number(essence), ClaimType.Essence),
        _ => new(TypeRewardCalendar.Mons, Currency.Mons, Loc.Number(day.reward_mons), ClaimType.Gold),
    };

    private static string Gem(CalendarModel day, bool whole) =>
        ItemArt.ForgeGem(DataManager.instance.GetRarityTypeByID(day.reward_gem_forge_id_rarity), whole);
}
