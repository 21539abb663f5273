namespace Quellmark.Game.Modes;

// What the popup draws for each state of the exploration, and the outcomes that the replies bring.
public sealed partial class IDLECursedController
{
    private const float DefeatInterval = 0.2f;
    private const float ShakeSeconds = 0.5f, ShakeStrength = 20;
    private const int ShakeVibrato = 200;
    private static readonly Rgba Failing = new(1, 0, 0, 1);

    private List<CursedDungeonBonusModel> Bonuses => Dungeon.cursed_dungeon_bonus_list;

    private CursedDungeonBonusModel Bonus(int k) => Bonuses.ElementAtOrDefault(k) ?? new();

    public void CheckStateIDLE()
    {
        // Hidden, the popup redraws when it is next shown; a start reply that lands meanwhile would run its countdown unseen.
        if (Defeated || !IsShown)
        {
            return;
        }

        updating = false;
        if (Row is { } row)
        {
            // Changed on purpose: the exploring countdown runs to the end that the server wrote, not the row's seconds from now;
            // the floors drawn again from an earlier reply counted the walk afresh and offered a skip the server refused.
            row.idle_remaining_seconds = CursedIdlePositions.WalkSecondsLeft(row, DataManager.ServerNow);
            (init, positionCompleted, positionNext) = CursedIdlePositions.Of(row);
        }

        SetOmamoris(false);
        var panel = CursedIdlePositions.PanelOf(Row);
        IsInit = panel != CursedIdlePanel.PreStart;
        if (panel != CursedIdlePanel.Exploring)
        {
            // The skip's question goes with the walk: left open over the haul, it sent a skip that the server refused.
            ClosePopup();
        }

        switch (panel)
        {
            case CursedIdlePanel.PreStart:
                PreStart();
                break;
            case CursedIdlePanel.Exploring:
                Exploring(Row!);
                break;
            case CursedIdlePanel.Failed:
                Failed();
                break;
            case CursedIdlePanel.Won:
                Won();
                break;
            default:
                Top();
                break;
        }
    }

    private void SetFalseAllElements()
    {
        NextFloorTitle.SetActive(true);
        NextFloorTitle.Key = "IDLECursed_NextFloor";
        _improve.SetActive(true);
        _chance.SetActive(true);
        CurrentTitle.Color = NextFloorTitle.Color = Theme.Paper;
        foreach (var element in (ReadOnlySpan<Widget>)
            [
                ButtonTop, ButtonNextFloor, DefeatedRow, ButtonFailed, NextFloorFailed, TitleFailed, ButtonInit, ButtonSkip,
                ExploringGO, CurrentReward, NoneCurrentReward, NoneNextFloor, NextFloor, TitleComplete, TitleNormal,
                ActualFloorComplete, FailedTitleFloor, OmamorisHeld, LevelFloor, _lost, _allWon,
            ])
        {
            element.SetActive(false);
        }
    }

    private void Show(params ReadOnlySpan<Widget> elements)
    {
        foreach (var element in elements)
        {
            element.SetActive(true);
        }
    }

    private void DrawCells(int baseFloor, CursedIdlePanel panel)
    {
        for (var k = 0; k < BonusFloors; k++)
        {
            ListChest[k].Draw(At.CellOf(k, panel), baseFloor, Bonus(k));
        }
    }

    private int BaseBeforeStart => CursedIdlePositions.BaseBeforeStart(Dungeon.min_id_floor_bonus);

    private void PreStart()
    {
        SetOmamoris(true);
        DrawPreStart();
    }

    /// <summary>The panel before an exploration, all but the header's omamoris.</summary>
    private void DrawPreStart()
    {
        SetFalseAllElements();
        QuantityOmamoris.Text = Loc.Format("IDLECursed_Omamoris", Player.raid_tickets);
        QuantityOmamoris.Color = Player.raid_tickets > Omamoris - 1 ? Theme.Paper : Failing;
        Show(NoneNextFloor, NoneCurrentReward, TitleNormal, ButtonInit, OmamorisHeld);
        _start.Caption.Text = Loc.Format("IDLECursed_StartFor", Omamoris);
        IsInit = false;
        LevelFloor.Text = Loc.Format("IDLECursed_FromFloor", BaseBeforeStart);
        LevelFloor.SetActive(true);
        DrawCells(BaseBeforeStart, CursedIdlePanel.PreStart);
    }

