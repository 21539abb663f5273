/*
 * Shows one demon's card and redraws it as the demon grows. The public setters lead to Fill, which
 * stores the demon in _oni and sets every section, ending in either the best stats with a locked
 * footer or SetStats. While essence is poured, the improving half calls SetStats with its growing
 * copy, and hiding the card sends what is still unsent. List answers and refused pours return
 * through ShowListed, which fills the card again from the lists.
 */
namespace Quellmark.Game.Progression;

/// <summary>Everything about one demon: its stats, lore and family, and the button that improves it.</summary>
public sealed partial class InfoOniController : View
{
    private static readonly Rgba ReachedTier = Rgba.Bytes(255, 216, 139);

    private OniModel _oni = new();
    /// <summary>
    /// The lobby screen that was current before this card opened, given back to the lobby on
    /// hiding.
    /// </summary>
    private TypeScreenActual _last_actual;

    public bool InStats { get; private set; } = true;

    private static DataManager Data => DataManager.instance;

    public void SetInfoOni(int id) => SetInfoOni(DemonLists.All.WithId(id));

    /// <summary>
    /// Swaps the given record for the freshest one, since the caller may hold an older copy; the
    /// banner setters skip this and show the record as given.
    /// </summary>
    public void SetInfoOni(OniModel oni) => Fill(DemonLists.Freshest(oni), asBanner: false);

    public void SetInfoOniBanner(int id) => SetInfoOniBanner(DemonLists.All.WithId(id));

    /// <summary>Shows the demon at its best, whether it is owned or not.</summary>
    public void SetInfoOniBanner(OniModel oni) => Fill(oni, asBanner: true);

    public void OpenInfoPassive() => Data.OpenInfoPassive(_oni);

    public void OpenMultipassiveInfo()
    {
        MultipassivePopup.SetActive(true);
        MultipassivePopup.SetData(_oni);
    }

    public void OpenInformation() => PopUpController.instance.Inform(Loc.Text("Oni_Information"));

    public void Close()
    {
        SetActive(false);
        EventManager.TriggerEvent(GameEvents.CloseInfoOni);
    }

    protected override void OnCreate()
    {
        // Good and bad answers run the same check, which shows the waiting mark only if an improve
        // is still in flight.
        EventManager.StartListening(OniRequests.ImproveOni.Success, CDCheck, this);
        EventManager.StartListening(OniRequests.ImproveOni.Failure, CDCheck, this);
        EventManager.StartListening(GameEvents.GetOni, ShowListed, this);
    }

    protected override void OnShow()
    {
        if (CanvasLobbyController.instance is { } lobby)
        {
            (_last_actual, lobby._Screen_Actual) = (lobby._Screen_Actual, TypeScreenActual.Info_Demons);
        }

        // A card opened before the demons were listed, as the rift's is, knows neither the newest records nor what a level
        // costs: it reads the list first, and improves from it.
        if (!Data.GetOniList && ServerController.instance is { } server && !server.IsInFlight(OniRequests.GetOni))
        {
            server.GetOni();
        }
    }

    /// <summary>A pour refused: the card, showing the demon that it poured into, shows it again as the lists hold it.</summary>
    public void ShowAsHeld() => ShowListed();

    private void ShowListed()
    {
        // A held pour blocks the refill, because the lists do not know the unsent essence and the
        // card would drop back to the demon before it.
        if (Root.ActiveSelf && _pour is null && _oni.IsOwned)
        {
            Fill(DemonLists.Freshest(_oni), asBanner: false);
        }
    }

    protected override void OnHide()
    {
        CanvasLobbyController.instance?.SetActualScreen(_last_actual);
        if (ServerController.instance is not null)
        {
            // Sends at once instead of waiting for the delay that follows a released hold; without
            // a pour it does nothing.
            Commit();
        }
    }

