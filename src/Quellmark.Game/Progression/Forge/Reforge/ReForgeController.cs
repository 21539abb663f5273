namespace Quellmark.Game.Progression;

/// <summary>The reforge's state: no piece, a stat to choose, only the reforged stat to choose, or options to keep.</summary>
public enum ReforgeState { Start, SelectStat, SelectFixedStat, PickGeneratedStats }

/// <summary>
/// The reforge: choose a piece and one of its stats, pay in mons for one rolled option or in magatamas for two, and keep
/// one of them or the value it had. The server rolls and keeps an unfinished choice; the screen returns straight to it.
/// </summary>
public sealed partial class ReForgeController : View
{
    private const float ShakeSeconds = 0.5f, ShakeStrength = 20;
    private const int ShakeVibrato = 200;
    private const float TutorialDelay = 0.75f;
    private const int MagatamaWarning = 0, MonsWarning = 2;
    private const float SparkInset = 70;

    public ReforgeState state { get; private set; }

    public Element? ActElement { get; private set; }

    public SmithyCell? ObjectSelected { get; private set; }

    public ButtonStatsReforge? StatOptionSelected { get; private set; }

    public byte id_slot { get; private set; }

    public byte numberOfOptionsGenerated { get; private set; }

    public byte numberPossibilitySelected { get; private set; }

    public bool isPremium { get; private set; }

    /// <summary>The reforge data has come since the screen was shown: only then can a stat be chosen.</summary>
    public bool canPickStats { get; private set; }

    private static DataManager Data => DataManager.instance;

    private static GetReforgeModel grfm => Data.grfm;

    private static StartReforgeEquipmentModel srfem => Data.srfem;

    private static FinishReforgeEquipmentModel frem => Data.frem;

    private readonly ShownPriceCheck _rerollCheck = new();

    private static PopUpReforgeConfirm Confirmation => PopUpRefs.instance.Get<PopUpReforgeConfirm>();

    public ReforgeEquipmentPriceModel? GetPriceEquipment(int _equipmentID) =>
        grfm.reforge_equipment_price_list.Find(row => row.id_equipment == _equipmentID);

    public EquipmentSetFactorModel? GetFactorsSet(int _setID) => grfm.equipment_set_factor_list.Find(row => row.id == _setID);

    public EquipmentInventoryFactorModel? GetFactorsEquipment(int _equipmentID) =>
        grfm.equipment_inventory_factor_list.Find(row => row.id == _equipmentID);

    public static Element? GetEquipmentFromInventory(int _equipmentID) =>
        AppController.instance._Inventory.FirstOrDefault(piece => piece.ID == _equipmentID);

    /// <summary>A tap on a piece of the list.</summary>
    public void SelectElement(Element act, SmithyCell? go)
    {
        if (state == ReforgeState.PickGeneratedStats)
        {
            return;
        }

        // A stat chosen, and its pay buttons, belong to the piece they were chosen on, ticked in the list or not: a piece
        // kept from a roll while the list's filters hid it has no cell, and its buttons stood over the next piece tapped,
        // paying the reroll of a stat that piece may not have.
        ObjectSelected?.ActivateTick(false);
        UnselectOptionsToPickBars();
        ResetPossibilities();
        ResetButtonZone();

        UnselectFixedStatBar();
        ObjectSelected = go;
        CompareButton.SetActive(AppController.instance._Elements[act.GetTypeID()]._Equipped);
        StatsGeneric.SetActive(true);
        TextChoose.SetActive(false);
        ShowOptionsToPick(caption: true, hint: true);
        state = act.reforged_id_slot != 0 ? ReforgeState.SelectFixedStat : ReforgeState.SelectStat;
        NoFixedStats.SetActive(state == ReforgeState.SelectStat);
        FixedStat.SetActive(state == ReforgeState.SelectFixedStat);

        // The fixed stat has a hint of its own.
        StatHint.SetActive(state == ReforgeState.SelectStat);
        PutStatsOnBars(act);
        ActElement = act;
        StatsArmour.SetData(act);
    }

