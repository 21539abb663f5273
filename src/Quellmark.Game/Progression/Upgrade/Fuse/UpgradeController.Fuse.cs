/*
 * Carries a fusion from the opening of the tab to the close of the popup. OpenFuse shows the tiers
 * and asks for the preview; AddItem lists the candidates as cells, ShowFusion chooses one, and
 * AddItemToFuse puts it in the first empty socket. CheckButtonGreyFusion derives the texts and
 * buttons from the choice and the sockets, so it must follow each change of either. FuseObjects
 * starts a price check, SendFuse sends the request, and EndFuseFunction either plays the breaking
 * chains or just refreshes the piece. ResetFuse clears the choice, the sockets and the row.
 */
namespace Quellmark.Game.Progression;

// Fusing: choosing the materials, the request, and the breaking of the chains. Materials leave only with the server's reply.
public sealed partial class UpgradeController
{
    private const float FuseBarSeconds = 0.25f, ChosenScale = 1.12f;
    private const float FuseBlastSeconds = 0.95f, FuseAfterglowSeconds = 0.5f;

    private ButtonTavernScreen? CurrentButtonFuse;
    /// <summary>
    /// Outlasts _holdsBlock: ReleaseBlock clears only the other flag, while this one stays set
    /// until ResetFuse, so FuseObjects refuses another fusion during the afterglow too.
    /// </summary>
    private bool _breakingChains;

    /// <summary>The chains are breaking: the screen stays blocked even past the fuse request's end, which frees it.</summary>
    private bool _holdsBlock;

    /// <summary>The candidate chosen last; none for a forge gem.</summary>
    public Element? ElSelec => CurrentButtonFuse is { } cell ? Data.GetElementFromInventory(cell.IDObject) : null;

    private bool IsLastTier => ActElement.RarityID == RarityTiers.Count;

    private int numberFuse => IsLastTier ? 0 : RarityTiers.PiecesToFuse(ActElement.RarityID);

    /// <summary>
    /// Only the sockets that this tier needs, worked out anew at each use from ActElement's rarity;
    /// none at the last tier.
    /// </summary>
    private IEnumerable<FuseSocket> Sockets => _anvil.Sockets.Take(numberFuse);

    /// <summary>The forge gems on the anvil are still held, as the last reading of the gems tells.</summary>
    private bool AnvilGemsHeld =>
        Sockets.Count(socket => socket.Material?.IDObject == ButtonTavernScreen.ForgeGem)
        <= Data.GetQuantityForgeGem(RarityTiers.FamilyOf(ActElement.RarityID));

    /// <summary>
    /// All is true for an empty sequence, and Sockets is empty at the last tier, so the tier has to
    /// be tested on its own.
    /// </summary>
    private bool CanFuse => !IsLastTier && Sockets.All(socket => socket.Material is not null);

    private Tier nextT => Data.getNextTier(ActElement._RarityLV, ActElement._Rarity);

    private double fuse_mons_price => Data.GetFusePrice(nextT.ID);

    /// <summary>
    /// The ID test keeps a piece from being its own material, and the rarity must match exactly. A
    /// weapon then needs the same IDResources, while another piece needs only the same type and the
    /// same SET.
    /// </summary>
    public static bool MeetRequirementsFuse(Element piece, Element candidate) =>
        candidate.ID != piece.ID && candidate.RarityID == piece.RarityID
        && (piece.IsWeapon
            ? candidate.IDResources == piece.IDResources
            : candidate.GetTypeID() == piece.GetTypeID() && candidate.SET == piece.SET);

    /// <summary>
    /// Also reached from a filled socket with the cell it holds, so a material already placed can
    /// be chosen again and taken off.
    /// </summary>
    public void ShowFusion(ButtonTavernScreen cell)
    {
        CurrentButtonFuse?.Marker.Root.ScaleTo(1, 0.1f);
        CurrentButtonFuse = cell;
        cell.Marker.Root.ScaleTo(ChosenScale, 0.1f);
        CheckButtonGreyFusion();
    }

