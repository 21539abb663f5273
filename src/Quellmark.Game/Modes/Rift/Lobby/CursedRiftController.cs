namespace Quellmark.Game.Modes;

/// <summary>
/// The cursed rift's lobby: the player's level and season record, the week's element, affixes and points, what the level
/// pays, and the way in for a ticket; with the week's and the season's rankings, the hall of fame and the logbook.
/// </summary>
public sealed partial class CursedRiftController : View
{
    private const int Main = 0, Weekly = 1, Season = 2, HallOfFame = 3;
    private const int StoriesThatMark = 30;

    public GetRiftModel grm = new();
    public int actualselected = -1;
    public bool _getting_data, FromRankingWeekly, FromRankingSeason, tutorial, GetData;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    protected override void OnStart()
    {
        EventManager.StartListening(RiftRequests.GetRift.Success, SetDataCallBack, this);
        EventManager.StartListening(RiftRequests.StartRift.Success, CallbackStartCursedRift, this);
    }

    protected override void OnShow()
    {
        _rift_done.Text = "0";
        CloseLogbook();
        EventManager.StartListening(OniRequests.EquipOni.Success, CheckEquipDemon, this);
        if (Player.tutorial_funnel_no_lineal_list.RemoveAll(row => row.id == (int)DueTutorial.CursedRift) > 0)
        {
            tutorial = true;
        }

        actualselected = -1;
        SetFalseAll();
        _header_normal.SetActive(true);
        _getting_data = true;
        ShowTicketHeader(true);
        if (FromRankingWeekly || FromRankingSeason)
        {
            var tab = FromRankingWeekly ? Weekly : Season;
            (FromRankingWeekly, FromRankingSeason) = (false, false);
            SetDataCallBack();
            PressFooter(tab);
        }
        else if (GetData)
        {
            SetDataCallBack();
        }
        else
        {
            ServerController.instance.GetRift();
        }
    }

    protected override void OnHide()
    {
        EventManager.StopListening(OniRequests.EquipOni.Success, CheckEquipDemon);
        ShowTicketHeader(false);
        SetFalseAll();
    }

    /// <summary>
    /// The <c>OnGiveUp</c> of the rift's reading. Refused, a page that waits for it, every tab hidden and every press of
    /// them ignored while it asks, has nothing of the server's to show: it gives way to the home page, as the katanas' hub
    /// does, and its next showing asks again. It stood blank under its header until the player left it.
    /// </summary>
    public static void Unlisted()
    {
        foreach (var rift in World.Current.FindAll<CursedRiftController>().Where(rift => rift._getting_data))
        {
            rift._getting_data = false;
            if (rift.IsShown && CanvasLobbyController.instance is { } lobby)
            {
                lobby._footer.LeadHome();
            }
        }
    }

    /// <summary>Opens the rift's lobby from the lobby's modes.</summary>
    public void Open() => SetActive(true);

    /// <summary>
    /// The week of the rift held has ended since the rift was asked for, and its season with it when it was the season's
    /// last: the lobby stayed open, or lay hidden, over its end, or the reply that brought it was held up past the end.
    /// </summary>
    private static bool HasWeekEnded => Data.RiftAsked.HasOutlived(Data.grm.current_rift_weekly_season.end_timestamp);

    /// <summary>
    /// The page is read again once its week has ended, or once the day that its tickets were counted on has: the server
    /// gives the new day's tickets at its turn, and a page kept over the turn (a reply written before it and read after, or
    /// the day's popup closed) showed the day before's, its Play doing nothing at none. Once a day at most, for a device
    /// whose clock was put ahead of the server's would see every answer as of an ended day.
    /// </summary>
    private bool IsOutlived => HasWeekEnded || (Data.AccountOfAnEndedDay && _readOnDay != Data.ServerGameDay);

    /// <summary>The server's game day, as the game carries its clock, on which the page was last read again.</summary>
    private DateOnly? _readOnDay;

