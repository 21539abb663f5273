namespace Quellmark.Game.Data;

// The perks of the purchase VIP level and of the league, and what they and the timed boosts added to a run.
public partial class DataManager
{
    private const int HighestVipLevel = 20;
    private const int TutorialDivision = 1000;
    private const int StrengthPerk = 1;
    private const int FreeResurrectionPerk = 6;
    private const int FramesPerk = 12;

    /// <summary>The scripted first duel is fought without any perk.</summary>
    private static bool InSenseiDuel => OnboardingController.instance is { OBState: OnBoardingState.SenseiCombat };

    public IAPVipModel GetActualVIP(int id) =>
        loginModel.iap_vip_list.Find(level => level.id == Math.Min(id, HighestVipLevel)) ?? new();

    /// <summary>The value of a perk type at the player's VIP level; 0 when the level lacks it.</summary>
    public float GetValueVIP(int id) => PerkOf(loginModel.id_iap_vip, id)?.value ?? 0;

    public float GetVIPPerkSTR() => GetVIPPerkSTREnemy(loginModel.id_iap_vip);

    public float GetVIPPerkSTREnemy(int iap_vip) => InSenseiDuel ? 0 : PerkOf(iap_vip, StrengthPerk)?.value ?? 0;

    public bool FrameVIPUnlocked(int quantity) => quantity <= PerkOf(loginModel.id_iap_vip, FramesPerk)?.value;

    public DivisionTypeModel GetDivisionLogin(int iddivision) =>
        loginModel.division_type_list.Find(division => division.id == iddivision) ?? new();

    /// <summary>The league perks of a division.</summary>
    public VipModel GetVipModel(DivisionTypeModel d) => loginModel.all_vip_list.Find(perks => perks.id == d.id_vip) ?? new();

    public float GetLeagueBenefitsDEF() => GetLeagueBenefitsDEFEnemy(loginModel.id_division_type);

    public float GetLeagueBenefitsDEFEnemy(int vip) =>
        InSenseiDuel ? 0 : GetVipModel(GetDivisionLogin(vip)).percentage_additional_defense / 100;

    /// <summary>Whether the server is still closing the week of the player's league.</summary>
    public bool ProcessingLeague() => loginModel.id_division_type == TutorialDivision
        ? loginModel.is_processing_check_all_tutorial_division
        : loginModel.is_processing_check_all_division;

    /// <summary>The place of the player's guild in the last raid's hall of fame; 0 when it has none.</summary>
    public int GetLastPositionBoostGuild() =>
        loginModel.clan_last_raid_boss_hall_of_fame_list.Find(row => row.id_clan == loginModel.user_clan.id)?.pos ?? 0;

    public float GetPercentageBoostGuild(bool Player) => GuildBoosts.OfPlace(Player ? GetLastPositionBoostGuild() : 0);

    private IapVipPerkModel? PerkOf(int vipLevel, int perkType) =>
        GetActualVIP(vipLevel).iap_vip_perk_list.Find(perk => perk.id_iap_vip_perk_type == perkType);
}
