namespace Quellmark.Protocol;

/// <summary>
/// How a worker mission's conditions read its requirement rows, and how a squad of demons is tested, weighed and
/// suggested against them. The game's screens and the server's start check both apply these.
/// </summary>
public static class WorkerRules
{
    public const int Slots = 5, MostDemons = 5;
    public const int ElementRow = 1, RarityRow = 2;

    /// <summary>Type 2 and above is a timed mission, which leaves the list at its end.</summary>
    public const int FirstTimedType = 2;

    /// <summary>A timed mission this close to its end is offered no more.</summary>
    public const int TimedMarginSeconds = 120;

    public static bool IsTimed(WorkersMissionsModel mission) => mission.id_workers_mission_type >= FirstTimedType;

    public static ConditionContractGeneral GenerateConditionGeneral(IReadOnlyList<WorkersMissionGeneralRequired> rows)
    {
        var condition = new ConditionContractGeneral();
        if (rows.LastOrDefault(row => row.id_workers_mission_condition_type == RarityRow) is { } rarity)
        {
            condition.type = (rarity.value, rarity.is_exclusive) switch
            {
                (1, true) => ConditionContractGeneralEnum._rarity_4_or_more,
                (1, false) => ConditionContractGeneralEnum.rarity_only_3,
                (2, true) => ConditionContractGeneralEnum.rarity_not_4,
                (2, false) => ConditionContractGeneralEnum.rarity_only_4,
                (3, true) => ConditionContractGeneralEnum.rarity_4_or_less,
                (3, false) => ConditionContractGeneralEnum.rarity_only_5,
                _ => ConditionContractGeneralEnum.condition_none,
            };
            return condition;
        }

        var elements = rows.Where(row => row.id_workers_mission_condition_type == ElementRow).ToList();
        if (elements.Count == 1)
        {
            condition.type = elements[0].is_exclusive ? ConditionContractGeneralEnum.element_exclusive : ConditionContractGeneralEnum.element_inclusive;
            condition.value = elements[0].value;
        }
        else if (elements.Count > 1)
        {
            condition.type = elements[0].is_exclusive ? ConditionContractGeneralEnum.two_element_exclusive : ConditionContractGeneralEnum.two_element_inclusive;
            (condition.value, condition.value2) = (elements[0].value, elements[1].value);
        }

        return condition;
    }

    public static AllConditionsContracts GenerateAllConditions(WorkersMissionsModel mission)
    {
        var all = new AllConditionsContracts();
        var rarities = mission.general_required.Where(row => row.id_workers_mission_condition_type == RarityRow).ToList();
        var elements = mission.general_required.Where(row => row.id_workers_mission_condition_type == ElementRow).ToList();
        if (rarities.Count > 0)
        {
            all._conditionsGeneral.Add(GenerateConditionGeneral(rarities));
        }

        if (elements.Count > 0)
        {
            all._conditionsGeneral.Add(GenerateConditionGeneral(elements));
        }

        all._condition_specific = [.. mission.oni_required.Select(row => new ConditionContractSpecific { _workers = row })];
        return all;
    }

    /// <summary>The first demon of the list with that id, or an empty one: element, rarity and level 0.</summary>
    public static OniModel GetOni(IReadOnlyList<OniModel> demons, int id) => demons.FirstOrDefault(demon => demon.id == id) ?? new OniModel();

    public static int GetElementalDamage(IReadOnlyList<OniModel> demons, int id) =>
        demons.FirstOrDefault(demon => demon.id == id) is { } demon
            ? (int)MathF.Floor(demon.base_elemental_damage + (demon.slope_elemental_damage * demon.oni_level))
            : 0;

    public static int GetTotalElementalDamage(IReadOnlyList<OniModel> demons, IEnumerable<int> squad) =>
        squad.Sum(id => GetElementalDamage(demons, id));

