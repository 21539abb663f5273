/*
 * Moves the screen between slots, mission list and demon assignment, and sends the start and claim
 * of a mission. Statecontract holds the open view, and Invoking blocks the way back while a list
 * is pending or being built. Squads grow in _list_manage_oni, which outlives the screen;
 * DispatchMission sends one, and OnStarted and OnClaimed take over when the server has answered.
 */
namespace Quellmark.Game.LiveOps;

// The mission list, the demon assignment and the start, claim and skip of a mission.
public sealed partial class ContractController
{
    public void OpenListMissions(byte slot)
    {
        CanvasLobbyController.instance?.SetActualScreen(TypeScreenActual.Demons_Contracts_SelectMission);
        ClearList();
        (Invoking, Statecontract, SelectedSlot) = (true, ListView, slot);
        // The cards wait 0.45 s, close to the 0.5 s that the header takes to slide away.
        // BuildListIfShown checks the view again then, as it may have changed.
        After(ListDelay, BuildListIfShown);
        _main_slots.SetActive(false);
        _list_missions.SetActive(true);
        SlideHeader(HeaderAside, SlideSeconds);
        HideHeaderParts();
        _time_remaining_go.SetActive(false);
        _information_button.SetActive(false);
        // Stops the header's rotation in OnFrame, which would bring the timed mission back within
        // 6 s.
        ChangingHeader = false;
    }

    public void BackToMain()
    {
        if (Invoking)
        {
            return;
        }

        Statecontract = SlotsView;
        ClearList();
        _list_missions.SetActive(false);
        CanvasLobbyController.instance?.SetActualScreen(TypeScreenActual.Demons_Contracts);
        _main_slots.SetActive(true);
        SlideHeader(0, SlideSeconds);
        _time_remaining_go.SetActive(true);
        _information_button.SetActive(true);
        CheckTemporalHeader();
    }

    public void OpenManageDemon(WorkersMissionsModel mission)
    {
        Statecontract = ManageView;
        ManageOniGO.SetActive(true);
        ManageOniGO.SetData(mission);
        _list_missions.SetActive(false);
    }

    public void CloseManage()
    {
        Statecontract = ListView;
        // The cards were kept while the assignment was open, so they are refreshed in place and
        // not built again.
        ListButtons.ForEach(card => card.RestartData());
        ManageOniGO.SetActive(false);
        _main_slots.SetActive(false);
        _list_missions.SetActive(true);
        SlideHeader(HeaderAside, SlideSeconds);
        HideHeaderParts();
        _time_remaining_go.SetActive(false);
        _information_button.SetActive(false);
        ChangingHeader = false;
    }

    /// <summary>Adds a demon to the mission's squad, under the squad's rules; true when it joined.</summary>
    public bool AddOniInList(int id, int idworkers)
    {
        var held = _list_manage_oni.LastOrDefault(squad => squad.id == idworkers);
        if (held is null)
        {
            // The first demon starts the squad without the checks below.
            _list_manage_oni.Add(new ManageOniList { id = idworkers, _list_oni = [id] });
        }
        else if (held._list_oni.Count >= WorkerRules.MostDemons || held._list_oni.Contains(id) || Morethan200(idworkers, held._list_oni))
        {
            return false;
        }
        else
        {
            // The damage is measured before this demon joins: with a maximum of 100, a squad at
            // 199 takes one more and may end well above 200, while one at 200 is refused.
            held._list_oni.Add(id);
        }

        ManageOniGO.ResetManageWhenSelect();
        return true;
    }

    public void RemoveOni(int id, int idworkers)
    {
        _list_manage_oni.ForEach(squad =>
        {
            if (squad.id == idworkers)
            {
                // An emptied squad stays in the list, so the next demon joins it and does not open
                // a new one.
                squad._list_oni.Remove(id);
            }
        });
        ManageOniGO.ResetManageWhenSelect();
    }

    /// <summary>A squad already at twice the mission's maximum takes no one more.</summary>
    private static bool Morethan200(int idworkers, List<int> squad) =>
        Data.GetTotalElementalDamage(squad) >= 2 * (Find(idworkers)?.max_total_oni_elemental_attack ?? 1);

    public void DispatchMission(int idworkers, List<int> idonis)
    {
        if (Find(idworkers) is not { } mission || !Data.CanDispatchMission(mission, idonis) || oncestart)
        {
            return;
        }

        // A second tap within 0.5 s sends nothing; the timer clears the flag whether or not an
        // answer has come.
        oncestart = true;
        Guard(() => oncestart = false);
        (_temp_dispatch_onis, _temp_worker_dispatch) = ([.. idonis], idworkers);
        ServerController.instance.StartWorkerMission(new StartWorkerMissionPostModel
        {
            id_oni_list = [.. idonis],
            id_workers_mission = (ushort)idworkers,
            id_slot = SelectedSlot,
        });
    }

