namespace Quellmark.Game.Progression;

/// <summary>
/// The forge: tick spare pieces, see the fragments they would give on six bars, break them in one request, and fuse
/// forge gems into one of the next rarity. The bars preview; what shows after a break or a fuse is the server's.
/// </summary>
public sealed partial class ForgeController : View
{
    private const float EffectSeconds = 2, BarStepSeconds = 0.25f, FuseLockSeconds = 0.25f;
    private const float ShakeSeconds = 0.5f, ShakeStrength = 20, FusedShakeSeconds = 0.6f, FusedShakeStrength = 35;
    private const int ShakeVibrato = 200;

    /// <summary>The ids of the ticked pieces, in the order ticked.</summary>
    public List<double> ListEquipment { get; } = [];

    public Element? ActElement { get; private set; }

    public bool OnceForge { get; private set; }

    public bool makeEffect { get; private set; }

    public bool makeWSForge { get; private set; }

    /// <summary>The bars committing the fragments of the break on its way, one after another.</summary>
    private Routine? _committing;

    private static AppController App => AppController.instance;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Login => Data.loginModel;

    private static PermanentCanvasController Permanent => PermanentCanvasController.instance;

    public void Break()
    {
        // As in the armoury, nothing is broken before the server knows the locks: an unlock on its way would refuse it.
        if (OnceForge || ListEquipment.Count == 0 || LockBatch.instance.SendingLockWS)
        {
            return;
        }

        // A break cut short by hiding the screen leaves its flags set; the next one must wait for its own reply and effect.
        (OnceForge, makeEffect, makeWSForge) = (true, false, false);
        // The piece shown is one of those being broken, which the server no longer holds once the break arrives.
        CompareButton.SetActive(false);
        Permanent.BlockScreen.SetActive(true);
        FmodLobbyController.instance.PlaySFX(FmodSFXLobbyEmitterType.Fuse);
        _committing = Run(BarSequence());
        After(EffectSeconds, CDEffect);
        ServerController.instance.BreakForge([.. ListEquipment]);
    }

    public void OpenInfo() => PopUpController.instance.Inform(Loc.Text("Forge_Information"));

    public void CompareElement()
    {
        if (OnceForge)
        {
            return;
        }

        Permanent.TempEl = ActElement;
        Permanent.Compare((int)CompareType.None);
    }

    public void OpenFusePopUp(int position) => PopUpRefs.instance.Open<FuseGemForge>().SetPopUp(position);

    protected override void OnStart()
    {
        EventManager.StartListening(ForgeRequests.BreakForge.Success, RestartForgeWS, this);
        EventManager.StartListening(ForgeRequests.BreakForge.Failure, BreakRefused, this);
        EventManager.StartListening(ForgeRequests.FuseGemForge.Success, Fused, this);
        OpeningReading.Redraws(this, UpgradeRequests.ReadPiecesAgain, FragmentsRead);
    }

    protected override void OnShow()
    {
        CanvasLobbyController.instance.Header.SetActive(false);
        OverlayParticles.ForgeFire(true);
        HideStats();
        _list.Rebuild();
        SetBars();
        CheckButtonBreak();
        SetGemFuseElements();
        OnceForge = false;

        // The fragments, which the other device may have spent on a fuse or gained by a break, are read at each opening.
        OpeningReading.Read(UpgradeRequests.ReadPiecesAgain);
        if (!Prefs.HasKey("Forge"))
        {
            Prefs.SetInt("Forge", 1);
            StartTutorial();
        }
    }

    protected override void OnHide()
    {
        Cancel(CDEffect);
        OverlayParticles.ForgeFire(false);
        ListEquipment.Clear();
        _list.Clear();
        _list.CloseDeploy();
        OverlayParticles.ResetBars();
    }

    private static void StartTutorial()
    {
        if (Login.tutorial_funnel_no_lineal_list.Exists(row => row.id == (int)DueTutorial.Catalyze) && !Prefs.HasKey("ForgeTutorial"))
        {
            Prefs.SetInt("ForgeTutorial", 1);
            OnboardingController.instance.PHC.InitForgeTutorial();
        }
    }

    private IEnumerable<Element> Order() =>
        ForgeOrder.Of(App._Inventory, Data.IsLocked, App.IsEquippedInSomeList);

    private int FragmentsOf(Element piece) =>
        ForgeOrder.Fragments(piece, Login.equipment_rarity, Data.GetValueVIP(ForgeRules.FragmentsPerk));

    private void Tapped(SmithyCell cell)
    {
        if (Data.GetElementFromInventory(cell.ID) is not { } piece || OnceForge)
        {
            return;
        }

        if (cell.Selected)
        {
            cell.ActivateTick(false);
            RestFragment(piece);
        }
        else
        {
            SelectElement(piece);
            cell.ActivateTick(true);
        }
    }

