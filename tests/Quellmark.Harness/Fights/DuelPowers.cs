namespace Quellmark.Harness;

/// <summary>Gives the samurai of a <see cref="DuelSetup"/> an oni or a katana made to order, or another mode to fight in.</summary>
public static class DuelPowers
{
    /// <summary>The ultimate of the fire oni below, Onibi's, named as the server names it in the device's language.</summary>
    public static string UltimateName => Quellmark.Server.Wording.Of(DeviceLanguage.Folder).Say("Wisp Cut");

    /// <summary>A fire oni whose ultimate has the factor 4. Level 60 makes a five-star's passive level 5, and 70 a god's 6.</summary>
    public static DuelSetup WithOni(
        this DuelSetup setup, int id = 1, int rarity = 1, Passives passive = Passives.None, int level = 1) =>
        setup.With(data => data.loginModel.oni_equipped = new OniModel
        {
            id = id,
            id_oni_rarity = rarity,
            id_oni_elemental_type = (int)ElementalType.Fire,
            id_secondary_passive = (int)passive,
            name_oni_ultimate = UltimateName,
            base_elemental_damage = 10,
            oni_level = level,
            ulti_level = 1,
            factor_ultimate_list = [new() { level = 1, factor = 4 }],
        });

    public static DuelSetup WithKatana(this DuelSetup setup, TenkaSankenModel katana) =>
        setup.With(data => data.loginModel.tenka_sanken_login_list = [katana]);

    public static DuelSetup In(this DuelSetup setup, DungeonType mode) => mode == DungeonType.RaidBoss
        ? setup.InRaid()
        : setup.With(data => (data._DungeonType, data._EventType, data._actual_floor) = (mode, EventDungeonType.DungeonInk, 1));

    /// <summary>A raid room whose factors leave its enemies as they are.</summary>
    public static DuelSetup InRaid(this DuelSetup setup, int lifePercent = 100, uint corruption = 0) => setup.With(data =>
    {
        data._DungeonType = DungeonType.RaidBoss;
        data._RoomRaid = new() { enemy_vitality_factor = 1, enemy_strength_factor = 1, enemy_defense_factor = 1 };
        data.grbm.raid_boss.id_usable_item = 1;
        data.grbm.raid_boss.user_raid_boss_list = [new() { id_user = data.loginModel.id_user, user_life_percentage = lifePercent }];
        data.loginModel.raid_boss_island_for_login = [new() { corruption_level = corruption }];
    });

    public static DuelSetup InFestivity(this DuelSetup setup, int id) =>
        setup.In(DungeonType.EventFestivity).With(data => data.loginModel.current_event_festivity_list = [new() { id = id }]);

    public static DuelSetup With(this DuelSetup setup, Action<DataManager> change) =>
        setup with { BeforeScene = setup.BeforeScene + change };
}
