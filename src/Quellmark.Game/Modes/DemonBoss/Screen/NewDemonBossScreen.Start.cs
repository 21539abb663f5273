namespace Quellmark.Game.Modes;

// The start view of one boss: who fought it, what it pays, who is inside it now, sharing and the start of a fight.
partial class NewDemonBossScreen
{
    private const float InsideSeconds = 120, SecondsOfLock = 0.5f, RewardCellScale = 0.6f;

    private uint _actual_demon_id;
    private double _actual_demon_id_user_demon_boss;
    private bool CanShare, OnceShare, OnceFight, isinstart, detectedinside;

    /// <summary>Seconds of the countdown while somebody is inside the boss; its end asks for the boss afresh.</summary>
    private float timetoResetStart = InsideSeconds;

    public void OpenStartScreen(uint idgeneral, DemonBossProgressModel demon)
    {
        if (TutorialAtBossRow)
        {
            Onboarding.PHC.CheckDiscoverDemonBoss();
        }

        CanvasLobbyController.instance.SetActualScreen(TypeScreenActual.Demon_Boss_Start);
        CanShare = !demon.has_already_spent_invitations;
        _actual_demon_id_user_demon_boss = demon.id_user_demon_boss;
        _normal_text_start_go.SetActive(true);
        _user_inside_go.SetActive(false);
        isinstart = true;
        var boss = DemonBossBoard.Find(Lists, idgeneral, demon, Player.id_user);
        Data.IsGreatDemonBoss = boss.is_great_demon;
        _actual_demon_id = boss.id;
        _start_block.OpenDemonBossStart(demon, boss, Creator(demon));
        _start_go.SetActive(true);
        _main_go.SetActive(false);
        (_demon_id, _demon_data) = (idgeneral, demon);
        FillDamageRows(demon);
        FillRewardCells(demon);
        CheckShare();
        _share_button_go.SetActive(demon.id_user_creator == Player.id_user);
        CheckUserInside(demon.id_user_inside);
        CheckDanger();
        ShowChest(boss, demon);
    }

    /// <summary>
    /// A row opens its boss's view at once from the list as it was read, and asks for the bosses afresh: the blows of the
    /// other hunters since then show in the view, and a boss that they felled meanwhile leads back to the list.
    /// </summary>
    public void OpenStartScreenAfresh(uint idgeneral, DemonBossProgressModel demon)
    {
        OpenStartScreen(idgeneral, demon);
        if (!TutorialAtBossRow)
        {
            FromReset = true;
            ServerController.instance.GetDemonBoss(0);
        }
    }

    public void BackToMain()
    {
        CanvasLobbyController.instance.SetActualScreen(TypeScreenActual.DemonBoss_Main);
        isinstart = false;
        _start_go.SetActive(false);
        _main_go.SetActive(true);
        InitScreen();
        ContentDamage.Refill([]);
        ContentReward.Refill([]);
    }

    public void OpenPreFight() => PermanentCanvasController.instance.OpenPopUpPotionsNewDemonBoss();

    /// <summary>A full boss lets nobody new in; no energy opens its shop; a boss that someone else fights must wait.</summary>
    public void StartFight()
    {
        var boss = DemonBossBoard.Find(Lists, _demon_id, _demon_data, Player.id_user);
        if (DemonBossBoard.IsFull(boss, _demon_data, Player.id_user))
        {
            return;
        }

        if (Player.db_energy == 0)
        {
            PermanentCanvasController.instance.OpenDemonBossEnergy();
            return;
        }

        if (_demon_data.id_user_inside != 0 && _demon_data.id_user_inside != Player.id_user)
        {
            PopUpController.instance.ActivatePopUp(PopUpType.Warning, Loc.Text("DemonBoss_Warning_Inside"), 0);
            return;
        }

        if (!OnceFight)
        {
            OnceFight = true;
            After(SecondsOfLock, () => OnceFight = false);
            ServerController.instance.StartDemonBoss(_demon_id, _demon_data.id_user_demon_boss);
        }
    }