    public static bool CanCompleteCondition(ConditionContractGeneral condition, OniModel demon)
    {
        var (element, rarity) = (demon.id_oni_elemental_type, demon.id_oni_rarity);
        return condition.type switch
        {
            ConditionContractGeneralEnum.element_inclusive => element == condition.value,
            ConditionContractGeneralEnum.element_exclusive => element != condition.value,
            ConditionContractGeneralEnum.two_element_inclusive => element == condition.value || element == condition.value2,
            ConditionContractGeneralEnum.two_element_exclusive => element != condition.value && element != condition.value2,
            ConditionContractGeneralEnum._rarity_4_or_more => rarity > 1,
            ConditionContractGeneralEnum.rarity_only_3 => rarity == 1,
            ConditionContractGeneralEnum.rarity_only_4 => rarity == 2,
            ConditionContractGeneralEnum.rarity_not_4 => rarity != 2,
            ConditionContractGeneralEnum.rarity_only_5 => rarity == 3,
            ConditionContractGeneralEnum.rarity_4_or_less => rarity < 3,
            _ => false,
        };
    }

    public static bool CanCompleteSpecific(WorkersMissionOniRequiredModel condition, OniModel demon) =>
        (condition.id_oni_elemental_type == 0 || demon.id_oni_elemental_type == condition.id_oni_elemental_type)
        && (condition.id_oni_min_rarity == 0 || demon.id_oni_rarity == condition.id_oni_min_rarity);

    /// <summary>The demons that may be chosen: those with a level that meet every general condition, highest id first.</summary>
    public static List<int> GetListOniCanInvoke(IReadOnlyList<OniModel> demons, AllConditionsContracts all) =>
    [
        .. demons.OrderByDescending(demon => demon.id)
            .Where(demon => demon.oni_level != 0 && all._conditionsGeneral.TrueForAll(condition => CanCompleteCondition(condition, demon)))
            .Select(demon => demon.id),
    ];

    /// <summary>Sets the check marks: the general ones by the success in percent, each specific one by the squad.</summary>
    public static void FillAllCondition(AllConditionsContracts all, IReadOnlyList<OniModel> demons, IReadOnlyList<int> squad, float percentagesucces)
    {
        all._conditionsGeneral.ForEach(condition => condition._is_complete = percentagesucces >= 100);
        foreach (var specific in all._condition_specific)
        {
            specific._is_complete = squad.Any(id => CanCompleteSpecific(specific._workers, GetOni(demons, id)));
        }
    }

    /// <summary>The test a squad passes before a mission starts: enough damage, every general condition, every demon asked for.</summary>
    public static bool CanDispatchMission(WorkersMissionsModel mission, IReadOnlyList<OniModel> demons, IReadOnlyList<int> squad)
    {
        var all = GenerateAllConditions(mission);
        return GetTotalElementalDamage(demons, squad) >= mission.min_total_oni_elemental_attack
            && squad.All(id => all._conditionsGeneral.TrueForAll(condition => CanCompleteCondition(condition, GetOni(demons, id))))
            && all._condition_specific.TrueForAll(specific => squad.Any(id => CanCompleteSpecific(specific._workers, GetOni(demons, id))));
    }

    /// <summary>
    /// The success fraction of a squad's damage: 1 at the minimum, 2 at the maximum. A mission whose maximum is not above
    /// its minimum has no second range to climb, so reaching the minimum is reaching the maximum.
    /// </summary>
    public static float SuccessFraction(WorkersMissionsModel mission, int damage)
    {
        if (damage == 0)
        {
            return 0;
        }

        var (min, max) = ((float)mission.min_total_oni_elemental_attack, (float)mission.max_total_oni_elemental_attack);
        var first = min > 0 ? Math.Clamp(damage / min, 0, 1) : 1;
        var second = max > min ? Math.Clamp((damage - min) / (max - min), 0, 1) : damage >= min ? 1 : 0;
        return first + second;
    }

    /// <summary>The multiplier of the dynamic rewards that a claim pays: the success fraction, or 1 when it is not above 0.</summary>
    public static float ClaimMultiplier(float fraction) => fraction > 0 ? fraction : 1;

