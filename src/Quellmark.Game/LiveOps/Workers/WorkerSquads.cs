namespace Quellmark.Game.LiveOps;

/// <summary>The suggest button of the mission card and of the demon assignment.</summary>
public static class WorkerSquads
{
    private const int WarningPriority = 5;

    /// <summary>Replaces the mission's squad with the suggested one; when none will do, says why and keeps the squad.</summary>
    public static bool Suggest(WorkersMissionsModel mission, AllConditionsContracts all)
    {
        var suggested = DataManager.instance.GetListSuggested(all, mission.max_total_oni_elemental_attack, mission.min_total_oni_elemental_attack);
        if (suggested.State == GetSuggestedElement.Usable)
        {
            ContractController._list_manage_oni.RemoveAll(squad => squad.id == mission.id);
            ContractController._list_manage_oni.Add(new ManageOniList { id = mission.id, _list_oni = suggested._list_onis });
            return true;
        }

        var why = suggested.State == GetSuggestedElement.TooWeak ? "Workers_Suggest_No_Elemental" : "Workers_Suggest_No_Condition";
        PopUpController.instance.ActivatePopUp(PopUpType.Warning, Loc.Text(why), WarningPriority);
        return false;
    }
}