    private void OnStarted()
    {
        // OnStarted is not told which mission began, so it relies on the fields that
        // DispatchMission filled. The demons sent also leave the other squads, as they are now
        // taken. Both steps come before the check for a shown screen, since the squads are kept
        // while it is hidden.
        _list_manage_oni.RemoveAll(squad => squad.id == _temp_worker_dispatch);
        _list_manage_oni.ForEach(squad => squad._list_oni.RemoveAll(_temp_dispatch_onis.Contains));
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        LeaveForSlots();
        SetDataListener();
    }

    /// <summary>
    /// Claims a finished slot's mission; a running one opens its skip popup. The claim always sent the skip flag, so a
    /// device clock ahead of the server's turned a tap on a finished card into a skip that charged magatamas the player
    /// never chose to pay: only the skip popup asks for a skip, and the server refuses a plain claim of a running mission.
    /// </summary>
    public void Claim(WorkersMissionsModel mission)
    {
        // Worked out before the request goes, because OnClaimed only shows the list it finds
        // ready.
        GenerateRewardsToClaim(mission);
        ServerController.instance.ClaimWorkersMission(mission.id, WorkerRequests.PlainClaim);
    }

    public void OpenSkip(WorkersMissionsModel mission)
    {
        Statecontract = SkipView;
        _popup_skip.SetActive(true);
        _popup_skip.SetData(mission);
        GenerateRewardsToClaim(mission);
    }

    /// <summary>The skip popup has closed: the slots show again, drawn afresh when a demon's information was opened over it.</summary>
    public void OnSkipClosed(bool redraw)
    {
        Statecontract = SlotsView;
        if (redraw)
        {
            SetDataListener();
        }
    }

    public void OpenRewards(WorkersMissionsModel mission)
    {
        _popup_rewards.SetActive(true);
        _popup_rewards.SetData(mission);
    }

    /// <summary>What a claim will show: the fixed rewards, then the dynamic ones by the squad's success.</summary>
    public void GenerateRewardsToClaim(WorkersMissionsModel mission)
    {
        // Only the dynamic rewards get the multiplier, which comes from the squad's elemental
        // percentage.
        var multiplier = WorkerRules.ClaimMultiplier(Data.GetPercentageElementalContract(mission));
        _list_rewards_claim = [.. Data.GetRewardsModelMission(mission, false, 0), .. Data.GetRewardsModelMission(mission, true, multiplier)];
    }

    private void OnClaimed()
    {
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        _popup_skip.SetActive(false);
        PermanentCanvasController.instance.SetRewardReclaimElement(_list_rewards_claim);
        SetDataListener();
        FillLobby();
    }

    public void RestartedFromMissionEnded(int type)
    {
        // The type is the role a card was made with, and tells which view has to be drawn again.
        // Rebuilding the list drops timed missions that are no longer available, as
        // InitButtonContracts filters them.
        switch (type)
        {
            case MissionContractElement.HeaderRole:
                CheckTemporalHeader();
                break;
            case MissionContractElement.ListRole:
                OpenListMissions(SelectedSlot);
                break;
            case MissionContractElement.PopupRole:
                _popup_skip.SetActive(false);
                SetDataListener();
                break;
            default:
                CloseManage();
                OpenListMissions(SelectedSlot);
                break;
        }
    }

    private void BuildListIfShown()
    {
        if (Root.ActiveInHierarchy && Statecontract == ListView)
        {
            Stop(_building);
            _building = Run(InitButtonContracts());
        }
        else
        {
            // The list was left before its cards came: without this, Back would stay blocked.
            Invoking = false;
        }
    }

    private IEnumerator<Wait> InitButtonContracts()
    {
        var now = DataManager.UtcNow;
        var shown = 0;
        // Missions not yet started, higher types first. ToList fixes the choice now, since the
        // loop below pauses and the held missions could change meanwhile.
        var offered = Missions.OrderByDescending(mission => mission.id_workers_mission_type)
            .Where(mission => mission.progress.id == 0 && (!WorkerRules.IsTimed(mission) || WorkerTimes.IsAvailableByTime(mission, now)))
            .ToList();
        foreach (var mission in offered)
        {
            var card = new MissionContractElement(this, MissionContractElement.ListRole);
            Content.AddChild(card.Root.Named($"Mission{mission.id}"));
            card.SetDataInvoke(mission, shown);
            ListButtons.Add(card);
            // Only the first three cards are followed by a pause. With five missions, shown is 0,
            // 1 and 2 for those, and the fourth and fifth are then added in one step.
            if (shown++ < CardsAtOnce)
            {
                yield return Wait.Seconds(CardDelay);
            }
        }

        _empty_list.SetActive(offered.Count == 0);
        Invoking = false;
    }

    private void ClearList()
    {
        // The build is stopped first, or it would go on adding cards to the emptied list. Invoking
        // is left to the caller.
        Stop(_building);
        Content.DestroyChildren();
        ListButtons.Clear();
        _empty_list.SetActive(false);
    }
}