    /// <summary>
    /// A cell whose mark is already active is passed over, so one material cannot fill two sockets.
    /// A forge gem has no Element, which makes ElSelec null, and it goes in without the test of
    /// requirements.
    /// </summary>
    public void AddItemToFuse()
    {
        if (CanFuse)
        {
            Warn("Tavern_Fuse_Maximum");
        }
        else if (CurrentButtonFuse is { SelectionMark.ActiveSelf: false } cell && (ElSelec is not { } chosen || MeetRequirementsFuse(ActElement, chosen)))
        {
            _fusePriceMoved = false;
            Sound.PlaySFX(FmodSFXLobbyEmitterType.Slide);
            // CheckButtonGreyFusion is handed over as a callback and also called directly below:
            // the direct call updates the missing count at once, but the fuse button stays off
            // while a socket IsFilling and needs a later look.
            Sockets.First(socket => socket.Material is null).Put(cell, ActElement.RarityID, CheckButtonGreyFusion);
            CheckButtonGreyFusion();
        }
    }

    private static void CompareMaterial() => PermanentCanvasController.instance.Compare((int)CompareType.Fuse);

    private void OpenFuse()
    {
        MarkScreen(TypeScreenActual.Armory_Fuse);
        TS.FusionTime = true;
        _tierNow.Show(ActElement, Data.GetActTier(ActElement._RarityLV, ActElement._Rarity));
        _tierNext.Show(ActElement, nextT);
        Array.ForEach<Widget>([_tierArrow, _tierNext, _fuseButton], part => part.SetActive(!IsLastTier));
        // Shows only the sockets needed here; the others stay hidden as ResetFuse left them.
        Sockets.ToList().ForEach(socket => socket.SetActive(true));
        AddItemGO.SetActive(true);
        CheckButtonGreyFusion();
        NextBarsFuse.Show(StatForecast.Blank(ActElement));
        AwaitPreview(true);
        // The old preview is dropped before the new one is asked for, so FillNextStatsFuseServer
        // cannot show figures that belong to another piece or tier.
        Data.previewFuseModel = null;
        Data.FillFuseStats(ActElement.ID);

        // The forge gems that the tab offers, which the other device may have spent, are read at each opening.
        OpeningReading.Read(UpgradeRequests.ReadPiecesAgain);
    }

    private void ResetFuse()
    {
        (TS.FusionTime, CurrentButtonFuse, _breakingChains) = (false, null, false);
        // Walks the anvil's whole array and not Sockets, whose length follows the current tier and
        // could leave a filled socket behind once the tier has changed.
        foreach (var socket in _anvil.Sockets)
        {
            socket.Clear();
            socket.SetActive(false);
        }

        ContentFuse.Refill([]);
    }

    /// <summary>
    /// Does nothing when the player has moved to another tab or no preview is there, so a late
    /// reply cannot touch a panel out of view.
    /// </summary>
    private void FillNextStatsFuseServer()
    {
        if (CheckIsinTheSame(FuseTab) && Data.previewFuseModel is { } preview)
        {
            AwaitPreview(false);
            NextBarsFuse.Show(StatForecast.OfFuse(ActElement, preview, Data.GetPositionFuse(ActElement.RarityID)), FuseBarSeconds);
        }
    }

    private void AddItem()
    {
        var twins = App._Inventory.FindAll(piece => IsSpare(piece) && MeetRequirementsFuse(ActElement, piece));
        var gems = Data.GetQuantityForgeGem(RarityTiers.FamilyOf(ActElement.RarityID));
        if (IsLastTier || twins.Count + gems == 0)
        {
            Warn(IsLastTier ? "Tavern_PopUPAdd_Max" : "Tavern_PopUPAdd");
            return;
        }

        // Hidden before the row fills, because TapSocket calls AddItem only while this button is
        // active; a tap on an empty socket thus cannot list the candidates twice.
        AddItemGO.SetActive(false);
        // One entry for each cell: the IDs of the twins, then the ForgeGem mark once per gem held.
        // Two twins and three gems give five cells.
        Run(InitButtonsFuse([.. twins.Select(twin => twin.ID), .. Enumerable.Repeat(ButtonTavernScreen.ForgeGem, gems)]));
    }

