namespace Quellmark.Game.Modes;

/// <summary>
/// Starts the test fight without the server: the worn items, copied, and test demon 233 against Kyubi at difficulty 3.
/// Only a developer's button calls it.
/// </summary>
public static class TestDungeonScreen
{
    private const int BossVitalityTimes = 1000;

    /// <summary>The test demon that the player carries into the test fight.</summary>
    public static OniModel TestOni() => new()
    {
        id = 233,
        id_oni_rarity = 3,
        oni_level = 60,
        id_oni_elemental_type = 3,
        id_main_passive = 1,
        id_secondary_passive = 0,
        base_elemental_damage = 40,
        slope_elemental_damage = 16,
        id_oni_ultimate = 69,
        name_oni_ultimate = "Fuuki Ken",
        ulti_level = 1,
        factor_ultimate_list = [new FactorUltimateModel { level = 1, factor = 20 }],
    };

    /// <summary>
    /// The test boss, with its defence from the player's strength and its strength from the player's defence, as the
    /// test has always crossed them, and its vitality the player's a thousand times over.
    /// </summary>
    public static RowEventDemonBossModel TestBoss(CharacterStats player, int level) => new()
    {
        enemy_asset_name = "Kyubi",
        enemy_id = 82,
        enemy_id_elemental_type = 2,
        enemy_id_difficulty = 3,
        evasion_percentage = 5,
        enemy_critic_percentage = 7,
        enemy_range_attack_time = 0.75f,
        child_defense = player.GetSTRGameplay(),
        child_strength = player.getDEFGameplay(),
        child_vitality = player.getVTGameplay() * (double)BossVitalityTimes,

        // The test boss's row gives no level, and its banner would read "LV 0": it takes the samurai's own, whose
        // statistics it is built from.
        event_demon_boss_level = level,
    };

    public static void StartFightTest()
    {
        var app = AppController.instance;
        var stats = new CharacterStats { Player = true, oniTestModel = TestOni() };
        app._ElementsTest.Clear();
        app._ElementsTest.AddRange(app._Elements.Select(element => element.Copy()));
        stats.FillEquipmentStats(app._ElementsTest);
        app.TestStats = stats;

        var data = DataManager.instance;
        data.FillDemonBossModel(TestBoss(stats, data.loginModel.level));
        data._DungeonType = DungeonType.TestDungeon;
        data._DST = DungeonStateTemp.Normal;
        PermanentCanvasController.instance.LoadDungeonScene();
    }
}
