namespace Quellmark.Game.Modes;

// The ink dungeon is an ordinary run of rooms; only its report is its own.
public partial class EventDungeonManager
{
    /// <summary>The ink or banshee finish was sent.</summary>
    public bool OnceServerFinish { get; private set; }

    /// <summary>Victory music either way; the report once. Potions found in a lost run are not kept.</summary>
    public void SetInkDungeonState(int iswin)
    {
        FmodDungeonController.instance.PlayVictory();
        FillFinishDungeon(iswin);
        if (iswin == Lost)
        {
            AppController.instance.InkRewardQuantity = 0;
        }
    }

    private void FillFinishDungeon(int iswin)
    {
        if (OnceServerFinish)
        {
            return;
        }

        OnceServerFinish = true;
        var fight = Fight;
        var report = Data._FinishInk;
        report.is_win = iswin;
        report.id_user = Data.loginModel.id_user;
        report.token = Data.loginModel.token;
        report.enemies_killed = fight.EnemiesDefeated + 1;
        report.reward_equipment_list = fight.DCC._CC._DropedEquipment.DropedEquipment;
        report.dungeon_chest_type_id_list = fight.Idchest;
        report.enemy_killed_list = fight.enemy_killed_list;
        report.ultimate_quantity = fight.NumberUltimatesMaked;
        report.reward_dungeon_chest_equipment_rarity = [.. fight.DCC._CC._DropedEquipmentChest.DropedEquipment.Select(piece => piece.id_rarity)];
        report.usable_item_used_list = fight.usable_item_used_list;
        if (iswin == Lost)
        {
            CombatGameController.LosePotionsFoundInRun();
        }

        Database.instance.SaveConfigurationInventory();
        report.awakening_charged_percentage_to_set = new()
        {
            id_tenka_sanken = Data.GetIDTenkaSankenEquipped(),
            percentage_to_set = fight._combattenka.GetActualCharge(),
        };
        ServerController.instance.FinishEventDungeonInk(report);
    }
}
