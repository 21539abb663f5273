using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Modes;

// The pending list, the start, the registration and the disband, as the server answers them.
partial class InitRaidBossController
{
    private bool _onceRegister, _onceDisband;

    /// <summary>
    /// The <c>OnGiveUp</c> of the line-up's reading, a recruiting raid's or the participants of one in progress. Refused,
    /// the popup takes its wheel down and asks again at its next opening, where the wheel turned over no cards until the
    /// popup was closed and, still counting itself as asking, the popup never asked again.
    /// </summary>
    public static Action<Request> LineUpRefused { get; } = WhenRefused(() =>
    {
        foreach (var popup in World.Current.FindAll<InitRaidBossController>())
        {
            popup.GetingData = false;
            popup._waiting.SetActive(false);
        }
    });

    private void Fill(RaidBossListModel raid, StatusSelectRaid status)
    {
        _raid = raid;
        _status = status;
        _points.Text = Loc.Number(Data.grblm.raid_boss_cluster_list.Find(cluster => cluster.id == raid.id_raid_boss_cluster)?.points ?? 0);
        _portrait.SetPortrait(raid.clan_raid_boss.creator_id_base_user_logo, raid.clan_raid_boss.creator_id_icon_user_logo);
        foreach (var part in new[] { _start, _creatorHint, _whoFills, _inProgress, _memberPart, _register, _unregister, _waitsForCreator, _refused })
        {
            part.SetActive(false);
        }

        _title.Text = raid.name;
        _level.Text = Loc.Number(raid.level);
        _creatorName.Text = raid.clan_raid_boss.creator_username;
        _count.Text = "";
    }

    private void Ask(Action send)
    {
        _waiting.SetActive(true);
        if (!GetingData)
        {
            GetingData = true;
            send();
        }
    }

    private void ListenerInit()
    {
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        var code = Data.error_code_GetPending;
        if (code == 1)
        {
            SetDataListener(Data.gpcrbm);
            return;
        }

        GetingData = false;
        _waiting.SetActive(false);
        ClearCards();
        Refused(RaidRefusals.Pending[code]);
    }

    /// <summary>
    /// Says why, and leaves the player on the selection that the popup was opened from: with the raids asked afresh where
    /// the refusal says that they have changed, out of the raid where the player is no longer of the guild.
    /// </summary>
    private static void Refused(RefusalRow refusal)
    {
        PopUpController.instance.Warn(refusal.Key);
        switch (refusal.Landing)
        {
            case RefusalLanding.Leaves:
                Hub?.CloseAllRaid();
                break;
            case RefusalLanding.Reloads:
                RaidPopups.CloseAll();
                ServerController.instance.GetRaidBossList();
                break;
        }
    }

    private void SetDataListener(GetPendingClanRaidBossModel pending)
    {
        GetingData = false;
        _waiting.SetActive(false);
        ClearCards();
        _count.Text = $"{_raid.max_players}";
        var creator = pending.clan_raid_boss.creator_id_user;
        _lineUp.Keep(pending.pending_user_clan_raid_boss_list.Select(member => member.id_user));
        foreach (var (index, member) in pending.pending_user_clan_raid_boss_list.Index())
        {
            var card = AddCard();
            card.SetDataPlayerPending(Data.ConvertPendingToClanRaid(member), index + 1, _status, IsCreatorMode, creator);
            if (IsCreatorMode && member.id_user != creator && _lineUp.Picked.Contains(member.id_user))
            {
                card.ShowPicked();
            }
        }

        _disband.SetActive(creator == Player.id_user);
        ShowWhoFills(pending);
        if (_status == StatusSelectRaid.RecruitingMember)
        {
            if (!CreateRaidBossController.NotInOtherRaid())
            {
                _memberPart.SetActive(true);
                _unregister.SetActive(_raid.is_user_in_pending);
                _register.SetActive(!_raid.is_user_in_pending);
                _waitsForCreator.SetActive(_raid.is_user_in_pending);
            }

            _count.Text = $"{_cards.Count}/{_raid.max_players}";
        }

        CheckButton();
    }

    /// <summary>
    /// While the line-up cannot be full, its creator reads who can fill it and when: a guild too small for it, or the
    /// members who register themselves and the server's own players, who come at their next round.
    /// </summary>
    private void ShowWhoFills(GetPendingClanRaidBossModel pending)
    {
        var (registered, size, members) = (pending.pending_user_clan_raid_boss_list.Count, (int)_raid.max_players, (int)pending.clan_member_count);
        _whoFills.SetActive(IsCreatorMode && registered < size);
        _whoFills.Text = members < size ? Loc.Format("RaidBoss_Register_TooSmall", members, size)
            : pending.seeded_round_seconds > 0
                ? Loc.Format("RaidBoss_Register_NextRound", registered, size, TimeTexts.Short(TimeSpan.FromSeconds(pending.seeded_round_seconds)))
            : Loc.Format("RaidBoss_Register_NoRound", registered, size);
    }

    private void CheckButton()
    {
        if (!IsCreatorMode)
        {
            return;
        }

        _start.SetActive(true);
        var count = _lineUp.Picked.Count;
        _start.Look = _lineUp.IsFull ? ButtonLook.Primary : ButtonLook.Grey;
        _start.Caption.Text = $"{_lineUp.Count} {Loc.Text("RaidBoss_Init")}";
        _count.Text = $"{_raid.max_players - count}";
    }

    private void StartRaidBossListener()
    {
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        var code = Data.error_code_CreateGameplayRaid;
        if (code == 1)
        {
            Data.id_raid_gameplay = _raid.id;
            // The creator is inside the raid from its start, as every participant's next sign-in says.
            Player.id_raid_boss_that_is_inside = (ushort)_raid.id;
            SetActive(false);
            if (Hub is { } hub)
            {
                hub.ComingToStartRaid = true;
                hub.ListenerCreateRaidBossList();
            }

            return;
        }

        Refused(RaidRefusals.Start[code]);
    }

    private void Register(byte apply)
    {
        if (_onceRegister)
        {
            return;
        }

        _onceRegister = true;
        After(RegisterLock, () => _onceRegister = false);
        ServerController.instance.ApplyClanRaidBossToPending(_raid.id, apply);
    }

    private void RegisterListener()
    {
        var code = Data.error_code_RegisterRaid;
        if (code == 1)
        {
            RaidPopups.CloseAll();
            ServerController.instance.GetRaidBossList();
            return;
        }

        Refused(RaidRefusals.Register[code]);
    }

    private void ConfirmDisband()
    {
        if (_onceDisband)
        {
            return;
        }

        _onceDisband = true;
        After(DisbandLock, () => _onceDisband = false);
        RaidPopups.IfOpen<RaidConfirmPopup>()?.SetActive(false);
        ServerController.instance.DisbandClanRaidBossPending(_raid.id);
    }

    /// <summary>A disband the server refused says why; the registration stays as it was.</summary>
    private void DisbandListener()
    {
        if (Data.error_code_DisbandClanRaidBossPending == 1)
        {
            RaidPopups.CloseAll();
            ServerController.instance.GetRaidBossList();
        }
        else
        {
            Refused(RaidRefusals.Disband[Data.error_code_DisbandClanRaidBossPending]);
        }
    }

    private CardPlayerRaid AddCard()
    {
        var card = new CardPlayerRaid();
        _cardList.AddChild(card.Root);
        _cards.Add(card);
        return card;
    }

    private void ClearCards()
    {
        _cards.ForEach(card => card.Root.Destroy());
        _cards.Clear();
        _refused.SetActive(false);
    }
}