    /// <summary>A tap on a stat bar, or on an option bar once a roll has come.</summary>
    public void SelectStat(int buttonNumber, ButtonStatsReforge? go)
    {
        if (state == ReforgeState.PickGeneratedStats)
        {
            PickOption(buttonNumber, go);
            return;
        }

        if (!canPickStats || ActElement is not { } piece || state == ReforgeState.Start)
        {
            return;
        }

        Choose(go);
        Possibilites.SetActive(true);
        RightBanner.SetActive(true);
        PrincipalBlock.SetActive(false);
        MagicBlock.SetActive(false);
        SetPriceCost();
        if (state == ReforgeState.SelectFixedStat)
        {
            ButtonZone.SetActive(true);
            PayPart.SetActive(true);
            ConfirmPart.SetActive(false);
        }

        var slot = state == ReforgeState.SelectFixedStat ? piece.reforged_id_slot : ReforgeReadings.SlotOfButton(buttonNumber, piece.IsWeapon);
        if (slot is >= ReforgeRules.BaseLife and <= ReforgeRules.SecondMagic)
        {
            id_slot = slot;
            FillDataPossibilites(piece, slot);
        }

        ButtonZone.SetActive(true);
    }

    /// <summary>A pay button: 0 in mons, 1 in magatamas.</summary>
    public void OpenFusePopUp(int position)
    {
        if (ActElement is null || GetPriceEquipment((int)ActElement.ID) is not { } price)
        {
            return;
        }

        var premium = position == 1;
        var (cost, held) = premium ? (price.magatamas_price, Data.loginModel.magatamas) : (price.mons_price, Data.loginModel.mons);
        if (held >= cost)
        {
            isPremium = premium;
            PopUpRefs.instance.Open<PopUpReforgeConfirm>().SetUp(premium, cost);
        }
        else
        {
            PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, 1, premium ? MagatamaWarning : MonsWarning);
        }
    }

    /// <summary>
    /// The confirmation's button. The reroll names no price, and the server charges by the rerolls of the piece that it has
    /// counted, which the player's other device may have moved: the forge is read again first, and the reroll goes out only
    /// at the price confirmed; a price that moved is shown instead, and asked about again.
    /// </summary>
    public void AcceptReforge()
    {
        if (ActElement is not null && !_rerollCheck.IsChecking && CostOf(isPremium) is { } cost)
        {
            _rerollCheck.Begin(cost);
            PermanentCanvasController.instance.BlockScreen.SetActive(true);
            ServerController.instance.ReadPiecesAgain();
        }
    }

    private long? CostOf(bool premium) =>
        ActElement is not null && GetPriceEquipment((int)ActElement.ID) is { } price ? (premium ? price.magatamas_price : price.mons_price) : null;

    private void PricesReadAgain()
    {
        if (!_rerollCheck.IsChecking)
        {
            return;
        }

        PermanentCanvasController.instance.BlockScreen.SetActive(false);
        SetPriceCost();
        var cost = CostOf(isPremium) ?? -1;
        if (!_rerollCheck.Holds(cost))
        {
            Confirmation.SetUp(isPremium, cost, moved: true);
        }
        else if ((isPremium ? Data.loginModel.magatamas : Data.loginModel.mons) < cost)
        {
            Confirmation.SetActive(false);
            PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, 1, isPremium ? MagatamaWarning : MonsWarning);
        }
        else
        {
            Confirmation.SetActive(false);
            numberOfOptionsGenerated = (byte)ReforgeRules.Options(isPremium);
            ShownPriceCheck.Send(cost, isPremium ? CoinType.Magatama : CoinType.Gold,
                () => ServerController.instance.StartReforgeEquipment(ActElement!.ID, id_slot, isPremium ? (byte)1 : (byte)0));
        }
    }

    /// <summary>A reading refused, or given up for good, rerolls nothing. A try that goes again is not the end.</summary>
    private void PricesUnread()
    {
        if (_rerollCheck.IsChecking && !ServerController.instance.IsPending(UpgradeRequests.ReadPiecesAgain))
        {
            _rerollCheck.Drop();
            PermanentCanvasController.instance.BlockScreen.SetActive(false);
        }
    }

    /// <summary>The confirm button: keeps the option picked, 0 being the value the stat has.</summary>
    public void Reforge()
    {
        if (ActElement is not { } piece)
        {
            return;
        }

        state = ReforgeState.SelectStat;
        ServerController.instance.FinishReforgeEquipment(piece.ID, id_slot, numberPossibilitySelected);
        if (numberPossibilitySelected >= 1 && srfem.equipment_reforged_stat_possibility_list.ElementAtOrDefault(numberPossibilitySelected - 1) is { } option)
        {
            // On a copy: the inventory's piece changes only with the reply.
            ActElement = piece.WithReforged(id_slot, option);
        }

        Root.Shake(ShakeSeconds, ShakeStrength, ShakeVibrato);
        PermanentCanvasController.instance.BlockScreen.SetActive(true);
    }

    /// <summary>
    /// A kept option refused keeps nothing: the server still holds the reroll, or holds what another device made of it. The
    /// screen is read again as it opens, and shows that: it stood at the stat choice with the option kept on the piece, and
    /// its Keep sent another stat's reroll, which the server never rolled.
    /// </summary>
    public static void KeepRefused()
    {
        PermanentCanvasController.instance?.BlockScreen.SetActive(false);
        if (CanvasLobbyController.instance?.ScreenIfMade<ReForgeController>() is { Root.ActiveInHierarchy: true } screen)
        {
            screen.SetActive(false);
            screen.SetActive(true);
        }
    }

    /// <summary>
    /// The <c>OnGiveUp</c> of the reforge's reading. Refused, a reforge that waits for it takes no stat, without the
    /// server's word on a piece left half rerolled: it gives way to the forge, and its next opening asks again. It stood
    /// with its pieces, every tap on a stat doing nothing, until it was left.
    /// </summary>
    public static void Unlisted()
    {
        if (CanvasLobbyController.instance is { } lobby && lobby.ScreenIfMade<ReForgeController>() is { Root.ActiveInHierarchy: true, canPickStats: false })
        {
            lobby.CloseReForge();
        }
    }

    public void CompareElement()
    {
        if (ActElement is { _Equipped: false } piece)
        {
            PermanentCanvasController.instance.TempEl = piece;
            PermanentCanvasController.instance.Compare((int)CompareType.None);
        }
    }

    public void OpenInfo() => PopUpController.instance.Inform(Loc.Text("Reforge_Information"));

    public void OpenTutorial() => TutorialGO.SetActive(true);

    public void CloseTutorial() => TutorialGO.SetActive(false);

    protected override void OnStart()
    {
        EventManager.StartListening(ForgeRequests.GetReforge.Success, GetInfoIsReady, this);
        EventManager.StartListening(ForgeRequests.StartReforgeEquipment.Success, GetInfoStartReforgeIsReady, this);
        EventManager.StartListening(ForgeRequests.FinishReforgeEquipment.Success, FinishReForge, this);
        EventManager.StartListening(UpgradeRequests.ReadPiecesAgain.Success, PricesReadAgain, this);
        EventManager.StartListening(UpgradeRequests.ReadPiecesAgain.Failure, PricesUnread, this);
    }

    protected override void OnShow()
    {
        CanvasLobbyController.instance.Header.SetActive(false);
        canPickStats = false;
        TextChoose.SetActive(true);
        StatsGeneric.SetActive(false);
        _list.Rebuild(ListBuilt);
        ServerController.instance.GetReforge();
        if (IsInTutorial())
        {
            After(TutorialDelay, CDTutorial);
        }
    }

    protected override void OnHide()
    {
        StopParticle();
        _list.Clear();
        ObjectSelected = null;
        _list.CloseDeploy();
        canPickStats = false;
        CloseTutorial();
        _rerollCheck.Drop();
        Confirmation.SetActive(false);
        ResetReforge();
    }

    private static bool IsInTutorial() =>
        Data.loginModel.tutorial_funnel_no_lineal_list.Exists(row => row.id == (int)DueTutorial.Reforge);

    private void CDTutorial()
    {
        if (Root.ActiveInHierarchy)
        {
            OpenTutorial();
        }
    }

    private void PickOption(int option, ButtonStatsReforge? go)
    {
        if (ActElement is not { } piece)
        {
            return;
        }

        Choose(go);
        RightBanner.SetActive(true);
        PreviewReroll.SetActive(true);
        ButtonZone.SetActive(true);
        PotentialTitle.SetActive(true);
        PotentialValue.SetActive(true);
        ConfirmPart.SetActive(true);
        OverlayParticles.ReforgePS(SparkPosition, true);
        PrincipalBlock.SetActive(false);
        MagicBlock.SetActive(false);
        numberPossibilitySelected = (byte)option;
        fillDataPreview(option);
        var row = srfem.equipment_reforged_stat_possibility_list.ElementAtOrDefault(option - 1);
        PotentialTitle.Key = option >= 1 ? "Reforge_NeItemPotential" : "Reforge_ItemPotential";
        PotentialValue.Text = Loc.Number(option >= 1 && row is not null ? row.preview_potential : piece.Potential);
    }

    private void Choose(ButtonStatsReforge? go)
    {
        if (StatOptionSelected is { } previous && previous != go)
        {
            previous.Unselect();
        }

        StatOptionSelected = go;
    }

    // The prices are written in the language's number forms, as every price of the game is, not as bare digits.
    private void SetPriceCost()
    {
        if (ActElement is not null && GetPriceEquipment((int)ActElement.ID) is { } price)
        {
            _monsPrice.Costing(price.mons_price, Data.loginModel.mons >= price.mons_price);
            _magatamaPrice.Costing(price.magatamas_price, Data.loginModel.magatamas >= price.magatamas_price);
        }
    }

    private void GetInfoStartReforgeIsReady()
    {
        EnterPickGeneratedStats();
        PayPart.SetActive(false);
        CanvasLobbyController.instance.FillLobbyText();
        FillDataOptionsToPick();
    }

    private void FinishReForge()
    {
        if (ActElement is null)
        {
            PermanentCanvasController.instance.BlockScreen.SetActive(false);
            return;
        }

        ActElement.reforged_id_slot = id_slot;
        StopParticle();
        PayPart.SetActive(true);
        ConfirmPart.SetActive(false);
        grfm.last_equipment_unfinished_reforged.id_equipment = 0;
        PreviewReroll.SetActive(false);
        StatOptionSelected?.Unselect();
        UnselectGeneratedOptionsToPickBars();
        ResetButtonZone();
        ResetPossibilities();
        ResetOptionsToPickBars();
        ResetOptionsGenerated();
        ReplySteps.RefreshPiece(frem.equipment);
        state = ReforgeState.SelectFixedStat;
        if (frem.equipment.equipment_id != 0 && Data.GetElementFromInventory(frem.equipment.equipment_id) is { } rebuilt)
        {
            ActElement = rebuilt;
        }

        StatsArmour.SetData(ActElement);
        PutStatsOnBars(ActElement);
        SelectElement(ActElement, ObjectSelected);
        SelectStat(0, FixedStatBar);
        FixedStatBar.Select();
        ObjectSelected?.ActivateTick(true);
        PermanentCanvasController.instance.BlockScreen.SetActive(false);
        RefreshData();
        FmodLobbyController.instance.PlaySFX(FmodSFXLobbyEmitterType.Reforge);
    }

    /// <summary>The reforge data has come: stats can be chosen, and a choice the server still holds comes back.</summary>
    private void GetInfoIsReady()
    {
        // A reply to a visit already over waits for the next one, which asks again.
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        canPickStats = true;
        var unfinished = grfm.last_equipment_unfinished_reforged;
        if (unfinished.id_equipment == 0 || GetEquipmentFromInventory((int)unfinished.id_equipment) is not { } piece)
        {
            return;
        }

        TextChoose.SetActive(false);
        EnterPickGeneratedStats();
        numberOfOptionsGenerated = (byte)grfm.last_equipment_unfinished_reforged_stat_possibility_list.Count;
        id_slot = unfinished.reforged_id_slot;
        ActElement = piece;
        StatsGeneric.SetActive(true);
        StatsArmour.SetData(piece);
        PayPart.SetActive(false);
        srfem.equipment_reforged_stat_possibility_list = grfm.last_equipment_unfinished_reforged_stat_possibility_list;
        moveToItem();
        FillDataOptionsToPick();
    }

    /// <summary>The options of a roll take the place of the stat choice; the banner waits for an option to be picked.</summary>
    private void EnterPickGeneratedStats()
    {
        ResetPossibilities();
        ResetOptionsToPickBars();
        ResetFixedStat();
        state = ReforgeState.PickGeneratedStats;
        ShowOptionsToPick(caption: true, hint: false);
        PickReRoll.SetActive(true);
        SetBanner(magic: false);
        RightBanner.SetActive(false);
    }

    private void StopParticle() => OverlayParticles.ReforgePS(SparkPosition, false);

    /// <summary>The reforge's sparks play at the hammer of the keep button, clear of its word.</summary>
    private Vector3 SparkPosition => ConfirmPart.Position + new Vector3(-ConfirmPart.CanvasRect.Width / 2 + SparkInset, 0, 0);
}
