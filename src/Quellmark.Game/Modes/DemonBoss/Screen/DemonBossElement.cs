namespace Quellmark.Game.Modes;

/// <summary>
/// One copy of a demon boss: a row of the list, or, with <see cref="isStart"/>, the block atop the start view. It shows
/// who found the boss, its life, its hunters, the player's tries and the time before it escapes.
/// </summary>
public sealed partial class DemonBossElement(NewDemonBossScreen screen, bool startBlock = false) : View
{
    private const float SecondsBeforeCountdown = 0.5f;
    private const int HuntLevelMission = 23, FightMission = 36;

    public DemonBossProgressModel _demon { get; private set; } = new();

    public uint _id_demon { get; private set; }

    public bool is_greater { get; private set; }

    public bool is_god { get; private set; }

    public bool isStart => startBlock;

    /// <summary>This row is the copy of its boss that can be fought.</summary>
    public bool FirstPositionBool { get; private set; }

    /// <summary>A further copy of an own boss, folded away until its fightable copy unfolds it.</summary>
    public bool notavaiable { get; private set; }

    /// <summary>The other copies of this kind are unfolded.</summary>
    public bool available { get; private set; }

    /// <summary>A beaten boss whose reward waits to be claimed.</summary>
    public bool WinBool { get; private set; }

    public bool CanCheckTime { get; private set; }

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    public bool Isgreater() => is_greater;

    public bool IsGod() => is_god;

    public void SetDataPlayer(DemonBossProgressModel demon, DemonBossModel generaldata, bool FirstPosition)
    {
        Keep(demon, generaldata);
        is_god = generaldata.is_god_demon;
        ClearViews();
        SetDataGeneralPlayer(generaldata);
        var alive = DemonBossBoard.AliveCopies(generaldata);
        if (FirstPosition)
        {
            FillAvailableDataPlayer(alive, generaldata);
        }
        else
        {
            notavaiable = true;
            FillNotAvailableDataPlayer();
        }

        CheckTries();
        FirstPositionBool = FirstPosition;
        CheckDemonBoss();
    }

    public void SetDataPlayerShare(DemonBossProgressModel demon, DemonBossModel generaldata, RankingUserModel user)
    {
        Keep(demon, generaldata);
        ClearViews();
        SetDataGeneralShare(generaldata, user);
        CheckTries();
        CheckDemonBoss();
    }

    public void SetDataPlayerWin(DemonBossProgressModel demon, DemonBossModel generaldata)
    {
        Keep(demon, generaldata);
        ClearViews();
        SetDataGeneralPlayer(generaldata);
        FillAvailableDataPlayer(DemonBossBoard.AliveCopies(generaldata), generaldata);
        ShowWin();
        CheckTries();
    }

    public void SetDataPlayerWinShare(DemonBossProgressModel demon, DemonBossModel generaldata, RankingUserModel user)
    {
        Keep(demon, generaldata);
        _discovered_by_you.SetActive(false);
        ClearViews();
        SetDataGeneralShare(generaldata, user);
        ShowWin();
        ShowShareIcon(shared: true);
        CheckTries();
    }

    /// <summary>Fills the start view's block: a shared boss as shared, an own boss as fightable, without the fold.</summary>
    public void OpenDemonBossStart(DemonBossProgressModel demon, DemonBossModel generaldata, RankingUserModel user)
    {
        (_demon, _id_demon) = (demon, generaldata.id);
        ClearViews();
        if (demon.id_user_creator != Player.id_user)
        {
            SetDataGeneralShare(generaldata, user);
        }
        else
        {
            SetDataGeneralPlayer(generaldata);
            FillAvailableDataPlayer(0, generaldata);
        }
    }

    /// <summary>A beaten row claims; a folded copy does nothing; any other opens the start view.</summary>
    public void PressOpenStartScreen()
    {
        if (WinBool)
        {
            Claim();
        }
        else if (!notavaiable)
        {
            screen.OpenStartScreenAfresh(_id_demon, _demon);
        }
    }

    public void Claim() => screen.ClaimReward(_id_demon, _demon);

    /// <summary>Unfolds the other copies of this kind of boss, or folds them away again.</summary>
    public void OpenNotAvailableDemons()
    {
        available = !available;
        if (available)
        {
            screen.ShowAvailable(is_greater, is_god);
        }
        else
        {
            screen.HiddenElements(is_greater, is_god);
        }

        _fold_closed.SetActive(!available);
        _fold_open.SetActive(available);
    }

    /// <summary>Folds a further copy away again; the fightable copies stay.</summary>
    public void HideIfFolded()
    {
        if (notavaiable)
        {
            SetActive(false);
        }
    }

    protected override void OnStart()
    {
        _remaining_time.Text = "";
        After(SecondsBeforeCountdown, () => CanCheckTime = true);
    }

    protected override void OnShow() => _tutorial_guide.SetActive(false);

    protected override void OnFrame()
    {
        if (!CanCheckTime || WinBool)
        {
            return;
        }

        var left = TimeTexts.Until(_demon.end_timestamp);
        var countdown = notavaiable ? _time_not_available : _remaining_time;
        countdown.Text = TimeTexts.BossSeason(left);
        if (left >= TimeSpan.Zero)
        {
            return;
        }

        // A boss that escapes reloads the list; the start view's block goes back to the list instead, whose rows then reload
        // once, since the block itself would ask again each time the lists came back still holding it.
        if (isStart)
        {
            screen.BackToMain();
        }
        else
        {
            screen.RestartScreenFromTimer();
        }
    }

    private void Keep(DemonBossProgressModel demon, DemonBossModel generaldata) =>
        (_demon, _id_demon, is_greater) = (demon, generaldata.id, generaldata.is_great_demon);

    private void ClearViews()
    {
        foreach (var view in new[] { _win_go, _not_available_go, _button_more_than_this_type })
        {
            view.SetActive(false);
        }
    }

    private void ShowWin()
    {
        _win_go.SetActive(true);
        WinBool = true;
        _button_more_than_this_type.SetActive(false);
    }

    /// <summary>The tries text: "Tries 3" once the player has fought the boss, empty before.</summary>
    private void CheckTries()
    {
        var tries = DemonBossBoard.Tries(_demon, Player.id_user);
        _tries_count.Text = tries == 0 ? "" : $"{Loc.Text("DemonBoss_Main_Element_Tries")} {tries}";
    }

    /// <summary>The onboarding mission that hunts a boss of a level, or fights one, marks the row it means.</summary>
    private void CheckDemonBoss()
    {
        var mission = Data.GetActualMissionTutorial();
        _tutorial_guide.SetActive(mission.id_onboarding_quest_type switch
        {
            HuntLevelMission => _demon.demon_boss_level >= mission.min_value,
            FightMission => FirstPositionBool,
            _ => false,
        });
    }
}
