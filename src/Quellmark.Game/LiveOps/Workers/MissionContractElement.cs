/*
 * Fills the mission card and decides whether its squad may be sent. SetData is the entry for new
 * data and redraws the card in a fixed order: squad and success first, then conditions, then the
 * dispatch button, each using what the step before worked out. OnFrame does the work that waits: a
 * list card's rewards once it is due, and the countdown of a timed mission. The squad is read from
 * ContractController at each redraw, so a change to it shows only after another SetData.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>
/// A worker mission drawn as a card: in the mission list, in the timed missions' header, atop the skip popup and atop the
/// demon assignment. It shows the mission's picture, length, rewards, conditions, squad, success and dispatch button.
/// </summary>
public sealed partial class MissionContractElement : View
{
    public const int HeaderRole = 1, ListRole = 2, PopupRole = 3, ManageRole = 4;
    /// <summary>
    /// List cards at positions 0 to 3 get their rewards without waiting to be scrolled into place.
    /// </summary>
    private const int RewardsAtOnce = 4;
    private const float TimedDelay = 0.1f, InvokeDrop = 300;

    private readonly ContractController _screen;
    private readonly int _role;

    public MissionContractElement(ContractController screen, int role) => (_screen, _role) = (screen, role);

    public bool IsManage => _role == ManageRole;

    public bool IsPopUp => _role == PopupRole;

    public bool IsHeader => _role == HeaderRole;

    public WorkersMissionsModel _workers { get; private set; } = new();

    public AllConditionsContracts _conditions { get; private set; } = new();

    public float percentagesucces { get; private set; }

    public int total_elemental_damage { get; private set; }

    public bool CanDispatch { get; private set; }

    public bool IsTemporalMisison { get; private set; }

    /// <summary>When set, the card does not report the end of its timed mission.</summary>
    public bool OnceRestartMission { get; init; }

    public bool CanInvoke { get; private set; }

    /// <summary>
    /// True once the rewards are filled for the present data; SetData clears it so that they are
    /// filled again.
    /// </summary>
    public bool OnceInvoke { get; private set; }

    public void SetDataInvoke(WorkersMissionsModel mission, int position)
    {
        SetData(mission);
        // Set after SetData, and it also withdraws permission that the card had from an earlier
        // position.
        CanInvoke = position < RewardsAtOnce;
    }

    public void RestartData() => SetData(_workers);

    public void SetData(WorkersMissionsModel mission)
    {
        // Reading Root makes sure that Build has run; the fields it assigns are null until then.
        _ = Root;
        _workers = mission;
        _type_mission.Source = WorkerLooks.Job(mission.id_workers_mission_type);
        _time_temporal_go.SetActive(false);
        _title_mission.Text = mission.name;
        IsTemporalMisison = false;
        // A start still pending from the previous mission would otherwise mark the new one as
        // timed.
        Cancel(StartTimedCountdown);
        if (WorkerRules.IsTimed(mission))
        {
            // Blank until the delayed start, so that the previous mission's time is not seen in
            // between.
            _time_temporal.Text = "";
            _time_temporal_go.SetActive(true);
            After(TimedDelay, StartTimedCountdown);
        }

        _time_to_do_mission.SetActive(!IsHeader);
        _time_to_do_mission.Text = WorkerTexts.Duration(mission.cooldown);
        OnceInvoke = false;
        // These cards show their rewards at once, while a list card leaves them to OnFrame.
        if (IsHeader || IsPopUp)
        {
            FillRewards();
        }

        // The order matters: CheckOniList sets the success and total damage, DrawConditions needs
        // the success to judge the conditions, and DrawDispatch needs both.
        CheckOniList();
        DrawConditions();
        DrawDispatch();
        _elemental_damage_total.SetActive(IsManage);
        _elemental_damage_total.Text = Loc.OutOf(total_elemental_damage, mission.max_total_oni_elemental_attack);
    }

    public void OpenManageDemons() => _screen.OpenManageDemon(_workers);

    /// <summary>Sends the squad; a grey button says what keeps it at home, where it said nothing.</summary>
    public void Dispatch()
    {
        if (CanDispatch)
        {
            _screen.DispatchMission(_workers.id, [.. ContractController.SquadOf(_workers)]);
        }
        else if (!IsHeader)
        {
            // For a card with a squad, dispatch fails on conditions or on success below 100, so if
            // the conditions are met the squad is too weak.
            PopUpController.instance.Warn(ConditionsMet() ? "Workers_Dispatch_Weak" : "Workers_Dispatch_Unmet");
        }
    }

    public void SuggestButton()
    {
        if (WorkerSquads.Suggest(_workers, _conditions))
        {
            SetData(_workers);
        }
    }

    public void OpenRewards() => _screen.OpenRewards(_workers);

    protected override void OnFrame()
    {
        if (_role == ListRole && !OnceInvoke)
        {
            // Once true it stays true, so scrolling the card away again does not matter. The test
            // asks whether the card covers a point on the screen's middle line, 300 from the
            // centre.
            CanInvoke |= Root.CanvasRect.Contains(Screen.Width / 2, (Screen.Height / 2) + InvokeDrop);
            if (CanInvoke)
            {
                FillRewards();
            }
        }

        if (!IsTemporalMisison || IsPopUp)
        {
            return;
        }

        // The countdown ends before the mission's real end: with a margin of 10 seconds, a mission
        // ending at 12:00:00 reaches zero at 11:59:50.
        var left = DataManager.ParseDate(_workers.end_timestamp_temporal).AddSeconds(-WorkerRules.TimedMarginSeconds) - DataManager.UtcNow;
        _time_temporal.Text = WorkerTexts.Countdown(left);
        if (left <= TimeSpan.Zero && !OnceRestartMission)
        {
            _screen.RestartedFromMissionEnded(_role);
        }
    }

    private void StartTimedCountdown() => IsTemporalMisison = true;

    /// <summary>The fixed rewards as they stand, and the dynamic ones at the squad's success, but never below 1.</summary>
    private void FillRewards()
    {
        OnceInvoke = true;
        var size = IsHeader ? HeaderCell : Cell;
        // A success of 0.6 still counts as 1, while 1.5 gives one and a half times the dynamic
        // rewards. The header has no squad and stays at 1.
        var multiplier = IsHeader ? 1 : Math.Max(1, DataManager.instance.GetPercentageElementalContract(_workers));
        Content.Refill(DataManager.instance.GetRewardsModelMission(_workers, false, 0).Select(reward => ButtonRewardVIP.Of(reward, size).Root));
        ContentVariable.Refill(DataManager.instance.GetRewardsModelMission(_workers, true, multiplier).Select(reward => ButtonRewardVIP.Of(reward, size).Root));
        _percentage_variable.SetActive(!IsHeader);
        _percentage_variable.Text = "x" + WorkerTexts.Percent(multiplier);
    }

    private void CheckOniList()
    {
        var squad = ContractController.SquadOf(_workers);
        for (var cell = 0; cell < _list_oni.Count; cell++)
        {
            // Places beyond the end of the squad get 0, which empties cells left from a larger
            // one.
            _list_oni[cell].Show(cell < squad.Count ? squad[cell] : 0);
        }

        total_elemental_damage = DataManager.instance.GetTotalElementalDamage(squad);
        // The cast to float keeps the division below from being done in whole numbers, where 150 /
        // 200 would be 0.
        var (min, max) = ((float)_workers.min_total_oni_elemental_attack, (float)_workers.max_total_oni_elemental_attack);
        // Damage 150 against a minimum of 200 fills the first bar to 0.75. A mission without a
        // minimum counts as met, which also avoids dividing by zero.
        var first = min > 0 ? Math.Clamp(total_elemental_damage / min, 0, 1) : 1;
        // What the success has beyond the first bar: a fraction of 1.4 with the first bar full
        // leaves 0.4, and percentagesucces becomes 140. Since both parts are held to 0 to 1, it
        // lies between 0 and 200.
        var second = Math.Clamp(WorkerRules.SuccessFraction(_workers, total_elemental_damage) - first, 0, 1);
        (_bar_100.FillAmount, _bar_200.FillAmount) = (first, second);
        percentagesucces = (first + second) * 100;
        _success_percentage.Text = WorkerTexts.Percent(first + second);
        _quantity_oni.Text = $"{squad.Count}/{WorkerRules.MostDemons}";
    }

    private void DrawConditions()
    {
        _conditions = DataManager.instance.GenerateAllConditions(_workers);
        // Has to run before the _is_complete marks are read, here and in ConditionsMet.
        DataManager.instance.FillAllCondition(_conditions, ContractController.SquadOf(_workers), percentagesucces);
        var texts = _conditions._conditionsGeneral.Select(condition => (Text: WorkerTexts.Condition(condition), Done: condition._is_complete))
            .Concat(_conditions._condition_specific.Select(condition => (Text: WorkerTexts.Condition(condition._workers), Done: condition._is_complete)))
            .ToList();
        var shown = texts.Count <= _condition_rows.Count ? texts.Count : 0;
        for (var row = 0; row < _condition_rows.Count; row++)
        {
            _condition_rows[row].SetActive(row < shown);
            if (row < shown)
            {
                // The header lists conditions without check marks, as it shows no squad that could
                // meet them.
                _condition_rows[row].Show(texts[row].Text, texts[row].Done && !IsHeader);
            }
        }

        _no_condition.SetActive(texts.Count == 0);
    }

    /// <summary>
    /// TrueForAll is true for an empty list, so a mission without conditions passes.
    /// </summary>
    private bool ConditionsMet() =>
        _conditions._conditionsGeneral.TrueForAll(condition => condition._is_complete)
        && _conditions._condition_specific.TrueForAll(condition => condition._is_complete);

    private void DrawDispatch()
    {
        // Full success is needed besides the conditions: 99.5 is not enough. The grey button still
        // takes taps, and Dispatch then tells the player the reason.
        CanDispatch = !IsHeader && ConditionsMet() && percentagesucces >= 100;
        _button_dispatch.Look = CanDispatch ? ButtonLook.Primary : ButtonLook.Grey;
    }
}