    /// <summary>
    /// Adds one cell per frame, so a long list does not build in a single frame. The first cell
    /// becomes the choice unless something is already chosen.
    /// </summary>
    private IEnumerator<Wait> InitButtonsFuse(List<double> materials)
    {
        foreach (var id in materials)
        {
            var cell = ContentFuse.AddObject(new ButtonTavernScreen { IDObject = id });
            if (id == ButtonTavernScreen.ForgeGem)
            {
                cell.Root.Name = "ForgeGem";
                cell.Marker.ShowPlain(ItemArt.ForgeGem(RarityTiers.FamilyOf(ActElement.RarityID)));
                cell.Marker.SetRarityMark(ActElement.RarityID);
            }
            else
            {
                cell.SetData(id);
            }

            if (CurrentButtonFuse is null)
            {
                ShowFusion(cell);
            }

            yield return Wait.Frame;
        }
    }

    private void TapSocket(FuseSocket socket)
    {
        if (socket.Material is { } cell)
        {
            ShowFusion(cell);
        }
        else if (AddItemGO.ActiveSelf)
        {
            AddItem();
        }
    }

    /// <summary>
    /// The cell stays chosen after its socket is cleared, so the buttons turn back to adding and
    /// the same material can be put in again.
    /// </summary>
    private void RemoveFuseItemAdded()
    {
        Sockets.FirstOrDefault(socket => socket.Material == CurrentButtonFuse)?.Clear();
        OverlayParticles.ResetBars();
        CheckButtonGreyFusion();
    }

    /// <summary>
    /// The mark read into added has three states: null when nothing is chosen, false for a chosen
    /// cell outside the sockets, true for one inside. Comparing with == false and == true hides all
    /// three material buttons in the null case.
    /// </summary>
    private void CheckButtonGreyFusion()
    {
        var (missing, added) = (Sockets.Count(socket => socket.Material is null), CurrentButtonFuse?.SelectionMark.ActiveSelf);
        // The last tier wins over a moved price, and that over the count. With one of two sockets
        // empty the key is Upgrade_Missing1, so a text is needed for each possible count, zero
        // included.
        SelectText.Text = IsLastTier ? Loc.Text("Tavern_PopUPAdd_Max")
            : _fusePriceMoved ? Loc.Text("Upgrade_PriceMoved")
            : Loc.Text($"Upgrade_Missing{missing}");
        _addMaterial.SetActive(added == false);
        _compareMaterial.SetActive(added == false && ElSelec is not null);
        _removeMaterial.SetActive(added == true);
        // A price out of reach only changes how the button looks. It stays pressable with full
        // sockets, so that FuseObjects can tell the player that mons are lacking.
        _fuseButton.Costing((long)fuse_mons_price, affordable: fuse_mons_price <= Login.mons);
        _fuseButton.Interactable = CanFuse && !Sockets.Any(socket => socket.IsFilling);
    }

    /// <summary>
    /// Sends no fuse itself: it begins the check with the price on the screen and reads the pieces
    /// again, and SendFuse follows once the price is confirmed. Taps during a request, a running
    /// check or the breaking chains are dropped.
    /// </summary>
    private void FuseObjects()
    {
        if (TS.SendingLockWS || Data.ConectingBool || _breakingChains)
        {
            return;
        }

        if (fuse_mons_price > Login.mons)
        {
            WarnOfLack(Shortage.Mons);
            return;
        }

        if (!_fuseCheck.IsChecking)
        {
            (_fusingTier, _fusePriceMoved) = (ActElement.RarityID, false);
            _fuseCheck.Begin(fuse_mons_price);
            ReadPiecesAgain();
        }
    }