    public void SetDataCallBack()
    {
        if (IsOutlived)
        {
            ReadAgain();
            return;
        }

        grm = Data.grm;
        if (tutorial)
        {
            OnboardingController.instance.PHC.InitTutorialCursedRift();
            tutorial = false;
        }

        (GetData, _getting_data) = (true, false);
        PressFooter(Main);
        After(Social.HallOfFame.AheadDelay, ForeseeHall);
        Data.SetLevelCursedRift(grm);
        var level = Data._actual_level_rift;
        _rift_level_actual.Text = Loc.Number(level._level_rift);
        _rift_level_record_season.Text = Loc.Number(grm.user_rift_ranking.rift_level);
        _rift_time_record_season.Text = RiftClock.RunTime(grm.user_rift_ranking.run_time);
        _record_time.SetActive(_rift_time_record_season.Text.Length > 0);
        _puntuation_weekly.Text = Loc.Number(grm.user_rift_weekly_points);
        _level_rift_enemy.SetData(level._level_enemy);
        ShowElement(level.element_type);
        ContentText.Refill([.. level._list_affixes.Select(affix => AffixRow(affix.id))]);
        ContentRewards.Refill([.. level._list_rewards.Select(RewardCell)]);
        CheckEquipDemon();
        _time.Text = RiftClock.Countdown(TimeTexts.Until(grm.current_rift_weekly_season.end_timestamp));
        _rift_done.Text = Loc.Number(grm.user_rift_data.rift_completed_count);
        _notification_logbook.SetActive(HasStoryToRead());
        _play.SetActive(grm.rift_list.Count > 0);
        if (RiftResume.Session(grm) is { } open)
        {
            CanvasLobbyController.instance.Canvas<RiftResumePopup>().Offer(grm, open);
        }
    }

    protected override void OnFrame()
    {
        if (!_getting_data && IsOutlived)
        {
            ReadAgain();
        }
    }

    /// <summary>The outlived page goes while it is read again: its points, rankings or tickets are the server's no more.</summary>
    private void ReadAgain()
    {
        (_getting_data, actualselected, _readOnDay) = (true, -1, Data.ServerGameDay);
        SetFalseAll();
        _header_normal.SetActive(true);
        ServerController.instance.GetRiftAfresh();
    }

    public void PressFooter(int id)
    {
        if (_getting_data || id == actualselected)
        {
            return;
        }

        _tabs.Select(id);
        actualselected = id;
        // A ranking's rewards belong to their page: left open behind another tab, they stood again over the page on return.
        _weekly.CloseRewards();
        _season.CloseRewards();
        SetFalseAll();
        var (header, page) = id switch
        {
            Main => (_header_normal, _main_go),
            Weekly => (_header_weekly_ranking, _weekly_ranking_go),
            Season => (_header_season_ranking, _season_ranking_go),
            _ => ((Widget?)null, _hall_of_fame_go),
        };
        header?.SetActive(true);
        page.SetActive(true);
        if (id == HallOfFame)
        {
            FillHall();
        }
    }

    private void FillHall()
    {
        _hall.NameRunningSeason(grm.current_rift_season.name);
        _hall.SetData(grm.rift_hall_of_fame_list, grm.current_rift_season.end_timestamp);
    }

    /// <summary>The hall tab draws the reply that the main tab came with.</summary>
    private void ForeseeHall()
    {
        if (Root.ActiveInHierarchy && !_hall_of_fame_go.ActiveSelf)
        {
            FillHall();
            _hall.ForeseeAhead();
        }
    }

    public void SetFalseAll()
    {
        foreach (var part in new[] { _main_go, _weekly_ranking_go, _season_ranking_go, _hall_of_fame_go, _header_normal, _header_weekly_ranking, _header_season_ranking })
        {
            part.SetActive(false);
        }
    }

