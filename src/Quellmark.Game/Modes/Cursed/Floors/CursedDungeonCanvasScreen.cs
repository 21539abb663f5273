namespace Quellmark.Game.Modes;

/// <summary>
/// The screens between the floors of a new cursed run: stay or go home after a won floor, the victory after the last,
/// the defeat with its revive, and the confirmation to leave.
/// </summary>
public sealed partial class CursedDungeonCanvasScreen : View
{
    private const float Guard = 0.5f;
    private const float LifeFill = 0.5f;
    private const int InRun = 1;

    private bool _once, _once_resurrect, fromvictory, _from_pause;

    public UserCurDungeonStatusModel _status { get; private set; } = new();

    private static DataManager Data => DataManager.instance;

    private static CombatGameController Fight => CombatGameController.instance;

    /// <summary>The floor just won.</summary>
    private int F => _status.current_session.FirstOrDefault()?.id_last_floor ?? 0;

    /// <summary>The floor being fought.</summary>
    private static int A => Data._actual_floor;

    public CursedDungeonCanvasScreen() => _store = new MagatamaStoreDungeon(ShowPurse, () => Data.GetNCDResurrectPrice());

    protected override void OnStart()
    {
        EventManager.StartListening(ClusterRequests.ReclaimCurDungeon.Success, CallbackGoHome, this);
        EventManager.StartListening(GameEvents.LoseNCDWS, CallBackLose, this);
        EventManager.StartListening(ClusterRequests.BuyResurrectCurDungeon.Success, CallBackResurrect, this);
    }

    public void SetScreens(DungeonState state, UserCurDungeonStatusModel status)
    {
        SetActive(true);
        Time.Scale = 1;
        _status = status;
        HidePanels();
        if (state != DungeonState.Winner)
        {
            return;
        }

        if (ClusterRunRules.OpensVictory(F))
        {
            OpenVictory();
        }
        else
        {
            OpenStay();
        }
    }

    public void SetDefeated()
    {
        SetActive(true);
        Time.Scale = 1;
        HidePanels();
        FloorTitle(_number_floor_defeated, _dificulty_defeated, A);
        _current_chest_defeated.Source = Chest(A);
        _list_current_defeated.Refill(Cells(Data.GetActualRewardsCursed(GetStatusNCD())));
        ShowPurse();
        var (description, warning) = ClusterRunRules.DefeatTexts(Data.resurrect_attemps_ncd);
        _description_resurrect.Key = description;
        _warning_resurrect.Key = warning;
        _defeat_go.SetActive(true);
        FillLeave();
        PaintAhead(_confirm_leave, _confirm_resurrect);
    }

    private void ShowPurse()
    {
        var affordable = HaveMagsToResurrect();
        foreach (var price in (TextButton[])[_price_resurrect, _price_resurrect_confirm])
        {
            price.Caption.Text = GetPriceResurrect();
            price.Caption.Color = PriceButton.Tint(affordable);
        }

        _magatamas_text.Of((long)Data.loginModel.magatamas);
    }

    public void OpenConfirmGoHome()
    {
        FillConfirmGoHome();
        _confirm_gohome.SetActive(true);
    }

    public void CloseConfirmGoHome() => _confirm_gohome.SetActive(false);

    public void GoHome() => Claim();

    public void OpenConfirmGoDeeper()
    {
        FillConfirmGoDeeper();
        _confirm_godeeper.SetActive(true);
    }

    public void CloseConfirmGoDeeper() => _confirm_godeeper.SetActive(false);

    public void Stay() => Fight.NextDungeonCursed();

    public void ConfirmVictory() => PermanentCanvasController.instance.InitRewardScreen(RewardType.NewCursedDungeon);

    public void OpenLeavePopUP()
    {
        FillLeave();
        _confirm_leave.SetActive(true);
    }

    public void OpenLeavePopUPFromPause()
    {
        SetActive(true);
        HidePanels();
        OpenLeavePopUP();
        _from_pause = true;
    }

    public void Leave()
    {
        Time.Scale = 1;
        PermanentCanvasController.instance.LoadingScreen.Show();
        Fight.FillServiceFinishNCD(0);
    }

    public void CloseLeave()
    {
        if (_from_pause)
        {
            // The pause menu gave way to this question, so staying must also end the pause: the fight stood still for good.
            Fight.Paused = false;
            FmodDungeonController.instance.PlayPause(false);
            Time.Scale = Data.GetAutoTimeScale();
            SetActive(false);
        }

        _from_pause = false;
        _confirm_leave.SetActive(false);
    }

    /// <summary>Free, or the price held: holding exactly the price is enough, where the rule once asked for more.</summary>
    public bool HaveMagsToResurrect() =>
        CursedRevive.IsAffordable(Data.loginModel.magatamas, Data.GetNCDResurrectPrice(), Data.IsFreeAttemptNCDResurrect());

    // A free revive reads the market's word for free, so that it speaks the player's language, not the bare "FREE".
    public string GetPriceResurrect() => Data.IsFreeAttemptNCDResurrect() ? Loc.Text("Market_FREE") : Loc.Number((long)Data.GetNCDResurrectPrice());

    /// <summary>
    /// Too few magatamas leave the confirmation shut and offer the magatamas that cover the price, where the tap did
    /// nothing at all, its price in red; once they are bought, the purse and the price show what it holds now.
    /// </summary>
    public void OpenConfirmResurrect() => (HaveMagsToResurrect() ? _confirm_resurrect : _store.Root).SetActive(true);

    public void Resurrect()
    {
        if (!HaveMagsToResurrect() || _once_resurrect)
        {
            return;
        }

        ServerController.instance.BuyResurrectCurDungeon(InRun);
        _once_resurrect = true;
        After(Guard, () => _once_resurrect = false);
    }

