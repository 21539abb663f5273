namespace Quellmark.Game.Modes;

// After a won floor of the classic cursed dungeon: go one floor deeper, or take the chest home; and the wandering merchant.
public sealed partial class CanvasDungeonController
{
    private const float ChoiceLock = FloorChange.ChoiceLockSeconds;
    private const float LeaveDelay = 0.95f;
    private const int ChoiceSeconds = 20;
    private const int MerchantSeconds = 30;

    private bool _onceAsk, _stayLocked, _leaveLocked, _timedOut, _merchantAnswered;
    private int _choiceLeft, _merchantLeft;
    private TypeMagicMain _boost;

    private static DataManager Data => DataManager.instance;

    private static CurrentSessionModel Session =>
        Data.getCursedDungeonModel?.user_cursed_dungeon_status.current_session.FirstOrDefault() ?? new();

    public void AskFinalFloor()
    {
        if (_onceAsk)
        {
            return;
        }

        var run = AppController.instance._DInf;
        var finished = run._Floor + 1;
        if (FloorChoiceRules.SkipsChoice(Data.AutomaticCursedDungeon, Session.has_bonus, Session.start_id_floor_bonus, finished))
        {
            Fight.NextDungeonCursed();
            return;
        }

        Time.Scale = 1;
        Data.AutomaticCursedDungeon = false;
        _onceAsk = true;
        LockChoice(true);
        After(ChoiceLock, () => LockChoice(false));
        HideFightHud();
        Fight._UICController.SetCursedBarLife();
        FillChoice(run, finished);
        ShowPotions();
        _limitWarning.SetActive(FloorChoiceRules.WarnsOfLimit(finished));
        _choiceLeft = ChoiceSeconds;
        _choiceClock.Text = $"{_choiceLeft}";
        Every(1, CountChoice);
        _choice.SetActive(true);
    }

    public void Stay()
    {
        if (_stayLocked)
        {
            return;
        }

        LockChoice(true);
        Fight.NextDungeonCursed();
    }

    public void Leave()
    {
        if (_timedOut || _leaveLocked)
        {
            return;
        }

        // One answer is taken: going deeper as the chest is claimed loaded the next floor, where the claim's reply found
        // no fight to leave.
        LockChoice(true);
        if (FloorChoiceRules.MerchantComes(Data.NPCCursedAppeared, World.Current.Random.Next(FloorChoiceRules.MerchantOdds)))
        {
            Data.NPCCursedAppeared = true;
            OpenMerchant();
            return;
        }

        LeavePopUp();
    }

    /// <summary>
    /// The choice ignores both buttons for a moment after it opens, so that a swipe left over from the fight does not
    /// choose for the player; they stay greyed meanwhile, so that a tap is never lost on a button that looks ready.
    /// </summary>
    private void LockChoice(bool locked)
    {
        _stayLocked = _leaveLocked = locked;
        _stayButton.Interactable = !locked;
        _leaveButton.Interactable = !locked && !_timedOut;
    }

    /// <summary>Takes the chest home at once, as the floor-limit warning offers.</summary>
    public void LeavePopUp()
    {
        LockChoice(true);
        After(LeaveDelay, () => Fight.SetStateDungeon(DungeonState.GoHome));
    }

    public void CloseAreYouSure()
    {
        ClosePause();
        _giveUp.SetActive(false);
    }

    private void FillChoice(DungeonInformation run, int finished)
    {
        var bonuses = Data.getCursedDungeonModel?.cursed_dungeon_bonus_list ?? [];
        var step = run._ChainBonus;
        Data.ChainBonusTemp = step;
        var next = FloorChoiceRules.NextChainStep(step, Session.start_id_floor_bonus, finished);
        var chained = Session.has_bonus || Session.start_id_floor_bonus == finished;
        _finishedFloor.Text = Loc.Format("CursedStay_Cleared", finished);
        _deeperFloor.Text = Loc.Format("Reward_Floor", finished + 1);
        _runMagatamas.Of(Data._CursedInfo.Magatama);
        ShowChest(_homeChest, _homeChestName, Session.has_bonus ? bonuses.ElementAtOrDefault(step) : null);
        ShowChest(_deeperChest, _deeperChestName, chained ? bonuses.ElementAtOrDefault(next) : null);
        _deeperDaruma.Text = chained ? Loc.Times(bonuses.ElementAtOrDefault(next)?.multy_magatamas ?? 1) : "";
        _deeperDaruma.SetActive(chained);
        if (Session.has_bonus && Session.start_id_floor_bonus != finished)
        {
            run._ChainBonus = Math.Min(step + 1, FloorChoiceRules.LastChainStep);
        }
    }