    /// <summary>Builds a squad for the mission, strongest first; busy demons are left out.</summary>
    public static GetSuggestedElement GetListSuggested(
        IReadOnlyList<OniModel> demons, AllConditionsContracts all, Func<int, bool> isBusy, int maxelemental, int minelemental)
    {
        var candidates = OrderElementalDamage(demons, [.. GetListOniCanInvoke(demons, all).Where(id => !isBusy(id))]);
        var result = new GetSuggestedElement();
        foreach (var specific in all._condition_specific)
        {
            var found = candidates.FindIndex(id => CanCompleteSpecific(specific._workers, GetOni(demons, id)));
            if (found < 0)
            {
                result.State = GetSuggestedElement.Unmet;
                continue;
            }

            result._list_onis.Add(candidates[found]);
            candidates.RemoveAt(found);
        }

        if (result.State == GetSuggestedElement.Unmet)
        {
            return result;
        }

        int Damage() => GetTotalElementalDamage(demons, result._list_onis);
        foreach (var id in candidates)
        {
            if (Damage() >= maxelemental)
            {
                return result;
            }

            if (result._list_onis.Count <= MostDemons - 1)
            {
                result._list_onis.Add(id);
            }
        }

        result.State = Damage() < minelemental ? GetSuggestedElement.TooWeak : GetSuggestedElement.Usable;
        return result;
    }

    public static List<int> OrderElementalDamage(IReadOnlyList<OniModel> demons, IEnumerable<int> ids) =>
        [.. ids.OrderByDescending(id => GetElementalDamage(demons, id))];

    public static List<int> OrderTypeElement(IReadOnlyList<OniModel> demons, IEnumerable<int> ids) =>
        [.. ids.OrderByDescending(id => GetOni(demons, id).id_oni_elemental_type)];

    public static List<int> OrderRarity(IReadOnlyList<OniModel> demons, IEnumerable<int> ids) =>
        [.. ids.OrderByDescending(id => GetOni(demons, id).id_oni_rarity)];

    /// <summary>The magatamas that skip a running mission: its minutes left rounded up, times the factor, rounded up.</summary>
    public static int SkipPrice(double secondsLeft, float factor) =>
        secondsLeft <= 0 ? 0 : (int)Math.Ceiling(Math.Ceiling(secondsLeft / 60) * factor);

    /// <summary>What a claim pays: the fixed rows as they stand, then the dynamic ones scaled by the multiplier.</summary>
    public static List<WorkersMissionRewardsModel> Paid(WorkersMissionsModel mission, float multiplier) =>
    [
        .. mission.rewards_list.Where(row => !row.is_dynamic),
        .. mission.rewards_list.Where(row => row.is_dynamic).Select(row => Scaled(row, multiplier)),
    ];

    /// <summary>A dynamic reward row with its currencies, energies and tickets scaled by the multiplier, each rounded up.</summary>
    public static WorkersMissionRewardsModel Scaled(WorkersMissionRewardsModel row, float multiplier)
    {
        uint Up(uint amount) => (uint)MathF.Ceiling(amount * multiplier);
        ushort UpShort(ushort amount) => (ushort)MathF.Ceiling(amount * multiplier);
        var scaled = row.Copy();
        scaled.tenka_sanken_gacha_coin = UpShort(row.tenka_sanken_gacha_coin);
        scaled.magatamas = Up(row.magatamas);
        scaled.black_essence = Up(row.black_essence);
        scaled.energy = UpShort(row.energy);
        scaled.pvp_energy = UpShort(row.pvp_energy);
        scaled.essence = Up(row.essence);
        scaled.gem_forge_quantity = Up(row.gem_forge_quantity);
        scaled.mons = Up(row.mons);
        scaled.minor_pvp_coin = UpShort(row.minor_pvp_coin);
        scaled.major_pvp_coin = UpShort(row.major_pvp_coin);
        scaled.raid_ticket = UpShort(row.raid_ticket);
        scaled.raid_omamori = UpShort(row.raid_omamori);
        return scaled;
    }
}