    private void SelectElement(Element piece)
    {
        CompareButton.SetActive(App._Elements[piece.GetTypeID()]._Equipped);
        ShowStats(piece);
        _bars[RarityTiers.FamilyOf(piece.RarityID)].AddFragments(FragmentsOf(piece));
        ListEquipment.Add(piece.ID);
        CheckButtonBreak();
    }

    private void RestFragment(Element piece)
    {
        ShowStats(piece);
        _bars[RarityTiers.FamilyOf(piece.RarityID)].RestFragments(FragmentsOf(piece));
        ListEquipment.Remove(piece.ID);
        CheckButtonBreak();
    }

    private void ShowStats(Element piece)
    {
        ActElement = piece;
        StatsGeneric.SetActive(true);
        _choose.SetActive(false);
        StatsArmour.SetData(piece);
        OverlayParticles.ForgeFire(FlamesShow);
    }

    /// <summary>The fire burns at the middle of the screen, over every layer: it rests while a piece's stats stand there.</summary>
    public bool FlamesShow => Root.ActiveInHierarchy && !StatsGeneric.ActiveSelf;

    private void HideStats()
    {
        StatsGeneric.SetActive(false);
        CompareButton.SetActive(false);
        _choose.SetActive(true);
        OverlayParticles.ForgeFire(FlamesShow);
    }

    private void CheckButtonBreak()
    {
        var any = ListEquipment.Count > 0;
        ButtonBreak.Look = any ? ButtonLook.Primary : ButtonLook.Secondary;
        ButtonBreak.Caption.Color = any ? Rgba.White : DisabledLabel;
    }

    private void SetBars()
    {
        foreach (var (index, bar) in _bars.Index())
        {
            bar.SetInitBar(Login.inventory_gem_forge.ElementAtOrDefault(index)?.quantity ?? 0);
        }
    }

    /// <summary>Bars with pending fragments commit a quarter of a second apart, in rarity order.</summary>
    private IEnumerator<Wait> BarSequence()
    {
        foreach (var bar in _bars)
        {
            if (bar.Count.UpFragments > 0)
            {
                bar.CheckForge();
                yield return Wait.Seconds(BarStepSeconds);
            }
        }
    }

    private void CDEffect()
    {
        makeEffect = true;
        Permanent.BlockScreen.SetActive(false);
        if (makeWSForge)
        {
            RestartForge();
        }
        else if (ServerController.instance.IsInFlight(ForgeRequests.BreakForge))
        {
            // Only while the break is still on its way: once its tries have failed, the error popup speaks instead.
            WebServiceController.instance.InitConectionDefault();
        }
    }

    /// <summary>
    /// A lost try goes out again from the connection popup. A refused break broke nothing: the bars stop committing the
    /// fragments that it would have given, and the forge is drawn again from what the server holds, ready for the next.
    /// </summary>
    private void BreakRefused()
    {
        if (ServerController.instance.IsPending(ForgeRequests.BreakForge))
        {
            return;
        }

        Stop(_committing);
        Cancel(CDEffect);
        Permanent.BlockScreen.SetActive(false);
        OverlayParticles.ResetBars();
        OnceForge = false;
        Refresh();
    }

    private void RestartForgeWS()
    {
        makeWSForge = true;
        if (makeEffect)
        {
            RestartForge();
        }
    }

    private void RestartForge()
    {
        OnceForge = false;
        Root.Shake(ShakeSeconds, ShakeStrength, ShakeVibrato);
        Refresh();
    }

    private void Fused()
    {
        Root.Shake(FusedShakeSeconds, FusedShakeStrength, ShakeVibrato);
        OnceForge = false;
        PopUpRefs.instance.Get<FuseGemForge>().SetActive(false);
        Refresh();
    }

    /// <summary>Draws the screen again from the server's counts.</summary>
    private void Refresh()
    {
        ListEquipment.Clear();
        (makeEffect, makeWSForge) = (false, false);
        HideStats();
        _list.Rebuild();
        SetBars();
        CheckButtonBreak();
        SetGemFuseElements();
    }

    /// <summary>The fragments as the server holds them; the bars keep the pieces ticked meanwhile and a break on its way.</summary>
    private void FragmentsRead()
    {
        if (!OnceForge && ListEquipment.Count == 0)
        {
            SetBars();
        }

        SetGemFuseElements();
    }

    private void FiltersClosed()
    {
        OverlayParticles.ResetBars();
        ListEquipment.Clear();
        HideStats();
        _list.Rebuild();
        SetBars();
        CheckButtonBreak();
    }

    private void SetGemFuseElements()
    {
        foreach (var (index, entry) in _fuses.Index())
        {
            var needs = Login.all_fuse_gem_requirements_list.ElementAtOrDefault(index);
            var held = Login.inventory_gem_forge.ElementAtOrDefault(index)?.quantity ?? 0;
            entry.Show(needs is not null && held >= needs.quantity_gem_previous * RarityTiers.FragmentsPerForgeGem);
        }
    }
}