    /// <summary>Marks the boss's element against the equipped demon's: the danger of a weak demon, the edge of a strong one.</summary>
    public void CheckDanger()
    {
        var boss = DemonBossBoard.Find(Lists, _demon_id, _demon_data, Player.id_user);
        var element = (ElementalType)Data.GetDemonBossEnemyModelFunction(boss, _demon_data).enemy_id_elemental_type;
        var oni = (ElementalType)Player.oni_equipped.id_oni_elemental_type;
        var danger = element == Data.GetWeakElemental(oni) && element != ElementalType.Void;
        _danger_mark.SetActive(danger);
        _notification_button_equip.SetActive(danger);
        _advantage_mark.SetActive(element == Data.GetStrongElemental(oni));
    }

    public void OpenSharePopup()
    {
        if (!CanShare)
        {
            return;
        }

        if (DemonBossBoard.CanShareForDoingOneBattle(_demon_data, Player.id_user))
        {
            _share_demon_popup.SetActive(true);
            return;
        }

        var life = _demon_data.enemy_life_percentage.ToString(Loc.Numbers);
        PopUpController.instance.ActivatePopUp(PopUpType.Warning,
            $"{Loc.Text("DB_Warning_noDamage_init")} {life}% {Loc.Text("DB_Warning_noDamage_init2")}, {Loc.Text("DemonBoss_Warning_NotFight")}", 0);
    }

    public void ConfirmShareDemon()
    {
        if (!OnceShare && CanShare && DemonBossBoard.CanShareForDoingOneBattle(_demon_data, Player.id_user))
        {
            OnceShare = true;
            After(SecondsOfLock, () => OnceShare = false);
            ServerController.instance.InviteDemonBoss(_actual_demon_id, _actual_demon_id_user_demon_boss);
        }
    }

    public void CloseShare() => _share_demon_popup.SetActive(false);

    public void OpenRewardFight() => PermanentCanvasController.instance.Open<RewardsFightDemonBoss>().SetData(_demon_data);

    /// <summary>The odds of the katana materials' bag that the boss may leave its fighters.</summary>
    public void OpenAppearence() =>
        PopUpRefs.instance.Open<RatesTenkaController>().SetData(DemonBossBoard.Find(Lists, _demon_id, _demon_data, Player.id_user).product_gacha_tenka_sanken_reward);

    public void OpenDemonEasyEquip() => PermanentCanvasController.instance.Open<EquipDemonEasyController>();

    /// <summary>
    /// Dresses the hidden start view, ahead, as the list's first boss that can be fought would open it, so that its boss
    /// stands and its pictures are painted before the first tap on a row.
    /// </summary>
    private void ForeseeStart()
    {
        var first = ListButtons.Find(row => !row.WinBool && !row.notavaiable);
        if (!World.Service<GameSettings>().ReadsArtAhead || isinstart || first is null)
        {
            return;
        }

        var boss = DemonBossBoard.Find(Lists, first._id_demon, first._demon, Player.id_user);
        _start_block.OpenDemonBossStart(first._demon, boss, Creator(first._demon));
        FillDamageRows(first._demon);
        FillRewardCells(first._demon);
        World.Current.Foresee(_start_go);
        World.Current.Warm(_start_go);
    }

    private RankingUserModel Creator(DemonBossProgressModel row) =>
        Lists.user_info_invited_list.Find(user => user.id == row.id_user_creator) ?? new();

    private void FillDamageRows(DemonBossProgressModel demon)
    {
        _no_hunter.SetActive(demon.user_total_damage_done_list.Count == 0);
        ContentDamage.Refill([.. demon.user_total_damage_done_list.OrderBy(damage => damage.pos).Select(damage =>
        {
            var user = Lists.user_info_invited_list.Find(user => user.id == damage.id_user) ?? new();
            var row = new DemonBossDamageContribution();
            var shown = row.Root;
            row.SetData(user, damage.pos, damage.total_damage_done, damage.id_user == Player.id_user, damage.fight_count);
            return shown;
        })]);
    }

