/*
 * Checks the numbers a fighter goes by: set bonuses, caps, perks, hero power, previews and boosts.
 * Some tests fill a Stats object by hand and read it through its getters; others dress the player
 * and ask Store for the set. Many expected values depend on where a fraction is cut or a limit
 * applies, so changing the order of a calculation can break them.
 */
namespace Quellmark.Game.Tests;

public sealed class StatsTests : PlayerDataTest
{
    /// <summary>
    /// Only levels 5 and 15 have a bonus; 10, though between them, has none. At 5 the stat is 100 x
    /// 1.3125, cut to 131, and the share is 31. Without a bonus the share is the whole 100, not 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 100, 1.0)]
    [InlineData(5, 131, 31, 1.3125)]
    [InlineData(15, 172, 72, 1.725)]
    [InlineData(10, 100, 100, 1.0)]
    public void ASetRaisesItsStatAtItsTwoLevelsOnly(float level, int precision, int share, double elemental)
    {
        var stats = new Stats { _PR = 100, _ElementalAttackMultiplier = 1, M_STR = level };
        Assert.Equal((precision, share), (stats.GetPR(), stats.GetSetEFPR()));
        Assert.Equal(elemental, stats.GetEleAttMul(), 1e-6);
    }

    /// <summary>
    /// The chance is softened before it reaches its cap of 0.8, as 0.71 already gives 0.684. The
    /// multiplier is kept between 1 and 2.8, and the charge stops at 12.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0.5, 1, 0.5)]
    [InlineData(0.71, 0.684, 1, 0.71)]
    [InlineData(2, 0.8, 2, 2)]
    [InlineData(20, 0.8, 2.8, 12)]
    public void ChildValuesAreCapped(double raw, double chance, double multiplier, double charge)
    {
        var stats = new Stats { _CRTPer = raw, _MC = raw, _EFC = raw };
        Assert.Equal(chance, stats.GetCRTPer(), 1e-6);
        Assert.Equal((multiplier, charge), (stats.GetMC(), stats.GetEFC()));
    }

    [Fact]
    public void PerksRaiseThePlayerAndOnlyAnArenaRivalsStrength()
    {
        Login.iap_vip_list = [new() { id = 20, iap_vip_perk_list = [new() { id_iap_vip_perk_type = 1, value = 0.25f }] }];
        Login.division_type_list = [new() { id = 3, id_vip = 9 }];
        Login.all_vip_list = [new() { id = 9, percentage_additional_defense = 50 }];
        (Login.id_iap_vip, Login.id_division_type) = (25, 3);
        var player = new Stats { Player = true, _STRB = 100, _STRPlus = 20, _DEFB = 10, _DEFPlus = 5, _VTB = 300, _VTPlus = 7 };
        var rival = new Stats { _STRB = 100, iap_vip = 20 };

        // The perk lifts the whole strength, (100 + 20) x 1.25 = 150, but the aesthetic value
        // leaves out the plus part. The division's 50 percent makes 15 x 1.5 = 22.5, cut to 22.
        // VIP level 25 has no row of its own and uses the perks of row 20.
        Assert.Equal((150, 125, 22), (player.GetSTRGameplay(), player.GetSTRAesthetics(), player.getDEFGameplay()));
        // Base and plus parts are raised and cut one by one: 5 x 1.5 = 7.5 counts as 7.
        Assert.Equal(300 + 7 + 125 + 25 + 15 + 7, player.GetHeroPower());
        Assert.Equal(100, rival.GetSTRGameplay());
        Store._DungeonType = DungeonType.Arena;
        Assert.Equal(125, rival.GetSTRGameplay());
    }

