namespace Quellmark.Game.Economy;

// The store's page in the market: the lobby's header, the set's preview, the way to the mode, and the goods' pictures.
public sealed partial class ModeStore
{
    /// <summary>The season set on the samurai; the market makes way while it shows.</summary>
    public void OpenPreview()
    {
        kind.OpenPreview(kind.PreviewPieces());
        // The market alone is hidden: the store is on it and would stay hidden when the preview brings the market back.
        CanvasLobbyController.instance.MarketPlace.SetActive(false);
    }

    /// <summary>Leaves for the mode's own screen from the lobby's tab.</summary>
    public void OpenMode()
    {
        var lobby = CanvasLobbyController.instance;
        var page = lobby.MarketPageOf(this);
        // The mode is the home tab's: the way to it is taken even while the footer ignores presses, as it does for a moment
        // after the market opened, where the mode opened over the market with the footer left on it.
        FooterController.instance.LeadHome();
        if (kind.OpenModeDelay > 0)
        {
            After(kind.OpenModeDelay, () => lobby.OpenModeFromStore(page, kind.OpenMode));
        }
        else
        {
            lobby.OpenModeFromStore(page, kind.OpenMode);
        }
    }

    /// <summary>Composing a piece's icon takes longer than a frame: the goods' pictures are read before their cells show.</summary>
    private void PrepareArt()
    {
        var icons = Database.instance._SOC._icons;
        Art.Prepare(kind.Products().Select(kind.Reward).Select(reward => reward switch
        {
            { _Element: { } piece } => ItemArt.Of(piece),
            { Frame: > 0 } => icons.GetFramePlayer($"{reward.Frame}"),
            _ => RewardLook.Of(reward)?.Icon ?? "",
        }).Where(name => name.Length > 0).Distinct());
    }

    /// <summary>
    /// Has a window paint the popup ahead, once the goods are known, as the first tab of each of its stores opens: its ground,
    /// the cells' skins and the goods' pictures were painted in the frames that first showed them. The cells made for it
    /// go again at once; the bitmaps stay.
    /// </summary>
    private void ForeseePopup()
    {
        if (!World.Service<GameSettings>().ReadsArtAhead || !Root.ActiveInHierarchy || _armor_store_go.ActiveSelf || _cells is not null)
        {
            return;
        }

        var (armour, armourTab, generalTab) = (InArmorStore, _actual_tab_armor, _actual_tab_general);
        foreach (var inArmour in kind.ArmourOpen() ? new[] { true, false } : [false])
        {
            (InArmorStore, _actual_tab_armor, _actual_tab_general) = (inArmour, 0, 0);
            SetHeaderByTypeStore();
            if (inArmour)
            {
                SetHeaderPotential();
            }

            (inArmour ? _armour_tabs : _general_tabs).Select(0);
            GetListStoreProducts().ForEach(AddCell);
            World.Current.Foresee(_armor_store_go);
            Deleteicons();
        }

        (InArmorStore, _actual_tab_armor, _actual_tab_general) = (armour, armourTab, generalTab);
    }

    private static void MarkScreen(TypeScreenActual? screen)
    {
        if (screen is { } marker)
        {
            CanvasLobbyController.instance.SetActualScreen(marker);
        }
    }

    /// <summary>The store's coins take the place of mons, and of energy where the mode has one.</summary>
    private void ShowHeaders(bool store)
    {
        var headers = HeaderRefs.instance;
        kind.Header().SetActive(store);
        headers.Mons.SetActive(!store);
        if (kind.HidesEnergy)
        {
            headers.Energy.SetActive(!store);
        }
    }

    /// <summary>Past the two merchants' tabs mons stay hidden, whatever showed them again meanwhile.</summary>
    private void HideMonsPastMerchants()
    {
        var market = CanvasLobbyController.instance.ScreenIfMade<Marketplace>();
        if (IsShown && market is { IDActualMarket: > LastTabWithMons })
        {
            HeaderRefs.instance.Mons.SetActive(false);
            if (kind.HidesEnergy)
            {
                HeaderRefs.instance.Energy.SetActive(false);
            }
        }
    }
}
