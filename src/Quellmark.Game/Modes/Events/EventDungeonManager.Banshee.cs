namespace Quellmark.Game.Modes;

// The end of a banshee tower fight: its one report to the server.
public partial class EventDungeonManager
{
    /// <summary>Called by the fight when the tower's boss falls (1), or when the player dies or leaves (0).</summary>
    public void SetBansheeState(int win)
    {
        if (win == Won)
        {
            FmodDungeonController.instance?.PlayVictory();
        }

        FillFinishDungeonBanshee(win);
    }

    private void FillFinishDungeonBanshee(int win)
    {
        if (OnceServerFinish || CombatGameController.instance is not { } fight)
        {
            return;
        }

        OnceServerFinish = true;
        var (state, report) = (DataManager.instance, DataManager.instance._FinishBanshee);
        report.is_win = win;
        (report.id_user, report.token) = (state.loginModel.id_user, state.loginModel.token);
        report.enemies_killed = fight.EnemiesDefeated + 1;
        report.reward_equipment_list = [.. fight.DCC._CC._DropedEquipment.DropedEquipment];
        report.dungeon_chest_type_id_list = [.. fight.Idchest];
        report.reward_dungeon_chest_equipment_rarity.Clear();
        report.reward_dungeon_chest_equipment_rarity.AddRange(fight.DCC._CC._DropedEquipmentChest.DropedEquipment.Select(piece => piece.id_rarity));
        report.usable_item_used_list = [.. fight.usable_item_used_list];
        if (win != Won)
        {
            CombatGameController.LosePotionsFoundInRun();
        }

        Database.instance.SaveConfigurationInventory();
        ServerController.instance.FinishBansheeTower(report);
    }
}