    /// <summary>The choice covers the fight: its controls, the potion belt, the automatic play and the enemy's life go.</summary>
    private static void HideFightHud() =>
        Array.ForEach([Fight.Combat, Fight.Inventory, Fight.ButtonAuto, Fight.EnemyBarLife], part => part.SetActive(false));

    /// <summary>The potions carried to the next floor, one icon for each active slot that holds one.</summary>
    private void ShowPotions()
    {
        var active = AppController.instance.GetInventoryActive();
        foreach (var (slot, icon) in _carriedPotions.Index())
        {
            var potion = active.ElementAtOrDefault(slot);
            // A slot emptied in the run keeps its type but holds no potion, and has no picture.
            var shown = potion is { IDType: ObjectType.Potion, IDObject: > 0 };
            icon.SetActive(shown);
            icon.Source = shown ? ItemArt.Potion(potion!.IDObject) : "";
        }
    }

    private static void ShowChest(Picture chest, Label name, CursedDungeonBonusModel? bonus)
    {
        chest.Source = bonus is null ? "kit/chest" : CampaignParts.ChestPicture(bonus.bonus_product_chest.id_product_chest_type);
        name.Text = bonus?.bonus_product_chest.product_chest_tier_name ?? "";
    }

    private void CountChoice()
    {
        if (_choiceLeft <= 0)
        {
            return;
        }

        _choiceClock.Text = $"{--_choiceLeft}";
        if (_choiceLeft == 0)
        {
            TimeOut();
        }
    }

    /// <summary>Once the countdown ends the way home is chained shut; going deeper stays open.</summary>
    private void TimeOut()
    {
        _timedOut = true;
        (_leaveButton.Interactable, _leaveButton.Greyed) = (false, true);
        _chains.SetActive(true);
    }

    private void OpenMerchant()
    {
        var stats = Fight._player.Stats;
        _boost = FloorChoiceRules.MerchantBoost(World.Current.Random.Next(FloorChoiceRules.Boosts), stats._CRRHP, stats.getVTGameplay());
        _merchantOffer.Text = MerchantOffer(_boost);
        _merchantLeft = MerchantSeconds;
        _merchantClock.Text = $"{_merchantLeft}";
        Every(1, CountMerchant);
        _merchant.Open();
    }

    private static string MerchantOffer(TypeMagicMain boost)
    {
        var what = boost == TypeMagicMain.VIT
            ? Loc.Text(FloorChoiceRules.BoostKey(boost))
            : Loc.Format("CursedNPC_Text3", FloorChoiceRules.BoostAmount, Loc.Text(FloorChoiceRules.BoostKey(boost)));
        return $"{Loc.Format("CursedNPC_Text1", what)} {Loc.Text("CursedNPC_Text2")}";
    }

    private void CountMerchant()
    {
        if (_merchantLeft <= 0)
        {
            return;
        }

        _merchantClock.Text = $"{--_merchantLeft}";
        if (_merchantLeft == 0)
        {
            (_merchantLeave.Interactable, _merchantLeave.Greyed) = (false, true);
        }
    }

    private void AcceptMerchant()
    {
        if (_merchantAnswered)
        {
            return;
        }

        _merchantAnswered = true;
        (Data.BoosActive, Data.TypeBoost) = (true, _boost);
        Fight.NextDungeonCursed();
    }

    private void RefuseMerchant()
    {
        if (_merchantAnswered || _merchantLeft == 0)
        {
            return;
        }

        _merchantAnswered = true;
        Fight.SetStateDungeon(DungeonState.GoHome);
    }
}
