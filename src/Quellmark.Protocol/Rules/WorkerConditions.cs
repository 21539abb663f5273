namespace Quellmark.Protocol;

/// <summary>The kinds of a worker mission's condition on every demon sent.</summary>
public enum ConditionContractGeneralEnum
{
    element_inclusive,
    element_exclusive,
    two_element_inclusive,
    two_element_exclusive,
    _rarity_4_or_more,
    rarity_only_3,
    rarity_only_4,
    rarity_not_4,
    rarity_only_5,
    rarity_4_or_less,
    condition_none,
}

/// <summary>A condition that every demon of the squad must meet.</summary>
public sealed class ConditionContractGeneral
{
    public ConditionContractGeneralEnum type = ConditionContractGeneralEnum.condition_none;
    public int value;
    public int value2;
    public bool _is_complete;
}

/// <summary>A demon of some element or rarity that the squad must hold.</summary>
public sealed class ConditionContractSpecific
{
    public WorkersMissionOniRequiredModel _workers = new();
    public bool _is_complete;
}

/// <summary>Every condition of a mission: at most two general ones, then one per demon it asks for.</summary>
public sealed class AllConditionsContracts
{
    public List<ConditionContractGeneral> _conditionsGeneral = [];
    public List<ConditionContractSpecific> _condition_specific = [];

    public int Count => _conditionsGeneral.Count + _condition_specific.Count;
}

/// <summary>A suggested squad, and whether it will do.</summary>
public sealed class GetSuggestedElement
{
    public const int Usable = 1, TooWeak = 2, Unmet = 3;

    public List<int> _list_onis = [];
    public int State = Usable;
}
