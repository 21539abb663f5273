/*
 * Runs the screen on which a squad is put together for one mission. SetData is the full refresh:
 * it updates the card, the conditions and the search dot, then starts ListOnis to rebuild the
 * demon rows. SetDataWithoutListOnis does the first half alone, for changes that leave the rows
 * standing. Squads are kept in ContractController's shared list, not here, so the buttons change
 * that list or a flag and then refresh.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>
/// The demon assignment of a mission: its card atop, and below, five to a row, every demon that may go. A tap adds a
/// demon to the squad or takes it out; the buttons suggest, reset, reorder, hide the busy and search for the element wanted.
/// </summary>
public sealed partial class ManageDemonController(ContractController screen) : View
{
    private const float RowDelay = 0.005f;

    /// <summary>
    /// The running fill of the list, kept so that a new one can stop it.
    /// </summary>
    private Routine? _filling;

    public WorkersMissionsModel _workers { get; private set; } = new();

    public AllConditionsContracts allcondition { get; private set; } = new();

    public List<int> _list_oni_can_invoke { get; private set; } = [];

    public bool _order_by_rarity { get; private set; } = true;

    public bool _show_available { get; private set; }

    /// <summary>
    /// The element handed to the search popup, chosen by CheckNotification on each refresh.
    /// </summary>
    public int ElementType { get; private set; }

    public void SetData(WorkersMissionsModel mission)
    {
        SetDataWithoutListOnis(mission);
        // Two fills at once would mix their rows in Content, so the old one is stopped before the
        // new one starts.
        Stop(_filling);
        _filling = Run(ListOnis());
    }

    public void SetDataWithoutListOnis(WorkersMissionsModel mission)
    {
        _workers = mission;
        _mission_contract.SetData(mission);
        // Must come before CheckNotification and ListOnis, since both read allcondition.
        allcondition = DataManager.instance.GenerateAllConditions(mission);
        CheckNotification();
    }

    public void ResetManage() => SetData(_workers);

    /// <summary>
    /// Refreshes the card and conditions but keeps the demon rows, and does nothing while the
    /// screen is hidden.
    /// </summary>
    public void ResetManageWhenSelect()
    {
        if (Root.ActiveInHierarchy)
        {
            SetDataWithoutListOnis(_workers);
        }
    }

    public void Closethis() => screen.CloseManage();

    public void ResetButton()
    {
        // RemoveAll returns how many squads it took out; with none stored for this mission the
        // list is not rebuilt.
        if (ContractController._list_manage_oni.RemoveAll(squad => squad.id == _workers.id) > 0)
        {
            SetData(_workers);
        }
    }

    public void SuggestButton()
    {
        if (WorkerSquads.Suggest(_workers, allcondition))
        {
            SetData(_workers);
        }
    }

    public void OrderList()
    {
        _order_by_rarity = !_order_by_rarity;
        SetData(_workers);
        // The caption names the order that the next tap gives, not the present one: while sorted
        // by rarity it offers the element order.
        _text_button_order.Key = _order_by_rarity ? "Workers_List_Element" : "Workers_List_Rarity";
    }

    public void ShowAvailable()
    {
        _show_available = !_show_available;
        SetData(_workers);
        _text_button_show_available.Key = _show_available ? "Workers_List_HideAvailable" : "Workers_List_ShowAvailable";
    }

    public void OpenRewards() => screen.OpenRewards(_workers);

    public void OpenSearch() => PopUpRefs.instance.Get<SearchDemonController>().SetPurchase(ElementType);

    /// <summary>
    /// Resets both flags together with their captions, so that button texts and list order agree
    /// each time the screen appears.
    /// </summary>
    protected override void OnShow()
    {
        (_order_by_rarity, _show_available) = (true, false);
        _text_button_order.Key = "Workers_List_Element";
        _text_button_show_available.Key = "Workers_List_ShowAvailable";
    }

    private IEnumerator<Wait> ListOnis()
    {
        // Also clears the rows that a stopped fill left half done.
        Content.DestroyChildren();
        var data = DataManager.instance;
        var candidates = data.GetListOniCanInvoke(allcondition);
        candidates = _order_by_rarity ? data.OrderRarity(candidates) : data.OrderTypeElement(candidates);
        _list_oni_can_invoke = _show_available ? data.OrderWithOutAvailable(candidates) : candidates;
        // With MostDemons at 5, 12 demons make rows of 5, 5 and 2; the short last row keeps to the
        // left through Align.Start.
        foreach (var row in _list_oni_can_invoke.Chunk(WorkerRules.MostDemons))
        {
            Content.AddChild(new Row(10, [.. row.Select(demon => new SelectListOni(screen, demon, _workers.id).Root)]) { Justify = Align.Start }.FillWidth());
            // Pausing after each row spreads the building of a long list over time instead of
            // doing it in one step.
            yield return Wait.Seconds(RowDelay);
        }
    }

    /// <summary>The element that the search offers: the one a condition wants, else the last one a demon asked for has.</summary>
    private void CheckNotification()
    {
        var packs = DataManager.instance.loginModel.in_app_purchase_list.product_altar_oni_iap_list;
        bool HasPack(int element) => packs.Exists(pack => pack.id_product_altar_oni_iap_type == element);
        var chosen = false;
        // The first condition that fits wins. A single-element condition counts at once; a
        // two-element one counts only if a pack exists for either element, and the first element
        // goes before the second. For elements 3 and 5 with a pack for 5 alone, 5 is chosen; with
        // packs for both, 3.
        foreach (var condition in allcondition._conditionsGeneral)
        {
            if (condition.type == ConditionContractGeneralEnum.element_inclusive)
            {
                (ElementType, chosen) = (condition.value, true);
            }
            else if (condition.type == ConditionContractGeneralEnum.two_element_inclusive && (HasPack(condition.value) || HasPack(condition.value2)))
            {
                (ElementType, chosen) = (HasPack(condition.value) ? condition.value : condition.value2, true);
            }

            if (chosen)
            {
                break;
            }
        }

        if (!chosen)
        {
            // There is no break here, so the last demon asked for with an element other than 0
            // decides.
            foreach (var asked in allcondition._condition_specific.Where(asked => asked._workers.id_oni_elemental_type != 0))
            {
                ElementType = asked._workers.id_oni_elemental_type;
            }
        }

        // The dot shows only while a pack of the chosen element has not been bought yet.
        _notification_search.SetActive(packs.Exists(pack => pack.id_product_altar_oni_iap_type == ElementType && pack.current_purchase_times == 0));
    }
}