    [Fact]
    public void ASecondaryStatCountsTowardsHeroPowerOnlyWithARating()
    {
        var stats = new Stats
        {
            _ElementalAttackMultiplier = 1.2736,
            _AtkSpeed = 1.16,
            _CRTPer = 0.163,
            _MC = 1.4,
            _EFC = 2,
            _SPKDMG = 0.1
        };
        Assert.Equal(0, stats.GetHeroPower());
        // The five ratings were 0 until now, which kept the power at 0 although the secondary
        // stats were already set.
        stats._PR = stats._DX = stats._LCK = stats._PW = stats._BLCK = 1;
        Assert.Equal((200 + 330 + 165 + 110 + 100 + 88) * 10, stats.GetHeroPower());
        Assert.Equal(30, new Weapon { _EFC = 0.039 }.GetPWHeroPower());
    }

    [Fact]
    public void APreviewCountsThePieceAndTheSetThatItCompletes()
    {
        // Two Wildlife pieces are worn, one short of a set. The better forearm is owned but not
        // worn, and it would be the third.
        Wear(Row(1, EquipType.Helmet, dye: ColorType.Wildlife), Row(2, EquipType.Legs, dye: ColorType.Wildlife),
            Row(3, EquipType.Forearm));
        var better = Row(4, EquipType.Forearm, dye: ColorType.Wildlife);
        better.equipment_vitality_children[0].child_stat_quantity = 90;
        Own(better);

        // 40 more life, and spikes of 0.025 x 1.05, which is 23 points.
        Assert.Equal(40 + 230, new Stats().GetHeroPowerPreview(3, 4));
    }

    /// <summary>
    /// The position of a digit is the slot and the digit is the dye. The sixth slot is the weapon,
    /// which does not count: 444404 has only four pieces and 555555 only five. Four pieces still
    /// get the three-piece level of 5, and dye 6 makes no set.
    /// </summary>
    [Theory]
    [InlineData("44000", 0, 0)]
    [InlineData("11333", 3, 5)]
    [InlineData("444404", 4, 5)]
    [InlineData("555555", 5, 15)]
    [InlineData("66666", 0, 0)]
    public void ThreeArmourPiecesOfADyeMakeASet(string dyes, int pieces, float level)
    {
        Wear([.. dyes.Select((dye, slot) => Row(slot + 1, (EquipType)slot, dye: (ColorType)(dye - '0')))]);
        var set = Store.GetisSetEffect();
        Assert.Equal((pieces > 0, pieces, level), (set.Active, set.Quantity, Store.GetQuantitySetEffect(set.ID, set.Quantity)));
    }

    [Fact]
    public void BoostsWorkInSinglePrecision()
    {
        var stats = new Stats
        {
            _DEFB = 100,
            _STRB = 1000,
            _AtkSpeed = 1.2,
            _CRTPer = 0.2,
            ExtraImproveSTR = 1.5f,
            ExtraImproveMAttack = 1.5f
        };
        stats.ApplyBoost(BoostStat.Defense);
        stats.ApplyBoost(BoostStat.Strength, 50);
        stats.ApplyBoost(BoostStat.Dexterity, -80);
        stats.mulAttack = 2;
        // The extra factor scales the boost and not the stat: 1000 x (1 + 0.5 x 1.5) = 1750.
        // Attack speed does not fall below 1.0, even at -80.
        Assert.Equal((104, 1750, 1.0, 2.5f), (stats._DEFB, stats._STRB, stats._AtkSpeed, stats.mulAttack));

        // The reset is given the same amount as the boost, and rage is entered and left again, so
        // strength and critical chance must return to their starting values.
        stats.ResetBoost(BoostStat.Strength, 50);
        stats.SetStatsRage();
        stats.RageToNormality();
        Assert.Equal(1000, stats._STRB);
        Assert.Equal(0.2, stats._CRTPer, 1e-6);
    }

    /// <summary>
    /// Life does not simply rise with the multiplier: 0.8 gives more than 0.9, and 0.3 the most by
    /// far.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 900000000)]
    [InlineData(0.7f, 140000)]
    [InlineData(0.8f, 250000)]
    [InlineData(0.9f, 225000)]
    public void TheSenseisLifeGoesByTheLesson(float multiplier, long life)
    {
        var stats = new Stats();
        stats.OnboardingStatsEnemy(multiplier);
        Assert.Equal(life, stats.getVTGameplay());
    }
}