    public void CloseResurrect() => _confirm_resurrect.SetActive(false);

    /// <summary>What the run holds at the moment of a death: the loot so far, and the magatamas of the floors won before.</summary>
    public UserCurDungeonStatusModel GetStatusNCD()
    {
        var session = new CurCurrentSessionModel { mon = Fight.DCC.GetTotalMoney(), essence = Fight.DCC.GetTotalEssence(), id_last_floor = A };
        var status = new UserCurDungeonStatusModel { current_session = [session] };
        session.magatamas = Data.GetActualRewards(status).FirstOrDefault(entry => entry.Magatamas != 0)?.Magatamas ?? 0;
        return status;
    }

    private void OpenStay()
    {
        FloorTitle(_number_floor_stay, _dificulty_stay, F);
        _current_chest_stay.Source = Chest(F);
        _list_current_stay.Refill(Cells(Data.GetActualRewardsCursed(_status)));
        _next_chest_stay.Source = Chest(F + 1);
        _list_next_stay.Refill(Cells(NextRewards()));
        ShowPotions();
        _bar_green.FillAmount = 0;
        _bar_green.FillTo((_status.current_session.FirstOrDefault()?.user_life_percentage ?? 0) / 100, LifeFill);
        _stay_leave_go.SetActive(true);
        FillConfirmGoHome();
        FillConfirmGoDeeper();
        PaintAhead(_confirm_gohome, _confirm_godeeper);
    }

    private void FillConfirmGoHome()
    {
        _chest_confirm_gohome.Source = Chest(F);
        _list_current_confirm_gohome.Refill(Cells(Data.GetActualRewardsCursed(_status)));
    }

    private void FillConfirmGoDeeper()
    {
        _chest_confirm_godeeper.Source = Chest(F + 1);
        _list_current_confirm_godeeper.Refill(Cells(NextRewards()));
    }

    private void FillLeave()
    {
        _chest_confirm_leave.Source = Chest(A);
        _list_current_confirm_leave.Refill(Cells(Data.GetActualRewardsCursed(GetStatusNCD())));
    }

    /// <summary>Has a window paint the confirmations that a panel leads to while the player reads it.</summary>
    private static void PaintAhead(params ReadOnlySpan<Widget> confirmations)
    {
        if (!World.Service<GameSettings>().ReadsArtAhead)
        {
            return;
        }

        foreach (var confirmation in confirmations)
        {
            World.Current.Foresee(confirmation);
            World.Current.Warm(confirmation);
        }
    }

    private void OpenVictory()
    {
        FloorTitle(_number_floor_victory, _dificulty_victory, ClusterRunRules.LastFloor);
        _current_chest_victory.Source = Chest(ClusterRunRules.LastFloor);
        _list_current_victory.Refill(Cells(Data.GetActualRewardsCursed(_status)));
        _victory_go.SetActive(true);
        fromvictory = true;
        Claim();
    }

    private void Claim()
    {
        if (_once)
        {
            return;
        }

        _once = true;
        ServerController.instance.ReclaimCurDungeon();
        After(Guard, () => _once = false);
    }

    private List<ElementRewardVIP> NextRewards() =>
        DataManager.SumListsRewards(Data.GetActualRewardsCursed(_status), Data.GetOnlyNextFloor(_status));

    private void ShowPotions()
    {
        var active = AppController.instance.GetInventoryActive();
        foreach (var (slot, icon) in _potions.Index())
        {
            var potion = active.ElementAtOrDefault(slot);
            // A slot emptied in the run keeps its type but holds no potion, and has no picture.
            var shown = potion is { IDType: ObjectType.Potion, IDObject: > 0 };
            icon.SetActive(shown);
            icon.Source = shown ? ItemArt.Potion(potion!.IDObject) : "";
        }
    }

    private void CallbackGoHome()
    {
        if (!fromvictory)
        {
            PermanentCanvasController.instance.InitRewardScreen(RewardType.NewCursedDungeon);
        }

        fromvictory = false;
    }

    private void CallBackLose()
    {
        (Data._DST, Data._DungeonType) = (DungeonStateTemp.Normal, DungeonType.None);
        PermanentCanvasController.instance.LoadLobbyScene();
    }

    private void CallBackResurrect()
    {
        Fight.RebornPlayerListenerNCD();
        if (ClusterRunRules.BoostsAfter(Data.resurrect_attemps_ncd))
        {
            Fight._player.Stats.ApplyBoost(BoostStat.Strength, ClusterRunRules.ReviveBoost);
            Fight._player.Stats.ApplyBoost(BoostStat.Defense, ClusterRunRules.ReviveBoost);
        }

        HidePanels();
        SetActive(false);
    }

    private static void FloorTitle(Label number, Label difficulty, int floor)
    {
        var level = Data.GetActualNCDFloor(floor);
        number.Text = $"{Loc.Text("NCD_Dungeon_Floor")} {Loc.Number(level.floor_number)}";
        difficulty.Text = level._dificulty.name;
        difficulty.Color = DataManager.GetColorNameByIdDificulty(level._dificulty.id);
    }

    private static string Chest(int floor) => Database.instance._SOC._icons.GetNCDChest($"{floor}");

    private static IEnumerable<Widget> Cells(List<ElementRewardVIP> rewards) => rewards.Select(reward => (Widget)ButtonRewardVIP.Of(reward, CellSize));

    private void HidePanels() =>
        Array.ForEach([_stay_leave_go, _confirm_gohome, _victory_go, _confirm_leave, _confirm_godeeper, _defeat_go, _confirm_resurrect], panel => panel.SetActive(false));
}
