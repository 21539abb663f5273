/*
 * Answers questions about worker missions by handing the player's demons to WorkerRules, which
 * holds the rules themselves. ContractController adds what the demon list lacks: the squad of a
 * mission and whether a demon is away on another one. No result is kept here, so each call works
 * on the demon list of that moment.
 */
namespace Quellmark.Game.Data;

/// <summary>The worker missions' rules over the player's demon list, the last reply about the demons.</summary>
public partial class DataManager
{
    /// <summary>
    /// Before a reply is held this is an empty list, so the rules run over no demons instead of
    /// meeting null.
    /// </summary>
    private List<OniModel> Demons => gom?.oni_list ?? [];

    public AllConditionsContracts GenerateAllConditions(WorkersMissionsModel mission) => WorkerRules.GenerateAllConditions(mission);

    public int GetElementalDamage(int id) => WorkerRules.GetElementalDamage(Demons, id);

    public int GetTotalElementalDamage(IEnumerable<int> squad) => WorkerRules.GetTotalElementalDamage(Demons, squad);

    public OniModel GetOni(int id) => WorkerRules.GetOni(Demons, id);

    public List<int> GetListOniCanInvoke(AllConditionsContracts all) => WorkerRules.GetListOniCanInvoke(Demons, all);

    public void FillAllCondition(AllConditionsContracts all, IReadOnlyList<int> squad, float percentagesucces) =>
        WorkerRules.FillAllCondition(all, Demons, squad, percentagesucces);

    public bool CanDispatchMission(WorkersMissionsModel mission, IReadOnlyList<int> squad) => WorkerRules.CanDispatchMission(mission, Demons, squad);

    /// <summary>The success fraction, 0 to 2, of the mission's squad: the running one's, or the one being put together.</summary>
    public float GetPercentageElementalContract(WorkersMissionsModel mission) =>
        WorkerRules.SuccessFraction(mission, GetTotalElementalDamage(ContractController.SquadOf(mission)));

    /// <summary>
    /// The busy check is passed as a method for WorkerRules to call. The maximum comes before the
    /// minimum, and since both are ints, swapping them would still compile.
    /// </summary>
    public GetSuggestedElement GetListSuggested(AllConditionsContracts all, int maxelemental, int minelemental) =>
        WorkerRules.GetListSuggested(Demons, all, ContractController.IsInOtherMissionDemon, maxelemental, minelemental);

    public List<int> OrderElementalDamage(IEnumerable<int> ids) => WorkerRules.OrderElementalDamage(Demons, ids);

    public List<int> OrderTypeElement(IEnumerable<int> ids) => WorkerRules.OrderTypeElement(Demons, ids);

    public List<int> OrderRarity(IEnumerable<int> ids) => WorkerRules.OrderRarity(Demons, ids);

    /// <summary>
    /// Filters rather than sorts: demons on another mission drop out and the rest keep their order,
    /// so 4, 7, 9 with 7 away gives 4, 9.
    /// </summary>
    public List<int> OrderWithOutAvailable(IEnumerable<int> ids) => [.. ids.Where(id => !ContractController.IsInOtherMissionDemon(id))];
}
