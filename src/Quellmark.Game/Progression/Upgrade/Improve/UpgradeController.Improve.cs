namespace Quellmark.Game.Progression;

// The improve tab: its preview and level panel, and buying the level cap with magatamas.
public sealed partial class UpgradeController
{
    private const float ImproveBarSeconds = 0.5f;

    /// <summary>How long after a reply the magatama button stays locked.</summary>
    private const float SettleSeconds = 0.25f;

    private bool UpgradeBool;

    private LevelLadder Ladder => new(
        ActElement._LVL, ActElement._EXPAct, Data.ReturnLVLCap(ActElement), Data.GetMaxLevelBonusType(ActElement.GetTypeID()),
        Data.GetBonusTypeEssence(ActElement.GetTypeID()), Data.GetPriceImprove);

    public bool CanUpLevelForCap() => !Ladder.IsAtCap;

    public int GetPriceMagLevelMax() => Data.GetPriceMagatamaToMax(Data.GetEssenceToMaxLevel(ActElement, Ladder.Cap));

    private void OpenImprove()
    {
        MarkScreen(TypeScreenActual.Armory_Improve);
        NextBars.Show(StatForecast.Blank(ActElement));
        ActualizeStatsImprove();
        AwaitPreview(true);

        // The preview held is another opening's, perhaps of another piece, whose rows a level risen in the pour would
        // copy into this one: this opening's reply replaces it.
        Data.previewImproveModel = null;
        Data.FillImproveStats(ActElement.ID);
    }

    private void FillNextStatsImproveServer()
    {
        if (CheckIsinTheSame(ImproveTab) && Data.previewImproveModel is { } preview)
        {
            AwaitPreview(false);
            NextBars.Show(StatForecast.OfImprove(ActElement, preview), ImproveBarSeconds);
            _anvil.FillMarkerInfo(ActElement);
            ActualizeStatsImprove();
        }
        else if (!_connecting.ActiveSelf)
        {
            ShowPieceWithoutPreview();
        }
    }

    private void ActualizeStatsImprove()
    {
        var ladder = Ladder;
        _levels.Show(ladder, canBeFused: ActElement.RarityID < RarityTiers.Count);
        ButtonUpImprove.Interactable = ButtonUpImproveMagatama.Interactable = ButtonImproveWithObjects.Interactable = !ladder.IsAtCap;
        // The price label is emptied at the cap, as the rule asks, but names the cap in place of the price: a grey coin
        // button with nothing on it told the player nothing of why it was grey.
        ButtonUpImproveMagatama.Caption.Text = ladder.IsAtCap ? Loc.Text("Upgrade_MaxLevel") : Loc.Number(GetPriceMagLevelMax());
        _capMarker.Text = Loc.Format("Upgrade_ToLevel", ladder.Cap);
        _capMarker.SetActive(!ladder.IsAtCap);
    }

    private void OpenUpgradebyMags()
    {
        _magatamaCheck.Drop();
        PopUpRefs.instance.Open<ConfirmUpgradeByMags>().Show(ActElement, GetPriceMagLevelMax(), Upgrade);
    }

    /// <summary>
    /// Confirms the magatama improve: the pieces are read again first, and it goes out at the price confirmed. Returns
    /// whether the question is done with.
    /// </summary>
    private bool Upgrade()
    {
        if (Upgrading || UsingNormal || Sending || CheckSend)
        {
            return false;
        }

        var price = GetPriceMagLevelMax();
        if (Login.magatamas < price)
        {
            WarnOfLack(Shortage.Magatamas);
            return false;
        }

        if (UpgradeBool || !CanUpLevelForCap() || _magatamaCheck.IsChecking)
        {
            return false;
        }

        _magatamaCheck.Begin(price);
        ReadPiecesAgain();
        return false;
    }

    /// <summary>The price confirmed is the server's: the improve goes out, unless the purse read with it falls short.</summary>
    private bool SendMagatamaImprove(int price)
    {
        if (Login.magatamas < price)
        {
            WarnOfLack(Shortage.Magatamas);
            return false;
        }

        UpgradeBool = true;
        After(SettleSeconds, () => UpgradeBool = false);
        ShownPriceCheck.Send(price, CoinType.Magatama,
            () => ServerController.instance.Improve(ActElement.ID, ActElement._LVL + 1, MissingExperience, is_with_magatama: 1));
        return true;
    }

    private void UpgradeByMagatama()
    {
        ActualizenewActElem();
        CloseItemsAtCap();
        CelebrateLevel();
        FillNextStatsImproveServer();
    }

    private void CelebrateLevel()
    {
        if (CheckIsinTheSame(ImproveTab))
        {
            Sound.PlaySFX(FmodSFXLobbyEmitterType.NextLevelInterface);
            _anvil.Burst(EssenceExplosion);
            Run(ExplosionImproveCD([.. NextBars.Shown.Select(bar => bar.Gain).Where(gain => gain.Text != ""), _levels.NextLevel]));
        }
    }

    private static IEnumerator<Wait> ExplosionImproveCD(List<Widget> gains)
    {
        foreach (var gain in gains)
        {
            OverlayParticles.RenderCanvasEffect(gain.Position, EssenceExplosion);
            gain.KillTweens(complete: true);
            gain.Shake(0.15f, 10);
            yield return Wait.Seconds(0.025f);
        }
    }

    private void OpenPopUPInfoBoost() => PopUpRefs.instance.Open<MasteryTable>().SetData(ActElement);
}