    private void Exploring(UserCursedDungeonIdleSessionModel row)
    {
        updating = true;
        if (!Gettime)
        {
            Gettime = true;
            TimeReference = DataManager.UtcNow.AddSeconds(row.idle_remaining_seconds);
            TimeCDFight = row.idle_remaining_seconds;
        }

        SetFalseAllElements();
        Show(TitleNormal, ButtonSkip, ExploringGO);
        _skip.Caption.Text = Loc.Format("IDLECursed_SkipFor", Loc.Number(SkipPrice));
        TextTimerFight.Text = Data.ReturnTimeinStringMinutes(TimeSpan.FromSeconds(Math.Max(TimeCDFight, 0)));
        LevelFloor.Text = Loc.Format("IDLECursed_FromFloor", BaseBeforeStart);
        LevelFloor.SetActive(true);
        DrawCells(init, CursedIdlePanel.Exploring);
        ShowNothingGathered();
    }

    private void Won()
    {
        Player.cur_dungeon_idle_remaining_seconds = 0;
        ActualFloorComplete.Text = Loc.Number(init);
        SetFalseAllElements();
        Show(TitleComplete, ButtonNextFloor, NextFloor);
        TitleComplete.Text = Loc.Format("IDLECursed_Cleared", At.ReachedFloor);
        DrawCells(init, CursedIdlePanel.Won);
        SetCurrentReward();
        var someWon = positionCompleted >= 0;
        ArrowImprove.SetActive(someWon);
        TextImprove.SetActive(someWon);
        ChestImageImproveCurrent.SetActive(someWon);
        if (someWon)
        {
            ChestImageImproveCurrent.Source = ChestOf(positionCompleted);
        }

        tierChestCurrent.Text = someWon ? Bonus(positionCompleted).bonus_product_chest.product_chest_tier_name : "";
        NextFloorText.Text = Loc.Format("IDLECursed_Floor", init + positionNext + 1);
        ChestImageImproveNext.Source = ChestOf(positionNext);
        PercentgeNext.Text = IdleChances.Text(Bonus(positionNext).base_gacha_percentage);
        PercentgeNext.Color = IdleChances.ColorOf(Bonus(positionNext).base_gacha_percentage);
        DarumaNext.Text = $"x{Loc.Number(Bonus(positionNext).multy_magatamas, 1)}";
    }

    private void Failed()
    {
        SetFalseAllElements();
        Show(NextFloorFailed, TitleFailed, ButtonFailed, FailedTitleFloor);
        CurrentTitle.Color = NextFloorTitle.Color = Failing;
        NextFloorText.Text = Loc.Format("IDLECursed_Floor", At.ReachedFloor);
        DrawCells(init, CursedIdlePanel.Failed);
        SetCurrentReward();
        NextFloorFailedText.Text = Loc.Format("IDLECursed_Floor", init + positionNext + 1);
        // Changed on purpose: the rule writes the base floor here, which read "reached floor 4" over floor 5 won; it names
        // the last floor won, as the given-up panel's "Floor reached" does.
        FailedTitleFloor.Text = Loc.Format("IDLECursed_Reached", At.ReachedFloor);
        var free = Data.IsFreeAttemptResurrect();
        var price = ResurrectPrice;
        _resurrect.Caption.Text = Loc.Format("IDLECursed_ReviveFor", free ? Loc.Text("Market_FREE") : Loc.Number((long)price));
        _resurrect.Caption.Color = PriceButton.Tint(CursedRevive.IsAffordable(Player.magatamas, price, free));
        _resurrect.Icon.SetActive(!free);

        PercentageFailed.Text = IdleChances.Text(Bonus(positionNext).base_gacha_percentage);
        PercentageFailed.Color = IdleChances.ColorOf(Bonus(positionNext).base_gacha_percentage);
    }

    private void Top()
    {
        ActualFloorComplete.Text = Loc.Number(init);
        SetFalseAllElements();
        Show(TitleComplete);
        TitleComplete.Text = Loc.Format("IDLECursed_Cleared", At.ReachedFloor);
        SetCurrentReward();
        Show(ButtonTop);
        ArrowImprove.SetActive(false);
        TextImprove.SetActive(false);
        ChestImageImproveCurrent.SetActive(false);
        NextFloorTitle.SetActive(false);
        tierChestCurrent.Text = "";
        DrawCells(init, CursedIdlePanel.Top);
        _allWon.SetActive(true);
    }

    private void ShowNothingGathered() => NoneCurrentReward.SetActive(true);

