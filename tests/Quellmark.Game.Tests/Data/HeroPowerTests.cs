namespace Quellmark.Game.Tests;

/// <summary>
/// A few samurai's hero power, worked out by hand, as the game reckons it for its own player and as the server reckons
/// it from the same rows for the cards, the rankings and the raid: the two must never differ.
/// </summary>
public sealed class HeroPowerTests : PlayerDataTest
{
    private const float VipStrength = 0.25f;
    private const float LeagueDefence = 0.5f;

    public static TheoryData<string, int> Samurai => new()
    {
        // Life 335, strength 65 and defence 60, with nothing on.
        { "bare", 335 + 65 + 60 },

        // A weapon of strength 100 and a helmet of defence 20 and life 50; strength 165 raised by a quarter, defence 80 by half.
        { "weapon and helmet, VIP and league", 385 + 206 + 120 },

        // Three pieces of one dye: life 485, defence 120. The block set takes a block of 10 to (10 + 25) x 1.05 and
        // its spikes of 0.05 to (0.05 + 0.025) x 1.05 = 0.07875, 69 points; a precision gem of 0.0274 is 20 points;
        // a strength bonus of 12 counts as it is.
        { "a dyed set with a gem", 485 + 65 + 120 + 690 + 200 + 12 },

        // A katana's chosen tree at its level: 1 % of strength's whole, 373, and half a percent of life's, 721.
        { "katanas", 335 + 721 + 65 + 373 + 60 },
    };

    [Theory]
    [MemberData(nameof(Samurai))]
    public void TheGameAndTheServerRateASamuraiAlike(string samurai, int power)
    {
        var build = Dress(samurai);
        App.ActualizeStatsPlayer();

        Assert.Equal(power, App.PlayerStats.GetHeroPower());
        Assert.Equal(power, HeroPower.Of(build));
    }

    private HeroPowerBuild Dress(string samurai)
    {
        var bare = new CharacterModel
        {
            base_strength = 65,
            base_child_strength = 65,
            base_defense = 60,
            base_child_defense = 60,
            base_vitality = 33,
            base_child_vitality = 335,
            base_child_dexterity_attack_cd = 1,
            base_child_luck_critical = 0.1,
            base_child_luck_evasion = 0.01,
            base_child_power_critic_multiply = 1.5,
            base_child_power_fullcounter_multiply = 1,
            base_child_block_block_time = 0.5,
        };
        Login.character_list = [bare];
        var (strength, defence) = (0f, 0f);
        List<EquipmentModel> worn = [];
        switch (samurai)
        {
            case "weapon and helmet, VIP and league":
                (strength, defence) = (VipStrength, LeagueDefence);
                GivePerks();
                worn = [Row(1, EquipType.Weapon), Row(2, EquipType.Helmet)];
                break;
            case "a dyed set with a gem":
                worn = [Row(1, EquipType.Helmet, dye: ColorType.Wildlife), Row(2, EquipType.Legs, dye: ColorType.Wildlife),
                    Row(3, EquipType.Forearm, dye: ColorType.Wildlife)];
                worn[0].magic_main_stats = [Magic(8, 10, 0.1, 0.05)];
                worn[1].magic_main_stats = [Magic(3, 5, 12)];
                worn[2].gem = [new GemModel { gem_type_id = 4, gem_quantity = 8, children_stat = [new() { child_stat_quantity = 0.0274f }] }];
                break;
            case "katanas":
                Login.tenka_sanken_login_list = [Katana()];
                break;
        }

        Wear([.. worn]);
        return new HeroPowerBuild(bare, worn, strength, defence, Login.tenka_sanken_login_list);
    }

    private void GivePerks()
    {
        Login.iap_vip_list = [new() { id = 4, iap_vip_perk_list = [new() { id_iap_vip_perk_type = 1, value = VipStrength }] }];
        Login.division_type_list = [new() { id = 3, id_vip = 9 }];
        Login.all_vip_list = [new() { id = 9, percentage_additional_defense = LeagueDefence * 100 }];
        (Login.id_iap_vip, Login.id_division_type) = (4, 3);
    }

    private static MagicMainStatsModel Magic(int stat, double rating, params double[] children) => new()
    {
        magic_main_stat_id = stat,
        quantity = rating,
        is_enable = true,
        children = [.. children.Select(child => new ChildStat { child_stat_quantity = child })],
    };

    /// <summary>An owned katana whose chosen tree stands at level 2; an unchosen tree and another level count nothing.</summary>
    private static TenkaSankenModel Katana()
    {
        static TenkaSankenPassiveTreeLevelModel Level(ushort level, params (ushort Stat, float Quantity)[] entries) => new()
        {
            level = level,
            tenka_sanken_passive_level_stat_list = [.. entries.Select(entry => new TenkaSankenPassiveLevelStatModel { id_stat = entry.Stat, quantity = entry.Quantity })],
        };

        return new TenkaSankenModel
        {
            has_it = true,
            id_tenka_sanken_passive_tree = 7,
            tenka_sanken_passive_tree =
            [
                new() { id = 7, user_level = 2, tenka_sanken_passive_tree_level_list = [Level(1, (0, 50)), Level(2, (0, 1), (2, 0.5f))] },
                new() { id = 8, user_level = 2, tenka_sanken_passive_tree_level_list = [Level(2, (1, 50))] },
            ],
        };
    }
}
