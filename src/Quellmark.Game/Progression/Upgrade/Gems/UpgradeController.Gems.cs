/*
 * Lets the player set a loose gem in the piece, or engrave the one already set. ActualizeGem reads
 * SetGem.Equipped and fills the tab for one of the two: ListGems for the choice, DescribeGem and
 * ChangeEngraveStat for the engraving. ShowGem keeps the tapped gem in _chosenGem, which EquipGem
 * sends. The gem's new state is shown by the listeners, which first refresh the piece and then
 * rebuild the tab from it.
 */
namespace Quellmark.Game.Progression;

// Setting a gem in the piece, and engraving it one level at a time.
public sealed partial class UpgradeController
{
    private const float ChosenGemScale = 1.2f;

    private static readonly FmodSFXLobbyEmitterType[] ChiselBlows =
        [FmodSFXLobbyEmitterType.HitGem1, FmodSFXLobbyEmitterType.HitGem2, FmodSFXLobbyEmitterType.HitGem3];

    private Gem _chosenGem = new();
    private Widget? CurrentButtonGem;

    /// <summary>Engrave takes the place of Set gem, and must not spend mons on a double click meant for Set gem.</summary>
    private SecondClick _gemSet = new();

    private Gem SetGem => ActElement.GemEquipped;

    private bool EngraveLevelCap() => SetGem.LVL < Data.ReturnLVLCap(ActElement);

    private bool GetCanEngrave() => EngraveLevelCap() && Data.GetPriceEngrave(SetGem.LVL) <= Login.mons;

    /// <summary>The loose gems that the tab offers, which the other device may have set, are read at each opening.</summary>
    private void OpenGems()
    {
        ActualizeGem();
        OpeningReading.Read(UpgradeRequests.ReadPiecesAgain);
    }

    /// <summary>
    /// Rebuilds the whole tab, so it serves both the opening and the time after a reply.
    /// </summary>
    private void ActualizeGem()
    {
        var isSet = SetGem.Equipped;
        CurrentButtonGem = null;
        // The cast holds only while the numbers of RarityLook match those of the rarity families.
        MarkerGem.Rarity = isSet ? (RarityLook)RarityTiers.FamilyOf(ActElement.RarityID) : RarityLook.Common;
        PopUpGems.SetActive(!isSet);
        EquipGemButton.SetActive(!isSet);
        // A rebuild leaves nothing chosen on the screen, yet _chosenGem may still hold an earlier
        // gem; the button stays off until ShowGem sets a new one.
        EquipGemButton.Interactable = false;
        _engraving.SetActive(isSet);
        UpgradeGemButton.SetActive(isSet);
        if (isSet)
        {
            DescribeGem(SetGem);
            ChangeEngraveStat();
        }
        else
        {
            ListGems();
        }
    }

    private void ListGems()
    {
        (MarkerGem.Icon.Source, MarkerGem.Icon.Alpha) = ("kit/gem", 0.25f);
        (_gemName.Text, _gemEffect.Text) = (Loc.Text("Upgrade_EmptySocket"), Loc.Text("Upgrade_ChooseGem"));
        var loose = App.InventoryGems.FindAll(gem => !gem.Equipped);
        // Twenty-three loose gems make pages of 10, 10 and 3; with none there are no pages, and
        // _noGems takes their place.
        _gemPages.SetPages(loose.Chunk(GemsPerPage).Select(GemPage));
        _noGems.SetActive(loose.Count == 0);
    }

    private void DescribeGem(Gem gem)
    {
        (MarkerGem.Icon.Source, MarkerGem.Icon.Alpha) = (ItemArt.Gem(gem.IDType), 1);
        _gemName.Text = Loc.Format("Upgrade_GemName", gem.TypeName, gem.LVL);
        _gemEffect.Text = $"{Loc.Text(StatBar.NameKey(gem.IDType))} +{Loc.Number(gem.Quantity)}";
    }

    private void ChangeEngraveStat()
    {
        var cap = Data.ReturnLVLCap(ActElement);
        _engraveStep.Text = EngraveLevelCap()
            ? Loc.Format("Upgrade_EngraveStep", SetGem.TypeName, SetGem.LVL)
            : Loc.Text("Upgrade_MaxLevel");
        _engraveLimit.Text = Loc.Format("Upgrade_EngraveLimit", cap);
        _engraveBar.Showing(SetGem.LVL, cap);
        // Lack of mons shows only in the price, while the level cap turns the button off.
        UpgradeGemButton.Costing((long)Data.GetPriceEngrave(SetGem.LVL), affordable: GetCanEngrave());
        UpgradeGemButton.Interactable = EngraveLevelCap();
    }

    private void ShowGem(Gem gem, Widget cell)
    {
        // The earlier cell shrinks before the field is overwritten, or no reference to it would be
        // left.
        CurrentButtonGem?.ScaleTo(1, 0.1f);
        (_chosenGem, CurrentButtonGem) = (gem, cell);
        cell.ScaleTo(ChosenGemScale, 0.1f);
        DescribeGem(gem);
        EquipGemButton.Interactable = true;
    }

    private void EquipGem() => ServerController.instance.AddGem(ActElement.ID, _chosenGem.ID);

    private void EngraveGem()
    {
        if (GetCanEngrave() && !_gemSet.IsTooSoon)
        {
            // Sends the level to reach, not a step: a gem at level 3 asks for 4.
            ServerController.instance.EngraveGem(ActElement.ID, SetGem.ID, SetGem.LVL + 1);
        }
    }

    private void EquipGemListener()
    {
        // Noted before the refresh puts Engrave where Set gem was, so that EngraveGem can refuse a
        // click that comes too soon.
        _gemSet.Arrive();
        EngraveGemListener();
        _anvil.Burst(EssenceExplosion);
    }

    private void EngraveGemListener()
    {
        ActualizenewActElem();
        ActualizeGem();
        // Read after the refresh, so the current level picks the sound in turn: level 4 gives 4 %
        // 3 = 1, which is HitGem2.
        Sound.PlaySFX(ChiselBlows[SetGem.LVL % ChiselBlows.Length]);
        OverlayParticles.RenderCanvasEffect(MarkerGem.Position, EssenceExplosion);
        // Finishes a punch still running, so that quick replies start from the marker's normal
        // size and do not add up.
        MarkerGem.KillTweens(complete: true);
        MarkerGem.PunchScale(0.15f, 0.25f);
    }
}