    private void SetCurrentReward()
    {
        if (Row is not { } row)
        {
            return;
        }

        CurrentReward.SetActive(true);
        Essence.Of((long)row.essence);
        Magatama.Of((long)row.magatamas);
        Coins.Of((long)row.mon);
        ChestImageCurrent.SetActive(positionCompleted != -1);
        if (positionCompleted != -1)
        {
            ChestImageCurrent.Source = ChestOf(positionCompleted);
        }

        var bags = AppController.instance._DropedBags;
        bags.Clear();
        bags.AddRange(row.equipment_list.Select(piece => new Element { RarityID = piece.equipment_rarity_id }));
        foreach (var (index, bag) in Bags.Index())
        {
            bag.SetActive(index < bags.Count);
            if (index < bags.Count)
            {
                bag.Source = LootBags.PictureOf(bags[index].RarityID);
            }
        }

        ExtraBags.Text = bags.Count > BagsShown ? $"{bags.Count - BagsShown}+" : "";
    }

    private string ChestOf(int k) => CampaignParts.ChestPicture(Bonus(k).bonus_product_chest.id_product_chest_type);

    /// <summary>A roll came back: the popup pretends to explore for a moment before it shows how the floor went.</summary>
    private void FakeExploring()
    {
        NextFloorFailed.SetActive(false);
        NextFloor.SetActive(false);
        ButtonNextFloor.SetActive(false);
        ButtonFailed.SetActive(false);
        ExploringGO.SetActive(true);
        TextTimerFight.Text = "";
        PermanentCanvasController.instance.BlockScreen.SetActive(true);
        After(FakeExploringSeconds, CheckAfterNext);
    }

    private void CheckAfterNext()
    {
        PermanentCanvasController.instance.BlockScreen.SetActive(false);
        CanvasLobbyController.instance?.FillLobbyText();
        var tried = At.TriedFloor;
        var (effect, label) = Row is { is_dead: true } ? (EffectDefeatGO, FloorDefeat) : (EffectVictoryGO, FloorVictory);
        label.Text = Loc.Format(effect == EffectDefeatGO ? "IDLECursed_FloorLost" : "IDLECursed_FloorWon", tried);
        effect.SetActive(true);
        After(EffectSeconds, () =>
        {
            EffectVictoryGO.SetActive(false);
            EffectDefeatGO.SetActive(false);
        });
        CheckStateIDLE();
    }

    /// <summary>The claim came back: the reward screen shows the haul, or the chest scene opens the daruma's chest first.</summary>
    private void ReclaimListener()
    {
        // The claim is this popup's own: a claim answered after it closed, or before an expedition showed, opens no reward.
        if (!IsShown || !IsInit)
        {
            return;
        }

        Data.CursedIDLE = true;
        // The run's floor is an index, one below its number, so that the reward names the last floor cleared, as the popup's
        // title does; given that floor's number, the reward named the floor after it.
        AppController.instance._DInf._Floor = At.ReachedFloor - 1;
        Data.DarumaIDLE = positionCompleted < 0 ? -1 : (int)Bonus(positionCompleted).multy_magatamas;
        if (Data.reclaimCursedDungeonModel is not { equipment_looted_by_cursed_dungeon_chest.Count: > 0 })
        {
            Data._chest_type = ChestTypeReclaim.None;
            PermanentCanvasController.instance.InitRewardScreen(RewardType.Cursed);
            Close();
        }
        else
        {
            Data._chest_type = ChestTypeReclaim.Cursed;
            Data.ChainBonusTemp = positionCompleted;
            PermanentCanvasController.instance.LoadDemoStoreScene();
        }
    }

    private void GiveUPListener()
    {
        if (CanvasLobbyController.instance is { } lobby)
        {
            lobby.finishedIDLEcursed = true;
            lobby.SetGetCursedDungeonboolFalse();
        }

        Defeated = true;
        SetFalseAllElements();
        Show(CurrentReward, NextFloor, TitleFailed);
        CurrentTitle.Color = NextFloorTitle.Color = Failing;

        // The floor written here is the one the expedition reached, which no try follows now: its title says so, where
        // "Next floor" named the last floor won as the one to come.
        NextFloorTitle.Key = "IDLECursed_FloorReached";
        NextFloorText.Text = Loc.Format("IDLECursed_Floor", At.ReachedFloor);
        foreach (var gone in (ReadOnlySpan<Widget>)[_improve, TextImprove, tierChestCurrent, _chance])
        {
            gone.SetActive(false);
        }

        _lost.SetActive(true);
        foreach (var image in DefeatedImages)
        {
            image.SetActive(false);
        }

        DefeatedRow.SetActive(true);
        Run(BreakDarumas());
    }

    private IEnumerator<Wait> BreakDarumas()
    {
        foreach (var image in DefeatedImages)
        {
            image.SetActive(true);
            _frame.Sheet.Shake(ShakeSeconds, ShakeStrength, ShakeVibrato);
            yield return Wait.Seconds(DefeatInterval);
        }
    }
}