    /// <summary>The boss's rewards, the minor coins left to one last cell that counts the first place's.</summary>
    private void FillRewardCells(DemonBossProgressModel demon)
    {
        var rewards = demon.rewards_list.SelectMany(row => Data.GenerateRewardsDemonBoss(row, false)).Where(reward => reward.MinorDBCoin == 0)
            .Append(new ElementRewardVIP { MinorDBCoin = (ushort)Data.DBGetTotalRewardMinor(demon, 1) });
        ContentReward.Refill([.. rewards.Select(reward =>
        {
            var cell = new ButtonRewardVIP(GenericMarker.StandardSize * RewardCellScale);
            cell.SetReward(reward);
            return cell.Root;
        })]);
    }

    private void CheckShare() => _share_button.Look = CanShare ? ButtonLook.Secondary : ButtonLook.Grey;

    private void CheckUserInside(double iduserinside)
    {
        _user_inside_go.SetActive(false);
        detectedinside = iduserinside != 0;
        _normal_text_start_go.SetActive(!detectedinside);
        if (!detectedinside)
        {
            return;
        }

        timetoResetStart = InsideSeconds;
        _user_inside_name.Text = iduserinside == Player.id_user
            ? Player.username
            : Lists.user_info_invited_list.Find(user => user.id == iduserinside)?.username ?? "";
        _user_inside_go.SetActive(true);
    }

    /// <summary>
    /// Counts each frame's own time off, and asks again at its end. Logic frames come sixty a real second however few
    /// pictures are drawn, and the lobby plays at the normal speed, so the countdown keeps to the clock.
    /// </summary>
    private void StepInsideCountdown()
    {
        if (!isinstart || !detectedinside || timetoResetStart <= 0)
        {
            return;
        }

        timetoResetStart -= Time.DeltaTime;
        _inside_fill.FillAmount = timetoResetStart / InsideSeconds;
        _inside_seconds.Text = $"{(int)timetoResetStart}s";
        if (timetoResetStart <= 0)
        {
            detectedinside = false;
            FromReset = true;
            ServerController.instance.GetDemonBoss(0);
        }
    }

    private void ShowChest(DemonBossModel boss, DemonBossProgressModel demon)
    {
        var shown = boss.id_product_gacha_tenka_sanken_reward != 0 && (boss.is_great_demon || demon.demon_boss_level >= 31);
        _chest_tenka_go.SetActive(shown);
        _chest_tenka_image.Source = boss.is_great_demon ? "chests/3" : "chests/2";
    }

    private void StartFightListener()
    {
        // The announcement's own start answers with the same event: only a start sent from this open view is taken here.
        if (!isinstart || !Root.ActiveInHierarchy)
        {
            return;
        }

        if (Data.error_code_start_demon_boss != 1)
        {
            var code = Data.error_code_start_demon_boss;
            PopUpController.instance.Warn(DemonBossStart.Refusal(code));
            ReadAgainAfter(code);
            return;
        }

        var (boss, row) = DemonBossBoard.ToFight(Lists, _demon_id, _demon_data, Player.id_user);
        DemonBossStart.Prepare(boss, row);
        PermanentCanvasController.instance.LoadDungeonScene();
    }

    /// <summary>
    /// A start refused for a boss changed since the view was drawn reads the bosses again: a boss felled or escaped leads
    /// back to the list, which shows it as it now stands, and one entered or filled meanwhile opens its view afresh, where
    /// the view still showed the boss as it was and each Fight met the same refusal.
    /// </summary>
    private void ReadAgainAfter(byte refusal)
    {
        if (!DemonBossStart.SaysChanged(refusal))
        {
            return;
        }

        if (DemonBossStart.SaysGone(refusal))
        {
            BackToMain();
        }
        else
        {
            FromReset = true;
        }

        ServerController.instance.GetDemonBoss(0);
    }

    private void ListenerShare()
    {
        _share_demon_popup.SetActive(false);
        CanShare = false;
        InitButtonsDemonBoss();
        CheckShare();
    }
}