    public void PlayButton()
    {
        // Changed on purpose: the rule's Enter starts a level for a ticket, and the server replaces a level left open with it,
        // that level lost and a second ticket spent without a word, where the offer that was closed said the level stays
        // open. While one is open, Enter reads the rift again, the page standing as it is, and the answer offers that
        // level with its clock as the server has it.
        if (RiftResume.Session(grm) is not null)
        {
            ServerController.instance.GetRiftAfresh();
            return;
        }

        if (Player.rift_tickets > 0)
        {
            PermanentCanvasController.instance.OpenPopupsPotionRift();
        }
    }

    /// <summary>The potion popup agreed: the rift's first level becomes the dungeon, and the server is asked to start it.</summary>
    public void StartCursedRift()
    {
        // A reply without a rift has nothing to start; the play button is hidden then.
        if (grm.rift_list.Count == 0)
        {
            return;
        }

        Data._quantity_rifts = (int)grm.user_rift_data.rift_completed_count;
        Data.SetDungeonModelRift(grm);
        ServerController.instance.StartRift(grm.rift_list[0].id);
    }

    /// <summary>
    /// The worn demon, and whether it is of the element that answers the week's. The mark follows a change of demon at
    /// once, where it would otherwise wait for the next rift reply.
    /// </summary>
    public void CheckEquipDemon()
    {
        var equipped = Player.oni_equipped is { id: not 0 };
        _portrait_demon_go.SetActive(equipped);
        _select_demon_go.SetActive(!equipped);
        if (equipped)
        {
            _portrait.SetPortraitOni(Player.oni_equipped);
        }

        var suits = equipped && Data.GetWeakElemental(Data._actual_level_rift.element_type) == (ElementalType)Player.oni_equipped!.id_oni_elemental_type;
        _correct_element.SetActive(equipped && suits);
        _wrong_element.SetActive(equipped && !suits);
    }

    private void ShowElement(ElementalType element)
    {
        var counter = Data.GetWeakElemental(element);
        _icon_element.Source = DemonLooks.ElementIcon((int)element);
        _element_name.Key = $"Rift_Element_{(int)element}";
        _counter_icon.Source = DemonLooks.ElementIcon((int)counter);
        _counter_name.Key = $"Rift_Element_{(int)counter}";
    }

    public void OpenEquipDemon() => PermanentCanvasController.instance.EquipEasyDemon.SetActive(true);

    public void OpenInfoMain() => Info("Rift_Information_General");

    public void OpenInfoWeekly() => Info("Rift_Information_Weekly");

    public void OpenInfoSeason() => Info("Rift_Information_Season");

    public void OpenLogbook()
    {
        _logbook.SetActive(true);
        _logbook_controller.SetData(grm.user_rift_data.rift_completed_count);
    }

    public void CloseLogbook()
    {
        _logbook.SetActive(false);
        _notification_logbook.SetActive(HasStoryToRead());
    }

    /// <summary>
    /// The dot shows while one of the first thirty stories has not been read on this device. Changed on purpose: only the
    /// stories that the logbook holds and has opened count, or a dot for stories that no player can read would never go.
    /// </summary>
    public bool HasStoryToRead() => ConversationRift.All
        .Where(story => story.id <= StoriesThatMark && story.number_rifts <= grm.user_rift_data.rift_completed_count)
        .Any(story => !ButtonConversationRift.IsRead(story.id));

    private static void Info(string key) => PopUpController.instance.Inform(Loc.Text(key));

    private void CallbackStartCursedRift()
    {
        Data._DungeonType = DungeonType.CursedRift;
        PermanentCanvasController.instance.ClosePopUpPotions();
        PermanentCanvasController.instance.LoadDungeonScene();
    }

    private static void ShowTicketHeader(bool rift)
    {
        HeaderRefs.instance.Energy.SetActive(!rift);
        HeaderRefs.instance.HeaderRiftTicket.SetActive(rift);
    }
}