    /// <summary>The price confirmed is the server's: the fuse goes out, unless the purse read with it falls short.</summary>
    private void SendFuse()
    {
        if (fuse_mons_price > Login.mons)
        {
            WarnOfLack(Shortage.Mons);
            return;
        }

        // Covers all the anvil's sockets, since the request takes two IDs whatever the tier needs;
        // an empty socket is filled with the ForgeGem mark.
        var ids = Array.ConvertAll(_anvil.Sockets, socket => socket.Material?.IDObject ?? ButtonTavernScreen.ForgeGem);
        // Looks only at the sockets in use, or the filler would count as a gem. If the tier needs
        // one piece, the ids are [piece, ForgeGem], Take(1) finds no gem and 0 is sent. The value
        // is a flag: two gems also send 1.
        var usesGem = ids.Take(numberFuse).Contains(ButtonTavernScreen.ForgeGem);
        ShownPriceCheck.Send(fuse_mons_price, CoinType.Gold, () => ServerController.instance.Fuse(ActElement.ID, ids[0], ids[1], usesGem ? 1 : 0));
    }

    /// <summary>
    /// Away from the fuse tab there is no animation to wait for, so the piece is refreshed at once;
    /// otherwise the coroutine does it after the blast.
    /// </summary>
    private void EndFuseFunction()
    {
        if (CheckIsinTheSame(FuseTab))
        {
            Run(CooldownChainsBreak());
        }
        else
        {
            ActualizenewActElem();
        }
    }

    /// <summary>
    /// Keeps the screen blocked while the chains break, and while the smith measures: the block is shared, and another
    /// request that ends, or the armory's list as it slides away, lets it go in the same frame. Left free under a preview
    /// on its way, the smithy was left and the piece broken down, and the preview's next try was refused.
    /// </summary>
    private void HoldBlock()
    {
        if (_holdsBlock || _connecting.ActiveSelf)
        {
            BlockInput(true);
        }
    }

    /// <summary>
    /// Lifts the block only if this hold was set. The flag falls first, so HoldBlock has no reason
    /// to put the block back.
    /// </summary>
    private void ReleaseBlock()
    {
        if (_holdsBlock)
        {
            _holdsBlock = false;
            BlockInput(false);
        }
    }

    /// <summary>
    /// Each active chain takes 0.04 + 0.075 = 0.115 seconds, so four take 0.46; the blast adds 0.95
    /// and the afterglow 0.5, about 1.9 seconds in all.
    /// </summary>
    private IEnumerator<Wait> CooldownChainsBreak()
    {
        _breakingChains = _holdsBlock = true;
        BlockInput(true);
        foreach (var chain in NextBarsFuse.Shown.Select(bar => bar.Chain).Where(chain => chain.ActiveSelf))
        {
            Sound.PlaySFX(FmodSFXLobbyEmitterType.Chain);
            chain.Shake(0.1f, 10);
            OverlayParticles.RenderCanvasEffect(chain.Position, ChainExplosion);
            yield return Wait.Seconds(0.04f);
            chain.Source = "upgrade/chain-broken";
            yield return Wait.Seconds(0.075f);
        }

        Sound.PlaySFX(FmodSFXLobbyEmitterType.Fuse);
        OverlayParticles.ResetBars();
        _anvil.Burst(FinalExplosion);
        // Must come before ActualizenewActElem, because Sockets is counted from the tier that the
        // piece has at that moment.
        Sockets.ToList().ForEach(socket => socket.FeedTo(_anvil.Cell, FuseBlastSeconds));
        yield return Wait.Seconds(FuseBlastSeconds);
        ActualizenewActElem();
        _anvil.Cell.Root.Shake(0.1f, 10);
        // Input is free again before the afterglow, once the refreshed piece is on the anvil.
        ReleaseBlock();
        _anvil.Burst(EssenceExplosion);
        yield return Wait.Seconds(FuseAfterglowSeconds);
        TS.ClosePopUpEnhance(true);
    }
}