    private void Fill(OniModel oni, bool asBanner)
    {
        var element = (ElementalType)oni.id_oni_elemental_type;
        _oni = oni;
        // The popup was filled for the demon shown before, so it closes, and the card returns to
        // its stats page.
        MultipassivePopup.SetActive(false);
        SetGOStats(true);
        (_frame.Title.Text, _frame.Backdrop.Source) = (oni.name, DemonLooks.Catalog.GetBackgroundInfo(oni.id_oni_rarity));
        // Only an unowned demon outside a banner is drawn in shadow; a banner shows it in full.
        _figure.Show(oni, inShadow: !asBanner && !oni.IsOwned);
        _stars.ShowRarity(oni.id_oni_rarity);
        _lore.Text = oni.description;
        _element.Source = DemonLooks.ElementIcon((int)element);
        StrongType.Source = DemonLooks.ElementIcon((int)Data.GetStrongElemental(element));
        WeakType.Source = DemonLooks.ElementIcon((int)Data.GetWeakElemental(element));
        ShowPassive(oni);
        ShowFamily(DemonFamily.Of(oni.id));
        if (asBanner || !oni.IsOwned)
        {
            _stats.ShowAtBest(oni);
            ShowFooter(LockedOni);
        }
        else
        {
            SetStats(oni);
        }
    }

    /// <summary>
    /// Takes the demon as a parameter because during a pour it is the growing copy, not _oni, that
    /// has to be drawn.
    /// </summary>
    private void SetStats(OniModel oni)
    {
        const int highUltimate = 3;
        var canImprove = Scenes.ActiveName != GameScenes.OniSummon;
        _stats.Show(oni);
        if (canImprove)
        {
            _stats.PreviewNextLevel(oni);
        }

        ShowEssence();
        // An ultimate level of 4 or more reads as complete, while 3 or less reads as capped; the
        // text is seen only when the demon is at its cap.
        WarningMaxImprove.Key = oni.ulti_level > highUltimate ? "Oni_Improve_Complete" : "Oni_Improve_AtCap";
        // The cap is tested first, so its warning also appears in the summon scene; below the cap
        // that scene passes null, which leaves the footer empty.
        ShowFooter(oni.IsAtCap ? WarningMaxImprove : canImprove ? _improve : null);
    }

    /// <summary>
    /// Compares by reference and switches each footer, so at most one stays visible and null hides
    /// them all.
    /// </summary>
    private void ShowFooter(Widget? shown) => Array.ForEach([_improve, WarningMaxImprove, LockedOni], footer => footer.SetActive(footer == shown));

    private void ShowEssence()
    {
        // Read from the purse on each call, because a pour takes from it every frame; at zero the
        // figure turns to the loss colour.
        var essence = Data.loginModel.black_essence;
        (_essence.Figure.Text, _essence.Figure.Color) = (Data.GetMoneyByK(essence), essence > 0 ? Rgba.White : Theme.Loss);
    }

    private void ShowPassive(OniModel oni)
    {
        var hasSteps = Data.HaveMultipasive(oni.id);
        // An owned demon shows the step it has reached, an unowned one the number given for its
        // id; the title uses the step only when the demon has several.
        var step = oni.IsOwned ? Data.ActualLevelPassive(oni) : Data.NumberMultipassive(oni.id);
        _multipassiveInfo.SetActive(hasSteps);
        _passiveInfo.SetActive(Data.PassiveNeedInfo(oni.id_secondary_passive));
        _stats.PassiveTitle.Text =
            hasSteps ? $"{Loc.Text("Title_Multipassive_Popup")} {Loc.Format("Oni_Level", step)}" : Loc.Text("Demons_Passive_Title");
    }

    private void ShowFamily(DemonFamily? family)
    {
        BonusScythe.SetActive(family is not null);
        if (family is null)
        {
            return;
        }

        var owned = family.Kin.Count();
        var title = new Label(Styles.Figure.Left).Saying($"{family.Title} <color=#FFD88B>{owned}</color>/ {DemonFamily.Size}").FillWidth();
        // Bonuses start at two kin: if Size were 4, the range would start at 2, take 3 values and
        // give the tiers 2, 3 and 4.
        BonusScythe.Refill([title, .. Enumerable.Range(2, DemonFamily.Size - 1).Select(Tier)]);

        // With 3 owned, tier 2 is white, tier 3 has the reached colour and tier 4 is grey, so only
        // the highest tier reached stands out.
        Widget Tier(int tier) => new Label(Styles.Caption.Left).Saying(family.Bonus(tier)).FillWidth()
            .Colored(tier < owned ? Rgba.White : tier == owned ? ReachedTier : Rgba.Grey);
    }

    private void SetGOStats(bool inStats)
    {
        InStats = inStats;
        _pages.Select(inStats ? 0 : 1);
        _stats.SetActive(inStats);
        _lore.SetActive(!inStats);
    }
}
